namespace Railvault.Core;

/// <summary>
/// The game's one view of its own over a read JSON tree, beside <see cref="MyJsonData"/>'s getters and <see cref="JSONReader"/>'s mapping:
/// a value of <see cref="Json.Parse"/> that came from outside. Nothing throws: what is missing or of another kind reads as nothing.
/// </summary>
public readonly struct LenientJson(object? value)
{
    public bool IsList => value is List<object?>;

    public static LenientJson Parse(string? text) => new(Json.Parse(text));

    /// <summary>A view of what the road has read already, such as the "data" of a reply.</summary>
    public static LenientJson Of(System.Text.Json.JsonElement element) => new(Json.FromElement(element));

    public LenientJson Member(string name) => new((value as Dictionary<string, object?>)?.GetValueOrDefault(name));

    public string Text(string name) => Member(name).ToString();

    public int Int(string name, int fallback = 0) => Member(name).AsInt() ?? fallback;

    /// <summary>A whole number, also one that is written as a text.</summary>
    public int? AsInt() => int.TryParse(ToString(), CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool Has(string name) => value is Dictionary<string, object?> members && members.ContainsKey(name);

    public bool IsObject => value is Dictionary<string, object?>;

    /// <summary>A number, also one that is written as a text; null for anything else.</summary>
    public double? AsDouble() =>
        double.TryParse(ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>A boolean, also one written as "true" or "false" in any case; null for anything else.</summary>
    public bool? AsBool() =>
        value switch
        {
            bool flag => flag,
            string text when bool.TryParse(text, out var flag) => flag,
            _ => null,
        };

    public IEnumerable<LenientJson> Items() => (value as List<object?>)?.Select(item => new LenientJson(item)) ?? [];

    /// <summary>A text, or the digits of a number; empty for anything else.</summary>
    public override string ToString() => value is string or long or double ? Convert.ToString(value, CultureInfo.InvariantCulture)! : "";
}
