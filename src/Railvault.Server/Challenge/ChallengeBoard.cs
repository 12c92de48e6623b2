using Railvault.Server.Tournament;

namespace Railvault.Server.Challenge;

/// <summary>What the challenge is doing on a given day.</summary>
internal enum ChallengePhase
{
    /// <summary>Monday to Saturday of a prize week: scores count.</summary>
    Running,

    /// <summary>The Sunday of a prize week: the ranking stands and its prizes are handed out.</summary>
    Awarding,

    /// <summary>Every fourth week ranks the players' best scores of all time, for no prize.</summary>
    HighScore,
}

/// <summary>One row of the challenge's ranking; rank 1 is the best.</summary>
internal sealed record Ranked(int Rank, Entry Entry);

/// <summary>
/// The weekly challenge: a ranking of the scores that games submit from Monday to Saturday, among the week's rivals, with prizes on Sunday.
/// The scores are kept a week at a time, so the Sunday's ranking is the final one of the week.
/// </summary>
internal sealed class ChallengeBoard
{
    private readonly ServerContext context;
    private readonly WeeklyScores weeks;

    public ChallengeBoard(ServerContext context, WeeklyScores weeks)
    {
        (this.context, this.weeks) = (context, weeks);
        context.Database.Migrate(
            "challenge",
            """
            CREATE TABLE challenge_scores (
                week INTEGER NOT NULL,
                player INTEGER NOT NULL REFERENCES players (id),
                score INTEGER NOT NULL CHECK (score >= 0),
                role TEXT NOT NULL,
                PRIMARY KEY (week, player));
            CREATE TABLE challenge_claims (
                week INTEGER NOT NULL,
                player INTEGER NOT NULL REFERENCES players (id),
                tel TEXT NOT NULL,
                name TEXT NOT NULL,
                address TEXT NOT NULL,
                made INTEGER NOT NULL,
                PRIMARY KEY (week, player));
            """
        );
    }

    public Week ThisWeek => weeks.ThisWeek;

    public ChallengePhase Phase =>
        (ThisWeek.Number % 4) == 3 ? ChallengePhase.HighScore
        : context.Today.DayNumber - ThisWeek.Monday.DayNumber == 6 ? ChallengePhase.Awarding
        : ChallengePhase.Running;

    /// <summary>The Saturday on which a prize week's scores stop counting.</summary>
    public DateOnly LastDay => ThisWeek.NextMonday.AddDays(-2);

    /// <summary>Whole days left until the scores stop counting, today included.</summary>
    public int DaysLeft => Math.Max(0, LastDay.DayNumber - context.Today.DayNumber + 1);

    /// <summary>Keeps the higher of the week's challenge score and <paramref name="score"/> while scores count; whether it rose.</summary>
    public bool Record(long player, long score, string role)
    {
        if (Phase != ChallengePhase.Running)
            return false;
        return context.Database.Execute(
                $"""
                INSERT INTO challenge_scores VALUES ({ThisWeek.Number}, {player}, {score}, {role})
                ON CONFLICT (week, player) DO UPDATE SET score = excluded.score WHERE excluded.score > score
                """
            ) > 0;
    }

    /// <summary>Everyone ranked, best first, for the phase of today.</summary>
    public List<Ranked> Ranking()
    {
        IEnumerable<Entry> entries = Phase == ChallengePhase.HighScore ? AllTimeBest() : ThisWeeksScores();
        return
        [
            .. entries
                .OrderByDescending(entry => entry.Score)
                .ThenBy(entry => entry.Id)
                .Select((entry, index) => new Ranked(index + 1, entry)),
        ];
    }

    public void Claim(long player, string tel, string name, string address) =>
        context.Database.Execute(
            $"""
            INSERT INTO challenge_claims VALUES ({ThisWeek.Number}, {player}, {tel}, {name}, {address}, {context.Now.ToUnixTimeSeconds()})
            ON CONFLICT (week, player) DO UPDATE SET tel = excluded.tel, name = excluded.name, address = excluded.address
            """
        );

    public bool HasClaimed(long player) =>
        context.Database.Row($"SELECT 1 FROM challenge_claims WHERE week = {ThisWeek.Number} AND player = {player}") is not null;

    private IEnumerable<Entry> ThisWeeksScores() =>
        context
            .Database.Rows(
                $"""
                SELECT s.player, p.nick, s.role, s.score FROM challenge_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {ThisWeek.Number}
                """
            )
            .Select(row => new Entry((long)row[0], WeeklyScores.Nick((long)row[0], (string)row[1]), (string)row[2], (long)row[3]))
            .Concat(weeks.RivalsOf(ThisWeek, LastDay));

    private IEnumerable<Entry> AllTimeBest() =>
        context
            .Database.Rows(
                $"""
                SELECT s.player, p.nick, p.role, MAX(s.score) FROM tournament_scores s JOIN players p ON p.id = s.player
                GROUP BY s.player
                """
            )
            .Select(row => new Entry((long)row[0], WeeklyScores.Nick((long)row[0], (string)row[1]), (string)row[2], (long)row[3]))
            .Concat(context.Rivals.On(context.Today).Select(rival => new Entry(rival.Id, rival.Nick, rival.Role, rival.Best)));
}
