/*
 * Models equipment and growth that stand in a lane: a stop signal, a power box, a bramble and a
 * length of platform island. `StopSignal` places `SignalHead` on its masts, and that method can
 * also be used alone. The rest are independent and take their ground level as y = 0, with bases
 * sunk below it. Small details in `PowerBox` and `Bramble` are added only when the builder's
 * `HasTrim` is set.
 */
using Railvault.Content.Tracks;

namespace Railvault.Content.Props;

/// <summary>The railway's own gear where it stands in a lane.</summary>
internal static class LineSide
{
    private static readonly Paint StopLight = 0xFF4A4A;
    private static readonly Paint GoLight = 0x5CFF8A;
    private static readonly Paint Enamel = 0x20B8C8;
    private static readonly Paint BrambleLeaf = 0x2FA84A;
    private static readonly Paint Berry = 0xE8308C;
    private static readonly Paint Flagstone = 0xA89CD8;

    /// <summary>Twin masts with a stop sign between them: neither over nor under.</summary>
    public static void StopSignal(MeshBuilder b)
    {
        const float MastX = 4.6f;
        const float Z = 1.5f;
        // Runs from -1 to 3, which is where the masts and braces start.
        b.SoftBlock(new(0, -1, Z), new(12.4f, 4, 3.4f), Paints.Cream, 0.7f);
        foreach (var side in b.BothSides())
        {
            b.StripedPole(new(MastX, 3, Z), 0.9f, 20, 6, Paints.Red, Paints.White);
            // The head reaches from 22.5 to 29.9 and so hides the mast's top at 23.
            b.Put(head => SignalHead(head, isRed: true), MastX - 0.4f, 26.2f, Z);
            // One diagonal per side makes a cross. The shift by `side` puts the two at slightly
            // different depths, since surfaces in one plane would flicker where they cross.
            b.Beam(new(-MastX, 3, Z + side * 0.1f), new(MastX, 12, Z + side * 0.1f), 0.9f, Paints.Iron);
        }
        b.Beam(new(-MastX, 22, Z), new(MastX, 22, Z), 1.1f, Paints.Iron);
        b.Disc(new(0, 15.4f, 0.4f), 5.6f, 0.8f, Paints.White, 0.25f);
        // Disc front, red face and white bar lie at 0, -0.15 and -0.3, so each covers the one
        // before it.
        b.Spot(new(0, 15.4f, -0.15f), 4.8f, Paint.Gloss(Paints.Scarlet));
        b.Plate(new(0, 15.4f, -0.3f), 7, 2, 0.6f, Paint.Unlit(Paints.White));
    }

    /// <summary>Two lamps in a case, centred on the origin.</summary>
    public static void SignalHead(MeshBuilder b, bool isRed)
    {
        b.SoftBlock(new(0, -3.7f, 0), new(3.8f, 7.4f, 2.2f), Paints.Iron, 1.1f);
        // Both lamps are built whatever the state; the unlit one is painted dark. Red is on top.
        b.Blob(new(0, 1.6f, -1), new(1.25f, 1.25f, 0.5f), isRed ? Paint.Unlit(StopLight) : Paints.Night, sides: 8);
        b.Blob(new(0, -1.6f, -1), new(1.25f, 1.25f, 0.5f), isRed ? Paints.Night : Paint.Unlit(GoLight), sides: 8);
    }

    public static void PowerBox(MeshBuilder b)
    {
        b.SoftBlock(new(0, -1, 3), new(12.6f, 1.8f, 6.6f), Paints.Iron);
        // The blocks overlap by 0.2 in height, which leaves no gap: the base ends at 0.8 and this
        // starts at 0.6, ending at 4.4 under a lid that starts at 4.2.
        b.SoftBlock(new(0, 0.6f, 3), new(11.6f, 3.8f, 5.6f), Paint.Gloss(Enamel));
        b.SoftBlock(new(0, 4.2f, 3), new(12.4f, 0.9f, 6.4f), Paints.Yellow, 0.4f);
        b.Plate(new(0, 2.5f, 0.05f), 3, 3, 0.5f, Paints.Yellow);
        b.Pane(new(0, 2.5f, -0.1f), Outline.Bolt(1.25f), Paints.Iron);
        foreach (var _ in b.BothSides())
        {
            // `HasTrim` is part of the loop condition, so without trim no slot is drawn.
            for (var slot = 0; b.HasTrim && slot < 3; slot++)
                b.Pane(new(3.6f, 1.6f + slot * 0.85f, 0.05f), 2.6f, 0.4f, Paints.Teal.Darker(0.5f));
            // A lathe turns round the local y axis, so the origin is moved to the insulator's
            // place first.
            using (b.At(3.6f, 5, 3))
                b.Lathe([(0.5f, 0), (1.1f, 0.3f), (0.5f, 0.7f), (1, 1), (0, 1.6f)], Paints.Chrome);
        }
    }

    public static void Bramble(MeshBuilder b)
    {
        // The constant argument and the lookups by index tie each clump's values to its place in
        // the list, so reordering the clumps changes their look.
        var dice = new Dice(7);
        using var deep = b.FootTint(0.5f);
        ReadOnlySpan<(float X, float Z, float Radius)> clumps =
        [
            (-4.2f, 3.8f, 3.2f),
            (4.2f, 4, 3.3f),
            (0, 4.6f, 4.3f),
            (-2, 2, 2.5f),
            (2.2f, 1.9f, 2.3f),
        ];
        for (var i = 0; i < clumps.Length; i++)
        {
            var (x, z, radius) = clumps[i];
            // Centring at 0.6 of the radius sinks the clump into the ground: a radius of 4.3 gives
            // a top at 6.88 and a bottom at -1.72.
            var centre = new Vector3(x, radius * 0.6f, z);
            b.Ball(centre, radius, BrambleLeaf.Mix(Paints.YoungLeaf, dice.Range(i, 0, 0.6f)));
            for (var berry = 0; b.HasTrim && berry < 3; berry++)
            {
                // Berries spread round 120, 180 and 240 degrees, where 180 is -z, and stay 10 to
                // 65 degrees up, so they show from the front. The + 3 takes the heights from other
                // indices than the angles.
                var outward = Superellipsoid.Direction(120 + berry * 60 + dice[i].Range(berry, -20, 20), dice[i].Range(berry + 3, 10, 65));
                b.Ball(centre + outward * radius, 0.62f, Paint.Gloss(berry == 1 ? Paints.White : Berry));
            }
        }
    }

    /// <summary>A length of the low island that lies over a lane in a station.</summary>
    public static void Island(MeshBuilder b, float length)
    {
        const float Top = PieceSizes.PlatformHeight;
        const float Width = PieceSizes.PlatformWidth;
        // The bricks stop at Top - 0.7, inside the paving slab, which overhangs them by 0.5 on
        // each side. Both run from z = 0 to `length`, so pieces can be laid end to end.
        b.Block(new(0, -1.5f, length / 2), new(Width - 1, Top + 0.8f, length), Paints.Brick, 0);
        b.Box(new(0, Top - 0.4f, length / 2), new(Width, 0.8f, length), Paints.Paving.Mix(Flagstone, 0.85f));
        // Raised by `Carpentry.Coat` to keep the stripe out of the paving's own plane.
        foreach (var _ in b.BothSides())
            b.Floor(new(Width / 2 - 1.4f, Top + Carpentry.Coat, length / 2), 1.1f, length, Paints.White);
    }
}
