namespace Railvault.Engine.UI;

/// <summary>Draws itself anew in every pass of the immediate-mode GUI.</summary>
public interface IGuiPass
{
    /// <summary>A pass of a higher order draws later, over the others, and takes the clicks where they meet.</summary>
    int GuiOrder => 0;

    void OnGUI(ImmediateGui gui);
}

/// <summary>
/// A small immediate-mode GUI for the developers' tools. A pass calls its controls each frame, in order, with their rectangles in
/// UI units from the top left of the screen; the GUI keeps one pooled box for each call and hides the boxes no call used. A click
/// belongs to the call that drew the box it landed on in the frame before. It exists only once a tool asks for it.
/// </summary>
public sealed partial class ImmediateGui : Behaviour
{
    /// <summary>The template that makes the GUI's node, with its skin.</summary>
    public const string TemplateName = "ImmediateGui";

    private readonly List<IGuiPass> passes = [];
    private readonly List<Cell> cells = [];
    private int used;

    /// <summary>The sprite of every box, tinted.</summary>
    public required string BoxSprite { get; init; }

    public float FontSize { get; init; } = 9;
    public Color BoxColor { get; set; } = new(0.12f, 0.13f, 0.2f, 0.88f);
    public Color PressedColor { get; set; } = new(0.33f, 0.36f, 0.55f, 0.95f);
    public Color WindowColor { get; set; } = new(0.05f, 0.06f, 0.1f, 0.92f);

    /// <summary>Behind a text, so that it reads over any picture.</summary>
    public Color LabelColor { get; set; } = new(0.05f, 0.06f, 0.1f, 0.55f);

    /// <summary>The colour of the texts that follow.</summary>
    public Color contentColor { get; set; } = Color.White;

    /// <summary>Where texts sit in their buttons.</summary>
    public Align buttonAlign { get; set; } = Align.Center;

    public float LineHeight => FontSize * 1.5f;

    /// <summary>The screen's size in UI units.</summary>
    public static Vector2 ScreenSize => Ui.ScreenSize;

    public static ImmediateGui Instance =>
        App.Get(static () => App.Scene.Add(App.Resources.Load<Template>(TemplateName)!.Build()).Require<ImmediateGui>());

    /// <summary>A rectangle from its top left corner and its size.</summary>
    public static Rect Area(Vector2 topLeft, Vector2 size) => new(topLeft, topLeft + size);

    public static Rect Area(float x, float y, float width, float height) => Area(new Vector2(x, y), new Vector2(width, height));

    public void Add(IGuiPass pass)
    {
        if (!passes.Contains(pass))
            passes.Insert(passes.FindLastIndex(other => other.GuiOrder <= pass.GuiOrder) + 1, pass);
    }

    public void Remove(IGuiPass pass) => passes.Remove(pass);

    /// <summary>The texts of the boxes on screen, in drawing order; for tests and tools.</summary>
    public IEnumerable<string> ShownTexts => cells.Take(used).Where(cell => cell.Node.ActiveSelf).Select(cell => cell.Text.Text);

    /// <summary>Whether a press here this frame would reach the control that shows <paramref name="text"/>.</summary>
    public Rect? RectOf(string text) => cells.Take(used).FirstOrDefault(cell => cell.Node.ActiveSelf && cell.Text.Text == text)?.Rect;

    public void Label(Rect rect, string text) => Take(rect, text, Kind.Label);

    public bool Button(Rect rect, string text) => Take(rect, text, Kind.Button).TakeClick();

    public bool Toggle(Rect rect, bool value, string text)
    {
        var cell = Take(rect, (value ? "[x] " : "[ ] ") + text, Kind.Button);
        return cell.TakeClick() ? !value : value;
    }

    /// <summary>A plain box, which keeps the pointer from what lies behind it.</summary>
    public void Box(Rect rect, Color color) => Take(rect, "", Kind.Box).Back.Color = color;

