namespace Railvault.Online;

// Friends, sharing and competitions. The desktop SDK offers no competitions, so those requests only leave a line in the log and are
// never answered; a share, an invitation and the clipboard go to the platform.
public static partial class Nimbro
{
    /// <summary>Proves the player to the friend service. Never log it.</summary>
    public static ref string access_token => ref shared.accessToken;

    public static string SCREEN_SHOT_PATH => DeviceUtility.GetSavePath() + "/ScreenShot.png";

    /// <summary>Whether the SDK runs competitions at all; the desktop SDK runs none.</summary>
    public static ref bool competitionAvailable => ref shared.competitionAvailable;

    /// <summary>Whether one of the SDK's competitions is open for a run now.</summary>
    public static ref bool competitionActive => ref shared.competitionActive;

    public static bool IsCompetitionAvailable() => competitionAvailable;

    public static bool HasActiveCompetition() => competitionActive;

    public static void CompetitionHall(string score) => Request("competitionHall", score);

    public static void sendCometitionScore(int score) => Request("competitionScore", $"{score}");

    public static void ShowCompetitionLeaderboard() => Request("competitionLeaderboard");

    public static void AcceptPrize() => Request("acceptPrize");

    public static void ReportScore(int score, string leaderboardIdentifier) => Request("reportScore", $"{leaderboardIdentifier} {score}");

    /// <summary>Answered on a later frame through the SDK controller's leaderboard events.</summary>
    public static void getFriendLeaderboard() => App.StartRoutine(Social.Client.PlatformFriendLeaderboard.Ask());

    /// <summary>Whether the SDK can show the friends the player has invited; the desktop SDK cannot.</summary>
    public static bool hasInvitedFriendsView => false;

    public static void showInvitedFriendsView() => Request("invitedFriends");

    /// <summary>Asks for the players near the device; the answer comes as <see cref="NimbroSDKController.GetSearchNearBySuccessEvent"/>.</summary>
    public static void searchNearBy() => App.StartRoutine(Social.Client.PlatformNearby.Ask());

    /// <summary>Invites a friend through the chat app: the invitation names the player's id, which makes the two friends.</summary>
    public static void OnWeChatInvite() => Platform.Invite(WEIXIN, InvitationText(_userid));

    public static string InvitationText(int userId)
    {
        var id = userId.ToString(CultureInfo.InvariantCulture);
        return $"Run with me in Railvault Vantlers! Find me by my id {id} under Add friends, or start the game with --invite {id} and we're friends at once.";
    }

    /// <summary>Answered on a later frame through <see cref="NimbroSDKController.GetWXRedPackageShareCountEvent"/>.</summary>
    public static void getWXRedPackageShareCount() => Platform.AskRedEnvelopeShares();

    /// <summary>The social network of <see cref="PostSnSMessageBytes"/> with the type 1.</summary>
    public const string WEIBO = "app.weibo";

    public static void ClipBoardSet(string text) => Platform.SetClipboard(text);

    public static void sendWeixinMessage(byte[]? bytes, string text = "") => Platform.Share(WEIXIN, text, bytes);

    public static void sendQQShareMessage(string title, string summary, string path, byte[]? bytes) => Platform.Share(QQ, summary, bytes);

    public static void PostSnSMessageBytes(int snsType, string message, byte[]? bytes) => Platform.Share(WEIBO, message, bytes);
}
