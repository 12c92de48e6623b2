using Railvault.Content.Art;
using static Railvault.Content.Effects.Hues;

namespace Railvault.Content.Boards;

/// <summary>Parts that many boards share.</summary>
internal static class Fittings
{
    /// <summary>The pair of glowing discs under a deck that make it float.</summary>
    public static void HoverPods(this MeshBuilder b, Deck deck, Paint glow)
    {
        foreach (float z in (ReadOnlySpan<float>)[-deck.Length / 4, deck.Length / 4])
        {
            float underside = -deck.Thickness - deck.Ripple * 0.7f;
            b.Cylinder(new(0, underside - 0.25f, z), 0.85f, 0.3f, Paint.Gloss(Iron));
            b.Cylinder(new(0, underside - 0.33f, z), 0.6f, 0.1f, Paint.Unlit(glow));
        }
    }

    /// <summary>A plate that lies flat; the outline's y runs along z.</summary>
    public static void Plate(this MeshBuilder b, Vector3 centre, Vector2[] outline, float thickness, Paint paint)
    {
        using (b.At(centre, pitch: 90))
        using (b.FootTint(0))
            b.Extrude(Vector3.Zero, outline, thickness, paint, b.Detail == Detail.High ? thickness / 3 : 0);
    }

    /// <summary>An upright fin, swept back from its foot; a roll leans it outwards or hangs it below.</summary>
    public static void Fin(this MeshBuilder b, Vector3 foot, float length, float height, Paint paint, float roll = 0)
    {
        var outline = Outline.Of(
            (length / 2, -0.2f),
            (length * 0.1f, height * 0.7f),
            (-length * 0.75f, height * 1.1f),
            (-length * 0.35f, height * 0.4f),
            (-length / 2, -0.2f)
        );
        using (b.At(foot, roll: -roll))
        using (b.Turned(yaw: -90))
            b.Extrude(Vector3.Zero, outline.Rounded(1), 0.26f, paint, b.Detail == Detail.High ? 0.1f : 0);
    }

    /// <summary>A flat teardrop that curves up a little: a feather, a leaf, a petal.</summary>
    public static void Feather(this MeshBuilder b, Vector3 root, Vector3 tip, float width, Paint paint) =>
        b.Tuft(
            new(tip, (root + tip) / 2 + new Vector3(0, 0.25f, 0), root),
            width,
            paint,
            new Section(0.3f, Vector3.UnitY),
            sides: b.Detail == Detail.High ? 8 : 4
        );

    /// <summary>Feathers spread over an arc, in degrees, that is centred on -z and raised by a pitch.</summary>
    public static void Plumes(
        this MeshBuilder b,
        Vector3 root,
        int count,
        float arc,
        float length,
        float width,
        float pitch,
        params int[] colours
    )
    {
        using var raised = b.At(root, pitch: pitch);
        for (int i = 0; i < count; i++)
        {
            float fromMiddle = i - (count - 1) / 2f;
            using (b.Turned(yaw: fromMiddle * arc / (count - 1)))
                b.Feather(Vector3.Zero, new(0, i % 2 * 0.15f, -length), width, colours[(int)MathF.Abs(fromMiddle) % colours.Length]);
        }
    }

    /// <summary>A bird's wing on each side, swept back.</summary>
    public static void Wings(this MeshBuilder b, Vector3 root, float length, params int[] colours)
    {
        foreach (int _ in b.BothSides())
            for (int i = 0; i < 3; i++)
                b.Feather(
                    root - new Vector3(0, 0.08f, 0.35f) * i,
                    root + new Vector3(0.72f - i * 0.2f, 0.26f - i * 0.08f, -0.65f - i * 0.16f) * length,
                    0.5f,
                    colours[i % colours.Length]
                );
    }

    /// <summary>A scalloped wing of skin on each side.</summary>
    public static void BatWings(this MeshBuilder b, Vector3 root, Paint paint)
    {
        var wing = Outline.Of((0, 1), (1.2f, 1.3f), (2.7f, -0.5f), (1.8f, -0.3f), (1.6f, -1.3f), (0.9f, -0.8f), (0.4f, -1.7f), (0, -1));
        foreach (int _ in b.BothSides())
            using (b.At(root, roll: 22))
                b.Plate(Vector3.Zero, wing, 0.16f, paint);
    }

    /// <summary>A pair of cartoon eyes, the right one at the given place, looking ahead and a little outwards.</summary>
    public static void Eyes(this MeshBuilder b, Vector3 right, float radius, float yaw = 25)
    {
        foreach (int _ in b.BothSides())
            using (b.At(right, pitch: -12, yaw: yaw))
                b.Eye(radius);
    }

    public static void Eye(this MeshBuilder b, float radius)
    {
        b.Blob(Vector3.Zero, new Vector3(1, 1.1f, 0.75f) * radius, Paint.Unlit(White));
        b.Blob(new(0, 0, radius * 0.52f), new Vector3(0.58f, 0.66f, 0.34f) * radius, Paint.Unlit(Ink));
        if (b.Detail == Detail.High)
            b.Ball(new Vector3(0.2f, 0.28f, 0.8f) * radius, radius * 0.17f, Paint.Unlit(White));
    }

