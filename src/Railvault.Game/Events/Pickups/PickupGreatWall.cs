/*
 * Credits one token to the activity manager, announces an award when that call returns true, and
 * shows the leaderboard score plus the manager's collected count, read after the credit.
 */
using Railvault.Run;

namespace Railvault.Events;

/// <summary>A token of the Veziz Adur ranking.</summary>
public sealed class PickupGreatWall : Collectible
{
    protected override void Book()
    {
        var activity = CollectGreatWallManager.Instance;
        if (activity.AddCollectNum(1))
            Announce(new(UIScreenController.SlideInType.Awards, activity.titleText, AwardTierType.SuperMysteryBox));
        ShowTip(Strings.Get(StringID.PICKUP_ACTIVITY_ITEM, activity.greatWallLeaderboard.Me.Score + activity.GetCollectNum()));
    }
}
