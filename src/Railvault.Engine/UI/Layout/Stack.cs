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

    /// <summary>
    /// The longest that a line may grow, or 0 for no limit. Children past it start another line beside the one before, onward across
    /// the stack; each later line ends where the first ends, so that the room beside the start stays free.
    /// </summary>
    public float Wrap { get; set; }

    /// <summary>Whether each later line starts where the first starts, in place of ending where it ends.</summary>
    public bool LinesFromStart { get; set; }

    private protected override int HashSettings() => HashCode.Combine(Axis, Gap, Align, MinSize, Wrap, LinesFromStart);

    private protected override Rect MeasureChild(Node child) => BoundsOf(child, deep: false) ?? default;

    private protected override void Place(List<Slot> slots)
    {
        var across = Axis.Across();
        var lines = Lines(slots);
        var length = lines.Max(line => line.Length);
        var breadth = lines.Sum(line => line.Breadth) + Gap * (lines.Count - 1);
        Size = Vector2.Max(MinSize, Vector2.Abs(Axis.Onward() * length + across.Onward() * breadth) + Padding.Total);

        var room = Rect.Shrunk(Padding);
        var start = Axis.StartOf(room) + (Axis.Length(room.Size) - length) / 2;
        var side = across.StartOf(room);
        foreach (var (index, (first, count, lineLength, lineBreadth)) in lines.Index())
        {
            var along = index == 0 || LinesFromStart ? start : start + lines[0].Length - lineLength;
            foreach (var (node, bounds) in slots.GetRange(first, count))
            {
                var aside =
                    lines.Count == 1
                        ? across.StartOf(room) + across.Length(room.Size - bounds.Size) * Align.Share()
                        : side + (lineBreadth - across.Length(bounds.Size)) * Align.Share();
                node.PlaceAt(Axis.Onward() * (along - Axis.StartOf(bounds)) + across.Onward() * (aside - across.StartOf(bounds)));
                along += Axis.Length(bounds.Size) + Gap;
            }
            side += lineBreadth + Gap;
        }
    }

    private readonly record struct Line(int First, int Count, float Length, float Breadth);

    /// <summary>The children in lines no longer than <see cref="Wrap"/>, each line holding one child at least.</summary>
    private List<Line> Lines(List<Slot> slots)
    {
        var across = Axis.Across();
        List<Line> lines = [new(0, 0, 0, 0)];
        for (var i = 0; i < slots.Count; i++)
        {
            var size = slots[i].Bounds.Size;
            var line = lines[^1];
            var longer = line.Length + (line.Count > 0 ? Gap : 0) + Axis.Length(size);
            if (Wrap > 0 && line.Count > 0 && longer > Wrap)
                lines.Add(line = new(i, 0, 0, 0));
            lines[^1] = line with
            {
                Count = line.Count + 1,
                Length = line.Length + (line.Count > 0 ? Gap : 0) + Axis.Length(size),
                Breadth = Math.Max(line.Breadth, across.Length(size)),
            };
        }
        return lines;
    }
}
