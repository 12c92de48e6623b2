/*
 * Translates the spans of a LaneLayout into the blocks a RoutePlanner steers around. Obstacles
 * turns obstacle spans into blocks through BlockOf, and WithCoins adds a small block for each coin
 * that CoinsOf places. Coin arcs stretch with the speed, so a course with coins holds for one
 * speed only.
 */
using Railvault.Content.Tracks;
using Railvault.Content.Tuning;
using Railvault.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Content;

/// <summary>Turns a lane map into the route planner's course, with the piece starting at z 0.</summary>
internal static class MapCourses
{
    public static Course Obstacles(LaneLayout layout, int clearedCells = 0)
    {
        // An obstacle goes by the start of its chain, not by its own cell. With 5 cells cleared, a
        // chain that starts at cell 4 is left out whole, even where it reaches past cell 5. With 0
        // nothing is left out.
        var course = new Course();
        foreach (var span in layout.Obstacles.Where(span => layout.StartOfChain(span.Lane, span.Cell) >= clearedCells))
            course.Add(span.Lane, BlockOf(span));
        return course;
    }

    /// <summary>The obstacles, and the coins as things to keep away from.</summary>
    public static Course WithCoins(LaneLayout layout, float speed)
    {
        var course = Obstacles(layout);
        // Halved because the block extends this far to both sides of the coin's middle.
        var reach = PieceSizes.CoinReach / 2;
        foreach (var prize in layout.Prizes)
        {
            foreach (var (z, height) in CoinsOf(prize, speed))
            {
                var y = layout.FloorOf(prize) + height + PieceSizes.CoinHeight;
                course.Add(prize.Lane, new Block(BlockKind.Coin, z - reach.Z, z + reach.Z, y - reach.Y, y + reach.Y));
            }
        }
        return course;
    }

    private static IEnumerable<(float Z, float Height)> CoinsOf(LaneSpan prize, float speed)
    {
        // Comes to about 0.894 times the speed: 98 units at 110 and 197 at 220. The arc is centred
        // on the prize, so its coins spread as the speed grows.
        var jumpLength = speed * 2 * MathF.Sqrt(2 * 20f / 200);
        return prize.Prize switch
        {
            Prize.Coins => Steps(PieceSizes.CoinSpacing / 2, prize.Length)
                .Select(along =>
                    (prize.Near + along, prize.Obstacle == Obstacle.Ramp ? 1 + along * Dimensions.RoofHeight / prize.Length : 0)
                ),
            Prize.CoinArc => Steps(PieceSizes.ArcBegin * jumpLength, PieceSizes.ArcEnd * jumpLength)
                .Select(along => (prize.Middle - jumpLength / 2 + along, 20 * CoinJumpCurve.NormalizedJumpCurve(along / jumpLength))),
            Prize.RollingCoin => [(prize.Middle, 0)],
            _ => [],
        };
    }

    /// <summary>
    /// The start is included and the end is not. A spacing of 10 from 5 until 25 would give 5 and
    /// 15, and a start at or past the end gives nothing.
    /// </summary>
    private static IEnumerable<float> Steps(float from, float until)
    {
        for (var along = from; along < until; along += PieceSizes.CoinSpacing)
            yield return along;
    }

    /// <summary>
    /// Trains, ramps and platforms fill their whole span, the others only their own depth. An
    /// obstacle not named here is given the size of a power box.
    /// </summary>
    private static Block BlockOf(LaneSpan span) =>
        span.Obstacle switch
        {
            Obstacle.Train or Obstacle.OncomingTrain => new(BlockKind.Roof, span.Near, span.Far, 0, Dimensions.RoofHeight),
            Obstacle.Ramp => new(BlockKind.Ramp, span.Near, span.Far, 0, Dimensions.RoofHeight),
            Obstacle.Platform => new(BlockKind.Roof, span.Near, span.Far, 0, PieceSizes.PlatformHeight),
            Obstacle.JumpBarrier => Hurdle(span, Dimensions.BarrierDepth, 0, Dimensions.JumpBarrierTop),
            Obstacle.RollBarrier => Hurdle(span, Dimensions.BarrierDepth, Dimensions.BarrierClearance, Dimensions.RollBarrierTop),
            Obstacle.StandardBarrier => Hurdle(span, Dimensions.BarrierDepth, Dimensions.BarrierClearance, Dimensions.StandardBarrierTop),
            Obstacle.Signal => Hurdle(span, ObstacleVolumes.LightSignalSize.Z, 0, ObstacleVolumes.LightSignalSize.Y),
            Obstacle.Bush => Hurdle(span, ObstacleVolumes.BushSize.Z, 0, ObstacleVolumes.BushSize.Y),
            _ => Hurdle(span, ObstacleVolumes.PowerBoxSize.Z, 0, ObstacleVolumes.PowerBoxSize.Y),
        };

    /// <summary>
    /// Begins at the middle of the span and extends forward from there; it is not centred on it.
    /// </summary>
    private static Block Hurdle(LaneSpan span, float depth, float bottom, float top) =>
        new(BlockKind.Hurdle, span.Middle, span.Middle + depth, bottom, top);
}
