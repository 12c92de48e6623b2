/*
 * Turns the cells that TopRunList lays out, and any state cells put before them, into nodes under
 * one column, in the order given. Fill picks a template through Row, instantiates it and hands the
 * cell's data to the component on it. Login, results and offline rows get no data here and stay as
 * their template makes them.
 */
namespace Railvault.Social;

/// <summary>Fills a column with the rows of a tournament list, each from the template of its kind.</summary>
public static class TopRunListView
{
    public const string HeaderPath = "Prefabs/TopRun/Header";
    public const string PlayerPath = "Prefabs/TopRun/Player";
    public const string EmptyPath = "Prefabs/TopRun/Empty";
    public const string LoginPath = "Prefabs/TopRun/Login";
    public const string GapPath = "Prefabs/TopRun/Gap";
    public const string NormalStatePath = "Prefabs/TopRun/StateNormal";
    public const string ResultsStatePath = "Prefabs/TopRun/StateResults";
    public const string OfflineStatePath = "Prefabs/TopRun/StateOffline";

    /// <summary>Replaces the rows of <paramref name="column"/>, and returns the normal bar among them, if any.</summary>
    public static TopRunNormalStateHelper? Fill(Node column, IEnumerable<TopRunCell> cells)
    {
        // Old rows go first, so a repeated call rebuilds the column instead of adding to it.
        column.DiscardChildren();
        TopRunNormalStateHelper? normalBar = null;
        foreach (var cell in cells)
        {
            var row = Row(cell.cellType).Instantiate(column);
            switch (cell.cellType)
            {
                case TopRunCellType.HEADER or TopRunCellType.HEADER_NO_WIDGET:
                    row.Require<RankHeader>().InitHeader(cell.rank, cell.bestScore);
                    break;
                case TopRunCellType.PLAYER:
                    row.Require<TopRunPlayerCell>().InitCell(cell.player!, cell.useDarkColour, cell.rank, isLocalUser: false);
                    break;
                case TopRunCellType.EMPTY_CELL:
                    row.Require<TopRunEmptyCell>().InitCell(cell.rank);
                    break;
                case TopRunCellType.STATE_NORMAL:
                    // Stays null when the template holds no such component; with several normal
                    // cells, the last one is returned.
                    normalBar = row.GetInChildren<TopRunNormalStateHelper>();
                    normalBar?.InitNormalState();
                    break;
            }
            // Only the sign of GapBelow counts here: a RankGap of 15 adds one gap row, whose size
            // comes from its template, and 0 adds none.
            if (cell.GapBelow > 0)
                Load(GapPath).Instantiate(column);
        }
        return normalBar;
    }

    /// <summary>
    /// EMPTY_CELL has no arm of its own and takes the default, as would a newly added type.
    /// </summary>
    private static Template Row(TopRunCellType type) =>
        Load(
            type switch
            {
                TopRunCellType.HEADER or TopRunCellType.HEADER_NO_WIDGET => HeaderPath,
                TopRunCellType.PLAYER => PlayerPath,
                TopRunCellType.FACEBOOK_BUTTON => LoginPath,
                TopRunCellType.STATE_NORMAL => NormalStatePath,
                TopRunCellType.STATE_RESULTS => ResultsStatePath,
                TopRunCellType.STATE_OFFLINE => OfflineStatePath,
                _ => EmptyPath,
            }
        );

    private static Template Load(string path) => App.Resources.Load<Template>(path)!;
}
