/*
 * Checks the game-over screen from a run's end to the figures shown and the coins and rewards
 * paid. Each test builds on one game with a returning player, sets up rewards, friends or an
 * activity first, and then calls ReachGameOver, because the settling happens as the screen is
 * reached. From there it advances time, taps or restarts, and compares the labels with the
 * player's saved figures. Coins add points to the score as well as money to the wallet, so
 * expected scores lie above the score passed in unless the run has no coins.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Results;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class GameOverScreenTests : IDisposable
{
    /// <summary>
    /// The coins and best score the prepared returning player starts with; expectations are sums on
    /// top of them, so they must match what ScreenDriver.AsReturningPlayer sets.
    /// </summary>
    private const int Wallet = 12_450;
    private const int Best = 126_480;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own game,
    /// which Dispose then closes.
    /// </summary>
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    private GameOverScreen Result => game.Screen<GameOverScreen>();
    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Ultimate pays half, rounded down: 7 / 2 gives 3. The coin points are not halved, so both
    /// modes end at 1,000 + 7 × 2 = 1,014.
    /// </summary>
    [Theory]
    [InlineData(Game.GameMode.Classic, 7, ""), InlineData(Game.GameMode.Ultimate, 3, "This mode pays half: +3")]
    public void Coins_are_booked_at_once_and_then_counted_into_the_wallet(Game.GameMode mode, int credited, string note)
    {
        game.ReachGameOver(score: 1000, coins: 7, mode);
        Assert.Equal(Wallet + credited, Player.amountOfCoins);
        // The wallet already holds the credit here, while the labels still show the figures from
        // before the count-up.
        Assert.Equal(("1,000", "7", $"{Wallet:N0}"), Numbers());

        game.Advance(2);

        Assert.Equal(("1,014", "7", $"{Wallet + credited:N0}"), Numbers());
        Assert.Equal(note, Result.coinNoteLabel.Text);
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void Online_the_rankings_close_up_under_the_figures_and_end_above_the_ways_on()
    {
        // Y grows upwards in these rectangles, so a lower edge minus the upper edge of the block
        // beneath it is the gap. Zero or more rules out an overlap, and at most 12 rules out a
        // hole.
        game.ReachGameOver(score: 1000, coins: 7);
        ChallengeManager.Instance.IsNetworkConnected = true;
        var tabs = Result.gameOverTabHelper;
        tabs.RefreshTab();
        game.Step();

        var figures = Result.collectedCoinLabel.Node.GetInParents<Sprite>()!.WorldRect;
        var rankings = tabs.Node.Require<Widget>().WorldRect;
        var ways = game.Screens.Node.FindDeep("Play", activeOnly: true)!.Require<Widget>().WorldRect;
        Assert.InRange(figures.Min.Y - rankings.Max.Y, 0, 12);
        Assert.InRange(rankings.Min.Y - ways.Max.Y, 0, 12);
    }

    [Fact]
    public void News_of_the_challenge_reloads_the_game_overs_ranking_only_while_it_is_on_top()
    {
        var challenge = ChallengeManager.Instance;
        challenge.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
        // The rise is set before either refresh, so the two calls differ only in the screen on
        // top: the front screen must show no popup, the game-over screen must.
        challenge.ChallengeLeaderboard.CurrentRise = 2;
        game.ReachFront();
        RealRankResultButton.RefreshChallengeViews();
        game.Step();
        Assert.NotEqual(UIScreens.RANKRAISE_POPUP, game.Popup);

        game.ReachGameOver(score: 10, coins: 0);
        // Popups that come with the game over have to be gone first, or the popup found below
        // might not be the one the refresh opened.
        game.AdvanceUntil(() => !game.Screens.isShowingPopup);
        RealRankResultButton.RefreshChallengeViews();
        game.Step();
        Assert.Equal(UIScreens.RANKRAISE_POPUP, game.Popup);
    }

    [Fact]
    public void Coins_that_the_celebration_pays_are_named_beside_the_runs_own()
    {
        var box = CelebrationExhibits.Samples["coins"]();
        // The reward is queued before the run ends, so the celebration finds it waiting and pays
        // it on top of the run's 7 coins.
        RewardManager.AddRewardToUnlock(box);
        game.ReachGameOver(score: 10, coins: 7);
        Assert.Equal("7", Result.collectedCoinLabel.Text);
        // Taps through however many popups the celebration needs; the pause after each tap gives
        // its animation time before the next.
        while (game.Screens.isShowingPopup)
        {
            game.Press(Key.Space);
            game.Advance(0.6f);
        }
        game.Advance(3);

        Assert.Equal(Wallet + 7 + box.amount, Player.amountOfCoins);
        Assert.Equal(("7", $"+{box.amount:N0} more from rewards"), (Result.collectedCoinLabel.Text, Result.coinNoteLabel.Text));
    }

    /// <summary>
    /// The factor grows by two with each mission set: set 0 gives 2, set 1 gives 4 and set 4 gives
    /// 10, so 7 coins add 14, 28 or 70 points.
    /// </summary>
    [Theory]
    [InlineData(0, 2), InlineData(1, 4), InlineData(4, 10)]
    public void The_coin_points_card_names_the_factor_that_it_adds(int missionSet, int factor)
    {
        MissionsManager.Instance.currentMissionSet = missionSet;
        game.ReachGameOver(score: 1000, coins: 7);
        game.Advance(2);
        Assert.Equal(($"×{factor}", $"+{7 * factor}"), (Result.coinPointsFactorLabel.Text, Result.coinPointsLabel.Text));
    }

    [Theory]
    [InlineData(Game.GameMode.Classic), InlineData(Game.GameMode.Ultimate)]
    public void Paying_the_runs_coins_counts_no_coin_that_nobody_picked_up(Game.GameMode mode)
    {
        game.StartRun(mode);
        // The coins are raised one by one during a live run, so the mission has counted 3 before
        // the payout. Were the payout reported as earnings too, the progress would pass 3.
        for (var coin = 0; coin < 3; coin++)
            GameStats.Instance.coins++;
        Assert.Equal(3, CoinsCounted());

        game.Do(Game.Instance.Die);
        game.AdvanceUntil(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN || game.Popup == UIScreens.SAVE_ME_POPUP);
        // The revive offer may or may not come after the crash; when it does, Escape declines it
        // so that the run can end.
        if (game.Popup == UIScreens.SAVE_ME_POPUP)
            game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
        game.Advance(2);

        Assert.Equal(3, CoinsCounted());
        Assert.Equal(mode == Game.GameMode.Ultimate ? 1 : 3, RunBooking.Instance.Run.earnedCoins);
    }

    /// <summary>
    /// Single throws unless exactly one current mission asks for earned coins, so the test depends
    /// on the mission set the prepared player is in.
    /// </summary>
    private static int CoinsCounted() =>
        MissionsManager.Instance.GetMissionInfo().Single(info => info.template.missionTarget == MissionTarget.EarnCoin).progress;

    [Fact]
    public void A_new_best_is_celebrated_first_and_the_coins_booked_afterwards_survive_a_kill()
    {
        // The 50 coins add 100 points, so a run that only equals the best ends at Best + 100. The
        // new best is stored at once, but the wallet stays untouched while the celebration is up.
        game.ReachGameOver(score: Best, coins: 50);
        Assert.Equal((UIScreens.MYSTERYBOX_POPUP, Best + 100, Wallet), (game.Popup, Player.highestScore, Player.amountOfCoins));

        game.Screens.ClosePopup();
        game.Restart(killed: true);
        game.ReachFront();

        Assert.Equal((Best + 100, Wallet + 50), (Player.highestScore, Player.amountOfCoins));
    }

    /// <summary>
    /// The first case closes during the celebration of a new best, the second during the count-up
    /// of an ordinary run; either way the wallet gains exactly 200.
    /// </summary>
    [Theory]
    [InlineData(Best, 0.5f), InlineData(100, 1.5f)]
    public void Closing_the_window_during_the_celebration_or_the_count_up_pays_the_coins_once(int score, float seconds)
    {
        game.ReachGameOver(score, coins: 200);
        game.Advance(seconds);
        game.Restart();
        game.Advance(1);
        Assert.Equal(Wallet + 200, Player.amountOfCoins);
    }

    [Theory]
    [InlineData(Game.GameMode.Classic, 201), InlineData(Game.GameMode.Ultimate, 100)]
    public void A_kill_during_the_celebration_pays_the_coins_at_the_next_launch_and_never_again(Game.GameMode mode, int credited)
    {
        game.ReachGameOver(score: Best, coins: 201, mode);
        Assert.Equal((true, Wallet), (game.IsCelebrating, Player.amountOfCoins));

        // The first launch pays the coins left over from the kill; the second and third show that
        // the debt was cleared and is not paid again.
        for (var launch = 0; launch < 3; launch++)
        {
            game.Restart(killed: true);
            game.ReachFront();
            Assert.Equal(Wallet + credited, Player.amountOfCoins);
        }
    }

    [Fact]
    public void Closing_the_window_at_any_tap_of_the_celebration_pays_the_coins_and_each_reward_once()
    {
        const int Taps = 5;
        // One game goes through six rounds, closing after 0 to 5 taps. The wallet grows from round
        // to round, so the starting amounts are read afresh in each.
        for (var taps = 0; taps <= Taps; taps++)
        {
            var before = (Player.amountOfCoins, Player.amountOfKeys);
            RewardManager.AddRewardToUnlock(CelebrationExhibits.Samples["award"]());
            RewardManager.AddRewardToUnlock(CelebrationExhibits.Samples["envelope"]());
            game.ReachGameOver(score: 10, coins: 7);
            for (var tap = 0; tap < taps; tap++)
            {
                game.Press(Key.Space);
                game.Advance(0.6f);
            }

            game.Restart();
            game.ReachFront();

            Assert.Equal(
                (before.amountOfCoins + 7 + RewardManager.RedEnvelopeCoins, before.amountOfKeys + 2),
                (Player.amountOfCoins, Player.amountOfKeys)
            );
        }
    }

    [Fact]
    public void Coming_back_to_the_screen_settles_nothing_again_but_the_next_run_is_settled()
    {
        var activity = ScoreActivityManager.Instance;
        // The activity is loaded before the run and its systime lies between starttime and
        // endtime, so the run's points count towards it.
        SpecificActivity.Instance.LoadData(
            LenientJson.Parse(
                """{"systime":1773000000,"list":[{"sortid":3,"id":5,"starttime":1772985600,"endtime":1773504000,"title":"T","type":0,"actlist":[{"integral":1000000,"awardtype":1,"awardnum":1}]}]}"""
            )
        );
        game.ReachGameOver(score: 500, coins: 10);

        // Shows the same result again by pushing it, hiding and pushing it, and triggering the
        // game over anew; a second settlement would raise the wallet or the activity's score.
        game.Screens.PushScreen(UIScreens.GAMEOVER_SCREEN);
        Result.Hide();
        game.Screens.PushScreen(UIScreens.GAMEOVER_SCREEN);
        game.Screens.GameOverTriggered();
        Assert.Equal((Wallet + 10, 520), (Player.amountOfCoins, activity.CurrentScore));
        Assert.Equal(("520", "10", $"{Wallet + 10:N0}"), Numbers());

        // A new run is settled on top: 520 + 100 + 5 × 2 = 630 points, and 10 + 5 coins.
        game.ReachGameOver(score: 100, coins: 5);
        Assert.Equal((Wallet + 15, 630), (Player.amountOfCoins, activity.CurrentScore));
    }

    /// <summary>
    /// No coins means no added points, so the run ends at exactly 500: it passes 499, only ties
    /// with 500, and a friend at 0 is not celebrated. The player's own best stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0, false), InlineData(499, true), InlineData(500, false)]
    public void Overtaking_a_friend_is_celebrated_like_a_best_score_but_a_tie_is_not(int friendsScore, bool celebrated)
    {
        SocialSystemManager.Instance.LoadFellowRankData(new FellowList { list = [new FellowEntry { userId = 42, score = friendsScore }] });
        game.ReachGameOver(score: 500, coins: 0);
        Assert.Equal((celebrated, Best), (game.Popup == UIScreens.MYSTERYBOX_POPUP, Player.highestScore));
    }

    [Theory]
    [InlineData(Best - 1, false), InlineData(Best, false), InlineData(Best + 1, true)]
    public void Only_a_score_above_the_best_is_a_new_best(int score, bool celebrated)
    {
        game.ReachGameOver(score, coins: 0);
        Assert.Equal((celebrated, Math.Max(score, Best)), (game.Popup == UIScreens.MYSTERYBOX_POPUP, Player.highestScore));
    }

    [Theory]
    [InlineData(0, "1 m"), InlineData(2_345, "2,345 m")]
    public void The_distance_shown_is_the_runs_and_at_least_a_metre(int meters, string shown)
    {
        game.ReachGameOver(score: 10, coins: 0, meters: meters);
        game.Advance(2);
        Assert.Equal(shown, Result.distanceLabel.Text);
    }

    /// <summary>
    /// An accepted name joins the id and the last part of the icon's address with an underscore. An
    /// id with a slash or backslash gives null, and so does an icon whose part after the last slash
    /// still holds backslashes.
    /// </summary>
    [Theory]
    [InlineData("7", "https://cdn.example/ads/a.png", "7_a.png"), InlineData("../7", "a.png", null), InlineData("a/b", "a.png", null)]
    [InlineData("7", @"x/..\..\playerdata", null), InlineData(@"c:\7", "a.png", null)]
    public void A_promotion_cannot_name_a_file_outside_the_advert_folder(string id, string icon, string? expected) =>
        Assert.Equal(expected, GameOverPosterPopup.PictureFileName(id, icon));

    /// <summary>
    /// Reads the label texts, not the values behind them, so the comparisons cover formatting and
    /// the progress of the count-up too.
    /// </summary>
    private (string Score, string Coins, string Box) Numbers() =>
        (Result.scoreLabel.Text, Result.collectedCoinLabel.Text, Result.coinBoxSizer.coinAmountLabel.Text);
}
