namespace Railvault.Shop;

// The form in which the profile stores the discount during which each product was bought: product_date;product_date
public sealed partial class CoinButtonHelper
{
    public static string getStringFromDictionary(IReadOnlyDictionary<string, DateTime> dates) =>
        string.Join(';', dates.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}_{pair.Value:d}")));

    public static OrderedDictionary<string, DateTime> getDictionartFromString(string? text)
    {
        var dates = new OrderedDictionary<string, DateTime>();
        foreach (var item in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // A product's id may hold underscores; a date holds none.
            var split = item.LastIndexOf('_');
            if (split < 0)
                throw new FormatException($"'{item}' has no date.");
            dates.Add(item[..split], DateTime.Parse(item[(split + 1)..], CultureInfo.InvariantCulture));
        }

        return dates;
    }
}
