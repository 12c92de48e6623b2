using System.Collections.Immutable;

namespace Railvault.Server.Activities;

/// <summary>
/// The film-reel activity: runs hand in the reels they found, the server keeps each player's total for the week's activity, and a total
/// buys one of three cards while the week's stock of that card lasts. The phone number that a card is sent to comes from this machine
/// only, is checked for its form and is not kept.
/// </summary>
internal static class PartnerRoutes
{
    /// <summary>The total is below the card's price; the reply carries the player's fresh figures.</summary>
    public const int TooFewReels = 3002;

    /// <summary>The week's stock of the card is gone; the reply carries the fresh figures.</summary>
    public const int SoldOut = 3003;

    /// <summary>The chance of a reel at a pickup point, in hundred-thousandths.</summary>
    public const int Weight = 3000;

    private const int MostReelsAtOnce = 1_000;
    private const int PhoneDigits = 11;

    /// <summary>The cards by their ids: what each costs in reels and how many a week's activity has.</summary>
    public static readonly ImmutableArray<(int Id, int Price, int Stock)> Cards = [(2001, 10, 500), (2002, 25, 200), (2003, 60, 50)];

    public static void Map(GameRoutes routes)
    {
        routes.Context.Database.Migrate(
            "partner",
            """
            CREATE TABLE partner_reels (week INTEGER NOT NULL, player INTEGER NOT NULL, reels INTEGER NOT NULL, PRIMARY KEY (week, player));
            CREATE TABLE partner_cards (week INTEGER NOT NULL, player INTEGER NOT NULL, goods INTEGER NOT NULL, at INTEGER NOT NULL);
            """
        );
        var context = routes.Context;
        routes.Owned(
            "/collect/exchangeGoods",
            ["tel", "userid", "t", "version", "goodsid"],
            "userid",
            request => Exchange(context, request)
        );
    }

    /// <summary>What the activity list and every answer carry: the chance of a reel, the player's total and each card's price and stock.</summary>
    public static Dictionary<string, object?> Figures(ServerContext context, int week, long player) =>
        new()
        {
            ["weight"] = Weight,
            ["collectNum"] = Reels(context.Database, week, player),
            ["goods"] = Cards.ToDictionary(
                card => card.Id.ToString(CultureInfo.InvariantCulture),
                card =>
                    (object?)
                        new Dictionary<string, object?> { ["exchangeNum"] = card.Price, ["limitNum"] = Left(context.Database, week, card) }
            ),
        };

    /// <summary>A run's reels, the "num" of a hand-in.</summary>
    public static async Task<Answer> Submit(ServerContext context, Request request, int week, long player)
    {
        if (!request.TryInt("num", out var reels) || reels is < 1 or > MostReelsAtOnce)
            return Envelope.Refuse(Codes.BadRequest);
        await context.Database.ExecuteAsync(
            $"""
            INSERT INTO partner_reels VALUES ({week}, {player}, {reels})
            ON CONFLICT (week, player) DO UPDATE SET reels = MIN(reels + {reels}, {int.MaxValue})
            """
        );
        return Envelope.Ok(Figures(context, week, player));
    }

    private static async Task<Answer> Exchange(ServerContext context, Request request)
    {
        if (!request.IsFromThisMachine)
            return Envelope.Refuse(CollectRoutes.NotThisMachine, "only this machine may send a phone number");
        if (!request.TryInt("userid", out var id) || await context.Players.Ensure(id) is not { } player)
            return Envelope.Refuse(Codes.BadRequest);
        var (week, kind) = ActivityRoutes.Current(context);
        if (kind != ActivityPayloads.PartnerVideo)
            return Envelope.Refuse(CollectRoutes.NotRunning, "no partner activity");
        if (!IsPhoneNumber(request["tel"]) || !request.TryInt("goodsid", out var goods) || !Cards.Any(c => c.Id == goods))
            return Envelope.Refuse(Codes.BadRequest);
        var card = Cards.Single(c => c.Id == goods);
        var now = context.Clock.GetUtcNow().ToUnixTimeSeconds();
        // One transaction, so that two exchanges at once can neither spend the same reels nor the last card twice.
        var code = await context.Database.TransactionAsync(sql =>
        {
            if (Reels(sql, week, player.Id) < card.Price)
                return TooFewReels;
            if (Left(sql, week, card) <= 0)
                return SoldOut;
            sql.Execute($"UPDATE partner_reels SET reels = reels - {card.Price} WHERE week = {week} AND player = {player.Id}");
            sql.Execute($"INSERT INTO partner_cards VALUES ({week}, {player.Id}, {card.Id}, {now})");
            return Envelope.Success;
        });
        return Envelope.With(code, Figures(context, week, player.Id));
    }

    public static bool IsPhoneNumber(string text) => text.Length == PhoneDigits && text.All(char.IsAsciiDigit);

    private static long Reels(ISql sql, int week, long player) =>
        sql.Row($"SELECT reels FROM partner_reels WHERE week = {week} AND player = {player}") is [long reels] ? reels : 0;

    private static long Left(ISql sql, int week, (int Id, int Price, int Stock) card) =>
        card.Stock - (long)sql.Row($"SELECT count(*) FROM partner_cards WHERE week = {week} AND goods = {card.Id}")![0];
}
