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

    public static StartMode Current => App.Preferences.GetInt(Key) == (int)StartMode.Zuv ? StartMode.Zuv : StartMode.Standard;

    /// <param name="restartDelay">Real seconds.</param>
    public static void SwitchTo(StartMode mode, float restartDelay)
    {
        App.Preferences.SetInt(Key, (int)mode);
        App.Preferences.Save();
        App.AfterReal(restartDelay, AppRestartTool.ResartApp);
    }
}
