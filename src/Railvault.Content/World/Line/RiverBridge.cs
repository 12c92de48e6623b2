/*
 * Models the bridge itself and the river beside it. The span is built in the section's space,
 * where y = 0 is the floor of the line, but the waters in a plot's space, which lies 5 higher, so
 * the same sea level is written differently in the two. The bow function feeds both the lattice
 * and the hangers, which keeps them joined.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>One span of a bowstring bridge over open water. Its bows stand beside the lanes, and nothing crosses over them.</summary>
internal static class RiverBridge
{
    private const float Length = Scenery.SectionLength;
    private const float BowX = 35;
    private const float Rise = 62;
    private const int Hangers = 12;

    private static readonly Paint Girder = Paint.Gloss(0xFF6A58);

    public static void Span(MeshBuilder b)
    {
        foreach (var _ in b.BothSides())
        {
            b.Box(new(BowX, -1, Length / 2), new(4, 8, Length), Girder, BoxFaces.Bottom);
            b.Box(new(BowX, 3.4f, Length / 2), new(5, 0.9f, Length), Paints.Cream, BoxFaces.Bottom);
            // With two bays to a hanger, hanger i meets the lattice at joint 2i, and the even
            // joints lie on the lower chord.
            Gantry.Lattice(b, Bow, 2 * Hangers, Girder, 1.6f);
            // Starts at 1 and stops before the last, since at its ends the bow is already down at
            // y = 3 and a hanger would have no length.
            for (var i = 1; i < Hangers; i++)
                b.Rod(Bow((float)i / Hangers, 0), Bow((float)i / Hangers, 0) with { Y = 3 }, 0.45f, Paints.White);
            // Stands the pier on the water, at 5 - 18 = -13 in the section's space.
            b.Put(Pier, BowX + 2, Plot.Level + Land.SeaLevel, 5);
        }
    }

    public static void Waters(MeshBuilder b, Plot plot)
    {
        Land.Water(b, BowX);
        b.Put(
            plot.Number % 3 == 0 ? Boats.Tug : Boats.Sailor(plot.Dice.Pick(0, Paints.Brights)),
            plot.Dice.Range(1, 75, 130),
            Land.SeaLevel,
            45,
            plot.Dice.Range(2, 30, 150)
        );
        b.Put(Boats.Sailor(plot.Dice.Pick(3, Paints.Brights)), plot.Dice.Range(4, 180, 380), Land.SeaLevel, 30, 70, 1.2f);
        b.Put(Boats.Buoy, plot.Dice.Range(5, 52, 64), Land.SeaLevel, 75);
    }

    /// <summary>
    /// A parabola: the lower chord is at 3 at both ends and at 65 in the middle, the upper one 7
    /// above. It spans the whole section, so the bows of neighbouring spans meet.
    /// </summary>
    private static Vector3 Bow(float t, int level) => new(BowX, 3 + level * 7 + 4 * t * (1 - t) * Rise, t * Length);

    private static void Pier(MeshBuilder b)
    {
        b.SoftBlock(Vector3.Zero, new(10, 34, 13), Paints.Sandstone.As(Surface.Brick), 0.9f);
        b.SoftBlock(new(0, 34, 0), new(11.6f, 1.8f, 14.6f), Paints.Cream);
        b.Put(StreetFurniture.Lantern, 0, 35.8f, 0, scale: 1.7f);
    }
}
