/*
 * Runs the offer of two boosts, from slide-in to withdrawal. ShowPowerups sets the gears to zero,
 * brings in each button that the player has in stock or can pay for, and starts a timer. A
 * button's click comes back through SlideinPowerupClicked to HeadstartClicked or
 * ScoreboosterClicked, which buy if needed, renew the timers, raise the gear, announce it through
 * Boosts and use one up. The offer ends by timer, top gear, empty stock, landing, game end or the
 * save-me popup, which all lead to HidePowerup. The buttons' touch areas hold the state of the
 * offer.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>Offers the score booster and the headstart for the first seconds of a run. Each can be used up to three times.</summary>
public sealed partial class SlideinPowerupHelper : Behaviour
{
    /// <summary>
    /// The buttons carry these as numbers: 1 for the score booster and 2 for the headstart.
    /// </summary>
    public enum SlideinPowerup
    {
        _notset,
        powerup1,
        powerup2,
    }

    /// <summary>Seconds that an offer stands, counted anew from each press.</summary>
    private const float _DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS = 5;

    /// <summary>
    /// Limits the headstart as well, despite its name.
    /// </summary>
    public const int MAX_AMOUNT_OF_SCOREBOOSTER_GEARS = 3;

    /// <summary>The springs' rate per second, for the way in and the way out.</summary>
    private const float SpringStrength = 10;

    /// <summary>
    /// Set once InitHelper has hooked its handlers; OnDestroyed has nothing to unhook without it.
    /// </summary>
    private bool _hasInited;
    /// <summary>
    /// Presses that took effect in the present offer, from 0 to 3. Hiding the button sets it back
    /// to 0, and the score booster's gear works the same way.
    /// </summary>
    private int _currentHeadstartGear;
    private int _currentScoreboosterGear;
    /// <summary>
    /// Withdraws both buttons. Its counterpart hideScoreboosterDelayed withdraws only the score
    /// booster, once a headstart is in use. Both are cancelled before either is started, so at most
    /// one is pending.
    /// </summary>
    private Routine? hidePowerups;
    private Routine? hideScoreboosterDelayed;

    /// <summary>What the presses raise: the run's own boosts.</summary>
    public static Boosts shared => Boosts.shared;

    /// <summary>Null until the in-run display has been loaded.</summary>
    public static SlideinPowerupHelper? Instance => App.Find<SlideinPowerupHelper>();

    /// <summary>
    /// The display also times the score booster's dial by this, so that the dial and the offer last
    /// equally long.
    /// </summary>
    public static float DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS => _DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS;

    public required SlideinPowerupButton powerup1Button { get; init; }
    public required SlideinPowerupButton powerup2Button { get; init; }
    public required Label powerup1AmountLabel { get; init; }
    public required Label powerup2AmountLabel { get; init; }
    public required Widget _powerup1ButtonGlow { get; init; }
    public required Widget _powerup2ButtonGlow { get; init; }
    public required Node goPanelPrice1 { get; init; }
    public required Node goPanelPrice2 { get; init; }
    public required Label labelPrice1 { get; init; }
    public required Label labelPrice2 { get; init; }
    public required Node scoreBoosterModel { get; init; }
    public required Node headstartModel { get; init; }

    public required Vector3 powerup1PositionOff { get; init; }
    public required Vector3 powerup2PositionOff { get; init; }
    public required Vector3 powerup1PositionOn { get; init; }
    public required Vector3 powerup2PositionOn { get; init; }

    /// <summary>The icon's place and size beside a stock count.</summary>
    public Vector3 defaultPosition { get; init; } = Vector3.Zero;
    public Vector3 defaultScale { get; init; } = Vector3.One;

    /// <summary>The icon's place and size above a price, which takes the foot of the button.</summary>
    public Vector3 transformPosition { get; init; } = new(0, 5, 0);
    public Vector3 transformScale { get; init; } = new(0.9f, 0.9f, 1);

    /// <summary>
    /// Registers the helper so that Instance can find it.
    /// </summary>
    protected override void OnCreated() => App.Set(this);

    protected override void OnEnabled()
    {
        _initialButtonGlowHasStarted = false;
        UIScreenController.Instance.OnChangedScreen += ScreenDidChange;
    }

    protected override void OnStarted() => InitHelper();

    protected override void OnDisabled()
    {
        // The controller is looked up without being required, since it may already be gone when
        // the helper is disabled.
        App.Find<UIScreenController>()?.OnChangedScreen -= ScreenDidChange;
        ResetHeadstartButtonGlowColor();
        ResetScoreboosterButtonGlowColor();
    }

    protected override void OnDestroyed()
    {
        if (!_hasInited)
            return;
        PlayerInfo.Instance.onPowerupAmountChanged -= OnUpgradeUsed;
        App.Find<Game>()?.OnPauseChange -= OnPauseChange;
        App.Find<Jetpack>()?.OnLanding -= HidePowerups;
    }

    /// <summary>
    /// Called from OnStarted, ShowPowerups and HidePowerup, whichever comes first. The flag makes
    /// later calls do nothing, so each handler is added once.
    /// </summary>
    private void InitHelper()
    {
        if (_hasInited)
            return;
        powerup1Button.InitSlideinButton(this, (int)SlideinPowerup.powerup1);
        powerup2Button.InitSlideinButton(this, (int)SlideinPowerup.powerup2);
        powerup1Button.touchArea.Enabled = powerup2Button.touchArea.Enabled = false;
        Park(powerup1Button, powerup1PositionOff);
        Park(powerup2Button, powerup2PositionOff);
        powerup1AmountLabel.SetNumber(PlayerInfo.Instance.GetUpgradeAmount(PowerupType.scorebooster));
        powerup2AmountLabel.SetNumber(PlayerInfo.Instance.GetUpgradeAmount(PowerupType.headstart2000));
        PlayerInfo.Instance.onPowerupAmountChanged += OnUpgradeUsed;
        Game.Instance.OnPauseChange += OnPauseChange;
        Jetpack.Instance.OnLanding += HidePowerups;
        _hasInited = true;
    }

    /// <summary>
    /// An enabled touch area means that the offer stands. It goes off as soon as hiding begins,
    /// while the button may still be sliding out.
    /// </summary>
    public bool ScoreboosterButtonIsActive() => powerup1Button.touchArea.Enabled;

    public bool HeadstartButtonIsActive() => powerup2Button.touchArea.Enabled;

    public static bool IsCoinEnoughForPowerUp(PowerupType type) => PlayerInfo.Instance.amountOfCoins >= PriceOf(type);

    /// <summary>With none in stock, a press can buy one on the spot.</summary>
    public static bool CanUsePowerUpByCoin(PowerupType type) =>
        PlayerInfo.Instance.GetUpgradeAmount(type) == 0 && IsCoinEnoughForPowerUp(type);

    /// <summary>
    /// Returns without a word when the coins don't cover the price, so a caller has to look at the
    /// stock afterwards.
    /// </summary>
    public static void BuyPowerUp(PowerupType type)
    {
        if (!IsCoinEnoughForPowerUp(type))
            return;
        PlayerInfo.Instance.IncreaseUpgradeAmount(type, 1);
        PlayerInfo.Instance.amountOfCoins -= PriceOf(type);
    }

    private static int PriceOf(PowerupType type) => Upgrades.upgrades[type].getPrice(0);

    public void ShowPowerups()
    {
        InitHelper();
        // Gears and glows left from an earlier offer are cleared before any button comes in.
        _currentHeadstartGear = 0;
        ResetHeadstartButtonGlowColor();
        _currentScoreboosterGear = 0;
        ResetScoreboosterButtonGlowColor();
        ShowPowerup1();
        ShowPowerup2();
        // A timer from an earlier offer would otherwise cut this one short.
        CancelTimedHides();
        // Both handlers last as long as the offer; HidePowerups(bool) takes them off again.
        Jetpack.Instance.OnHidTurboHeadstartButtons += HideHeadstart;
        Game.shared.OnGameEnded += OnGameEnded;
        hidePowerups = After(DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS, HidePowerups);
    }

    private void ShowPowerup1() => ShowPowerup(powerup1Button, PowerupType.scorebooster, powerup1PositionOff, powerup1PositionOn);

    private void ShowPowerup2()
    {
        ShowPowerup(powerup2Button, PowerupType.headstart2000, powerup2PositionOff, powerup2PositionOn);
        _currentHeadstartGear = 0;
    }

    /// <summary>Stays away when the player has none and can't pay for one.</summary>
    private void ShowPowerup(SlideinPowerupButton button, PowerupType type, Vector3 off, Vector3 on)
    {
        // Done even when the button then stays away, so no pressed colour is carried into a later
        // offer.
        button.ResetPowerupButtonColorToInitial();
        if (PlayerInfo.Instance.GetUpgradeAmount(type) <= 0 && !CanUsePowerUpByCoin(type))
            return;
        // Parking puts the button at its outer position first, so the spring starts from there and
        // not from where the last move left it.
        Park(button, off).ActiveSelf = true;
        Spring.Move(button.Node, on, SpringStrength, OnPowerupButtonAnimatedIn);
        // Takes presses from the start of the slide, not only on arrival.
        button.touchArea.Enabled = true;
        // Past the check above, not being able to buy means that there is stock. With none in
        // stock, a price of 300 and 500 coins, the price is shown; with one in stock, the count.
        RefreshModel(type, !CanUsePowerUpByCoin(type));
    }

    /// <summary>Shows the stock count and the icon at rest, or the price and the icon raised above it.</summary>
    private void RefreshModel(PowerupType type, bool inStock)
    {
        var isHeadstart = type == PowerupType.headstart2000;
        var (amount, panel, price) = isHeadstart
            ? (powerup2AmountLabel, goPanelPrice2, labelPrice2)
            : (powerup1AmountLabel, goPanelPrice1, labelPrice1);
        // The count's parent is switched rather than the label, so whatever surrounds the number
        // goes with it.
        amount.Node.Parent!.ActiveSelf = inStock;
        panel.ActiveSelf = !inStock;
        if (!inStock)
            price.SetNumber(PriceOf(type));
        var model = isHeadstart ? headstartModel : scoreBoosterModel;
        model.LocalScale = inStock ? defaultScale : transformScale;
        model.LocalPosition = inStock ? defaultPosition : transformPosition;
    }

    /// <summary>
    /// Also picks the count when there is no stock and too few coins: with 200 coins and a price of
    /// 300 the button shows 0 rather than a price out of reach.
    /// </summary>
    private void RefreshPowerup(PowerupType type) =>
        RefreshModel(type, PlayerInfo.Instance.GetUpgradeAmount(type) > 0 || !IsCoinEnoughForPowerUp(type));

    internal void SlideinPowerupClicked(int powerupAsInt)
    {
        // Clicks during a pause are dropped, and so are those below for a button whose offer has
        // been withdrawn, such as one released while sliding out.
        if (Game.Instance.isPaused)
            return;
        if (powerupAsInt == (int)SlideinPowerup.powerup2 && HeadstartButtonIsActive())
            HeadstartClicked();
        else if (powerupAsInt == (int)SlideinPowerup.powerup1 && ScoreboosterButtonIsActive())
            ScoreboosterClicked();
    }

    private void HeadstartClicked()
    {
        const PowerupType Type = PowerupType.headstart2000;
        // Buying comes first, so that the stock check further down finds the unit just paid for.
        BuyIfOutOfStock(Type, () => HidePowerup2(instant: false));
        EventLog.Report(EventLogType.Consume_GameStart, "HeadStart2000");
        // From here on only the score booster runs on a timer. The headstart button stays until
        // the jetpack calls for it to go, or until another end of the offer.
        CancelTimedHides();
        hideScoreboosterDelayed = After(DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS, HideScoreboosterDelayed);
        ResetHeadstartButtonGlowColor();
        ResetButtonGlowInvokes();
        // The gear rises only when there is stock, since the second half isn't reached without it.
        // Presses one to three raise gears 1 to 3.
        if (PlayerInfo.Instance.GetUpgradeAmount(Type) > 0 && ++_currentHeadstartGear <= MAX_AMOUNT_OF_SCOREBOOSTER_GEARS)
        {
            shared.RaiseHeadstartActivated(_currentHeadstartGear);
            Game.Instance.Megaheadstart();
            PlayerInfo.Instance.UseUpgrade(Type);
            MissionsManager.Instance.PlayerDidThis(MissionTarget.Headstart);
            // Below the top gear the button stays for another press. The third press falls through
            // to the hiding below, which sets the gear back to 0.
            if (_currentHeadstartGear < MAX_AMOUNT_OF_SCOREBOOSTER_GEARS)
            {
                RefreshPowerup(Type);
                return;
            }
        }
        HidePowerup2(instant: false);
        RefreshPowerup(Type);
    }

    private void ScoreboosterClicked()
    {
        const PowerupType Type = PowerupType.scorebooster;
        BuyIfOutOfStock(Type, () => HidePowerup1(instant: false));
        CancelTimedHides();
        // With no headstart in use the whole offer gets a new 5 seconds. Otherwise only the score
        // booster does, so the timer can't take away the headstart button.
        if (_currentHeadstartGear < 1)
            hidePowerups = After(DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS, HidePowerups);
        else
            hideScoreboosterDelayed = After(DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS, HideScoreboosterDelayed);
        ResetScoreboosterButtonGlowColor();
        // The reset above has stopped the glow for both buttons, and this schedules its return.
        ResetButtonGlowInvokes();
        if (PlayerInfo.Instance.GetUpgradeAmount(Type) > 0 && ++_currentScoreboosterGear <= MAX_AMOUNT_OF_SCOREBOOSTER_GEARS)
        {
            shared.RaiseScoreBoostActivated(_currentScoreboosterGear);
            // The tier is stored before the boost is marked active, so that no reader finds it
            // active with an old tier.
            GameStats.Instance.scoreBoosterTier = _currentScoreboosterGear;
            GameStats.Instance.scoreBoosterActivated = true;
            PlayerInfo.Instance.UseUpgrade(Type);
            MissionsManager.Instance.PlayerDidThis(MissionTarget.ScoreBooster);
            if (_currentScoreboosterGear < MAX_AMOUNT_OF_SCOREBOOSTER_GEARS)
            {
                RefreshPowerup(Type);
                return;
            }
        }
        HidePowerup1(instant: false);
        RefreshPowerup(Type);
    }

    private static void BuyIfOutOfStock(PowerupType type, Action hide)
    {
        // Buys one unit, and only when the stock is exactly 0.
        if (CanUsePowerUpByCoin(type))
            BuyPowerUp(type);
        // True when nothing could be bought. The caller still goes on after hiding, but its own
        // stock check then keeps the boost from starting.
        if (PlayerInfo.Instance.GetUpgradeAmount(type) == 0 && !IsCoinEnoughForPowerUp(type))
            hide();
    }

    /// <summary>
    /// Serves as the timer's callback and as the handler for a landing. It stops the timer first,
    /// so a landing leaves none to fire later.
    /// </summary>
    public void HidePowerups()
    {
        hidePowerups?.Stop();
        HidePowerups(instant: false);
    }

    public void HidePowerups(bool instant)
    {
        // Removing a handler that isn't there does nothing in C#, so hiding twice is harmless
        // here.
        App.Find<Jetpack>()?.OnHidTurboHeadstartButtons -= HideHeadstart;
        Game.shared.OnGameEnded -= OnGameEnded;
        HidePowerup1(instant);
        HidePowerup2(instant);
    }

    private void HidePowerup1(bool instant)
    {
        HidePowerup(powerup1Button, powerup1PositionOff, instant, ResetScoreboosterButtonGlowColor);
        // Set back at once, without waiting for the slide to end.
        _currentScoreboosterGear = 0;
    }

    private void HidePowerup2(bool instant)
    {
        HidePowerup(powerup2Button, powerup2PositionOff, instant, ResetHeadstartButtonGlowColor);
        _currentHeadstartGear = 0;
    }

    private void HidePowerup(SlideinPowerupButton button, Vector3 off, bool instant, Action resetGlow)
    {
        // Comes first, so the button refuses presses during its way out.
        button.touchArea.Enabled = false;
        // Hiding can be asked for before OnStarted has run, and the button must be set up by then.
        InitHelper();
        // A button already inactive has nothing to slide, so it's parked directly.
        if (instant || !button.Node.ActiveSelf)
        {
            Park(button, off);
            resetGlow();
        }
        else
            Spring.Move(
                button.Node,
                off,
                SpringStrength,
                () =>
                {
                    // Only now, at the end of the slide, is the node switched off; doing it
                    // earlier would cut the movement short.
                    Park(button, off);
                    resetGlow();
                }
            );
    }

    /// <summary>Out of sight, where it also stops costing a frame's work.</summary>
    private static Node Park(SlideinPowerupButton button, Vector3 off) => button.Node.SetActive(false).At(off);

    private void HideScoreboosterDelayed() => HidePowerup1(instant: false);

    private void HideHeadstart()
    {
        // Unhooks itself, so the jetpack's event hides the headstart once in an offer, while the
        // score booster keeps its own timer.
        App.Find<Jetpack>()?.OnHidTurboHeadstartButtons -= HideHeadstart;
        HidePowerup2(instant: false);
    }

    private void OnGameEnded()
    {
        hidePowerups?.Stop();
        HidePowerups(instant: false);
    }

    private void CancelTimedHides()
    {
        hidePowerups?.Stop();
        hideScoreboosterDelayed?.Stop();
    }

    private void OnUpgradeUsed(PowerupType type, int newAmount)
    {
        if (type == PowerupType.headstart2000)
        {
            powerup2AmountLabel.SetNumber(newAmount);
            // An empty stock alone doesn't end the offer: with enough coins for another, the
            // button stays and can sell one.
            if (newAmount == 0 && !IsCoinEnoughForPowerUp(type))
                HidePowerup2(instant: false);
        }
        else if (type == PowerupType.scorebooster)
        {
            powerup1AmountLabel.SetNumber(newAmount);
            if (newAmount == 0 && !IsCoinEnoughForPowerUp(type))
                HidePowerup1(instant: false);
        }
    }

    private void ScreenDidChange(string name)
    {
        // Other screens leave the offer standing; only the save-me popup withdraws it.
        if (name != UIScreens.SAVE_ME_POPUP)
            return;
        hidePowerups?.Stop();
        HidePowerups(instant: false);
    }

    private void OnPauseChange(bool paused)
    {
        // Starts the glow afresh after a pause, if a button is still on offer.
        if (!paused)
            ResumeButtonsGlowColor();
    }
}
