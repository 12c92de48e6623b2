namespace Railvault.Core;

/// <summary>Reads an enumeration's member names. Unlike <c>Enum.TryParse</c> it takes no lists, and a number only where it is asked for one.</summary>
public static class EnumNames<T>
    where T : struct, Enum
{
    public static readonly ImmutableArray<T> All = [.. Enum.GetValues<T>()];

    private static readonly IReadOnlyDictionary<string, T> Exact = Index(StringComparer.Ordinal);
    private static readonly IReadOnlyDictionary<string, T> AnyCase = Index(StringComparer.OrdinalIgnoreCase);

    private static readonly IReadOnlyDictionary<long, T> ByNumber = All.DistinctBy(Number).ToDictionary(Number);

    public static bool TryParse(string? name, out T value) => Exact.TryGetValue(name ?? "", out value);

    public static bool TryParseIgnoringCase(string? name, out T value) => AnyCase.TryGetValue(name ?? "", out value);

    /// <summary>A member by its number, in plain decimal with an optional sign; a number that no member has is none.</summary>
    public static bool TryParseNumber(string? text, out T value)
    {
        value = default;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && ByNumber.TryGetValue(number, out value);
    }

    public static T Parse(string name) =>
        TryParse(name, out var value) ? value : throw new FormatException($"'{name}' is not a {typeof(T).Name}.");

    private static Dictionary<string, T> Index(StringComparer comparer)
    {
        var index = new Dictionary<string, T>(All.Length, comparer);
        foreach (var (name, value) in Enum.GetNames<T>().Zip(All))
            index.TryAdd(name, value);

        return index;
    }

    private static long Number(T value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);
}
