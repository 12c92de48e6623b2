/*
 * Builds a fairground plot with a picket fence, a booth, balloons, bunting and one ride. Build
 * takes the ride from Attractions by plot number. For the big wheel it draws only the stand, and
 * BigWheel supplies the turning part as a node at the same x and z.
 */
using Railvault.Content.Props;

namespace Railvault.Content.World;

/// <summary>Booths along a coloured fence, and one big ride on each plot.</summary>
internal static class Funfair
{
    private const float RideX = 88;
    private const float RideZ = 58;
    private const float WheelX = 96;
    /// <summary>
    /// Has to equal the length of Attractions, and the remainder tested in HasWheel has to be the
    /// index of WheelStand, which is 1. Otherwise the wheel would turn over another ride.
    /// </summary>
    private const int WheelEvery = 5;

    private static readonly ImmutableArray<Shape> Attractions =
    [
        Rides.BigTop(Paints.Red),
        Rides.WheelStand,
        Rides.HelterSkelter,
        Rides.Carousel,
        Rides.BigTop(Paints.Violet),
    ];

    private static readonly ImmutableArray<string> Wares = ["POPCORN", "HOOPLA", "PRIZES", "TOFFEE", "DARTS"];

    public static Place Place { get; } = new("funfair", 2, Build, BigWheel) { Ground = Ground.Candy };

    private static void Build(MeshBuilder b, Plot plot)
    {
        Verges.Bank(b, plot, Paints.Grass);
        Verges.Pickets(b, Paints.Brights);
        Land.Band(b, Land.Edge + 3, 44, Paints.Grass);
        Land.Band(b, 44, 124, Paints.Sand);
        Land.Band(b, 124, Land.Reach, Paints.Grass);
        // The wheel stands at x 96 and other rides at 80.
        b.Put(Attractions.Nth(plot.Number), HasWheel(plot) ? WheelX : RideX - 8, 0, RideZ);
        b.Put(Rides.Booth(Paints.Brights.Nth(plot.Number * 3), Wares.Nth(plot.Number)), 54, 0, 16, Plot.FacingLine);
        b.Put(Rides.BalloonBunch, 46, 0, 36);
        b.StripedPole(new(43, 0, 1), 0.6f, 28, 7, Paints.Red, Paints.White);
        b.Ball(new(43, 28.6f, 1), 1.3f, Paints.Gold);
        // Ends 1 past the plot, which is where the next plot of this kind has its own pole.
        StreetFurniture.Bunting(b, new(43, 27, 1), new(43, 27, Plot.Length + 1), sag: 7);
        Hinterland.Groves(b, plot, 146);
        if (plot.IsFirst)
            FlagsOverhead(b);
    }

    private static void FlagsOverhead(MeshBuilder b)
    {
        // Masts returns the two points between which the bunting is hung.
        var (from, to) = StreetFurniture.Masts(b, 46, Paints.Blue, Paints.White);
        StreetFurniture.Bunting(b, from, to, sag: 8);
    }

    private static bool HasWheel(Plot plot) => plot.Number % WheelEvery == 1;

    private static Node? BigWheel(Plot plot) => HasWheel(plot) ? plot.Holding(MovingParts.BigWheel(), WheelX, Rides.WheelHub, RideZ) : null;
}
