using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Social;

namespace Railvault.Startup;

/// <summary>
/// Assembles the game: starts its services in order, wires the requests of the lower layers to what answers them, and answers pause,
/// resume and quit. It must be the first thing in the run scene: it mutes the game, and <see cref="Settings"/> and the music raise the
/// volume again.
/// </summary>
public sealed partial class HouseKeeper : Behaviour
{
    private const string KEY_FIRST_TIME_RUN = "SetShouldShowPopupToFalse";
    private const string CherryRepairKey = "FixUnlockCherryBoardIfNeeded";

    private static string LastSeenVersion => App.Preferences.GetString(Globals.LAST_SEEN_BUNDLE_VERSION_KEY);

    public static bool IsNewVersion() => LastSeenVersion != DeviceUtility.GetBundleVersion();

    // The order matters: each service may use those before it.
    protected override void OnCreated()
    {
        Log.Info("HouseKeeper - start");
        EventLog.fillPropsId();
        PlayerInfo.Instance.LoadingTime = App.Now;
        Node.SurvivesSceneChange = true;
        Strings.Language = Strings.DefaultLanguage;
        if (IsNewVersion())
            GreetNewVersion();

        SettingsRefresh.handler = RefreshOnlineSettingsAndInappsIfNeeded;
        SubscribeFeaturesToOnline();
        RefreshOnlineSettingsAndInappsIfNeeded();
        RVEventsManagerController.instance.Initialize();
        LiveEventsInRun.Wire();
        CreateAndroidInAppBillingCallbackObject();
        AudioMixer.Instance.MasterVolume = 0;
        StartServerClients();
        CancellAllLocalNotifications();

        RepairProfile();
        AwardsManager.Instance.InitTrophies();
        SyncAwardStats();
        Tournament.Instance.Init();
        Nimbro.getUserIdHandler += NoticeOnlineSetting.instance.PostUserLoginInfo;
        ForgetLastReleasesActivityItems();

        // Last, because the answer goes to everyone who subscribed above.
        Nimbro.Login();
        Log.Info("HouseKeeper - End");
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            ScheduleLocalNotificationsIfNecessarry();
            return;
        }

        CancellAllLocalNotifications();
        DailyWord.Instance?.DownloadDaily();
    }

    protected override void OnQuit()
    {
        SaveChanges();
        ScheduleLocalNotificationsIfNecessarry();
    }

    private static void GreetNewVersion()
    {
        // Shaders are compiled at every start, so there is no cache to empty.
        if (DeviceInfo.Instance.isHighres)
            Globals.isClearShaderCache = false;
        if (DeviceUtility.GetDeviceUniqueIdentifier() is { Length: > 0 } id)
            PlayerInfo.Instance.deviceId = id;
    }

    private static void CreateAndroidInAppBillingCallbackObject()
    {
        if (!DeviceInfo.isKindleDevice())
            App.Scene.AddPersistent(new RRInappBillingCallback(), "InAppBillingAndroidGameObject");
    }

    private static void StartServerClients()
    {
        SocialManager.Init();
        SocialManager.instance.profileBackup = DataRestoreManager.Instance;
        GenericNetworkManager.Init();
        Nimbro.getUserIdHandler += DataMigrateNetworkManager.Instance.CheckBindingPhone;
        ThirdPaymentManager.init();
        SocialManager.instance.AddFriendsConsolidatedHandler(OnFriendsConsolidated);
        CustomizationDataManager.Init();
        PopupManager.Init();
        InAppManager.Init();
        MonthCardManager.Init();
    }

    private static void RepairProfile()
    {
        PlayerInfo.Instance.ConvertHeadstartsToMegaHeadstarts();
        if (!App.Preferences.Has(KEY_FIRST_TIME_RUN))
        {
            App.Preferences.SetString(KEY_FIRST_TIME_RUN, "true");
            PlayerInfo.Instance.shouldShowCollectPopup = false;
        }

        FixUnlockCherryBoardIfNeeded();
    }

    // One weekly hunt could be finished without handing over its board.
    private static void FixUnlockCherryBoardIfNeeded()
    {
        const int ItemsOfThatHunt = 60;
        if (App.Preferences.Has(CherryRepairKey))
            return;

        App.Preferences.SetInt(CherryRepairKey, 1);
        var player = PlayerInfo.Instance;
        var collected =
            player.weeklyChallangeData.Split(',') is [_, _, _, _, var count, ..] && int.TryParse(count, out var items) ? items : 0;
        if (collected == ItemsOfThatHunt && !player.isHoverboardUnlocked(Hoverboards.BoardType.cherry))
            player.UnlockHoverboard(Hoverboards.BoardType.cherry);
    }

    private static void SyncAwardStats() =>
        PlayerInfo.Instance.stats[Stat.OwnCharacters] = Characters.characterOrder.Count(PlayerInfo.Instance.IsCollectionComplete);

    // A release, the second part of the version, brings a new activity.
    private static void ForgetLastReleasesActivityItems()
    {
        if (
            LastSeenVersion.Split('.') is [_, var before, ..]
            && DeviceUtility.GetBundleVersion().Split('.') is [_, var now, ..]
            && before != now
        )
            PlayerInfo.Instance.curActivityItemNum = 0;
    }

    private static void OnFriendsConsolidated(bool success)
    {
        var player = PlayerInfo.Instance;
        if (SocialManager.instance.fbState == SocialManager.FacebookState.LoggedIn && !player.hasPayedOutFacebook)
        {
            player.amountOfCoins += Globals.BONUS_FACEBOOK;
            player.hasPayedOutFacebook = true;
            UIScreenController.QueueFacebookPayoutPopup();
        }

        SaveChanges();
    }

    private static void SaveChanges()
    {
        PlayerInfo.Instance.SaveIfDirty();
        SocialManager.instance.SaveIfDirty();
    }
}
