namespace Railvault.Server.Friends;

/// <summary>
/// Who is whose friend, who has asked whom, and what friends did to each other: pokes, collected pouches, brags, and the key rewards
/// that a player has taken from each friend. A friendship is two rows, one for each side, made and removed in one transaction.
/// </summary>
internal sealed class FriendStore
{
    /// <summary>A game keeps at most this many friends; a rival takes anybody.</summary>
    public const int MostFriends = 50;

    /// <summary>Requests that wait for one player's answer, and that one player waits on: the request list carries them all.</summary>
    public const int MostWaiting = 100;

    /// <summary>
    /// Requests that wait for one player's answer from one sender's address (<see cref="Sender.Of"/>): a household's games, whom a
    /// few addresses of strangers cannot outnumber.
    /// </summary>
    public const int MostWaitingFromOneSender = 5;

    /// <summary>Players that one share of an invitation lets in: the few friends of the chat that it was sent to.</summary>
    public const int MostTakersOfShare = 5;

    /// <summary>Brags kept of each player, the latest.</summary>
    private const int MostBragsKept = 20;

    /// <summary>The longest id of a progress report that the server keeps; the game's are 16 characters.</summary>
    public const int LongestReportId = 64;

    private readonly ServerContext context;

    public FriendStore(ServerContext context)
    {
        this.context = context;
        context.Database.Migrate(
            "friends",
            """
            CREATE TABLE friendships (
                player INTEGER NOT NULL,
                friend INTEGER NOT NULL,
                since INTEGER NOT NULL,
                award INTEGER NOT NULL DEFAULT 0 CHECK (award BETWEEN 0 AND 3),
                PRIMARY KEY (player, friend));
            CREATE TABLE friend_requests (
                asker INTEGER NOT NULL,
                target INTEGER NOT NULL,
                how INTEGER NOT NULL,
                sent INTEGER NOT NULL,
                PRIMARY KEY (asker, target));
            CREATE TABLE fellow_progress (
                player INTEGER PRIMARY KEY,
                grade INTEGER NOT NULL DEFAULT 0 CHECK (grade >= 0),
                games INTEGER NOT NULL DEFAULT 0 CHECK (games >= 0));
            CREATE TABLE fellow_scores (
                player INTEGER NOT NULL,
                week INTEGER NOT NULL,
                score INTEGER NOT NULL CHECK (score >= 0),
                PRIMARY KEY (player, week));
            CREATE TABLE friend_pokes (poker INTEGER NOT NULL, target INTEGER NOT NULL, day TEXT NOT NULL, at INTEGER NOT NULL,
                PRIMARY KEY (poker, target, day));
            CREATE TABLE friend_collects (collector INTEGER NOT NULL, target INTEGER NOT NULL, games INTEGER NOT NULL, at INTEGER NOT NULL);
            CREATE TABLE friend_brags (player INTEGER NOT NULL, old INTEGER NOT NULL, new INTEGER NOT NULL, at INTEGER NOT NULL);
            """,
            """
            CREATE INDEX friend_requests_by_target ON friend_requests (target, sent);
            CREATE INDEX friend_brags_by_player ON friend_brags (player, at);
            """,
            // The address that each request came from; the requests kept from before it are counted as one sender's.
            """
            ALTER TABLE friend_requests ADD COLUMN sender TEXT NOT NULL DEFAULT '';
            CREATE INDEX friend_requests_by_sender ON friend_requests (target, sender);
            """,
            // Who came in through each share, and who removed whom: kept as long as a share lives, since only shares read them.
            """
            CREATE TABLE friend_share_takers (sharer INTEGER NOT NULL, issued INTEGER NOT NULL, taker INTEGER NOT NULL,
                PRIMARY KEY (sharer, issued, taker));
            CREATE TABLE friend_removals (remover INTEGER NOT NULL, removed INTEGER NOT NULL, at INTEGER NOT NULL,
                PRIMARY KEY (remover, removed));
            """,
            // The last report of runs that each player's game sent under an id, and how many runs it has counted of it.
            """
            ALTER TABLE fellow_progress ADD COLUMN report TEXT NOT NULL DEFAULT '';
            ALTER TABLE fellow_progress ADD COLUMN report_games INTEGER NOT NULL DEFAULT 0 CHECK (report_games >= 0);
            """
        );
    }

