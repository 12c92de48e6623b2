using System.Collections.Concurrent;

namespace Railvault.Server.Tournament;

/// <summary>One participant of a week: a game's best submitted score of that week, or a rival's score so far.</summary>
internal sealed record Entry(long Id, string Nick, string Role, long Score)
{
    /// <summary>Highest score first, ties by id, so that the games come before the rivals.</summary>
    public static readonly Comparison<Entry> Order = (a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Id.CompareTo(b.Id);
}

/// <summary>
/// The weeks of the tournament, from Monday 00:00 to Sunday 24:00 by the server's calendar. Games' best scores of each week are kept, so
/// that last week's final list stands for its rewards; the rivals' are drawn from their seed and the day, so they need no table.
/// </summary>
/// <remarks>
/// A game competes in a group of at most <see cref="GroupSize"/> games, which it joins with its first score and keeps from week to
/// week, so that its rivals of last week are its rivals of this week; the week's rivals play in every group. A group's standings are
/// what a game is sent, however many play.
/// </remarks>
internal sealed class WeeklyScores
{
    /// <summary>The first week of the server's calendar goes on the wire as this.</summary>
    public const int FirstWireWeek = 3;

    public const int GroupSize = 50;

    private static readonly Week FirstWeek = Week.Of(new DateOnly(2026, 1, 5));

    private readonly ServerContext context;

    // What a process keeps between requests, so that two processes on one folder still act as one: a group's standings of this week
    // and last week's final ones, each with the version that it was read at. Every change to what they show raises its version in the
    // database, in the transaction that makes it, whichever process makes it; a request that finds another version reads them anew.
    // The version is read before the rows, so that what is kept is never older than its version says.
    private readonly ConcurrentDictionary<int, GroupWeek> groups = new();
    private volatile FinalWeek? lastWeek;

    private sealed record GroupWeek(Week Week, DateOnly Day, long Version, List<Entry> Entries);

    // Each group's lists as its standings' answer sends them, written from the kept standings and last week's final list, which every
    // game of the group is sent alike until one of them changes.
    private readonly ConcurrentDictionary<int, WrittenLists> written = new();

