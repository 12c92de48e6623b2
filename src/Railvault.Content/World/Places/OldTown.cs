/*
 * Builds a street plot with three building slots, a promenade before them and a town behind. Build
 * numbers the slots on from plot to plot and fills each with a house from the list or, now and
 * then, with a Square. Promenade then adds the lamp, shrub, tree and stall or bench between wall
 * and houses. Dice keys are split between them: Square uses 0 and Promenade 1, so their colours
 * are rolled apart.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Gabled shops along a paved promenade.</summary>
internal static class OldTown
{
    private const float Frontage = 57;
    private const int HousesPerPlot = 3;

    private static readonly ImmutableArray<TownHouse> Houses =
    [
        new(Paints.Mint, Paints.Terracotta, Paints.Pink, 1, Gable.Plain, "SWEETS"),
        new(Paints.Coral, Paints.Slate, Paints.Green, 2, Gable.Stepped, "BOOKS"),
        new(Paints.Aqua, Paints.Clay, Paints.Red, 1, Gable.Bell, "BAKERY"),
        new(Paints.Lilac, Paints.Cobalt, Paints.Amber, 2, Gable.Mansard, "HATS"),
        new(Paints.Cream, Paints.Verdigris, Paints.Pink, 2, Gable.Dome, "MUSIC"),
        new(Paints.Sage, Paints.Terracotta, Paints.Violet, 2, Gable.Bell, "TOYS"),
        new(Paints.Rose, Paints.Heather, Paints.Blue, 1, Gable.Plain, "FISH"),
        new(Paints.Butter, Paints.Blue, Paints.Terracotta, 2, Gable.Plain, "KITES"),
        new(Paints.Peach, Paints.Verdigris, Paints.Teal, 1, Gable.Stepped, "TEA"),
        new(Paints.Powder, Paints.Pink, Paints.Orange, 2, Gable.Stepped, "BOOTS"),
        new(Paints.Mint, Paints.Heather, Paints.Blue, 1, Gable.Mansard, "POST"),
    ];

    public static Place Place { get; } = new("old town", 2, Build) { Ground = Ground.Soil };

    public static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Wall(b, plot, Paints.Brick, Paints.Teal);
        Land.Band(b, Land.Edge, 100, Paints.Paving);
        Land.Band(b, 100, Land.Reach, Paints.Grass);
        for (var i = 0; i < HousesPerPlot; i++)
        {
            // Slots are centred in equal thirds; with a length of 90 they stand at z 15, 45 and
            // 75. Plot 2 holds numbers 6, 7 and 8.
            var (number, z) = (plot.Number * HousesPerPlot + i, (i + 0.5f) * Plot.Length / HousesPerPlot);
            // Numbers 3, 10 and 17 become squares. Three slots in a row never hold two of them, so
            // a plot has at most one.
            if (number % 7 == 3)
                Square(b, plot, z);
            else
                b.Put(Houses.Nth(number).Build, Frontage + number % 2 * 3, 0, z, Plot.FacingLine);
        }
        Promenade(b, plot);
        Hinterland.Town(b, plot, 116);
    }

    private static void Square(MeshBuilder b, Plot plot, float z)
    {
        Land.Plant(b, Trees.Apple, Frontage + 16, z, 1.4f, Paints.Paving);
        b.Put(StreetFurniture.CafeTable(plot.Dice.Pick(0, Paints.Brights)), Frontage, 0, z - 4);
    }

    private static void Promenade(MeshBuilder b, Plot plot)
    {
        b.Put(StreetFurniture.LampPost, 40.5f, 0, 17);
        b.Put(Plants.FloweringShrub, 42.5f, 0, 80, Plot.FacingLine, 0.85f);
        // Whole-number division gives 0, 1, 3, 4 and 6 for plots 0 to 4, so the step along the
        // list varies between 1 and 2.
        Land.Plant(b, Trees.Broadleaves.Nth(plot.Number * 3 / 2), 46, 60, 0.72f, Paints.Paving);
        // The stall is drawn at every detail, but the bench that takes its spot on other plots
        // only with trim.
        if (plot.Number % 3 == 0)
            b.Put(StreetFurniture.FruitStall(plot.Dice.Pick(1, Paints.Brights)), 44.5f, 0, 36, Plot.FacingLine, 0.85f);
        else if (b.HasTrim)
            b.Put(StreetFurniture.Bench, 43, 0, 36, Plot.FacingLine);
    }
}
