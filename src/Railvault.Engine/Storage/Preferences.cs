using System.Text.Json;

namespace Railvault.Engine.Storage;

/// <summary>Small values by key that survive a restart. The App writes changes out within a moment, on a pause and on quitting.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly string path;
    private readonly DiskWriter disk;
    private readonly Dictionary<string, string> values;

    // A failed write, on the writer's thread, makes the values dirty again.
    private volatile bool isDirty;
    private bool hasSaveFailed;

    public Preferences(string path, DiskWriter disk)
    {
        (this.path, this.disk) = (path, disk);
        values = Read(path);
    }

    /// <summary>True from a change until it has been written.</summary>
    public bool HasUnsavedChanges => isDirty;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetString(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        isDirty = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void Delete(string key) => isDirty |= values.Remove(key);

    public void DeleteAll()
    {
        isDirty |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Forgets every key but those given.</summary>
    public void DeleteAllExcept(params string[] kept)
    {
        foreach (var key in values.Keys.Except(kept).ToList())
            Delete(key);
    }

    /// <summary>Has any changes written. If that fails they are kept for the next try.</summary>
    public void Save()
    {
        if (isDirty)
            WriteLater(JsonSerializer.SerializeToUtf8Bytes(values));
    }

    // Apart from Save, whose every call would otherwise make the closure, changes or none.
    private void WriteLater(byte[] content)
    {
        isDirty = false;
        disk.Write(path, () => WriteOut(content));
    }

    private void WriteOut(byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
            hasSaveFailed = false;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            isDirty = true;
            // The App tries twice a second, which would soon push everything else out of the log.
            if (!hasSaveFailed)
                Log.Error($"The preferences could not be saved: {exception.Message}");
            hasSaveFailed = true;
        }
    }

    private T Parse<T>(string key, T fallback)
        where T : IParsable<T> =>
        values.TryGetValue(key, out var text) && T.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    private static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            return stored is null || stored.ContainsValue(null!) ? throw new JsonException("A value is missing.") : stored;
        }
        catch (JsonException exception)
        {
            Log.Warning($"The preferences are damaged and were set aside: {exception.Message}");
            File.Move(path, path + ".damaged", overwrite: true);
            return [];
        }
    }
}
