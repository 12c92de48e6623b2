namespace Railvault.Engine.UI;

public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves one property between two values on the real clock. It plays while it is enabled, so one that is attached to a template
/// starts by itself, and it switches itself off at the end. It waits while its node is hidden.
/// </summary>
public abstract class Tween : Behaviour
{
    private Action? continuation;
    private float waited;
    private bool isBackward;

    public event Action? Finished;

    public float Seconds { get; set; } = 0.25f;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.Out;
    public Repeat Repeat { get; set; }

    /// <summary>Plays from the start whenever its node is shown, as an entrance does.</summary>
    public bool ReplaysWhenShown { get; set; }

    /// <summary>From 0 at the first value to 1 at the second, before easing.</summary>
    public float Progress { get; private set; }

    public static MoveTween Move(Node node, Vector3 to, float seconds) => Begin<MoveTween, Vector3>(node, to, seconds);

    /// <summary>Keeps the node's z.</summary>
    public static MoveTween Move(Node node, Vector2 to, float seconds) => Move(node, new Vector3(to, node.LocalPosition.Z), seconds);

    public static ScaleTween Scale(Node node, Vector3 to, float seconds) => Begin<ScaleTween, Vector3>(node, to, seconds);

    public static ScaleTween Scale(Node node, float to, float seconds) => Scale(node, new Vector3(to), seconds);

    public static FadeTween Fade(Node node, float to, float seconds) => Begin<FadeTween, float>(node, to, seconds);

    public static TintTween Tint(Widget widget, Color to, float seconds) => Begin<TintTween, Color>(widget.Node, to, seconds);

    /// <summary>Swells the node for a moment and lets it settle at its natural size, to draw the eye to a change.</summary>
    public static ScaleTween Pop(Node node, float swell = 1.25f)
    {
        var tween = Scale(node.Scaled(swell), 1, 0.3f);
        tween.Ease = Ease.Overshoot;
        return tween;
    }

    /// <summary>Runs once when this play ends, unless another play takes its place.</summary>
    public void Then(Action action)
    {
        if (Enabled)
            continuation = action;
        else
            action();
    }

    /// <summary>Goes on from where it stands.</summary>
    public void PlayForward() => Play(backward: false);

    public void PlayBackward() => Play(backward: true);

    /// <summary>Shows the first value again. It neither starts nor stops the tween.</summary>
    public void Rewind()
    {
        (Progress, waited, isBackward) = (0, 0, false);
        Show(0);
    }

    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    public void Stop() => (Enabled, continuation) = (false, null);

    protected override void OnEnabled()
    {
        if (ReplaysWhenShown)
            Rewind();
    }

    protected override void Animate()
    {
        waited += Time.RealDelta;
        if (waited <= Delay)
        {
            Show(Ease.At(Progress));
            return;
        }
        // An entrance stays enabled at its end, to hear when its node is shown again.
        if (ReplaysWhenShown && Repeat == Repeat.Once && Progress == (isBackward ? 0 : 1))
            return;
        var step = Seconds > 0 ? Time.RealDelta / Seconds : 1;
        var next = Progress + (isBackward ? -step : step);
        Progress = Repeat == Repeat.Loop ? MathX.Repeat(next, 1) : MathX.Clamp01(next);
        Show(Ease.At(Progress));
        if (Repeat == Repeat.Loop || Progress != (isBackward ? 0 : 1))
            return;
        if (Repeat == Repeat.PingPong)
            isBackward = !isBackward;
        else
            Finish();
    }

    protected abstract void Show(float share);

    private static TTween Begin<TTween, TValue>(Node node, TValue to, float seconds)
        where TTween : Tween<TValue>, new()
        where TValue : struct
    {
        var tween = node.Get<TTween>() ?? node.Attach(new TTween { Enabled = false });
        (tween.From, tween.To, tween.Seconds) = (tween.Value, to, seconds);
        (tween.Delay, tween.Ease, tween.Repeat, tween.ReplaysWhenShown) = (0, Ease.Out, Repeat.Once, false);
        tween.Restart();
        if (seconds <= 0)
        {
            tween.Progress = 1;
            tween.Show(1);
            tween.Finish();
        }
        return tween;
    }

    private void Play(bool backward) => (isBackward, continuation, Enabled) = (backward, null, true);

    private void Finish()
    {
        var next = continuation;
        (Enabled, continuation) = (ReplaysWhenShown, null);
        Finished?.Invoke();
        next?.Invoke();
    }
}

public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }
    public T To { get; set; }

    /// <summary>The property that is moved.</summary>
    public abstract T Value { get; set; }

    protected sealed override void Show(float share) => Value = share == 1 ? To : Mix(From, To, share);

    protected abstract T Mix(T from, T to, float share);
}
