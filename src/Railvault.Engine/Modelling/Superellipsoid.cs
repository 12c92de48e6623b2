namespace Railvault.Engine.Modelling;

/// <summary>A shape between a ball and a box, centred on the origin.</summary>
/// <param name="Radii">Half its size along each axis.</param>
/// <param name="Squareness">2 gives an ellipsoid, 4 a soft cube.</param>
public readonly record struct Superellipsoid(Vector3 Radii, float Squareness = 2)
{
    /// <summary>
    /// The direction that lies <paramref name="yaw"/> degrees from +z towards +x and <paramref name="pitch"/> degrees up.
    /// </summary>
    public static Vector3 Direction(float yaw, float pitch)
    {
        var (sinYaw, cosYaw) = MathF.SinCos(float.DegreesToRadians(yaw));
        var (sinPitch, cosPitch) = MathF.SinCos(float.DegreesToRadians(pitch));
        return new(sinYaw * cosPitch, sinPitch, cosYaw * cosPitch);
    }

    public Vector3 PointAt(float yaw, float pitch) => PointAlong(Direction(yaw, pitch));

    public Vector3 PointAlong(Vector3 direction)
    {
        float reach = Power(direction.X) + Power(direction.Y) + Power(direction.Z);
        return direction / MathF.Pow(reach, 1 / Squareness) * Radii;
    }

    /// <summary>The point of the +z side that is seen at (x, y) from straight ahead.</summary>
    public Vector3 FrontAt(float x, float y)
    {
        float depth = MathF.Max(1e-4f, 1 - Power(x / Radii.X) - Power(y / Radii.Y));
        return new(x, y, Radii.Z * MathF.Pow(depth, 1 / Squareness));
    }

    public Vector3 NormalAt(Vector3 point)
    {
        var unit = point / Radii;
        return Vector3.Normalize(new Vector3(Slope(unit.X), Slope(unit.Y), Slope(unit.Z)) / Radii);
    }

    private float Power(float value) => MathF.Pow(MathF.Abs(value), Squareness);

    private float Slope(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Squareness - 1), value);
}
