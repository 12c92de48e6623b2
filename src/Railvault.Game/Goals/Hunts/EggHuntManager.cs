using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>
/// The eggs that lie on the track during a hunt. They count as hunt items, and add up towards the catalogue's egg-hunt board.
/// </summary>
public static class EggHuntManager
{
    private const int EggsForTheBoard = 100;

    public static int GetCurrentNumberOfEggs() => PlayerInfo.Instance.amountOfSeasonalEggs;

    public static int GetMaximumNumberOfEggs() => EggsForTheBoard;

    public static void EggPickedUp()
    {
        PlayerInfo.Instance.amountOfSeasonalEggs++;
        WeeklyHuntManager.ItemPickedUp();
    }

    /// <summary>False with too few eggs, and when the catalogue has no such board.</summary>
    public static bool TryToUnlockEggBoard()
    {
        var boards = Hoverboards.boardData.Where(row => row.Value.unlockType == Hoverboards.UnlockType.eggHunt).ToList();
        if (boards.Count == 0 || GetCurrentNumberOfEggs() < EggsForTheBoard)
            return false;
        PlayerInfo.Instance.UnlockHoverboard(boards[0].Key);
        return true;
    }
}
