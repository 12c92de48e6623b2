/*
 * Draws boats, a buoy and a lighthouse into a MeshBuilder. Sailor and Tug start from the common
 * Hull and build upwards from its deck, while the buoy and the lighthouse are mostly turned
 * profiles stacked end to end. Sailor returns a shape for the paint it is given; the others have
 * fixed colours.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>What floats, with its waterline at y = 0 and its length along x.</summary>
internal static class Boats
{
    private static readonly Paint Sailcloth = 0xFFFAF0;
    private static readonly Paint Foam = 0xE0FAFF;

    public static Shape Sailor(Paint paint) =>
        b =>
        {
            // The deck lies at about 4.5 here, so the mast's foot at 4 is sunk into it.
            Hull(b, paint, new(15, 5, 5.5f));
            b.Rod(new(1, 4, 0), new(1, 39, 0), 0.5f, Paints.Wood, sides: 4);
            b.Extrude(Vector3.Zero, Outline.Of((0, 8), (-14, 8), (-9, 22), (0, 37)), 0.4f, Paint.Unlit(Sailcloth));
            b.Extrude(Vector3.Zero, Outline.Of((2, 7), (14, 7), (2, 33)), 0.4f, paint.Lighter(0.25f));
        };

    public static void Tug(MeshBuilder b)
    {
        Hull(b, Paints.Red, new(20, 7, 9));
        b.SoftBlock(new(3, 6, 0), new(14, 11, 10), Paints.Cream, 1.4f);
        b.SoftBlock(new(3, 16.6f, 0), new(16, 1.6f, 12), Paints.Blue, 0.7f);
        b.StripedPole(new(-8, 6, 0), 3, 18, 3, Paints.Yellow, Paints.Iron);
        foreach (var _ in b.BothFaces())
            b.Put(side => side.Window(new(0, 12.6f, -5), 7, 3.6f, Paints.Iron), 3 * _, 0, 0);
    }

    public static void Buoy(MeshBuilder b)
    {
        // Starts below the waterline, so that no gap opens at the water.
        b.Lathe([(3.4f, -1), (3.4f, 1.4f), (1.8f, 2), (1.3f, 5)], Paint.Gloss(Paints.Red), 8);
        b.Lathe([(1.3f, 5), (0.8f, 8), (0, 8)], Paints.White, 8);
        b.Ball(new(0, 8.8f, 0), 1.1f, Paints.Lamplight);
    }

    public static void Lighthouse(MeshBuilder b)
    {
        // An odd count makes both the lowest and the highest band white.
        const int Bands = 5;
        const float BandHeight = 12;
        b.Put(Plants.Boulder, 0, -2, 0, scale: 3.6f);
        // Holds to the end of the method, so all heights below count from 12.
        using var top = b.At(0, 12, 0);
        using (b.FootTint(0.1f))
        {
            // Each band begins at the radius where the last one ended: the first narrows from 11
            // to 10.1, the second from 10.1.
            for (var i = 0; i < Bands; i++)
                b.Lathe(
                    [(11 - i * 0.9f, i * BandHeight), (10.1f - i * 0.9f, (i + 1) * BandHeight)],
                    i % 2 == 0 ? Paints.White : Paints.Red
                );
        }
        // Adds to the shift above: 12 + 5 * 12 puts the gallery at 72.
        using var gallery = b.At(0, Bands * BandHeight, 0);
        b.Cylinder(Vector3.Zero, 9.5f, 2, Paints.Iron);
        b.Lathe([(5, 2), (5, 10)], Paints.Lamplight);
        b.Lathe([(0, 10), (7, 10), (4.6f, 14), (0, 17.5f)], Paint.Gloss(Paints.Red));
    }

    /// <summary>
    /// Turns a round bowl of radius 1 and stretches it, so X and Z are half the length and width,
    /// but Y is the full height: (15, 5, 5.5) gives a hull 30 long, 5 high and 11 wide.
    /// </summary>
    private static void Hull(MeshBuilder b, Paint paint, Vector3 size)
    {
        using var stretched = b.Scaled(size.X, size.Y, size.Z);
        var sides = b.IsFine ? 20 : 10;
        // The foam's inner edge at 0.7 lies inside the hull, which is wider there, so no water
        // shows between them.
        b.Lathe([(1.14f, 0.05f), (0.7f, 0.06f)], Paint.Unlit(Foam), sides);
        b.Lathe([(0.76f, 0), (0.97f, 0.75f)], Paint.Gloss(paint), sides);
        b.Lathe([(0.97f, 0.75f), (1, 1), (0.88f, 1)], Paints.White, sides);
        b.Lathe([(0.88f, 1), (0, 0.9f)], Paints.Decking, sides);
    }
}
