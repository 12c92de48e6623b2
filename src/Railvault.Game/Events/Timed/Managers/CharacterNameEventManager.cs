namespace Railvault.Events;

/// <summary>
/// The letters event, in which the player spells characters' names. This edition keeps no progress for it, so it is never active.
/// </summary>
public sealed class CharacterNameEventManager(RVEventType eventType, long eventID) : EventManager(eventType, eventID)
{
    /// <summary>The manager of the running letters event, if there is one.</summary>
    public static CharacterNameEventManager? Active =>
        RVEventsManagerController.instance.GetActiveEventManager(RVEventType.CharacterName) as CharacterNameEventManager;

    public IReadOnlyList<Characters.CharacterType> extraCharacters => [];

    public IReadOnlyList<Characters.CharacterType> holidayCharacters => [];

    public bool ShouldSpawnLetters() => NextLetterToSpawn() is not null;

    public char? NextLetterToSpawn() => null;

    public void OnPickup(char collectedLetter) { }
}
