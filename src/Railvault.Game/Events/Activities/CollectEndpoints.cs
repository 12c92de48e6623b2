using System.Text.Json;
using System.Text.Json.Serialization;
using Railvault.Online;

namespace Railvault.Events;

/// <summary>The collect activity's calls of the game server.</summary>
public static class CollectEndpoints
{
    /// <summary>The ranking is served, but the player has handed in nothing yet.</summary>
    public const int NothingHandedIn = 6105;

    public static readonly Endpoint<Reply<CollectRankData>> Rank = Endpoint
        .Signed<Reply<CollectRankData>>(
            "Get CollectActivity Rank",
            "/collect/rank",
            "userid",
            "t",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "version"
        )
        .SignedBy("userid", "t", "version")
        .Succeeds(0, NothingHandedIn);

    public static readonly Endpoint<Reply<List<CollectPart>>> Submit = Endpoint
        .Signed<Reply<List<CollectPart>>>(
            "CollectActivity SubmitScore",
            "/collect/submit",
            "userid",
            "t",
            "version",
            "type",
            "debris",
            "info"
        )
        .SignedBy("userid", "type", "debris", "t", "version");

    /// <summary>A run's count for the activity that counts runs; the reply carries the kind's fresh figures.</summary>
    public static readonly Endpoint<Reply<JsonElement>> SubmitCount = Endpoint
        .Signed<Reply<JsonElement>>(
            "GreatWall SubmitScore",
            "/collect/submit",
            "userid",
            "version",
            "num",
            "info",
            Endpoint.Identifier,
            Endpoint.Checksum,
            "t"
        )
        .SignedBy("userid", "t", "version", "num")
        .Succeeds(0, 6002);

    /// <summary>Trades the partner activity's fragments for a card, sent to the player's phone number.</summary>
    public static readonly Endpoint<Reply<JsonElement>> ExchangeGoods = Endpoint
        .Signed<Reply<JsonElement>>(
            "YouKu ExchangeGoods",
            "/collect/exchangeGoods",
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
