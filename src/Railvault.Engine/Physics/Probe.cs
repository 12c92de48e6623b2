namespace Railvault.Engine.Physics;

/// <summary>A volume as it was when an overlap was seen. It is stale once the volume has been switched off, even if on again.</summary>
internal readonly record struct Sighting(Volume Volume, int Generation)
{
    public Sighting(Volume volume)
        : this(volume, volume.Generation) { }

    public bool IsStale => !Volume.IsRunning || Volume.Generation != Generation;
}

/// <summary>An overlap that began or ended.</summary>
internal readonly record struct Contact(Sighting Probe, Sighting Other, bool Entered);

/// <summary>What one probing volume overlaps, from frame to frame.</summary>
internal sealed class Probe(Volume volume)
{
    /// <summary>A longer move within one frame is a teleport, which touches nothing on the way.</summary>
    private const float LongestSweep = 50;

    private List<Sighting> touching = [];
    private List<Sighting> touched = [];
    private Vector3 lastPosition = volume.Node.Position;

    public Volume Volume => volume;

    public void Look(PhysicsWorld world, List<Volume> nearby, List<Contact> contacts)
    {
        var travel = volume.Node.Position - lastPosition;
        lastPosition = volume.Node.Position;
        if (travel.Length() > LongestSweep)
            travel = Vector3.Zero;

        var bounds = volume.WorldBounds;
        world.Query(bounds.Including(bounds.Moved(-travel)), nearby);
        (touched, touching) = (touching, touched);
        touching.Clear();
        foreach (var other in nearby)
        {
            if (volume.Notices(other) && Touches(other, bounds.Center, travel))
                touching.Add(new Sighting(other));
        }

        Report(touched, touching, contacts, entered: false);
        Report(touching, touched, contacts, entered: true);
    }

    /// <summary>Triggers are also found along the way that the probe came, since a flight passes a coin within one frame.</summary>
    private bool Touches(Volume other, Vector3 centre, Vector3 travel)
    {
        var shape = other.Shape.RelativeTo(centre).Grown(volume.Core);
        if (shape.DistanceTo(Vector3.Zero, out _) <= volume.Rounding)
            return true;
        return other.IsTrigger
            && shape.DistanceTo(-travel, out _) > volume.Rounding
            && shape.Sweep(-travel, volume.Rounding, travel, out _, out _);
    }

    private void Report(List<Sighting> sightings, List<Sighting> except, List<Contact> contacts, bool entered)
    {
        foreach (var sighting in sightings)
        {
            if (!except.Contains(sighting))
                contacts.Add(new Contact(new Sighting(volume), sighting, entered));
        }
    }
}
