using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>An event about one board, which counts until the player owns it.</summary>
public abstract class BoardEventManager(RVEventType eventType, long eventID) : EventManager(eventType, eventID)
{
    public override bool ShouldEventBeAvailable() =>
        GetEventValue<Hoverboards.BoardType>(out var found) is var board && found && !PlayerInfo.Instance.isHoverboardUnlocked(board);
}

/// <summary>Lends a board with a special power.</summary>
public sealed class SpecialPowerBoardEventManager(RVEventType eventType, long eventID) : BoardEventManager(eventType, eventID);

/// <summary>Sells a limited board again.</summary>
public sealed class ExpiredLimitedBoardEventManager(RVEventType eventType, long eventID) : BoardEventManager(eventType, eventID);

/// <summary>Sells a limited character again, until the player owns it.</summary>
public sealed class ExpiredLimitedCharacterEventManager(RVEventType eventType, long eventID) : EventManager(eventType, eventID)
{
    public override bool ShouldEventBeAvailable() =>
        GetEventValue<Characters.CharacterType>(out var found) is var character
        && found
        && !PlayerInfo.Instance.IsCollectionComplete(character);
}

/// <summary>Features one character, owned or not.</summary>
public sealed class CharacterDayEventManager(RVEventType eventType, long eventID) : EventManager(eventType, eventID);
