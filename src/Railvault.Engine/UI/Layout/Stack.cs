namespace Railvault.Engine.UI;

/// <summary>A row or a column: each child follows the one before, however large they are.</summary>
public class Stack : Arranger
{
    public Axis Axis { get; set; } = Axis.Vertical;
    public float Gap { get; set; }

    /// <summary>Where each child stands across the stack.</summary>
    public Align Align { get; set; } = Align.Center;

    /// <summary>Children that do not fill it stand in its middle.</summary>
    public Vector2 MinSize { get; set; }

    private protected override int HashSettings() => HashCode.Combine(Axis, Gap, Align, MinSize);

    private protected override Rect MeasureChild(Node child) => BoundsOf(child, deep: false) ?? default;

    private protected override void Place(List<Slot> slots)
    {
        var across = Axis.Across();
        var length = Gap * Math.Max(0, slots.Count - 1);
        var breadth = 0f;
        foreach (var slot in slots)
        {
            length += Axis.Length(slot.Bounds.Size);
            breadth = Math.Max(breadth, across.Length(slot.Bounds.Size));
        }
        Size = Vector2.Max(MinSize, Vector2.Abs(Axis.Onward() * length + across.Onward() * breadth) + Padding.Total);

        var room = Rect.Shrunk(Padding);
        var along = Axis.StartOf(room) + (Axis.Length(room.Size) - length) / 2;
        foreach (var (node, bounds) in slots)
        {
            var aside = across.StartOf(room) + across.Length(room.Size - bounds.Size) * Align.Share();
            node.PlaceAt(Axis.Onward() * (along - Axis.StartOf(bounds)) + across.Onward() * (aside - across.StartOf(bounds)));
            along += Axis.Length(bounds.Size) + Gap;
        }
    }
}
