/*
 * Passes the menus' reports on to EventLog, Flurry and MenuAnalytics, so that the screens need to
 * know only their host. Apart from ReportExit, nothing here changes the player's data.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.UI.Run;

// What the menus report goes to the analytics.
public sealed partial class MenuHost
{
    /// <summary>
    /// Either name may be null, and its half is then left out. The page left is paused before the
    /// new one resumes.
    /// </summary>
    public void ReportPageChange(string? left, string? entered)
    {
        if (left is not null)
            EventLog.OnEvent_Pause(left);
        if (entered is not null)
            EventLog.OnEvent_Resume(entered);
    }

    public void ReportScreen(string reportedName) => Flurry.LogEvent(reportedName);

    public void ReportAt(string screen, string what) => MenuAnalytics.ReportAt(screen, what);

    public void ReportMoreCoinsClick() => MenuAnalytics.ReportMoreCoinsClick();

    public void ReportButton(UIButtonChangeScreen.ScreenChangeType change, string name) => MenuAnalytics.ReportButton(change, name);

    public void ReportPopupRequest(string? screen, string popup) => MenuAnalytics.ReportPopupRequest(screen, popup);

    /// <summary>
    /// Reports the play-time bucket of a first game, and clears the flag so that a later exit
    /// doesn't report it again.
    /// </summary>
    public void ReportExit()
    {
        if (PlayerInfo.Instance.firstTimePlayGame && PlayerInfo.firstPlayDuration)
        {
            EventLog.Report(EventLogType.FirstTimeFormGameStarted, MenuAnalytics.PlayTimeBucket());
            PlayerInfo.Instance.firstTimePlayGame = false;
        }
    }
}
