namespace Railvault.Engine.Modelling;

/// <summary>The cross-section of a tube.</summary>
/// <param name="Flatness">Its thickness along <paramref name="Up"/> over its width: 1 is round, 0.2 a ribbon.</param>
/// <param name="Up">The direction in which it is flattened at its start.</param>
public readonly record struct Section(float Flatness, Vector3 Up);

public sealed partial class MeshBuilder
{
    /// <summary>A straight tube with open ends.</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Paint paint, float? endRadius = null, int sides = 0) =>
        Tube(t => Vector3.Lerp(from, to, t), t => float.Lerp(radius, endRadius ?? radius, t), paint, steps: 1, sides: sides);

    /// <summary>A straight tube with round ends.</summary>
    public void Capsule(Vector3 from, Vector3 to, float radius, Paint paint, float? endRadius = null, int sides = 0)
    {
        var (length, lastRadius) = (Vector3.Distance(from, to), endRadius ?? radius);
        sides = SidesFor(MathF.Max(radius, lastRadius), sides);
        int span = Math.Max(2, sides / 4) + 1;
        using var along = Facing(from, to - from);
        var upward = Unit(Vector3.TransformNormal(Vector3.UnitY, Matrix4x4.Transpose(frame.Transform)));
        Grid(
            sides,
            2 * span - 1,
            (column, row) =>
            {
                var (end, rise) = Math.DivRem(row, span);
                var ball = Superellipsoid.Direction(column * 360f / sides, (end - 1 + rise / (span - 1f)) * 90);
                var normal = new Vector3(ball.X, ball.Z, ball.Y);
                var point = end == 0 ? normal * radius : normal * lastRadius + Vector3.UnitZ * length;
                return new(point, normal, paint, Vector3.Dot(normal, upward) * 0.4f + 0.75f);
            }
        );
    }

    /// <summary>A curved tube with open ends, tapering evenly.</summary>
    public void Tube(Bezier path, float radius, Paint paint, float? endRadius = null, Section? section = null, int sides = 0) =>
        Tube(path.At, t => float.Lerp(radius, endRadius ?? radius, t), paint, StepsFor(path), section, sides);

    /// <summary>A curved teardrop that swells near its start and ends in a point: a lock of hair, a leaf, a flame, a tail.</summary>
    public void Tuft(Bezier path, float radius, Paint paint, Section? section = null, int sides = 0) =>
        Tube(
            t => path.At(t * MathF.Sqrt(MathF.Abs(t))),
            t => radius * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.75f),
            paint,
            Math.Max(StepsFor(path), SidesFor(radius) / 2) + 1,
            section,
            sides
        );

    /// <summary>A hoop that lies flat. <paramref name="tallness"/> stretches its cross-section in y, making a band of it.</summary>
    public void Ring(Vector3 centre, Vector2 radii, float thickness, Paint paint, float tallness = 1, int sides = 0) =>
        Tube(
            t => centre + new Vector3(radii.X * MathF.Sin(t * MathF.Tau), 0, radii.Y * MathF.Cos(t * MathF.Tau)),
            _ => thickness,
            paint,
            SidesFor(MathF.Max(radii.X, radii.Y) + thickness, sides),
            new Section(tallness, Vector3.UnitY)
        );

    /// <inheritdoc cref="Ring(Vector3, Vector2, float, Paint, float, int)"/>
    public void Ring(Vector3 centre, float radius, float thickness, Paint paint, float tallness = 1, int sides = 0) =>
        Ring(centre, new Vector2(radius), thickness, paint, tallness, sides);

    /// <summary>A hoop that stands up and faces along z.</summary>
    public void Hoop(Vector3 centre, float radius, float thickness, Paint paint, int sides = 0)
    {
        using (At(centre, pitch: 90))
            Ring(Vector3.Zero, radius, thickness, paint, sides: sides);
    }

    /// <summary>A tube along any path. Both functions take 0 to 1; the path is also asked a hair beyond its ends.</summary>
    public void Tube(Func<float, Vector3> path, Func<float, float> radius, Paint paint, int steps, Section? section = null, int sides = 0)
    {
        const float Nudge = 0.002f;
        var (flatness, up) = section ?? new Section(1, Vector3.Zero);
        sides = SidesFor(MathF.Max(radius(0.5f), MathF.Max(radius(0), radius(1))), sides);
        int first = points.Count;
        for (int step = 0; step <= steps; step++)
        {
            float t = step / (float)steps;
            var (centre, forward) = (path(t), Unit(path(t + Nudge) - path(t - Nudge)));
            up = SquareTo(forward, up);
            var across = Vector3.Cross(forward, up);
            var (before, after) = (MathF.Max(0, t - 0.02f), MathF.Min(1, t + 0.02f));
            float flare = (radius(after) - radius(before)) / MathF.Max(1e-4f, Vector3.Distance(path(before), path(after)));
            for (int side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
                var normal = Unit(Unit(up * cos / flatness + across * sin) - forward * flare * MathF.Min(1, flatness));
                Add(new(centre + (up * cos * flatness + across * sin) * radius(t), normal, paint, normal.Y * 0.4f + 0.75f));
            }
        }
        JoinGrid(first, sides, steps);
    }

    private int StepsFor(Bezier path) => Math.Max(2, SidesFor(path.Bulge) / 3 + 1);

    /// <summary>The direction nearest to <paramref name="wanted"/> that is at right angles to <paramref name="forward"/>.</summary>
    private static Vector3 SquareTo(Vector3 forward, Vector3 wanted)
    {
        var square = wanted - forward * Vector3.Dot(wanted, forward);
        return square.LengthSquared() > 1e-6f
            ? Vector3.Normalize(square)
            : SquareTo(forward, MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
    }
}
