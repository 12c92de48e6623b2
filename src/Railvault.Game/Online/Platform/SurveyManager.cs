namespace Railvault.Online;

/// <summary>The survey that the SDK may announce; the desktop SDK never does.</summary>
public sealed class SurveyManager
{
    private Action? announced;
    private bool isWaiting;

    private static SurveyManager instance => App.Get<SurveyManager>();

    public static ref bool needToShowSurveyBtn => ref instance.isWaiting;

    public static event Action OnSurveyInfoSuccessAction
    {
        add => instance.announced += value;
        remove => instance.announced -= value;
    }

    public static void Announce()
    {
        needToShowSurveyBtn = true;
        instance.announced?.Invoke();
    }
}
