using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Account;

/// <summary>Logging in and out. A login counts, and is stored, only once the account's data has arrived and could be read.</summary>
public static class AccountSession
{
    private sealed class Shared
    {
        public bool hasMentionedOffline;
    }

    public const string TokenKey = AccountSecrets.LoginTokenKey;
    public const string IdKey = "LoginID";
    public const string TokenAccepted = "Token验证成功";
    public const string TokenRefused = "Token验证失败！";
    public const string NoService = "你没有联网或者你的版本不是最新版本,无法使用联网服务！请去自定义界面的左上角按钮查看最新版本！";

    // A guest has no password, so its token outlasts a logout: nothing else would lead back to its Bramblets.
    public const string GuestTokenKey = AccountSecrets.GuestTokenKey;
    private const string GuestIdKey = "GuestID";
    private const string VersionIsCurrent = "0";

    /// <summary>Real seconds before each new try of a start whose server did not answer: some five minutes in all.</summary>
    public static readonly ImmutableArray<float> SecondsBetweenTries = [5, 10, 20, 40, 80, 160];

    /// <summary>Never log it.</summary>
    public static string Token => AccountSecrets.Current.Get(TokenKey);
    public static bool IsLoggedIn => GameMainMenuPanel.gameMainMenuPanel?.loginType == GameMainMenuPanel.LoginType.Login;

    /// <summary>Logged in to this installation's guest account, which has no name or password of its own.</summary>
    public static bool IsGuest => IsLoggedIn && MyGameInfo.id != "" && MyGameInfo.id == App.Preferences.GetString(GuestIdKey);

    /// <summary>
    /// The name that the rankings show for a guest, who has no account name of its own; empty for an account's login, or a guest
    /// whom the rankings know by no name yet. A player who never chose one is listed by the server as "Player" and the id: that is
    /// no name of theirs, and the game calls them by it nowhere, so such a guest stays "Guest".
    /// </summary>
    public static string GuestName =>
        IsGuest
        && PlayerInfo.Instance.playerNickName is { Length: > 0 } name
        && (PlayerInfo.Instance.hadChangeNickName || name != ServersStandIn)
            ? name
            : "";

    // How the server lists a player of no nickname.
    private static string ServersStandIn => string.Create(CultureInfo.InvariantCulture, $"Player {Nimbro._userid}");

    /// <summary>
    /// The preferences that say which account the login is. They belong with the login's tokens in account.secrets, which a wipe of
    /// the progress leaves as they are, so that wipe leaves these too.
    /// </summary>
    public static ImmutableArray<string> LoginKeys => [IdKey, GuestIdKey];

    /// <summary>
    /// Checks the version and logs in as last time, or as a new guest at the first launch. Nothing here interrupts the player. A server
    /// that does not answer, as one that is still starting or is busy, is asked again a little later: neither a restart nor an answer
    /// that never came ends the login that the game keeps, which only a refusal of its token or a logout does.
    /// </summary>
    public static IEnumerator<Wait> Resume()
    {
        if (GameMainMenuPanel.GameSeverUrl == "")
            yield break;
        var attempt = new Attempt();
        foreach (var pause in SecondsBetweenTries.Prepend(0))
        {
            yield return Wait.RealSeconds(pause);
            if (IsLoggedIn)
                yield break;
            attempt.WasAnswered = true;
            yield return Wait.For(ResumeOnce(attempt));
            if (attempt.WasAnswered)
                yield break;
        }
    }

    /// <summary>Whether the server answered every request of one try.</summary>
    private sealed class Attempt
    {
        public bool WasAnswered;
    }

    private static IEnumerator<Wait> ResumeOnce(Attempt attempt)
    {
        var check = NetHttpManager.Send("InfoVersion", ("Package", GameStartPanel.Package), ("Version", DeviceUtility.GetBundleVersion()));
        yield return check.Done;
        if (NetHttpManager.Read(check) is { } verdict)
            GameStartPanel.IsNewVersion = verdict == VersionIsCurrent;
        else
            attempt.WasAnswered = false;

        if (!GameStartPanel.IsNewVersion)
            MentionOfflineOnce();
        else if (!AccountSecrets.Current.Has(TokenKey))
            yield return Wait.For(LogInAsGuest());
        else if (Token != "")
            yield return Wait.For(LogInByToken(attempt));
    }