    private sealed record WrittenLists(List<Entry> Standings, FinalWeek LastWeek, JsonFragment List, JsonFragment OldList);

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
            """,
            // The games that took part before the groups came are grouped in the order of their ids.
            $"""
            CREATE TABLE tournament_groups (player INTEGER PRIMARY KEY REFERENCES players (id), grp INTEGER NOT NULL);
            CREATE INDEX tournament_groups_by_group ON tournament_groups (grp);
            INSERT INTO tournament_groups
                SELECT player, (row_number() OVER (ORDER BY player) - 1) / {GroupSize} FROM (SELECT DISTINCT player FROM tournament_scores);
            -- Raised by every change to what a group's standings show, in the same transaction.
            CREATE TABLE tournament_versions (week INTEGER NOT NULL, grp INTEGER NOT NULL, version INTEGER NOT NULL, PRIMARY KEY (week, grp));
            -- Not INSERT OR IGNORE: a trigger's statements take the conflict rule of the statement that fires them.
            CREATE TRIGGER tournament_score_added AFTER INSERT ON tournament_scores BEGIN
                INSERT INTO tournament_versions SELECT NEW.week, coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1), 0
                    WHERE NOT EXISTS (SELECT 1 FROM tournament_versions WHERE week = NEW.week AND grp = coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1));
                UPDATE tournament_versions SET version = version + 1 WHERE week = NEW.week AND grp = coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1);
            END;
            CREATE TRIGGER tournament_score_changed AFTER UPDATE ON tournament_scores BEGIN
                INSERT INTO tournament_versions SELECT NEW.week, coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1), 0
                    WHERE NOT EXISTS (SELECT 1 FROM tournament_versions WHERE week = NEW.week AND grp = coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1));
                UPDATE tournament_versions SET version = version + 1 WHERE week = NEW.week AND grp = coalesce((SELECT grp FROM tournament_groups WHERE player = NEW.player), -1);
            END;
            CREATE TRIGGER tournament_nick_changed AFTER UPDATE OF nick ON players WHEN NEW.nick IS NOT OLD.nick BEGIN
                UPDATE tournament_versions SET version = version + 1 WHERE grp = (SELECT grp FROM tournament_groups WHERE player = NEW.id);
            END;
            """
        );
    }

    public Week ThisWeek => Week.Of(context.Today);

    /// <summary>The week's number on the wire, which is never below <see cref="FirstWireWeek"/>.</summary>
    public static int WireNumber(Week week) => Math.Max(0, week.Number - FirstWeek.Number) + FirstWireWeek;

    /// <summary>
    /// The number that the games show for the week: a game takes one off the tournament's number before it shows it, and shows the
    /// challenge's as it comes, so the challenge is sent this one and both name one week alike.
    /// </summary>
    public static int ShownNumber(Week week) => WireNumber(week) - 1;

    /// <summary>Seconds from now until this week ends.</summary>
    public long SecondsLeft()
    {
        var end = new DateTimeOffset(ThisWeek.NextMonday.ToDateTime(TimeOnly.MinValue), context.Now.Offset);
        return Math.Max(0, (long)Math.Ceiling((end - context.Now).TotalSeconds));
    }

    /// <summary>Keeps the higher of the week's stored score and <paramref name="score"/>; a game's first score puts it in a group.</summary>
    /// <param name="hasScore">Whether the game has a score of this week already, and so a group.</param>
    public void Record(ISql sql, long player, long score, string role, bool hasScore)
    {
        if (!hasScore)
            sql.Execute(
                $"""
                INSERT OR IGNORE INTO tournament_groups
                SELECT {player}, IIF((SELECT count(*) FROM tournament_groups WHERE grp = last.grp) < {GroupSize}, last.grp, last.grp + 1)
                FROM (SELECT coalesce(max(grp), 0) AS grp FROM tournament_groups) AS last
                """
            );
        sql.Execute(
            $"""
            INSERT INTO tournament_scores VALUES ({ThisWeek.Number}, {player}, {score}, {role})
            ON CONFLICT (week, player) DO UPDATE SET score = MAX(score, excluded.score), role = excluded.role
                WHERE excluded.score > score OR excluded.role IS NOT role
            """
        );
    }

    /// <summary>The game's best submitted score of this week; null if it submitted none.</summary>
    public long? ScoreOf(ISql sql, long player) =>
        sql.Row($"SELECT score FROM tournament_scores WHERE week = {ThisWeek.Number} AND player = {player}") is [long score] ? score : null;

    /// <summary>The game's group; for a game that has none yet, the group that its first score would put it in.</summary>
    public int GroupOf(long player)
    {
        if (joined.TryGetValue(player, out var kept))
            return kept;
        if (context.Database.Row($"SELECT grp FROM tournament_groups WHERE player = {player}") is not [long group])
            return OpenGroup();
        // A game keeps its group for good, whichever process put it there.
        if (joined.Count < MostJoinedKept)
            joined.TryAdd(player, (int)group);
        return (int)group;
    }

    /// <summary>Games whose group a process keeps in memory at most, to ask the database for no other.</summary>
    private const int MostJoinedKept = 200_000;

    private readonly ConcurrentDictionary<long, int> joined = new();

    private int OpenGroup() =>
        context.Database.Row(
            $"""
            SELECT IIF(count(*) < {GroupSize}, last.grp, last.grp + 1)
            FROM (SELECT coalesce(max(grp), 0) AS grp FROM tournament_groups) AS last JOIN tournament_groups g ON g.grp = last.grp
            """
        )
            is [long open]
            ? (int)open
            : 0;

    /// <summary>
    /// Everyone of this week in <paramref name="group"/>, highest first (ties by id): the games that submitted a score, the rivals who
    /// played so far, and <paramref name="asker"/> with 0 when it has not yet submitted. The list is shared: read it only.
    /// </summary>
    public IReadOnlyList<Entry> Standings(int group, Player asker)
    {
        var (week, today) = (ThisWeek, context.Today);
        var version = Version($"SELECT version FROM tournament_versions WHERE week = {week.Number} AND grp = {group}");
        if (!groups.TryGetValue(group, out var kept) || (kept.Week, kept.Day, kept.Version) != (week, today, version))
        {
            var entries = GroupScores(week, group).Concat(RivalsOf(week, week.NextMonday.AddDays(-1))).ToList();
            entries.Sort(Entry.Order);
            groups[group] = kept = new GroupWeek(week, today, version, entries);
        }
        if (kept.Entries.Exists(entry => entry.Id == asker.Id))
            return kept.Entries;
        List<Entry> withAsker = [.. kept.Entries, new Entry(asker.Id, Nick(asker.Id, asker.Nick), asker.Role, 0)];
        withAsker.Sort(Entry.Order);
        return withAsker;
    }

    /// <summary>
    /// <see cref="TournamentRoutes.Write"/> of these standings and last week's, written once for the group while neither changes;
    /// written anew for standings that are not the group's kept ones, such as those of a game that has not yet submitted.
    /// </summary>
    public (JsonFragment List, JsonFragment OldList) Written(int group, IReadOnlyList<Entry> standings, FinalWeek lastWeek)
    {
        if (written.TryGetValue(group, out var known) && ReferenceEquals(known.Standings, standings) && known.LastWeek == lastWeek)
            return (known.List, known.OldList);
        var (list, oldList) = TournamentRoutes.Write(group, standings, lastWeek);
        if (groups.TryGetValue(group, out var kept) && ReferenceEquals(kept.Entries, standings))
            written[group] = new WrittenLists(kept.Entries, lastWeek, list, oldList);
        return (list, oldList);
    }

    /// <summary>Last week's final standings and medals, group by group.</summary>
    public FinalWeek LastWeek()
    {
        var week = new Week(ThisWeek.Number - 1);
        var version = Version($"SELECT total(version) FROM tournament_versions WHERE week = {week.Number}");
        if (lastWeek is { } kept && kept.Week == week && kept.Version == version)
            return kept;
        var groups = context
            .Database.Rows(
                $"""
                SELECT g.grp, s.player, p.nick, s.role, s.score FROM tournament_scores s
                JOIN players p ON p.id = s.player JOIN tournament_groups g ON g.player = s.player
                WHERE s.week = {week.Number}
                """
            )
            .GroupBy(
                row => (int)(long)row[0],
                row => new Entry((long)row[1], Nick((long)row[1], (string)row[2]), (string)row[3], (long)row[4])
            )
            .ToDictionary(group => group.Key, group => group.ToList());
        return lastWeek = new FinalWeek(week, version, groups, [.. RivalsOf(week, week.NextMonday.AddDays(-1))]);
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

    private long Version(FormattableString query) =>
        context.Database.Row(query) switch
        {
            [long whole] => whole,
            [double total] => (long)total,
            _ => 0,
        };

    private List<Entry> GroupScores(Week week, int group) =>
        context.Database.Rows(
            $"""
            SELECT s.player, p.nick, s.role, s.score FROM tournament_groups g
            JOIN tournament_scores s ON s.week = {week.Number} AND s.player = g.player JOIN players p ON p.id = s.player
            WHERE g.grp = {group}
            """,
            ReadEntry
        );

    /// <summary>A participant from a row of its id, its nick, its role and its score.</summary>
    public static Entry ReadEntry(Columns row) => new(row.Int64(0), Nick(row.Int64(0), row.Text(1)), row.Text(2), row.Int64(3));

    // The same in every process, unlike the runtime's string and tuple hashes.
    private static int Draw(long id, Week week)
    {
        var mixed = unchecked((ulong)id * 0x9E3779B97F4A7C15UL + (ulong)week.Number * 0xBF58476D1CE4E5B9UL);
        mixed = (mixed ^ (mixed >> 31)) * 0x94D049BB133111EBUL;
        return (int)((mixed ^ (mixed >> 29)) % 1_000_003);
    }
}

/// <summary>A past week's final standings: each group's games and the rivals, who played in every group.</summary>
internal sealed class FinalWeek
{
    private readonly Dictionary<int, List<Entry>> games;
    private readonly List<Entry> rivals;
    private readonly Dictionary<long, int> groupOf;

    // Every medal of a list read looks here, by the thousand a second on every thread: a group built twice at once is built alike.
    private readonly ConcurrentDictionary<int, (List<Entry> Standings, Dictionary<long, int> Medals)> groups = new();

    public FinalWeek(Week week, long version, Dictionary<int, List<Entry>> games, List<Entry> rivals)
    {
        (Week, Version, this.games, this.rivals) = (week, version, games, rivals);
        groupOf = games.SelectMany(group => group.Value.Select(entry => (entry.Id, group.Key))).ToDictionary();
    }

    public Week Week { get; }
    public long Version { get; }

    /// <summary>The group's final list, highest first.</summary>
    public List<Entry> Standings(int group) => Of(group).Standings;

    /// <summary>
    /// The medal, 1 to 5, that a game won in its own group, or a rival in <paramref name="rivalsGroup"/>; 0 for one who did not play.
    /// </summary>
    public int MedalOf(long id, int rivalsGroup) =>
        PlayerRegistry.IsGameId(id)
            ? groupOf.TryGetValue(id, out var group)
                ? Medal(group, id)
                : 0
            : Medal(rivalsGroup, id);

    private int Medal(int group, long id) => Of(group).Medals.GetValueOrDefault(id);

    private (List<Entry> Standings, Dictionary<long, int> Medals) Of(int group) =>
        groups.TryGetValue(group, out var known) ? known : groups.GetOrAdd(group, Build);

    private (List<Entry> Standings, Dictionary<long, int> Medals) Build(int group)
    {
        List<Entry> standings = [.. games.GetValueOrDefault(group) ?? [], .. rivals];
        standings.Sort(Entry.Order);
        return (standings, Ranks.MedalsOf(standings));
    }
}
