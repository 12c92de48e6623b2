using Railvault.Goals;

namespace Railvault.Run;

/// <summary>An egg of the egg hunt.</summary>
public sealed class EggPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        EggHuntManager.EggPickedUp();
        particles.PickedUpPowerUp();
    }
}
