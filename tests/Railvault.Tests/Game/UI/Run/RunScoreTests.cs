/*
 * Plays one run through a hoverboard, a crash, a coin magnet and three paid revives, then compares
 * its score with the results screen. The test first reads the HUD and GameStats while the runner
 * is alive, and only then crashes for good. After the popups are closed, the results must match
 * those saved readings.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class RunScoreTests
{
    // The HUD counts the metres times the multiplier and 30 for each power-up; the results add the coin points to its last reading.
    [Fact]
    public void The_results_score_is_the_huds_last_reading_and_the_coin_points_after_a_board_and_three_revives()
    {
        using var game = TestGame.InFullStride(() => PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, 1));
        var (player, stats) = (PlayerInfo.Instance, GameStats.Instance);
        // Keys for three revives; a runner without keys would get the not-enough-keys popup
        // instead.
        player.amountOfKeys = 50;
        game.Press(Key.Space);
        game.Advance(0.5f);
        game.Crash();
        game.Collect(PowerupType.coinmagnet);
        for (var revive = 0; revive < 3; revive++)
        {
            game.Advance(1);
            game.Crash();
            game.AdvanceUntil(() => game.Popup == UIScreens.SAVE_ME_POPUP);
            game.AwaitTheOffer();
            game.Press("Revive");
            game.AdvanceUntil(() => Game.Instance.CharacterState is Running && !Game.Instance.isPaused, maxSeconds: 10);
        }
        game.Advance(2);
        stats.coins = 54;
        var hud = game.Screen<IngameScreen>().scoreLabel.Text;
        var (meters, score) = ((int)stats.meters, stats.score);
        // Only the magnet earns the 30: 400 metres at multiplier 2 give 800 + 60 = 860.
        Assert.Equal(meters * player.scoreMultiplier + 30 * player.scoreMultiplier, score);

        game.CrashToGameOver(score, stats.coins, meters);
        // The bound ends the loop even if popups keep coming.
        for (var popup = 0; popup < 5 && game.Screens.isShowingPopup; popup++)
        {
            game.Screens.ClosePopup();
            game.Advance(0.5f);
        }
        game.Advance(4);

        var results = game.Screen<GameOverScreen>();
        // At a raw multiplier of 1, 54 coins give 108 points, shown as "+108".
        var coinPoints = 54 * player.rawMultiplier * 2;
        Assert.Equal(
            (int.Parse(hud, CultureInfo.InvariantCulture) + coinPoints, $"+{coinPoints}", $"{meters:#,0} m"),
            (
                int.Parse(results.scoreLabel.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
                results.coinPointsLabel.Text,
                results.distanceLabel.Text
            )
        );
    }
}
