namespace Railvault.Engine.UI;

/// <summary>A number on a label that counts to each new value, on the real clock and without allocating.</summary>
public sealed class Counter : Behaviour
{
    private long from;
    private long target;
    private float seconds;
    private float elapsed;

    /// <summary>Raised in each frame in which counting changes the number.</summary>
    public event Action? Ticked;
    public event Action? Finished;

    public required Label Label { get; init; }
    public string Format { get; init; } = "N0";

    /// <summary>The number on show. Setting it ends a count.</summary>
    public long Value
    {
        get;
        set
        {
            (field, IsCounting) = (value, false);
            Label.SetNumber(value, Format);
        }
    }

    public bool IsCounting { get; private set; }

    /// <summary>A counter that is hidden takes the value at once.</summary>
    public void CountTo(long value, float countSeconds = 0.6f)
    {
        (from, target, seconds, elapsed, IsCounting) = (Value, value, countSeconds, 0, true);
        if (!IsRunning || countSeconds <= 0 || value == Value)
            Finish();
    }

    /// <summary>Jumps to the end of a count that is under way.</summary>
    public void Finish()
    {
        if (!IsCounting)
            return;
        Value = target;
        Finished?.Invoke();
    }

    protected override void Animate()
    {
        if (!IsCounting)
            return;
        elapsed += Time.RealDelta;
        var before = Value;
        Value = from + (long)((target - from) * (double)Ease.Out.At(elapsed / seconds));
        IsCounting = true;
        if (Value != before)
            Ticked?.Invoke();
        if (elapsed >= seconds)
            Finish();
    }

    protected override void OnDisabled() => Finish();
}
