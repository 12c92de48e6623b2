using System.Diagnostics.CodeAnalysis;

namespace Railvault.Online;

/// <summary>The game server's key-value settings: the last good download, laid over the defaults that ship with the game.</summary>
public sealed partial class OnlineSettings
{
    private readonly Dictionary<string, string> values = [];
    private Action? finishedDownloading;

    public OnlineSettings() => Adopt(ReadCache());

    public static OnlineSettings instance => App.Get<OnlineSettings>();

    public bool isDownloading { get; private set; }

    /// <summary>Whether a download of this start has been good, so that what the values say comes from the server as it is now.</summary>
    public bool hasDownloaded { get; private set; }

    public bool HasValue(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => values.TryGetValue(key, out value);

    public string GetValue(string key, string defaultValue) => values.GetValueOrDefault(key, defaultValue);

    public bool GetValue(string key, bool defaultValue) => Parse(key, defaultValue);

    public int GetValue(string key, int defaultValue) => Parse(key, defaultValue);

    public double GetValue(string key, double defaultValue) => Parse(key, defaultValue);

    /// <summary>Changes one setting, or with null removes it, until the next good download. For tests and tools.</summary>
    public void Override(string key, string? value)
    {
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
    }

    /// <summary>The handler runs after every download, good or not. Adding it again changes nothing.</summary>
    public void AddOnFinishedDownloadingOnlineSettingsHandler(Action handler) =>
        finishedDownloading = finishedDownloading - handler + handler;

    /// <summary>For a reader that parses a setting's text itself and finds that it cannot.</summary>
    internal static void WarnUnreadable(string text)
    {
        Log.Warning($"Unable to convert '{text}'.");
        Log.Warning("Reading from online failed ");
    }

    private T Parse<T>(string key, T defaultValue)
        where T : IParsable<T>
    {
        if (!values.TryGetValue(key, out var text))
            return defaultValue;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error($"OnlineSettings.GetValue() {key} returns the defaultValue because send string was {text}");
        return defaultValue;
    }
}
