/*
 * Follows the start of the game from the splash through the loading scene to the front screen, and
 * watches the progress bar on the way into a run. Both game tests choose the first scene through
 * the settings and step the frames themselves, while the last test checks the background warm-up
 * without a game.
 */
using Railvault.Content.Scenes;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class LoadingTests
{
    [Fact]
    public void The_splash_leads_through_a_tip_to_a_front_screen_with_nothing_left_over_it()
    {
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { FirstScene = LoadingScenes.Splash });
        game.Advance(0.9f);
        Assert.Equal(LoadingScenes.Splash, App.Scene.Name);

        game.AdvanceUntil(() => App.Scene.Name == LoadingScenes.Loading);
        var loader = App.Require<LoadLevelCtrl>();
        // The tips are stored as one text separated by bars, and the label must show one of them
        // whole.
        Assert.Contains(loader.tipLabel.Text, Strings.Get(StringID.LOADLEVELCTRL_TIPARRAY_ID).Split('|'));
        Assert.True(LoadLevelCtrl.continueTime > Time.RealNow);

        game.ReachFront();
        Assert.False(loader.IsAlive());
        // The in-run display waits there built and hidden, so that the frame that starts the first run need not build it.
        Assert.True(game.Screens.GetScreenFromCache(UIScreens.INGAME_SCREEN) is { Node.IsActive: false });
        game.Press("Play");
        Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
    }

    [Fact]
    public async Task With_the_work_done_the_bar_still_glides_and_the_run_scene_comes_in_the_frame_that_fills_it()
    {
        // The bar's share for the work behind it; the scene fills the rest.
        const float WorkShare = 0.9f;
        // With the warm-up finished beforehand, the bar has no work to wait for, so any gradual
        // movement comes from its own gliding.
        await WarmUp.Finished;
        using var game = new TestGame(settings: HeadlessGame.DefaultSettings with { FirstScene = LoadingScenes.Loading });
        var bar = App.Require<LoadLevelCtrl>().progressBar;

        List<float> shown = [];
        // Samples before each step until the time is cleared, so the last value belongs to the
        // frame before the change; the limit of one second stops an endless loop.
        for (var frame = 0; LoadLevelCtrl.continueTime > 0 && frame < Time.StepsPerSecond; frame++)
        {
            shown.Add(bar.Value);
            game.Step();
        }

        Assert.Equal(0, LoadLevelCtrl.continueTime);
        Assert.True(shown.Count(value => value is > 0 and < WorkShare) >= 2, $"The bar jumped: {string.Join(", ", shown)}.");
        Assert.Equal(shown.Order(), shown);
        Assert.DoesNotContain(shown, value => value >= WorkShare);
    }

    /// <summary>
    /// Returning the task makes xUnit await it, so an exception during the warm-up fails this test.
    /// </summary>
    [Fact]
    public Task All_that_is_warmed_up_can_be_made_on_a_thread_without_a_game() => WarmUp.Finished;
}
