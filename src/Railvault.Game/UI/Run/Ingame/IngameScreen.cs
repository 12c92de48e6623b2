/*
 * Ties the run's display together and owns its life cycle. Init hooks the handlers that last until
 * OnDestroyed, while OnEnabled and OnDisabled pair up those for the hunt and the boosts. Show
 * either begins a fresh run's display or, if the game is paused, starts a countdown that Update
 * carries on until ResumeRun lifts the pause. Update also drives the score, the multiplier, the
 * coin colour and the offer of boosts on each frame. The counters, the dials and the multiplier
 * keep their own state, which Init brings up to date.
 */
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>The display over a run. It also scores the distance, so metres count only while it is shown.</summary>
public sealed partial class IngameScreen : UIScreen, IRunDisplay
{
    public sealed class Shared
    {
        /// <summary>Raised once a launch, when a run's score first passes the mark for red envelopes.</summary>
        public event Action? checkCanSpawnHongBao;

        internal bool checkCanPickupHongbao = true;

        internal void RaiseCanSpawnHongBao() => checkCanSpawnHongBao?.Invoke();
    }

    private const float CountdownStart = 3;
    /// <summary>
    /// The count from 3 to 0 takes about 1.7 real seconds, not 3.
    /// </summary>
    private const float CountdownDigitsPerSecond = 1.75f;
    private const float CountdownGrowth = 0.5f;
    private const float PickupTipSeconds = 1.5f;

    private float _countdownSeconds;
    private bool _countingDown;

    public static Shared shared => App.Get<Shared>();

    public required Node pauseButton { get; init; }

    /// <summary>The button that starts a board.</summary>
    public required Node hoverBoard { get; init; }

    public required SlideinPowerupHelper slideinPowerupHelper { get; init; }
    public required Label countdownStartingLabel { get; init; }
    public required Label countdownLabel { get; init; }
    public required Label pickupTipLable { get; init; }
    public required Label pickupTipSubLable { get; init; }

    /// <summary>Null, with a line in the log, while another screen is on top.</summary>
    public static IngameScreen? OnTop()
    {
        var screens = UIScreenController.Instance;
        var ingame = screens.GetScreenFromCache<IngameScreen>(screens.GetTopScreenName());
        if (ingame is null)
            Log.Info("IngameScreen == NULL");
        return ingame;
    }

    /// <summary>
    /// Each call adds its handlers once more, and OnDestroyed removes one of each, so it should run
    /// once for each instance.
    /// </summary>
    public override void Init()
    {
        base.Init();
        var player = PlayerInfo.Instance;
        // Sets both the button and the player's flag from tutorialCompleted; onAllowShowHoverBoard
        // can bring the button up later.
        hoverBoard.ActiveSelf = player.isShowHoverBoard = player.tutorialCompleted;
        player.onScoreMultiplierChanged += RefreshMultiplier;
        player.onAllowShowHoverBoard += OnBoardsAllowed;
        GameStats.Instance.OnCoinsChanged += RefreshCoins;
        Game.shared.OnGameStarted += OnGameStarted;
        RefreshMultiplier();
        RefreshScore();
        RefreshCoins();
        StopCountdown();
        ResetDials();
        pickupTipLable.Text = pickupTipSubLable.Text = "";
    }

    protected override void OnEnabled()
    {
        WeeklyHuntManager.ItemCountUpdated += UpdateHuntLabel;
        UpdateHuntLabel();
        ListenToBoosts();
    }

    public override void Show()
    {
        base.Show();
        if (App.Find<Game>() is not { } game)
        {
            Log.Error("You must be running the wrong scene");
            return;
        }
        // A paused game means that a run is being taken up again, so it gets a countdown.
        if (game.isPaused)
            (_countingDown, _countdownSeconds) = (true, CountdownStart);
        // Skipped when a run is resumed, which keeps the colour that the multiplier had before the
        // pause.
        if (!_countingDown)
        {
            MissionsManager.Instance.inRun = true;
            multiplierLabel.Color = MULTIPLIER_LABEL_ORIGINAL_COLOR;
        }
        SocialManager.instance.pausePhotoDownloading = true;
        SetPauseButtonVisibility(true);
        itemHuntCounter.ActiveSelf = WeeklyHuntManager.IsHuntStillActive();
        PrepareTargetNotice();
    }

