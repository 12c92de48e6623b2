/*
 * Searches the lane maps for unfair spots by running a RoutePlanner over courses that MapCourses
 * builds from their layouts. Most tests pass AssertNone a query that yields a sentence for each
 * flaw, and AssertNone fails with those sentences, named by piece and layout. WhereBlocked and
 * HasWay ask the planner for a way from given poses, while FlawOf checks spacing by cell numbers
 * alone. The last two tests stand apart: one counts the pieces on offer along a run, the other
 * feeds faulty text to LaneMapReader.
 */
using Railvault.Content.Tracks;
using Railvault.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Content;

/// <summary>Proves from the maps alone that the track is fair.</summary>
public class LaneMapTests
{
    /// <summary>
    /// FlawOf keeps this many cells clear at both ends of a piece. WhereBlocked relies on it by
    /// starting the runner up to FreeLength before z 0, on ground the piece before has left empty.
    /// </summary>
    private const int FreeCells = 3;
    private const float FreeLength = FreeCells * PieceMap.CellLength;
    /// <summary>
    /// Pieces whose Until is at or below this distance may have a lane that can be run without
    /// moving.
    /// </summary>
    private const float FirstBandEnd = 5000;

    /// <summary>
    /// Units ahead that a player has taken in: the horizon, less a quarter of a second at top speed to react and as much to dodge.
    /// </summary>
    private const float Sight = 200;

    /// <summary>
    /// Keep these in rising order, because HasWay takes the last as the top speed.
    /// </summary>
    private static readonly float[] Speeds = [110, 125, 140, 165, 195, 220];

    /// <summary>A good player: at most three swipes a second, each of which may be a tenth of a second early or late.</summary>
    private static Caution Human(float speed) => new(Margin: speed * 0.1f, RestFrames: 18);

    /// <summary>What the no-coin mode may ask for.</summary>
    private static Caution Expert => new(Margin: 4, RestFrames: 15);

    /// <summary>
    /// AssertNone looks at these kinds only, so the pieces for flights are not searched for ways
    /// through.
    /// </summary>
    private static IEnumerable<PieceMap> RunOn =>
        LaneMaps.All.Where(piece => piece.Kind is PieceKind.Ordinary or PieceKind.Start or PieceKind.Tutorial);

    [Fact]
    public void Every_piece_has_a_way_through_from_every_lane_at_every_speed() =>
        AssertNone((piece, layout) => WhereBlocked(piece, _ => MapCourses.Obstacles(layout), Human));

    [Fact]
    public void Every_piece_but_the_tutorial_has_a_way_that_touches_no_coin() =>
        AssertNone(
            (piece, layout) =>
                piece.Kind == PieceKind.Tutorial ? [] : WhereBlocked(piece, speed => MapCourses.WithCoins(layout, speed), _ => Expert)
        );

    /// <summary>
    /// The runner starts 240 units before the end of the cleared cells. Clearing drops whole chains
    /// of obstacles, so a ramp may vanish while a train it led onto, in a chain of its own,
    /// remains; the planner must still find a way at 220.
    /// </summary>
    [Fact]
    public void Clearing_the_way_after_a_revive_never_takes_the_only_ramp() =>
        AssertNone(
            (piece, layout) =>
                from cleared in Enumerable.Range(1, piece.Cells)
                from lane in Enumerable.Range(0, LaneLayout.Lanes)
                let start = new RunnerPose
                {
                    Z = cleared * PieceMap.CellLength - 240,
                    Lane = lane,
                    IsGrounded = true,
                }
                where !new RoutePlanner(MapCourses.Obstacles(layout, cleared)).Find(start, 220, piece.Length, Human(220))
                select $"with {cleared} cells cleared, from lane {lane}"
        );

