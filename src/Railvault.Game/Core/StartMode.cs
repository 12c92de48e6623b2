namespace Railvault.Core;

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
}
