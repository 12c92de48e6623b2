using System.Text.Encodings.Web;
using System.Text.Json;

namespace Railvault.Core;

/// <summary>JSON as plain values: dictionaries, lists, texts, longs, doubles, truth values and null.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null when the text is not JSON.</summary>
    public static object? Parse(string? text, bool numbersAsDoubles = false)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return ToValue(document.RootElement, numbersAsDoubles);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A value that the road has read already, such as the "data" of a reply.</summary>
    public static object? FromElement(JsonElement element, bool numbersAsDoubles = false) => ToValue(element, numbersAsDoubles);

    /// <summary>Null unless the text is a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string? text) => Parse(text) as Dictionary<string, object?>;

    /// <summary>Compact text, with members in the order they were added.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, Compact);

    private static object? ToValue(JsonElement element, bool numbersAsDoubles) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => ToDictionary(element, numbersAsDoubles),
            JsonValueKind.Array => element.EnumerateArray().Select(item => ToValue(item, numbersAsDoubles)).ToList(),
            JsonValueKind.Number when !numbersAsDoubles && element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => element.GetDouble(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            _ => null,
        };

    private static Dictionary<string, object?> ToDictionary(JsonElement element, bool numbersAsDoubles)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            members[member.Name] = ToValue(member.Value, numbersAsDoubles);

        return members;
    }
}