    /// <summary>Goes back to this installation's guest account, or makes one if the server knows none.</summary>
    public static IEnumerator<Wait> LogInAsGuest()
    {
        var (id, token) = (App.Preferences.GetString(GuestIdKey), AccountSecrets.Current.Get(GuestTokenKey));
        if (token != "")
        {
            var check = NetHttpManager.Send("TokenLogin", ("Token", token));
            yield return check.Done;
            if (NetHttpManager.Read(check) == NetHttpManager.Refused)
                token = "";
        }

        if (token == "")
        {
            var call = NetHttpManager.Send("Guest");
            yield return call.Done;
            var guest = NetHttpManager.Parse(NetHttpManager.Read(call), AccountJson.Reader.GuestAccount);
            (id, token) = (guest?.Id ?? "", guest?.Token ?? "");
        }

        yield return Wait.For(LogIn(id, token));
        if (!IsLoggedIn)
            yield break;
        App.Preferences.SetString(GuestIdKey, id);
        AccountSecrets.Current.Set(GuestTokenKey, token);
    }

    public static IEnumerator<Wait> LogIn(string id, string? token)
    {
        if (!NetHttpManager.IsAccepted(token) || !NetHttpManager.IsSendable(token))
            yield break;

        var call = NetHttpManager.Send("GetPlayerData", ("Token", token));
        yield return call.Done;
        if (
            NetHttpManager.Parse(NetHttpManager.Read(call), AccountJson.Reader.PlayerData)
            is not { coin: >= 0 and <= BrambletTransfer.MaxAccountBalance } data
        )
            yield break;

        App.Preferences.SetString(IdKey, id);
        Become(GameMainMenuPanel.LoginType.Login, id, token, data);
        BrambletTransfer.SettleByBalance();
        yield return Wait.For(CodeRedemption.SettleDoubt());
    }

    public static void LogOut() => Become(GameMainMenuPanel.LoginType.UnLogin, "", "", new PlayerData());

    public static void MentionOfflineOnce()
    {
        var shared = App.Get<Shared>();
        if (shared.hasMentionedOffline)
            return;
        shared.hasMentionedOffline = true;
        UIScreenController.Instance.QueueErrorMessageSlidein("You're playing offline. Accounts and codes are resting.");
    }

    private static IEnumerator<Wait> LogInByToken(Attempt attempt)
    {
        var call = NetHttpManager.Send("TokenLogin", ("Token", Token));
        yield return call.Done;
        var reply = NetHttpManager.Read(call);
        attempt.WasAnswered &= reply is not null;
        if (NetHttpManager.IsAccepted(reply))
            yield return Wait.For(LogIn(App.Preferences.GetString(IdKey), Token));

        if (IsLoggedIn)
            AnnounceTokenLogin();
        else if (reply == NetHttpManager.Refused)
            UIScreenController.Instance.QueueErrorMessageSlidein(TokenRefused);
        else
            Log.Error($"无法验证Token\n{(call.Detail is "" ? "The reply could not be read." : call.Detail)}");
    }

    // Every start logs in again with the kept token. That is no news to the player, and a banner for it would cover the top bar.
    private static void AnnounceTokenLogin() => Log.Info(TokenAccepted);

    private static void Become(GameMainMenuPanel.LoginType state, string id, string token, PlayerData data)
    {
        AccountSecrets.Current.Set(TokenKey, token);
        (MyGameInfo.id, MyGameInfo.N_name, MyGameInfo.coin) = (id, data.P_name ?? "", data.coin);
        GameMainMenuPanel.gameMainMenuPanel?.loginType = state;
    }
}
