using System.Diagnostics.CodeAnalysis;

namespace Railvault.Core;

/// <summary>The texts of the loaded language, by id.</summary>
public static class Strings
{
    public const string DefaultLanguage = "english";

    private const string LOCALE_FILES_FOLDER = "text";
    private const string LOCALE_FILES_MANDATORY_ENDING = "_locale";

    /// <summary>Null until a language has been loaded; setting it loads one.</summary>
    [DisallowNull]
    public static string? Language
    {
        get => App.Get<Shared>().language;
        set => Load(value);
    }

    /// <summary>The resource that holds a language's table.</summary>
    public static string ResourcePath(string language) => $"{LOCALE_FILES_FOLDER}/{language}{LOCALE_FILES_MANDATORY_ENDING}";

    /// <summary>Fails unless the table has a text for every id and for nothing else. A failed load is not retried.</summary>
    public static void Load(string language)
    {
        var shared = App.Get<Shared>();
        if (shared.language == language)
            return;

        shared.language = language;
        Array.Clear(shared.values);
        var table =
            App.Resources.Load<string>(ResourcePath(language)) ?? throw new InvalidDataException("Strings.Load: No texts for " + language);
        foreach (var (key, text) in StringUtility.ReadProperties(table))
        {
            // The file keeps each text on one line, so it spells its line breaks out.
            shared.values[(int)IdNamed(key)] = text.Replace(@"\n", "\n", StringComparison.Ordinal);
        }

        RequireComplete(shared.values);
    }

    /// <summary>The empty text for <see cref="StringID.NULL"/>.</summary>
    public static string Get(StringID key)
    {
        var shared = App.Get<Shared>();
        if (shared.language is null)
        {
            Log.Warning("Strings not loaded. Loading default language. Tried to get string: " + key);
            Load(DefaultLanguage);
        }

        return shared.values[(int)key] ?? "";
    }

    /// <summary>The text with {0}, {1} and so on filled in.</summary>
    public static string Get(StringID key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    public static string Get(string? key) => string.IsNullOrEmpty(key) ? "" : Get(IdNamed(key));

    public static bool Exists(string? key) => string.IsNullOrEmpty(key) || EnumNames<StringID>.TryParseIgnoringCase(key, out _);

    private static StringID IdNamed(string key) =>
        EnumNames<StringID>.TryParseIgnoringCase(key, out var id)
            ? id
            : throw new ArgumentException($"No text is called '{key}'.", nameof(key));

    private static void RequireComplete(string?[] values)
    {
        if (values[(int)StringID.NULL] is not null)
            throw new InvalidDataException("Strings.Load: String set for " + StringID.NULL);

        var missing = Array.IndexOf(values, null, startIndex: 1);
        if (missing >= 0)
            throw new InvalidDataException("Strings.Load: String not set for " + (StringID)missing);
    }

    private sealed class Shared
    {
        public readonly string?[] values = new string?[EnumNames<StringID>.All.Length];
        public string? language;
    }
}
