using Railvault.Goals;

namespace Railvault.Run;

/// <summary>An item of the weekly hunt.</summary>
public sealed class PickupHuntToken : Collectible
{
    protected override void Book() => WeeklyHuntManager.ItemPickedUp();
}
