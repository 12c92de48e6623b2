namespace Railvault.Engine.Graphics;

/// <summary>Something that is drawn where its node stands, for as long as it is enabled.</summary>
public abstract class Renderer : Behaviour
{
    private RenderScene? scene;
    private VisibilityWatcher? watcher;

    /// <summary>Raised when the renderer's bounds come into a camera's view, whether or not frames are drawn.</summary>
    public event Action BecameVisible
    {
        add => Watcher.Appeared += value;
        remove => Watcher.Appeared -= value;
    }

    public event Action BecameInvisible
    {
        add => Watcher.Vanished += value;
        remove => Watcher.Vanished -= value;
    }

    /// <summary>Farther from the camera than this, nothing is drawn.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    public bool IsVisible => scene is not null && scene.Sees(this);

    /// <summary>The renderer's place in the scene's list.</summary>
    internal int Slot { get; set; }

    internal virtual bool IsEmpty => false;

    internal virtual bool IsBent => true;

    /// <summary>A box round all that is drawn, in the world, relative to the eye.</summary>
    internal abstract Bounds BoundsFrom(Vector3 eye);

    /// <summary>If the bounds depend on a mesh that is not built yet, has it built in the background and gives true.</summary>
    internal virtual bool StartBuilding() => false;

    /// <summary>Adds what hides the things behind it. Renderers are asked from near to far.</summary>
    internal virtual void DrawSolid(PassBuilder pass, float distance) { }

    /// <summary>Adds what lets the things behind it through. Renderers are asked from far to near.</summary>
    internal virtual void DrawBlended(PassBuilder pass, float distance) { }

    private VisibilityWatcher Watcher => watcher ??= Node.Attach(new VisibilityWatcher(this));

    protected override void OnEnabled()
    {
        scene = RenderScene.Current;
        scene.Add(this);
    }

    protected override void OnDisabled()
    {
        scene?.Remove(this);
        scene = null;
    }

    /// <summary>The node's matrix with the eye as its origin, so that it keeps its precision far down the line.</summary>
    private protected Matrix4x4 PlacementFrom(Vector3 eye)
    {
        var placement = Node.WorldMatrix;
        placement.Translation -= eye;
        return placement;
    }

    private protected static float ScaleOf(in Matrix4x4 m) => m.Y.AsVector3().Length();
}
