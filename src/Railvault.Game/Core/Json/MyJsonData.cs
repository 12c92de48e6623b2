using Members = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Railvault.Core;

/// <summary>Typed members of a parsed JSON object. A missing one is logged and gives a default; a wrong kind throws.</summary>
public static class MyJsonData
{
    /// <summary>
    /// A member of a server's reply, such as its "data", as the road read it, for these getters; null unless
    /// it is an object.
    /// </summary>
    public static Dictionary<string, object?>? Of(System.Text.Json.JsonElement element) =>
        Json.FromElement(element) as Dictionary<string, object?>;

    public static Dictionary<string, object?>? GetDictionary(Members dictionary, string key) =>
        Find(dictionary, key, "null") as Dictionary<string, object?>;

    public static List<object?>? GetList(Members dictionary, string key) => Find(dictionary, key, "null") as List<object?>;

    public static int[]? GetIntArray(Members dictionary, string key) =>
        Find(dictionary, key, "null") is { } list ? ConvertToIntArray(list) : null;

    /// <summary>Also reads a text; a fraction goes to the nearest integer, ties to even.</summary>
    public static int GetInt(Members dictionary, string key) => Convert.ToInt32(Find(dictionary, key, "0"), CultureInfo.InvariantCulture);

    public static double GetDouble(Members dictionary, string key) =>
        Convert.ToDouble(Find(dictionary, key, "0"), CultureInfo.InvariantCulture);

    public static string GetString(Members dictionary, string key)
    {
        if (dictionary.GetValueOrDefault(key) is { } value)
            return Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

        LogMissing(dictionary, key, "\"\"");
        return "";
    }

    public static int[] ConvertToIntArray(object listObject) =>
        [.. ((List<object?>)listObject).Select(item => item is long whole ? unchecked((int)whole) : throw new InvalidCastException())];

    private static object? Find(Members dictionary, string key, string fallback)
    {
        if (!dictionary.TryGetValue(key, out var value))
            LogMissing(dictionary, key, fallback);

        return value;
    }

    private static void LogMissing(Members dictionary, string key, string fallback) =>
        Log.Error($"{dictionary}does not contain the key: {key} ,return {fallback}!");
}
