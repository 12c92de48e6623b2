/*
 * Draws small ornaments straight into a mesh builder, in whatever frame the caller has opened. The
 * caller therefore places and scales them first, while methods that take a size, span, height or
 * radius also apply that themselves. Scopes opened here are closed again on return, and Present
 * reuses Bow for its top.
 */
using Railvault.Content.Art;
using static Railvault.Content.Cast.Dyes;

namespace Railvault.Content.Cast;

/// <summary>Ornaments that turn up on heads, clothes and props alike. Each is modelled about the origin and faces +z.</summary>
internal static class Motifs
{
    public static void Bow(MeshBuilder b, Paint ribbon)
    {
        b.Ball(Vector3.Zero, 0.42f, ribbon.Darker(0.12f));
        foreach (int side in b.BothSides())
            b.Extrude(Vector3.Zero, Outline.Of((0, 0.15f), (1.7f, 1.15f), (1.8f, -0.9f), (0, -0.15f)).Rounded(1), 0.55f, ribbon, 0.2f);
    }

    public static void Flower(MeshBuilder b, Paint petals, float size)
    {
        // The sine term falls to zero five times round, which makes five petals between radii 0.5
        // and 0.95. Both point counts are multiples of five, so evenly spaced samples treat the
        // petals alike.
        var bloom = Outline.Trace(
            b.Detail == Detail.High ? 30 : 15,
            t => new Vector2(MathF.Sin(t * MathF.Tau), MathF.Cos(t * MathF.Tau)) * (0.5f + 0.45f * MathF.Abs(MathF.Sin(t * 5 * MathF.PI)))
        );
        b.Extrude(Vector3.Zero, bloom.Scaled(size), 0.3f * size, petals, b.Detail == Detail.High ? 0.1f * size : 0);
        b.Ball(new(0, 0, 0.12f * size), 0.3f * size, Yellow);
    }

    /// <summary>A feathered wing that reaches out along +x and up.</summary>
    public static void Wing(MeshBuilder b, Paint feather, float span)
    {
        // Four feathers fan from roll 40 down to -26 and shorten from the full span to 0.55 of it.
        // They share their root at the origin.
        for (int i = 0; i < 4; i++)
            using (b.Turned(roll: 40 - i * 22))
            {
                float length = span * (1 - i * 0.15f);
                b.Tuft(
                    new(new(length, 0.12f * span, 0), new(length * 0.55f, -0.05f * span, 0), Vector3.Zero),
                    span * 0.15f,
                    feather.Darker(i * 0.04f),
                    new Section(0.35f, Vector3.UnitZ)
                );
            }
    }

    /// <summary>
    /// Stands on the origin, widest at 0.62 of its height and closed to a point at the top.
    /// </summary>
    public static void Crystal(MeshBuilder b, Paint stone, float height) =>
        b.Lathe([(0.1f * height, 0), (0.22f * height, 0.62f * height), (0, height)], Paint.Gloss(stone), sides: 5);

    public static void Lantern(MeshBuilder b, float radius)
    {
        // Modelled at radius 1, so the scale alone sets the size. The gold core ends at 0.95 above
        // and below, past the body's 0.85, and shows as two caps.
        using var sized = b.At(Vector3.Zero, scale: radius);
        b.Blob(Vector3.Zero, new(1, 0.85f, 1), Paint.Gloss(Red));
        b.Cylinder(new(0, -0.95f, 0), 0.42f, 1.9f, Gold);
        b.Cone(new(0, -1.9f, 0), 0.25f, 1.1f, Yellow);
    }

    /// <summary>A ball with six spots, as for football.</summary>
    public static void Football(MeshBuilder b, float radius)
    {
        b.Ball(Vector3.Zero, radius, Paint.Gloss(White));
        for (int i = 0; i < 12; i++)
        {
            // There are twelve spots: ten alternate between pitches -26.6 and 26.6 at steps of 36
            // degrees, and the last two are the poles. These are the corners of an icosahedron, so
            // the spacing is even.
            var outward = Superellipsoid.Direction(i * 36, i < 10 ? (i % 2 * 2 - 1) * 26.6f : (i % 2 * 2 - 1) * 90);
            using (b.Facing(outward * radius * 0.93f, outward))
                b.Disc(Vector3.Zero, radius * 0.34f, radius * 0.14f, Night, sides: 5);
        }
    }

    public static void Present(MeshBuilder b, Paint paper, Paint ribbon, float size)
    {
        using var sized = b.At(Vector3.Zero, scale: size);
        b.RoundedBox(Vector3.Zero, Vector3.One, 0.08f, paper);
        b.Box(Vector3.Zero, new(0.22f, 1.04f, 1.04f), ribbon);
        // Its depth is 1.03 against the other ribbon's 1.04, so the faces don't coincide and
        // flicker where the ribbons cross at front and back.
        b.Box(Vector3.Zero, new(1.04f, 0.22f, 1.03f), ribbon);
        using (b.At(0, 0.62f, -0.1f, scale: 0.25f))
            Bow(b, ribbon);
    }
}
