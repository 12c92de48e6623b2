/*
 * Gives the badge its count of unseen characters and outfits, recounted on the character screen.
 */
namespace Railvault.UI.Collection;

public sealed class CharactersNotificationHelper : NewItemsBadge
{
    protected override string ScreenOfItems => UIScreens.CHARACTER_SCREEN;

    protected override int Count => CharacterStickerManager.getNumberOfNewCharactersOrThemes();
}
