/*
 * Plays offline runs from the main menu to check the rules of the no-coin, easy and gauge modes
 * and of the snacks. A test presses its way into a run with Start, moves simulated time on with
 * LastFor, and sets coins directly in GameStats instead of steering the runner to them. EndOnACoin
 * then takes a no-coin run through to its result panel. What a run paid is read from the player,
 * the daily allowances and the texts on screen, which are static state, so the TestGame has to be
 * created first.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class GameModeTests
{
    private static MobileJoyPanel Run => MobileJoyPanel.MobileJoy!;
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// A unit is worth 100 and a day holds 30 of them. A run of 85 seconds earns three units, so a
    /// player who already had 28 gets the two that are left, 200, and one who had 30 gets nothing.
    /// At 59.8 seconds no unit has been earned yet.
    /// </summary>
    [Theory]
    [InlineData(0, 59.8f, 0), InlineData(0, 85, 300), InlineData(28, 85, 200), InlineData(30, 65, 0)]
    public void A_no_coin_run_ends_at_a_coin_and_pays_what_fits_the_day(int unitsHad, float seconds, int paid)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        DailyAllowance.Units.Take(unitsHad);
        Start(game, "NoCoinButton", "StartButton");
        LastFor(game, seconds);
        EndOnACoin(game);
        Assert.Contains($"棘莓币奖励:{paid}", game.ShownTexts());
        Assert.Equal(paid, Player.amountOfBramblets);
        Assert.Equal(30 - unitsHad - paid / 100, DailyAllowance.Units.Left);

        // A day later the allowance is full again, whatever the run before it took.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Advance(6);
        PanelManager.Open<NoCoinPanel>();
        Assert.Contains("今日剩余棘莓币奖励3000/3000", game.ShownTexts());
    }

    /// <summary>
    /// The run earns three chests, but with 48 of the day's 50 already taken just two remain.
    /// </summary>
    [Theory]
    [InlineData(0, 3), InlineData(48, 2)]
    public void An_easy_run_hands_out_powerups_and_earns_chests_up_to_fifty_a_day(int chestsHad, int chests)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        DailyAllowance.Chests.Take(chestsHad);
        Start(game, "NoCoinButton", "EasyModeToggle", "StartButton");
        LastFor(game, 16);
        Assert.Equal(1, Game.Instance.Modifiers.Count);
        // The 70 is counted from the start of the run, so this plays about 54 seconds more, not
        // 70.
        LastFor(game, 70);
        EndOnACoin(game);
        Assert.Equal(chests, Player.pendingRewards.Count(reward => reward.CelebrationRewardOrigin == CelebrationRewardOrigin.MysteryBox));
        Assert.Equal(chestsHad + chests, App.Preferences.GetInt(DailyMgr.NoCoinChestsKey));
    }

    [Fact]
    public void A_caught_runner_gets_no_powerup_and_keys_open_no_chest_under_the_result()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Start(game, "NoCoinButton", "EasyModeToggle", "StartButton");
        LastFor(game, 58);
        // The modifiers are ended first, so the count of zero checked below shows that no new
        // powerup came after the coin.
        Game.Instance.Modifiers.EndAll();
        GameStats.Instance.coins++;
        game.Advance(4);
        Assert.Equal((UIScreens.SAVE_ME_POPUP, 0), (game.Popup, Game.Instance.Modifiers.Count));

        game.AdvancePastMonthCardAdvert(() => game.IsCelebrating);
        // Both keys are pressed while the result is still on top, so the two boxes must stay
        // unopened. Once Escape has been pressed, the same Space opens one.
        game.Press(Key.Space);
        game.Press(Key.Enter);
        game.Advance(3);
        Assert.Equal(2, RewardManager.BoxesToOpen);

        game.Press(Key.Escape);
        game.Press(Key.Space);
        game.Advance(3);
        Assert.Equal(1, RewardManager.BoxesToOpen);
    }

    [Fact]
    public void A_board_pays_for_one_coin()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Start(game, "NoCoinButton", "StartButton");
        game.Press(Key.Space);
        game.Advance(0.5f);
        GameStats.Instance.coins++;
        game.Advance(3);
        // Both halves must be false: the coin ended the board, and the runner lived on.
        Assert.False(Game.Instance.isDead || Hoverboard.Instance.isActive);
    }

    [Theory]
    [InlineData(MobileJoyPanel.GaugeKey), InlineData(Key.Space), InlineData(null)]
    public void A_full_gauge_gives_sixteen_seconds_of_safety_and_then_counts_from_nothing(Key? key)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Start(game, "UltimateButton", "StartButton");
        // One coin short of the 200 that fill the gauge, so the press must do nothing.
        GameStats.Instance.coins = 199;
        game.PressInTurn("UltimateUseButton");
        Assert.False(Run.isUse);

        // Fifty more than a full gauge needs. The slider must still end at 0, so the surplus is
        // not carried into the next count.
        GameStats.Instance.coins = 250;
        game.Step();
        if (key is { } pressed)
            game.Press(pressed);
        else
            game.Press("UltimateUseButton");
        game.Advance(15.5f);
        // After 15.5 of the sixteen seconds a death must still be ignored. One more second passes
        // the end, and the runner is back to normal.
        Game.Instance.Die();
        Assert.Equal((Game.PlayerType.Ultimate, false), (Game.Instance.playerType, Game.Instance.isDead));
        game.Advance(1);
        Assert.Equal((Game.PlayerType.Normal, 0), (Game.Instance.playerType, Run.CoinSlider.Value));
    }

    [Fact]
    public void A_restart_from_the_pause_carries_nothing_over()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        Start(game, "UltimateButton", "StartButton");
        GameStats.Instance.coins = 200;
        game.PressInTurn("UltimateUseButton");
        // Five seconds in, the sixteen are still running when the restart comes, so there is a
        // live state that could leak into the new run.
        game.Advance(5);
        Game.StartGame(UIButtonGame.GameMessage.RestartFromPause, Game.GameMode.Classic);
        game.FinishIntro();
        Assert.Equal((Game.PlayerType.Normal, false, 0), (Game.Instance.playerType, Run.isUse, Run.CoinSlider.Value));
        Assert.InRange(Game.Instance.GamePlayingTime, 0, 3);
        Assert.True(game.CanPress("UltimateUseButton"));
    }

    /// <summary>
    /// At 58 seconds neither snack can be used. At 62 the second goes, and at 92 the first. At 125
    /// the first is still cooling down from its use 33 seconds earlier, and the second has run out,
    /// so the stock stays at (1, 0).
    /// </summary>
    [Fact]
    public void A_snack_waits_out_its_cooldown_and_costs_one_of_the_stock()
    {
        using var game = TestGame.AtMainMenu(() => (Player.amountOfprop1, Player.amountOfprop2) = (2, 1), offline: true);
        Start(game, "Play");
        Assert.Equal((2, 1), PressBothAt(58));
        Assert.Equal((2, 0), PressBothAt(62));
        Assert.Equal((1, 0), PressBothAt(92));
        Assert.Equal((1, 0), PressBothAt(125));
        game.AdvanceUntil(() => game.ShownTexts().Contains("vad溜完了"));

        (int, int) PressBothAt(float seconds)
        {
            LastFor(game, seconds);
            game.Press(MobileJoyPanel.Prop1Key);
            game.Press("Prop2Button");
            return (Player.amountOfprop1, Player.amountOfprop2);
        }
    }

    private static void Start(TestGame game, params string[] buttons)
    {
        game.PressInTurn(buttons);
        game.FinishIntro();
    }

    /// <summary>
    /// The time is measured from the start of the run, so successive calls need rising values.
    /// </summary>
    private static void LastFor(TestGame game, float seconds) => game.AdvanceUntil(() => Game.Instance.GamePlayingTime >= seconds, seconds);

    private static void EndOnACoin(TestGame game)
    {
        // Something still active, such as a board, could absorb the coin and keep the run going.
        Game.Instance.Modifiers.EndAll();
        GameStats.Instance.coins++;
        game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP);
        // Escape turns down the offer to go on, which leads past the advert to the result panel.
        game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => PanelManager.FindUISprict<GameResultPanel>() is not null);
        game.Advance(0.5f);
    }
}
