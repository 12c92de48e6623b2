using Railvault.Run;

namespace Railvault.Events;

/// <summary>The next letter of the letters event. The planner may choose it with no such event; then it stays hidden.</summary>
public sealed class CharacterLetterPickup : LetterPickup
{
    public static bool IsSpawnable => _IsCharacterLetterPickupSpawnable();

    private static RVEventsManagerController Events => RVEventsManagerController.instance;

    /// <summary>The letters event runs, and spells the name of the character that the player runs with.</summary>
    private static bool _IsCharacterLetterPickupSpawnable() =>
        Events.GetActiveEventManager(RVEventType.CharacterName) is not null
        && Events.GetTypeOfActiveEventManager<CharacterNameEventManager>()?.ShouldSpawnLetters() == true;

    private static char? _GetNextCharacterLetterToSpawn() =>
        _IsCharacterLetterPickupSpawnable() ? Events.GetTypeOfActiveEventManager<CharacterNameEventManager>()?.NextLetterToSpawn() : null;

    private void _ReportLetterWasPickedup() => CharacterNameEventManager.Active?.OnPickup(Letter);

    /// <summary>Hidden while no letter spawns; without a next letter the last one shows again.</summary>
    protected override void Arm()
    {
        if (!_IsCharacterLetterPickupSpawnable())
        {
            SetVisible(false);
            return;
        }
        if (_GetNextCharacterLetterToSpawn() is { } next)
            Letter = next;
        SetVisible(Letter != NoLetter);
    }

    protected override void Collect(CharacterPickupParticles particles)
    {
        _ReportLetterWasPickedup();
        SetVisible(false);
        particles.PickedUpPowerUp();
    }
}
