namespace Railvault.Engine.UI;

/// <summary>
/// An App's user interface: its roots, its measures and where the pointer is on it. The origin is the screen's centre, y up.
/// </summary>
public sealed class Ui
{
    /// <summary>The width of the portrait column that menus are made for. In landscape it stands in the middle of the screen.</summary>
    public const float Width = 320;
    public const float Height = 568;

    /// <summary>Seconds within which a second press near a click, within <see cref="DoubleClickReach"/> UI units, makes a double click of it.</summary>
    public const float DoubleClickTime = 0.5f;
    public const float DoubleClickReach = 8;

    private readonly List<UiRoot> roots = [];
    private readonly Survey survey = new();
    private readonly Painter painter = new();
    private readonly PointerRouter router;

    public Ui()
    {
        router = new PointerRouter(this);
        App.AddSystem(FramePhase.Input, router.Step);
    }

    public static Ui Current => App.Get<Ui>();

    public static Rect Column => Rect.Around(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>The whole screen in UI units.</summary>
    public static Vector2 ScreenSize => App.Screen.Size / PixelsPerUnit;
    public static Rect Screen => Rect.Around(Vector2.Zero, ScreenSize);

    /// <summary>In pixels of the virtual screen.</summary>
    public static float PixelsPerUnit => App.Screen.Height / Height;
    public static Vector2 PointerPosition => ToUi(App.Input.PointerPosition);

    /// <summary>What lies under the pointer while it is pressed, up to the frame of its release. A resting mouse hovers nothing.</summary>
    public HitArea? Hovered => App.Input.Phase == PointerPhase.None ? null : router.UnderPointer;

    /// <summary>What is being pressed, or else the text field that has the keyboard.</summary>
    public HitArea? Selected => router.Held ?? Typing;

    /// <summary>Whether <see cref="Selected"/> belongs to a root above the main one.</summary>
    public bool IsOverlaySelected => Selected?.Node.GetInParents<UiRoot>()?.Order > 0;
    public bool IsTyping => Typing is not null;

    internal TextField? Typing { get; set; }

    /// <summary>
    /// Whether a control takes a press only once the last frame drawn showed it. A game in a window, which may run several steps
    /// between two frames, turns it on, so that a press aimed at what the player saw does not land on what opened since. A headless
    /// game draws no frames and presses what is there.
    /// </summary>
    public bool PressesWaitForSight { get; set; }

    /// <summary>Seconds: the longest interval between presses that is still taken for a rhythm.</summary>
    internal const double LongestBeat = 1.2;

    /// <summary>The share of its beat by which a press may come early or late and still keep the rhythm.</summary>
    internal const double BeatTolerance = 0.2;

    /// <summary>
    /// Whether the last press came on the beat of those before it, at the same interval as one of the last few give or take a fifth,
    /// no longer than <see cref="LongestBeat"/>. A player who taps in a rhythm goes on for a beat or two after what he tapped for has gone, and a
    /// control where a stray tap costs him dear can refuse such a press.
    /// </summary>
    public bool PressKeepsABeat { get; internal set; }

    /// <summary>The step in which the last frame was drawn.</summary>
    private int drawnAt = -1;

    /// <summary>
    /// Blocks until every picture asked for ahead of its showing has been painted on its thread, for the next frame to take in; false
    /// if the patience ran out.
    /// </summary>
    public bool WaitForPaintingAhead(TimeSpan patience) => painter.Atlas.WaitForPaintingAside(patience);

    public static Vector2 ToUi(Vector2 pixel) => (pixel - App.Screen.Size / 2) / PixelsPerUnit;

    public static Vector2 ToPixel(Vector2 point) => point * PixelsPerUnit + App.Screen.Size / 2;

    /// <summary>
    /// The hit area of the control drawn topmost at a point. A picture or a text that lies over the point shields whatever is
    /// behind it, in its own root and in those below, and lets through only the hit areas of the nodes that hold it, and one that takes
    /// the taps on what its own tree draws over it.
    /// </summary>
    public HitArea? Pick(Vector2 point)
    {
        for (var root = roots.Count - 1; root >= 0; root--)
        {
            var shown = survey.Take(roots[root].Node);
            Node? cover = null;
            for (var i = shown.Count - 1; i >= 0; i--)
            {
                if (!shown[i].Clip.Area.Contains(point))
                    continue;
                if (shown[i].Item is HitArea area && area.Covers(point) && IsReachedThrough(cover, area))
                    return area;
                if (cover is null && shown[i].Item is Widget widget && widget.Shields(point))
                    cover = widget.Node;
            }
            if (cover is not null)
                return null;
        }
        return null;
    }

    private static bool IsReachedThrough(Node? cover, HitArea area) =>
        cover is null || cover.IsWithin(area.Node) || area.TakesTapsOnTop && area.Node.Parent is { } tree && cover.IsWithin(tree);

    /// <summary>Whether the player has seen that hit area in the last frame drawn, where presses wait for sight.</summary>
    internal bool IsInSight(HitArea area) => !PressesWaitForSight || area.DrawnAt == drawnAt;

    /// <summary>Every widget, hit area and model that is on show, from the back to the front.</summary>
    public List<Shown> ListShown() => [.. roots.SelectMany(root => survey.Take(root.Node).ToList())];

    internal void Add(UiRoot root) => roots.Insert(roots.FindLastIndex(other => other.Order <= root.Order) + 1, root);

    internal void Remove(UiRoot root) => roots.Remove(root);

    /// <summary>Draws a tree, faded by <paramref name="alpha"/> and scaled about its top node.</summary>
    internal void Draw(Node top, DrawList list, float alpha = 1, float scale = 1) =>
        painter.Paint(survey.Take(top), list, alpha, Matrix3x2.CreateScale(scale, top.Position.Flat()));

    /// <summary>Draws a root's tree on the screen, where the player sees its controls.</summary>
    internal void DrawInSight(Node top, DrawList list)
    {
        var shown = survey.Take(top);
        drawnAt = Time.Frame;
        foreach (var item in shown)
        {
            if (item.Item is HitArea area)
                area.DrawnAt = drawnAt;
        }
        painter.Paint(shown, list, 1, Matrix3x2.Identity);
    }
}
