using System.Security.Cryptography;

namespace Railvault.Online;

/// <summary>
/// The platform's login with the game server: the install proves its user id by a key of its own and gets the access token of the
/// routes that ask for one. The key and the token are kept with the login tokens, in the file that only the player can read.
/// </summary>
public static class PlayerIdentity
{
    public const string FileName = Account.AccountSecrets.FileName;
    private const string KeyKey = "PlatformKey";
    private const string TokenKey = "PlatformToken";

    /// <summary>Another install logged in with this user id first, and holds it.</summary>
    public const int ClaimedByAnother = 1101;

    private const int KeyHexDigits = 32;

    public static readonly Endpoint<Reply<PlatformLogin>> Login = Endpoint
        .Open<Reply<PlatformLogin>>("PlatformLogin", "/platform/login", "userid", "key")
        .Secret();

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
        var secrets = Account.AccountSecrets.Current;
        if (secrets.Get(KeyKey) is not { Length: KeyHexDigits } key)
        {
            key = RandomNumberGenerator.GetHexString(KeyHexDigits, lowercase: true);
            secrets.Set(KeyKey, key);
        }
        return (key, secrets.Get(TokenKey));
    }

    private static void Write(string key, string token)
    {
        Account.AccountSecrets.Current.Set(KeyKey, key);
        Account.AccountSecrets.Current.Set(TokenKey, token);
    }
}

/// <summary>What the platform's login answers.</summary>
public sealed record PlatformLogin
{
    public string access_token { get; init; } = "";
}
