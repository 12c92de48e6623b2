/*
 * Invokes the debug menu's reload item from the front screen and checks that the run scene is back
 * with exactly one GameMain, so nothing of the old scene is left beside the new.
 */
using Railvault.Account;
using Railvault.Desktop;
using Railvault.Tests.Support;
using Railvault.Workbench;
using DebugMenu = Railvault.Debug.DebugMenu;

namespace Railvault.Tests.DebugTools;

public sealed class SceneReloadTests
{
    [Fact]
    public void The_reload_item_builds_the_run_scene_again_and_the_front_screen_comes_back()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        var engine = DebugMenu.instance.root.subMenus.Single(menu => menu._name == "Engine");
        engine.menuItems.Single(item => item._name == "Reload scene").Invoke();
        // The reload needs frames to happen before the front screen is sought again.
        game.Advance(3);
        game.ReachFront();
        Assert.Equal(LaunchSettings.RunScene, App.Scene.Name);
        Assert.Single(App.Scene.FindAll<GameMain>());
    }
}
