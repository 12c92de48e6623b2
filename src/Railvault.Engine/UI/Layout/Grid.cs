namespace Railvault.Engine.UI;

/// <summary>Puts each child at the centre of a cell, left to right and then downwards.</summary>
public sealed class Grid : Arranger
{
    /// <summary>0 for one endless row.</summary>
    public int Columns { get; set; }
    public Vector2 Cell { get; set; }

    /// <summary>Where a last row that is not full stands.</summary>
    public Align LastRow { get; set; }

    private protected override int HashSettings() => HashCode.Combine(Columns, Cell, LastRow);

    private protected override Rect MeasureChild(Node child) => default;

    private protected override void Place(List<Slot> slots)
    {
        var columns = Math.Max(1, Columns == 0 ? slots.Count : Columns);
        var rows = (slots.Count + columns - 1) / columns;
        Size = Cell * new Vector2(columns, rows) + Padding.Total;
        var topLeft = Rect.Shrunk(Padding).At(Pivot.TopLeft.Share());
        for (var i = 0; i < slots.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var indent = row == rows - 1 ? (rows * columns - slots.Count) * LastRow.Share() : 0;
            slots[i].Node.PlaceAt(topLeft + Cell * new Vector2(indent + column + 0.5f, -row - 0.5f));
        }
    }
}
