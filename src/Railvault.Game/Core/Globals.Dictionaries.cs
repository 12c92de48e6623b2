/*
 * Writes dictionaries as text and reads them back, so each writer and its reader must agree on the
 * separators. Flat dictionaries go out through JoinPairs and come back through SplitPairs, with
 * ReadEnumPairs parsing the enum names and values. Arrays need their own separators because commas
 * already divide their numbers. In every reader a repeated key keeps its last value.
 */
namespace Railvault.Core;

// The one-line forms in which the profile stores its dictionaries. Nothing is escaped, and unknown names are skipped.
public static partial class Globals
{
    private const string CouldNotParseInt = "Source string could not parse int";
    private const string CouldNotParseBool = "Source string could not parse bool";

    /// <summary>key,value,key,value</summary>
    public static string convertStringStringDictionaryToString(IReadOnlyDictionary<string, string> dict) => JoinPairs(dict);

    public static string convertEnumIntDictionaryToString<T>(IReadOnlyDictionary<T, int> dict)
        where T : struct, Enum => JoinPairs(dict);

    public static string convertEnumBoolDictionaryToString<T>(IReadOnlyDictionary<T, bool> dict)
        where T : struct, Enum => JoinPairs(dict);

    /// <summary>name-0,2;name-1</summary>
    public static string convertEnumIntArrayDictionaryToString<T>(IReadOnlyDictionary<T, int[]> dict)
        where T : struct, Enum => string.Join(';', dict.Select(pair => $"{pair.Key}-{string.Join(',', pair.Value)}"));

    public static OrderedDictionary<string, string> convertStringToStringStringDictionary(string text)
    {
        var dict = new OrderedDictionary<string, string>();
        foreach (var pair in SplitPairs(text))
            dict[pair[0]] = pair[1];

        return dict;
    }

    public static OrderedDictionary<T, int> convertStringToEnumIntDictionary<T>(string text)
        where T : struct, Enum => ReadEnumPairs<T, int>(text, CouldNotParseInt);

    public static OrderedDictionary<T, bool> convertStringToEnumBoolDictionary<T>(string text)
        where T : struct, Enum => ReadEnumPairs<T, bool>(text, CouldNotParseBool);

    public static OrderedDictionary<T, int[]> convertStringToEnumIntArrayDictionary<T>(string text)
        where T : struct, Enum
    {
        var dict = new OrderedDictionary<T, int[]>();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // This runs before the name is looked up, so an entry without a dash throws even if
            // its name is unknown.
            if (entry.Split('-') is not [var name, var numbers, ..])
                throw new FormatException($"'{entry}' has no list of numbers.");

            // A number that can't be parsed becomes 0 instead of being dropped, so the others keep
            // their indexes: "name-4,x,2" gives 4, 0, 2.
            if (EnumNames<T>.TryParse(name, out var key))
                dict[key] = [.. numbers.Split(',').Select(number => ParseOrLog<int>(number, CouldNotParseInt) ?? 0)];
        }

        return dict;
    }

    /// <summary>
    /// The invariant culture matches the one ParseOrLog reads with.
    /// </summary>
    private static string JoinPairs<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dict) =>
        string.Join(',', dict.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key},{pair.Value}")));

    /// <summary>
    /// Drops a last key that has no value: "a,1,b" yields only a and 1. An empty text splits into
    /// one empty piece, so it yields no pairs.
    /// </summary>
    private static IEnumerable<string[]> SplitPairs(string text) => text.Split(',').Chunk(2).Where(pair => pair.Length == 2);

    private static OrderedDictionary<TKey, TValue> ReadEnumPairs<TKey, TValue>(string text, string error)
        where TKey : struct, Enum
        where TValue : struct, IParsable<TValue>
    {
        var dict = new OrderedDictionary<TKey, TValue>();
        foreach (var pair in SplitPairs(text))
        {
            // An unknown name short-circuits, so its value is neither parsed nor logged. The
            // pattern rejects only null, so 0 and false are stored.
            if (EnumNames<TKey>.TryParse(pair[0], out var key) && ParseOrLog<TValue>(pair[1], error) is { } value)
                dict[key] = value;
        }

        return dict;
    }

    /// <summary>
    /// Returns null on failure, not a default, so that callers can tell a bad text from a real 0 or
    /// false.
    /// </summary>
    private static T? ParseOrLog<T>(string text, string error)
        where T : struct, IParsable<T>
    {
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;

        Log.Error(error);
        return null;
    }
}
