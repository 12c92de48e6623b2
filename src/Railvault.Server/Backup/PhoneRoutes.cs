namespace Railvault.Server.Backup;

/// <summary>
/// Binding a phone number to a player, and moving a profile to another device through it. A code goes to the number (here: to the
/// outbox, as the account server's mails do), and only a player who has typed it may bind the number or take the profile bound to it.
/// The profile then moves: the number and the backup go to the new device, and the old one is told that its data has gone.
/// <para>
/// A code is kept only as a hash. Besides each code's own few guesses, the texts sent to a number are counted over an hour, and the wrong
/// guesses at it over a day, against the address that asks or guesses, for that number and for all, so that new ids give no new guesses
/// and send no more texts, and a stranger's tries lock out the stranger, never the number's owner.
/// </para>
/// </summary>
internal static class PhoneRoutes
{
    /// <summary>The number is bound to another player, whose profile may be moved here.</summary>
    public const int BoundElsewhere = 3401;

    /// <summary>The number is bound already: for a check, to the asker.</summary>
    public const int Bound = 3402;

    /// <summary>The number is bound to another player, who has no backup to move.</summary>
    public const int BoundWithoutBackup = 3403;

    /// <summary>The code is wrong, spent or too old.</summary>
    public const int WrongCode = 3406;

    /// <summary>The player's profile has moved to another device.</summary>
    public const int Moved = 5003;

    /// <summary>A code was sent to the number less than a minute ago.</summary>
    public const int TooSoon = 6103;

    private const int CodeDigits = 6;
    private const int GuessesPerCode = 5;
    private static readonly TimeSpan CodeLife = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan BetweenCodes = TimeSpan.FromMinutes(1);

    /// <summary>How many texts, and how many wrong guesses, one number and one address may have within a time.</summary>
    /// <param name="Kind">What is counted and of what: the number, or the address that asked.</param>
    internal sealed record Limit(string Kind, int Most, int WindowSeconds);

    public static readonly Limit TextsToNumberFrom = new("text to number from address", 3, 60 * 60);
    public static readonly Limit TextsFromAddress = new("text from address", 30, 60 * 60);

    /// <remarks>
    /// Wrong guesses are counted over a day, as the account server counts those at a mailbox's codes: over an hour an address would
    /// have 240 tries a day at a number, one in some four thousand of hitting its code.
    /// </remarks>
    public static readonly Limit GuessesAtNumberFrom = new("guess at number from address", 10, 24 * 60 * 60);

    public static readonly Limit GuessesFromAddress = new("guess from address", 30, 24 * 60 * 60);

    public static void Map(GameRoutes routes)
    {
        routes.Context.Database.Migrate(
            "phones",
            """
            CREATE TABLE phone_bindings (phone TEXT PRIMARY KEY, player INTEGER NOT NULL UNIQUE);
            CREATE TABLE phone_codes (
                player INTEGER NOT NULL,
                phone TEXT NOT NULL,
                code TEXT NOT NULL,
                sent INTEGER NOT NULL,
                guesses INTEGER NOT NULL DEFAULT 0,
                proven INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (player, phone));
            CREATE TABLE moved_players (player INTEGER PRIMARY KEY, moved_to INTEGER NOT NULL);
            """,
            // Codes are kept as hashes from now on: one still waiting in the clear is dropped, and its player asks for another.
            """
            DELETE FROM phone_codes WHERE proven = 0;
            CREATE TABLE phone_counts (kind TEXT NOT NULL, subject TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX phone_counts_by_subject ON phone_counts (kind, subject, at);
            """,
            // A code that has proven its number is needed no more, and none is left in the clear.
            "UPDATE phone_codes SET code = '' WHERE proven = 1;"
        );
        var context = routes.Context;
        var outbox = new Outbox(context.DataFolder);
        routes.Owned("/backup/readUserBind", ["userid"], "userid", request => WithPlayer(context, request, CheckBinding));
        routes.Owned(
            "/backup/sendCodeMsg",
            ["userid", "phone"],
            "userid",
            request =>
                WithPhone(context, request, (sql, player, phone) => SendCode(context, outbox, sql, player, phone, request.Form.Client))
        );
        routes.Owned(
            "/backup/bindPhone",
            ["userid", "phone", "code"],
            "userid",
            request =>
                WithPhone(context, request, (sql, player, phone) => Bind(context, sql, player, phone, request["code"], request.Form.Client))
        );
        routes.Owned(
            "/backup/restoreUserData",
            ["userid", "phone"],
            "userid",
            request => WithPhone(context, request, (sql, player, phone) => Move(context, sql, player, phone))
        );
        routes.Owned("/backup/reseatUserAction", ["userid"], "userid", request => WithPlayer(context, request, Reseat));
    }

