using System.Text.Json;
using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Events;

/// <summary>
/// The calls of the collect activity and of the Veziz Adur activity, which share the server's paths: the server answers for the kind that
/// runs.
/// </summary>
public static class CollectEndpoints
{
    /// <summary>The ranking is served, but the player has handed in nothing yet.</summary>
    public const int NothingHandedIn = 6105;

    /// <summary>A Veziz Adur run's tokens were counted already.</summary>
    public const int AlreadyCounted = 6002;

    public static readonly Endpoint<Reply<CollectRankData>> Rank = Endpoint
        .Signed(
            "Get CollectActivity Rank",
            "/collect/rank",
            EventsJson.Reader.ReplyCollectRankData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t", "version")
        .Succeeds(0, NothingHandedIn);

    public static readonly Endpoint<Reply<List<CollectPart>>> Submit = Endpoint
        .Signed(
            "CollectActivitySubmitFragment",
            "/collect/submit",
            EventsJson.Reader.ReplyListCollectPart,
            "userid",
            "t",
            "version",
            "type",
            "debris",
            "info"
        )
        .SignedBy("userid", "type", "debris", "t", "version")
        .TimesOutAs(" CollectActivity SubmitScore timeout");

    /// <summary>Carries a phone number, so it goes to no server but this machine's own.</summary>
    public static readonly Endpoint<PlainReply> SubmitTel = Endpoint
        .Signed(
            "CollectActivitySubmitPhoneNum",
            "/collect/submitTel",
            OnlineJson.Reader.PlainReply,
            "userid",
            "t",
            "version",
            "tel",
            Endpoint.Identifier,
            Endpoint.Checksum
        )
        .SignedBy("tel", "userid", "t", "version")
        .Secret();

    public static readonly Endpoint<Reply<WallRankData>> WallRank = Endpoint
        .Signed(
            "Get Veziz Adur Rank",
            "/collect/rank",
            EventsJson.Reader.ReplyWallRankData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t", "version")
        .Succeeds(0, NothingHandedIn);

    /// <summary>A run's count, for the Veziz Adur activity or the partner activity; the partner's answer carries its fresh figures.</summary>
    public static readonly Endpoint<Reply<JsonElement>> WallSubmit = Endpoint
        .Signed(
            "Veziz Adur SubmitScore",
            "/collect/submit",
            OnlineJson.Reader.ReplyJsonElement,
            "userid",
            "version",
            "num",
            "info",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "t"
        )
        .SignedBy("userid", "t", "version", "num")
        .Succeeds(0, AlreadyCounted);

    /// <summary>Trades the partner activity's fragments for a card, sent to the player's phone number.</summary>
    public static readonly Endpoint<Reply<JsonElement>> ExchangeGoods = Endpoint
        .Signed(
            "YouKu ExchangeGoods",
            "/collect/exchangeGoods",
            OnlineJson.Reader.ReplyJsonElement,
            "userid",
            "version",
            "tel",
            "goodsid",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "t"
        )
        .SignedBy("tel", "userid", "t", "version", "goodsid")
        .Secret();

    /// <summary>An exchange refused for too few fragments or an empty stock; its reply still carries the fresh figures.</summary>
    public static readonly ImmutableArray<int> ExchangeRefusedWithFigures = [3002, 3003];

    public static readonly Endpoint<Reply<WallAwardData>> WallAward = Endpoint
        .Signed(
            "Get Veziz Adur Award",
            "/collect/award",
            EventsJson.Reader.ReplyWallAwardData,
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t", "version");
}

public sealed record WallRankData
{
    [JsonPropertyName("list")]
    public WallRankList? list { get; init; }
}

public sealed record WallRankList
{
    [JsonPropertyName("currank")]
    public int currank { get; init; }

    [JsonPropertyName("curnum")]
    public int curnum { get; init; }

    [JsonPropertyName("ranklist")]
    [JsonConverter(typeof(EntryByEntry))]
    public List<WallRankRow>? ranklist { get; init; }
}

public sealed record WallRankRow
{
    [JsonPropertyName("nick")]
    public string nick { get; init; } = "";

    [JsonPropertyName("rank")]
    public int rank { get; init; }

    [JsonPropertyName("num")]
    public int num { get; init; }

    [JsonPropertyName("userid")]
    public long userid { get; init; }
}

/// <summary>Whether the player won a prize, and which.</summary>
public sealed record WallAwardData
{
    /// <summary>1 won, 2 not won; anything else leaves what was known.</summary>
    [JsonPropertyName("isaward")]
    public int isaward { get; init; }

    /// <summary>1 a prize of the game, 2 a real prize.</summary>
    [JsonPropertyName("type")]
    public int type { get; init; }

    [JsonPropertyName("awardtype")]
    public int awardtype { get; init; }

    [JsonPropertyName("awardnum")]
    public int awardnum { get; init; }
}

public sealed record CollectRankData
{
    [JsonPropertyName("list")]
    public CollectRankList? list { get; init; }
}

public sealed record CollectRankList
{
    /// <summary>The player's parts by their number, "1" to "4", and "receiveNum".</summary>
    [JsonPropertyName("userInfo")]
    public Dictionary<string, long>? userInfo { get; init; }

    [JsonPropertyName("ranklist")]
    [JsonConverter(typeof(EntryByEntry))]
    public List<CollectRankRow>? ranklist { get; init; }
}

public sealed record CollectRankRow
{
    [JsonPropertyName("nick")]
    public string nick { get; init; } = "";

    [JsonPropertyName("time")]
    public long time { get; init; }

    [JsonPropertyName("num")]
    public int num { get; init; }

    [JsonPropertyName("userid")]
    public long userid { get; init; }
}

public sealed record CollectPart
{
    [JsonPropertyName("debrisId")]
    public int debrisId { get; init; }

    [JsonPropertyName("debrisName")]
    public string debrisName { get; init; } = "";

    [JsonPropertyName("debrisProbability")]
    public string debrisProbability { get; init; } = "";
}
