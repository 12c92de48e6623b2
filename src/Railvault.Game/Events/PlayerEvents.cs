/*
 * Answers which activity is current and whether a running event brings back a given character or
 * board. The event managers name the unlocked element as text, which Names matches against the
 * enum member asked about.
 */
using Railvault.Profile;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Events;

/// <summary>The events as the player's data sees them.</summary>
public sealed class PlayerEvents : IPlayerEvents
{
    public int? CurrentActivityId => SpecificActivity.listActivitySystem is [var current, ..] ? current.gameId : null;

    public bool BringsBack(CharacterType character)
    {
        // A different name here does not settle the answer: the check falls through to the
        // characters' offer below, which can name another character.
        if (
            RVEventsManagerController.ActiveEventType() is RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay
            && Names(RVEventsManagerController.UnlockedElementNameForCurrentEvent(), character, nameof(PlayerInfo.isCharacterActive))
        )
            return true;
        return CharactersAdManager.ActiveEventType() == RVEventType.ExpiredLimitedCharacter
            && Names(CharactersAdManager.UnlockedElementNameForCurrentEvent(), character, nameof(PlayerInfo.isCharacterActive));
    }

    public bool BringsBack(BoardType board) =>
        RVEventsManagerController.ActiveEventType() == RVEventType.ExpiredLimitedBoard
        && Names(RVEventsManagerController.UnlockedElementNameForCurrentEvent(), board, nameof(PlayerInfo.isBoardActive));

    private static bool Names<T>(string? name, T member, string asker)
        where T : struct, Enum
    {
        // Case is ignored. An empty name quietly means no match, while an unknown one is also
        // logged with the asker's name.
        if (EnumNames<T>.TryParseIgnoringCase(name, out var named))
            return named.Equals(member);
        if (!string.IsNullOrEmpty(name))
            Log.Error($"{asker}: '{name}' is not a {typeof(T).Name}.");
        return false;
    }
}
