using System.Text.Json;

namespace Railvault.Online;

/// <summary>The game server's settings and events: the settings, the daily word, promotions, the payment settings and gifts.</summary>
public static class SettingsEndpoints
{
    /// <summary>A signed properties text of settings that lay over the packaged ones.</summary>
    public static readonly Endpoint<SignedText> Settings = Endpoint
        .SignedForText("OnlineSettings", "/game/settings", "userid", "t", "version")
        .SignedBy("userid");

    public static readonly Endpoint<Reply<DailyWordData>> DailyWord = Endpoint
        .Signed("GetDailyWord", "/task/daily", OnlineJson.Reader.ReplyDailyWordData, "userid")
        .SignedBy("userid");

    public static readonly Endpoint<Reply<JsonElement>> Popup = Unsigned("GetPopup", "/game/popup");
    public static readonly Endpoint<Reply<JsonElement>> PaymentSettings = Unsigned("GetGameConfirm", "/game/getGameConfirm");
    public static readonly Endpoint<Reply<JsonElement>> Gifts = Unsigned("GetCustomizationGift", "/game/gift");

    /// <summary>Where this channel's newest version is to be had.</summary>
    public static readonly Endpoint<PlainText> GameConfig = Endpoint.Page(
        "QueryNewVersion",
        "/game_config",
        "consumer_key",
        "channel_id",
        "source_type"
    );

    /// <summary>The unsigned posts that say who is asking, by path, for <see cref="WWWObject"/>.</summary>
    public static readonly FrozenDictionary<string, Endpoint<Reply<JsonElement>>> ByPath = new[]
    {
        Popup,
        PaymentSettings,
        Gifts,
    }.ToFrozenDictionary(endpoint => endpoint.Path);

    /// <summary>The download address in a reply of <see cref="GameConfig"/>, read as the road reads replies; null if it has none.</summary>
    public static string? ReadNewVersion(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, OnlineJson.Reader.NewVersionReply)?.result?.download_url;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads a reply's text as the road reads it; null for one that is no envelope with a code.</summary>
    public static Reply<JsonElement>? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, OnlineJson.Reader.ReplyJsonElement) is { code: not null } reply ? reply : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Endpoint<Reply<JsonElement>> Unsigned(string name, string path) =>
        Endpoint.Open(name, path, OnlineJson.Reader.ReplyJsonElement, "t", "version", "userid", "operator");
}

/// <summary>The day's word, with a checksum by which the game knows it genuine.</summary>
public sealed record DailyWordData
{
    public string word { get; init; } = "";
    public int secondsLeft { get; init; }
    public string checksum { get; init; } = "";
}

/// <summary>The answer of <see cref="SettingsEndpoints.GameConfig"/>, which is no envelope: its "result" says where the newest version is.</summary>
public sealed record NewVersionReply(NewVersionReply.Release? result)
{
    public sealed record Release(string? download_url);
}
