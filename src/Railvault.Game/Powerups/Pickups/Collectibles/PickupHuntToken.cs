using Railvault.Goals;

namespace Railvault.Powerups;

/// <summary>An item of the weekly hunt.</summary>
public sealed class PickupHuntToken : Collectible
{
    protected override void Book() => WeeklyHuntManager.ItemPickedUp();
}
