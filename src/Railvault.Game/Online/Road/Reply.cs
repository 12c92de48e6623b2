using System.Text.Json.Serialization;

namespace Railvault.Online;

/// <summary>
/// The members that every JSON envelope of the game server has. An endpoint's reply derives from it and adds its own members, such as
/// "data". A reply without "code" is no success, whatever else it holds.
/// </summary>
public record Reply
{
    [JsonPropertyName("code")]
    public int? code { get; init; }

    /// <summary>Only ever logged.</summary>
    [JsonPropertyName("msg")]
    public string? msg { get; init; }

    /// <summary>The server's time, in seconds since 1970.</summary>
    [JsonPropertyName("systime")]
    public long? systime { get; init; }
}

/// <summary>A reply that carries nothing but its code.</summary>
public sealed record PlainReply : Reply;

/// <summary>A reply whose "data" is an object or a list of one type.</summary>
public sealed record Reply<TData> : Reply
{
    [JsonPropertyName("data")]
    public TData? data { get; init; }
}

/// <summary>A signed properties text whose checksum line matched: its body and the properties read from it.</summary>
public sealed record SignedText(string Body, IReadOnlyDictionary<string, string> Properties);

/// <summary>A reply as it came, as text. It counts as success whenever the server answered at all.</summary>
public sealed record PlainText(string Text);

/// <summary>A reply with every member kept, for a caller that reads members that it does not declare.</summary>
public sealed record OpenReply : Reply
{
    // Settable, since the reader cannot hand extension data to an init-only member.
    [JsonExtensionData]
    public Dictionary<string, System.Text.Json.JsonElement>? members { get; set; }
}