    /// <summary>A movable window: its title bar drags it, and it gives the rectangle where it now stands.</summary>
    public Rect Window(int id, Rect rect, Action<int, Rect> content, string title)
    {
        var bar = Take(Area(rect.Min, new Vector2(rect.Width, LineHeight)), title, Kind.TitleBar);
        rect = rect.Moved(bar.TakeDrag());
        bar.Place(Area(rect.Min, new Vector2(rect.Width, LineHeight)));
        Take(Area(rect.Min + new Vector2(0, LineHeight), rect.Size - new Vector2(0, LineHeight)), "", Kind.Box).Back.Color = WindowColor;
        content(id, Area(rect.Min + new Vector2(4, LineHeight + 4), rect.Size - new Vector2(8, LineHeight + 8)));
        return rect;
    }

    protected override void Layout()
    {
        used = 0;
        scrollViews.Clear();
        foreach (var pass in passes.ToArray())
            pass.OnGUI(this);
        for (var i = used; i < cells.Count; i++)
            cells[i].Node.ActiveSelf = false;
    }

    private Cell Take(Rect rect, string text, Kind kind)
    {
        if (used == cells.Count)
            cells.Add(new Cell(this));
        var cell = cells[used++];
        cell.Show(kind, text, contentColor, kind == Kind.Label ? Align.Start : buttonAlign);
        cell.Text.FontSize = FontSize * TextScale;
        cell.Place(Clipped(rect, out var isHidden));
        cell.Node.ActiveSelf = !isHidden;
        return cell;
    }

    private enum Kind
    {
        Label,
        Button,
        Box,
        TitleBar,
    }

    /// <summary>One box of the pool: a tinted sprite with a text, and a hit area that remembers what it heard.</summary>
    private sealed class Cell
    {
        private readonly ImmediateGui gui;
        private Kind kind;
        private string key = "";
        private bool wasClicked;
        private Vector2 dragged;

        public Cell(ImmediateGui gui)
        {
            this.gui = gui;
            Back = new Sprite { SpriteName = gui.BoxSprite };
            Text = new Label
            {
                FontSize = gui.FontSize,
                Fit = TextFit.Clip,
                MaxLines = 1,
                Markup = false,
            };
            Hit = new HitArea();
            Hit.Clicked += () => wasClicked = true;
            Hit.Dragged += delta => dragged += delta;
            Node = new Node("GuiBox").With(Back).With(Hit).Add(new Node("Text").With(Text));
            gui.Node.Add(Node);
        }

        public Node Node { get; }
        public Sprite Back { get; }
        public Label Text { get; }
        public HitArea Hit { get; }
        public Rect Rect { get; private set; }

        public void Show(Kind shown, string text, Color color, Align align)
        {
            // A click heard by a box that now stands for another control is no click of that control.
            if (shown != kind || text != key)
                (wasClicked, dragged) = (false, Vector2.Zero);
            (kind, key) = (shown, text);
            Text.Text = text;
            Text.Color = color;
            Text.Align = align;
            Hit.Enabled = shown != Kind.Label;
            Back.Color = shown switch
            {
                Kind.Label => gui.LabelColor,
                Kind.TitleBar => gui.PressedColor,
                _ => Hit.IsPressed ? gui.PressedColor : gui.BoxColor,
            };
        }

        public void Place(Rect rect)
        {
            Rect = rect;
            var screen = ScreenSize;
            var center = new Vector2(rect.Center.X - screen.X / 2, screen.Y / 2 - rect.Center.Y);
            Node.LocalPosition = new Vector3(center, 0);
            Back.Size = rect.Size;
            // One line, centred on the box.
            Text.Size = new Vector2(Math.Max(1, rect.Size.X - 8), Math.Min(rect.Size.Y, gui.LineHeight * Text.FontSize / gui.FontSize));
            Text.MaxWidth = Math.Max(1, rect.Size.X - 8);
            Hit.Size = rect.Size;
        }

        public bool TakeClick()
        {
            var clicked = wasClicked;
            wasClicked = false;
            return clicked;
        }

        public Vector2 TakeDrag()
        {
            // UI units point up, and the GUI's down.
            var moved = new Vector2(dragged.X, -dragged.Y);
            dragged = Vector2.Zero;
            return moved;
        }
    }
}
