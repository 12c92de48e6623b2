/*
 * Tests the ways out of a paused run: resume, restart, settings and home. The constructor brings
 * each test to the same point, two seconds into a run with 40 coins and the pause button just
 * pressed. Whether those 40 coins reach the wallet then tells if the run was booked or thrown
 * away.
 */
using Railvault.Content.Tracks;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class PauseScreenTests : IDisposable
{
    private const int Wallet = 12_450;

    /// <summary>
    /// The obstacle-free track is set in the preparation, before the game builds its first run, so
    /// that the runner cannot crash.
    /// </summary>
    private readonly TestGame game = new(prepare: () =>
    {
        ScreenDriver.AsReturningPlayer();
        TrackScene.UseOnly("|......|", "|......|", "|......|");
    });

    public PauseScreenTests()
    {
        game.ReachFront();
        game.Press("Play");
        game.FinishIntro();
        game.Advance(2);
        GameStats.Instance.coins = 40;
        game.Press("Pause");
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0), InlineData(2), InlineData(4), InlineData(5), InlineData(6)]
    public void A_run_that_was_given_up_cannot_be_restarted_behind_its_result(int framesLater)
    {
        game.AdvanceUntil(() => game.CanPress("Restart"));
        // The pixel is noted while the button can still be pressed, as the click below aims at the
        // place and not the button, the way a hasty player would during the change of screens.
        var restart = game.Pressable().Single(found => found.Area.Node.Name == "Restart").Pixel;
        game.PressInTurn("Home");
        game.Press("Finish");
        game.Step(framesLater);
        if (game.TopScreen == UIScreens.PAUSE_SCREEN)
            game.Click(restart);
        game.Advance(0.5f);

        Assert.Equal((UIScreens.GAMEOVER_SCREEN, false), (game.TopScreen, Game.Instance.IsInGame.Value));
    }

    [Fact]
    public void The_shop_offered_by_the_settings_does_not_open_over_the_paused_run()
    {
        game.OpenPopup(UIScreens.RESUME_BACKUP_POPUP);

        game.Press("Shop");
        game.Advance(1);

        Assert.Equal(
            (UIScreens.PAUSE_SCREEN, UIScreens.SETTINGS_POPUP, true),
            (game.TopScreen, UIScreenController.Instance.GetCurrentPopupName(), Game.Instance.IsInGame.Value)
        );
    }

    [Fact]
    public void The_run_stands_still_through_the_settings_and_goes_on_after_the_countdown()
    {
        var z = Character.Instance.z;
        // Comes straight after the constructor's press on pause and must not resume the run.
        game.Press(Key.Escape);
        Assert.Equal(UIScreens.PAUSE_SCREEN, game.TopScreen);
        game.Press("Settings");
        game.Advance(1);
        game.Press(Key.Escape);
        Assert.Contains("40", game.ShownTexts());

        game.Press("Resume");
        // One second falls within the countdown, so the runner has not moved; after two it has
        // ended.
        game.Advance(1);
        Assert.Equal(z, Character.Instance.z);
        game.Advance(1);
        Assert.True(Character.Instance.z > z);
    }

    [Fact]
    public void Restarting_runs_again_at_once_from_nothing()
    {
        game.Press("Restart");
        game.FinishIntro();

        Assert.Equal((UIScreens.INGAME_SCREEN, false, 0), (game.TopScreen, Game.Instance.isPaused, GameStats.Instance.coins));
        Assert.True(MissionsManager.Instance.inRun);
        Assert.Equal(Wallet, PlayerInfo.Instance.amountOfCoins);
    }

    /// <summary>
    /// Only Finish books the 40 coins; Close returns to the pause and Leave drops the run unpaid.
    /// </summary>
    [Theory]
    [InlineData("Close", "PauseUI", 0), InlineData("Leave", "FrontUI", 0)]
    [InlineData("Finish", "GameoverUI", 40)]
    public void Home_asks_first_and_only_finishing_books_the_run(string answer, string screen, int coins)
    {
        game.Press("Home");
        game.Press(answer);
        game.Advance(1);
        Assert.Equal((screen, Wallet + coins), (game.TopScreen, PlayerInfo.Instance.amountOfCoins));

        // Whatever the answer was, the next run must start, pause and resume normally.
        game.ReachFront();
        game.Press(screen == UIScreens.PAUSE_SCREEN ? "Restart" : "Play");
        game.FinishIntro();
        game.Press("Pause");
        game.Press("Resume");
        Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
    }
}