    /// <summary>
    /// The last exit is the cell from which the end can no longer be reached, though it could from
    /// the cell before. It is a flaw if the runner can still get Sight units further from there,
    /// because the dead end then lay out of view when the choice had to be made. Cells begin at 1
    /// so that there is a cell before.
    /// </summary>
    [Fact]
    public void The_end_of_a_blind_alley_is_in_sight_from_its_last_exit() =>
        AssertNone(
            (piece, layout) =>
                from lane in Enumerable.Range(0, LaneLayout.Lanes)
                let planner = new RoutePlanner(MapCourses.Obstacles(layout))
                from cell in Enumerable.Range(1, piece.Cells - 1)
                where layout.ObstacleAt(lane, cell) == Obstacle.None
                where HasWay(planner, lane, cell - 1, piece.Length) && !HasWay(planner, lane, cell, piece.Length)
                where HasWay(planner, lane, cell, cell * PieceMap.CellLength + Sight)
                select $"lane {lane} from cell {cell}"
        );

    /// <summary>
    /// Here a way that is found is the flaw, unlike in the tests above. The endless rest keeps the
    /// planner from swiping, and the default Caution asks for no margin, so even a narrow escape
    /// counts. A piece without Until has no end and is therefore checked.
    /// </summary>
    [Fact]
    public void Past_the_first_band_no_lane_can_be_run_without_moving() =>
        AssertNone(
            (piece, layout) =>
                from lane in Enumerable.Range(0, LaneLayout.Lanes)
                where piece.Kind == PieceKind.Ordinary && (piece.Until ?? float.MaxValue) > FirstBandEnd
                from speed in Speeds
                let neverSwiping = new RunnerPose
                {
                    Lane = lane,
                    IsGrounded = true,
                    RestFramesLeft = int.MaxValue,
                }
                where new RoutePlanner(MapCourses.Obstacles(layout)).Find(neverSwiping, speed, piece.Length, new Caution())
                select $"lane {lane} at speed {speed}"
        );

    [Fact]
    public void Pieces_keep_the_room_that_their_neighbours_and_their_own_parts_need() =>
        AssertNone(
            (piece, layout) =>
                from span in layout.Obstacles
                let flaw = FlawOf(span, piece, layout)
                where flaw is not null
                select $"{span.Obstacle} at lane {span.Lane}, cell {span.Cell}: {flaw}"
        );

    [Fact]
    public void There_is_always_plenty_to_choose_from_and_enough_for_the_longest_flights()
    {
        var ordinary = LaneMaps.OfKind(PieceKind.Ordinary).ToList();
        Assert.True(ordinary.Count >= 40);
        // From is inclusive and Until exclusive, and a missing Until means no end. The steps fall
        // on 1, 101, 201 and so on, so 2401 still asks for 10 pieces and 2501 already asks for 14.
        for (var z = 1f; z < 60_000; z += 100)
            Assert.True(ordinary.Count(piece => piece.From <= z && z < (piece.Until ?? float.MaxValue)) >= (z < 2500 ? 10 : 14), $"at {z}");

        Assert.True(TotalLength(PieceKind.Jetpack) >= 14_000);
        Assert.True(TotalLength(PieceKind.Turbo1) >= 3600);
        Assert.True(TotalLength(PieceKind.Turbo2) >= 6000);
        // A piece counts once for each of its copies, so 500 units with 3 copies add 1500.
        static float TotalLength(PieceKind kind) => LaneMaps.OfKind(kind).Sum(piece => piece.Length * piece.Copies);
    }

    /// <summary>
    /// The faulty line takes the place of the middle lane, between two sound lanes of six cells.
    /// That is why five cells are refused for their number, while a line without bars is read as a
    /// setting.
    /// </summary>
    [Theory]
    [InlineData("|..Z...|", "'Z' is not in the legend")]
    [InlineData("|.###..|", "no Train fits cells 1 to 3")]
    [InlineData("|.//...|", "no Ramp fits")]
    [InlineData("|.<<<<.|", "no OncomingTrain fits")]
    [InlineData("|.....|", "three lanes of 6 cells")]
    [InlineData("speed 3", "is not a setting")]
    public void A_faulty_map_is_refused_with_its_place(string line, string complaint)
    {
        var text = $"piece odd\nscenery park\n|......|\n{line}\n|......|";
        var error = Assert.Throws<FormatException>(() => LaneMapReader.Read("test.track", text));
        Assert.Contains(complaint, error.Message);
        Assert.Contains("test.track", error.Message);
        Assert.Contains("odd", error.Message);
    }

