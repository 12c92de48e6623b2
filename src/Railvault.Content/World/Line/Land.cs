using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>The ground of a plot.</summary>
internal static class Land
{
    /// <summary>The x at which the line's cutting ends and the plot begins.</summary>
    public const float Edge = 37;

    /// <summary>Wide enough to fill a wide screen from the height of a flight.</summary>
    public const float Reach = 950;

    public const float RailLevel = TrackBed.SoilLevel - Plot.Level;
    public const float SeaLevel = -18;

    private static readonly Paint Shallows = 0x8CF0E8;

    /// <summary>A level band along the plot, with a face at its near end in case the plot before it lies lower.</summary>
    public static void Band(MeshBuilder b, float from, float to, Paint paint, float level = 0) =>
        Slope(b, new(from, level), new(to, level), paint);

    public static void Slope(MeshBuilder b, Vector2 from, Vector2 to, Paint paint, Paint? toPaint = null)
    {
        // A little too long, so that no crack opens between two plots where the world bends.
        const float End = Plot.Length + 0.2f;
        var normal = new Vector3(from.Y - to.Y, to.X - from.X, 0);
        b.Flat(new(from, 0), new(from, End), new(to, End), new(to, 0), normal, paint, toPaint);
        b.Flat(
            new(from, 0),
            new(to, 0),
            new(to.X, SeaLevel - 1, 0),
            new(from.X, SeaLevel - 1, 0),
            -Vector3.UnitZ,
            Paints.Sandstone.As(Surface.Brick),
            Paints.Rock
        );
    }

    /// <summary>Open water, paler by the shore.</summary>
    public static void Water(MeshBuilder b, float from, float level = SeaLevel)
    {
        Slope(b, new(from, level), new(from + 40, level), Paints.Sea.Mix(Shallows, 0.6f), Paints.Sea);
        Slope(b, new(from + 40, level), new(Reach, level), Paints.Sea, Paints.Sea.Mix(Paints.Blue, 0.6f));
    }

    /// <summary>A round patch on the ground that melts into it at the edge.</summary>
    public static void Patch(MeshBuilder b, float x, float z, Vector2 radii, Paint middle, Paint ground) =>
        b.Patch(
            Outline.Oval(radii.X, radii.Y, b.HasTrim ? 10 : 6),
            (point, outward) => new(new(x + point.X, 0.2f, z + point.Y), Vector3.UnitY, outward < 1 ? middle : ground),
            rings: 2
        );

    /// <summary>A tree with a painted shadow, for the detail levels at which it may cast none.</summary>
    public static void Plant(MeshBuilder b, Shape tree, float x, float z, float scale, Paint ground)
    {
        b.Put(tree, x, 0, z, yaw: x * z, scale);
        if (b.Detail == Detail.Low)
            Patch(b, x + 2, z + 2, new Vector2(MathF.Min(10 * scale, x - Edge)), ground.Darker(0.22f), ground);
    }
}
