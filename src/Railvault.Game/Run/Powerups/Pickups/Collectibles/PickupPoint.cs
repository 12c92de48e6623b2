namespace Railvault.Run;

/// <summary>A place in a chunk where an event collectible may be put.</summary>
public sealed class PickupPoint : TrackBehaviour
{
    protected override void OnActivate() => PickupManager.Instance.AddPoint(Node);

    protected override void OnDeactivate() => PickupManager.Instance.RemovePoint(Node);
}
