using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>Queues a super mystery box to be opened after the run.</summary>
public sealed class PickupSuperMysteryBox : Collectible
{
    protected override void Book()
    {
        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.SuperMysteryBox);
        GameStats.Instance.superMysteryBoxPickups++;
    }
}
