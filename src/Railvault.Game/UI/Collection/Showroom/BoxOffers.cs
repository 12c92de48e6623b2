using Railvault.Goals;
using Railvault.Online;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

/// <summary>How the mystery boxes offer a character or a board.</summary>
internal static class BoxOffers
{
    public static bool AreOn => OnlineSettings.instance.IsFacebookCharacterOn;

    public static bool HasBetterCharacterOdds => OnlineSettings.instance.SuperMysteryboxCharacterRate > 1;

    public static bool HasBetterBoardOdds => OnlineSettings.instance.MysteryboxHoverboardRate > 1;

    /// <summary>It is one of those that take turns in the boxes, a day each.</summary>
    public static bool TakesTurns(CharacterType character) => MysteryBox.fixedListSuperMysteryBoxRecyclableCharacters.Contains(character);

    /// <inheritdoc cref="TakesTurns(CharacterType)"/>
    public static bool TakesTurns(BoardType board) => MysteryBox.fixedListMysteryBoxRecyclableHoverboards.Contains(board);

    /// <summary>Whether its place in the boxes is a special one, that will end: a turn, or better odds.</summary>
    public static bool IsFeatured(CharacterType character) =>
        TakesTurns(character) || (HasBetterCharacterOdds && MysteryBox.listSuperMysteryBoxCharacters.Contains(character));

    /// <inheritdoc cref="IsFeatured(CharacterType)"/>
    public static bool IsFeatured(BoardType board) =>
        TakesTurns(board) || (HasBetterBoardOdds && MysteryBox.fixedListMysteryBoxHoverboards.Contains(board));
}
