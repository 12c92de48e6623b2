namespace Railvault.Events;

/// <summary>
/// The character and board target activities: a cell for each target of the list, with its character's or board's picture, the score
/// to reach in one run, the reward and whether it was reached. The cells are built at the first show and refreshed after.
/// </summary>
public sealed class NewActivityPopup : UIScreen
{
    public required Label mianTitle { get; init; }
    public required Label mainSubtitle { get; init; }
    public required Label systemTimeTitle { get; init; }

    /// <summary>Lays out the cells, which are its children.</summary>
    public required Node grid { get; init; }
    public required Scroller _parentDragPanel { get; init; }
    public required Template newActivityCellTemplate { get; init; }
    public required Template boardCell { get; init; }

    private readonly List<Node> cellList = [];
    public bool _hasInited { get; private set; }

    /// <summary>Queues the popup once for each activity, on arrival at the front screen.</summary>
    public static void ShowIfNeeded()
    {
        if (!FrontScreenNotes.shared.isChallengeTipShowing)
            ActivityPopup.ShowIfNeeded();
    }

    public override void Init()
    {
        base.Init();
        mainSubtitle.Text = Strings.Get(StringID.NEW_ACTIVITY_SUBTITLE);
    }

    /// <summary>
    /// The cells are refreshed where they still fit the list. A list of the other kind, or of another length, which a new week brings
    /// to a game that stays open, has its cells built anew, as does its title.
    /// </summary>
    public override void Show()
    {
        base.Show();
        if (SpecificActivity.listActivitySystem is [var first, ..])
            (mianTitle.Text, systemTimeTitle.Text) = (first.activityTitle, first.DaysText);
        if (cellList.Count > 0 && !FitsTheList())
            cellList.Clear();
        if (cellList.Count > 0)
            ReloadCellData();
        else if (SpecificActivity.CurrentSortId == SpecificActivitySystem.CharacterTarget)
            InitActivityCell();
        else if (SpecificActivity.CurrentSortId == SpecificActivitySystem.BoardTarget)
            InitBoardCell();
        _hasInited = true;
    }

    public void InitActivityCell() => BuildCells(SpecificActivityItem.ForCharacter, newActivityCellTemplate, "InitActivityCell");

    public void InitBoardCell() => BuildCells(SpecificActivityItem.ForBoard, boardCell, "InitBoardCell");

    public void ReloadCellData()
    {
        var targets = SpecificActivity.Instance.items;
        for (var i = 0; i < targets.Count && i < cellList.Count; i++)
        {
            if (targets[i].activityType == SpecificActivityItem.Ignored)
                continue;
            if (cellList[i].Get<TargetCell>() is not { } cell || !cell.Shows(targets[i].activityType))
            {
                Log.Error($"InitActivityCell  download failed: target {i} is of type {targets[i].activityType}");
                return;
            }
            cell.InitActivityCell(targets[i]);
        }
    }

    private bool FitsTheList()
    {
        var targets = SpecificActivity.Instance.items;
        return targets.Count == cellList.Count
            && targets
                .Zip(cellList)
                .All(pair =>
                    pair.First.activityType == SpecificActivityItem.Ignored
                    || pair.Second.Require<TargetCell>().Shows(pair.First.activityType)
                );
    }

    public void ClearGrid()
    {
        foreach (var child in grid.Children.ToList())
        {
            child.ActiveSelf = false;
            child.Destroy();
        }
    }

    private void BuildCells(int type, Template template, string step)
    {
        ClearGrid();
        var targets = SpecificActivity.Instance.items;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].activityType != type)
            {
                Log.Error($"{step}  download failed: target {i} is of type {targets[i].activityType}");
                return;
            }
            var cell = template.Instantiate(grid);
            cell.Name = i.ToString("000", CultureInfo.InvariantCulture);
            cell.Require<TargetCell>().InitActivityCell(targets[i]);
            cellList.Add(cell);
        }
        _parentDragPanel.ResetToStart();
    }
}
