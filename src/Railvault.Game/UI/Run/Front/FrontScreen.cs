using Railvault.Account;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>The main menu, over the runner waiting in the yard.</summary>
public sealed partial class FrontScreen : UIScreen
{
    private const float FlyInDelay = 0.5f;
    private const float FlyInStrength = 5;
    private const float BackupNoticeDelay = 1;

    // How analytics groups players by their completed mission sets.
    private const int MissionSetsPerLevel = 3;
    private const int TopLevel = 10;

    // UI units. Larger balances shrink, or they would push the coin box into the player's name.
    private const float WidestCoins = 46;
    private const float WidestKeys = 28;

    private bool _hasTriggeredTweens;

    public static FrontScreenNotes shared => FrontScreenNotes.shared;

    /// <summary>The groups of menu buttons, which a new player sees only after the tutorial.</summary>
    public required ImmutableArray<Node> cornerGroups { get; init; }

    /// <summary>Each springs to its parent's origin on the first showing. The first must lie outside the corner groups.</summary>
    public required ImmutableArray<Node> flyIns { get; init; }

    /// <summary>The corner group that the coin box comes and goes with.</summary>
    public required Node coinBoxParent { get; init; }

    /// <summary>The whole screen behind the buttons: a tap on it starts a run.</summary>
    public required HitArea startButtonCollider { get; init; }

    public required Label missionsNumLabel { get; init; }

    public ArrivalPopups arrivals { get; } = new();

    /// <summary>The buttons have flown in.</summary>
    public bool buttonsHaveTweened { get; private set; }

    protected override void OnCreated()
    {
        var player = PlayerInfo.Instance;
        SurveyManager.OnSurveyInfoSuccessAction += SetSurveyBtn;
        NimbroSDKController.CompetitionCheckedEvent += OnCompetitionChecked;
        EventLog.LoadingCompleted((App.Now - player.LoadingTime).Seconds);
        startButtonCollider.Enabled = false;
        foreach (var button in flyIns)
            button.ActiveSelf = false;
        SetUpButtons();
        // The platform may have confirmed its competition before this screen was first built.
        RefreshFrontScreenByChallenge();
        if (!player.HasSendPlayerInfoToday)
        {
            SendPlayerInfo();
            player.HasSendPlayerInfoToday = true;
        }
        player.StartExe++;
    }

    public override void Init()
    {
        base.Init();
        var coinBox = InitializeCoinbox(yOffset: -2);
        coinBox.parentAnchor.ToScreenEdges = true;
        (coinBox.coinAmountLabel.MaxWidth, coinBox.keyAmountLabel.MaxWidth) = (WidestCoins, WidestKeys);
        coinBox.Node.SetParent(coinBoxParent);
    }

    protected override void OnEnabled()
    {
        RVEventsManagerController.OnRVEventChangedHandler += OnTimedEventChanged;
        HolidayShareManager.Instance.RefreshHolidayShareButton += RefreshHolidayShareButton;
        SocialManager.instance.AddFacebookStateChangedHandler(RefreshLoginButton);
        arrivals.FillIfNeeded();
        OnShow();
        PrepareShowrooms();
        // The server's settings can list more boards and characters, and so move the ones that a first visit shows.
        OnlineSettings.instance.AddOnFinishedDownloadingOnlineSettingsHandler(PrepareShowrooms);
    }

    private static void PrepareShowrooms()
    {
        CharacterScreen.PrepareFirstModels();
        BoardScreen.PrepareFirstModels();
    }

    // The space bar is a tap in the middle of the screen, so a popup or a panel shields it as it would a finger.
    protected override void Update()
    {
        if (App.Input.WasPressed(Key.Space) && !Ui.Current.IsTyping && Ui.Current.Pick(Vector2.Zero) == startButtonCollider)
        {
            App.Input.Consume(Key.Space);
            startButtonCollider.Node.Require<UIButtonGame>().OnClick();
        }
    }

