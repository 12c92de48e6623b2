/*
 * Builds a city plot: a brick verge, pavement, two towers from a shared list, street furniture and
 * a town behind. Place hands Build on as a delegate, and Build works through the plot from the
 * line outwards. The plot's number alone chooses the towers, so a plot looks the same each time it
 * is built.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>An avenue of tall pastel blocks.</summary>
internal static class Downtown
{
    private static readonly Paint Concrete = 0xD8D0F0;
    private static readonly Paint Masonry = 0xA090D0;

    private static readonly ImmutableArray<Tower> Towers =
    [
        new(Paints.Lilac, Paints.Yellow.Darker(0.05f), 4, "RADIO"),
        new(Paints.Peach, Paints.Teal, 2, "DINER"),
        new(Paints.Aqua, Paints.Pink, 3, "CINEMA"),
        new(Paints.Butter, Paints.Violet, 5, "FIZZ"),
        new(Paints.Coral, Paints.Blue, 3, "HOTEL"),
        new(Paints.Powder, Paints.Red, 2, "PIZZA"),
        new(Paints.Mint, Paints.Orange, 4, "ARCADE"),
    ];

    public static Place Place { get; } = new("downtown", 2, Build) { Ground = Ground.Concrete };

    private static void Build(MeshBuilder b, Plot plot)
    {
        // Kept in a variable because the tree is given the colour of the ground it stands on, and
        // the two must match.
        var pavement = Paints.Paving.Mix(Concrete, 0.75f);
        Verges.Wall(b, plot, Masonry.As(Surface.Brick), Paints.Yellow);
        Land.Band(b, Land.Edge, 220, pavement);
        Land.Band(b, 220, Land.Reach, Paints.Grass);
        for (var i = 0; i < 2; i++)
        {
            // Taking two towers per plot carries the list on from plot to plot: plot 1 shows
            // entries 2 and 3. The second stands 6 further back.
            b.Put(Towers.Nth(plot.Number * 2 + i).Build, 58 + i * 6, 0, 22.5f + i * 45, Plot.FacingLine);
            b.Put(Plants.Planter, 43, 0, 30 + i * 45);
        }
        b.Put(StreetFurniture.LampPost, 40.5f, 0, 8);
        Land.Plant(b, Trees.Maple, 47, 54, 0.7f, pavement);
        Hinterland.Town(b, plot, 128, tallest: 76);
    }
}
