/*
 * Directs the gift pointer to the character screen while the sticker flow is on and a free theme
 * exists.
 */
namespace Railvault.UI.Run;

/// <summary>Points to a free outfit.</summary>
public sealed class GiftBreadCharacters : GiftBread
{
    protected override string ScreenOfGift => UIScreens.CHARACTER_SCREEN;
    protected override bool HasGift =>
        CharacterStickerManager.shouldShowCharacterThemesStickerFLow() && CharacterStickerManager.isAnyCharacterWithFreeTheme();
}
