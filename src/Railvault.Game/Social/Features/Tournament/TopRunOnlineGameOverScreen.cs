namespace Railvault.Social;

/// <summary>The tournament tab of the game-over screen: the week's state on top of the ranks, centred on the player.</summary>
public sealed class TopRunOnlineGameOverScreen : Behaviour
{
    private const float scrollViewTopY = 265;

    private TopRunList? list;

    public required Scroller _topRunListView { get; init; }
    public required Node _rows { get; init; }

    protected override void OnEnabled() => Refresh();

    /// <summary>Rebuilds the tab for the tournament as it is, and brings the player's row into view.</summary>
    public void Refresh()
    {
        var tournament = Tournament.Instance;
        var pending = tournament.HasReward;
        var states = tournament.IsOffLine
            ? [new TopRunCell { cellType = TopRunCellType.STATE_OFFLINE }]
            : new List<TopRunCell>(pending ? [new() { cellType = TopRunCellType.STATE_RESULTS }] : [])
            {
                new() { cellType = TopRunCellType.STATE_NORMAL },
            };
        list = TopRunList.Build(
            tournament,
            pending ? 263 : scrollViewTopY,
            pending ? 169 : 222,
            firstHeaderHasWidget: true,
            loginRow: !SocialManager.instance.facebookIsLoggedIn,
            list?.myYPosition ?? 0
        );
        TopRunListView.Fill(_rows, [.. states, .. list.Cells]);
        if (!tournament.IsOffLine && !pending && _topRunListView.Viewport.ClipRect is { } view)
            _topRunListView.JumpTo(list.CentringOffset(pending ? 263 : scrollViewTopY, view.Size.Y));
        else
            _topRunListView.ResetToStart();
    }
}