    /// <summary>A bear's head about the origin, with round ears and a muzzle.</summary>
    public static void BearHead(this MeshBuilder b, Paint fur, Paint ears, Paint muzzle)
    {
        b.Blob(Vector3.Zero, new(1.5f, 1.25f, 1.25f), fur, 2.2f);
        b.Blob(new(0, -0.3f, 1.05f), new(0.62f, 0.45f, 0.42f), muzzle);
        b.Blob(new(0, -0.12f, 1.42f), new(0.24f, 0.16f, 0.14f), Paint.Gloss(Ink));
        foreach (int _ in b.BothSides())
            b.Blob(new(1.1f, 1.05f, -0.1f), new(0.52f, 0.52f, 0.28f), ears);
    }

    /// <summary>A dragon's head about the origin, with horns, fangs and whiskers.</summary>
    public static void DragonHead(this MeshBuilder b, Paint hide, Paint horn)
    {
        b.Blob(Vector3.Zero, new(0.95f, 0.85f, 1), hide, 2.4f);
        b.Blob(new(0, -0.15f, 1.1f), new(0.75f, 0.42f, 0.85f), hide, 3);
        b.Blob(new(0, -0.68f, 0.8f), new(0.6f, 0.22f, 0.85f), horn, 2.6f);
        b.Eyes(new(0.55f, 0.45f, 0.62f), 0.33f, 35);
        foreach (int _ in b.BothSides())
        {
            b.Tube(new(new(0.45f, 0.6f, -0.2f), new(0.6f, 1.4f, -0.4f), new(0.9f, 1.6f, -1.2f)), 0.22f, horn, 0.02f);
            b.Tube(new(new(0.6f, -0.05f, 1.5f), new(1.6f, -0.3f, 1.4f), new(1.7f, 0.45f, 0.6f)), 0.09f, horn, 0.02f, sides: 4);
            b.Rod(new(0.45f, -0.4f, 1.6f), new(0.45f, -0.8f, 1.65f), 0.13f, White, 0, 4);
        }
    }

    /// <summary>A coil spring that hangs down from a point and ends in a pad.</summary>
    public static void Spring(this MeshBuilder b, Vector3 top, float radius, float height, Paint wire, Paint pad)
    {
        const int Turns = 3;
        Vector3 Coil(float t) =>
            top + new Vector3(MathF.Sin(t * Turns * MathF.Tau) * radius, -t * height, MathF.Cos(t * Turns * MathF.Tau) * radius);
        b.Tube(Coil, _ => 0.1f, Paint.Gloss(wire), Turns * (b.Detail == Detail.High ? 12 : 6), sides: b.Detail == Detail.High ? 6 : 3);
        b.Cylinder(top - new Vector3(0, height + 0.2f, 0), radius + 0.2f, 0.25f, Paint.Gloss(pad));
    }

    /// <summary>A rocket that lies along z, its glowing nozzle at the given place.</summary>
    public static void Rocket(this MeshBuilder b, Vector3 nozzle, float radius, float length, Paint hull, Paint tip)
    {
        using var along = b.At(nozzle, pitch: 90);
        using var evenly = b.FootTint(0);
        b.Lathe([(0, 0.1f), (radius * 0.75f, 0.1f)], Paint.Unlit(Gold));
        b.Lathe([(radius * 0.75f, 0.1f), (radius * 0.95f, 0), (radius * 0.65f, length * 0.16f)], Paint.Gloss(Iron));
        b.Lathe([(radius * 0.65f, length * 0.16f), (radius, length * 0.3f), (radius, length * 0.7f)], Paint.Gloss(hull));
        b.Lathe([(radius, length * 0.7f), (radius * 0.7f, length * 0.88f), (0, length)], Paint.Gloss(tip));
    }

    /// <summary>A wheel on an axle along x.</summary>
    public static void Wheel(this MeshBuilder b, Vector3 centre, float radius, float width, Paint hub)
    {
        using var sideways = b.At(centre, yaw: 90);
        b.Disc(Vector3.Zero, radius, width, Ink, width * 0.28f);
        b.Disc(Vector3.Zero, radius * 0.55f, width + 0.1f, Paint.Gloss(hub));
    }

    /// <summary>A small flame that stands on the origin.</summary>
    public static void Flame(this MeshBuilder b, float height)
    {
        b.Tuft(
            new(new(0, height * 0.2f, 0), new(0, height * 0.75f, 0.1f), new(0, height * 1.1f, -height * 0.4f)),
            height * 0.2f,
            Paint.Unlit(Red)
        );
        b.Tuft(
            new(new(0, height * 0.05f, 0), new(0, height * 0.5f, 0.1f), new(0, height * 0.85f, -height * 0.18f)),
            height * 0.27f,
            Paint.Unlit(Orange)
        );
        b.Tuft(new(Vector3.Zero, new(0, height * 0.25f, 0), new(0, height * 0.5f, 0)), height * 0.3f, Paint.Unlit(Lemon));
    }
}
