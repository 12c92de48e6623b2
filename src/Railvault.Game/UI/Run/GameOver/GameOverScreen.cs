using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Results;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Social;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

/// <summary>Shows the result of a run, which it has booked once, however often the player comes back to the screen.</summary>
public sealed partial class GameOverScreen : UIScreen
{
    public sealed class Shared
    {
        /// <summary>Raised on every showing.</summary>
        public event Action? OnGameOverScreenShown;

        /// <summary>A target of the score activity was reached during the run.</summary>
        public bool needToShowScoreActivityGreenIcon;

        /// <summary>Called after each switch of tabs.</summary>
        public Action? onTabClicked;

        internal void RaiseShown() => OnGameOverScreenShown?.Invoke();
    }

    /// <summary>How far the last run has been dealt with.</summary>
    private enum Stage
    {
        Unsettled,
        Settled,
        AwaitingCoins,
        Booked,
    }

    private Stage stage;

    public static Shared shared => App.Get<Shared>();

    public required Label scoreLabel { get; init; }
    public required Label collectedCoinLabel { get; init; }
    public required Label coinPointsLabel { get; init; }
    public required Label distanceLabel { get; init; }
    public required Sprite doubleCoinSprite { get; init; }

    /// <summary>Under the figures: why the wallet grows by another number than the run's coins, when it does.</summary>
    public required Label coinNoteLabel { get; init; }

    /// <summary>On the coin-points icon: how many points each coin of the run was worth.</summary>
    public required Label coinPointsFactorLabel { get; init; }

    /// <summary>On the boosts button, for the double-coins discount.</summary>
    public required Sticker discountSticker { get; init; }

    /// <summary>Marks that a target of the score activity was reached.</summary>
    public required Node spriteInfo { get; init; }

    public required ScoreCounterSoundPlayer scoreCounterSoundPlayer { get; init; }

    /// <summary>Leads to the platform's competitions, while the platform runs one.</summary>
    public Node? competitionButton { get; init; }

    public CoinBoxSizer coinBoxSizer { get; private set; } = null!;

    protected override void OnCreated() => Globals.getFirstPayType();

    public override void Init()
    {
        base.Init();
        coinBoxSizer = InitializeCoinbox();
        Game.shared.OnGameStarted += OnGameStarted;
        RunBooking.Instance.Booked += ShowBookedRun;
        SocialManager.instance.challengeGetRankEventHandler += OnChallengeRankArrived;
        UpgradeScreen.shared.ShownOverGameOver += StopCoinsCountUp;
        SocialManager.instance.refreshTournamentViewsEventHandler += RefreshTopRunOnTop;
        SocialManager.instance.refreshChallengeViewsEventHandler += ReloadChallengeRankOnTop;
        NimbroSDKController.CompetitionCheckedEvent += OnCompetitionChecked;
    }

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onCoinsChanged += UpdateUpgradeSticker;
        MissionsManager.Instance.onMissionComplete += OnMissionComplete;
        InAppManager.Instance.onPurchaseSuccess += UpdateUpgradeSticker;
        SocialManager.instance.facebookChangedLoggedIn += FacebookChangedLoggedIn;
    }

    public override void Show()
    {
        base.Show();
        App.Find<UIModelController>()?.ActivateGameOverModel();
        UpdateUpgradeSticker();
        RefreshCompetitionButton();
        // A check that found no server at the start is made again, so that a contest that comes within reach shows.
        if (!Nimbro.IsCompetitionAvailable())
            Nimbro.CheckCompetition();
        shared.RaiseShown();
        UIScreenController.Instance._ActivateMarquee(UIScreens.MarqueePopup, enable: false);
        OpenTabs();
        if (stage == Stage.Unsettled)
            SettleRun();
    }

    /// <summary>
    /// Follows the first showing after a run: books the coins, at once or after the celebration of the run's rewards, and queues the
    /// popups that come after a run.
    /// </summary>
    internal void PresentResult()
    {
        if (stage != Stage.Settled)
            return;
        SetupBeforeMysteryBox();
        if (RewardManager.rewardsToUnlockCount < 1)
            SetupAfterMysteryBox();
        else
            UIScreenController.Instance.QueuePopup(UIScreens.MYSTERYBOX_POPUP);
        QueueAfterRunPopups();
    }

    public override void Hide()
    {
        friendsHandler.MovedAwayFromGameOverScreenClicked();
        BookCoins();
        StopCoinsCountUp();
        base.Hide();
        App.Find<UIModelController>()?.ClearModels();
    }

    protected override void OnDisabled()
    {
        PlayerInfo.Instance.onCoinsChanged -= UpdateUpgradeSticker;
        MissionsManager.Instance.onMissionComplete -= OnMissionComplete;
        InAppManager.Instance.onPurchaseSuccess -= UpdateUpgradeSticker;
        SocialManager.instance.facebookChangedLoggedIn -= FacebookChangedLoggedIn;
    }

    protected override void OnDestroyed()
    {
        Game.shared.OnGameStarted -= OnGameStarted;
        RunBooking.Instance.Booked -= ShowBookedRun;
        SocialManager.instance.challengeGetRankEventHandler -= OnChallengeRankArrived;
        UpgradeScreen.shared.ShownOverGameOver -= StopCoinsCountUp;
        SocialManager.instance.refreshTournamentViewsEventHandler -= RefreshTopRunOnTop;
        SocialManager.instance.refreshChallengeViewsEventHandler -= ReloadChallengeRankOnTop;
        NimbroSDKController.CompetitionCheckedEvent -= OnCompetitionChecked;
    }

    private void OnCompetitionChecked(string _) => RefreshCompetitionButton();

    public void GoShop()
    {
        EventLog.Report(EventLogType.GameOver, "ClickGoShop");
        UIScreenController.Instance.PushScreen(UIScreens.UPGRADE_SCREEN);
    }

    public void RefreshCompetitionButton() => competitionButton?.ActiveSelf = Nimbro.IsCompetitionAvailable();

    public void JoinCompetition() => Nimbro.CompetitionHall($"{PlayerInfo.Instance.highestScore}");

    public void UpdateUpgradeSticker() =>
        discountSticker.ShowAsDiscount(DiscountButton.DiscountDoubleCoins && !RVEventsManagerController.IsJackpotEvent);

    private void OnMissionComplete(string mission) => UpdateUpgradeSticker();

    private void OnGameStarted() => stage = Stage.Unsettled;
}
