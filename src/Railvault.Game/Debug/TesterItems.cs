namespace Railvault.Debug;

/// <summary>The debug menu's way to the testers' panel, which a player's game shows only on a test channel.</summary>
public static class TesterItems
{
    public const string OpenPanel = "Testers/Testers' panel";

    public static void Add(DebugMenu menu) =>
        menu.AddMenuItem(
            OpenPanel,
            () =>
            {
                menu.Close();
                App.Find<UIScreenController>()?.QueuePopup(UIScreens.DEBUG_SYSTEM_POPUP);
            }
        );
}
