namespace Railvault.Engine.Physics;

public readonly record struct RayHit(Volume Volume, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>All volumes of an App. Nothing in it moves by itself: it answers queries, and tells of overlaps before the updates.</summary>
public sealed class PhysicsWorld
{
    private readonly BroadPhase broadPhase = new();
    private readonly List<Probe> probes = [];
    private readonly List<Contact> contacts = [];
    private readonly List<Volume> nearby = [];

    public PhysicsWorld() => App.AddSystem(FramePhase.Contacts, DeliverContacts);

    public static PhysicsWorld Current => App.Get<PhysicsWorld>();

    /// <summary>Fills the list with the solids and triggers whose bounds overlap the area. Probes are never found.</summary>
    public void Query(Bounds area, List<Volume> found) => broadPhase.Query(area, found);

    /// <summary>Finds the first solid along a ray. The direction is a unit vector.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, float distance, out RayHit hit)
    {
        var ray = direction * distance;
        Query(new Bounds(origin, origin).Including(origin + ray), nearby);

        hit = default;
        var nearest = float.MaxValue;
        foreach (var volume in nearby)
        {
            if (
                volume.IsSolid
                && volume.Shape.RelativeTo(origin).Sweep(Vector3.Zero, 0, ray, out var share, out var normal)
                && share < nearest
            )
                (nearest, hit) = (share, new RayHit(volume, origin + ray * share, normal, distance * share));
        }
        return nearest <= 1;
    }

    internal void Add(Volume volume)
    {
        if (volume.IsProbe)
            probes.Add(new Probe(volume));
        else
            broadPhase.Refile(volume);
    }

    internal void Refile(Volume volume)
    {
        if (!volume.IsProbe)
            broadPhase.Refile(volume);
    }

    internal void Remove(Volume volume)
    {
        if (volume.IsProbe)
            RemoveProbe(volume);
        else
            broadPhase.Remove(volume);
    }

    private void RemoveProbe(Volume volume) => probes.RemoveAll(probe => probe.Volume == volume);

    /// <summary>All overlaps are found before the first is told, since listeners move things and switch them off.</summary>
    private void DeliverContacts()
    {
        contacts.Clear();
        foreach (var probe in probes)
            probe.Look(this, nearby, contacts);

        foreach (var (probe, other, entered) in contacts)
        {
            if (probe.IsStale || other.IsStale)
                continue;

            probe.Volume.Raise(other.Volume, entered);
            other.Volume.Raise(probe.Volume, entered);
        }
    }
}
