namespace Railvault.Powerups;

/// <summary>The next letter of the letters event. The planner may choose it with no such event; then it stays hidden.</summary>
public sealed class CharacterLetterPickup : LetterPickup
{
    public static bool IsSpawnable => CharacterNameEventManager.Active?.ShouldSpawnLetters() == true;

    protected override void Arm() => Show(IsSpawnable ? CharacterNameEventManager.Active?.NextLetterToSpawn() ?? Letter : NoLetter);

    protected override void Collect(CharacterPickupParticles particles)
    {
        CharacterNameEventManager.Active?.OnPickup(Letter);
        particles.PickedUpPowerUp();
    }
}
