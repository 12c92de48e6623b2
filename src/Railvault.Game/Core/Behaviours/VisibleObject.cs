namespace Railvault.Core;

/// <summary>Tells its listeners when its node's renderer comes into view and leaves it. Out of view it is not drawn anyway.</summary>
public sealed class VisibleObject : Behaviour
{
    public event Action<bool>? OnVisibleChange;

    protected override void OnCreated()
    {
        var renderer = Node.Require<Renderer>();
        renderer.BecameVisible += () => OnVisibleChange?.Invoke(true);
        renderer.BecameInvisible += () => OnVisibleChange?.Invoke(false);
    }
}
