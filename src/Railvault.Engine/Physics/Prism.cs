namespace Railvault.Engine.Physics;

/// <summary>
/// The one solid shape of the world: an axis-aligned box whose top may slope along z. Every test between two shapes is
/// turned into a test between a point and a prism, by growing the prism by the other shape.
/// </summary>
/// <param name="NearTop">Height of the top at the least z.</param>
/// <param name="FarTop">Height of the top at the greatest z.</param>
internal readonly record struct Prism(Vector3 Min, Vector3 Max, float NearTop, float FarTop)
{
    private const float Tolerance = 0.001f;
    private const int MaxAdvances = 24;

    public static Prism Box(Bounds bounds) => new(bounds.Min, bounds.Max, bounds.Max.Y, bounds.Max.Y);

    private bool IsSloped => NearTop != FarTop;

    /// <summary>
    /// The same prism seen from <paramref name="origin"/>. Far down the track only such differences keep their precision.
    /// </summary>
    public Prism RelativeTo(Vector3 origin) => new(Min - origin, Max - origin, NearTop - origin.Y, FarTop - origin.Y);

    public Prism Grown(Vector3 margin) => new(Min - margin, Max + margin, NearTop + margin.Y, FarTop + margin.Y);

    /// <summary>How far the point is from the surface (negative inside), and the direction in which that distance grows.</summary>
    public float DistanceTo(Vector3 point, out Vector3 normal)
    {
        var away = point - Nearest(point);
        var distance = away.Length();
        if (distance < Tolerance)
            return -DepthOf(point, out normal);

        normal = away / distance;
        return distance;
    }

    /// <summary>
    /// Sweeps a ball along <paramref name="motion"/> and finds the share of it at which the ball first presses on the
    /// prism. A ball that already touches is stopped only if it moves inwards.
    /// </summary>
    public bool Sweep(Vector3 start, float radius, Vector3 motion, out float share, out Vector3 normal)
    {
        // The distance to a convex shape is convex along a line, so advancing to where its tangent says never overshoots.
        share = 0;
        var leastApproach = motion.Length() * Tolerance;
        for (var advance = 0; ; advance++)
        {
            var gap = DistanceTo(start + motion * share, out normal) - radius;
            var approach = -Vector3.Dot(motion, normal);
            if (approach <= leastApproach)
                return false;
            if (gap <= Tolerance || advance == MaxAdvances)
                return true;

            share += gap / approach;
            if (share > 1)
                return false;
        }
    }

    private Vector3 Nearest(Vector3 point)
    {
        var nearest = Vector3.Clamp(point, Min, Max);
        if (!IsSloped || nearest.Y <= TopAt(nearest.Z))
            return nearest;

        var foot = new Vector2(Min.Z, NearTop);
        var slope = new Vector2(Max.Z, FarTop) - foot;
        var along = Math.Clamp(Vector2.Dot(new Vector2(point.Z, point.Y) - foot, slope) / slope.LengthSquared(), 0, 1);
        var onSlope = foot + slope * along;
        return new Vector3(nearest.X, onSlope.Y, onSlope.X);
    }

    private float DepthOf(Vector3 point, out Vector3 wayOut)
    {
        var up = Vector3.Normalize(new Vector3(0, Max.Z - Min.Z, NearTop - FarTop));
        ReadOnlySpan<(float Depth, Vector3 Normal)> faces =
        [
            ((TopAt(point.Z) - point.Y) * up.Y, up),
            (point.Z - Min.Z, -Vector3.UnitZ),
            (Max.Z - point.Z, Vector3.UnitZ),
            (point.X - Min.X, -Vector3.UnitX),
            (Max.X - point.X, Vector3.UnitX),
            (point.Y - Min.Y, -Vector3.UnitY),
        ];

        var nearest = faces[0];
        foreach (var face in faces)
        {
            if (face.Depth < nearest.Depth)
                nearest = face;
        }

        wayOut = nearest.Normal;
        return nearest.Depth;
    }

    private float TopAt(float z) => IsSloped ? float.Lerp(NearTop, FarTop, (z - Min.Z) / (Max.Z - Min.Z)) : FarTop;
}
