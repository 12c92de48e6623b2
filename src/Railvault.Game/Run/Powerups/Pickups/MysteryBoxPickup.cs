/*
 * Queues a mystery box reward on collection and records it in the run's count and score.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Queues a mystery box to be opened after the run.</summary>
public sealed class MysteryBoxPickup : PickupEffect
{
    /// <summary>
    /// PickupEffect calls this once per arming, so a second touch queues no second box.
    /// </summary>
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("宝箱");
        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
        GameStats.Instance.mysteryBoxPickups++;
        particles.PickedUpPowerUp();
        GameStats.Instance.AddScoreForPickup(PowerupType.mysterybox);
    }
}
