using System.Security.Cryptography;

namespace Railvault.Online;

/// <summary>
/// The platform's login with the game server: the install proves its user id by a key of its own and gets the access token of the
/// routes that ask for one. The key and the token are kept in a file that only the player can read, never in the preferences.
/// </summary>
public static class PlayerIdentity
{
    public const string FileName = "player.secrets";

    /// <summary>Another install logged in with this user id first, and holds it.</summary>
    public const int ClaimedByAnother = 1101;

    private const int KeyHexDigits = 32;

    public static readonly Endpoint<Reply<PlatformLogin>> Login = Endpoint
        .Open<Reply<PlatformLogin>>("PlatformLogin", "/platform/login", "userid", "key")
        .Secret();

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>A routine that logs the player in, and leaves the token in <see cref="Nimbro.access_token"/>.</summary>
    public static IEnumerator<Wait> LogIn(int userId)
    {
        var (key, token) = Read();
        Nimbro.access_token = token;
        var call = GameServer.Send(Login, GameServer.Wire(userId), key);
        yield return call.Done;
        if (call.Succeeded && call.Reply?.data?.access_token is { Length: > 0 } issued)
        {
            Nimbro.access_token = issued;
            Write(key, issued);
        }
        else if (call.Code == ClaimedByAnother)
            Log.Warning("Another install holds this user id, so the routes that need a token will refuse this one.");
    }

    private static (string Key, string Token) Read()
    {
        try
        {
            if (File.Exists(FilePath) && File.ReadAllLines(FilePath) is [{ Length: KeyHexDigits } key, var token])
                return (key, token);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The player's key could not be read: {error.Message}");
        }
        var made = RandomNumberGenerator.GetHexString(KeyHexDigits, lowercase: true);
        Write(made, "");
        return (made, "");
    }

    private static void Write(string key, string token)
    {
        try
        {
            AtomicFile.Write(FilePath, System.Text.Encoding.UTF8.GetBytes($"{key}\n{token}\n"));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The player's key could not be kept: {error.Message}");
        }
    }
}

/// <summary>What the platform's login answers.</summary>
public sealed record PlatformLogin
{
    public string access_token { get; init; } = "";
}
