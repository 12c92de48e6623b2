namespace Railvault.Engine.UI;

/// <summary>
/// Moves content behind a clipping panel on the same node, by dragging, by the wheel or by code. A drag on any hit area in the
/// content scrolls it.
/// </summary>
public partial class Scroller : HitArea
{
    /// <summary>The share of a drag that the content follows once it is past an end.</summary>
    private const float OverdragGive = 0.4f;
    private const float UnitsPerNotch = 56;
    private const float ReturnStrength = 13;
    private const float MomentumSmoothing = 0.4f;

    // Per second.
    private const float Friction = 3.2f;
    private const float FrictionPastAnEnd = 40;

    // In units per second.
    private const float RestingSpeed = 6;
    private const float FlyingSpeed = 150;

    private (float Offset, float Strength)? spring;
    private bool isHeld;

    public event Action? Moved;

    public required Panel Viewport { get; init; }

    /// <summary>A child of the viewport. The scroller owns its position along the axis.</summary>
    public required Node Content { get; init; }
    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Room before and after the content.</summary>
    public float Margin { get; set; }

    /// <summary>The content's extent in its own units, for content that is not all there at once. Null measures its widgets.</summary>
    public Func<Rect>? ContentBounds { get; set; }

    /// <summary>A bar that shows which part is in view. It is sized and moved along the axis, and hidden while everything fits.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>How far the content is scrolled on from its start.</summary>
    public float Offset
    {
        get;
        set
        {
            var moved = field != value;
            field = value;
            PlaceContent();
            if (moved)
                Moved?.Invoke();
        }
    }

    /// <summary>In units of offset per second.</summary>
    public float Momentum { get; set; }
    public bool IsDragging { get; private set; }
    public bool IsMoving => IsDragging || Momentum != 0 || spring is not null;

    /// <summary>The offsets at which the content may rest.</summary>
    public (float Min, float Max) Range =>
        SnapToChildren ? CenteringRange() : (0, Math.Max(0, Axis.Length(Extent.Size - View.Size) + 2 * Margin));

    private Rect View => Viewport.ClipRect ?? default;

    private Rect Extent => ContentBounds?.Invoke() ?? Widget.BoundsOf(Content, deep: false) ?? default;

    /// <summary>Where the content stands along the axis at offset 0.</summary>
    private float Home => Axis.StartOf(View) + Margin - Axis.StartOf(Extent);

    public void SpringTo(float offset, float strength = Spring.DefaultStrength) => (spring, Momentum) = ((offset, strength), 0);

    public void StopMoving() => (spring, Momentum) = (null, 0);

    public void JumpTo(float offset)
    {
        StopMoving();
        Offset = offset;
    }

    public void ResetToStart() => JumpTo(Range.Min);

    /// <summary>Scrolls just far enough to bring a node of the content wholly into view.</summary>
    public void Reveal(Node node, bool instantly = false)
    {
        var (startInView, endInView) = OffsetsShowing(node);
        var target = spring?.Offset ?? Offset;
        GoTo(Math.Min(startInView, Math.Max(endInView, target)), instantly);
    }

    internal void Turn(float notches)
    {
        if (SnapToChildren)
            Step(notches > 0 ? -1 : 1);
        else
            SpringTo(Clamp((spring?.Offset ?? Offset) - notches * UnitsPerNotch), ReturnStrength);
    }

    /// <summary>The pointer went down on the content. True when that stopped it in flight.</summary>
    internal bool Catch()
    {
        var wasFlying = Math.Abs(Momentum) > FlyingSpeed;
        (isHeld, Momentum) = (true, 0);
        return wasFlying;
    }

    internal void LetGo() => isHeld = false;

    internal override void Drag(Vector2 delta)
    {
        var step = -Axis.Along(delta) / Axis.Length(Node.WorldScale.Flat());
        (IsDragging, spring) = (true, null);
        Momentum = float.Lerp(Momentum, step / Time.RealDelta, MomentumSmoothing);
        Offset += Clamp(Offset) == Offset ? step : step * OverdragGive;
        base.Drag(delta);
    }

    internal override void EndDrag()
    {
        IsDragging = false;
        if (SnapToChildren)
            Recenter();
        base.EndDrag();
    }

    protected override void OnEnabled() => PlaceContent();

    protected override void Animate()
    {
        if (IsDragging)
            return;
        if (spring is var (target, strength))
            FollowSpring(target, strength);
        else if (Momentum != 0)
            Coast();
        else if (!isHeld && Clamp(Offset) != Offset)
            SpringTo(Clamp(Offset), ReturnStrength);
    }

    protected override void Layout()
    {
        PlaceContent();
        if (Thumb is not null)
            PlaceThumb(Thumb);
    }

    protected override void OnDisabled() => (IsDragging, isHeld, Momentum) = (false, false, 0);

    private float Clamp(float offset)
    {
        var (min, max) = Range;
        return Math.Clamp(offset, min, max);
    }

    private void GoTo(float offset, bool instantly)
    {
        if (instantly)
            JumpTo(Clamp(offset));
        else
            SpringTo(Clamp(offset));
    }

    /// <summary>The offsets at which a node lies just inside the view's start, and just inside its end.</summary>
    private (float AtStart, float AtEnd) OffsetsShowing(Node node)
    {
        var home = Home;
        var bounds = (Widget.BoundsOf(node, deep: false) ?? default).Moved(Content.ToLocal(node.Position).Flat());
        return (home + Axis.StartOf(bounds) - Axis.StartOf(View) - Margin, home + Axis.EndOf(bounds) - Axis.EndOf(View) + Margin);
    }

    private void FollowSpring(float target, float strength)
    {
        var next = Spring.Approach(Offset, target, strength);
        if (next == target)
            spring = null;
        Offset = next;
    }

    private void Coast()
    {
        Offset += Momentum * Time.RealDelta;
        Momentum *= MathF.Exp(-(Clamp(Offset) == Offset ? Friction : FrictionPastAnEnd) * Time.RealDelta);
        if (Math.Abs(Momentum) < RestingSpeed)
            Momentum = 0;
    }

    private void PlaceContent()
    {
        var across = Axis.Across();
        var along = Home - Offset;
        Content.PlaceAt(Axis.Onward() * along + across.Onward() * across.Along(Content.LocalPosition.Flat()));
    }

    private void PlaceThumb(Widget thumb)
    {
        var (min, max) = Range;
        var across = Axis.Across();
        var track = Axis.Length(View.Size) - 2 * Margin;
        var length = track * track / (track + max - min);
        var along = Axis.StartOf(View) + Margin + length / 2 + (track - length) * MathX.InverseLerp(min, max, Offset);
        thumb.Enabled = max > min;
        thumb.Size = Vector2.Abs(Axis.Onward() * length + across.Onward() * across.Length(thumb.Size));
        thumb.Node.PlaceAt(Axis.Onward() * along + across.Onward() * across.Along(thumb.Node.LocalPosition.Flat()));
    }
}
