namespace Railvault.Online;

// Friends, sharing and competitions. The platform's competitions are run by the game server in its place, and their pages are the
// platform's; a share, an invitation and the clipboard go to the platform.
public static partial class Nimbro
{
    /// <summary>Proves the player to the friend service. Never log it.</summary>
    public static ref string access_token => ref shared.accessToken;

    public static string SCREEN_SHOT_PATH => DeviceUtility.GetSavePath() + "/ScreenShot.png";

    /// <summary>Whether the SDK runs competitions at all: false until its check has answered.</summary>
    public static ref bool competitionAvailable => ref shared.competitionAvailable;

    /// <summary>Whether one of the SDK's competitions is open for a run now.</summary>
    public static ref bool competitionActive => ref shared.competitionActive;

    /// <summary>The week's competition and the player's place in it, as the SDK's check last told it; null before it has.</summary>
    public static ref CompetitionStanding? competitionStanding => ref shared.competitionStanding;

    public static bool IsCompetitionAvailable() => competitionAvailable;

    public static bool isCompetitionAvailable() => competitionAvailable;

    public static bool HasActiveCompetition() => competitionActive;

    /// <summary>Asks the SDK whether a competition runs; it answers through <see cref="NimbroSDKController.onCompetitionChecked"/>.</summary>
    public static void CheckCompetition() => App.StartRoutine(PlatformCompetition.Ask());

    /// <summary>The SDK's hall of its competitions, where a duel begins through <see cref="NimbroSDKController.beginCompetition"/>.</summary>
    public static void CompetitionHall(string score)
    {
        Request("competitionHall", score);
        Platform.ShowCompetitionPage(CompetitionPage.Hall);
    }

    public static void sendCometitionScore(int score) => App.StartRoutine(PlatformCompetition.Send(score));

    public static void ShowCompetitionLeaderboard() => Platform.ShowCompetitionPage(CompetitionPage.Standings);

    public static void showCompetitionLeaderboard() => ShowCompetitionLeaderboard();

    public static void AcceptPrize() => Platform.ShowCompetitionPage(CompetitionPage.Prizes);

    public static void ReportScore(int score, string leaderboardIdentifier) => Request("reportScore", $"{leaderboardIdentifier} {score}");

    /// <summary>Answered on a later frame through the SDK controller's leaderboard events.</summary>
    public static void getFriendLeaderboard() => App.StartRoutine(PlatformFriendLeaderboard.Ask());

    /// <summary>Whether the SDK can show the friends the player has invited; the desktop SDK cannot.</summary>
    public static bool hasInvitedFriendsView => false;

    public static void showInvitedFriendsView() => Request("invitedFriends");

    /// <summary>Asks for the players near the device; the answer comes as <see cref="NimbroSDKController.GetSearchNearBySuccessEvent"/>.</summary>
    public static void searchNearBy() => App.StartRoutine(PlatformNearby.Ask());

    /// <summary>
    /// Invites a friend through the chat app, on a later frame: the invitation names the player's id and carries the platform's share,
    /// which makes the two friends.
    /// </summary>
    public static void OnWeChatInvite() => App.StartRoutine(PlatformInvitation.Invite(WEIXIN));

    public static string InvitationText(Invitation invitation)
    {
        var id = invitation.Sender.ToString(CultureInfo.InvariantCulture);
        return $"Run with me in Railvault Vantlers! Find me by my id {id} under Add friends, or start the game with --invite {invitation.Share} and we're friends at once.";
    }

    /// <summary>The invitation that the player came in through, as the platform reported it with the sender's id; null for none.</summary>
    public static ref Invitation? invitation => ref shared.invitation;

    /// <summary>The share of the invitation from <paramref name="senderId"/> that the player came in through; empty for none.</summary>
    public static string InvitationShareOf(string senderId) =>
        invitation is { } came && came.Sender.ToString(CultureInfo.InvariantCulture) == senderId ? came.Share : "";

    /// <summary>Answered on a later frame through <see cref="NimbroSDKController.GetWXRedPackageShareCountEvent"/>.</summary>
    public static void getWXRedPackageShareCount() => Platform.AskRedEnvelopeShares();

    /// <summary>The social network of <see cref="PostSnSMessageBytes"/> with the type 1.</summary>
    public const string WEIBO = "app.weibo";

    public static void ClipBoardSet(string text) => Platform.SetClipboard(text);

    public static void sendWeixinMessage(byte[]? bytes, string text = "") => Platform.Share(WEIXIN, text, bytes);

    public static void sendQQShareMessage(string title, string summary, string path, byte[]? bytes) => Platform.Share(QQ, summary, bytes);

    public static void PostSnSMessageBytes(int snsType, string message, byte[]? bytes) => Platform.Share(WEIBO, message, bytes);
}

/// <summary>The pages of the platform's competitions.</summary>
public enum CompetitionPage
{
    /// <summary>Where the player begins a duel.</summary>
    Hall,
    Standings,
    Prizes,
}

/// <summary>The week's competition as the platform tells it: its name, the player's best and place (0 before a score), and its end.</summary>
public sealed record CompetitionStanding(string Name, int Best, int Rank, int Entrants, long SecondsLeft)
{
    public static CompetitionStanding Of(LenientJson answer) =>
        new(
            answer.Text("name"),
            answer.Int("best"),
            answer.Int("rank"),
            answer.Int("entrants"),
            (long)(answer.Member("secondsLeft").AsDouble() ?? 0)
        );
}