    public ServerContext Context => context;

    private Database Database => context.Database;
    private long Now => context.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The fellow week that scores count towards: Monday to Sunday in the server's calendar.</summary>
    public int Week => Events.Week.Of(context.Today).Number;

    public static bool AreFriends(ISql sql, long player, long friend) =>
        sql.Row($"SELECT 1 FROM friendships WHERE player = {player} AND friend = {friend}") is not null;

    public static int CountFriends(ISql sql, long player) =>
        (int)(long)sql.Row($"SELECT COUNT(*) FROM friendships WHERE player = {player}")![0];

    /// <summary>Makes them friends and drops what either had asked of the other.</summary>
    public void Befriend(ISql sql, long one, long other)
    {
        sql.Execute($"INSERT OR IGNORE INTO friendships (player, friend, since) VALUES ({one}, {other}, {Now})");
        sql.Execute($"INSERT OR IGNORE INTO friendships (player, friend, since) VALUES ({other}, {one}, {Now})");
        sql.Execute($"DELETE FROM friend_requests WHERE (asker = {one} AND target = {other}) OR (asker = {other} AND target = {one})");
    }

    /// <summary>
    /// Keeps <paramref name="asker"/>'s request for <paramref name="target"/>'s answer. A full list of requests makes room: the oldest
    /// request of the sender with the most of them waiting there goes, so that the newest and the fewest senders are heard.
    /// </summary>
    public void Ask(ISql sql, long asker, long target, int how, string sender)
    {
        if ((long)sql.Row($"SELECT COUNT(*) FROM friend_requests WHERE target = {target}")![0] >= MostWaiting)
            sql.Execute(
                $"""
                DELETE FROM friend_requests WHERE rowid = (
                    SELECT rowid FROM friend_requests WHERE target = {target} AND sender = (
                        SELECT sender FROM friend_requests WHERE target = {target} GROUP BY sender ORDER BY COUNT(*) DESC, MIN(sent) LIMIT 1)
                    ORDER BY sent, asker LIMIT 1)
                """
            );
        sql.Execute(
            $"INSERT OR IGNORE INTO friend_requests (asker, target, how, sent, sender) VALUES ({asker}, {target}, {how}, {Now}, {sender})"
        );
    }

    /// <summary>Whether as many requests as may wait from <paramref name="sender"/> are waiting for <paramref name="target"/>'s answer.</summary>
    public static bool IsAskedEnoughFrom(ISql sql, long target, string sender) =>
        (long)sql.Row($"SELECT COUNT(*) FROM friend_requests WHERE target = {target} AND sender = {sender}")![0]
        >= MostWaitingFromOneSender;

    /// <summary>Whether <paramref name="asker"/> waits on as many answers as may wait.</summary>
    public static bool HasAskedEnough(ISql sql, long asker) =>
        (long)sql.Row($"SELECT COUNT(*) FROM friend_requests WHERE asker = {asker}")![0] >= MostWaiting;

    public static bool HasAsked(ISql sql, long asker, long target) =>
        sql.Row($"SELECT 1 FROM friend_requests WHERE asker = {asker} AND target = {target}") is not null;

    /// <summary>Whether a game, as opposed to a rival, has no room left for one more friend.</summary>
    public static bool IsFull(ISql sql, long player) => PlayerRegistry.IsGameId(player) && CountFriends(sql, player) >= MostFriends;

    /// <summary>The ones who have asked <paramref name="target"/>, oldest request first, as many as may wait.</summary>
    public List<long> AskersOf(long target) =>
        [
            .. Database
                .Rows($"SELECT asker FROM friend_requests WHERE target = {target} ORDER BY sent, asker LIMIT {MostWaiting}")
                .Select(row => (long)row[0]),
        ];

    /// <summary>The player's friends in the order they became friends, each with the highest key reward the player took from them.</summary>
    public List<(long Friend, int Award)> FriendsOf(long player) =>
        [
            .. Database
                .Rows($"SELECT friend, award FROM friendships WHERE player = {player} ORDER BY since, friend LIMIT {MostFriends}")
                .Select(row => ((long)row[0], (int)(long)row[1])),
        ];

