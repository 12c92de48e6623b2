namespace Railvault.Engine.UI;

/// <summary>A rectangle of the UI. By itself it draws nothing and serves to group, measure and anchor.</summary>
public class Widget : Element
{
    private Vector2 size;

    public event Action? Resized;

    public Vector2 Size
    {
        get
        {
            Measure();
            return size;
        }
        set
        {
            if (size == value)
                return;
            size = value;
            OnResized();
            Resized?.Invoke();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The handle that lies at the node's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>This widget's own colour; unlike <see cref="Element.Alpha"/> it does not pass to children.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the colour runs from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>In the node's own units.</summary>
    public Rect Rect => Pivot.Hold(Size);

    /// <summary>In UI units.</summary>
    public Rect WorldRect => Rect.Transformed(Node.WorldMatrix);

    internal virtual bool IsPainted => false;

    /// <summary>The rectangle with whatever is painted beyond it.</summary>
    internal virtual Rect PaintedRect => Rect;

    private protected bool IsWatched => Resized is not null;

    /// <summary>The size as it was last set, without measuring.</summary>
    private protected Vector2 Box => size;

    /// <summary>The colour at the bottom. It fades with <see cref="Color"/>, so that one tween serves both.</summary>
    private protected Color LowerColor => BottomColor is { } bottom ? bottom.WithAlpha(bottom.A * Color.A) : Color;

    /// <summary>
    /// What a node's widgets cover, in its own units; null when it has none. Hidden nodes do not count. Without
    /// <paramref name="deep"/>, a widget speaks for everything below it.
    /// </summary>
    public static Rect? BoundsOf(Node node, bool deep = true)
    {
        if (node.Get<Panel>()?.ClipRect is { } clip)
            return clip;
        var widget = node.Get<Widget>();
        (widget as Arranger)?.Settle();
        var bounds = widget?.Rect;
        for (var i = 0; i < node.Children.Count && (deep || widget is null); i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf && BoundsOf(child, deep)?.Transformed(child.LocalMatrix) is { } part)
                bounds = bounds?.Union(part) ?? part;
        }
        return bounds;
    }

    /// <summary>Whether it is drawn over a point in UI units, so that a press there belongs to the control that holds it or to none.</summary>
    internal bool Shields(Vector2 point) =>
        IsPainted
        && ShieldedRect is { IsEmpty: false } rect
        && !WorldRect.IsEmpty
        && rect.Contains(Node.ToLocal(new Vector3(point, Node.Position.Z)).Flat());

    /// <summary>What of it stops the pointer, in the node's own units: its rectangle, without shadows or glow.</summary>
    private protected virtual Rect ShieldedRect => Rect;

    internal virtual void Paint(Painter painter) { }

    /// <summary>Brings the size up to date before it is read.</summary>
    private protected virtual void Measure() { }

    private protected virtual void OnResized() { }
}
