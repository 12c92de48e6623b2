/*
 * Answers whether a character or board can be had now, and from when until when. The date methods
 * pass straight through to a fresh OfferWindow, while the two active checks combine that window
 * with catalog flags and running events. Characters and boards rank these differently, so the two
 * checks are not interchangeable.
 */
using Railvault.Catalog;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

// Whether a character or a board is on offer now.
public sealed partial class PlayerInfo
{
    public DateTime DefaultExpirationDateForCharacter(CharacterType cType) => OfferWindow.Of(cType).DefaultExpiry;

    public DateTime CharacterStartAvailabilityDate(CharacterType characterType) => OfferWindow.Of(characterType).Start;

    public DateTime CharacterExpirationDate(CharacterType characterType) => OfferWindow.Of(characterType).Expiry;

    /// <summary>
    /// Goes negative once the offer has run out, so test the sign before showing it.
    /// </summary>
    public TimeSpan CharacterExpirationTimespan(CharacterType characterType) => OfferWindow.Of(characterType).TimeLeft;

    public DateTime DefaultExpirationDateForHoverboard(BoardType bType) => OfferWindow.Of(bType).DefaultExpiry;

    public DateTime BoardStartAvailabilityDate(BoardType boardType) => OfferWindow.Of(boardType).Start;

    public DateTime BoardExpirationDate(BoardType boardType) => OfferWindow.Of(boardType).Expiry;

    public TimeSpan BoardExpirationTimespan(BoardType boardType) => OfferWindow.Of(boardType).TimeLeft;

    /// <summary>An event brings a character back, unless the server has disabled it.</summary>
    public bool isCharacterActive(CharacterType characterType)
    {
        // Without online settings the dates are not consulted at all.
        if (!Characters.characterData[characterType].hasOnlineSettings)
            return true;
        var window = OfferWindow.Of(characterType);
        // The server's switch is tested first and beats an event; an event in turn beats the
        // dates.
        return !window.IsDisabled && (IPlayerEvents.Instance.BringsBack(characterType) || window.IsOpen);
    }

    /// <summary>An event brings a board back, even one that is hidden or disabled.</summary>
    public bool isBoardActive(BoardType boardType)
    {
        // Comes before the catalog checks, which is why an event overrides even a hidden type or a
        // disabled window.
        if (IPlayerEvents.Instance.BringsBack(boardType))
            return true;

        var row = Hoverboards.boardData[boardType];
        // Arms are tried in order. A hunt board whose hunt is active fails the second arm's
        // condition and falls to the last, so it must still be inside its window if it has a time
        // limit.
        return row.unlockType switch
        {
            Hoverboards.UnlockType.hiddenUntillUnlocked => false,
            Hoverboards.UnlockType.itemHunt when !IPlayerGoals.Instance.IsHuntBoardActive(boardType) => false,
            _ => !row.hasOnlineTimeLimit || OfferWindow.Of(boardType).IsOpen,
        };
    }
}
