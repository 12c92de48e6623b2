namespace Railvault.Debug;

/// <summary>The debug menu's way to the testers' panel, which a player's game shows only on a test channel.</summary>
public static class TesterItems
{
    public const string OpenPanel = "Testers/Testers' panel";

    public const string PluginTest = "Testers/Leaderboard plugin test";
    public const string Screenshot = "Testers/Screenshot (K)";

    public static void Add(DebugMenu menu)
    {
        menu.AddMenuItem(
            OpenPanel,
            () =>
            {
                menu.Close();
                App.Find<UIScreenController>()?.QueuePopup(UIScreens.DEBUG_SYSTEM_POPUP);
            }
        );
        menu.AddMenuItem(PluginTest, TogglePluginTest);
        menu.AddMenuItem(Screenshot, () => App.Find<HiResScreenShots>()?.TakeHiResShot());
    }

    // The harness covers the screen until it is switched off again.
    private static void TogglePluginTest()
    {
        if (App.Find<GCPluginTest>() is { IsRunning: true } harness)
            harness.Node.Destroy();
        else
            App.Set(App.Scene.AddPersistent(new GCPluginTest()));
    }
}