    /// <summary>Eleven digits, as on the phones of the players that the game was made for.</summary>
    public static bool IsPhoneNumber(string text) => text.Length == 11 && text.All(char.IsAsciiDigit);

    private static async Task<Answer> WithPlayer(ServerContext context, Request request, Func<ISql, long, Answer> answer) =>
        await BackupRoutes.Asker(context, request, "userid") is { } player
            ? await context.Database.TransactionAsync(sql => answer(sql, player.Id))
            : Envelope.Refuse(Codes.BadRequest);

    private static Task<Answer> WithPhone(ServerContext context, Request request, Func<ISql, long, string, Answer> answer) =>
        IsPhoneNumber(request["phone"])
            ? WithPlayer(context, request, (sql, player) => answer(sql, player, request["phone"]))
            : Task.FromResult(Envelope.Refuse(Codes.BadRequest));

    private static Answer CheckBinding(ISql sql, long player)
    {
        if (sql.Row($"SELECT 1 FROM moved_players WHERE player = {player}") is not null)
            return Envelope.Refuse(Moved, "the profile has moved to another device");
        return BoundPhone(sql, player) is { } phone ? Envelope.With(Bound, new { phone }, "bound") : Envelope.Ok();
    }

    private static Answer SendCode(ServerContext context, Outbox outbox, ISql sql, long player, string phone, string address)
    {
        if (BoundPhone(sql, player) == phone)
            return Envelope.Refuse(Bound, "the number is bound to this player already");
        var now = context.Clock.GetUtcNow();
        if (
            sql.Row($"SELECT sent FROM phone_codes WHERE player = {player} AND phone = {phone}") is [long sent]
            && now < DateTimeOffset.FromUnixTimeSeconds(sent) + BetweenCodes
        )
            return Envelope.Refuse(TooSoon, "a code was sent a moment ago");
        var asker = $"{phone} from {address}";
        if (HasReached(context, sql, TextsFromAddress, address) || HasReached(context, sql, TextsToNumberFrom, asker))
            return Envelope.Refuse(TooSoon, "enough codes have been sent for now");

        var code = RandomNumberGenerator.GetString("0123456789", CodeDigits);
        // The player's codes that are too old to count go, so that one player's rows stay few.
        sql.Execute($"DELETE FROM phone_codes WHERE player = {player} AND sent <= {(now - CodeLife).ToUnixTimeSeconds()}");
        sql.Execute(
            $"""
            INSERT OR REPLACE INTO phone_codes (player, phone, code, sent)
            VALUES ({player}, {phone}, {Hash(player, phone, code)}, {now.ToUnixTimeSeconds()})
            """
        );
        Count(context, sql, TextsToNumberFrom, asker);
        Count(context, sql, TextsFromAddress, address);
        outbox.Send(phone, $"Your phone binding code is {code}.");
        return Envelope.Ok();
    }

    private static Answer Bind(ServerContext context, ISql sql, long player, string phone, string code, string address)
    {
        var guesser = $"{phone} from {address}";
        if (HasReached(context, sql, GuessesAtNumberFrom, guesser) || HasReached(context, sql, GuessesFromAddress, address))
            return Envelope.Refuse(WrongCode, "too many wrong codes for now");
        if (!TrySpendCode(context, sql, player, phone, code))
        {
            Count(context, sql, GuessesAtNumberFrom, guesser);
            Count(context, sql, GuessesFromAddress, address);
            return Envelope.Refuse(WrongCode, "wrong code");
        }
        var owner = sql.Row($"SELECT player FROM phone_bindings WHERE phone = {phone}") is [long bound] ? bound : (long?)null;
        if (owner is null || owner == player)
        {
            sql.Execute($"DELETE FROM phone_codes WHERE player = {player} AND phone = {phone}");
            BindTo(sql, player, phone);
            return Envelope.Ok();
        }
        if (BackupRoutes.RicherBackup(sql, owner.Value) is null)
            return Envelope.Refuse(BoundWithoutBackup, "the number's player has no backup");
        // The code has proven the number: the player may now take the profile bound to it.
        sql.Execute($"UPDATE phone_codes SET proven = 1 WHERE player = {player} AND phone = {phone}");
        return Envelope.Refuse(BoundElsewhere, "the number is bound to another player");
    }

