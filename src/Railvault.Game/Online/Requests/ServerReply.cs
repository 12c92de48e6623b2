using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Railvault.Online;

/// <summary>The JSON envelope of the game server's replies. Code 0 is success.</summary>
public sealed record ServerReply(int Code, string Message, JsonElement Data)
{
    /// <summary>False for a failed request, and for a reply that is not a JSON object with a whole-number "code".</summary>
    public static bool TryRead(WebCall call, [NotNullWhen(true)] out ServerReply? reply)
    {
        reply = null;
        return call.Error is null && TryParse(call.Text, out reply);
    }

    public static bool TryParse(string text, [NotNullWhen(true)] out ServerReply? reply)
    {
        reply = null;
        try
        {
            var root = JsonElement.Parse(text);
            if (int.TryParse(root.Text("code"), CultureInfo.InvariantCulture, out var code))
                reply = new ServerReply(code, root.Text("msg"), root.Member("data"));
        }
        catch (JsonException exception)
        {
            Log.Warning($"The server's reply is not JSON: {exception.Message}");
        }
        return reply is not null;
    }
}

/// <summary>Reads JSON from outside without ever throwing: what is missing or of another kind reads as nothing.</summary>
public static class LenientJson
{
    public static JsonElement Member(this JsonElement json, string name) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty(name, out var member) ? member : default;

    /// <summary>A text member, or the digits of a number.</summary>
    public static string Text(this JsonElement json, string name) =>
        json.Member(name) is { ValueKind: JsonValueKind.String or JsonValueKind.Number } member ? member.ToString() : "";

    public static int Int(this JsonElement json, string name, int fallback = 0) =>
        int.TryParse(json.Text(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static IEnumerable<JsonElement> Items(this JsonElement json) =>
        json.ValueKind == JsonValueKind.Array ? json.EnumerateArray() : [];
}
