using System.Collections.Concurrent;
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
/// The scores are kept a week at a time, so the Sunday's ranking is the final one of the week; each game's best of all time is kept
/// beside them for the weeks that rank high scores.
/// </summary>
/// <remarks>
/// The games are ranked by the database's index, a page at a time, and the rivals, few and drawn rather than stored, are merged into
/// them: no request reads or sorts every row.
/// </remarks>
internal sealed class ChallengeBoard
{
    /// <summary>The week under which each game's best score of all time is kept.</summary>
    private const int AllTime = -1;

    /// <summary>The first rows, which every game is sent, and which each process keeps.</summary>
    private const int TopRows = 50;

    private readonly ServerContext context;
    private readonly WeeklyScores weeks;

    // The games of the first rows, by week, as a process keeps them between requests, with the version that they were read at: it is
    // read before them, and another version means another process, or this one, has changed them, so they are read anew.
    private readonly ConcurrentDictionary<int, (long Version, List<Entry> Games)> tops = new();

    private volatile DayRivals? rivals;

    private sealed record DayRivals(int Key, DateOnly Day, List<Entry> Rivals);

    // The page of the first rows last asked for, with the games and rivals that it was ranked from: the games ask for the same one.
    private volatile TopPage? page;

    private sealed record TopPage(List<Entry> Games, List<Entry> Rivals, int Offset, int Limit, List<Ranked> Rows);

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
            """,
            $"""
            CREATE INDEX challenge_scores_by_score ON challenge_scores (week, score DESC, player);
            INSERT INTO challenge_scores SELECT {AllTime}, player, MAX(score), '' FROM tournament_scores GROUP BY player;
            -- Raised, in the same transaction, by every score that enters the first rows and every change of a name or a character.
            -- Not INSERT OR IGNORE: a trigger's statements take the conflict rule of the statement that fires them.
            CREATE TABLE challenge_versions (week INTEGER PRIMARY KEY, version INTEGER NOT NULL);
            CREATE TRIGGER challenge_top_added AFTER INSERT ON challenge_scores
            WHEN (SELECT count(*) FROM (
                SELECT 1 FROM challenge_scores
                WHERE week = NEW.week AND (score > NEW.score OR (score = NEW.score AND player < NEW.player)) LIMIT {TopRows})) < {TopRows}
            BEGIN
                INSERT INTO challenge_versions SELECT NEW.week, 0 WHERE NOT EXISTS (SELECT 1 FROM challenge_versions WHERE week = NEW.week);
                UPDATE challenge_versions SET version = version + 1 WHERE week = NEW.week;
            END;
            CREATE TRIGGER challenge_top_changed AFTER UPDATE ON challenge_scores
            WHEN (SELECT count(*) FROM (
                SELECT 1 FROM challenge_scores
                WHERE week = NEW.week AND (score > NEW.score OR (score = NEW.score AND player < NEW.player)) LIMIT {TopRows})) < {TopRows}
            BEGIN
                INSERT INTO challenge_versions SELECT NEW.week, 0 WHERE NOT EXISTS (SELECT 1 FROM challenge_versions WHERE week = NEW.week);
                UPDATE challenge_versions SET version = version + 1 WHERE week = NEW.week;
            END;
            CREATE TRIGGER challenge_player_changed AFTER UPDATE OF nick, role ON players
            WHEN NEW.nick IS NOT OLD.nick OR NEW.role IS NOT OLD.role
            BEGIN
                UPDATE challenge_versions SET version = version + 1;
            END;
            """,
            // The bests of all time copied from the tournament came in before the triggers and had no version to raise, so a change of
            // name or character left the first rows that a process keeps of them as they were.
            """
            INSERT INTO challenge_versions SELECT DISTINCT week, 0 FROM challenge_scores
            WHERE week NOT IN (SELECT week FROM challenge_versions);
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

    /// <summary>
    /// Keeps the game's best of all time, and the higher of the week's challenge score and <paramref name="score"/> while scores count;
    /// whether the week's rose.
    /// </summary>
    public bool Record(ISql sql, long player, long score, string role)
    {
        sql.Execute(
            $"""
            INSERT INTO challenge_scores VALUES ({AllTime}, {player}, {score}, '')
            ON CONFLICT (week, player) DO UPDATE SET score = excluded.score WHERE excluded.score > score
            """
        );
        if (Phase != ChallengePhase.Running)
            return false;
        return sql.Execute(
                $"""
                INSERT INTO challenge_scores VALUES ({ThisWeek.Number}, {player}, {score}, {role})
                ON CONFLICT (week, player) DO UPDATE SET score = excluded.score WHERE excluded.score > score
                """
            ) > 0;
    }

    /// <summary>The ranking for the phase of today, as far as a request reads it.</summary>
    public Standing Ranking() => new(this);

    public Task<int> Claim(long player, string tel, string name, string address) =>
        context.Database.ExecuteAsync(
            $"""
            INSERT INTO challenge_claims VALUES ({ThisWeek.Number}, {player}, {tel}, {name}, {address}, {context.Now.ToUnixTimeSeconds()})
            ON CONFLICT (week, player) DO UPDATE SET tel = excluded.tel, name = excluded.name, address = excluded.address
            """
        );

    public bool HasClaimed(long player) =>
        context.Database.Row($"SELECT 1 FROM challenge_claims WHERE week = {ThisWeek.Number} AND player = {player}") is not null;

    /// <summary>
    /// Today's ranking: the games of one key of the scores (a week, or all time) and the rivals. Rank 1 is the best; ties go by id.
    /// </summary>
    public sealed class Standing
    {
        private readonly ChallengeBoard board;
        private readonly ISql sql;
        private readonly int key;
        private readonly List<Entry> rivals;

