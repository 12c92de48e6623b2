namespace Railvault.Profile;

/// <summary>A gift package that has been bought.</summary>
public readonly record struct CustomizationGetFlag(float price, int priceType, int version)
{
    /// <summary>The form in which the profile stores bought packages: price_type_version;price_type_version</summary>
    public static string Write(IEnumerable<CustomizationGetFlag> flags) =>
        string.Join(
            ';',
            flags.Select(flag => string.Create(CultureInfo.InvariantCulture, $"{flag.price}_{flag.priceType}_{flag.version}"))
        );

    /// <summary>Skips an item that cannot be read, which is not worth the rest of the profile.</summary>
    public static List<CustomizationGetFlag> ReadList(string? text) =>
        [.. (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(Read).OfType<CustomizationGetFlag>()];

    private static CustomizationGetFlag? Read(string text)
    {
        if (
            text.Split('_') is [var first, var second, var third, ..]
            && float.TryParse(first, CultureInfo.InvariantCulture, out var price)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var type)
            && int.TryParse(third, CultureInfo.InvariantCulture, out var version)
        )
            return new(price, type, version);

        Log.Warning($"'{text}' is not a gift package.");
        return null;
    }
}
