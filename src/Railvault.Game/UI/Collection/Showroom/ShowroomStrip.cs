namespace Railvault.UI.Collection;

/// <summary>The carousel of small models under a turntable. It moves by dragging, tapping, the wheel and the arrow keys.</summary>
public sealed class ShowroomStrip : Behaviour
{
    public const float DEFAULT_SCALE_FACTOR = 7;
    public const float FOCUSED_SCALE_FACTOR = 10;

    // Both in cells from the middle.
    private const float FocusReach = 1.5f;
    private const float ViewReach = 3.7f;

    /// <summary>How many cells on each side of the middle one are in view.</summary>
    public const int CellsInViewAside = (int)ViewReach;

    /// <summary>
    /// Models made for one frame. A strip's first showing would otherwise make every model in view in the frame that the screen opens
    /// in, and draw each for the first time there; made a few a frame, they are all there within a few frames, while the screen still
    /// fades in.
    /// </summary>
    private const int ModelsMadePerFrame = 2;

    private readonly List<StripCell> cells = [];

    /// <summary>The frames built when models were last made: where several steps run between two frames, the next wait for one more.</summary>
    private int madeAfterFrames = -1;

    /// <summary>The item that was in the middle already has been tapped.</summary>
    public event Action? CenteredTapped;

    public required CenterOnChild centerer { get; init; }

    /// <summary>Its root carries a <see cref="StripCell"/>.</summary>
    public required Template cellTemplate { get; init; }

    /// <summary>A popup or the purchase overlay is up. The models rest meanwhile.</summary>
    public static bool IsCovered =>
        UIScreenController.Instance.isShowingPopup || UIScreenController.Instance.IsInAppPurchaseOverlayVisible();

    public IReadOnlyList<StripCell> Cells => cells;

    /// <summary>The place of the item that is in the middle or on its way there.</summary>
    public int? CenteredIndex => centerer.scroller.Centered?.Get<OverlayIndex>()?.index;

    private Grid Grid => centerer.scroller.Content.Require<Grid>();

    /// <summary>Empties the strip, to be filled and then centred again.</summary>
    public void Clear()
    {
        foreach (var cell in cells)
            cell.Node.Discard();
        cells.Clear();
        centerer.ClearCenterObject();
    }

    public StripCell Add(Enum item, Func<Node> buildModel)
    {
        var cell = cellTemplate.Build().With(new OverlayIndex { index = cells.Count }).Require<StripCell>();
        cell.Node.Name = $"{cells.Count:000}{item}";
        cell.SetModel(buildModel);
        cells.Add(cell);
        Grid.Node.Add(cell.Node);
        return cell;
    }

    public void CenterOn(int index)
    {
        Grid.Arrange();
        centerer.CenterOnTransform(cells[index].Node, instantly: true);
    }

    public void Step(int places) => centerer.scroller.Step(places);

    public void ScrollClicked(Vector2 pos)
    {
        if (centerer.CenterOnClosestChildAtPosition(pos))
            CenteredTapped?.Invoke();
    }

    protected override void Update()
    {
        if (IsCovered || Ui.Current.IsTyping)
            return;
        if (App.Input.Consume(Key.Left))
            Step(-1);
        if (App.Input.Consume(Key.Right))
            Step(1);
    }

    // The frame that the strip comes into sight in builds the whole screen: its models begin with the next one.
    protected override void OnEnabled() => madeAfterFrames = RenderScene.Current.FramesBuilt;

    protected override void LateUpdate()
    {
        var (grid, isCovered) = (Grid, IsCovered);
        var (nearest, nearestDistance) = (-1, float.MaxValue);
        for (var place = 0; place < cells.Count; place++)
        {
            var distance = Math.Abs(grid.Node.LocalPosition.X + cells[place].Node.LocalPosition.X) / grid.Cell.X;
            var scale = float.Lerp(FOCUSED_SCALE_FACTOR, DEFAULT_SCALE_FACTOR, MathX.Smooth(distance / FocusReach));
            cells[place].Present(isInView: !isCovered && distance < ViewReach, scale);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (place, distance);
        }
        var scene = RenderScene.Current;
        if (nearest >= 0 && (!scene.MayStepBetweenFrames || scene.FramesBuilt != madeAfterFrames) && MakeModelsAround(nearest))
            madeAfterFrames = scene.FramesBuilt;
    }

    /// <summary>From the cell in the middle outwards, so that the one in focus and its neighbours are filled first.</summary>
    /// <returns>Whether any was made.</returns>
    private bool MakeModelsAround(int middle)
    {
        var made = 0;
        for (var aside = 0; aside <= CellsInViewAside + 1 && made < ModelsMadePerFrame; aside++)
        {
            if (middle - aside >= 0 && cells[middle - aside].TryMakeModel())
                made++;
            if (aside > 0 && made < ModelsMadePerFrame && middle + aside < cells.Count && cells[middle + aside].TryMakeModel())
                made++;
        }
        return made > 0;
    }
}