        public Standing(ChallengeBoard board)
        {
            this.board = board;
            sql = board.context.Database;
            var (today, isHighScore) = (board.context.Today, board.Phase == ChallengePhase.HighScore);
            key = isHighScore ? AllTime : board.ThisWeek.Number;
            // The rivals follow from the day alone: every request of the day shares one list, which is only read.
            if (board.rivals is { } known && known.Key == key && known.Day == today)
            {
                rivals = known.Rivals;
                return;
            }
            rivals = isHighScore
                ? [.. board.context.Rivals.On(today).Select(rival => new Entry(rival.Id, rival.Nick, rival.Role, rival.Best))]
                : [.. board.weeks.RivalsOf(board.ThisWeek, board.LastDay)];
            rivals.Sort(Entry.Order);
            board.rivals = new DayRivals(key, today, rivals);
        }

        /// <summary>The rows from rank <paramref name="offset"/> + 1 on, at most <paramref name="limit"/>. The list may be shared: read it only.</summary>
        public List<Ranked> Page(int offset, int limit)
        {
            if ((long)offset + limit > TopRows)
                return Rank(Games(offset + limit), offset, limit);
            var games = Top();
            if (board.page is { } known && known.Games == games && known.Rivals == rivals && (known.Offset, known.Limit) == (offset, limit))
                return known.Rows;
            var rows = Rank(games, offset, limit);
            board.page = new TopPage(games, rivals, offset, limit, rows);
            return rows;
        }

        private List<Ranked> Rank(List<Entry> games, int offset, int limit) =>
            [.. Merge(games).Skip(offset).Take(limit).Select((entry, index) => new Ranked(offset + index + 1, entry))];

        private List<Entry> Top()
        {
            var version = sql.Row($"SELECT version FROM challenge_versions WHERE week = {key}") is [long stored] ? stored : 0;
            if (board.tops.TryGetValue(key, out var kept) && kept.Version == version)
                return kept.Games;
            var games = Games(TopRows);
            board.tops[key] = (version, games);
            return games;
        }

        private List<Entry> Games(long count) =>
            Games(
                $"""
                SELECT s.player, p.nick, IIF(s.week = {AllTime}, p.role, s.role), s.score FROM challenge_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {key} ORDER BY s.score DESC, s.player LIMIT {count}
                """
            );

        /// <summary>The game's row; null when it has no score to rank.</summary>
        public Ranked? Of(long player)
        {
            var found = Games(
                $"""
                SELECT s.player, p.nick, IIF(s.week = {AllTime}, p.role, s.role), s.score FROM challenge_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {key} AND s.player = {player}
                """
            );
            if (found is not [var entry])
                return null;
            var games = sql.Row(
                $"""
                SELECT count(*) FROM challenge_scores
                WHERE week = {key} AND score >= {entry.Score} AND (score > {entry.Score} OR player < {player})
                """
            )
                is [long count]
                ? count
                : 0;
            var rivalsAbove = 0;
            foreach (var rival in rivals)
                if (Entry.Order(rival, entry) < 0)
                    rivalsAbove++;
            return new Ranked((int)(games + rivalsAbove + 1), entry);
        }

        /// <summary><paramref name="above"/> rows above <paramref name="row"/> where there are so many, then <paramref name="row"/> and the rest of <paramref name="count"/> below.</summary>
        public List<Ranked> Around(Ranked row, int above, int count)
        {
            var (score, id) = (row.Entry.Score, row.Entry.Id);
            // The rows shown above it, games or rivals, and so at most the games to read above it; the rest of the rows are below it.
            var shownAbove = Math.Min(above, row.Rank - 1);
            var below = Math.Max(0, count - 1 - shownAbove);
            var before = Games(
                $"""
                SELECT s.player, p.nick, IIF(s.week = {AllTime}, p.role, s.role), s.score FROM challenge_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {key} AND s.score >= {score} AND (s.score > {score} OR s.player < {id})
                ORDER BY s.score, s.player DESC LIMIT {shownAbove}
                """
            );
            var after = Games(
                $"""
                SELECT s.player, p.nick, IIF(s.week = {AllTime}, p.role, s.role), s.score FROM challenge_scores s JOIN players p ON p.id = s.player
                WHERE s.week = {key} AND s.score <= {score} AND (s.score < {score} OR s.player > {id})
                ORDER BY s.score DESC, s.player LIMIT {below}
                """
            );
            // A rival beyond the farthest game read above, when as many were read as are shown, is farther than any row shown, and so
            // is one beyond the farthest game read below.
            var highest =
                above == 0 ? row.Entry
                : before.Count == above ? before[^1]
                : null;
            var lowest =
                below == 0 ? row.Entry
                : after.Count == below ? after[^1]
                : null;
            List<Entry> near = [.. before, row.Entry, .. after];
            foreach (var rival in rivals)
                if ((highest is null || Entry.Order(rival, highest) > 0) && (lowest is null || Entry.Order(rival, lowest) < 0))
                    near.Add(rival);
            near.Sort(Entry.Order);
            var at = 0;
            while (near[at].Id != id)
                at++;
            var first = Math.Max(1, row.Rank - above);
            var shown = new List<Ranked>(count);
            for (var index = Math.Max(0, at - (row.Rank - first)); index < near.Count && shown.Count < count; index++)
                shown.Add(new Ranked(row.Rank + index - at, near[index]));
            return shown;
        }

        // The nick is the player's as it stands; of all time, the role is too.
        private List<Entry> Games(FormattableString query) => sql.Rows(query, WeeklyScores.ReadEntry);

        private List<Entry> Merge(List<Entry> games)
        {
            List<Entry> all = [.. games, .. rivals];
            all.Sort(Entry.Order);
            return all;
        }
    }
}
