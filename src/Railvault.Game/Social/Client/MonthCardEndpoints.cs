namespace Railvault.Social.Client;

/// <summary>The month card's requests of the game server. Each carries the player's id, signed.</summary>
public static class MonthCardEndpoints
{
    public static readonly Endpoint<Reply<MonthCardData>> ReadVip = AsUser("MonthCardReadVip", SocialManager.MONTH_CARD_READ_VIP);
    public static readonly Endpoint<Reply<MonthCardData>> BuyVip = AsUser("MonthCardBuyVip", SocialManager.MONTH_CARD_BUY_VIP);
    public static readonly Endpoint<Reply<MonthCardData>> ReadFree = AsUser("MonthCardReadFree", SocialManager.MONTH_CARD_READ_FREE);

    public static readonly Endpoint<Reply<MonthCardData>> UpdateFree = AsUser("MonthCardUpdateFree", SocialManager.MONTH_CARD_UPDATE_FREE);

    private static Endpoint<Reply<MonthCardData>> AsUser(string name, string path) =>
        Endpoint.Signed<Reply<MonthCardData>>(name, path, "userid").SignedBy("userid");
}

/// <summary>What the month card's replies carry: the days that are left, and whether today's reward was taken.</summary>
public sealed record MonthCardData
{
    public int lastday { get; init; }
    public int free { get; init; }
}
