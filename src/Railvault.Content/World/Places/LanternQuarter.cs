/*
 * Builds a plot with two tiled halls on a pale court, lantern posts and a blossom tree, with a
 * town behind. The plot's number varies the halls and their tiles. Only the first plot also gets
 * LanternsOverhead, which strings a cord of lanterns between two masts.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Tea houses and pagodas among blossom and red lanterns.</summary>
internal static class LanternQuarter
{
    private static readonly ImmutableArray<Paint> Tiles = [Paints.Verdigris, Paints.Amber, Paints.Cobalt];

    public static Place Place { get; } = new("lantern quarter", 2, Build) { Ground = Ground.Flagstones };

    private static void Build(MeshBuilder b, Plot plot)
    {
        var court = Paints.Paving.Mix(Paints.Cream, 0.5f);
        Verges.Wall(b, plot, Paints.Rock.Lighter(0.25f).As(Surface.Brick), TeaHouse.Lacquer);
        Land.Band(b, Land.Edge, 104, court);
        Land.Band(b, 104, Land.Reach, Paints.Grass);
        b.Put(TeaHouse.Hall(26, 1 + plot.Number % 2, Tiles.Nth(plot.Number)), 70, 0, 20, Plot.FacingLine);
        // Uses the next tile colour along, so the two halls on a plot differ.
        b.Put(TeaHouse.Hall(28, plot.Number % 3 == 0 ? 4 : 2, Tiles.Nth(plot.Number + 1)), 76, 0, 66, Plot.FacingLine);
        b.Put(TeaHouse.LanternPost, 43, 0, 8);
        b.Put(TeaHouse.LanternPost, 43, 0, 68);
        Land.Plant(b, Trees.Blossom, 48, 42, 0.85f, court);
        Hinterland.Town(b, plot, 124);
        if (plot.IsFirst)
            LanternsOverhead(b);
    }

    private static void LanternsOverhead(MeshBuilder b)
    {
        const int Lanterns = 8;
        var (from, to) = StreetFurniture.Masts(b, 26, TeaHouse.Lacquer, TeaHouse.Lacquer.Darker());
        // A curve passes only halfway to its middle control point, so lowering that by 12 makes
        // the cord sag 6.
        var cord = new Bezier(from, (from + to) / 2 - Vector3.UnitY * 12, to);
        b.Tube(cord.At, _ => 0.2f, Paints.Iron, Lanterns, sides: 3);
        // Starts at 1 and stops before 8, leaving the mast ends bare: seven lanterns. The cord has
        // as many steps, so each lantern hangs at a joint of the tube. The cast to float keeps the
        // division from giving 0.
        for (var i = 1; i < Lanterns; i++)
        {
            using (b.At(cord.At((float)i / Lanterns), scale: 1.2f))
                TeaHouse.PaperLantern(b);
        }
    }
}
