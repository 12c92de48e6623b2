namespace Railvault.Online;

public static class AppRestartTool
{
    /// <summary>Starts the game anew in the same window once this frame has ended.</summary>
    public static void ResartApp()
    {
        Log.Info(" ResartApp");
        App.Restart();
    }
}
