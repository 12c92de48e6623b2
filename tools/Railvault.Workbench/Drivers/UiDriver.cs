namespace Railvault.Workbench;

/// <summary>
/// Uses the UI as a player does: it finds things by what they are called or say, and presses them through the pointer where a player
/// aims, on their words or picture.
/// </summary>
public static class UiDriver
{
    /// <summary>
    /// Clicks the topmost reachable hit area whose node has that name or path ending ("Row/Buy"), or on which a label says that text.
    /// It waits a moment for one that is still moving in, drags its list to one out of view, and throws when there is none, or when a
    /// spot where a player aims at it (its words, its pictures, its middle) reaches something else.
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

    /// <summary>
    /// Types into the field that has the keyboard and presses the control in the same moment, as a quick player sends a name with OK.
    /// </summary>
    public static void TypeAndPress(this HeadlessApp app, string text, string nameOrText) =>
        app.Press(area => Matches(area, nameOrText), nameOrText, pixel => app.TypeAndClick(text, pixel));

    /// <summary>What the labels on show say, from the back to the front.</summary>
    public static List<string> ShownTexts(this HeadlessApp app) =>
        [.. app.Showing<Label>().Where(label => label.Text != "").Select(label => label.Text)];

    /// <summary>The widgets, hit areas or renderers on show, from the back to the front.</summary>
    public static IEnumerable<T> Showing<T>(this HeadlessApp app)
    {
        app.App.MakeCurrent();
        return Ui.Current.ListShown().Select(shown => shown.Item).OfType<T>();
    }

    private static void Press(this HeadlessApp app, Func<HitArea, bool> wanted, string description, Action<Vector2>? click = null)
    {
        string? missed = null;
        for (var frame = 0; frame < Time.StepsPerSecond; frame++)
        {
            foreach (var area in app.Showing<HitArea>().Reverse().Where(wanted))
            {
                if (!area.IsRunning)
                    continue;
                app.ScrollIntoView(area);
                if (!app.PixelsOn(area).Any() || !app.HoldsStill(area))
                    continue;
                missed = app.MissedSpot(area);
                if (missed is not null)
                    continue;
                (click ?? app.Click)(Ui.ToPixel(PlayersSpots(area, Visible(area)).First().Point));
                return;
            }
            app.Step();
        }
        var offered = app.Pressable().Select(found => found.Area.Node.Name);
        throw new InvalidOperationException(
            missed ?? $"Nothing called \"{description}\" can be pressed. Within reach: {string.Join(", ", offered)}."
        );
    }

    // Something that flies in may be gone from a spot by the time the pointer is released there.
    private static bool HoldsStill(this HeadlessApp app, HitArea area)
    {
        var before = area.WorldRect;
        app.Step();
        return Vector2.Distance(before.Center, area.WorldRect.Center) <= 1 && app.PixelsOn(area).Any();
    }

    /// <summary>The first spot where a player may aim at the control and reach something else, said as the fault it is; null for none.</summary>
    private static string? MissedSpot(this HeadlessApp app, HitArea area) =>
        PlayersSpots(area, Visible(area))
            .Select(spot => (spot.What, spot.Point, Reached: Ui.Current.Pick(spot.Point)))
            .Where(spot => spot.Reached != area && !(spot.What == Middle && IsWithin(spot.Reached, area)))
            .Select(spot =>
                $"On {app.Foremost}, a click on {spot.What} of {area.Node} at {spot.Point} reaches {spot.Reached?.Node.ToString() ?? "nothing"}."
            )
            .FirstOrDefault();

    // A control on a control, such as a row's button, is a control of its own where a player aims at the row's middle.
    private static bool IsWithin(HitArea? other, HitArea area) =>
        other is not null && other != area && other.Node.GetInParents<HitArea>() is { } outer && (outer == area || IsWithin(outer, area));

    /// <summary>For a control that cannot be pressed, what the pointer reaches where a player aims at it.</summary>
    public static string WhyNotPressable(this HeadlessApp app, string nameOrText) =>
        string.Join(
            "; ",
            app.Showing<HitArea>()
                .Where(area => Matches(area, nameOrText))
                .Select(area =>
                {
                    var aim = PlayersSpots(area, Visible(area)).First().Point;
                    return $"{area.Node} aimed at {aim} reaches {Ui.Current.Pick(aim)?.Node.ToString() ?? "nothing"}";
                })
        );

    private static Rect Visible(HitArea area) => area.WorldRect.Intersect(Ui.Screen);

    private static IEnumerable<Vector2> PixelsOn(this HeadlessApp app, HitArea area) =>
        PlayersSpots(area, Visible(area)).Select(spot => spot.Point).Where(point => Ui.Current.Pick(point) == area).Select(Ui.ToPixel);

    private const string Middle = "its middle";

