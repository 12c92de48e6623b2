/*
 * Writes dictionaries into a binary payload and reads them back, one pair after another. The
 * public methods only fix the types and hand the work to WritePairs and ReadPairs, which share one
 * layout: a 32-bit count, then each key as a string followed by its value. Nothing in the bytes
 * tells the value's type, so data must be read by the counterpart of the method that wrote it.
 * Enumeration keys pass through EnumNames on the way in.
 */
namespace Railvault.Core;

// Inside a payload a dictionary is a count followed by that many pairs; an enumeration's keys go by name.
public static partial class FileUtil
{
    public static void WriteStringStringDictionary(BinaryWriter writer, IReadOnlyDictionary<string, string> dict) =>
        WritePairs(writer, dict, writer.Write);

    public static void WriteEnumStringDictionary<T>(BinaryWriter writer, IReadOnlyDictionary<T, string> dict)
        where T : struct, Enum => WritePairs(writer, dict, writer.Write);

    public static void WriteEnumIntDictionary<T>(BinaryWriter writer, IReadOnlyDictionary<T, int> dict)
        where T : struct, Enum => WritePairs(writer, dict, writer.Write);

    public static Dictionary<string, string> ReadStringStringDictionary(BinaryReader reader) =>
        ReadPairs<string, string>(reader, reader.ReadString, AnyName);

    /// <summary>Skips a name that is not exactly a member's.</summary>
    public static Dictionary<T, string> ReadEnumStringDictionary<T>(BinaryReader reader)
        where T : struct, Enum => ReadPairs<T, string>(reader, reader.ReadString, EnumNames<T>.TryParse);

    /// <summary>Ignores the case of names, and skips one that is no member's.</summary>
    public static Dictionary<T, int> ReadEnumIntDictionary<T>(BinaryReader reader)
        where T : struct, Enum => ReadPairs<T, int>(reader, reader.ReadInt32, EnumNames<T>.TryParseIgnoringCase);

    private delegate bool KeyParser<TKey>(string name, out TKey key);

    private static bool AnyName(string name, out string key)
    {
        key = name;
        return true;
    }

    private static void WritePairs<TKey, TValue>(BinaryWriter writer, IReadOnlyDictionary<TKey, TValue> dict, Action<TValue> writeValue)
    {
        writer.Write(dict.Count);
        foreach (var (key, value) in dict)
        {
            writer.Write($"{key}");
            writeValue(value);
        }
    }

    private static Dictionary<TKey, TValue> ReadPairs<TKey, TValue>(BinaryReader reader, Func<TValue> readValue, KeyParser<TKey> parseKey)
        where TKey : notnull
    {
        var dict = new Dictionary<TKey, TValue>();
        // A count of zero or less gives an empty dictionary; data that ends before the count is
        // used up throws.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var name = reader.ReadString();
            // The value is read before the key is judged, because a skipped pair's bytes must
            // still be consumed or the next name would be read from the wrong place. If two names
            // lead to one key, the later value wins.
            var value = readValue();
            if (parseKey(name, out var key))
                dict[key] = value;
        }

        return dict;
    }
}
