namespace Railvault.Events;

/// <summary>The letters event, in which the player spells characters' names. This edition keeps no progress for it, so it asks for no letter.</summary>
public sealed partial class CharacterNameEventManager
{
    /// <summary>The manager of the running letters event, if there is one.</summary>
    public static CharacterNameEventManager? Active =>
        RVEventsManagerController.ActiveEventType() == RVEventType.CharacterName ? App.Get<CharacterNameEventManager>() : null;

    public bool ShouldSpawnLetters() => NextLetterToSpawn() is not null;

    public char? NextLetterToSpawn() => null;

    public void OnPickup(char collectedLetter) { }
}
