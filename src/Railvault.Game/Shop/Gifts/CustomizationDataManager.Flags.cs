namespace Railvault.Shop;

/// <summary>A gift package that has been bought.</summary>
public readonly record struct CustomizationGetFlag(float price, int priceType, int version);

// The form in which the profile stores bought packages: price_type_version;price_type_version
public sealed partial class CustomizationDataManager
{
    public static string getStringFromFlags(IEnumerable<CustomizationGetFlag> flags) =>
        string.Join(
            ';',
            flags.Select(flag => string.Create(CultureInfo.InvariantCulture, $"{flag.price}_{flag.priceType}_{flag.version}"))
        );

    public static List<CustomizationGetFlag> getFlagListFromString(string? text) =>
        [.. (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(ReadFlag)];

    private static CustomizationGetFlag ReadFlag(string text) =>
        text.Split('_') is [var price, var type, var version, ..]
            ? new(
                float.Parse(price, CultureInfo.InvariantCulture),
                int.Parse(type, CultureInfo.InvariantCulture),
                int.Parse(version, CultureInfo.InvariantCulture)
            )
            : throw new FormatException($"'{text}' is not a gift package.");
}
