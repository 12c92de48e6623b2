/*
 * Shows a tip, then moves the player's count towards the last prize's requirement and announces
 * prizes reached on the way.
 */
using Railvault.Run;

namespace Railvault.Events;

/// <summary>A moon cake. The count stops at the activity's last prize.</summary>
public sealed class PickupMoonCake : Collectible
{
    protected override void Book()
    {
        ShowTip(Strings.Get(StringID.PICKUPS_MOONCAKE));
        if (ActivityData.Instance.ActivityPrize is not [.., var last])
            return;
        // With a last requirement of 50, a count of 49 rises to 50 and is checked for prizes; 50
        // stays put, unannounced.
        if (Player.curMoonCakeNum >= last.ModelsNum)
            Player.curMoonCakeNum = last.ModelsNum;
        else if (EventPickups.ReachPrizes(++Player.curMoonCakeNum) && SpecificActivity.IsCurrent(SpecificActivitySystem.MoonCakes))
            Announce(
                new(
                    UIScreenController.SlideInType.Mission,
                    Strings.Get(StringID.VALENVTINE_ACTIVITY_IN_GAME_MESSAGE, Player.curMoonCakeNum)
                )
            );
    }
}
