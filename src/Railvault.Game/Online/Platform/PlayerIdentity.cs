using System.Security.Cryptography;

namespace Railvault.Online;

/// <summary>
/// The platform's login with the game server: the install proves its user id by a key of its own and gets the access token, the proof
/// that every request acting for the player carries. The key and the token are kept with the login tokens, in the file that only the
/// player can read. A request whose proof the server refuses has the player logged in again, once for all the requests that wait.
/// </summary>
public static class PlayerIdentity
{
    public sealed class Shared
    {
        /// <summary>The latest login, under way or ended.</summary>
        public ServerCall<Reply<PlatformLogin>>? login;

        /// <summary>The ended login whose reply has been taken.</summary>
        public ServerCall<Reply<PlatformLogin>>? adopted;
    }

    private static Shared shared => App.Get<Shared>();

    public const string FileName = AccountSecrets.FileName;
    private const string KeyKey = "PlatformKey";
    private const string TokenKey = "PlatformToken";

    /// <summary>Another install logged in with this user id first, and holds it.</summary>
    public const int ClaimedByAnother = 1101;

    /// <summary>This address has made as many new players lately as the server lets one address make.</summary>
    public const int TooManyNewIds = 1102;

    /// <summary>The game server's refusal of a request that lacks the proof of the player it acts for, or whose proof has lapsed.</summary>
    public const int ProofRefused = 1003;

    private const int KeyHexDigits = 32;

    public static readonly Endpoint<Reply<PlatformLogin>> Login = Endpoint
        .Open("PlatformLogin", "/platform/login", OnlineJson.Reader.ReplyPlatformLogin, "userid", "key")
        .Secret();

    /// <summary>
    /// A routine that logs the player in, and leaves the token in <see cref="Nimbro.access_token"/>. Until it has, requests go with the
    /// token of the last start, which may still hold.
    /// </summary>
    public static IEnumerator<Wait> LogIn(int userId)
    {
        Nimbro.access_token = Read().Token;
        var call = Renew(userId);
        if (call is null)
            yield break;
        yield return call.Done;
        Adopt(call);
    }

    /// <summary>The login under way, or a new one; null while the game has no user id to log in with.</summary>
    public static ServerCall<Reply<PlatformLogin>>? Renew(int? userId = null)
    {
        if (shared.login is { IsDone: false } underWay)
            return underWay;
        var id = userId ?? Nimbro._userid;
        if (id == 0)
            return null;
        return shared.login = GameServer.Send(Login, GameServer.Wire(id), Read().Key);
    }

    /// <summary>Keeps the token that an ended login handed out. Each of the requests that waited for it may hand it in.</summary>
    public static void Adopt(ServerCall<Reply<PlatformLogin>> call)
    {
        if (shared.adopted == call || !call.IsDone)
            return;
        shared.adopted = call;
        if (call.Succeeded && call.Reply?.data?.access_token is { Length: > 0 } issued)
        {
            Nimbro.access_token = issued;
            Write(Read().Key, issued);
        }
        else if (call.Code == ClaimedByAnother)
            Log.Warning("Another install holds this user id, so the requests that act for the player will be refused.");
        else if (call.Code == TooManyNewIds)
            Log.Warning("The server makes no more new players from this address for now, so the requests that act for one are refused.");
    }

    private static (string Key, string Token) Read()
    {
        var secrets = AccountSecrets.Current;
        if (secrets.Get(KeyKey) is not { Length: KeyHexDigits } key)
        {
            key = RandomNumberGenerator.GetHexString(KeyHexDigits, lowercase: true);
            secrets.Set(KeyKey, key);
        }
        return (key, secrets.Get(TokenKey));
    }

    private static void Write(string key, string token)
    {
        AccountSecrets.Current.Set(KeyKey, key);
        AccountSecrets.Current.Set(TokenKey, token);
    }
}

/// <summary>What the platform's login answers.</summary>
public sealed record PlatformLogin
{
    public string access_token { get; init; } = "";
}
