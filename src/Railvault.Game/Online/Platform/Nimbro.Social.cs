namespace Railvault.Online;

// Friends, sharing and competitions. The desktop SDK offers none, so a request only leaves a line in the log and is never answered.
public static partial class Nimbro
{
    /// <summary>Proves the player to the friend service. Never log it.</summary>
    public static ref string access_token => ref shared.accessToken;

    public static string SCREEN_SHOT_PATH => DeviceUtility.GetSavePath() + "/ScreenShot.png";

    public static bool IsCompetitionAvailable() => true;

    public static bool HasActiveCompetition() => true;

    public static void CompetitionHall(string score) => Request("competitionHall", score);

    public static void sendCometitionScore(int score) => Request("competitionScore", $"{score}");

    public static void ShowCompetitionLeaderboard() => Request("competitionLeaderboard");

    public static void AcceptPrize() => Request("acceptPrize");

    public static void ReportScore(int score, string leaderboardIdentifier) => Request("reportScore", $"{leaderboardIdentifier} {score}");

    public static void getFriendLeaderboard() => Request("friendLeaderboard");

    public static void showInvitedFriendsView() => Request("invitedFriends");

    public static void OnWeChatInvite() => Request("chatInvite");

    public static void getWXRedPackageShareCount() => Request("redEnvelopeShareCount");

    public static void ClipBoardSet(string text) => Request("clipboard");

    public static void sendWeixinMessage(byte[] bytes) => Request("shareToWeixin");

    public static void sendQQShareMessage(string title, string summary, string path, byte[] bytes) => Request("shareToQQ", title);

    public static void PostSnSMessageBytes(int snsType, string message, byte[] bytes) => Request("shareToNetwork", $"{snsType}");
}
