/*
 * Collecting it adds the sneakers to the run's modifiers, counts the pickup and plays the power-up
 * particles.
 */
namespace Railvault.Run;

public sealed class SuperSneakersPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("超！极跑鞋");
        Game.Instance.Modifiers.Add(Game.Instance.Modifiers.SuperSneakes);
        GameStats.Instance.superSneakerPickups += 1;
        particles.PickedUpPowerUp();
    }
}
