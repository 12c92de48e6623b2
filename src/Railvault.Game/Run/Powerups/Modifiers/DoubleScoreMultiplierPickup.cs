/*
 * Collecting it adds the score doubling to the run's modifiers, counts the pickup and plays the
 * power-up particles.
 */
namespace Railvault.Run;

public sealed class DoubleScoreMultiplierPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("双倍得分");
        Game.Instance.Modifiers.Add(Game.Instance.Modifiers.DoubleScoreMultiplier);
        GameStats.Instance.doubleMultiplierPickups += 1;
        particles.PickedUpPowerUp();
    }
}
