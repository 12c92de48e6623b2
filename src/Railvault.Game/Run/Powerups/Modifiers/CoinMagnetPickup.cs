/*
 * Adds the shared magnet to the running modifiers, so a pickup during an active magnet restarts
 * it.
 */
namespace Railvault.Run;

public sealed class CoinMagnetPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("磁铁");
        Game.Instance.Modifiers.Add(Game.Instance.Modifiers.CoinMagnet);
        GameStats.Instance.coinMagnetsPickups += 1;
        particles.PickedUpPowerUp();
    }
}
