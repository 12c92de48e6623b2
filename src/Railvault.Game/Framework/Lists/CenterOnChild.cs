namespace Railvault.Framework;

/// <summary>Centres a carousel on its nearest item or on a tapped one, and remembers which that is.</summary>
public sealed class CenterOnChild : Behaviour
{
    /// <summary>How far from an item's middle a tap still counts, in UI units.</summary>
    private const float TOUCH_WIDTH = 28;

    /// <summary>Its content's children are the items.</summary>
    public required Scroller scroller
    {
        get;
        init
        {
            field = value;
            value.SnapToChildren = true;
            value.CenteredChanged += item => centeredObject = item;
            value.DragEnded += () => centeredObject = value.Centered;
        }
    }

    public Node? centeredObject { get; private set; }

    /// <summary>The carousel is moving because an item was tapped, not dragged.</summary>
    public bool characterWasClicked { get; private set; }

    protected override void OnEnabled() => Recenter();

    public void Recenter()
    {
        scroller.Recenter();
        centeredObject = scroller.Centered;
    }

    public void CenterOnTransform(Node item, bool instantly)
    {
        if (item.Parent != scroller.Content)
            return;
        scroller.CenterOn(item, instantly);
        centeredObject = item;
    }

    /// <summary>Brings the item under a tap to the middle.</summary>
    /// <param name="tap">In UI units.</param>
    /// <returns>True only when that item was in the middle already.</returns>
    public bool CenterOnClosestChildAtPosition(Vector2 tap)
    {
        float DistanceTo(Node item) => Math.Abs(item.Position.X - tap.X);
        var hit = scroller.Content.Children.Where(item => item.ActiveSelf && DistanceTo(item) <= TOUCH_WIDTH).MinBy(DistanceTo);
        if (hit is null)
            ClearCenterObject();
        else if (hit == centeredObject)
            return true;
        else
        {
            characterWasClicked = true;
            CenterOnTransform(hit, instantly: false);
        }
        return false;
    }

    public void ClearCenterObject() => centeredObject = null;

    public void CharacterFocusedFromClick() => characterWasClicked = false;
}
