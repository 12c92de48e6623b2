using Railvault.Run;

namespace Railvault.Content.Props;

/// <summary>What all rolling stock has in common. A car reaches from z = 0 to 60, and its roof is flat enough to run on.</summary>
internal static class Car
{
    public const float Length = Dimensions.CarLength;
    public const float Middle = Length / 2;
    public const float Roof = Dimensions.RoofHeight;
    public const float HalfWidth = 8.3f;

    /// <summary>The top of the frame, on which the body stands.</summary>
    public const float Deck = 6;

    /// <summary>The z of the body's near end; the buffers take up the rest.</summary>
    public const float Nose = 1;

    public const float BodyLength = Length - 2 * Nose;

    private const int Plates = 6;
    private const float PlatePitch = (BodyLength - 6) / Plates;

    private static readonly Paint Umbra = 0x2A1040;

    private static readonly Mesh Shade = MeshBuilder.Make("car shadow", Smoothness.Distant, ShadeOnGround);

    /// <summary>The soft shadow that seats a car on its rails, also where the sun casts none.</summary>
    public static MeshRenderer Shadow() =>
        new()
        {
            Mesh = Shade,
            Material = new Material { Blend = Blend.Transparent, Fog = 0 },
            MaxDistance = 330,
        };

    public static void Frame(MeshBuilder b)
    {
        b.SoftBlock(new(0, Deck - 2, Middle), new(15.4f, 2, BodyLength), Paints.Iron, 0.6f);
        b.Box(new(0, 2.1f, Middle), new(10, 4, Length - 6), Paints.Night, BoxFaces.Top | BoxFaces.Bottom);
        foreach (var _ in b.BothSides())
        {
            foreach (var z in (float[])[7, 15, 45, 53])
                b.Put(Wheel, 5.6f, 3, z, yaw: -90);
            if (!b.HasTrim)
                continue;
            b.Rod(new(5, 5, 2), new(5, 5, 0), 0.7f, Paints.Iron);
            b.Disc(new(5, 5, -0.1f), 1.25f, 0.6f, Paint.Gloss(Paints.Slate), 0.25f);
        }
    }

    /// <summary>Runs a loop's body on each long side, in a frame where that side is the plane z = 0 and faces -z.</summary>
    public static IEnumerable<int> Sides(MeshBuilder b, float halfWidth = HalfWidth)
    {
        foreach (var side in (int[])[1, -1])
        {
            using (b.At(side * halfWidth, 0, Middle, yaw: -90 * side))
                yield return side;
        }
    }

    /// <summary>A tread plate down the middle of the roof, whose joints show the speed of whoever runs on it.</summary>
    public static void Walkway(MeshBuilder b, Paint paint)
    {
        foreach (var (i, z) in PlateCentres().Index())
        {
            if (b.HasTrim)
                b.Block(new(0, Roof - 0.5f, z), new(8.4f, 0.6f, PlatePitch - 1), i % 2 == 0 ? paint : paint.Darker(0.07f), 0.25f);
            else
                b.Floor(new(0, Roof + 0.1f, z), 8.4f, PlatePitch - 1, paint);
        }
    }

    public static IEnumerable<float> PlateCentres() =>
        Enumerable.Range(0, Plates).Select(i => Middle + (i - (Plates - 1) / 2f) * PlatePitch);

    private static void ShadeOnGround(MeshBuilder b)
    {
        // Wider on the left, away from the sun.
        float[] across = [-17, -10.5f, 7.5f, 11];
        float[] along = [-5, 1, Length - 5, Length + 1];
        b.Grid(
            3,
            3,
            (column, row) =>
                new(
                    new(across[column], 0.45f, along[row]),
                    Vector3.UnitY,
                    Paint.Unlit(Umbra) with
                    {
                        Opacity = column is 1 or 2 && row is 1 or 2 ? 0.42f : 0,
                    }
                )
        );
    }

    private static void Wheel(MeshBuilder b)
    {
        if (!b.HasTrim)
        {
            b.Spot(Vector3.Zero, 2.8f, Paints.Iron);
            return;
        }
        b.Disc(Vector3.Zero, 2.8f, 1.6f, Paints.Slate.Darker(0.2f), b.IsFine ? 0.4f : 0);
        b.Spot(new(0, 0, -0.95f), 1.2f, Paints.Yellow);
    }
}
