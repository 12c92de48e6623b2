using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>
/// The pieces that every screen is put together from. Each method gives a detached piece, centred on its origin; a piece can be passed
/// wherever a node is wanted. Sizes are UI units, on a screen of 320 by 568. This file has the ways of grouping pieces.
/// </summary>
public static partial class Kit
{
    /// <summary>The width of a row or card that spans a screen.</summary>
    public const float RowWidth = 302;

    /// <summary>A node without a size, whose children stand where they are put.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node> children) => new Node(name).Add(children);

    /// <summary>An invisible rectangle: room in a row or column, or a frame to pin children to.</summary>
    public static Widget Box(float width, float height, params ReadOnlySpan<Node> children) =>
        Make("Box", new Widget { Size = new(width, height) }).Holding(children);

    public static Stack Row(float gap, params ReadOnlySpan<Node> children) =>
        Arranged("Row", new Stack { Axis = Axis.Horizontal, Gap = gap }, children);

    public static Stack Column(float gap, params ReadOnlySpan<Node> children) => Arranged("Column", new Stack { Gap = gap }, children);

    public static Grid Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children) =>
        Arranged(
            "Grid",
            new Grid
            {
                Columns = columns,
                Cell = new(cellWidth, cellHeight),
                LastRow = Align.Center,
            },
            children
        );

    /// <summary>A column of rows that scrolls. Its rows go under <see cref="ScrollList.Rows"/>.</summary>
    public static ScrollList List(float width, float height, params ReadOnlySpan<Node> rows)
    {
        const float Gap = 6;
        const float ThumbWidth = 3;
        var viewport = new Panel { ClipSize = new(width, height), Softness = new(0, Gap) };
        var column = Column(Gap, rows).Named("Rows").Pivoted(Pivot.Top);
        var thumb = Picture(Skin.Capsule, ThumbWidth, height, Tone.Night.WithAlpha(0.35f)).Named("Thumb").At(width / 2 - ThumbWidth, 0);
        var list = new ScrollList
        {
            Viewport = viewport,
            Content = column,
            Rows = column,
            Thumb = thumb,
            Margin = Gap,
        };
        Make("List", viewport).Holding(column, thumb).With(list);
        return list;
    }

    /// <summary>A list whose rows stand in the order of their names.</summary>
    public static ScrollList SortedList(float width, float height) => List(width, height).Also(list => list.Rows.SortByName = true);

    /// <summary>A sorted list that fills a screen between its title and its tabs.</summary>
    public static ScrollList ScreenList() => SortedList(Ui.Width, ScreenFrame.BodyHeight).At(0, ScreenFrame.BodyY);

    /// <summary>
    /// A carousel: a row of equal cells that comes to rest with one in the middle. Its content is a <see cref="Engine.UI.Grid"/>.
    /// </summary>
    public static Scroller Strip(float width, float height, float cellWidth, params ReadOnlySpan<Node> cells)
    {
        var viewport = new Panel { ClipSize = new(width, height), Softness = new(16, 0) };
        var row = Grid(0, cellWidth, height, cells).Named("Cells");
        var strip = new Scroller
        {
            Viewport = viewport,
            Content = row,
            Axis = Axis.Horizontal,
            SnapToChildren = true,
        };
        Make("Strip", viewport).Holding(row).With(strip);
        return strip;
    }

    /// <summary>Puts a behaviour on a new node of its own.</summary>
    public static T Make<T>(string name, T element)
        where T : Behaviour => new Node(name).Attach(element);

    private static T Arranged<T>(string name, T arranger, ReadOnlySpan<Node> children)
        where T : Arranger
    {
        Make(name, arranger).Holding(children).Arrange();
        return arranger;
    }
}
