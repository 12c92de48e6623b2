namespace Railvault.Engine.UI;

/// <summary>The part of the screen that something may draw in, in UI units, and how it fades towards that part's edges.</summary>
public readonly record struct ClipRegion(Rect Area, Vector2 Softness);

/// <summary>A widget, hit area or renderer, with what its ancestors make of it.</summary>
public readonly record struct Shown(Behaviour Item, float Alpha, ClipRegion Clip);

/// <summary>
/// Lists what a root shows, from the back to the front. Drawing and picking share it, so what is seen on top is pressed first.
/// </summary>
internal sealed class Survey
{
    private const float FaintestAlpha = 0.002f;

    private readonly List<Shown> shown = [];
    private readonly List<Shown> floating = [];

    /// <summary>The list is reused by the next call. The top node itself may be hidden.</summary>
    public List<Shown> Take(Node top)
    {
        shown.Clear();
        floating.Clear();
        var screen = new ClipRegion(Ui.Screen, Vector2.Zero);
        Visit(top, 1, screen);
        for (var i = 0; i < floating.Count; i++)
            Visit(floating[i].Item.Node, floating[i].Alpha, screen, lifted: true);
        return shown;
    }

    private static int DepthOf(Node node)
    {
        for (var i = 0; i < node.Behaviours.Count; i++)
        {
            if (node.Behaviours[i] is Element { Depth: not 0 } element)
                return element.Depth;
        }
        return 0;
    }

    private static ClipRegion Narrow(ClipRegion clip, Panel panel) =>
        panel.ClipRect is { } rect ? new(clip.Area.Intersect(rect.Transformed(panel.Node.WorldMatrix)), panel.Softness) : clip;

    private void Visit(Node node, float alpha, ClipRegion clip, bool lifted = false)
    {
        if (RenderScene.Current.Waits(node))
            return;
        var behaviours = node.Behaviours;
        if (node.Get<Panel>() is { } panel)
        {
            if (!panel.Enabled)
                return;
            if (panel.Floats && !lifted)
            {
                floating.Add(new(panel, alpha, clip));
                return;
            }
            clip = Narrow(clip, panel);
        }
        for (var i = 0; i < behaviours.Count; i++)
            alpha *= behaviours[i] is Element element ? element.Alpha : 1;
        if (alpha < FaintestAlpha || clip.Area.IsEmpty)
            return;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is (Widget or HitArea or Renderer) and { Enabled: true })
                shown.Add(new(behaviours[i], Math.Min(alpha, 1), clip));
        }
        VisitChildren(node.Children, alpha, clip);
    }

    // One sweep for each depth in use, lowest first: siblings seldom use more than a few, and nothing has to be sorted or stored.
    private void VisitChildren(IReadOnlyList<Node> children, float alpha, ClipRegion clip)
    {
        for (var depth = int.MinValue; depth != int.MaxValue; )
        {
            var next = int.MaxValue;
            for (var i = 0; i < children.Count; i++)
            {
                if (!children[i].ActiveSelf || children[i].Get<UiRoot>() is not null)
                    continue;
                var own = DepthOf(children[i]);
                if (own == depth)
                    Visit(children[i], alpha, clip);
                else if (own > depth)
                    next = Math.Min(next, own);
            }
            depth = next;
        }
    }
}
