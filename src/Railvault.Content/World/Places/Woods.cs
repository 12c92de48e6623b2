/*
 * Lays mossy ground behind a bank and a fence, then fills six spots in two staggered rows with
 * trees or a shed, before adding the small plants by the line and the distant pines.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Pines close by the line, with boulders, toadstools and now and then a cabin.</summary>
internal static class Woods
{
    private static readonly Paint Moss = ((Paint)0x68BC48).As(Surface.Grass);

    public static Place Place { get; } = new("woods", 2, Build) { Ground = Ground.Turf };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Bank(b, plot, Moss);
        Verges.RailFence(b, Paints.Bark);
        Land.Band(b, Land.Edge + 3, Land.Reach, Moss);
        for (var i = 0; i < 6; i++)
        {
            var dice = plot.Dice[i];
            // Odd spots go 26 further out. Spot 3, for example, lands at x 81 to 89 and z 47 to
            // 55.
            var (x, z) = (55 + i % 2 * 26 + dice.Range(0, 0, 8), i * 15 + dice.Range(1, 2, 10));
            // Plots 0, 3, 6 and so on get a shed at spot 3 in place of a tree.
            if (i == 3 && plot.Number % 3 == 0)
                b.Put(Farm.Shed(Paints.Wood.As(Surface.Planks), Paints.Red, new(24, 16, 26)), x - 6, 0, z);
            else
                Land.Plant(b, (plot.Number + i) % 5 == 0 ? Trees.Maple : Trees.Pine, x, z, dice.Range(2, 1, 1.25f) + i % 2 * 0.4f, Moss);
        }
        b.Put(Plants.Toadstool, 46, 0, 22, scale: plot.Dice.Range(7, 0.8f, 1.3f));
        b.Put(Plants.Boulder, 47, 0, 50, plot.Number * 70);
        b.Put(Plants.Shrub, 47, 0, 80, Plot.FacingLine);
        Hinterland.Pines(b, plot, 112);
    }
}
