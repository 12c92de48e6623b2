namespace Railvault.Engine.UI;

/// <summary>A rectangle that takes the pointer while it is enabled. Without listeners it simply shields what lies behind it.</summary>
public class HitArea : Element
{
    /// <summary>True when the pointer goes down here; false when it is released, anywhere, or begins to scroll a list.</summary>
    public event Action<bool>? Pressed;
    public event Action? Clicked;

    /// <summary>How far the held pointer moved in this frame, in UI units.</summary>
    public event Action<Vector2>? Dragged;
    public event Action? DragEnded;

    /// <summary>The mouse came or left.</summary>
    public event Action<bool>? Hovered;

    /// <summary>Null to cover the node's widget, or else the outermost widgets below the node.</summary>
    public Vector2? Size { get; set; }
    public Vector2 Center { get; set; }

    /// <summary>How much further than its rectangle it reaches, for things too small for a thumb.</summary>
    public float Slack { get; set; }

    /// <summary>
    /// Takes a tap on the words and pictures that its parent's tree draws over it, as the whole of a screen that says "tap" must; the
    /// controls among them still take their own, and whatever else lies over it still shields it.
    /// </summary>
    public bool TakesTapsOnTop { get; init; }
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>Whether a click does anything.</summary>
    public virtual bool IsWired => Clicked is not null || Pressed is not null;

    /// <summary>In the node's own units.</summary>
    public Rect Rect => Size is { } size ? Rect.Around(Center, size) : Widget.BoundsOf(Node, deep: false) ?? default;

    /// <summary>In UI units.</summary>
    public Rect WorldRect => Rect.Transformed(Node.WorldMatrix);

    /// <summary>The step of the last frame that showed it.</summary>
    internal int DrawnAt { get; set; } = -1;

    /// <summary>Whether a drag that starts here stays here, and does not scroll the list around it.</summary>
    internal virtual bool KeepsDrags => false;

    /// <summary>The pointer in the node's own units.</summary>
    private protected Vector2 LocalPointer => ToLocal(Ui.PointerPosition);

    /// <summary>Takes the size of all the widgets below the node, as they are now.</summary>
    public void FitToWidgets()
    {
        var bounds = Widget.BoundsOf(Node) ?? default;
        (Size, Center) = (bounds.Size, bounds.Center);
    }

    internal bool Covers(Vector2 point) => !WorldRect.IsEmpty && Rect.Grown(Slack).Contains(ToLocal(point));

    internal virtual void Press(bool down)
    {
        IsPressed = down;
        Pressed?.Invoke(down);
    }

    internal virtual void Hover(bool over)
    {
        IsHovered = over;
        Hovered?.Invoke(over);
    }

    internal virtual void Click() => Clicked?.Invoke();

    internal virtual void Drag(Vector2 delta) => Dragged?.Invoke(delta);

    internal virtual void EndDrag() => DragEnded?.Invoke();

    private Vector2 ToLocal(Vector2 point) => Node.ToLocal(new Vector3(point, Node.Position.Z)).Flat();
}
