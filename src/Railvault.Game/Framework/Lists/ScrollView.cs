namespace Railvault.Framework;

/// <summary>
/// A vertical list that keeps only the rows in view. Rows that scroll out are handed back to the adapter for the items that scroll in,
/// so a list of any length costs a screenful.
/// </summary>
public sealed partial class ScrollView : Behaviour
{
    /// <summary>Which way the list wraps round: Up past its last item, Down past its first.</summary>
    public enum Infinite
    {
        Up,
        Down,
        BothWays,
        None,
    }

    /// <summary>How far a list that wraps round can be scrolled, in UI units.</summary>
    private const float Endless = 100_000;

    private readonly RecycleBin _recycleBin = new();
    private ListAdapter? _adapter;
    private float length;
    private bool _refreshingContainers;

    /// <summary>Raised when a drag ends with the list at rest.</summary>
    public event Action? onDraggingStoppped;

    public required Scroller uiScrollView
    {
        get;
        init
        {
            field = value;
            value.ContentBounds = () => listViewBounds;
            value.Moved += Recycle;
            value.DragEnded += OnDragFinished;
        }
    }

    /// <summary>The gap between rows.</summary>
    public float cellSpaceY { get; init; }

    /// <summary>How far the last row must have come in before the next is added.</summary>
    public float cellSpaceX { get; init; }

    public Infinite infinite { get; init; } = Infinite.None;

    /// <summary>A row above the first, which shows only while the list is pulled down past its start.</summary>
    public Template? pullDownToRefreshPrefab { get; init; }

    /// <summary>The whole list, rows that don't exist included. Its first item starts at y = 0.</summary>
    public Rect listViewBounds => new(new(-View.Size.X / 2, WrapsAtEnd ? -Endless : -length), new(View.Size.X / 2, RoomBeforeStart));

    private bool WrapsAtEnd => infinite is Infinite.Up or Infinite.BothWays;
    private bool WrapsAtStart => infinite is Infinite.Down or Infinite.BothWays;
    private float RoomBeforeStart => WrapsAtStart ? Endless : 0;
    private Rect View => uiScrollView.Viewport.ClipRect ?? default;
    private float ViewTop => uiScrollView.Offset - uiScrollView.Margin - RoomBeforeStart;
    private float ViewBottom => ViewTop + View.Size.Y;
    private List<Container> Rows => _recycleBin.activeContainers;

    /// <summary>The rows in use, from the top.</summary>
    public IReadOnlyList<Container> GetActiveContainers() => Rows;

    public Container? GetFirstVisibleContainerOnScreen() => Rows.FirstOrDefault();

    public Container? GetLastVisibleContainerOnScreen() => Rows.LastOrDefault();

    protected override void OnCreated()
    {
        if (pullDownToRefreshPrefab is null)
            return;
        var header = new Container(pullDownToRefreshPrefab);
        uiScrollView.Content.Add(header.model);
        header.Measure();
        header.PlaceAt(-header.height - uiScrollView.Margin);
    }

    /// <summary>Lets a list that has been pulled down spring back to its start.</summary>
    public void CancelLoading() => uiScrollView.SpringTo(RoomBeforeStart);

    public void PrintActiveContainers() => Log.Info(string.Concat(Rows.Select(row => $"{row} \n")));

    /// <summary>Shows an adapter's items from the first.</summary>
    public void SetAdapter(ListAdapter adapter)
    {
        _adapter?.onNotifyDataSetChanged = null;
        _adapter = adapter;
        adapter.onNotifyDataSetChanged = OnDataSetChanged;
        SetSelection(0);
    }

    public void SetSelection(int index) => SetSelctionFromTop(index, 0);

    /// <summary>
    /// Builds the list anew with an item <paramref name="offset"/> below the top of the view, or as near as its ends allow.
    /// </summary>
    public void SetSelctionFromTop(int index, float offset)
    {
        if (_adapter is null)
        {
            Log.Error("ListView: Set the adapter first :)!");
            return;
        }
        ClearList();
        if (_adapter.GetCount() > 0)
            FillFromIndex(_adapter, Math.Clamp(index, 0, _adapter.GetCount() - 1), offset);
    }

    public void ClearList()
    {
        _recycleBin.Clear();
        length = 0;
        uiScrollView.JumpTo(RoomBeforeStart);
    }

    /// <summary>The first row in view keeps its place on screen.</summary>
    private void OnDataSetChanged()
    {
        var first = Rows.FirstOrDefault();
        SetSelctionFromTop(first?.listPosition ?? 0, first is null ? 0 : first.top - ViewTop - uiScrollView.Margin);
    }

    private void OnDragFinished()
    {
        if (uiScrollView.Momentum == 0)
            onDraggingStoppped?.Invoke();
    }

    private void FillFromIndex(ListAdapter adapter, int index, float offset)
    {
        _refreshingContainers = true;
        var top = 0f;
        for (var i = 0; i < adapter.GetCount(); i++)
        {
            if (i == index)
                top = length;
            var row = Bind(adapter, i);
            length += row.height + cellSpaceY;
            _recycleBin.AddScrapContainer(row);
        }
        Rows.Add(Bind(adapter, index));
        Rows[0].PlaceAt(top);
        var (min, max) = uiScrollView.Range;
        uiScrollView.JumpTo(Math.Clamp(RoomBeforeStart + top - offset, min, max));
        _refreshingContainers = false;
        Recycle();
    }

    private void Recycle()
    {
        if (_refreshingContainers || _adapter is null || Rows.Count == 0)
            return;
        do ScrapRowsOutOfView();
        while (TryAppend(_adapter) || TryPrepend(_adapter));
    }

    // One row always stays, for the others to be placed against.
    private void ScrapRowsOutOfView()
    {
        while (Rows.Count > 1 && Rows[0].bottom + cellSpaceY < ViewTop)
            _recycleBin.Scrap(0);
        while (Rows.Count > 1 && Rows[^1].top - cellSpaceY > ViewBottom)
            _recycleBin.Scrap(Rows.Count - 1);
    }

    private bool TryAppend(ListAdapter adapter)
    {
        var last = Rows[^1];
        var index = last.listPosition + 1;
        if (last.bottom + cellSpaceX >= ViewBottom || (index >= adapter.GetCount() && !(WrapsAtEnd && length > 0)))
            return false;
        Rows.Add(Bind(adapter, index % adapter.GetCount()));
        Rows[^1].PlaceAt(last.bottom + cellSpaceY);
        return true;
    }

    private bool TryPrepend(ListAdapter adapter)
    {
        var first = Rows[0];
        var index = first.listPosition - 1;
        if (first.top <= ViewTop || (index < 0 && !(WrapsAtStart && length > 0)))
            return false;
        Rows.Insert(0, Bind(adapter, (index + adapter.GetCount()) % adapter.GetCount()));
        Rows[0].PlaceAt(first.top - cellSpaceY - Rows[0].height);
        return true;
    }

    private Container Bind(ListAdapter adapter, int index)
    {
        var modelType = adapter.GetModelType(index);
        var row = adapter.GetContainer(_recycleBin.GetScrapContainer(modelType), index);
        (row.listPosition, row.modelType) = (index, modelType);
        if (row.model.Parent is null)
            uiScrollView.Content.Add(row.model);
        row.Measure();
        return row;
    }
}
