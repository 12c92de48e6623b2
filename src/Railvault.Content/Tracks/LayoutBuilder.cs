/*
 * Turns one LaneLayout into a node tree, with parts placed in units across and along the piece.
 * Build makes one builder per layout, walks the obstacles and then the prizes, and picks a prop or
 * template for each span. They all reach the tree through Place, which hangs loose parts on the
 * root and the rest in a group that a whole chain of ramp and trains shares. The root and the
 * groups belong to one layout, so a builder serves only one.
 */
using Railvault.Content.Tuning;
using Railvault.Core;
using Railvault.Run;

namespace Railvault.Content.Tracks;

/// <summary>Builds the obstacles and prizes of one layout of a piece.</summary>
internal sealed class LayoutBuilder
{
    /// <summary>
    /// Order matters: AddTrains takes as many of each entry as fit before it moves on, so a shorter
    /// train listed first would use up the room.
    /// </summary>
    private static readonly ImmutableArray<(int Cars, PropsType Kind)> TrainsLongestFirst =
    [
        (5, PropsType.trains_5),
        (3, PropsType.trains_3),
        (1, PropsType.trains_1),
    ];

    private readonly LaneLayout layout;
    private readonly Node root = new("layout");

    /// <summary>What a revive clears away as one: a ramp with its trains, or any other obstacle, and the prizes on them.</summary>
    private readonly Dictionary<(int Lane, int Cell), Node> groups = [];

    private LayoutBuilder(LaneLayout layout) => this.layout = layout;

    public static Node Build(LaneLayout layout, bool isMirrored)
    {
        var builder = new LayoutBuilder(layout);
        foreach (var obstacle in layout.Obstacles)
            builder.AddObstacle(obstacle);
        foreach (var prize in layout.Prizes)
            builder.AddPrize(prize);
        return isMirrored ? builder.root.With(new TrackObject()).With(new Mirror()) : builder.root;
    }

    private void AddObstacle(LaneSpan span)
    {
        switch (span.Obstacle)
        {
            case Obstacle.Train:
                AddTrains(span);
                break;
            case Obstacle.Ramp:
                Place(span, PieceBuilder.Slot(PropsType.train_ramp, span.Length), span.Near);
                break;
            case Obstacle.OncomingTrain:
                Place(span, OncomingTrain(span), span.Near);
                break;
            case Obstacle.Platform:
                Place(span, PropTemplates.Platform(span.Length), span.Near);
                break;
            // Must come before the default case: AddPrize skips this arc, so a plain hurdle here
            // would leave the cell without coins.
            case Obstacle.JumpBarrier when span.Prize == Prize.CoinArc:
                Place(span, PieceBuilder.Slot(PropsType.blocker_w_coins, span.Length + PropTemplates.LongestArcHalf), span.Middle);
                break;
            default:
                Place(span, PropTemplates.Hurdle(span.Obstacle), span.Middle);
                break;
        }
    }

    /// <summary>
    /// Fills the span greedily, with z carried over from one train size to the next. Seven cars
    /// become 5, 1 and 1, and nine become 5, 3 and 1. LaneLayout accepts only trains of whole cars.
    /// </summary>
    private void AddTrains(LaneSpan span)
    {
        var z = span.Near;
        foreach (var (cars, kind) in TrainsLongestFirst)
        {
            for (var length = cars * Dimensions.CarLength; z + length <= span.Far; z += length)
                Place(span, PieceBuilder.Slot(kind, length), z);
        }
    }

    // At the runner's own speed a train is passed in half its length: one cell for each car.
    private static Node OncomingTrain(LaneSpan span)
    {
        // LaneLayout lets through only 3 or 5 cells, so the cases without a 3 mean five. The prize
        // is that of the first cell and decides for the whole train.
        var kind = (span.Cells, span.Prize) switch
        {
            (3, Prize.None) => PropsType.trains_moving,
            (3, _) => PropsType.trains_3_moving_w_coins,
            (_, Prize.None) => PropsType.trains_5_moving,
            _ => PropsType.trains_5_moving_w_coins,
        };
        return PieceBuilder.Slot(kind, span.Length, new() { speed = 1, trainCount = span.Cells });
    }

