/*
 * Builds two quite different plots behind the same wall, depending on the side of the line. The
 * right side gets Waterside, with a quay, piles and boats on lowered water; the left gets
 * Warehouses, with sheds and cranes on paving. Moored adds one boat that moves, on the right only,
 * and returns null on the left. Everything afloat uses Water as its height, so the surface and the
 * boats move together.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Warehouses on the left; on the right the quay wall, boats and a lighthouse.</summary>
internal static class Harbour
{
    private const float QuayEdge = 50;
    private const float Water = -9;

    private static readonly ImmutableArray<string> Trades = ["FISH", "ROPE", "SAILS", "SPICE", "NETS"];

    public static Place Place { get; } = new("harbour", 3, Build, Moored) { Ground = Ground.Boardwalk };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Wall(b, plot, Paints.Sandstone.Darker(0.1f).As(Surface.Brick), Paints.Blue);
        b.Put(StreetFurniture.LampPost, 40.5f, 0, 17);
        if (plot.IsRight)
            Waterside(b, plot);
        else
            Warehouses(b, plot);
    }

    private static void Waterside(MeshBuilder b, Plot plot)
    {
        Land.Band(b, Land.Edge, QuayEdge, Paints.Decking);
        Land.Water(b, QuayEdge, Water);
        // The piles stand on the water at -9 and are 13 tall, so their tops are at 4, above the
        // quay.
        for (var z = 6f; z < Plot.Length; z += 22.5f)
            b.Cylinder(new(QuayEdge, Water, z), 1.5f, 4 - Water, Paints.Bark, sides: b.HasTrim ? 7 : 4);
        b.Put(StreetFurniture.Crates, 44, 0, 60, scale: 0.7f);
        // Lighthouse and tug share the same stretch of water, so a plot gets one or the other;
        // plots 1 and 7 have the lighthouse.
        if (plot.Number % 6 == 1)
            b.Put(Boats.Lighthouse, 118, Water, 60);
        else
            b.Put(Boats.Tug, plot.Dice.Range(0, 120, 170), Water, 66, plot.Dice.Range(1, -30, 30));
        b.Put(Boats.Buoy, 100, Water, 8);
        b.Put(Boats.Sailor(plot.Dice.Pick(2, Paints.Brights)), plot.Dice.Range(3, 220, 400), Water, 30, 15, 1.2f);
    }

    private static void Warehouses(MeshBuilder b, Plot plot)
    {
        Land.Band(b, Land.Edge, 112, Paints.Paving);
        Land.Band(b, 112, Land.Reach, Paints.Grass);
        for (var i = 0; i < 2; i++)
        {
            // Numbers overlap between plots: the second building of plot 4 and the first of plot 5
            // both use 5. They share trade and colour but differ in surface and height, 34 against
            // 26.
            var number = plot.Number + i;
            var wall = Paints.Pastels.Nth(number).As(i == 0 ? Surface.Planks : Surface.Brick);
            // A crane takes the place of a shed. Plot 2 has it second and plot 3 has it first,
            // both from number 3.
            if (number % 4 == 3)
                b.Put(Works.Crane(Paints.Yellow), 84, 0, 23 + i * 45);
            else
                b.Put(
                    Farm.Shed(wall, Paints.Brights.Nth(number + 2).Darker(0.08f), new(36, 26 + i * 8, 42), Trades.Nth(number)),
                    78,
                    0,
                    23 + i * 45,
                    Plot.FacingLine
                );
        }
        b.Put(StreetFurniture.Crates, 48, 0, 48);
        Hinterland.Town(b, plot, 128);
    }

    private static Node? Moored(Plot plot) => plot.IsRight ? plot.Holding(MovingParts.Sailor(plot.Number), 76, Water, 36) : null;
}
