using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

// The report of finished runs to the game server, which keeps the players' best scores and run counts. Runs go out in batches, by
// count and by the age of the first one held back; a new best score goes out at once.
public sealed partial class SocialManager
{
    public const int REPORT_GAMES_COUNT_DEFAULT = 5;
    public const int REPOST_MIN_SECONDS_DEFAULT = 1200;

    public Action? facebookChangedLoggedIn { get; set; }

    /// <summary>Set during a run, which must not share its frames with downloads; the game center's photos wait too.</summary>
    public bool pausePhotoDownloading
    {
        get;
        set
        {
            field = value;
            if (SocialManagerIOS.isInstanced)
                SocialManagerIOS.instance.pausePhotoDownloading = value;
        }
    }

    /// <summary>The next report goes out at once, under the id that the profile has stored.</summary>
    public bool isChangedUser { get; set; }

    /// <summary>The age of the first run held back at which the runs go out whatever their count.</summary>
    public static TimeSpan GetForceReportScoreTimeSpan()
    {
        var seconds = OnlineSettings.instance.GetValue("social_report_min_seconds", REPOST_MIN_SECONDS_DEFAULT);
        return TimeSpan.FromSeconds(seconds < 0 ? REPOST_MIN_SECONDS_DEFAULT : seconds);
    }

    /// <summary>Counts a finished run, and reports the runs held back when enough of them, or a new best, have come together.</summary>
    public void ReportScore(int newScore, bool isNewHighscore, int newMeters)
    {
        var player = PlayerInfo.Instance;
        // Another account's runs go out under the id that the profile kept for it.
        var reportingId = isChangedUser ? player.userid : _userid;
        if (reportingId is null or "0")
            return;
        var games = player.IncrementUnreportedGames();
        var isHeldBack =
            !isNewHighscore
            && !isChangedUser
            && games < OnlineSettings.instance.GetValue("social_report_games_count", REPORT_GAMES_COUNT_DEFAULT)
            && (games < 2 || App.Now <= player.GetFirstUnreportedGameTimestamp() + GetForceReportScoreTimeSpan());
        if (isHeldBack || !IsLoggedGameServer)
            return;

        var call = GameServer.Send(SocialEndpoints.SubmitScore, reportingId, GameServer.Wire(newScore), GameServer.Wire(games));
        App.StartRoutine(Completed(call));
        isChangedUser = false;
    }

    /// <summary>Only an accepted report clears the count: a refusal or no answer leaves the runs for a later report.</summary>
    private static IEnumerator<Wait> Completed(ServerCall<PlainReply> call)
    {
        yield return call.Done;
        if (call.Succeeded)
            PlayerInfo.Instance.ClearUnreportedGames();
    }
}
