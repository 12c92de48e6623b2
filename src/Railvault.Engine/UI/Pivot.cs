namespace Railvault.Engine.UI;

/// <summary>One of the nine handles of a rectangle.</summary>
public enum Pivot
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

public static class Placing
{
    /// <summary>Where the handle lies, as shares of the width and height from the bottom left.</summary>
    public static Vector2 Share(this Pivot pivot) => new Vector2((int)pivot % 3, (int)pivot / 3) / 2;

    public static float Share(this Align align) => (int)align / 2f;

    /// <summary>A rectangle of the given size whose handle lies at the origin.</summary>
    public static Rect Hold(this Pivot pivot, Vector2 size) => new(-size * pivot.Share(), size * (Vector2.One - pivot.Share()));

    /// <summary>The way in which content follows on: to the right, or downwards.</summary>
    public static Vector2 Onward(this Axis axis) => axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    public static float Length(this Axis axis, Vector2 size) => axis == Axis.Horizontal ? size.X : size.Y;

    public static Axis Across(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    /// <summary>How far a point lies onward along the axis.</summary>
    public static float Along(this Axis axis, Vector2 point) => Vector2.Dot(point, axis.Onward());

    /// <summary>How far onward a rectangle begins: its left or top edge.</summary>
    public static float StartOf(this Axis axis, Rect rect) => axis == Axis.Horizontal ? rect.Min.X : -rect.Max.Y;

    public static float EndOf(this Axis axis, Rect rect) => axis.StartOf(rect) + axis.Length(rect.Size);

    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Y);

    /// <summary>Sets a node's local x and y and leaves its z.</summary>
    public static void PlaceAt(this Node node, Vector2 position)
    {
        if (node.LocalPosition.Flat() != position)
            node.LocalPosition = new Vector3(position, node.LocalPosition.Z);
    }
}
