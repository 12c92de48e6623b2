/*
 * Directs the gift pointer to the board screen while the sticker flow is on and a gift board
 * exists.
 */
namespace Railvault.UI.Run;

/// <summary>Points to a free board.</summary>
public sealed class GiftBreadHoverboards : GiftBread
{
    protected override string ScreenOfGift => UIScreens.BOARD_SCREEN;
    protected override bool HasGift =>
        HoverboardStickerManager.shouldShowHoverboardStickerFLow() && HoverboardStickerManager.IsAnyGiftBoard();
}
