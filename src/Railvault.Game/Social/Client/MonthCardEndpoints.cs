using System.Text.Json.Serialization.Metadata;
using Railvault.Online;

namespace Railvault.Social;

/// <summary>The month card's requests. Each carries the player's id alone.</summary>
public static class MonthCardEndpoints
{
    /// <summary>No card runs.</summary>
    public const int NoCard = 4001;

    /// <summary>The purchase had been reported already.</summary>
    public const int AlreadyReported = 4101;

    public static readonly Endpoint<Reply<CardDays>> ReadVip = Card("CheckMonthCard", "/game/readvip", SocialJson.Reader.ReplyCardDays);
    public static readonly Endpoint<PlainReply> BuyVip = Card("BuyMonthCard", "/game/buyvip", OnlineJson.Reader.PlainReply)
        .Succeeds(0, AlreadyReported);
    public static readonly Endpoint<Reply<CardReward>> ReadFree = Card(
        "CheckCollectMonthCardReward",
        "/game/readfree",
        SocialJson.Reader.ReplyCardReward
    );
    public static readonly Endpoint<PlainReply> UpdateFree = Card(
        "CollectMonthCardReward",
        "/game/updatefree",
        OnlineJson.Reader.PlainReply
    );

    private static Endpoint<T> Card<T>(string name, string path, JsonTypeInfo<T> reply)
        where T : Reply => Endpoint.Signed(name, path, reply, "userid").SignedBy("userid");
}

/// <summary>How long the card still runs.</summary>
public sealed record CardDays
{
    /// <summary>Counting today.</summary>
    public int lastday { get; init; }
}

/// <summary>Whether today's reward has been taken: 0 for not yet.</summary>
public sealed record CardReward
{
    public int free { get; init; }
}
