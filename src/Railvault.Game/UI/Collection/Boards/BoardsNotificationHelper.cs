/*
 * Supplies a badge with the sticker manager's count of new boards.
 */
using Railvault.Profile;

namespace Railvault.UI.Collection;

public sealed class BoardsNotificationHelper : NewItemsBadge
{
    protected override string ScreenOfItems => UIScreens.BOARD_SCREEN;

    protected override int Count => HoverboardStickerManager.getNumberOfNewHoverboards();
}
