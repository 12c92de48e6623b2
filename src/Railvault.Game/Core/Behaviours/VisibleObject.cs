namespace Railvault.Core;

/// <summary>Tells its listeners when its node comes into view and leaves it. The node is first drawn once it has been seen.</summary>
public sealed class VisibleObject : Behaviour
{
    public event Action<bool>? OnVisibleChange;

    protected override void OnCreated()
    {
        var renderer = Node.Require<Renderer>();
        renderer.Enabled = false;
        renderer.BecameVisible += () =>
        {
            OnVisibleChange?.Invoke(true);
            renderer.Enabled = true;
        };
        renderer.BecameInvisible += () => OnVisibleChange?.Invoke(false);
    }
}