    /// <summary>
    /// Who the platform's friend board lists for <paramref name="player"/>. This server keeps the board for the platform, and it lists
    /// the player's friends here, so that the platform's login and this server's agree on who is whose friend.
    /// </summary>
    public HashSet<long> PlatformBoardOf(long player) => [.. FriendsOf(player).Select(friend => friend.Friend)];

    /// <summary>
    /// Removes the friendship on both sides, and remembers that <paramref name="one"/> removed <paramref name="other"/>, so that no share
    /// of theirs from before lets the other back in; false when there was none.
    /// </summary>
    public Task<bool> Unfriend(long one, long other) =>
        Database.TransactionAsync(sql =>
        {
            if (
                sql.Execute($"DELETE FROM friendships WHERE (player = {one} AND friend = {other}) OR (player = {other} AND friend = {one})")
                == 0
            )
                return false;
            sql.Execute($"DELETE FROM friend_removals WHERE at <= {Now - (long)InvitationShares.Life.TotalSeconds}");
            sql.Execute($"INSERT OR REPLACE INTO friend_removals VALUES ({one}, {other}, {Now})");
            return true;
        });

    /// <summary>Whether <paramref name="remover"/> has removed <paramref name="removed"/> as a friend at or after <paramref name="since"/>.</summary>
    public static bool HasRemovedSince(ISql sql, long remover, long removed, long since) =>
        sql.Row($"SELECT 1 FROM friend_removals WHERE remover = {remover} AND removed = {removed} AND at >= {since}") is not null;

    /// <summary>
    /// Counts <paramref name="taker"/> among those whom <paramref name="share"/> has let in; false when it has let in as many others as
    /// it may. A taker counts once, however often they come.
    /// </summary>
    public bool TryTakeShare(ISql sql, Share share, long taker)
    {
        if (
            sql.Row($"SELECT 1 FROM friend_share_takers WHERE sharer = {share.Sharer} AND issued = {share.Issued} AND taker = {taker}")
            is not null
        )
            return true;
        if (
            (long)sql.Row($"SELECT COUNT(*) FROM friend_share_takers WHERE sharer = {share.Sharer} AND issued = {share.Issued}")![0]
            >= MostTakersOfShare
        )
            return false;
        sql.Execute($"DELETE FROM friend_share_takers WHERE issued <= {Now - (long)InvitationShares.Life.TotalSeconds}");
        sql.Execute($"INSERT INTO friend_share_takers VALUES ({share.Sharer}, {share.Issued}, {taker})");
        return true;
    }

    /// <summary>Keeps the highest award type reported; false when they are not friends.</summary>
    public async Task<bool> RecordAward(long player, long friend, int award) =>
        await Database.ExecuteAsync($"UPDATE friendships SET award = MAX(award, {award}) WHERE player = {player} AND friend = {friend}")
        > 0;

    /// <summary>
    /// A game's reported progress: its completed mission sets, more runs, and a score of this week. Runs under the id of the player's
    /// last report count only beyond as many as that report has brought already, so that a report sent again, with or without runs
    /// played since, counts none twice; runs without an id count as they come.
    /// </summary>
    public Task<int> RecordProgress(long player, int grade, int moreGames, long score, string report = "") =>
        Database.TransactionAsync(sql =>
        {
            var counted =
                report != ""
                && sql.Row($"SELECT report_games FROM fellow_progress WHERE player = {player} AND report = {report}") is [long before]
                    ? (int)before
                    : 0;
            var (added, reportGames) = (Math.Max(0, moreGames - counted), report == "" ? 0 : Math.Max(moreGames, counted));
            sql.Execute(
                $"""
                INSERT INTO fellow_progress (player, grade, games, report, report_games)
                VALUES ({player}, {grade}, {added}, {report}, {reportGames})
                ON CONFLICT (player) DO UPDATE SET grade = excluded.grade, games = MIN(games + excluded.games, {int.MaxValue}),
                    report = CASE WHEN excluded.report = '' THEN report ELSE excluded.report END,
                    report_games = CASE WHEN excluded.report = '' THEN report_games ELSE excluded.report_games END
                """
            );
            sql.Execute(
                $"""
                INSERT INTO fellow_scores VALUES ({player}, {Week}, {score})
                ON CONFLICT (player, week) DO UPDATE SET score = MAX(score, {score})
                """
            );
            return 0;
        });

