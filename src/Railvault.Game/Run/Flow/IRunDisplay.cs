namespace Railvault.Run;

/// <summary>The display over a run, as the run's rules use it. The in-run screen is one.</summary>
public interface IRunDisplay
{
    void SetPauseButtonVisibility(bool visible);

    /// <summary>Shows a tip about an event pickup for a moment. The caller runs it.</summary>
    IEnumerator<Wait> SetPickupTipText(string text, string subText);

    /// <summary>The display while it is the top screen; null, with a line in the log, while another screen is on top.</summary>
    public static IRunDisplay? OnTop()
    {
        var screens = UIScreenController.Instance;
        if (screens.GetScreenFromCache(screens.GetTopScreenName()) is IRunDisplay display)
            return display;
        Log.Info("IngameScreen == NULL");
        return null;
    }
}
