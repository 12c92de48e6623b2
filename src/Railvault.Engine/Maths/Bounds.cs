/*
 * Holds a box as its two corners, and each operation returns a new box. A union starts from Empty
 * and grows through Including, since its reversed corners lose to whatever is added.
 */
namespace Railvault.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Contains nothing, and adds nothing to a union.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    /// <summary>
    /// Testing x alone is enough for Empty, whose corners are reversed on all three axes.
    /// </summary>
    public bool IsEmpty => Min.X > Max.X;
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    /// <summary>
    /// Boxes that merely touch count as overlapping.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Min.Z <= other.Max.Z
        && Max.Z >= other.Min.Z
        && Min.X <= other.Max.X
        && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y
        && Max.Y >= other.Min.Y;

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(Vector3 margin) => new(Min - margin, Max + margin);

    public Bounds Moved(Vector3 offset) => new(Min + offset, Max + offset);

    /// <summary>The smallest axis-aligned box around this one once it has been transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Extents;
        // Absolute values add up each axis's greatest reach whatever its sign, without
        // transforming eight corners. Half sizes (2, 1, 1) turned 90 degrees about z give (1, 2,
        // 1). Translation acts only on the centre.
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z).AsVector3();
        return new Bounds(center - reach, center + reach);
    }
}
