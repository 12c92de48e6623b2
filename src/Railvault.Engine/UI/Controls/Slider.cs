namespace Railvault.Engine.UI;

/// <summary>A value in a range, shown by a bar and set by pressing or dragging along it.</summary>
public sealed class Slider : HitArea
{
    /// <summary>Raised also when the code sets another value.</summary>
    public event Action<float>? Changed;

    public required ProgressBar Bar { get; init; }

    /// <summary>A child that rides on the end of the bar.</summary>
    public Node? Knob { get; init; }
    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    /// <summary>Clamped to the range.</summary>
    public float Value
    {
        get;
        set
        {
            var previous = field;
            field = Math.Clamp(value, Min, Max);
            Show();
            if (field != previous)
                Changed?.Invoke(field);
        }
    }

    internal override bool KeepsDrags => Interactable;

    private Rect Track => Rect.Around(Rect.Center, new Vector2(Bar.FullWidth, 0));

    internal override void Press(bool down)
    {
        if (down)
            FollowPointer();
        base.Press(down);
    }

    internal override void Drag(Vector2 delta)
    {
        FollowPointer();
        base.Drag(delta);
    }

    protected override void OnEnabled() => Show();

    private void FollowPointer()
    {
        if (Interactable)
            Value = MathX.Lerp(Min, Max, MathX.InverseLerp(Track.Min.X, Track.Max.X, LocalPointer.X));
    }

    private void Show()
    {
        Bar.Value = MathX.InverseLerp(Min, Max, Value);
        if (Node is not null)
            Knob?.PlaceAt(Track.At(new Vector2(Bar.Value, 0)));
    }
}
