/*
 * Tells GiftBread which screen holds the free board and whether one waits; BreadCrumbHelper shares
 * the test through IsGiftWaiting.
 */
using Railvault.Profile;

namespace Railvault.UI.Collection;

/// <summary>Points to a free board.</summary>
public sealed class GiftBreadHoverboards : GiftBread
{
    internal static bool IsGiftWaiting =>
        HoverboardStickerManager.shouldShowHoverboardStickerFLow() && HoverboardStickerManager.IsAnyGiftBoard();

    protected override string ScreenOfGift => UIScreens.BOARD_SCREEN;
    protected override bool HasGift => IsGiftWaiting;
}