    private void AddPrize(LaneSpan span)
    {
        var floor = layout.FloorOf(span);
        var (coinY, pickupY) = (floor + PieceSizes.CoinHeight, floor + PieceSizes.PickupHeight);
        switch (span.Prize)
        {
            // These props bring their own coins.
            case Prize.Coins when span.Obstacle == Obstacle.OncomingTrain:
            case Prize.CoinArc when span.Obstacle == Obstacle.JumpBarrier:
                break;
            case Prize.Coins when span.Obstacle == Obstacle.Ramp:
                AddRampCoins(span);
                break;
            case Prize.Coins:
                Place(span, PickupTemplates.CoinRow(span.Length), span.Near + PieceSizes.CoinSpacing / 2, coinY);
                break;
            case Prize.CoinArc:
                Place(span, PickupTemplates.CoinArc(), span.Middle, coinY);
                break;
            case Prize.RollingCoin:
                Place(span, PickupTemplates.Rolling(PickupTemplates.SingleCoin()), span.Middle, coinY);
                break;
            case Prize.PowerUp:
                Place(span, PieceBuilder.Slot(PropsType.randomPickup, span.Length), span.Middle, pickupY);
                break;
            case Prize.EventSpot:
                Place(span, CollectibleTemplates.EggPoint(), span.Near, pickupY);
                Place(span, CollectibleTemplates.PickupPoint(), span.Far - PieceSizes.CoinSpacing / 2, pickupY);
                break;
            case Prize.PogoStick:
                Place(span, PickupTemplates.PogoStick(), span.Middle, pickupY);
                AddSkyCoins(span);
                break;
        }
    }

    /// <summary>
    /// Lays coins one by one because each needs its own height. The surface rises evenly from 0 at
    /// the near end of the span, taken as the foot of the ramp, to half the roof height at half of
    /// RampLength.
    /// </summary>
    private void AddRampCoins(LaneSpan span)
    {
        for (var along = PieceSizes.CoinSpacing / 2; along < span.Length; along += PieceSizes.CoinSpacing)
        {
            var surface = Dimensions.RoofHeight * along / Dimensions.RampLength;
            Place(span, PickupTemplates.SingleCoin(), span.Near + along, surface + PieceSizes.CoinHeight + 1);
        }
    }

    /// <summary>Rows along the top of the pogo jump that weave over the lanes, between the rows that the jump lays itself.</summary>
    private void AddSkyCoins(LaneSpan stick)
    {
        const float RowLength = 75;
        var lane = stick.Lane;
        foreach (var share in (float[])[0.3f, 0.5f, 0.7f, 0.9f])
        {
            var height = RunTuning.PogoArc.Evaluate(share) * PieceSizes.PogoHeight + PieceSizes.CoinHeight + 2;
            var middle = stick.Middle + share * PieceSizes.PogoLength;
            Place(stick with { Lane = lane }, PickupTemplates.CoinRow(RowLength), middle - RowLength / 2, height);
            // From lane 1 the rows lie in lanes 1, 2, 1 and 0; from lane 0 in 0, 1, 2 and 1. Each
            // step goes to a neighbouring lane, and the share matters only when leaving the
            // middle.
            lane = lane == 1 ? (share < 0.6f ? 2 : 0) : 1;
        }
    }

    private void Place(LaneSpan span, Node part, float z, float y = 0)
    {
        if (span.Obstacle is Obstacle.None or Obstacle.Platform)
        {
            root.Add(part.At(span.X, y, z));
            return;
        }
        var group = GroupOf(span);
        // The group already stands at the lane's X and at the start of its chain, so both come off
        // here. In a chain from cell 2, at 60, a part at 180 gets a local Z of 120.
        group.Add(part.At(0, y, z - group.LocalPosition.Z));
    }

    private Node GroupOf(LaneSpan span)
    {
        // A ramp, its trains and the coins on them all yield the chain's first cell and so share
        // one key; a barrier yields its own cell.
        var start = layout.StartOfChain(span.Lane, span.Cell);
        if (!groups.TryGetValue((span.Lane, start), out var group))
        {
            group = new Node("obstacle").At(span.X, 0, start * PieceMap.CellLength).With(new SnapObject());
            groups[(span.Lane, start)] = group;
            root.Add(group);
        }
        return group;
    }
}
