/*
 * Shows the collectible when Activate is called, then raises OnActivate so that PickupEffect can
 * arm itself.
 */
namespace Railvault.Run;

/// <summary>Presents an event collectible. Its spawner arms it.</summary>
public sealed class PickupController : PickupPresenter
{
    public event Action? OnActivate;

    public void Activate()
    {
        Show();
        OnActivate?.Invoke();
    }

    public void Deactivate() => SetVisible(false);

    protected override void OnCreated()
    {
        Node.Require<PickupEvent>().OnPickup += OnCollected;
        // The base finds the volume and hides the pickup until Activate.
        base.OnCreated();
    }
}
