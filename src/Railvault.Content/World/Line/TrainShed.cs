/*
 * Builds one side of a station on a plot, with x measured outwards from the line, y upwards and z
 * along the plot. Half is the entry: it lays platform and ground, repeats a rib and a shop front
 * for each bay, then closes the roof with Glazing. Ribs and glass both follow Arch, so a change to
 * that curve moves them together. The constants at the top tie column, wall and roof to each
 * other.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>A station: platforms on both sides under an iron and glass roof, open along its ridge to let the sun in.</summary>
internal static class TrainShed
{
    private const float ColumnX = 47;
    private const float Spring = 52;
    private const float Rise = 28;
    private const float Bay = 45;
    private const float WallX = 66;

    private static readonly Paint Skylight = 0xA8E4FA;

    private static readonly ImmutableArray<string> Notices = ["TICKETS", "SUNQUAY", "CAFE", "WAY OUT", "PLATFORM 2", "NEWS"];

    public static void Half(MeshBuilder b, Plot plot)
    {
        Platform(b);
        Land.Band(b, WallX, Land.Reach, Paints.Grass);
        // The bays fill the plot exactly only if its length is a multiple of Bay; a length of 90
        // gives bays 0 and 1. The notices step by two per plot to match.
        for (var bay = 0; bay < Plot.Length / Bay; bay++)
        {
            using var place = b.At(0, 0, bay * Bay);
            Rib(b);
            b.Put(
                wall => Facade(wall, Notices.Nth(plot.Number * 2 + bay), plot.Dice.Pick(bay, Paints.Brights)),
                WallX,
                0,
                Bay / 2,
                Plot.FacingLine
            );
        }
        Glazing(b);
        b.Put(StreetFurniture.Bench, 55, 0, 22, Plot.FacingLine);
        b.Put(plot.IsRight ? StreetFurniture.Luggage : Plants.Planter, 44, 0, 66);
        // The bracket reaches 8 units out from x 39, so it ends at the column, and z 1.5 puts it
        // in the plane of the first rib.
        b.Put(hanging => HangingSign(hanging, plot), ColumnX - 8, 31, 1.5f);
        Hinterland.Town(b, plot, 112);
    }

    private static void Platform(MeshBuilder b)
    {
        const float Edge = 31.5f;
        // The brick stops at -0.5, inside the coping, which spans -0.95 to 0.15 and so hides the
        // joint.
        b.Box(
            new(Edge + 2, Land.RailLevel / 2 - 0.5f, Plot.Length / 2),
            new(2, -Land.RailLevel, Plot.Length),
            Paints.Brick,
            BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Right
        );
        b.Box(new(Edge + 2, -0.4f, Plot.Length / 2), new(4, 1.1f, Plot.Length), Paints.Cream, BoxFaces.Bottom | BoxFaces.Right);
        Land.Band(b, Edge + 3, Edge + 5.5f, Paints.Yellow);
        Land.Band(b, Edge + 5.5f, WallX, Paints.Paving.Mix(Paints.Rose, 0.3f));
    }

    private static void Rib(MeshBuilder b)
    {
        var paint = Paint.Gloss(Paints.Teal);
        using var place = b.At(0, 0, 1.5f);
        b.Cylinder(new(ColumnX, 0, 0), 2.6f, 8, paint.Darker(0.2f), 0.6f, 8);
        b.Rod(new(ColumnX, 8, 0), new(ColumnX, Spring, 0), 1.5f, paint, sides: b.IsFine ? 12 : 6);
        b.SoftBlock(new(ColumnX + 1, Spring - 2, 0), new(8, 2, 4.6f), Paints.Yellow);
        Gantry.Lattice(b, Arch, 10, paint, 1);
    }

    /// <summary>From the column (0) to the ridge (1).</summary>
    private static Vector3 Arch(float t, int level)
    {
        // A quarter turn: level 0 runs from (46, 52) to (0, 74) and level 1 from (51, 52) to (0,
        // 79), so the two chords stay 5 units apart at both ends.
        var (sin, cos) = MathF.SinCos(t * MathF.PI / 2);
        return new(cos * (ColumnX - 1 + level * 5), Spring + sin * (Rise - 6 + level * 5), 0);
    }

    private static void Glazing(MeshBuilder b)
    {
        // The share of the arch that is glazed. It ends near x 29, and from there to the ridge the
        // roof is open.
        const float Glazed = 0.62f;
        b.Sheet(3, 1, (u, v) => Arch(u * Glazed, 1) + new Vector3(0, 1, v * Plot.Length), Paint.Unlit(Skylight), thickness: 0.4f);
        // Four beams at the thirds of the glazed part, in step with the three divisions of the
        // sheet.
        for (var i = 0; i <= 3; i++)
            b.Beam(Arch(i * Glazed / 3, 1) + Vector3.UnitY, Arch(i * Glazed / 3, 1) + new Vector3(0, 1, Plot.Length), 1.5f, Paints.Cream);
        // Spans x 50 to 87, from the foot of the arch at 51 to past the backs of the facades at
        // 84.
        b.Box(
            new((ColumnX + WallX) / 2 + 12, Spring + 0.5f, Plot.Length / 2),
            new(WallX - ColumnX + 18, 2, Plot.Length),
            Paints.Coral.As(Surface.Tile)
        );
    }

    private static void Facade(MeshBuilder b, string notice, Paint accent)
    {
        // The front is at local z 0 and the body lies behind it, so details need a negative z to
        // stand proud of the wall.
        b.Block(new(0, 0, 9), new(Bay, Spring, 18), Paints.Butter.As(Surface.Brick), 0);
        b.Pane(new(0, 3, -0.2f), Bay, 6, Paints.Brick);
        b.Window(new(0, 37, 0), 22, 17, Paints.White, 7);
        b.Window(new(0, 9.5f, -0.2f), 15, 15, accent, 2);
        b.Sign(notice, new(0, 22.5f, -0.6f), 28, 6.5f, accent, Paints.White);
    }

    private static void HangingSign(MeshBuilder b, Plot plot)
    {
        b.Beam(new(-5, 7, 0), new(8, 7, 0), 0.8f, Paints.Iron);
        if (plot.Number % 3 == 0)
            b.Put(clock => StreetFurniture.ClockFace(clock, 4.6f), 0, 2, 0);
        else
            b.Sign(plot.IsRight ? "2" : "7", new(0, 2.6f, 0), 8, 8, Paints.Blue, Paints.White);
    }
}
