namespace Railvault.Engine.Physics;

/// <summary>
/// An axis-aligned piece of space that follows its node: a solid that stops movers, or a trigger that only notices. It exists
/// for the world while it is enabled and its node is active.
/// </summary>
public abstract class Volume : Behaviour
{
    private readonly Action refile;
    private PhysicsWorld? world;

    protected Volume() => refile = Refile;

    /// <summary>An overlap began. Between a probe and another volume both hear of it, once.</summary>
    public event Action<Volume>? Entered;

    /// <summary>An overlap ended because one of the two moved away. Switching one off ends it silently.</summary>
    public event Action<Volume>? Exited;

    public bool IsTrigger { get; init; }

    /// <summary>A probe looks for overlaps in every frame. Other volumes only wait to be found, and probes never find each other.</summary>
    public bool IsProbe { get; init; }

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            Refile();
        }
    }

    public Bounds WorldBounds => Bounds.Around(Center, LocalSize).Transformed(Node.WorldMatrix);

    public bool IsSolid => !IsTrigger && !IsProbe;

    /// <summary>Grows each time the volume is switched on, which makes its overlaps new ones.</summary>
    internal int Generation { get; private set; }

    internal virtual Prism Shape => Prism.Box(WorldBounds);

    // As a probe, the volume is a box of these half sizes, padded all round by the rounding.
    internal virtual Vector3 Core => WorldBounds.Extents;
    internal virtual float Rounding => 0;

    /// <summary>The broad phase's own record of this volume.</summary>
    internal Filing Filing;

    protected abstract Vector3 LocalSize { get; }

    /// <summary>Whether this probe cares about the other volume at all.</summary>
    internal virtual bool Notices(Volume other) => true;

    internal void Raise(Volume other, bool entered) => (entered ? Entered : Exited)?.Invoke(other);

    protected sealed override void OnEnabled()
    {
        Generation++;
        world = PhysicsWorld.Current;
        world.Add(this);
        Node.Displaced += refile;
    }

    protected sealed override void OnDisabled()
    {
        Node.Displaced -= refile;
        world?.Remove(this);
        world = null;
    }

    protected void Refile() => world?.Refile(this);
}
