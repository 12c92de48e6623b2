using System.Text.Json;

namespace Railvault.Server.Road;

/// <summary>The JSON envelope of every game-server answer: a code, a message, the server's time and the route's own members.</summary>
internal static class Envelope
{
    public const int Success = 0;

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Success, with "data" when it is given.</summary>
    public static Answer Ok(object? data = null) => With(Success, data is null ? [] : new() { ["data"] = data });

    /// <summary>A refusal that changes nothing.</summary>
    public static Answer Refuse(int code, string message = "refused") => With(code, [], message);

    /// <summary>Any code, with members beside "code", "msg" and "systime", in the order given.</summary>
    public static Answer With(int code, Dictionary<string, object?> members, string? message = null)
    {
        var envelope = new Dictionary<string, object?> { ["code"] = code, ["msg"] = message ?? (code == Success ? "ok" : "refused") };
        foreach (var (name, value) in members)
            envelope[name] = value;
        return new Answer(envelope);
    }

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static byte[] Utf8(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);
}

/// <summary>What a route answers: a JSON envelope, or a text as it stands.</summary>
internal sealed class Answer
{
    private readonly Dictionary<string, object?>? envelope;
    private readonly string? text;

    public Answer(Dictionary<string, object?> envelope) => this.envelope = envelope;

    private Answer(string text) => this.text = text;

    public static Answer Text(string text) => new(text);

    /// <summary>The envelope's code; null for a text.</summary>
    public int? Code => envelope?["code"] as int?;

    /// <summary>In UTF-8, as it is sent.</summary>
    public byte[] Write(long systime)
    {
        if (envelope is null)
            return Encoding.UTF8.GetBytes(text!);
        envelope.TryAdd("systime", systime);
        return Envelope.Utf8(envelope);
    }
}