    protected override void OnDisabled()
    {
        RVEventsManagerController.OnRVEventChangedHandler -= OnTimedEventChanged;
        HolidayShareManager.Instance.RefreshHolidayShareButton -= RefreshHolidayShareButton;
        SocialManager.instance.RemoveFacebookStateChangedHandler(RefreshLoginButton);
    }

    protected override void OnDestroyed()
    {
        SurveyManager.OnSurveyInfoSuccessAction -= SetSurveyBtn;
        NimbroSDKController.CompetitionCheckedEvent -= OnCompetitionChecked;
    }

    // The competition then stands in place of the friends, or leaves.
    private void OnCompetitionChecked(string _) => RefreshFrontScreenByChallenge();

    /// <summary>Reports the player's level and best score to analytics, as ranges.</summary>
    public static void SendPlayerInfo()
    {
        var player = PlayerInfo.Instance;
        var scoreRange = player.highestScore switch
        {
            < 110_000 => "0-10万",
            < 510_000 => "10-50万",
            < 1_010_000 => "50-100万",
            < 3_010_000 => "100-300万",
            < 5_010_000 => "300-500万",
            _ => "500万以上",
        };
        EventLog.Report(EventLogType.MissionLevel, Math.Min(player.missionCompletedSum / MissionSetsPerLevel, TopLevel));
        EventLog.Report(EventLogType.ScoreLevel, scoreRange);
    }

    private void OnShow()
    {
        var player = PlayerInfo.Instance;
        missionsNumLabel.Text = Strings.Get(StringID.FRONT_UI_RANK_1) + player.missionCompletedSum;
        if (_hasTriggeredTweens)
            HandlePopups();
        else
            After(FlyInDelay, FlyIn);
        _hasTriggeredTweens = true;
        RewardManager.PayoutNonMysteryBoxRewards();
        foreach (var group in cornerGroups)
            group.ActiveSelf = player.tutorialCompleted;
        RefreshButtons();
        if (player.HasUnlockedRestore && player.tutorialCompleted)
            StartRoutine(AnnounceBackupResult());
    }

    private void FlyIn()
    {
        RefreshButtons();
        foreach (var button in flyIns)
        {
            button.ActiveSelf = true;
            Spring.Move(button, Vector3.Zero, FlyInStrength, button == flyIns[0] ? OnFlownIn : null);
        }
        After(Wait.Frame, () => startButtonCollider.Enabled = true);
    }

    private void OnFlownIn()
    {
        buttonsHaveTweened = true;
        HandlePopups();
    }

    /// <summary>Nothing comes while a dialog is open: a popup over it would stay on show over the run that the dialog starts.</summary>
    private void HandlePopups()
    {
        if (PanelManager.IsAnyDialogOpen)
            return;
        WelcomePopupStarter.ShowPopUpsIfNeeded();
        UpdateApp.ShowIfNeeded();
        if (!PlayerInfo.Instance.tutorialCompleted)
            return;
        if (CharactersAdPopup.shared.isFromCharactersAdPopupToCelebration)
            CharactersAdPopup.shared.isFromCharactersAdPopupToCelebration = false;
        else
            arrivals.RunNext();
    }

    private void OnTimedEventChanged()
    {
        CheckTheEventsButtonState();
        RVEventsPopup.ShowIfNeeded();
    }

    /// <summary>The upload of the start may answer after the front screen has come up, so the notice waits for it.</summary>
    private static IEnumerator<Wait> AnnounceBackupResult()
    {
        if (shared.hasSlidedInSaveRestoreData)
            yield break;
        yield return Wait.Until(() => shared.saveRestoreDataResultCode != FrontScreenNotes.NoBackupResult);
        yield return Wait.Seconds(BackupNoticeDelay);
        if (shared.hasSlidedInSaveRestoreData)
            yield break;
        shared.hasSlidedInSaveRestoreData = true;
        Screens.AnnounceBackup(shared.saveRestoreDataResultCode);
    }
}