    /// <summary>What the friend lists show of someone: for a rival all of it comes from the rival's growth.</summary>
    public Fellow Describe(Player player)
    {
        if (player.IsRival)
            return new Fellow(player.Id, player.Nick, player.Role, player.Best, player.Grade, player.Games);
        var progress = Database.Row($"SELECT grade, games FROM fellow_progress WHERE player = {player.Id}");
        var score = Database.Row($"SELECT score FROM fellow_scores WHERE player = {player.Id} AND week = {Week}") is [long week] ? week : 0;
        var (grade, games) = progress is [long g, long n] ? ((int)g, (int)n) : (player.Grade, player.Games);
        return new Fellow(player.Id, NameOf(player), player.Role, score, grade, games);
    }

    /// <summary>A game that has not named itself yet is shown by its id.</summary>
    public static string NameOf(Player player) => player.Nick != "" ? player.Nick : $"Player {player.Id}";

    /// <summary>One poke a day from one player to another; false for a second.</summary>
    public async Task<bool> Poke(long poker, long target) =>
        await Database.ExecuteAsync(
            $"INSERT OR IGNORE INTO friend_pokes VALUES ({poker}, {target}, {context.Today.ToString("O", CultureInfo.InvariantCulture)}, {Now})"
        ) > 0;

    /// <summary>Who poked the player on <paramref name="day"/>.</summary>
    public List<long> PokersOf(long target, DateOnly day) =>
        [
            .. Database
                .Rows($"SELECT poker FROM friend_pokes WHERE target = {target} AND day = {day.ToString("O", CultureInfo.InvariantCulture)}")
                .Select(row => (long)row[0]),
        ];

    /// <summary>The runs that <paramref name="target"/> had when <paramref name="collector"/> last collected a pouch from them.</summary>
    public int GamesAtLastCollect(long collector, long target) => (int)LastCollect(Database, collector, target);

    /// <summary>
    /// Books a pouch from <paramref name="target"/>'s runs when the collector is their friend and they have run fifty more times since the
    /// last pouch, deciding against what is committed: of two collects at once, only one is paid.
    /// </summary>
    /// <returns>0 when the pouch is booked, or the refusal's code.</returns>
    public Task<int> TryCollect(long collector, Player target) =>
        Database.TransactionAsync(sql =>
        {
            if (!AreFriends(sql, collector, target.Id))
                return FriendsRoutes.NotFriends;
            // A rival's runs grow with the calendar rather than in a table.
            var games =
                target.IsRival ? target.Games
                : sql.Row($"SELECT games FROM players WHERE id = {target.Id}") is [long stored] ? stored
                : 0;
            if (games - LastCollect(sql, collector, target.Id) < FriendsPouch.RunsPerPouch)
                return FriendsPouch.NotYet;
            sql.Execute($"INSERT INTO friend_collects VALUES ({collector}, {target.Id}, {games}, {Now})");
            return Envelope.Success;
        });

    private static long LastCollect(ISql sql, long collector, long target) =>
        sql.Row($"SELECT MAX(games) FROM friend_collects WHERE collector = {collector} AND target = {target}") is [long games] ? games : 0;

    public Task<int> RecordBrag(long player, long old, long @new) =>
        Database.TransactionAsync(sql =>
        {
            sql.Execute($"INSERT INTO friend_brags VALUES ({player}, {old}, {@new}, {Now})");
            return sql.Execute(
                $"""
                DELETE FROM friend_brags WHERE player = {player}
                AND rowid NOT IN (SELECT rowid FROM friend_brags WHERE player = {player} ORDER BY at DESC, rowid DESC LIMIT {MostBragsKept})
                """
            );
        });
}

/// <summary>A friend as the lists show them.</summary>
internal sealed record Fellow(long Id, string Nick, string Role, long Score, int Grade, int Games);
