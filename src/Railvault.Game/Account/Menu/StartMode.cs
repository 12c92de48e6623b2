using Railvault.Online;

namespace Railvault.Account;

/// <summary>Which game the application starts as. A switch takes a restart.</summary>
public enum StartMode
{
    Standard,

    /// <summary>The flat runner, who collects eggs.</summary>
    Zuv,
}

public static class StartModes
{
    public const string Key = "GameMainMode";

    /// <summary>How the runner was drawn before the Zuv mode made him flat; leaving the mode brings it back.</summary>
    public const string LooksBeforeKey = "CharacterRenderModeBeforeZuv";

    public static StartMode Current => App.Preferences.GetInt(Key) == (int)StartMode.Zuv ? StartMode.Zuv : StartMode.Standard;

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
        preferences.SetInt(Key, (int)mode);
        preferences.Save();
        App.AfterReal(restartDelay, AppRestartTool.ResartApp);
    }
}
