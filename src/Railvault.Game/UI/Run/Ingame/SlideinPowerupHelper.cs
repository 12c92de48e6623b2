namespace Railvault.UI.Run;

/// <summary>Offers the score booster and the headstart for the first seconds of a run. Each can be used up to three times.</summary>
public sealed partial class SlideinPowerupHelper : Behaviour
{
    public sealed class Shared
    {
        /// <summary>Raised with the new gear, 1 to 3, before the headstart takes effect.</summary>
        public event Action<int>? OnHeadstartActivated;

        /// <summary>Raised with the new gear, 1 to 3, before the booster takes effect.</summary>
        public event Action<int>? OnScoreBoostActivated;

        internal void RaiseHeadstartActivated(int gear) => OnHeadstartActivated?.Invoke(gear);

        internal void RaiseScoreBoostActivated(int gear) => OnScoreBoostActivated?.Invoke(gear);
    }

    /// <summary>Seconds that an offer stands, counted anew from each press.</summary>
    public const float DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS = 5;

    private const int TopGear = 3;

    private Routine? timedHide;

    public static Shared shared => App.Get<Shared>();

    /// <summary>Null until the in-run display has been loaded.</summary>
    public static SlideinPowerupHelper? Instance => App.Find<SlideinPowerupHelper>();

    public required SlideinPowerupButton scorebooster { get; init; }
    public required SlideinPowerupButton headstart { get; init; }

    protected override void OnCreated()
    {
        App.Set(this);
        scorebooster.InitSlideinButton(this);
        headstart.InitSlideinButton(this);
        PlayerInfo.Instance.onPowerupAmountChanged += OnStockChanged;
        Game.shared.OnGameEnded += HidePowerups;
        App.Find<Game>()?.OnPauseChange += OnPauseChange;
        App.Find<Jetpack>()?.OnHidTurboHeadstartButtons += HideHeadstart;
    }

    protected override void OnEnabled() => UIScreenController.Instance.OnChangedScreen += ScreenDidChange;

    protected override void OnDisabled()
    {
        App.Find<UIScreenController>()?.OnChangedScreen -= ScreenDidChange;
        StopGlow();
    }

    protected override void OnDestroyed()
    {
        PlayerInfo.Instance.onPowerupAmountChanged -= OnStockChanged;
        Game.shared.OnGameEnded -= HidePowerups;
        App.Find<Game>()?.OnPauseChange -= OnPauseChange;
        App.Find<Jetpack>()?.OnHidTurboHeadstartButtons -= HideHeadstart;
    }

    public bool ScoreboosterButtonIsActive() => scorebooster.AcceptsPresses;

    public bool HeadstartButtonIsActive() => headstart.AcceptsPresses;

    public void ShowPowerups()
    {
        StopGlow();
        scorebooster.SlideIn(OnButtonArrived);
        headstart.SlideIn(OnButtonArrived);
        HideAfterDelay();
    }

    public void HidePowerups() => HidePowerups(instant: false);

    public void HidePowerups(bool instant)
    {
        timedHide?.Stop();
        scorebooster.SlideOut(instant);
        headstart.SlideOut(instant);
        StopGlow();
    }

    internal void SlideinPowerupClicked(SlideinPowerupButton button)
    {
        if (Game.Instance.isPaused || !button.AcceptsPresses)
            return;
        if (button.IsBuyable)
            button.Buy();
        if (button == headstart)
            EventLog.Report(EventLogType.Consume_GameStart, "HeadStart2000");
        PauseGlow();

        var gear = button.Stock > 0 ? ++button.Gear : 0;
        HideAfterDelay();
        if (gear > 0)
            Use(button, gear);
        if (gear is 0 or TopGear)
            button.SlideOut(instant: false);
        button.RefreshStock();
    }

    private void Use(SlideinPowerupButton button, int gear)
    {
        if (button == headstart)
        {
            shared.RaiseHeadstartActivated(gear);
            Game.Instance.Megaheadstart();
        }
        else
        {
            shared.RaiseScoreBoostActivated(gear);
            GameStats.Instance.scoreBoosterTier = gear;
            GameStats.Instance.scoreBoosterActivated = true;
        }
        PlayerInfo.Instance.UseUpgrade(button.Item);
        MissionsManager.Instance.PlayerDidThis(button == headstart ? MissionTarget.Headstart : MissionTarget.ScoreBooster);
    }

    /// <summary>A headstart in use keeps its button until late in the flight, for the higher gears.</summary>
    private void HideAfterDelay()
    {
        timedHide?.Stop();
        timedHide = After(DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS, headstart.Gear > 0 ? HideScorebooster : HidePowerups);
    }

    private void HideScorebooster() => scorebooster.SlideOut(instant: false);

    private void HideHeadstart()
    {
        if (headstart.AcceptsPresses)
            headstart.SlideOut(instant: false);
    }

    private void OnStockChanged(PowerupType type, int amount)
    {
        if (type != scorebooster.Item && type != headstart.Item)
            return;
        var button = type == headstart.Item ? headstart : scorebooster;
        button.amountLabel.SetNumber(amount);
        if (!button.IsAvailable)
            button.SlideOut(instant: false);
    }

    private void ScreenDidChange(string name)
    {
        if (name == UIScreens.SAVE_ME_POPUP)
            HidePowerups();
    }

    private void OnPauseChange(bool paused)
    {
        if (!paused)
            ResumeGlow();
    }
}
