namespace Railvault.Run;

/// <summary>Presents a coin or a power-up. The track arms it, or the flight that placed it.</summary>
public sealed class PickupDefault : PickupPresenter
{
    /// <summary>Further parts that are shown and hidden with the pickup.</summary>
    public ImmutableArray<Node> rings = [];

    /// <summary>Raised whenever the pickup is armed.</summary>
    public event Action? ActivatePickup;

    public void Activate()
    {
        Node.ActiveSelf = true;
        Arm();
    }

    public void Deactivate()
    {
        Node.ActiveSelf = false;
        SetVisible(false);
    }

    /// <summary>For a group of pickups of which only one is to be had.</summary>
    public void Offer(bool isChosen)
    {
        if (isChosen)
            Activate();
        else
            Deactivate();
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        foreach (var ring in rings)
            ring.ActiveSelf = visible;
    }

    protected override void OnCreated()
    {
        Node.Require<Pickup>().OnPickup += OnCollected;
        var trackObject = TrackObject.Of(Node);
        trackObject.OnActivate += Arm;
        trackObject.OnDeactivate += () => SetVisible(false);
        base.OnCreated();
    }

    private void Arm()
    {
        Show();
        ActivatePickup?.Invoke();
    }
}
