/*
 * Gives GiftBread the character screen and the test for a free outfit, which BreadCrumbHelper also
 * reads, so both stickers agree.
 */
namespace Railvault.UI.Collection;

/// <summary>Points to a free outfit.</summary>
public sealed class GiftBreadCharacters : GiftBread
{
    internal static bool IsGiftWaiting =>
        CharacterStickerManager.shouldShowCharacterThemesStickerFLow() && CharacterStickerManager.isAnyCharacterWithFreeTheme();

    protected override string ScreenOfGift => UIScreens.CHARACTER_SCREEN;
    protected override bool HasGift => IsGiftWaiting;
}
