/*
 * Fills the land behind the front row of a plot with simple houses, round trees or pines. The
 * three public methods differ just in the shape they hand to a shared scatter routine, which picks
 * the places and gives the shape its dice. Draws are keyed by a number: the scatter uses 0 and 1,
 * the choice of shape 5 and 6, the tree and the house 7 and 8. Keep new draws off the numbers in
 * use.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>The cheap rows behind the first: they are seen between roofs, and from the air.</summary>
internal static class Hinterland
{
    private const int Rows = 7;

    private static readonly ImmutableArray<Paint> Roofs = [Paints.Terracotta, Paints.Clay, Paints.Heather, Paints.Cobalt, Paints.Verdigris];

    public static void Town(MeshBuilder b, Plot plot, float from, float tallest = 34) =>
        Scatter(
            b,
            plot,
            from,
            dice =>
            {
                // About three in ten places get a tree; the rest get a house between half the
                // tallest height and the full one.
                if (dice.Range(5, 0, 1) < 0.3f)
                    DistantTree(b, dice);
                else
                    DistantHouse(b, dice, dice.Range(6, tallest / 2, tallest));
            }
        );

    public static void Groves(MeshBuilder b, Plot plot, float from) => Scatter(b, plot, from, dice => DistantTree(b, dice));

    public static void Pines(MeshBuilder b, Plot plot, float from) =>
        Scatter(
            b,
            plot,
            from,
            dice =>
            {
                var needles = Trees.Needles.Mix(Paints.Leaf, dice.Range(5, 0, 0.6f));
                using var size = b.At(Vector3.Zero, scale: dice.Range(6, 0.9f, 1.5f));
                // The upper cone starts at 24, below the 26 where the lower one ends, so its rim
                // overhangs like a tier of branches.
                b.Lathe([(17, 1), (7, 26), (12, 24), (0, 52)], needles, b.IsFine ? 9 : 6);
            }
        );

    // The rows stand ever farther apart, since from afar they close up.
    private static void Scatter(MeshBuilder b, Plot plot, float from, Action<Dice> shape)
    {
        for (var i = 0; i < Rows * 2; i++)
        {
            var (row, dice) = (i / 2, plot.Dice[i + 200]);
            // Two shapes share a row, one at z 16 to 29 and one at 61 to 74. The rows start at 0,
            // 49, 112, 189 and so on, each gap 14 wider than the last.
            using (b.At(from + row * (42 + row * 7) + dice.Range(0, 0, 16), 0, i % 2 * 45 + dice.Range(1, 16, 29)))
                shape(dice);
        }
    }

    private static void DistantTree(MeshBuilder b, Dice dice)
    {
        var radius = dice.Range(7, 12, 18);
        using var deep = b.FootTint(0.5f);
        // Cut 45 degrees below its middle, the dome ends at about 0.75 - 1.1 * 0.71 = -0.03 radii,
        // just in the ground, so it needs no trunk.
        b.Dome(
            new(0, radius * 0.75f, 0),
            new(radius, radius * 1.1f, radius),
            Paints.Leaf.Mix(Paints.YoungLeaf, dice.Range(8, 0, 0.8f)),
            sides: b.IsFine ? 12 : 7,
            fromPitch: -45
        );
    }

    private static void DistantHouse(MeshBuilder b, Dice dice, float height)
    {
        const float Width = 30;
        // The faces named are left out: the roof covers the top, and the bottom and back are
        // turned from the line.
        b.Box(new(0, height / 2, 0), new(Width, height, 26), dice.Pick(7, Paints.Pastels), BoxFaces.Top | BoxFaces.Bottom | BoxFaces.Far);
        using (b.At(0, height, 0, yaw: 90))
            b.Extrude(Vector3.Zero, Outline.Symmetric((15, 0), (0, 11)), Width + 3, dice.Pick(8, Roofs).As(Surface.Tile));
        // A house 34 high gets windows at 27 and 14, one 17 high just at 10. The panes stand 0.3
        // before the wall at -13 so that the two don't flicker.
        for (var y = height - 7; y > 5; y -= 13)
        {
            foreach (var _ in b.BothSides())
                b.Pane(new(7, y, -13.3f), 6, 7, Paints.DeepGlass, Paints.SkyGlass);
        }
    }
}
