namespace Railvault.Workbench;

/// <summary>
/// Uses the UI as a player does: it finds things by what they are called or say, and presses them through the pointer where a player
/// aims, on their words or picture.
/// </summary>
public static class UiDriver
{
    /// <summary>
    /// Clicks the topmost reachable hit area whose node has that name or path ending ("Row/Buy"), or on which a label says that text.
    /// It waits a moment for one that is still moving in, scrolls to one in a list, and throws when there is none.
    /// </summary>
    public static void Press(this HeadlessApp app, string nameOrText) => app.Press(area => Matches(area, nameOrText), nameOrText);

    public static void Press(this HeadlessApp app, HitArea area) => app.Press(other => other == area, area.Node.ToString());

    /// <summary>Presses the hit area on that node, or else the first one below it.</summary>
    public static void Press(this HeadlessApp app, Node node) =>
        app.Press(node.GetInChildren<HitArea>(activeOnly: true) ?? throw new InvalidOperationException($"{node} has no hit area."));

    /// <summary>Whether such a hit area can be clicked just now, without waiting or scrolling.</summary>
    public static bool CanPress(this HeadlessApp app, string nameOrText) =>
        app.Pressable().Any(found => Matches(found.Area, nameOrText) && found.Area is not Button { Interactable: false });

    /// <summary>Every hit area that the pointer can reach, topmost first, each with a pixel that reaches it.</summary>
    public static IEnumerable<(HitArea Area, Vector2 Pixel)> Pressable(this HeadlessApp app) =>
        app.Showing<HitArea>().Reverse().SelectMany(area => app.PixelsOn(area).Take(1).Select(pixel => (area, pixel)));

    /// <summary>Clicks a text field, empties it and types.</summary>
    public static void TypeInto(this HeadlessApp app, string fieldName, string text)
    {
        app.Press(fieldName);
        (Ui.Current.Selected as TextField ?? throw new InvalidOperationException($"\"{fieldName}\" is no text field.")).Text = "";
        App.Input.Type(text);
        app.Step();
    }

    /// <summary>Clicks an empty text field where a player aims and types in the same moment, without waiting for the field to answer.</summary>
    public static void TypeStraightInto(this HeadlessApp app, string fieldName, string text)
    {
        var field = app.Pressable().FirstOrDefault(found => Matches(found.Area, fieldName) && found.Area is TextField)
            is { Area: not null } found
            ? found
            : throw new InvalidOperationException($"No text field called \"{fieldName}\" can be pressed.");
        app.ClickAndType(field.Pixel, text);
    }

    /// <summary>What the labels on show say, from the back to the front.</summary>
    public static List<string> ShownTexts(this HeadlessApp app) =>
        [.. app.Showing<Label>().Where(label => label.Text != "").Select(label => label.Text)];

    /// <summary>The widgets, hit areas or renderers on show, from the back to the front.</summary>
    public static IEnumerable<T> Showing<T>(this HeadlessApp app)
    {
        app.App.MakeCurrent();
        return Ui.Current.ListShown().Select(shown => shown.Item).OfType<T>();
    }

    private static void Press(this HeadlessApp app, Func<HitArea, bool> wanted, string description)
    {
        for (var frame = 0; frame < Time.StepsPerSecond; frame++)
        {
            foreach (var area in app.Showing<HitArea>().Reverse().Where(wanted))
            {
                if (!app.PixelsOn(area).Any() && area.Node.Parent?.GetInParents<Scroller>() is { } list)
                    list.Reveal(area.Node, instantly: true);
                if (app.PixelsOn(area).Any() && app.ClickOnceStill(area))
                    return;
            }
            app.Step();
        }
        var offered = app.Pressable().Select(found => found.Area.Node.Name);
        throw new InvalidOperationException(
            $"Nothing called \"{description}\" can be pressed. Within reach: {string.Join(", ", offered)}."
        );
    }

    // Something that flies in may be gone from a spot by the time the pointer is released there.
    private static bool ClickOnceStill(this HeadlessApp app, HitArea area)
    {
        var before = area.WorldRect;
        app.Step();
        var drift = Vector2.Distance(before.Center, area.WorldRect.Center);
        if (drift > 1 || !app.PixelsOn(area).Any())
            return false;
        app.Click(app.PixelsOn(area).First());
        return true;
    }

    /// <summary>For a control that cannot be pressed, what the pointer reaches where a player aims at it.</summary>
    public static string WhyNotPressable(this HeadlessApp app, string nameOrText) =>
        string.Join(
            "; ",
            app.Showing<HitArea>()
                .Where(area => Matches(area, nameOrText))
                .Select(area =>
                {
                    var aim = PlayersSpots(area, area.WorldRect.Intersect(Ui.Screen)).First();
                    return $"{area.Node} aimed at {aim} reaches {Ui.Current.Pick(aim)?.Node.ToString() ?? "nothing"}";
                })
        );

    private static IEnumerable<Vector2> PixelsOn(this HeadlessApp app, HitArea area)
    {
        var visible = area.WorldRect.Intersect(Ui.Screen);
        return PlayersSpots(area, visible).Where(point => Ui.Current.Pick(point) == area).Select(Ui.ToPixel);
    }

    /// <summary>
    /// Where a player aims: at the middle of a screen that asks for a tap anywhere, else at the words on a control, or at its picture
    /// where it has no words, else at its middle. A player does not hunt for the one free pixel.
    /// </summary>
    private static IEnumerable<Vector2> PlayersSpots(HitArea area, Rect visible)
    {
        if (visible.Width * visible.Height > 0.8f * Ui.Screen.Width * Ui.Screen.Height)
            return [Ui.Screen.Center];
        var words = area
            .Node.GetAllInChildren<Label>(activeOnly: true)
            .Where(label => label.Text != "" && label.Enabled && label.Node.GetInParents<HitArea>() == area)
            .Select(label => label.TextRect.Transformed(label.Node.WorldMatrix).Center);
        var pictures = area
            .Node.GetAllInChildren<Sprite>(activeOnly: true)
            .Where(sprite => sprite.Node != area.Node && sprite.Artwork is not null && sprite.Enabled)
            .Where(sprite => sprite.Node.GetInParents<HitArea>() == area && IsOn(sprite.WorldRect, area))
            .Select(sprite => sprite.WorldRect.Center);
        // Some controls are aimed at by their words and others by their picture, so that a round tries both.
        var byPicture = pictures.Any() && (!words.Any() || area.Node.Name.Length % 2 == 1);
        return byPicture ? pictures.TakeLast(1)
            : words.Any() ? words.Take(1)
            : [visible.Center];
    }

    // A badge stuck on a control's edge is not where a player aims at it.
    private static bool IsOn(Rect picture, HitArea area) =>
        area.WorldRect.Grown(1) is var reach && reach.Contains(picture.Min) && reach.Contains(picture.Max);

    private static bool Matches(HitArea area, string nameOrText) =>
        $"/{area.Node}".EndsWith($"/{nameOrText}", StringComparison.Ordinal)
        || area.Node.GetAllInChildren<Label>(activeOnly: true)
            .Any(label => label.Node.GetInParents<HitArea>() == area && label.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase));
}
