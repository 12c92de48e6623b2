/*
 * Hands a collected jetpack to the game, then tells the runner's particles.
 */
namespace Railvault.Run;

public sealed class JetpackPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("喷射器");
        Game.Instance.PickupJetpack();
        particles.PickedUpPowerUp();
    }
}
