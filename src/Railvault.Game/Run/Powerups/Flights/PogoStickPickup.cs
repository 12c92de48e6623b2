/*
 * Starts a pogo ride, except during a jetpack flight, when it calls Arm and leaves the ride
 * unstarted.
 */
namespace Railvault.Run;

public sealed class PogoStickPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        if (Game.Instance.IsInJetpackMode)
        {
            Arm();
            return;
        }

        Log.Error("跳跃器");
        Game.Instance.PickupPogostick();
        particles.PickedUpPowerUp();
    }
}
