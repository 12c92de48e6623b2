namespace Railvault.Engine.UI;

public partial class Scroller
{
    /// <summary>How many seconds of its momentum a released strip is taken to fly on before it picks a child.</summary>
    private const float FlingSeconds = 0.16f;

    public event Action<Node?>? CenteredChanged;

    /// <summary>Makes a carousel: the content always comes to rest with one of its children in the middle of the view.</summary>
    public bool SnapToChildren { get; set; }

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public Node? Centered
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            CenteredChanged?.Invoke(value);
        }
    }

    /// <summary>The child that is nearest to the middle just now, also during a drag.</summary>
    public Node? Nearest => ChildNearest(Offset);

    public void CenterOn(Node child, bool instantly = false)
    {
        GoTo(OffsetCentering(child), instantly);
        Centered = child;
    }

    /// <summary>Centres the child that the content's momentum is heading for.</summary>
    public void Recenter()
    {
        if (ChildNearest(Offset + Momentum * FlingSeconds) is { } child)
            CenterOn(child);
    }

    /// <summary>Centres the child that lies so many places further on, or back, stopping at the ends.</summary>
    public void Step(int places)
    {
        var children = Content.Children.Where(child => child.ActiveSelf).OrderBy(OffsetCentering).ToList();
        if (children.Count == 0)
            return;
        var from = Centered is not null && children.Contains(Centered) ? Centered : Nearest!;
        CenterOn(children[Math.Clamp(children.IndexOf(from) + places, 0, children.Count - 1)]);
    }

    private float OffsetCentering(Node child) => Home - Axis.Along(View.Center) + Axis.Along(Content.ToLocal(child.Position).Flat());

    private Node? ChildNearest(float offset)
    {
        var middle = offset - Home + Axis.Along(View.Center);
        var (nearest, least) = (default(Node), float.PositiveInfinity);
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var child = Content.Children[i];
            var distance = Math.Abs(Axis.Along(child.LocalPosition.Flat()) - middle);
            if (child.ActiveSelf && distance < least)
                (nearest, least) = (child, distance);
        }
        return nearest;
    }

    private (float Min, float Max) CenteringRange()
    {
        var shift = Home - Axis.Along(View.Center);
        var (min, max) = (float.PositiveInfinity, float.NegativeInfinity);
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var along = shift + Axis.Along(Content.Children[i].LocalPosition.Flat());
            if (Content.Children[i].ActiveSelf)
                (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }
        return min <= max ? (min, max) : (0, 0);
    }
}
