/*
 * Draws the small things that stand along streets and platforms, and the cloth that hangs over
 * them. Larger pieces are put together from smaller ones, as when the lamp post carries the
 * lantern or the café table stands round a parasol. Awnings, pennants and bunting take their size
 * or end points from the caller, so they fit buildings and rides too. Where HasTrim is false,
 * small details are left out and the main outline stays.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

internal static class StreetFurniture
{
    private static readonly Paint Dial = 0xFFFCF0;

    public static void LampPost(MeshBuilder b)
    {
        b.Lathe([(1.2f, 0), (1.1f, 2.6f), (0.45f, 3.6f), (0.42f, 19)], Paints.Iron, b.IsFine ? 10 : 5);
        b.Put(Lantern, 0, 19, 0);
        // The post and its lantern are already drawn by now, so lower detail loses only the
        // crossbar and its flower balls.
        if (!b.HasTrim)
            return;

        b.Beam(new(-3, 15.5f, 0), new(3, 15.5f, 0), 0.45f, Paints.Iron);
        foreach (var _ in b.BothSides())
        {
            b.Ball(new(2.6f, 13.8f, 0), 1.35f, Paints.Leaf);
            b.Ball(new(2.7f, 14.3f, -0.8f), 0.85f, Paints.Pink);
        }
    }

    /// <summary>
    /// Stands on its foot rather than hanging, which is why the lamp post puts it at 19, the very
    /// top of its shaft.
    /// </summary>
    public static void Lantern(MeshBuilder b)
    {
        b.Lathe([(0, 0), (1, 0), (1.7f, 3)], Paints.Lamplight, 6);
        b.Lathe([(0, 3), (2.3f, 3), (0.4f, 4.6f), (0, 5.8f)], Paints.Iron, 6);
    }

    public static void Bench(MeshBuilder b)
    {
        Paint slats = 0xE8884A;
        b.Block(new(0, 2.4f, 0), new(11, 0.6f, 3.6f), slats, 0.2f);
        // Two back boards, at 3.6 and 5.1. They are on the +z side, so a sitter faces negative z.
        for (var i = 0; i < 2; i++)
            b.Block(new(0, 3.6f + i * 1.5f, 1.9f), new(11, 1.2f, 0.5f), slats, 0.2f);
        foreach (var _ in b.BothSides())
        {
            b.Block(new(4.4f, 0, 0), new(0.7f, 2.4f, 3.2f), Paints.Iron, 0.2f);
            b.Block(new(4.4f, 0, 2.3f), new(0.7f, 6.2f, 0.6f), Paints.Iron, 0.2f);
        }
    }

    public static Shape Parasol(Paint paint) =>
        b =>
        {
            b.Rod(Vector3.Zero, new(0, 13, 0), 0.3f, Paints.Cream);
            // The profile runs out along the underside and back over the top, so the cloth is
            // closed when seen from below.
            b.StripedLathe([(0, 11), (7.4f, 10), (6.4f, 11.9f), (3.6f, 13.4f), (0, 14)], b.HasTrim ? 10 : 6, paint, Paints.White);
        };

    public static Shape CafeTable(Paint paint) =>
        b =>
        {
            Parasol(paint)(b);
            b.Cylinder(new(0, 4.2f, 0), 3.4f, 0.6f, Paints.White, sides: b.HasTrim ? 10 : 5);
            // Without trim the count is 0, so the loop draws no stools.
            foreach (var _ in b.Around(b.HasTrim ? 3 : 0))
                b.Put(stool => stool.Lathe([(0.9f, 0), (0.4f, 2.2f), (1.6f, 2.4f), (1.5f, 3), (0, 3.1f)], paint, 7), 5.2f, 0, 1);
        };

    public static Shape FruitStall(Paint awning) =>
        b =>
        {
            ReadOnlySpan<Paint> fruit = [Paints.Red, Paints.Yellow, Paints.YoungLeaf];
            b.Block(Vector3.Zero, new(13, 5, 8), Paints.Wood.As(Surface.Planks));
            // Six columns of two, at x from -5 to 5 and z of -1.8 or 1.4. Four pieces share each
            // colour, so i / 4 stays within the three paints only while the count is 12.
            for (var i = 0; b.HasTrim && i < 12; i++)
                b.Dome(
                    new(i / 2 * 2 - 5, 5, i % 2 * 3.2f - 1.8f),
                    new(1.25f, 1.7f, 1.5f),
                    Paint.Gloss(fruit[i / 4]),
                    sides: b.IsFine ? 8 : 5
                );
            foreach (var _ in b.BothFaces())
            {
                b.Put(roof => Awning(roof, 15, awning), 0, 16, 0);
                // The poles stop at 13.8 because the awning, falling 3.4 over 6, is at about 13.85
                // where z is 3.8.
                foreach (var side in b.BothSides())
                    b.Rod(new(6, 0, 3.8f), new(6, 13.8f, 3.8f), 0.35f, Paints.Cream);
            }
        };

    /// <summary>A striped, scalloped cloth that slopes down and forwards from the origin.</summary>
    public static void Awning(MeshBuilder b, float width, Paint paint)
    {
        const float Depth = 6;
        const float Fall = 3.4f;
        // Setting the lowest bit makes the count odd, so both outer stripes have the main paint
        // and match the cheeks. A width of 19 gives 6, then 7; a width under 3 still gives one.
        var stripes = (int)(width / 3) | 1;
        var half = width / stripes / 2;
        var scallop = b.HasTrim
            ? Outline.Symmetric((half, 0), (half, -1), (half * 0.55f, -1.8f), (0, -2))
            : Outline.Symmetric((half, 0), (half, -1.6f));
        for (var i = 0; i < stripes; i++)
        {
            // Centres of the stripes: a width of 15 makes five, at -6, -3, 0, 3 and 6.
            var (x, cloth) = ((i * 2 + 1) * half - width / 2, i % 2 == 0 ? paint : Paints.White);
            // The fifth vector is the normal. It is square to the slope (0, -Fall, -Depth), since
            // the products cancel, so it must change with both constants.
            b.Flat(
                new(x - half, 0, 0),
                new(x + half, 0, 0),
                new(x + half, -Fall, -Depth),
                new(x - half, -Fall, -Depth),
                new(0, Depth, -Fall),
                cloth
            );
            b.Pane(new(x, -Fall, -Depth), scallop, cloth);
        }
        // Closes the open ends. After the turn local negative x points forwards, so the outline
        // follows the slope down to the front edge and the pane faces outwards.
        foreach (var _ in b.BothSides())
            b.Put(
                cheek => cheek.Pane(Vector3.Zero, Outline.Of((0, 0), (-Depth, -Fall), (-Depth, -Fall - 1), (0, -Fall - 1)), paint),
                width / 2,
                0,
                0,
                yaw: -90
            );
    }

    public static void ClockFace(MeshBuilder b, float radius)
    {
        // Everything below is in parts of the radius, offsets in z included. The marks and hands
        // lie at -0.23 and -0.24, in front of the dial at -0.2.
        using var size = b.At(Vector3.Zero, scale: radius);
        b.Disc(Vector3.Zero, 1, 0.35f, Paints.Gold, 0.1f, b.HasTrim ? 20 : 10);
        b.Pane(new(0, 0, -0.2f), Outline.Oval(0.82f, 0.82f, 20), Paint.Unlit(Dial));
        b.Beam(new(0, 0, -0.24f), new(0.34f, 0.3f, -0.24f), 0.12f, Paints.Iron);
        b.Beam(new(0, 0, -0.24f), new(-0.4f, 0.52f, -0.24f), 0.09f, Paints.Iron);
        // Without trim the oval has no points, so no hour marks are drawn.
        foreach (var hour in Outline.Oval(0.7f, 0.7f, b.HasTrim ? 12 : 0))
            b.Pane(new(hour, -0.23f), 0.08f, 0.08f, Paints.Iron);
    }

    public static void Luggage(MeshBuilder b)
    {
        ReadOnlySpan<(Vector3 Size, Paint Paint)> cases =
        [
            (new(8, 3.4f, 5.4f), Paints.Violet),
            (new(6.6f, 2.8f, 4.6f), Paints.Orange),
            (new(4.4f, 2.2f, 3.4f), Paints.Aqua),
        ];
        var y = 0f;
        foreach (var (size, paint) in cases)
        {
            // y is the top of the pile so far and sets the twist as well: the cases sit at 0, 3.4
            // and 6.2, turned by 0, 17 and 31 degrees.
            using var askew = b.At(0, y, 0, yaw: y * 5);
            b.SoftBlock(Vector3.Zero, size, paint);
            // Slightly higher and deeper than the case, so the strap shows on its top, front and
            // back.
            b.Block(Vector3.Zero, new(1, size.Y + 0.15f, size.Z + 0.3f), Paints.Cream, 0);
            y += size.Y;
        }
    }

    public static void Crates(MeshBuilder b)
    {
        b.Block(Vector3.Zero, new(7), Paints.Decking);
        b.Put(crate => crate.Block(Vector3.Zero, new(5), Paints.Wood.As(Surface.Planks)), 0.5f, 7, 0, yaw: 25);
        using (b.At(0, 0, -7))
            b.Lathe([(2.2f, 0), (2.8f, 3.2f), (2.2f, 6.4f), (0, 6.4f)], Paint.Gloss(Paints.Blue), 8);
    }

    /// <summary>A string of little flags that sags between two points.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, float sag)
    {
        const float Pitch = 4.2f;
        // Halfway along, the curve has moved only half as far as its middle point, so doubling the
        // sag puts the string's lowest part the asked distance below a level line.
        var line = new Bezier(from, (from + to) / 2 - Vector3.UnitY * sag * 2, to);
        // Rounds down: a span of 20 holds four flags. Below 4.2 there are none, and the loop,
        // which divides by this count, does not run.
        var flags = (int)(Vector3.Distance(from, to) / Pitch);
        b.Tube(line.At, _ => 0.16f, Paints.Cream, steps: 6, sides: 3);
        for (var i = 0; i < flags; i++)
        {
            // Each flag takes 76% of its share of the curve, which leaves gaps between them.
            var (left, right) = (line.At((i + 0.12f) / flags), line.At((i + 0.88f) / flags));
            var (tip, cloth) = ((left + right) / 2 - Vector3.UnitY * 3.8f, Paint.Unlit(Paints.Brights.Nth(i).Lighter(0.1f)));
            // Drawn twice with opposite normals, so the thin cloth has a face for either side.
            foreach (var normal in (Vector3[])[Vector3.Cross(right - left, Vector3.UnitY), Vector3.Cross(left - right, Vector3.UnitY)])
                b.Triangle(new(left, normal, cloth), new(right, normal, cloth), new(tip, normal, cloth));
        }
    }

    /// <summary>A mast on each side of the line, tall enough to hang something clear of a jump from a roof. Gives their tops.</summary>
    public static (Vector3 From, Vector3 To) Masts(MeshBuilder b, float z, Paint first, Paint second)
    {
        var top = new Vector3(41, 80, z);
        foreach (var _ in b.BothSides())
        {
            b.StripedPole(top with { Y = 0 }, 0.9f, top.Y, 10, first, second);
            b.Ball(top + Vector3.UnitY, 1.8f, Paints.Gold, 8);
        }
        // The loop mirrors what is drawn, not the vector, so the second top is mirrored here by
        // hand. The +x one comes first.
        return (top, top with { X = -top.X });
    }

    public static void Pennant(MeshBuilder b, Vector3 foot, float height, Paint cloth)
    {
        b.Rod(foot, foot + Vector3.UnitY * height, 0.35f, Paints.Cream, sides: 4);
        // The cloth hangs from the rod's top down to 4 below it, so a shorter height would take it
        // under the foot.
        b.Extrude(foot + Vector3.UnitY * height, Outline.Of((0, 0), (7, -2), (0, -4)), 0.3f, cloth);
    }
}
