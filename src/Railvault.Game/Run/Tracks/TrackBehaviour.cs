namespace Railvault.Run;

/// <summary>A behaviour that follows the <see cref="TrackObject"/> of its node.</summary>
public abstract class TrackBehaviour : Behaviour
{
    protected override void OnCreated()
    {
        var trackObject = TrackObject.Of(Node);
        trackObject.OnActivate += OnActivate;
        trackObject.OnDeactivate += OnDeactivate;
    }

    protected abstract void OnActivate();

    protected virtual void OnDeactivate() { }
}
