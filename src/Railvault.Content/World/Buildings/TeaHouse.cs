/*
 * Builds pagoda-like halls and their lanterns. A hall is a stack of storeys on a plinth, each with
 * its own walls, posts and four-sided roof, finished with a gold spire. The roof comes from one
 * curved surface that is repeated by quarter turns, so its side edges must match from one turn to
 * the next. Lanterns are drawn downwards from the origin, so callers place them at the point they
 * hang from.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Timber halls under sweeping tiled roofs, and the lanterns that hang about them.</summary>
internal static class TeaHouse
{
    private static readonly Paint LanternPaper = 0xFF4A3C;

    public static readonly Paint Lacquer = 0xE8403A;

    private const float StoreyHeight = 19;

    /// <summary>Square storeys, each narrower than the one below, centred over the origin.</summary>
    public static Shape Hall(float width, int storeys, Paint tiles) =>
        b =>
        {
            b.Block(Vector3.Zero, new(width + 4, 2, width + 4), Paints.Rock.Lighter(0.4f));
            // Each storey is 0.82 as wide as the one below: 40, 32.8, then about 26.9. The 2 is
            // the plinth's height.
            for (var storey = 0; storey < storeys; storey++)
                b.Put(floor => Storey(floor, width * MathF.Pow(0.82f, storey), tiles), 0, 2 + storey * StoreyHeight, 0);
            // The top roof peaks at storeys * 19 + 8, so the spire starts 3 inside it and leaves
            // no gap.
            using (b.At(0, storeys * StoreyHeight + 5, 0))
                b.Lathe([(2, 0), (2.6f, 2), (1, 4), (1.5f, 5.5f), (0, 11)], Paints.Gold, 8);
        };

    public static void PaperLantern(MeshBuilder b)
    {
        b.Blob(
            new(0, -2.8f, 0),
            new(2.4f, 2, 2.4f),
            Paint.Unlit(LanternPaper),
            sides: b.IsFine ? 12
                : b.HasTrim ? 7
                : 4
        );
        if (b.HasTrim)
            b.Lathe([(0, -7.4f), (0.4f, -5.2f), (1.1f, -4.9f), (1.1f, -0.7f), (0, 0)], Paints.Gold, 5);
    }

    public static void LanternPost(MeshBuilder b)
    {
        b.Block(Vector3.Zero, new(1.3f, 24, 1.3f), Lacquer);
        b.Block(new(0, 22, 0), new(10, 1, 1), Paints.Iron);
        // Hung from the underside of the bar at 22, inside its half length of 5.
        foreach (var _ in b.BothSides())
            b.Put(PaperLantern, 3.8f, 22, 0);
    }

    private static void Storey(MeshBuilder b, float width, Paint tiles)
    {
        const float WallHeight = 14;
        b.Block(Vector3.Zero, new(width, StoreyHeight, width), Paints.Cream, 0);
        foreach (var side in b.Around(4))
        {
            b.Block(new(width / 2, 0, width / 2), new(2.2f, WallHeight, 2.2f), Lacquer);
            // Only two adjoining walls get screens; the other two stay bare.
            if (side is 0 or 3)
                b.Put(wall => Screens(wall, width), 0, 0, -width / 2);
            b.Put(eave => Eave(eave, width / 2, tiles), 0, WallHeight - 1, 0);
        }
        // Outside the loop, so each storey has a single lantern, off its +x front corner.
        b.Put(PaperLantern, width / 2 + 3.5f, WallHeight, -width / 2 - 3.5f);
    }

    private static void Screens(MeshBuilder b, float width)
    {
        b.Pane(new(0, 1.6f, -0.2f), width, 3.2f, Lacquer.Darker(0.15f), Lacquer);
        foreach (var _ in b.BothSides())
        {
            // The distance from the middle grows with the storey, 9.1 for a width of 40, but the
            // round window keeps its size.
            var centre = new Vector3(width / 4.4f, 7.6f, 0);
            b.Spot(centre - Vector3.UnitZ * 0.2f, 3.9f, Lacquer);
            b.Spot(centre - Vector3.UnitZ * 0.4f, 3.1f, Paint.Unlit(Paints.Butter));
            b.Pane(centre - Vector3.UnitZ * 0.6f, 0.5f, 6.4f, Lacquer);
            b.Pane(centre - Vector3.UnitZ * 0.6f, 6.4f, 0.5f, Lacquer);
        }
    }

    // One side of the roof: hollow in its slope, and swept up towards its corners.
    private static void Eave(MeshBuilder b, float half, Paint tiles)
    {
        // u runs along the eave and v from the eave in to the centre. Height climbs 12, but only 5
        // by halfway, which makes the hollow. The last term lifts the corners by 3.6 and fades
        // towards the middle and the top. At u = 0 and 1 the points lie on the diagonals, so
        // neighbouring sides join.
        Vector3 Point(float u, float v)
        {
            var (across, reach) = (u * 2 - 1, float.Lerp(half + 6.5f, 0, v));
            return new(across * reach, v * v * 4 + v * 8 + MathF.Pow(across, 4) * (1 - v) * (1 - v) * 3.6f, -reach);
        }

        var columns = 2 + 2 * (int)b.Detail;
        b.Sheet(columns, b.HasTrim ? 3 : 1, Point, tiles.As(Surface.Tile), Lacquer.Darker(0.35f), thickness: 0.5f);
        // Uses as many steps as the sheet has columns, so the trim bends where the roof's edge
        // does.
        if (b.HasTrim)
            b.Tube(t => Point(t, 0), _ => 0.7f, Paints.Yellow, columns, sides: 4);
    }
}
