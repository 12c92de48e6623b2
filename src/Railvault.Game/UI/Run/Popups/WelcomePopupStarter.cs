using Railvault.Online;
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Decides when the change log and the server's notice greet the player.</summary>
public static class WelcomePopupStarter
{
    /// <summary>The preference that holds the last version which the player was welcomed to, or installed.</summary>
    public const string WelcomedVersionKey = "WelcomedVersion";

    private const int OnceADay = 1;
    private const int EveryTime = 2;

    /// <summary>The change log is due once after each update. To a new player nothing has changed.</summary>
    public static void ShowPopUpsIfNeeded()
    {
        var player = PlayerInfo.Instance;
        var (welcomed, version) = (App.Preferences.GetString(WelcomedVersionKey), DeviceUtility.GetBundleVersion());
        var isUpdate = welcomed.Length > 0;
        if (welcomed == version || (isUpdate && !player.tutorialCompleted))
            return;
        App.Preferences.SetString(WelcomedVersionKey, version);
        player.lastTimeAppWasUpdatedOrInstalled = App.Now;
        if (!isUpdate)
            return;
        player.isFreshInstall = false;
        UIScreenController.Instance.QueuePopup(UIScreens.WELCOME_POPUP);
    }

    public static void ShowPublicPopUpsIfNeeded()
    {
        var player = PlayerInfo.Instance;
        if (PlayerInfo.firstPlay || !NoticeInformation.isPushNotice)
            return;
        var frequency = OnlineSettings.instance.GetValue("notice_frequency", OnceADay);
        if (frequency == OnceADay && !player.HasShownPublicPopupToday)
        {
            player.HasShownPublicPopupToday = true;
            player.SaveIfDirty();
        }
        else if (frequency != EveryTime)
            return;
        UIScreenController.Instance.QueuePopup(UIScreens.PUBLIC_POPUP);
    }
}
