namespace Railvault.Run;

/// <summary>The track objects of a pooled prop, which the pool activates when it lends the prop.</summary>
public sealed class TrackObjectInterface : Behaviour
{
    private ImmutableArray<TrackObject> trackObjects = [];

    protected override void OnCreated() => trackObjects = [.. Node.GetAllInChildren<TrackObject>(activeOnly: true)];

    public void Activate()
    {
        foreach (var trackObject in trackObjects)
        {
            if (trackObject.Node.IsActive)
                trackObject.Activate();
        }
    }

    public void Deactivate()
    {
        foreach (var trackObject in trackObjects)
        {
            if (trackObject.Node.IsActive)
                trackObject.Deactivate();
        }
    }
}
