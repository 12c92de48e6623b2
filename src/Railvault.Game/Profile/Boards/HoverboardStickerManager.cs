/*
 * Answers the marker questions from PlayerInfo and the catalog, holding no state; the gift and new
 * checks walk Hoverboards.boardOrder, so a board missing there is not counted.
 */
using Railvault.Catalog;

namespace Railvault.Profile;

/// <summary>Answers which "new" and "gift" markers the board menus show.</summary>
public static class HoverboardStickerManager
{
    public static bool shouldShowHoverboardStickerFLow() => PlayerInfo.Instance.ShouldShowStickersForHoverboars();

    /// <summary>
    /// A free board counts as a gift until the player has taken it, because only then is it
    /// unlocked.
    /// </summary>
    public static bool IsAnyGiftBoard() =>
        Hoverboards.boardOrder.Any(board =>
            Hoverboards.boardData[board].unlockType == Hoverboards.UnlockType.free && !isHoverboardUnlocked(board)
        );

    public static int getNumberOfNewHoverboards() =>
        Hoverboards.boardOrder.Count(board => !hasHoverboardBeenSeen(board) && PlayerInfo.Instance.isBoardActive(board));

    public static bool hasHoverboardBeenSeen(Hoverboards.BoardType type) => PlayerInfo.Instance.HasHoverboardBeenSeen(type);

    public static bool isHoverboardUnlocked(Hoverboards.BoardType type) => PlayerInfo.Instance.isHoverboardUnlocked(type);
}
