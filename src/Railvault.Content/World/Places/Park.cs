/*
 * Builds a park plot in strips from the line outwards: bank, narrow lawn with hedge and lamp, sand
 * path, then open lawn with trees and groves. Centrepiece fills the middle of the lawn with one of
 * three things by plot number. Balloon is separate from the mesh and adds a moving node on one
 * plot number in five, or null.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Lawns, hedges and blossom round a fountain or a bandstand, with a balloon overhead.</summary>
internal static class Park
{
    public static Place Place { get; } = new("park", 2, Build, Balloon) { Ground = Ground.Turf };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Bank(b, plot, Paints.Grass);
        Land.Band(b, Land.Edge + 3, 47, Paints.Grass);
        Land.Band(b, 47, 56, Paints.Sand);
        Land.Band(b, 56, Land.Reach, Paints.Grass);
        // The hedge is 5 wide, so at x 43.4 it ends at 45.9, before the path at 47. Along z it
        // covers 7 to 37, clear of the lamp at 46.
        b.Put(hedge => Plants.Hedge(hedge, 30), 43.4f, 0, 22);
        b.Put(Plants.FloweringShrub, 43.4f, 0, 66, Plot.FacingLine);
        b.Put(StreetFurniture.LampPost, 43.4f, 0, 46);
        // With a border of 7.5 the bed begins at 57.5, just beyond the path's edge at 56.
        b.Put(Plants.FlowerBed(plot.Dice.Pick(0, Paints.Petals)), 65, 0, 36);
        if (b.HasTrim)
            b.Put(StreetFurniture.Bench, 58, 0, 54, Plot.FacingLine);
        Centrepiece(b, plot);
        Land.Plant(b, Trees.Broadleaves.Nth(plot.Number + 1), 64, 12, 1.15f, Paints.Grass);
        // Doubling the number reaches only the even entries of the list, apple and maple, so
        // blossom is never picked here.
        Land.Plant(b, Trees.Broadleaves.Nth(plot.Number * 2), 104, 28, 1.5f, Paints.Grass);
        Hinterland.Groves(b, plot, 134);
    }

    private static void Centrepiece(MeshBuilder b, Plot plot)
    {
        if (plot.Number % 3 == 0)
            b.Put(Pavilions.Fountain, 76, 0, 68);
        else if (plot.Number % 3 == 1)
            b.Put(Pavilions.Bandstand, 80, 0, 66);
        else
            Land.Plant(b, Trees.Blossom, 70, 70, 1.45f, Paints.Grass);
    }

    /// <summary>
    /// Tests a remainder of 5 while Centrepiece uses 3, so the balloon appears over different
    /// centrepieces: the bandstand on plot 1, the fountain on plot 6.
    /// </summary>
    private static Node? Balloon(Plot plot) => plot.Number % 5 == 1 ? plot.Holding(MovingParts.Balloon(plot.Number), 90, 86, 20) : null;
}
