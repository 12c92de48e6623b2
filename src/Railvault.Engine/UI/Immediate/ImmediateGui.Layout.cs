namespace Railvault.Engine.UI;

public sealed partial class ImmediateGui
{
    // About the width of a letter, as a share of the font size, to size a button to its text.
    private const float LetterWidth = 0.58f;

    /// <summary>The room that a laid-out button leaves beside its text.</summary>
    public const float DefaultButtonPadding = 16;
    private const float LinesPerNotch = 3;

    private readonly Stack<ScrollView> scrollViews = new();

    // Measures texts as a box's label would show them.
    private readonly Label measure = new()
    {
        Fit = TextFit.Clip,
        MaxLines = 1,
        Markup = false,
    };
    private Rect layoutArea;
    private float layoutCursor;

    /// <summary>The pointer in the GUI's units, from the top left of the screen.</summary>
    public static Vector2 Pointer => new(Ui.PointerPosition.X + ScreenSize.X / 2, ScreenSize.Y / 2 - Ui.PointerPosition.Y);

    /// <summary>How large the texts of the next controls are, against <see cref="FontSize"/>.</summary>
    public float TextScale { get; set; } = 1;

    /// <summary>The room beside the text of the buttons that the layout places.</summary>
    public float ButtonPadding { get; set; } = DefaultButtonPadding;

    /// <summary>The least height and width of the buttons that the layout places.</summary>
    public Vector2 LeastButton { get; set; }

    /// <summary>Starts placing controls from the top of <paramref name="area"/>, one under the other.</summary>
    public void BeginArea(Rect area) => (layoutArea, layoutCursor) = (area, area.Min.Y);

    public void LayoutLabel(string text) => Label(NextRow(text, LineHeight), text);

    public bool LayoutButton(string text) => Button(NextRow(text, Math.Max(LeastButton.Y, LineHeight + 8)), text);

    public bool LayoutToggle(bool value, string text) => Toggle(NextRow(text + "[ ] ", LineHeight + 6), value, text);

    /// <summary>Starts a view whose controls scroll by <paramref name="scroll"/> and show only where they lie wholly inside it.</summary>
    public void BeginScrollView(Rect view, Vector2 scroll)
    {
        if (view.Contains(Pointer) && App.Input.Wheel != 0)
            scroll.Y -= App.Input.Wheel * LinesPerNotch * LineHeight;
        scrollViews.Push(new ScrollView(view, scroll));
    }

    /// <summary>Ends the view, and gives its scroll, kept within its content.</summary>
    public Vector2 EndScrollView(bool toEnd = false)
    {
        var view = scrollViews.Pop();
        var most = Math.Max(0, view.ContentHeight - view.Area.Height);
        return new Vector2(0, toEnd ? most : Math.Clamp(view.Scroll.Y, 0, most));
    }

    /// <summary>About how wide a text is at the present size, without the room beside it.</summary>
    public float WidthOf(string text) => text.Length * FontSize * TextScale * LetterWidth;

    /// <summary>The lines, broken between words where they can be, in which a text shows whole in labels of a width.</summary>
    public List<string> Wrap(string text, float width)
    {
        var room = Math.Max(1, width - 8);
        (measure.FontSize, measure.Size, measure.MaxWidth) = (FontSize * TextScale, new Vector2(room, LineHeight), room);
        List<string> lines = [];
        for (var rest = text.Trim(); rest.Length > 0; )
        {
            measure.Text = rest;
            if (!measure.IsCutOff)
            {
                lines.Add(rest);
                break;
            }
            var fits = Math.Max(1, measure.FittedText.Length);
            var space = rest.LastIndexOf(' ', Math.Min(fits, rest.Length - 1));
            var cut = space > 0 ? space : fits;
            lines.Add(rest[..cut].TrimEnd());
            rest = rest[cut..].TrimStart();
        }
        return lines;
    }

    private Rect NextRow(string text, float height)
    {
        var width = Math.Min(layoutArea.Width, Math.Max(LeastButton.X, WidthOf(text) + ButtonPadding));
        var row = Area(layoutArea.Min.X, layoutCursor, width, height);
        layoutCursor += height + 2;
        return row;
    }

    private Rect Clipped(Rect rect, out bool isHidden)
    {
        isHidden = false;
        if (!scrollViews.TryPeek(out var view))
            return rect;
        var placed = rect.Moved(view.Area.Min - view.Scroll);
        view.ContentHeight = Math.Max(view.ContentHeight, rect.Max.Y);
        isHidden = placed.Min.Y < view.Area.Min.Y || placed.Max.Y > view.Area.Max.Y;
        return placed;
    }

    private sealed class ScrollView(Rect area, Vector2 scroll)
    {
        public Rect Area { get; } = area;
        public Vector2 Scroll { get; } = scroll;
        public float ContentHeight { get; set; }
    }
}