    protected override void Update()
    {
        AnimateMultiplier();
        if (_countingDown)
            CountDown();
        // Must come before the comparison, which then sees this frame's score and redraws the
        // label only when the number has changed.
        GameStats.Instance.CalculateScore();
        if (score != GameStats.Instance.score)
            RefreshScore();
        AnnounceActivityProgress();
        OfferBoostsWhenDue();
        AnimateCoinColor();
        // A tap on one of the buttons must not count towards a double tap.
        if (Ui.Current.Hovered is not null)
            Game.Instance.wasButtonClicked = true;
    }

    /// <summary>
    /// Stopping the countdown here means that the next Show starts it again from 3 if the game is
    /// still paused.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        RefreshMultiplier();
        StopCountdown();
        SocialManager.instance.pausePhotoDownloading = false;
    }

    protected override void OnPause(bool paused)
    {
        // The hunt may have ended during the pause, so its state is read afresh.
        if (!paused)
            UpdateHuntLabel();
    }

    protected override void OnDisabled()
    {
        WeeklyHuntManager.ItemCountUpdated -= UpdateHuntLabel;
        StopListeningToBoosts();
    }

    protected override void OnDestroyed()
    {
        PlayerInfo.Instance.onScoreMultiplierChanged -= RefreshMultiplier;
        PlayerInfo.Instance.onAllowShowHoverBoard -= OnBoardsAllowed;
        GameStats.Instance.OnCoinsChanged -= RefreshCoins;
        Game.shared.OnGameStarted -= OnGameStarted;
    }

    public void SetPauseButtonVisibility(bool visible) => pauseButton.ActiveSelf = visible;

    /// <summary>Shows a tip about an event pickup for a moment. The caller runs it.</summary>
    public IEnumerator<Wait> SetPickupTipText(string text, string subText)
    {
        pickupTipLable.Text = text;
        pickupTipSubLable.Text = subText;
        yield return Wait.Seconds(PickupTipSeconds);
        pickupTipLable.Text = pickupTipSubLable.Text = "";
    }

    private void OnGameStarted()
    {
        pickupTipLable.Text = pickupTipSubLable.Text = "";
        // With no new offer due, buttons still up from before are put away without a slide.
        if (!Game.Instance.isReadyForSlideinPowerups)
            slideinPowerupHelper.HidePowerups(instant: true);
        ResetDials();
        hoverBoard.ActiveSelf = PlayerInfo.Instance.tutorialCompleted;
    }

    private void OnBoardsAllowed() => hoverBoard.ActiveSelf = true;

    private void OfferBoostsWhenDue()
    {
        var game = Game.Instance;
        // On a tutorial track the flag stays set, so the offer waits and comes once the track is
        // no longer a tutorial one.
        if (!game.isReadyForSlideinPowerups || Track.Instance.IsRunningOnTutorialTrack)
            return;
        // Cleared before the buttons show, so one raising of the flag makes one offer and not one
        // each frame.
        game.isReadyForSlideinPowerups = false;
        slideinPowerupHelper.ShowPowerups();
    }

    private void CountDown()
    {
        // Uses real time because the game is still paused during the countdown.
        _countdownSeconds -= CountdownDigitsPerSecond * Time.RealDelta;
        if (_countdownSeconds < 0)
        {
            ResumeRun();
            return;
        }
        countdownStartingLabel.Text = Strings.Get(StringID.INGAME_UI_COUNTDOWN_STARTING);
        countdownLabel.SetNumber(MathX.CeilToInt(_countdownSeconds));
        countdownStartingLabel.Enabled = countdownLabel.Enabled = true;
        // Each digit grows from normal size to one and a half times and then drops back for the
        // next. At 2.3 the label reads 3 at a scale of 1.35.
        countdownLabel.Node.Scaled(1 + CountdownGrowth * (1 - _countdownSeconds % 1));
    }

    private void ResumeRun()
    {
        StopCountdown();
        // An open popup keeps the game paused, although the countdown is over all the same.
        if (!UIScreenController.Instance.isShowingPopup)
            Game.Instance.TriggerPause(false);
        Character.Instance.sameLaneTimeStamp = Time.Now;
    }

    private void StopCountdown()
    {
        _countingDown = false;
        countdownStartingLabel.Text = countdownLabel.Text = "";
        countdownStartingLabel.Enabled = countdownLabel.Enabled = false;
    }
}