    private static Answer Move(ServerContext context, ISql sql, long player, string phone)
    {
        if (!IsFresh(context, sql.Row($"SELECT sent FROM phone_codes WHERE player = {player} AND phone = {phone} AND proven = 1")))
            return Envelope.Refuse(WrongCode, "the number has not been proven");
        if (
            sql.Row($"SELECT player FROM phone_bindings WHERE phone = {phone}") is not [long owner]
            || BackupRoutes.RicherBackup(sql, owner) is not { } data
        )
            return Envelope.Refuse(BackupRoutes.NoBackup, "there is no backup to move");

        sql.Execute($"DELETE FROM phone_codes WHERE player = {player} AND phone = {phone}");
        if (owner != player)
        {
            // The backup comes along, so that the new device can restore it again.
            sql.Execute(
                $"""
                INSERT OR REPLACE INTO backups (player, kind, data, richness, saved)
                SELECT {player}, kind, data, richness, saved FROM backups WHERE player = {owner}
                """
            );
            sql.Execute($"INSERT OR REPLACE INTO moved_players VALUES ({owner}, {player})");
            sql.Execute($"DELETE FROM moved_players WHERE player = {player}");
        }
        BindTo(sql, player, phone);
        // The game unlocks the restore with a moved profile, so the server knows it unlocked too.
        sql.Execute($"INSERT OR IGNORE INTO restore_unlocks VALUES ({player})");
        return Envelope.Ok(data);
    }

    /// <summary>The old device has cleared itself: it starts again as a new player, with no binding and no backup.</summary>
    private static Answer Reseat(ISql sql, long player)
    {
        if (sql.Execute($"DELETE FROM moved_players WHERE player = {player}") > 0)
        {
            sql.Execute($"DELETE FROM backups WHERE player = {player}");
            sql.Execute($"DELETE FROM restore_unlocks WHERE player = {player}");
        }
        return Envelope.Ok();
    }

    private static string? BoundPhone(ISql sql, long player) =>
        sql.Row($"SELECT phone FROM phone_bindings WHERE player = {player}") is [string phone] ? phone : null;

    private static void BindTo(ISql sql, long player, string phone)
    {
        sql.Execute($"DELETE FROM phone_bindings WHERE player = {player} OR phone = {phone}");
        sql.Execute($"INSERT INTO phone_bindings VALUES ({phone}, {player})");
    }

    /// <summary>A code counts once, within its life and its few guesses; a wrong guess uses one up.</summary>
    private static bool TrySpendCode(ServerContext context, ISql sql, long player, string phone, string code)
    {
        var row = sql.Row($"SELECT code, sent, guesses FROM phone_codes WHERE player = {player} AND phone = {phone} AND proven = 0");
        if (row is not [string expected, long sent, long guesses] || guesses >= GuessesPerCode || !IsFresh(context, [sent]))
            return false;
        if (
            !CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(expected),
                Encoding.UTF8.GetBytes(Hash(player, phone, code.Trim()))
            )
        )
        {
            sql.Execute($"UPDATE phone_codes SET guesses = guesses + 1 WHERE player = {player} AND phone = {phone}");
            return false;
        }
        sql.Execute($"UPDATE phone_codes SET guesses = {GuessesPerCode} WHERE player = {player} AND phone = {phone}");
        return true;
    }

    /// <summary>As the account server keeps its mailed codes; the player and the number go into it, so that equal codes differ.</summary>
    private static string Hash(long player, string phone, string code) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{player}:{phone}:{code}"))));

    private static bool HasReached(ServerContext context, ISql sql, Limit limit, string subject) =>
        (long)
            sql.Row(
                $"SELECT count(*) FROM phone_counts WHERE kind = {limit.Kind} AND subject = {subject} AND at > {Now(context) - limit.WindowSeconds}"
            )![0] >= limit.Most;

    /// <summary>Also forgets what no limit counts any more.</summary>
    private static void Count(ServerContext context, ISql sql, Limit limit, string subject)
    {
        sql.Execute($"DELETE FROM phone_counts WHERE kind = {limit.Kind} AND at <= {Now(context) - limit.WindowSeconds}");
        sql.Execute($"INSERT INTO phone_counts VALUES ({limit.Kind}, {subject}, {Now(context)})");
    }

    private static long Now(ServerContext context) => context.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static bool IsFresh(ServerContext context, object[]? sentRow) =>
        sentRow is [long sent] && context.Clock.GetUtcNow() < DateTimeOffset.FromUnixTimeSeconds(sent) + CodeLife;
}
