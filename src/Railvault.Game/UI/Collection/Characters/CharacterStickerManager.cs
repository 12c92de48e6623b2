/*
 * Derives the menu markers from the catalogue and from what the player has seen and unlocked, and
 * keeps no state of its own. Questions about a character's outfits go through CountOutfits, which
 * pairs each outfit with the index used in the player's records.
 */
using Railvault.Catalog;
using Railvault.Profile;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

/// <summary>Answers which "new" and "gift" markers the character menus show.</summary>
public static class CharacterStickerManager
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>Outfits count only once the introductions are over, and not at all for a new character who is not on offer.</summary>
    public static int getNumberOfNewCharactersOrThemes() =>
        Characters
            .characterOrder.Where(type => !Characters.characterData[type].isNewInThisUpdate || Player.isCharacterActive(type))
            .Sum(type => (hasCharacterBeenSeen(type) ? 0 : 1) + (shouldShowCharacterThemesStickerFLow() ? UnseenNewOutfits(type) : 0));

    public static bool shouldShowCharacterThemesStickerFLow() => Player.ShouldShowStickersForCharacterThemes();

    public static bool isAnyCharacterWithFreeTheme() => Characters.characterOrder.Any(hasCharacterFreeTheme);

    /// <summary>
    /// A price of 0 makes an outfit a gift, and it stops counting once unlocked.
    /// </summary>
    public static bool hasCharacterFreeTheme(CharacterType type) =>
        CountOutfits(type, (outfit, index) => outfit.price == 0 && !isThemeUnlockedForCharacter(type, index)) > 0;

    /// <summary>
    /// Unlike the total, this does not ask whether the sticker flow is on.
    /// </summary>
    public static bool hasCharacterNewTheme(CharacterType type) => UnseenNewOutfits(type) > 0;

    public static bool hasThemeBeenSeenForCharacter(CharacterType type, int index) => Player.IsThemeSeenForCharacter(type, index);

    public static bool isThemeUnlockedForCharacter(CharacterType type, int index) => Player.IsThemeUnlockedForCharacter(type, index);

    public static bool hasCharacterBeenSeen(CharacterType type) => Player.HasCharacterBeenSeen(type);

    public static bool isCharacterUnlocked(CharacterType type) => Player.IsCollectionComplete(type);

    /// <summary>
    /// An unseen character with two such outfits adds 3 to the total while the sticker flow is on,
    /// otherwise 1.
    /// </summary>
    private static int UnseenNewOutfits(CharacterType type) =>
        CountOutfits(type, (outfit, index) => outfit.isNewInThisUpdate && !hasThemeBeenSeenForCharacter(type, index));

    /// <summary>
    /// Outfit indices start at 1, since 0 is the base look: the list's first entry is tested as 1,
    /// its third as 3. A character without an entry counts 0.
    /// </summary>
    private static int CountOutfits(CharacterType type, Func<CharacterTheme, int, bool> counts) =>
        CharacterThemes.characterCustomThemes.GetValueOrDefault(type)?.Where((outfit, place) => counts(outfit, place + 1)).Count() ?? 0;
}
