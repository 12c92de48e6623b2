using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>For testers: a button that queues a mystery box, or two.</summary>
public sealed class MystBoxButtonTest : UIBasicButton
{
    public bool doubleBox;

    protected override void Send()
    {
        RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
        if (doubleBox)
            RewardManager.AddRewardToUnlock(CelebrationRewardOrigin.MysteryBox);
    }
}