    /// <summary>
    /// The queries are lazy, so Take(2) also ends the costly search of a layout after its second
    /// flaw. Layouts are numbered from 1 in the message.
    /// </summary>
    private static void AssertNone(Func<PieceMap, LaneLayout, IEnumerable<string>> flawsOf)
    {
        var flaws = RunOn
            .SelectMany(piece =>
                piece.Layouts.SelectMany((layout, index) => flawsOf(piece, layout).Take(2).Select(flaw => $"{piece} #{index + 1}: {flaw}"))
            )
            .ToList();
        Assert.True(flaws.Count == 0, string.Join("\n", flaws));
    }

    /// <summary>The runner enters on the ground, or drops off the last roof that the piece before may have.</summary>
    private static IEnumerable<string> WhereBlocked(PieceMap piece, Func<float, Course> courseAt, Func<float, Caution> cautionAt) =>
        from speed in Speeds
        let planner = new RoutePlanner(courseAt(speed))
        from lane in Enumerable.Range(0, LaneLayout.Lanes)
        from start in (RunnerPose[])[new() { Z = -FreeLength / 2, IsGrounded = true }, new() { Z = -FreeLength, Y = Dimensions.RoofHeight }]
        where !planner.Find(start with { Lane = lane }, speed, piece.Length, cautionAt(speed))
        select $"no way from lane {lane}, height {start.Y}, at speed {speed}";

    /// <summary>
    /// Uses the Expert caution, so a way that only a very good player could take still counts as a
    /// way.
    /// </summary>
    private static bool HasWay(RoutePlanner planner, int lane, int cell, float goal) =>
        planner.Find(
            new RunnerPose
            {
                Z = cell * PieceMap.CellLength,
                Lane = lane,
                IsGrounded = true,
            },
            Speeds[^1],
            goal,
            Expert
        );

    /// <summary>
    /// Gives the first rule that the span breaks, or null if it keeps them all.
    /// </summary>
    private static string? FlawOf(LaneSpan span, PieceMap piece, LaneLayout layout)
    {
        const int ApproachCells = 11;
        const int PogoCells = 24;
        var approach = Enumerable.Range(span.Cell, ApproachCells);
        // In a piece of 20 cells an obstacle may begin at cell 3 at the earliest and must end by
        // cell 17: two cells from cell 15 pass, three do not.
        if (span.Cell < FreeCells || span.Cell + span.Cells > piece.Cells - FreeCells)
            return "too near an end";
        // The lane must be free for 11 cells from the train's first, other oncoming trains
        // excepted. The approach may run into the next piece, but only over its free cells: in a
        // piece of 20, a train at cell 12 looks as far as cell 22 and passes, one at 13 reaches 23
        // and is refused.
        if (
            span.Obstacle == Obstacle.OncomingTrain
            && approach.Any(cell =>
                cell >= piece.Cells + FreeCells || layout.ObstacleAt(span.Lane, cell) is not (Obstacle.None or Obstacle.OncomingTrain)
            )
        )
            return "it would drive through something";
        if (span.Obstacle == Obstacle.Ramp && piece.Sections.Contains(Surroundings.Tunnel))
            return "it leads under a tunnel's roof";
        // Counts in whichever lane the obstacle stands. With a stick at cell 5, an obstacle that
        // ends beyond cell 29 is refused, even if it begins before.
        if (layout.Prizes.Any(prize => prize.Prize == Prize.PogoStick && span.Cell + span.Cells > prize.Cell + PogoCells))
            return "it stands where the pogo stick comes down";
        return null;
    }
}
