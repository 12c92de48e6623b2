namespace Railvault.Run;

/// <summary>Spins a pickup. The coin pool turns all that are enabled in one loop.</summary>
public sealed class PickupRotate : Behaviour
{
    public required Node target;

    /// <summary>Degrees a second.</summary>
    public float speed = 180;

    /// <summary>Degrees for each unit along the track, which sends a wave through a row of coins.</summary>
    public float rotatePhase = 0.9f;

    private float z;

    public void PhasedRotate(double time) =>
        target.LocalRotation = Rotations.About(Vector3.UnitY, (float)((z * rotatePhase + time * speed) % 360));

    protected override void OnCreated()
    {
        Node.Get<TrackObject>()?.OnActivate += OnActivate;
        Node.Get<TrackObject>()?.OnDeactivate += () => Enabled = false;
        Node.Get<PickupController>()?.OnActivate += OnActivate;
        Node.GetInChildren<VisibleObject>()?.OnVisibleChange += visible => Enabled = visible;
        Enabled = false;
    }

    protected override void OnEnabled() => CoinPool.Instance.ActiveRotatingPickups.Add(this);

    protected override void OnDisabled() => App.Find<CoinPool>()?.ActiveRotatingPickups.Remove(this);

    private void OnActivate()
    {
        z = Node.Position.Z;
        Enabled = true;
    }
}
