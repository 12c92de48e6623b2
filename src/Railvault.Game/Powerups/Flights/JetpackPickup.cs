/*
 * Asks Game to start the jetpack when collected, then has the particles show the pickup.
 */
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Powerups;

public sealed class JetpackPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("喷射器");
        Game.Instance.PickupJetpack();
        particles.PickedUpPowerUp();
    }
}
