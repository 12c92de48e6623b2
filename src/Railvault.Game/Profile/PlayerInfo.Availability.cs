using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Profile;

// Whether a character or a board is on offer now.
public sealed partial class PlayerInfo
{
    public DateTime DefaultExpirationDateForCharacter(CharacterType cType) => OfferWindow.Of(cType).DefaultExpiry;

    public DateTime CharacterStartAvailabilityDate(CharacterType characterType) => OfferWindow.Of(characterType).Start;

    public DateTime CharacterExpirationDate(CharacterType characterType) => OfferWindow.Of(characterType).Expiry;

    public TimeSpan CharacterExpirationTimespan(CharacterType characterType) => OfferWindow.Of(characterType).TimeLeft;

    public DateTime DefaultExpirationDateForHoverboard(BoardType bType) => OfferWindow.Of(bType).DefaultExpiry;

    public DateTime BoardStartAvailabilityDate(BoardType boardType) => OfferWindow.Of(boardType).Start;

    public DateTime BoardExpirationDate(BoardType boardType) => OfferWindow.Of(boardType).Expiry;

    public TimeSpan BoardExpirationTimespan(BoardType boardType) => OfferWindow.Of(boardType).TimeLeft;

    /// <summary>An event brings a character back, unless the server has disabled it.</summary>
    public bool isCharacterActive(CharacterType characterType)
    {
        if (!Characters.characterData[characterType].hasOnlineSettings)
            return true;
        var window = OfferWindow.Of(characterType);
        return !window.IsDisabled && (IsFeatured(characterType) || window.IsOpen);
    }

    /// <summary>An event brings a board back, even one that is hidden or disabled.</summary>
    public bool isBoardActive(BoardType boardType)
    {
        if (
            RVEventsManagerController.ActiveEventType() == RVEventType.ExpiredLimitedBoard
            && Names(RVEventsManagerController.UnlockedElementNameForCurrentEvent(), boardType, nameof(isBoardActive))
        )
            return true;

        var row = Hoverboards.boardData[boardType];
        return row.unlockType switch
        {
            Hoverboards.UnlockType.hiddenUntillUnlocked => false,
            Hoverboards.UnlockType.itemHunt when !WeeklyHuntManager.IsBoardActive(boardType) => false,
            _ => !row.hasOnlineTimeLimit || OfferWindow.Of(boardType).IsOpen,
        };
    }

    private static bool IsFeatured(CharacterType character)
    {
        if (
            RVEventsManagerController.ActiveEventType() is RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay
            && Names(RVEventsManagerController.UnlockedElementNameForCurrentEvent(), character, nameof(isCharacterActive))
        )
            return true;
        return CharactersAdManager.ActiveEventType() == RVEventType.ExpiredLimitedCharacter
            && Names(CharactersAdManager.UnlockedElementNameForCurrentEvent(), character, nameof(isCharacterActive));
    }

    private static bool Names<T>(string? name, T member, string asker)
        where T : struct, Enum
    {
        if (EnumNames<T>.TryParseIgnoringCase(name, out var named))
            return named.Equals(member);
        if (!string.IsNullOrEmpty(name))
            Log.Error($"{asker}: '{name}' is not a {typeof(T).Name}.");
        return false;
    }
}
