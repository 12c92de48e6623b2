using Railvault.Profile;

namespace Railvault.Social;

/// <summary>A cache file whose last good save is stamped in the preferences, as text, under a key of its own.</summary>
public static class CacheStamp
{
    private const int Redundancy = 1;
    private const int Slots = 5;

    /// <summary>
    /// Has the table written to <paramref name="path"/> in the profile's container, away from the frame loop, and stamps it under
    /// <paramref name="key"/> once it is on disk; <paramref name="saved"/> follows. If it can't be written, <paramref name="failed"/>
    /// hears why and the old stamp stays.
    /// </summary>
    public static void Save(string key, string path, Dictionary<string, string> table, Action<Exception> failed, Action? saved = null)
    {
        using var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload))
            FileUtil.WriteStringStringDictionary(writer, table);
        var savedAt = App.Now.ToString(CultureInfo.InvariantCulture);
        FileUtil.SaveLater(
            path,
            payload.ToArray(),
            PlayerInfo.SECRET,
            Redundancy,
            Slots,
            saved: () =>
            {
                App.Preferences.SetString(key, savedAt);
                saved?.Invoke();
            },
            failed
        );
    }

    /// <summary>
    /// Whether the stamp under <paramref name="key"/> lies less than <paramref name="life"/> ago. A stamp in the future, or one that can't
    /// be read, is never young.
    /// </summary>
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

    /// <summary>
    /// Has the file deleted by the disk writer, after any save of it asked before, and deletes its stamp. A file that can't be deleted
    /// is logged, and its stamp goes all the same.
    /// </summary>
    public static void Delete(string key, string path)
    {
        App.Disk.Write(
            path,
            () =>
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception error) when (error.IsFileError())
                {
                    Log.Info($"A cache could not be deleted: {error.Message}");
                }
            }
        );
        App.Preferences.Delete(key);
    }
}
