/*
 * Books a collected key in PlayerInfo, as a token and in the KeysCollected figure, and in
 * GameStats, as a pickup count and as score, with the particle effect in between.
 */
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Powerups;

/// <summary>Grants one key.</summary>
public sealed class SaveMeTokenPickup : PickupEffect
{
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
