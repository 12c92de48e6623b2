using Railvault.Run;

namespace Railvault.Content.Tracks;

public enum Obstacle
{
    None,
    Train,
    Ramp,
    OncomingTrain,
    JumpBarrier,
    RollBarrier,
    StandardBarrier,
    Signal,
    Bush,
    PowerBox,
    Platform,
}

public enum Prize
{
    None,
    Coins,
    CoinArc,
    RollingCoin,
    PowerUp,
    EventSpot,
    PogoStick,
}

/// <summary>Neighbouring cells of one lane that hold the same thing.</summary>
public readonly record struct LaneSpan(Obstacle Obstacle, Prize Prize, int Lane, int Cell, int Cells)
{
    public float X => (Lane - 1) * Dimensions.LaneSpacing;

    public float Near => Cell * PieceMap.CellLength;

    public float Length => Cells * PieceMap.CellLength;

    public float Far => Near + Length;

    public float Middle => Near + Length / 2;
}

/// <summary>One arrangement of obstacles and prizes over a piece's three lanes.</summary>
public sealed class LaneLayout
{
    public const int Lanes = 3;
    public const int CellsPerCar = 2;

    /// <summary>A jump that starts this many cells or fewer behind a train starts on its roof.</summary>
    private const int RoofJumpCells = 2;

    private static readonly FrozenDictionary<char, (Obstacle Obstacle, Prize Prize)> Legend = new Dictionary<char, (Obstacle, Prize)>
    {
        ['.'] = (Obstacle.None, Prize.None),
        ['o'] = (Obstacle.None, Prize.Coins),
        ['^'] = (Obstacle.None, Prize.CoinArc),
        ['~'] = (Obstacle.None, Prize.RollingCoin),
        ['?'] = (Obstacle.None, Prize.PowerUp),
        ['e'] = (Obstacle.None, Prize.EventSpot),
        ['P'] = (Obstacle.None, Prize.PogoStick),
        ['#'] = (Obstacle.Train, Prize.None),
        ['$'] = (Obstacle.Train, Prize.Coins),
        ['@'] = (Obstacle.Train, Prize.PowerUp),
        ['/'] = (Obstacle.Ramp, Prize.None),
        ['%'] = (Obstacle.Ramp, Prize.Coins),
        ['<'] = (Obstacle.OncomingTrain, Prize.None),
        ['{'] = (Obstacle.OncomingTrain, Prize.Coins),
        ['j'] = (Obstacle.JumpBarrier, Prize.None),
        ['J'] = (Obstacle.JumpBarrier, Prize.CoinArc),
        ['r'] = (Obstacle.RollBarrier, Prize.None),
        ['R'] = (Obstacle.RollBarrier, Prize.Coins),
        ['b'] = (Obstacle.StandardBarrier, Prize.None),
        ['B'] = (Obstacle.StandardBarrier, Prize.Coins),
        ['-'] = (Obstacle.Platform, Prize.None),
        ['='] = (Obstacle.Platform, Prize.Coins),
        ['!'] = (Obstacle.Signal, Prize.None),
        ['*'] = (Obstacle.Bush, Prize.None),
        ['x'] = (Obstacle.PowerBox, Prize.None),
    }.ToFrozenDictionary();

    private readonly ImmutableArray<string> lanes;

    /// <exception cref="FormatException">The lanes hold an unknown character or something that cannot be built.</exception>
    public LaneLayout(ImmutableArray<string> lanes, string cues)
    {
        this.lanes = lanes;
        Cues = cues;
        foreach (char symbol in string.Concat(lanes).Where(symbol => !Legend.ContainsKey(symbol)))
            throw new FormatException($"'{symbol}' is not in the legend");

        Obstacles = [.. Spans(ObstaclesJoin).Where(span => span.Obstacle != Obstacle.None)];
        Prizes = [.. Spans(PrizesJoin).Where(span => span.Prize != Prize.None)];
        foreach (var span in Obstacles.Where(span => !CanBeBuilt(span)))
            throw new FormatException($"no {span.Obstacle} fits cells {span.Cell} to {span.Cell + span.Cells - 1} of lane {span.Lane}");
    }

    /// <summary>The tutorial's cues, one character a cell; empty for other pieces.</summary>
    public string Cues { get; }

    /// <summary>Whole trains, ramps and platforms and single barriers, each with the prize of its first cell.</summary>
    public ImmutableArray<LaneSpan> Obstacles { get; }

    /// <summary>Rows of coins and single prizes, each with the obstacle that it lies on or under.</summary>
    public ImmutableArray<LaneSpan> Prizes { get; }

    public Obstacle ObstacleAt(int lane, int cell) =>
        cell >= 0 && cell < lanes[lane].Length ? Legend[lanes[lane][cell]].Obstacle : Obstacle.None;

    /// <summary>The height of the surface from which a prize is reached.</summary>
    public float FloorOf(LaneSpan prize) =>
        prize.Obstacle switch
        {
            Obstacle.Train or Obstacle.OncomingTrain => Dimensions.RoofHeight,
            Obstacle.Platform => PieceSizes.PlatformHeight,
            Obstacle.None when prize.Prize == Prize.CoinArc && ObstacleAt(prize.Lane, prize.Cell - RoofJumpCells) == Obstacle.Train =>
                Dimensions.RoofHeight,
            _ => 0,
        };

    /// <summary>The cell where the chain of ramp and trains through this cell begins. A revive clears such a chain whole.</summary>
    public int StartOfChain(int lane, int cell)
    {
        while (ObstacleAt(lane, cell) is Obstacle.Train or Obstacle.Ramp && ObstacleAt(lane, cell - 1) is Obstacle.Train or Obstacle.Ramp)
            cell--;
        return cell;
    }

    private static bool ObstaclesJoin(char first, char next) =>
        Legend[first].Obstacle == Legend[next].Obstacle
        && Legend[first].Obstacle is Obstacle.Train or Obstacle.Ramp or Obstacle.OncomingTrain or Obstacle.Platform;

    private static bool PrizesJoin(char first, char next) => first == next && Legend[first].Prize == Prize.Coins;

    private IEnumerable<LaneSpan> Spans(Func<char, char, bool> joins)
    {
        for (int lane = 0; lane < Lanes; lane++)
        {
            string cells = lanes[lane];
            for (int start = 0, end = 1; start < cells.Length; start = end++)
            {
                while (end < cells.Length && joins(cells[start], cells[end]))
                    end++;
                var (obstacle, prize) = Legend[cells[start]];
                yield return new LaneSpan(obstacle, prize, lane, start, end - start);
            }
        }
    }

    private bool CanBeBuilt(LaneSpan span) =>
        span.Obstacle switch
        {
            Obstacle.Train => span.Cells % CellsPerCar == 0,
            Obstacle.Ramp => span.Length == Dimensions.RampLength && ObstacleAt(span.Lane, span.Cell + span.Cells) == Obstacle.Train,
            Obstacle.OncomingTrain => span.Cells is 3 or 5,
            _ => true,
        };
}
