/*
 * Adds one key on collection and records it in the run's count, the score and the profile's
 * statistics.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Grants one key.</summary>
public sealed class SaveMeTokenPickup : PickupEffect
{
    /// <summary>
    /// PickupEffect has already cleared canPickup, so repeated touches grant nothing until the next
    /// arming.
    /// </summary>
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("SaveMeToken");
        PlayerInfo.Instance.AddSaveMeTokenToUnlock();
        GameStats.Instance.saveMeTokenPickup++;
        particles.PickedUpPowerUp();
        GameStats.Instance.AddScoreForPickup(PowerupType.saveMeToken);
        PlayerInfo.Instance.stats[Stat.KeysCollected]++;
    }
}
