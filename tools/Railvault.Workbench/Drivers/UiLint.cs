using System.Text.RegularExpressions;

namespace Railvault.Workbench;

/// <summary>Finds what a player would see as a mistake in the UI that is on show. Let entrances finish before asking.</summary>
public static partial class UiLint
{
    /// <summary>In UI units.</summary>
    private const float SmallestReadable = 6.5f;
    private const float Leeway = 1.5f;

    /// <summary>Labels that are cut off, too small to read, unwritten, out of their plate or the screen, or over one another.</summary>
    public static List<string> LabelProblems(this HeadlessApp app)
    {
        var labels = VisibleLabels(app);
        return Describe(labels, label => WordingOf(label).Concat(PlacementOf(label)).Concat(Overlaps(label, labels)));
    }

    /// <summary>Labels that are cut off, too small to read or unwritten. These can be asked for while things still move.</summary>
    public static List<string> WordingProblems(this HeadlessApp app) => Describe(VisibleLabels(app), WordingOf);

    /// <summary>The reachable buttons that nothing listens to.</summary>
    public static List<string> DeadButtons(this HeadlessApp app) =>
        [
            .. app.Pressable()
                .Where(found => found.Area is Button { Interactable: true, IsWired: false })
                .Select(found => $"{found.Area.Node}"),
        ];

    private static List<Label> VisibleLabels(HeadlessApp app) =>
        [.. app.Showing<Label>().Where(label => label.Text.Trim() != "" && label.Color.A > 0)];

    private static List<string> Describe(List<Label> labels, Func<Label, IEnumerable<string>> problemsOf) =>
        [.. labels.SelectMany(label => problemsOf(label).Select(problem => $"\"{label.Text}\" {problem} ({label.Node})"))];

    private static IEnumerable<string> WordingOf(Label label)
    {
        if (label.IsCutOff)
            yield return "is cut off";
        if (label.FittedFontSize < SmallestReadable)
            yield return $"is only {label.FittedFontSize} high";
        if (Unwritten().IsMatch(label.Text))
            yield return "is unwritten or has a placeholder";
    }

    private static IEnumerable<string> PlacementOf(Label label)
    {
        var ink = InkOf(label);
        if (ink.Overlaps(Ui.Screen) && !SpansWithin(ink, Ui.Screen) && label.Node.GetInParents<Scroller>() is not { Axis: Axis.Horizontal })
            yield return "runs off the screen";
        if (ink.Overlaps(Ui.Screen) && ink.Intersect(Ui.Screen).Height < ink.Height && label.Node.GetInParents<Scroller>() is null)
            yield return "runs over the top or bottom of the screen";
        if (PlateOf(label) is { } plate && plate.WorldRect.Contains(ink.Center) && !SpansWithin(ink, plate.WorldRect))
            yield return $"is wider than {plate.Node.Name}";
    }

    // A label under a popup's shade may well lie behind one of the popup's own, and a shadow spelling the same letters lies under its label.
    private static IEnumerable<string> Overlaps(Label label, List<Label> labels) =>
        labels
            .Skip(labels.IndexOf(label) + 1)
            .Where(other => other.ShownText != label.ShownText && other.Node.GetInParents<Panel>() == label.Node.GetInParents<Panel>())
            .Where(other => InkOf(other).Overlaps(InkOf(label)))
            .Select(other => $"lies under \"{other.Text}\"");

    /// <summary>The text without the air above and below its letters.</summary>
    private static Rect InkOf(Label label) =>
        label.TextRect.Shrunk(new Insets(0, label.FittedFontSize / 4)).Transformed(label.Node.WorldMatrix);

    private static bool SpansWithin(Rect inner, Rect outer) => inner.Min.X >= outer.Min.X - Leeway && inner.Max.X <= outer.Max.X + Leeway;

    /// <summary>The nearest ancestor's widget, unless that is an icon which the label is merely attached to.</summary>
    private static Widget? PlateOf(Label label) =>
        label.Node.Parent?.GetInParents<Widget>() is { } plate and not (Label or Sprite { Artwork.IsSliced: false }) ? plate : null;

    [GeneratedRegex(@"^~|\{\d[^}]*\}|^[A-Z0-9]+(_[A-Z0-9]+)+$")]
    private static partial Regex Unwritten();
}
