namespace Railvault.Social.Features;

/// <summary>How old a cache file is, by the time of its last good save, which the preferences keep as text.</summary>
public static class CacheAge
{
    /// <summary>Whether the time kept under <paramref name="key"/> lies less than <paramref name="life"/> ago. A time in the future, or one that can't be read, is never young.</summary>
    public static bool IsYoungerThan(string key, TimeSpan life)
    {
        var text = App.Preferences.GetString(key);
        var savedAt =
            DateTime.TryParse(text, CultureInfo.InvariantCulture, out var invariant) ? invariant
            : DateTime.TryParse(text, CultureInfo.CurrentCulture, out var local) ? local
            : DateTime.MinValue;
        var age = App.Now - savedAt;
        return age >= TimeSpan.Zero && age < life;
    }
}
