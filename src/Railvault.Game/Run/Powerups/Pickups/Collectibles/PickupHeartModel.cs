/*
 * Shows a tip and adds one to the player's heart model count.
 */
namespace Railvault.Run;

public sealed class PickupHeartModel : Collectible
{
    protected override void Book()
    {
        ShowTip(Strings.Get(StringID.PICKUPS_HEART_SHAPED_CHOCOLATE));
        Player.curHeartModelNum++;
    }
}