    /// <summary>
    /// Where a player aims: at the middle of a screen that asks for a tap anywhere, else at any of the words or pictures on a control's
    /// face, and at the face's middle. A player does not hunt for the one free pixel, and each of these must reach the control.
    /// </summary>
    private static IEnumerable<(string What, Vector2 Point)> PlayersSpots(HitArea area, Rect visible)
    {
        if (visible.Width * visible.Height > 0.8f * Ui.Screen.Width * Ui.Screen.Height)
            return [("the middle of the screen", Ui.Screen.Center)];
        // A caption over a control or a badge stuck on its edge is not where a player aims at it.
        var face = FaceOf(area).Grown(1);
        var words = area
            .Node.GetAllInChildren<Label>(activeOnly: true)
            .Where(label => label.Text.Trim() != "" && label.Enabled && label.Color.A > 0 && label.Node.GetInParents<HitArea>() == area)
            .Select(label => ($"its words \"{label.Text}\"", label.TextRect.Transformed(label.Node.WorldMatrix).Center));
        var pictures = area
            .Node.GetAllInChildren<Sprite>(activeOnly: true)
            .Where(sprite => sprite.Node != area.Node && sprite.Artwork is not null && sprite.Enabled)
            .Where(sprite => sprite.Node.GetInParents<HitArea>() == area)
            .Select(sprite => ($"its picture {sprite.Node.Name}", sprite.WorldRect.Center));
        return [.. words.Concat(pictures).Where(spot => face.Contains(spot.Item2)), (Middle, FaceOf(area).Intersect(Ui.Screen).Center)];
    }

    /// <summary>What a player sees of a control: the face of a button, else its hit area.</summary>
    private static Rect FaceOf(HitArea area) =>
        area is Button { Face: { } face } && Widget.BoundsOf(face, deep: false) is { } bounds
            ? bounds.Transformed(face.WorldMatrix)
            : area.WorldRect;

    /// <summary>Drags the list that holds the control, as a player does, until the control is wholly in view.</summary>
    private static void ScrollIntoView(this HeadlessApp app, HitArea area)
    {
        const int MostDrags = 12;
        if (area.Node.Parent?.GetInParents<Scroller>() is not { IsRunning: true } list)
            return;
        for (var drags = 0; !IsInView(area, list); drags++)
        {
            if (drags == MostDrags)
                throw new InvalidOperationException($"On {app.Foremost}, {MostDrags} drags of {list.Node} leave {area.Node} out of view.");
            var view = list.WorldRect.Intersect(Ui.Screen);
            // Half a view at a time, as a thumb does.
            var toMiddle = list.Axis.Along(view.Center - area.WorldRect.Center);
            var reach = list.Axis.Length(view.Size) / 2;
            var delta = list.Axis.Onward() * Math.Clamp(toMiddle, -reach, reach);
            var (from, to) = (view.Center - delta / 2, view.Center + delta / 2);
            if (Ui.Current.Pick(from) is not { } grabbed || (grabbed != list && grabbed.Node.GetInParents<Scroller>() != list))
                return;
            var before = area.WorldRect.Center;
            if (!app.DragFollowed(list, Ui.ToPixel(from), Ui.ToPixel(to)))
                throw new InvalidOperationException(
                    $"On {app.Foremost}, {list.Node} does not follow a drag, so {area.Node} stays out of view."
                );
            // A list at its end gives a little and springs back.
            if (Vector2.Distance(before, area.WorldRect.Center) < 1)
                return;
        }
    }

    private static bool IsInView(HitArea area, Scroller list) =>
        list.WorldRect.Intersect(Ui.Screen).Grown(1) is var view && view.Contains(area.WorldRect.Min) && view.Contains(area.WorldRect.Max);

    /// <summary>Drags slowly and holds before letting go, so that the list does not fly on; true when the list moved under the finger.</summary>
    internal static bool DragFollowed(this HeadlessApp app, Scroller list, Vector2 from, Vector2 to)
    {
        const int Frames = 8;
        const int HeldFrames = 6;
        var (start, followed) = (list.Offset, false);
        app.PressPointer(from);
        for (var i = 1; i <= Frames + HeldFrames; i++)
        {
            app.MovePointer(Vector2.Lerp(from, to, Math.Min(1, (float)i / Frames)));
            followed |= Math.Abs(list.Offset - start) > 0.5f;
        }
        app.ReleasePointer(to);
        app.AdvanceUntil(() => !list.IsMoving, maxSeconds: 3);
        return followed;
    }

    private static bool Matches(HitArea area, string nameOrText) =>
        $"/{area.Node}".EndsWith($"/{nameOrText}", StringComparison.Ordinal)
        || area.Node.GetAllInChildren<Label>(activeOnly: true)
            .Any(label => label.Node.GetInParents<HitArea>() == area && label.Text.Equals(nameOrText, StringComparison.OrdinalIgnoreCase));
}
