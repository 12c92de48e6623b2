namespace Railvault.UI.Run;

/// <summary>Shows a tip and a progress bar while the run scene's content is made on other threads, and then adds that scene.</summary>
public sealed class LoadLevelCtrl : Behaviour
{
    private const float NotYet = 99_999;

    /// <summary>The bar's share for the background work; the rest is for the scene.</summary>
    private const float PreparationShare = 0.9f;

    /// <summary>Shares of the bar in a second, at the most, so that it glides and does not jump.</summary>
    private const float BarSpeed = 4.5f;

    /// <summary>
    /// Once the work is done the bar has only to catch up, which it does in three frames: it still fills, but keeps nobody, since nothing
    /// is left for it to show.
    /// </summary>
    private const float CatchUpSpeed = 4 * BarSpeed;

    /// <summary>Real seconds after which the game starts, whatever is still being made.</summary>
    private const float LongestWait = 1.5f;
    private const float FadeSeconds = 0.25f;

    private bool isLoaded;

    /// <summary>The real time from which the front screen may appear.</summary>
    public static float continueTime => App.Find<LoadLevelCtrl>() is { isLoaded: false } ? NotYet : 0;

    public required string sceneName { get; init; }

    /// <summary>Tells how much of the background work is done, from 0 to 1.</summary>
    public required Func<float> preparation { get; init; }
    public required ProgressBar progressBar { get; init; }
    public required Label tipLabel { get; init; }

    /// <summary>All that the scene shows.</summary>
    public required Panel curtain { get; init; }

    protected override void OnCreated()
    {
        App.Set(this);
        tipLabel.Text = App.Random.Pick(Strings.Get(StringID.LOADLEVELCTRL_TIPARRAY_ID).Split('|'));
        StartRoutine(Load());
    }

    private IEnumerator<Wait> Load()
    {
        // The scene is added in the frame whose step brings the bar to its share: a frame more would only show it standing there.
        for (var waited = 0f; ; waited += Time.RealDelta)
        {
            var done = MathX.Clamp01(Math.Max(preparation(), waited / LongestWait));
            var speed = done < 1 ? BarSpeed : CatchUpSpeed;
            progressBar.Value = MathX.MoveTowards(progressBar.Value, PreparationShare * done, speed * Time.RealDelta);
            if (progressBar.Value >= PreparationShare)
                break;
            yield return Wait.Frame;
        }
        App.Scene.LoadAdditive(sceneName);
        (isLoaded, progressBar.Value) = (true, 1);
        yield return Wait.Until(() => App.Find<UIScreenController>()?.GetTopScreenName() is not null);
        Tween.Fade(curtain.Node, 0, FadeSeconds).Then(Node.Destroy);
    }
}
