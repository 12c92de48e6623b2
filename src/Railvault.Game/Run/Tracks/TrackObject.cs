namespace Railvault.Run;

/// <summary>Tells the behaviours of its node when they come into play and when they leave it.</summary>
public sealed class TrackObject : Behaviour
{
    public event Action? OnActivate;

    /// <summary>May be raised twice in a row, and without an activation before it.</summary>
    public event Action? OnDeactivate;

    /// <summary>The node's track object, added if it has none.</summary>
    public static TrackObject Of(Node node) => node.Get<TrackObject>() ?? node.Attach(new TrackObject());

    public void Activate() => OnActivate?.Invoke();

    public void Deactivate() => OnDeactivate?.Invoke();
}
