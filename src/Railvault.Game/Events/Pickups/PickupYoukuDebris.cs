/*
 * Credits one fragment to the activity manager, then shows a tip that adds the current run's
 * fragments to the stored amount.
 */
using Railvault.Run;

namespace Railvault.Events;

/// <summary>A fragment of the partner-video activity.</summary>
public sealed class PickupYoukuDebris : Collectible
{
    protected override void Book()
    {
        var activity = YoukuActivityManager.Instance;
        activity.AddCollectNum(1);
        ShowTip(Strings.Get(StringID.PICKUP_YOUKU_DEBRIS, activity.amountOfFragment + activity.GetCurrentRunCollectFragments()));
    }
}
