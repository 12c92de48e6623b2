/*
 * Passes property, enum and array work straight to the game's own class of the same name, aliased
 * as Texts, so changes there show here too. Matching checks its mode first; set lists and
 * hexadecimal are handled here.
 */
using Texts = Railvault.Core.StringUtility;

namespace Quorvel.Common;

/// <summary>The shared library's text tools: the property text, plain matching, set lists and hexadecimal.</summary>
public static class StringUtility
{
    /// <summary>
    /// Match casts these by number, so their order must agree with Texts.MatchType.
    /// </summary>
    public enum MatchType
    {
        Is,
        EndsWith,
        BeginsWith,
        Contains,
    }

    public static int NonEscapedIndexOf(string text, int startIndex, char ch) => Texts.NonEscapedIndexOf(text, startIndex, ch);

    public static int GetNextKeyValuePair(string text, int startIndex, out string? key, out string? value) =>
        Texts.GetNextKeyValuePair(text, startIndex, out key, out value);

    public static Dictionary<string, string> ParseProperties(string text) => Texts.ParseProperties(text);

    public static string FormatProperties(IEnumerable<KeyValuePair<string, string>> props) => Texts.FormatProperties(props);

    public static void ValidateEnumValueString(Type enumType, string? enumValueString, bool mayBeNullOrEmpty, string varName) =>
        Texts.ValidateEnumValueString(enumType, enumValueString, mayBeNullOrEmpty, varName);

    public static string ArrayToString<T>(T[] array) => Texts.ArrayToString(array);

    /// <summary>
    /// A mode outside the enum gives false and never reaches the cast.
    /// </summary>
    public static bool Match(string str, string pattern, MatchType matchType, bool ignoreCase) =>
        Enum.IsDefined(matchType) && Texts.Match(str, pattern, (Texts.MatchType)matchType, ignoreCase);

    /// <summary>Reads sets written as (a;b;c);(d;e).</summary>
    public static string[][] ParseSets(string setsString)
    {
        // Splitting at ");(" leaves only the outermost brackets: (a;b;c);(d;e) gives "(a;b;c" and
        // "d;e)", which the next two steps trim. With a single set both trims act on the same
        // element. An empty text gives no sets.
        var sets = setsString.Split(");(", StringSplitOptions.RemoveEmptyEntries);
        if (sets is [['(', .. var opened], ..])
            sets[0] = opened;
        if (sets is [.., [.. var closed, ')']])
            sets[^1] = closed;
        return [.. sets.Select(set => set.Split(';'))];
    }

    public static string ToHexString(byte[] bytes, bool lowerCase = false) =>
        lowerCase ? Convert.ToHexStringLower(bytes) : Convert.ToHexString(bytes);

    /// <summary>
    /// The check comes first so that bad input raises an ArgumentException naming the parameter,
    /// not the converter's FormatException. Both cases are accepted, and an empty text gives an
    /// empty array.
    /// </summary>
    public static byte[] FromHexString(string hex) =>
        hex.Length % 2 == 0 && hex.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(hex)
            : throw new ArgumentException("Expected pairs of hexadecimal digits.", nameof(hex));
}
