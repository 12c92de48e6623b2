/*
 * Shows one floating text at a time. StartScrolling checks the duration, stores the text and
 * whether the node goes afterwards, and starts the Scroll routine, which moves and fades the label
 * once a frame and hides it at the end. Enabling the node hides the label too, so nothing shows
 * before the first call.
 */
namespace Railvault.Framework;

/// <summary>Floats a label from one place to another while it fades, in game time.</summary>
public sealed class ScrollingTextLabel : Behaviour
{
    private Routine? scroll;
    private bool _destroyOnDisable;

    public required Label label { get; init; }

    /// <summary>Floats in real time instead.</summary>
    public bool ignoreTimeScale { get; init; }

    protected override void OnEnabled()
    {
        label.Enabled = false;
        if (_destroyOnDisable)
            Node.Destroy();
    }

    /// <summary>Does nothing while a text is still under way.</summary>
    public void StartScrolling(string text, Vector3 from, Vector3 to, float duration, float fadeOutDuration, bool destroyWhenDone)
    {
        if (duration <= 0)
        {
            Log.Error("Duration must be > 0");
            return;
        }
        if (scroll is { IsRunning: true })
            return;
        _destroyOnDisable = destroyWhenDone;
        label.Text = text;
        // The fade start is a fraction of the whole way: with a duration of 2 and a fade of 0.5 it
        // is 0.75. A fade longer than the duration is clamped to 0, so the text fades from the
        // start.
        scroll = StartRoutine(Scroll(from, to, duration, fadeStart: MathX.Clamp01(1 - fadeOutDuration / duration)));
    }

    private IEnumerator<Wait> Scroll(Vector3 from, Vector3 to, float duration, float fadeStart)
    {
        label.Enabled = true;
        for (var progress = 0f; progress < 1; )
        {
            progress += (ignoreTimeScale ? Time.RealDelta : Time.Delta) / duration;
            label.Node.LocalPosition = MathX.Lerp(from, to, progress);
            label.Alpha = 1 - MathX.InverseLerp(fadeStart, 1, progress);
            yield return Wait.Frame;
        }
        label.Enabled = false;
        if (_destroyOnDisable)
            Node.Destroy();
    }
}
