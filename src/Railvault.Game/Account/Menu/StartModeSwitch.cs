using Railvault.Online;

namespace Railvault.Account;

/// <summary>Switches the game that the application starts as, with the looks that go with it, and restarts.</summary>
public static class StartModeSwitch
{
    /// <summary>How the runner was drawn before the Zuv mode made him flat; leaving the mode brings it back.</summary>
    public const string LooksBeforeKey = "CharacterRenderModeBeforeZuv";

    /// <param name="restartDelay">Real seconds.</param>
    public static void SwitchTo(StartMode mode, float restartDelay)
    {
        var preferences = App.Preferences;
        var menu = GameMainMenuPanel.gameMainMenuPanel!;
        if (mode == StartMode.Zuv)
        {
            preferences.SetInt(LooksBeforeKey, (int)menu.renderModeType);
            menu.ChooseRenderMode(GameMainMenuPanel.CharacterRenderMode.Game2DMode);
        }
        else
            menu.ChooseRenderMode((GameMainMenuPanel.CharacterRenderMode)preferences.GetInt(LooksBeforeKey));
        preferences.SetInt(StartModes.Key, (int)mode);
        preferences.Save();
        App.AfterReal(restartDelay, AppRestartTool.ResartApp);
    }
}
