/*
 * Builds a country plot: a grass bank and fence, a yard, ridged fields and groves beyond. The
 * plot's number modulo 3 decides what stands in the yard: a mill, a barnyard or a pasture. The
 * mill is split in two, with its tower in the mesh from Build and its turning sails in a node from
 * Sails. Both ask HasMill and measure from Yard, which keeps them together.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Fields in stripes, with barns, mills and sheep.</summary>
internal static class Farmland
{
    private static readonly Paint Wheat = 0xF5CE50;
    private static readonly Paint Cabbage = 0x7AC840;
    private static readonly Paint Lavender = 0xB090E8;
    private static readonly Paint Lettuce = 0xA8DC50;
    private static readonly Paint Stubble = 0xE8A860;

    private static readonly Vector3 Yard = new(76, 0, 52);
    /// <summary>
    /// Must stay below the crop paints, since static fields are set in written order.
    /// </summary>
    private static readonly ImmutableArray<Paint> Crops = [Wheat, Cabbage, Lavender, Lettuce, Stubble];

    public static Place Place { get; } = new("farmland", 2, Build, Sails) { Ground = Ground.Straw };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Bank(b, plot, Paints.Grass);
        Verges.RailFence(b, Paints.Cream);
        // The yard's grass ends at 104, where Fields begins; the two figures have to change
        // together.
        Land.Band(b, Land.Edge + 3, 104, Paints.Grass);
        Fields(b, plot);
        if (HasMill(plot))
            b.Put(Farm.Mill, Yard.X, 0, Yard.Z);
        else if (plot.Number % 3 == 1)
            Barnyard(b);
        else
            Pasture(b, plot);
        // Two staggered rows at x 45.5 and 49.5, just behind the fence at 41.5.
        for (var i = 0; i < 5; i++)
            b.Put(Plants.Sunflower, 45.5f + i % 2 * 4, 0, 6 + i * 6, 30, plot.Dice.Range(i, 0.9f, 1.25f));
        b.Put(Farm.HayBale, 52, 0, 80, 25);
        Hinterland.Groves(b, plot, 250);
    }

    private static void Fields(MeshBuilder b, Plot plot)
    {
        const int Furrows = 6;
        const float Furrow = 20;
        var crop = plot.Dice.Pick(9, Crops).As(Surface.Grass);
        // Each furrow climbs 3.5 over 10 units and falls again over the next 10. Six of them cover
        // x 104 to 224, and both slopes share the bright crop colour at the crest.
        for (var i = 0; i < Furrows; i++)
        {
            var x = 104 + i * Furrow;
            Land.Slope(b, new(x, 0), new(x + Furrow / 2, 3.5f), crop.Darker(0.2f), crop);
            Land.Slope(b, new(x + Furrow / 2, 3.5f), new(x + Furrow, 0), crop, crop.Darker(0.2f));
        }
        // A separate key lets the far field have a crop of its own, which may by chance be the
        // same one.
        Land.Band(b, 104 + Furrows * Furrow, Land.Reach, plot.Dice.Pick(10, Crops).Mix(Paints.Grass, 0.6f).As(Surface.Grass));
    }

    private static void Barnyard(MeshBuilder b)
    {
        b.Put(Farm.Shed(Paints.Terracotta.As(Surface.Planks), Paints.Slate, new(32, 22, 40)), Yard.X - 4, 0, Yard.Z + 6);
        b.Put(Farm.Silo, Yard.X + 21, 0, Yard.Z - 6);
    }

    private static void Pasture(MeshBuilder b, Plot plot)
    {
        Land.Plant(b, Trees.Apple, Yard.X - 4, Yard.Z + 14, 1.35f, Paints.Grass);
        // The sheep stand on a diagonal, from (52, 48) to (78, 22), clear of the tree at (72, 66).
        for (var i = 0; i < 3; i++)
            b.Put(Farm.Sheep, 52 + i * 13, 0, 48 - i * 13, plot.Dice[i].Range(0, -60, 20));
    }

    private static bool HasMill(Plot plot) => plot.Number % 3 == 0;

    private static Node? Sails(Plot plot) =>
        HasMill(plot) ? plot.Holding(MovingParts.MillSails(), Yard.X, Farm.MillHub.Y, Yard.Z + Farm.MillHub.Z) : null;
}
