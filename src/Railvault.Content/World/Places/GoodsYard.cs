/*
 * Builds a freight plot on concrete: three stacks of containers, one landmark, crates and a lamp,
 * with a town beyond. Each stack gets dice of its own, so their heights, colours and offsets
 * differ, while the plot's number picks the landmark.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Stacked containers, cranes and sheds behind a fence.</summary>
internal static class GoodsYard
{
    public static Place Place { get; } = new("goods yard", 2, Build) { Ground = Ground.Cinders };

    private static void Build(MeshBuilder b, Plot plot)
    {
        var concrete = Paints.Paving.Mix(Paints.Rock, 0.45f);
        Verges.Wall(b, plot, Paints.Rock.As(Surface.Brick), Paints.Orange);
        Land.Band(b, Land.Edge, 170, concrete);
        Land.Band(b, 170, Land.Reach, Paints.Grass);
        Stack(b, plot.Dice[0], 56, 22);
        Stack(b, plot.Dice[1], 74, 24);
        Stack(b, plot.Dice[2], 126, 60);
        b.Put(Landmark(plot.Number), 78, 0, 68);
        b.Put(StreetFurniture.Crates, 47, 0, 58);
        b.Put(StreetFurniture.LampPost, 40.5f, 0, 80);
        Hinterland.Town(b, plot, 190);
    }

    private static void Stack(MeshBuilder b, Dice dice, float x, float z)
    {
        // The limit is rolled again on each pass and relies on key 9 giving the same result every
        // time. It starts at 0.4, so there is at least one container, and grows with x: up to 2 at
        // x 56, 3 at 74 and 5 at 126.
        for (var level = 0; level < dice.Range(9, 0.4f, x / 28); level++)
            b.Put(Works.Container(dice.Pick(level, Paints.Brights)), x, level * 15.2f, z + dice.Range(level + 4, -2, 2));
    }

    private static Shape Landmark(int number) =>
        (number % 3) switch
        {
            0 => Works.Crane(number % 2 == 0 ? Paints.Yellow : Paints.Coral),
            1 => Works.WaterTower,
            _ => Farm.Shed(Paints.Brick, Paints.Teal, new(40, 28, 38), "DEPOT"),
        };
}
