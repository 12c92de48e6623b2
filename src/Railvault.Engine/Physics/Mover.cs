namespace Railvault.Engine.Physics;

/// <summary>
/// A capsule that walks through the world: it stops at solids of every layer, slides along walls, runs up slopes without
/// losing ground speed and steps onto low edges. Writing its node's position teleports it instead.
/// </summary>
public sealed class Mover : CapsuleVolume
{
    /// <summary>The gap kept to every solid. It exceeds the rounding of a position 400,000 units down the track.</summary>
    public const float Skin = 0.05f;

    /// <summary>How far a grounded mover reaches down to keep its footing over the crest of a ramp.</summary>
    private const float GroundSnap = 1;

    /// <summary>The upward part of the normal of the steepest slope that can be run up (45 degrees).</summary>
    private const float WalkableNormal = 0.707f;

    private const int MaxSlides = 4;

    private readonly List<Volume> nearby = [];
    private readonly List<Prism> solids = [];

    /// <summary>The highest edge that it climbs without a jump.</summary>
    public float StepHeight { get; init; }

    /// <summary>Whether the last move ended on something.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>While this is off, triggers do not notice the mover. Solids still stop it.</summary>
    public bool DetectsCollisions { get; set; } = true;

    private float Reach => Radius + Skin;

    public void Move(Vector3 motion)
    {
        if (motion == Vector3.Zero)
            return;

        GatherSolids(motion);
        var at = Escape();
        if (motion.Y > 0)
            at = Advance(at, new Vector3(0, motion.Y, 0), out _);
        var walked = Walk(at, motion with { Y = 0 });
        Node.Position += Settle(walked, motion.Y, climbed: walked.Y - at.Y);
    }

    internal override bool Notices(Volume other) => DetectsCollisions && other.IsTrigger;

    /// <summary>Collects what the move can touch, placed around the capsule's centre and grown so that the capsule is a ball.</summary>
    private void GatherSolids(Vector3 motion)
    {
        var margin = Vector3.Abs(motion) + new Vector3(StepHeight + GroundSnap + Radius);
        PhysicsWorld.Current.Query(WorldBounds.Grown(margin), nearby);

        var centre = Node.Position + Center;
        solids.Clear();
        foreach (var volume in nearby)
        {
            if (volume.IsSolid)
                solids.Add(volume.Shape.RelativeTo(centre).Grown(Core));
        }
    }

    /// <summary>Leaves whatever a teleport or a change of shape put the capsule into.</summary>
    private Vector3 Escape()
    {
        var at = Vector3.Zero;
        foreach (var solid in solids)
        {
            var distance = solid.DistanceTo(at, out var wayOut);
            if (distance < Radius + Skin / 2)
                at += wayOut * (Reach - distance);
        }
        return at;
    }

    private Vector3 Walk(Vector3 from, Vector3 stride)
    {
        var level = Slide(from, stride, out var blocked);
        if (!blocked)
            return level;

        var raised = Advance(from, new Vector3(0, StepHeight, 0), out _);
        var across = Slide(raised, stride, out _);
        var stepped = Advance(across, from - raised, out var footing);

        var edgeHeight = stepped.Y - from.Y + Reach * (1 - (footing?.Y ?? 1));
        var getsFurther = Vector3.Dot(stepped - level, stride) > Skin * stride.Length();
        return getsFurther && edgeHeight <= StepHeight + Skin ? stepped : level;
    }

    private Vector3 Slide(Vector3 at, Vector3 stride, out bool blocked)
    {
        blocked = false;
        for (var slide = 0; slide < MaxSlides; slide++)
        {
            var reached = Advance(at, stride, out var hit);
            if (hit is not { } normal)
                return reached;

            var rest = (stride - (reached - at)) with { Y = 0 };
            at = reached;
            if (normal.Y >= WalkableNormal)
            {
                stride = rest with { Y = MathF.Max(0, -Vector3.Dot(rest, normal) / normal.Y) };
                continue;
            }

            blocked = true;
            var wall = normal with { Y = 0 };
            if (wall == Vector3.Zero)
                break;
            stride = rest - wall * (Vector3.Dot(rest, wall) / wall.LengthSquared());
        }
        return at;
    }

    /// <summary>Falls, and gives back what a slope that ended within the stride has thrown the mover up by.</summary>
    private Vector3 Settle(Vector3 at, float lift, float climbed)
    {
        var drop = MathF.Max(0, -lift);
        var snap =
            lift > 0 ? 0
            : IsGrounded ? GroundSnap + climbed
            : Skin;
        var lowest = Advance(at, new Vector3(0, -drop - snap, 0), out var ground);

        var isWithinDrop = at.Y - lowest.Y <= drop;
        IsGrounded = ground is { } normal && (isWithinDrop || normal.Y >= WalkableNormal);
        return IsGrounded ? lowest : at with { Y = at.Y - drop };
    }

    /// <summary>Moves in a straight line as far as the solids allow, and tells the normal of the one that was in the way.</summary>
    private Vector3 Advance(Vector3 from, Vector3 motion, out Vector3? hit)
    {
        hit = null;
        var free = 1f;
        foreach (var solid in solids)
        {
            if (solid.Sweep(from, Reach, motion, out var share, out var normal) && share <= free)
                (free, hit) = (share, normal);
        }
        return from + motion * free;
    }
}
