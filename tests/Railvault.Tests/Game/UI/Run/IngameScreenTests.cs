/*
 * Drives the display of a running game: counters, pause and countdown, the score booster and
 * headstart offers, and the slots of active power-ups. The game starts on an empty track, so that
 * no obstacle ends a run while a test lets time pass. Tests press buttons or change the player's
 * stock and the run's statistics, advance the clock, and then read labels, dials and button
 * states. Resume is shared by the tests that pause, and it returns while the countdown is still
 * running.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;
using State = Railvault.UI.Run.Speedometer.SpeedometerState;

namespace Railvault.Tests.UI;

public sealed class IngameScreenTests : IDisposable
{
    private readonly TestGame game = TestGame.OnEmptyTrack(ScreenDriver.AsReturningPlayer);

    private IngameScreen Display => game.Screen<IngameScreen>();
    private static PlayerInfo Player => PlayerInfo.Instance;
    private static GameStats Stats => GameStats.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_counters_follow_the_run_fit_their_plates_and_start_again_with_the_next()
    {
        game.Advance(2);
        Assert.Equal($"{Stats.score:000000}", Display.scoreLabel.Text);
        Assert.True(Stats.score > 0);
        // Measured while the score is still short, as the width the plate must have again once a
        // new run follows the nine-digit score.
        var width = Display.scoreBG.Width;

        (Stats.score, Stats.coins) = (123_456_789, 12_345);
        game.Step();
        Assert.Equal("12345", Display.coinLabel.Text);
        Assert.Empty(game.LabelProblems());

        game.Screens.GoToMainMenuFromGame();
        game.StartRun();
        Assert.Equal(("0", width), (Display.coinLabel.Text, Display.scoreBG.Width));
    }

    [Fact]
    public void Resuming_counts_down_before_the_run_goes_on()
    {
        game.Press(Key.Escape);
        Assert.True(Game.Instance.isPaused);
        Resume();

        // Collects each label text once in the order it first appears; the blank text is dropped
        // before comparing.
        HashSet<string> digits = [];
        for (var frame = 0; frame < 1.8f * Time.StepsPerSecond; frame++)
        {
            digits.Add(Display.countdownLabel.Text);
            // The run must stay paused for the first 1.6 seconds and be going again by the end of
            // the 1.8-second loop, so the countdown has to end between the two.
            Assert.True(Game.Instance.isPaused || frame > 1.6f * Time.StepsPerSecond);
            game.Step();
        }

        Assert.Equal(["3", "2", "1"], digits.Where(digit => digit != ""));
        Assert.False(Game.Instance.isPaused);
    }

    [Fact]
    public void Losing_the_focus_pauses_a_run_but_not_a_death()
    {
        game.App.NotifyFocus(false);
        Assert.Equal(UIScreens.PAUSE_SCREEN, game.TopScreen);
        game.App.NotifyFocus(true);
        Resume();
        // Resume leaves the run paused under its countdown, so the death has to wait until play
        // really goes on.
        game.AdvanceUntil(() => !Game.Instance.isPaused);

        Game.Instance.Die();
        game.App.NotifyFocus(false);
        Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
    }

    [Fact]
    public void A_score_booster_press_is_heard_on_the_runner_at_once()
    {
        List<string> heard = [];
        AudioMixer.Instance.Started += voice => heard.Add(voice.Sound!.Name);
        game.Press("ScoreBooster");
        Assert.Contains(SoundKeys.ScoreBooster1.Name, heard);
    }

    [Fact]
    public void A_score_booster_counts_the_multiplier_up_step_by_step_and_its_dial_goes_after_five_seconds()
    {
        game.Press("ScoreBooster");
        List<string> shown = [];
        for (var beat = 0; beat < 6; beat++)
        {
            // Read before each wait, so the samples lie 0.55 seconds apart from the press on. The
            // first is skipped below, as it comes right after the press; x6 twice shows that the
            // count stops there.
            shown.Add(Display.multiplierLabel.Text);
            game.Advance(0.55f);
        }

        Assert.Equal(["x3", "x4", "x5", "x6", "x6"], shown[1..]);
        Assert.Equal((State.active, State.inactive), (Display.scoreboosterDial.State, Display.headstartDial.State));
        // The loop took 3.3 seconds, so this brings the total to 5.8, just past the five seconds
        // after which both dials hide.
        game.Advance(2.5f);
        Assert.Equal((State.hidden, State.hidden), (Display.scoreboosterDial.State, Display.headstartDial.State));
        Assert.False(game.CanPress("Headstart"));
    }

    [Fact]
    public void Three_headstarts_reach_the_top_gear_and_a_pause_in_the_fade_does_not_lose_the_board_button()
    {
        // Tops up the stock so that three presses spend headstarts and none has to be bought with
        // coins.
        Player.IncreaseUpgradeAmount(PowerupType.headstart2000, 5);
        var stock = Player.GetUpgradeAmount(PowerupType.headstart2000);
        for (var gear = 0; gear < 3; gear++)
            game.Press("Headstart");
        game.Advance(1);
        Assert.Equal(stock - 3, Player.GetUpgradeAmount(PowerupType.headstart2000));
        Assert.Equal(12, Display.headstartDial.NeedleAngle, 1f);
        Assert.False(game.CanPress("Headstart") || game.CanPress("Board"));

        // Stops exactly in the fade, since that is the moment when a pause could keep the dial
        // from ending hidden and the board button from returning.
        game.AdvanceUntil(() => Display.headstartDial.State == State.fadingOut, maxSeconds: 90);
        game.Press(Key.Escape);
        Resume();
        game.Advance(2.5f);

        Assert.Equal(State.hidden, Display.headstartDial.State);
        Assert.True(game.CanPress("Board"));
    }

    [Fact]
    public void Without_stock_a_press_buys_one_and_the_offer_goes_when_the_coins_run_out()
    {
        // Empties the stock so that the press must buy. With price + 1 coins exactly one purchase
        // fits: one coin remains, the bought booster is used at once, and the offer goes.
        while (Player.GetUpgradeAmount(PowerupType.scorebooster) > 0)
            Player.UseUpgrade(PowerupType.scorebooster);
        var price = Upgrades.upgrades[PowerupType.scorebooster].getPrice(0);
        Player.amountOfCoins = price + 1;
        SlideinPowerupHelper.Instance!.ShowPowerups();
        game.Advance(0.6f);
        Assert.Contains($"{price:N0}", game.ShownTexts());

        game.Press("ScoreBooster");

        Assert.Equal((1, 0, 1), (Player.amountOfCoins, Player.GetUpgradeAmount(PowerupType.scorebooster), Stats.scoreBoosterTier));
        Assert.False(game.CanPress("ScoreBooster"));
    }

    [Fact]
    public void A_held_boost_dims_its_icon_and_lights_in_its_colour_and_counts_on_the_release()
    {
        var button = SlideinPowerupHelper.Instance!.powerup1Button;
        var stock = Player.GetUpgradeAmount(PowerupType.scorebooster);
        game.Advance(0.6f);

        // Calls the press handler directly to hold the button between its two halves: pressing
        // only changes the colours, and the stock drops and the tier rises on release.
        button.OnPress(true);
        Assert.Equal(GlobalColors.ACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR, button._background.Color);
        Assert.True(button._headstartModel.Color.R < 0.5f);
        Assert.Equal(stock, Player.GetUpgradeAmount(PowerupType.scorebooster));

        button.OnPress(false);
        Assert.Equal(Color.White, button._headstartModel.Color);
        Assert.Equal((stock - 1, 1), (Player.GetUpgradeAmount(PowerupType.scorebooster), Stats.scoreBoosterTier));
        game.Advance(0.6f);
        Assert.Equal(GlobalColors.INACTIVE_SCOREBOOSTER_BUTTON_BACKGROUND_COLOR, button._background.Color);
    }

    [Fact]
    public void After_a_headstart_the_booster_leaves_in_five_seconds_and_the_headstart_late_in_the_flight()
    {
        var offers = SlideinPowerupHelper.Instance!;
        Player.IncreaseUpgradeAmount(PowerupType.headstart2000, 1);
        game.Press("Headstart");
        // Waits just past the hiding delay, when the booster's button must be gone but the
        // headstart's must remain.
        game.Advance(SlideinPowerupHelper.DELAY_AMOUNT_FOR_HIDING_THE_POWERUP_BUTTONS + 0.2f);
        Assert.Equal((false, true), (offers.ScoreboosterButtonIsActive(), offers.HeadstartButtonIsActive()));

        game.AdvanceUntil(() => !offers.HeadstartButtonIsActive(), maxSeconds: 60);
        // The headstart's button has to go while the flight still lasts, not after it.
        Assert.True(Jetpack.Instance.headStart);
    }

    [Fact]
    public void The_newest_powerup_takes_the_left_slot_and_the_multiplier_gets_its_colour_back()
    {
        var slots = Display.Node.GetInChildren<UIPowerupHandler>()!.Slots;
        // Given one second to live, the multiplier is still active at the first check, 0.3 seconds
        // after the board, and has run out by the second. The newer board takes slot 0 and pushes
        // it to slot 1.
        Stats.TriggerPowerup(PowerupType.doubleMultiplier).timeLeft = 1;
        var boards = Player.GetUpgradeAmount(PowerupType.hoverboard);
        game.Press("Board");
        game.Advance(0.3f);

        Assert.Equal($"{boards - 1}", slots[0].amountLabel.Text);
        Assert.True(slots[0].icon.Node.Position.X < 0 && slots[1].icon.Node.Position.X > 0);
        Assert.NotEqual(IngameScreen.MULTIPLIER_LABEL_ORIGINAL_COLOR, Display.multiplierLabel.Color);
        game.Advance(1);
        Assert.False(slots[1].Node.ActiveSelf);
        Assert.Equal(IngameScreen.MULTIPLIER_LABEL_ORIGINAL_COLOR, Display.multiplierLabel.Color);
    }

    /// <summary>
    /// Waits until the pause screen accepts input, since an earlier Escape would be lost, then
    /// closes it. The run itself is still paused on return, so callers that need it moving must
    /// wait out the countdown.
    /// </summary>
    private void Resume()
    {
        game.AdvanceUntil(() => !game.Screen<PauseScreen>().IsWaiting());
        game.Press(Key.Escape);
        Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
    }
}
