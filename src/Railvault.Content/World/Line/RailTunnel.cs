/*
 * Models a section of tunnel in three separate parts: the bore seen from the tracks, the hill
 * above it, and the portal that closes the ends. They fit together through shared measures and not
 * through calls. The arch function gives the curve to the lining, the ribs and the portal's
 * stones, and the outline of the hill shapes both the grass on top and the cliff beside the
 * portal. Most parts are modelled on the right and mirrored by the builder's loop over both sides.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>A tunnel under a grassy hill that stays below the flights.</summary>
internal static class RailTunnel
{
    private const float Length = Scenery.SectionLength;
    private const float HalfWidth = 35;
    private const float Spring = 34;
    private const float Crown = 66;
    private const float HillTop = 76;
    private const float RibSpacing = 30;
    /// <summary>
    /// Must stay even: the portal draws half of the facets and mirrors them, so a corner has to
    /// fall on the crown.
    /// </summary>
    private const int Facets = 12;

    private static readonly Paint WallFoot = 0x7A4E98;
    private static readonly Paint WallCrown = 0x3E2C78;
    private static readonly Paint RibFoot = 0x9A6EB0;
    private static readonly Paint RibCrown = 0x54408E;
    private static readonly Paint Kerb = 0x6A4C90;
    private static readonly Paint WaterPipe = 0x2A9CB0;
    private static readonly Paint Cable = 0xD8709C;
    private static readonly Paint WeatheredStone = 0xF5D8A8;
    private static readonly Paint RibShade = 0x4A3480;
    private static readonly Paint RibEdge = 0xB080B8;
    private static readonly Paint LampGlow = 0xFFB868;
    private static readonly Paint GlowEdge = 0x553A80;

    /// <summary>The right half of the hill's cross-section.</summary>
    private static readonly ImmutableArray<Vector2> HillSide =
    [
        new(0, HillTop),
        new(62, HillTop),
        new(110, 84),
        new(170, 72),
        new(250, 36),
        new(330, Plot.Level),
        new(Land.Reach, Plot.Level),
    ];

    public static void Bore(MeshBuilder b)
    {
        // The section's length should be a multiple of the rib spacing, or the last stretch of
        // lining would stick out past the end.
        for (var z = 0f; z < Length; z += RibSpacing)
        {
            Lining(b, z, z + RibSpacing, inset: 0, WallFoot.As(Surface.Brick), WallCrown.As(Surface.Brick));
            Lining(b, z, z + 3, inset: 2, Paint.Unlit(RibFoot), Paint.Unlit(RibCrown));
            RibFace(b, z);
            // A rib takes up the first 3 of the 30 units, so the middle of the bare wall is at 15
            // + 1.5.
            foreach (var _ in b.BothSides())
                b.Put(WallLamp, HalfWidth, 27, z + RibSpacing / 2 + 1.5f, Plot.FacingLine);
        }
        foreach (var _ in b.BothSides())
        {
            // The kerb reaches from x = 31.5 to 35.5, so its right face is buried in the wall at
            // 35 and is left out.
            b.Box(new(HalfWidth - 1.5f, 0, Length / 2), new(4, 4, Length), Paint.Unlit(Kerb), BoxFaces.Bottom | BoxFaces.Right);
            // At x = 32.4 the pipe runs in front of the ribs, whose inner faces stand at 33, and
            // isn't cut by them.
            b.Rod(new(HalfWidth - 2.6f, 14, 0), new(HalfWidth - 2.6f, 14, Length), 0.7f, Paint.Unlit(WaterPipe));
            b.Rod(new(HalfWidth - 2.6f, 16.4f, 0), new(HalfWidth - 2.6f, 16.4f, Length), 0.5f, Paint.Unlit(Cable));
        }
    }

    public static void Hill(MeshBuilder b)
    {
        foreach (var side in b.BothSides())
        {
            // The normal is the segment turned by a quarter: from (110, 84) to (170, 72) it is
            // (12, 60), up and away from the line.
            foreach (var (from, to) in HillSide.Zip(HillSide.Skip(1)))
                b.Flat(new(from, 0), new(from, Length), new(to, Length), new(to, 0), new(from.Y - to.Y, to.X - from.X, 0), Paints.Grass);
            Meadow(b, new Dice(side));
            for (var i = 0; i < 8; i++)
            {
                // Uses the four outline points from (62, 76) to (250, 36) twice over. Six units
                // further out the ground has dropped by at most 2.7, so sinking the trees by 3
                // keeps their feet covered.
                var (spot, dice) = (HillSide[1 + i % 4], new Dice(side)[i]);
                b.Put(
                    i % 3 == 0 ? Trees.Apple : Trees.Pine,
                    spot.X + 6,
                    spot.Y - 3,
                    i * 21 + dice.Range(0, 6, 20),
                    scale: dice.Range(1, 0.9f, 1.3f)
                );
            }
        }
    }

    // Seen from a flight, which passes just over it.
    private static void Meadow(MeshBuilder b, Dice dice)
    {
        Shape[] sights = [Farm.Sheep, Plants.FloweringShrub, Farm.Sheep, Plants.Boulder, Farm.HayBale, Plants.Shrub];
        // The sights are spread evenly along the section, and x from 12 to 56 keeps them off the
        // path and on the flat top, which ends at 62.
        for (var i = 0; i < sights.Length; i++)
            b.Put(
                sights[i],
                dice[i].Range(2, 12, 56),
                HillTop,
                (i + 0.5f) * Length / sights.Length,
                dice[i].Range(3, -50, 50),
                scale: 0.8f
            );
        // Covers x from 0 to 5, and its mirror image the other half of a path 10 wide. The 0.3
        // lifts it clear of the grass.
        b.Floor(new(2.5f, HillTop + 0.3f, Length / 2), 5, Length, Paints.Sand);
    }

    /// <summary>The portal, with the cut end of the hill to either side, the same from both directions.</summary>
    public static void Mouth(MeshBuilder b)
    {
        foreach (var face in b.BothFaces())
        {
            foreach (var _ in b.BothSides())
                HalfPortal(b);
            // The coping reaches 64 to either side, just past the buttresses, which end at 63.5.
            b.Block(new(0, HillTop - 1, -1), new(128, 3.2f, 7), Paints.Cream);
            // The keystone hides the joint at the crown where the two mirrored halves meet.
            b.SoftBlock(new(0, Crown - 1.5f, -2.6f), new(8, 12, 4), Paints.Yellow, 0.9f);
        }
    }

    private static void HalfPortal(MeshBuilder b)
    {
        const float Z = -1.5f;
        // Walks from the right foot up to the crown. The wall above a facet is filled up to the
        // hilltop, then a stone is laid along the curve.
        for (var i = 0; i < Facets / 2; i++)
        {
            var (from, to) = (Arch(i, 0), Arch(i + 1, 0));
            b.Flat(new(from, Z), new(to, Z), new(to.X, HillTop, Z), new(from.X, HillTop, Z), -Vector3.UnitZ, Paints.Brick);
            // A negative inset moves the point out by 3, so the stones sit around the opening and
            // not in it.
            var middle = (Arch(i, -3) + Arch(i + 1, -3)) / 2;
            // The roll turns the stone's up direction away from the opening: close to 0 at the
            // crown, and almost a quarter turn at the foot.
            using (b.At(middle.X, middle.Y, Z, roll: float.RadiansToDegrees(MathF.Atan2(from.Y - to.Y, from.X - to.X))))
                b.SoftBlock(
                    new(0, -3.6f, 0),
                    new(Vector2.Distance(from, to) + 0.4f, 7.2f, 4),
                    i % 2 == 0 ? Paints.Cream : WeatheredStone,
                    0.8f
                );
        }
        // The courses start at -2, 7, 16 and 25, and the last ends at 33.8, just under the spring
        // of the arch at 34.
        for (var course = 0; course < 4; course++)
            b.SoftBlock(
                new(HalfWidth + 3.2f, course * 9 - 2, Z),
                new(7 + course % 2 * 1.6f, 8.8f, 4),
                course % 2 == 0 ? WeatheredStone : Paints.Cream,
                0.8f
            );
        // Centred on y = 30 and 92 high, the pane reaches from -16 to the hilltop at 76, and
        // sideways from the arch's foot at 35 to 63, behind the buttress.
        b.Pane(new(HalfWidth + 14, HillTop / 2 - 8, Z), 28, HillTop + 16, Paints.Brick.Darker(0.15f), Paints.Brick);
        b.SoftBlock(new(58, -14, -3), new(11, HillTop + 21, 9), Paints.Sandstone.As(Surface.Brick), 0.9f);
        b.Ball(new(58, HillTop + 10, -3), 3.8f, Paints.Cream);
        Cliff(b);
    }

    private static void Cliff(MeshBuilder b)
    {
        // The first segment is skipped because the portal stands in front of it.
        foreach (var (from, to) in HillSide.Skip(1).Zip(HillSide.Skip(2)))
            b.Flat(
                new(from, 0),
                new(to, 0),
                new(to.X, -14, -22),
                new(from.X, -14, -22),
                new(0, 0.6f, -1),
                Paints.Grass,
                Paints.Grass.Darker(0.25f)
            );
        for (var i = 0; i < 7; i++)
        {
            var dice = new Dice(i);
            // The upper limit falls from 62 to 26 going outwards, as the hill does. Dividing by
            // 4.5 follows the slope but keeps a little behind it: y = 31 gives z = -10, where a
            // slope from 76 down to -14 is at -11, so the foot is sunk in.
            var (x, y) = (72 + i * 22 + dice.Range(0, 0, 8), dice.Range(1, 6, 62 - i * 6));
            b.Put(i % 2 == 0 ? Plants.Boulder : Plants.Shrub, x, y, (y - HillTop) / 4.5f, scale: dice.Range(2, 1.8f, 2.6f));
        }
    }

    /// <summary>A point of the arch, from its right foot (0) to its left one.</summary>
    private static Vector2 Arch(int facet, float inset)
    {
        // Squarer than a half circle, to leave headroom over the outer lanes.
        const float Squareness = 0.72f;
        var (sin, cos) = MathF.SinCos(facet * MathF.PI / Facets);
        // A fractional power of a negative number is NaN, so the power is taken of the size and
        // the sign put back. Facet 3 gives about (27, 59), where a plain ellipse would give (25,
        // 57).
        var across = MathF.CopySign(MathF.Pow(MathF.Abs(cos), Squareness), cos);
        return new(across * (HalfWidth - inset), Spring + MathF.Pow(MathF.Abs(sin), Squareness) * (Crown - Spring - inset));
    }

    /// <summary>
    /// Adds a straight wall below each foot. Points 1 to 13 are the corners of the arch; 0 and 14
    /// repeat its feet with y lowered to -2, under the floor of the line.
    /// </summary>
    private static Vector2 Profile(int point, float inset) =>
        Arch(Math.Clamp(point - 1, 0, Facets), inset) is var onArch && point is > 0 and <= Facets + 1 ? onArch : onArch with { Y = -2 };

    private static void Lining(MeshBuilder b, float from, float to, float inset, Paint foot, Paint crown) =>
        b.Grid(
            Facets + 2,
            1,
            (point, end) =>
            {
                // The normals point at a spot on the middle axis, 17 up, so the light runs
                // smoothly over the facets. The paint goes from foot to crown by height.
                var at = Profile(point, inset);
                return new(new(at, end == 0 ? from : to), new(-at.X, Spring / 2 - at.Y, 0), foot.Mix(crown, at.Y / Crown));
            }
        );

    /// <summary>
    /// Closes the step between the wall and the rib's inner face, which is 2 further in. Without it
    /// one could look in behind the rib.
    /// </summary>
    private static void RibFace(MeshBuilder b, float z) =>
        b.Grid(
            Facets + 2,
            1,
            (point, edge) => new(new(Profile(point, edge * 2), z), -Vector3.UnitZ, Paint.Unlit(edge == 0 ? RibShade : RibEdge))
        );

    private static void WallLamp(MeshBuilder b)
    {
        // The glow is painted, not lit: a bright middle that blends into the edge colour, held 0.3
        // off the wall.
        b.Patch(
            Outline.Oval(11, 13, 10),
            (point, outward) => new(new(point, -0.3f), -Vector3.UnitZ, Paint.Unlit(outward == 0 ? LampGlow : GlowEdge)),
            rings: 1
        );
        b.Beam(new(0, -4, 0), new(0, -2.4f, -3.4f), 0.7f, Paints.Iron);
        b.Put(StreetFurniture.Lantern, 0, -2.4f, -3.2f, scale: 1.25f);
    }
}
