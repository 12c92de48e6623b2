namespace Railvault.Server.Tournament;

/// <summary>One participant of a week: a game's best submitted score of that week, or a rival's score so far.</summary>
internal sealed record Entry(long Id, string Nick, string Role, long Score);

/// <summary>
/// The weeks of the tournament, from Monday 00:00 to Sunday 24:00 by the server's calendar. Games' best scores of each week are kept, so
/// that last week's final list stands for its rewards; the rivals' are drawn from their seed and the day, so they need no table.
/// </summary>
internal sealed class WeeklyScores
{
    /// <summary>The first week of the server's calendar goes on the wire as this.</summary>
    public const int FirstWireWeek = 3;

    private static readonly Week FirstWeek = Week.Of(new DateOnly(2026, 1, 5));

    private readonly ServerContext context;

    public WeeklyScores(ServerContext context)
    {
        this.context = context;
        context.Database.Migrate(
            "tournament",
            """
            CREATE TABLE tournament_scores (
                week INTEGER NOT NULL,
                player INTEGER NOT NULL REFERENCES players (id),
                score INTEGER NOT NULL CHECK (score >= 0),
                role TEXT NOT NULL,
                PRIMARY KEY (week, player));
            """
        );
    }

    public Week ThisWeek => Week.Of(context.Today);

    /// <summary>The week's number on the wire, which is never below <see cref="FirstWireWeek"/>.</summary>
    public static int WireNumber(Week week) => Math.Max(0, week.Number - FirstWeek.Number) + FirstWireWeek;

    /// <summary>Seconds from now until this week ends.</summary>
    public long SecondsLeft()
    {
        var end = new DateTimeOffset(ThisWeek.NextMonday.ToDateTime(TimeOnly.MinValue), context.Now.Offset);
        return Math.Max(0, (long)Math.Ceiling((end - context.Now).TotalSeconds));
    }

    /// <summary>Keeps the higher of the week's stored score and <paramref name="score"/>.</summary>
    public void Record(long player, long score, string role) =>
        context.Database.Execute(
            $"""
            INSERT INTO tournament_scores VALUES ({ThisWeek.Number}, {player}, {score}, {role})
            ON CONFLICT (week, player) DO UPDATE SET score = MAX(score, excluded.score), role = excluded.role
            """
        );

    /// <summary>The game's best submitted score of <paramref name="week"/>; null if it submitted none.</summary>
    public long? ScoreOf(Week week, long player) =>
        context.Database.Row($"SELECT score FROM tournament_scores WHERE week = {week.Number} AND player = {player}") is [long score]
            ? score
            : null;

    /// <summary>
    /// Everyone of <paramref name="week"/>, highest first (ties by id): the games that submitted a score, the rivals who played it, and
    /// <paramref name="asker"/> with 0 when it has not yet submitted. A past week is final; this week stands as of today.
    /// </summary>
    public List<Entry> Standings(Week week, long? asker = null)
    {
        var games = context
            .Database.Rows(
                $"""
                SELECT s.player, p.nick, s.role, s.score FROM tournament_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {week.Number}
                """
            )
            .Select(row => new Entry((long)row[0], Nick((long)row[0], (string)row[1]), (string)row[2], (long)row[3]));
        var entries = games.Concat(RivalsOf(week, week.NextMonday.AddDays(-1))).ToList();
        if (asker is { } id && entries.All(entry => entry.Id != id) && context.Players.Find(id) is { } player)
            entries.Add(new Entry(id, Nick(id, player.Nick), player.Role, 0));
        return [.. entries.OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Id)];
    }

    /// <summary>A game that has chosen no name yet is known by its id, as on the friends' boards.</summary>
    public static string Nick(long id, string nick) => nick != "" ? nick : $"Player {id}";

    /// <summary>
    /// About one rival in three plays a given week; each reaches a share of their best that is theirs for the week, a seventh of it more
    /// with each day that passes up to <paramref name="lastDay"/>.
    /// </summary>
    public IEnumerable<Entry> RivalsOf(Week week, DateOnly lastDay)
    {
        var day = context.Today < lastDay ? context.Today : lastDay;
        if (day < week.Monday)
            yield break;
        var daysPlayed = day.DayNumber - week.Monday.DayNumber + 1;
        foreach (var rival in context.Rivals.On(day))
        {
            var draw = Draw(rival.Id, week);
            if (draw % 3 != 0)
                continue;
            var share = 0.35 + draw % 41 / 100.0;
            yield return new Entry(rival.Id, rival.Nick, rival.Role, (long)(rival.Best * share * daysPlayed / 7));
        }
    }

    // The same in every process, unlike the runtime's string and tuple hashes.
    private static int Draw(long id, Week week)
    {
        var mixed = unchecked((ulong)id * 0x9E3779B97F4A7C15UL + (ulong)week.Number * 0xBF58476D1CE4E5B9UL);
        mixed = (mixed ^ (mixed >> 31)) * 0x94D049BB133111EBUL;
        return (int)((mixed ^ (mixed >> 29)) % 1_000_003);
    }
}
