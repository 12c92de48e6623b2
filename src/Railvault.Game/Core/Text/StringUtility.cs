/*
 * Matches names against patterns, and reads and writes text made of bracketed keys and their
 * values. GetNextKeyValuePair does the parsing: ReadProperties calls it repeatedly, feeding each
 * returned position back in as the next start, and ParseProperties gathers the result into a
 * dictionary. FormatProperties goes the other way. The class keeps no state.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Railvault.Core;

/// <summary>Name matching, and the property text of locale files and server replies: <c>[key] value [key] value</c>.</summary>
public static class StringUtility
{
    public enum MatchType
    {
        Is,
        EndsWith,
        BeginsWith,
        Contains,
        RegEx,
        Pattern,
    }

    /// <summary>-1 also when the first occurrence follows a backslash: the search does not go past it.</summary>
    public static int NonEscapedIndexOf(string text, int startIndex, char ch)
    {
        var index = text.IndexOf(ch, startIndex);
        return index > 0 && text[index - 1] == '\\' ? -1 : index;
    }

    /// <summary>Reads one entry and returns where the next begins, or -1 when there is none to read.</summary>
    public static int GetNextKeyValuePair(string text, int startIndex, out string? key, out string? value)
    {
        key = value = null;
        var open = NonEscapedIndexOf(text, startIndex, '[');
        var close = open < 0 ? -1 : NonEscapedIndexOf(text, open + 1, ']');
        if (close < 0)
            return -1;

        // A value runs to the next opening bracket that the search accepts, or else to the end of
        // the text. In "[a] 1 [b] 2" the first call finds brackets at 0, 2 and 6, so it yields "a"
        // and "1" and returns 6; the second returns 11, the text's length, from where a third
        // finds nothing and returns -1.
        var next = NonEscapedIndexOf(text, close + 1, '[');
        var end = next < 0 ? text.Length : next;
        key = text[(open + 1)..close].Trim();
        value = text[(close + 1)..end].Trim();
        return end;
    }

    /// <summary>The entries in order, repeated keys included.</summary>
    public static IEnumerable<(string Key, string Value)> ReadProperties(string text)
    {
        // Entries are parsed only as the caller enumerates them. The loop ends because each
        // returned position lies beyond the one before.
        var index = 0;
        while ((index = GetNextKeyValuePair(text, index, out var key, out var value)) >= 0)
        {
            yield return (key!, value!);
        }
    }

    public static Dictionary<string, string> ParseProperties(string text)
    {
        var properties = new Dictionary<string, string>();
        // A repeated key keeps its last value.
        foreach (var (key, value) in ReadProperties(text))
            properties[key] = value;

        return properties;
    }

    public static string FormatProperties(IEnumerable<KeyValuePair<string, string>> props)
    {
        var text = new StringBuilder();
        // Pairs with an empty key or value are left out, so they are absent when the text is
        // parsed again.
        foreach (var (key, value) in props.Where(pair => !string.IsNullOrEmpty(pair.Key) && !string.IsNullOrEmpty(pair.Value)))
        {
            if (key.AsSpan().ContainsAny('[', ']'))
                Log.Error("Property data should not contain '[' and ']' characters");

            text.Append('[').Append(key).Append("]\n").Append(value).Append("\n\n");
        }

        return text.ToString();
    }

    /// <summary>A <see cref="MatchType.Pattern"/> knows * and ?, covers the whole text and always ignores case.</summary>
    public static bool Match(string str, string pattern, MatchType matchType, bool ignoreCase)
    {
        const RegexOptions AnyCase = RegexOptions.Singleline | RegexOptions.IgnoreCase | RegexOptions.CultureInvariant;
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        // Escaping comes first so that only * and ? keep a special meaning: "a*.png" becomes
        // "^a.*\.png$", where the point is literal. Singleline lets the wildcards match line
        // breaks too.
        return matchType switch
        {
            MatchType.Is => str.Equals(pattern, comparison),
            MatchType.EndsWith => str.EndsWith(pattern, comparison),
            MatchType.BeginsWith => str.StartsWith(pattern, comparison),
            MatchType.Contains => str.Contains(pattern, comparison),
            MatchType.RegEx => Regex.IsMatch(str, pattern, ignoreCase ? AnyCase : RegexOptions.Singleline),
            MatchType.Pattern => Regex.IsMatch(str, $"^{Regex.Escape(pattern).Replace(@"\*", ".*").Replace(@"\?", ".")}$", AnyCase),
            _ => false,
        };
    }

    /// <summary>
    /// Reports a bad value only through the log, so the caller carries on either way. Enum.TryParse
    /// also takes numbers and comma-separated lists.
    /// </summary>
    public static void ValidateEnumValueString(Type enumType, string? enumValueString, bool mayBeNullOrEmpty, string varName)
    {
        var valid = string.IsNullOrEmpty(enumValueString)
            ? mayBeNullOrEmpty
            : Enum.TryParse(enumType, enumValueString, ignoreCase: true, out _);
        if (!valid)
            Log.Error($"{varName} must be one of: {ArrayToString(Enum.GetNames(enumType))}");
    }

    public static string ArrayToString<T>(T[] array) => string.Join(", ", array);
}
