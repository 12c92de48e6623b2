namespace Railvault.Server.MonthCard;

/// <summary>
/// The month card: 30 days of a daily reward from the day that its purchase is reported, one claim a day. A day is the server's
/// calendar day. A purchase reported while a card runs adds its 30 days at the end.
/// </summary>
internal static class MonthCardRoutes
{
    public const int Days = 30;

    /// <summary>No card runs.</summary>
    public const int NoCard = 4001;

    /// <summary>Today's purchase has been reported already.</summary>
    public const int AlreadyReported = 4101;

    /// <summary>Today's reward has been taken already.</summary>
    public const int AlreadyCollected = 4102;

    public static void Map(GameRoutes routes)
    {
        routes.Context.Database.Migrate(
            "month_card",
            """
            CREATE TABLE month_cards (player INTEGER PRIMARY KEY, ends TEXT NOT NULL, reported TEXT NOT NULL);
            CREATE TABLE month_card_claims (player INTEGER NOT NULL, day TEXT NOT NULL, PRIMARY KEY (player, day));
            """
        );
        var context = routes.Context;
        routes.Owned("/game/buyvip", ["userid"], "userid", request => WithPlayer(context, request, Buy, isPaid: true));
        routes.Owned("/game/readvip", ["userid"], "userid", request => WithPlayer(context, request, ReadCard, isRead: true));
        routes.Owned("/game/readfree", ["userid"], "userid", request => WithPlayer(context, request, ReadReward, isRead: true));
        routes.Owned("/game/updatefree", ["userid"], "userid", request => WithPlayer(context, request, Claim));
    }

    // What only reads takes no write lock.
    private static async Task<Answer> WithPlayer(
        ServerContext context,
        Request request,
        Func<ISql, long, DateOnly, Answer> answer,
        bool isPaid = false,
        bool isRead = false
    ) =>
        request.TryInt("userid", out var id) && await context.Players.Ensure(id) is { } player
            ? isRead
                ? answer(context.Database, player.Id, context.Today)
                : await context.Database.TransactionAsync(sql => answer(sql, player.Id, context.Today), isDurable: isPaid)
            : Envelope.Refuse(Codes.BadRequest);

    private static Answer Buy(ISql sql, long player, DateOnly today)
    {
        var card = Card(sql, player);
        if (card?.Reported == today)
            return Envelope.Refuse(AlreadyReported, "the purchase has been reported");
        var from = card is { } running && running.Ends > today ? running.Ends : today;
        sql.Execute($"INSERT OR REPLACE INTO month_cards VALUES ({player}, {Day(from.AddDays(Days))}, {Day(today)})");
        return Envelope.Ok();
    }

    /// <summary>The days whose reward is still to take: today's counts until it is claimed.</summary>
    private static Answer ReadCard(ISql sql, long player, DateOnly today) =>
        DaysLeft(sql, player, today) is { } days
            ? Envelope.Ok(new { lastday = days - (HasClaimed(sql, player, today) ? 1 : 0) })
            : Envelope.Refuse(NoCard, "no card");

    private static Answer ReadReward(ISql sql, long player, DateOnly today) =>
        DaysLeft(sql, player, today) is null
            ? Envelope.Refuse(NoCard, "no card")
            : Envelope.Ok(new { free = HasClaimed(sql, player, today) ? 1 : 0 });

    private static Answer Claim(ISql sql, long player, DateOnly today)
    {
        if (DaysLeft(sql, player, today) is null)
            return Envelope.Refuse(NoCard, "no card");
        return sql.Execute($"INSERT OR IGNORE INTO month_card_claims VALUES ({player}, {Day(today)})") == 1
            ? Envelope.Ok()
            : Envelope.Refuse(AlreadyCollected, "today's reward has been taken");
    }

    /// <summary>Counting today; null when no card runs.</summary>
    private static int? DaysLeft(ISql sql, long player, DateOnly today) =>
        Card(sql, player) is { } card && card.Ends > today ? card.Ends.DayNumber - today.DayNumber : null;

    private static bool HasClaimed(ISql sql, long player, DateOnly today) =>
        sql.Row($"SELECT 1 FROM month_card_claims WHERE player = {player} AND day = {Day(today)}") is not null;

    private static (DateOnly Ends, DateOnly Reported)? Card(ISql sql, long player) =>
        sql.Row($"SELECT ends, reported FROM month_cards WHERE player = {player}") is [string ends, string reported]
            ? (
                DateOnly.ParseExact(ends, "yyyy-MM-dd", CultureInfo.InvariantCulture),
                DateOnly.ParseExact(reported, "yyyy-MM-dd", CultureInfo.InvariantCulture)
            )
            : null;

    private static string Day(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
