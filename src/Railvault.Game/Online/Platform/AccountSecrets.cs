using System.Text.Json;

namespace Railvault.Online;

/// <summary>
/// The tokens that log the player in, to the account server and to the platform's login with the game server, kept apart from the
/// preferences in a file that only its owner may read. Tokens that an older game kept among the preferences move here on first use.
/// </summary>
public sealed class AccountSecrets
{
    public const string FileName = "account.secrets";

    /// <summary>The account server's login token, and a guest's, which older games kept among the preferences under these keys.</summary>
    public const string LoginTokenKey = "LoginToken";

    public const string GuestTokenKey = "GuestToken";

    private readonly string path = Path.Combine(App.DataFolder, FileName);
    private readonly Dictionary<string, string> values;

    public AccountSecrets()
    {
        values = Read(path);
        foreach (var key in (ReadOnlySpan<string>)[LoginTokenKey, GuestTokenKey])
        {
            if (!App.Preferences.Has(key))
                continue;
            values.TryAdd(key, App.Preferences.GetString(key));
            App.Preferences.Delete(key);
        }
        if (App.Preferences.HasUnsavedChanges)
        {
            Write();
            App.Preferences.Save();
        }
    }

    public static AccountSecrets Current => App.Get<AccountSecrets>();

    public bool Has(string key) => values.ContainsKey(key);

    public string Get(string key) => values.GetValueOrDefault(key, "");

    /// <summary>
    /// Written by the disk writer, ahead of any save asked for after it, so that the frame goes on; a token is changed seldom, and
    /// the file is replaced whole, so that a kill leaves the old login or the new.
    /// </summary>
    public void Set(string key, string value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        Write();
    }

    private void Write()
    {
        var (target, content) = (path, JsonSerializer.SerializeToUtf8Bytes(values, OnlineJson.Reader.DictionaryStringString));
        App.Disk.Write(target, () => Keep(target, content));
    }

    private static void Keep(string path, byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"The login could not be kept: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllBytes(path), OnlineJson.Reader.DictionaryStringString) ?? []
                : [];
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            Log.Warning($"The saved login could not be read: {exception.Message}");
            return [];
        }
    }
}
