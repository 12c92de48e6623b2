/*
 * Checks the built models and a running game against the numbers the game plays by. Obstacles are
 * measured at every detail against Dimensions, and scenery is searched vertex by vertex for points
 * in the space of the lanes or the flights. The last test lets an Autopilot run and holds the draw
 * list to limits on commands, triangles and allocations, counting triangles as the outlines and
 * copies make them.
 */
using Railvault.Content.Props;
using Railvault.Content.World;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Content;

public sealed class WorldArtTests
{
    /// <summary>
    /// The scenery test takes the first two of these, so it depends on the order of the enum's
    /// values.
    /// </summary>
    private static readonly Detail[] Details = Enum.GetValues<Detail>();

    /// <summary>
    /// The name is that of a public method of PropModels, which the test finds by reflection; then
    /// come the expected height and length.
    /// </summary>
    public static TheoryData<string, float, float> Obstacles =>
        new()
        {
            { nameof(PropModels.OncomingTrain), Dimensions.RoofHeight, Dimensions.CarLength },
            { nameof(PropModels.Train), Dimensions.RoofHeight, Dimensions.CarLength },
            { nameof(PropModels.Ramp), Dimensions.RoofHeight, Dimensions.RampLength },
            { nameof(PropModels.JumpBarrier), Dimensions.JumpBarrierTop, Dimensions.BarrierDepth },
            { nameof(PropModels.RollBarrier), Dimensions.RollBarrierTop, Dimensions.BarrierDepth },
            { nameof(PropModels.StandardBarrier), Dimensions.StandardBarrierTop, Dimensions.BarrierDepth },
        };

    [Theory, MemberData(nameof(Obstacles))]
    public void An_obstacle_looks_as_large_as_it_is_at_every_detail(string name, float height, float length)
    {
        using var app = new TestApp();
        var build = typeof(PropModels).GetMethod(name)!;
        for (var livery = 0; livery < PropModels.TrainLiveries; livery++)
        {
            // The builders differ in how many parameters they take, so the list is cut to fit. One
            // that takes no livery is built the same way in each round.
            object[] arguments = [1, livery];
            var model = (Node)build.Invoke(null, arguments[..build.GetParameters().Length])!;
            foreach (var bounds in Details.Select(detail => model.GetInChildren<MeshRenderer>()!.Mesh!.GetGeometry(detail).Bounds))
            {
                // The looks may differ a little from the size that counts: up to 1.7 narrower but
                // no wider than a lane, and from 0.3 lower to 2.2 higher.
                Assert.InRange(bounds.Size.X, Dimensions.ObstacleWidth - 1.7f, Dimensions.LaneSpacing);
                Assert.InRange(bounds.Max.Y, height - 0.3f, height + 2.2f);
                Assert.InRange(bounds.Max.Z, length - 1.5f, length + 2);
            }
        }
    }

    [Fact]
    public void No_scenery_reaches_into_the_lanes_or_up_into_the_flights()
    {
        // The middle of an outer lane plus half an obstacle, which is the furthest an obstacle in
        // the lanes extends sideways.
        const float LaneEdge = Dimensions.LaneSpacing + Dimensions.ObstacleWidth / 2;
        const float LowestFlight = 92;
        using var app = new TestApp();
        Func<Node>[] others =
        [
            Scenery.Quay,
            Scenery.GoodsYard,
            Scenery.Park,
            Scenery.Woods,
            Scenery.StationHall,
            Scenery.Bridge,
            Scenery.Tunnel,
            Scenery.TunnelMouth,
            Scenery.Gantry,
        ];
        // Pairs each district with 0 and 1: i = 0 gives (0, 0), 1 gives (0, 1) and 2 gives (1, 0).
        var streets = Enumerable.Range(0, Scenery.DistrictCount * 2).Select(i => Scenery.Street(i / 2, i % 2));
        var sections = streets.Concat(others.SelectMany(build => new[] { build(), build(), build() }));

        // Over the lanes, ground up to 2 and anything from 50 to 92 may stay, so a beam at 60
        // passes while one at 30 or 95 does not. Each vertex that intrudes yields its mesh's name,
        // hence Distinct below.
        var intruders =
            from renderer in sections.SelectMany(section => section.GetAllInChildren<MeshRenderer>())
            from detail in Details[..2]
            from vertex in renderer.Mesh!.GetGeometry(detail).Vertices.ToArray()
            let point = renderer.Node.ToWorld(vertex.Position)
            where MathF.Abs(point.X) < LaneEdge && point.Y is (> 2 and < 50) or > LowestFlight
            select renderer.Mesh!.Name;

        Assert.Empty(intruders.Distinct());
    }

    [Fact]
    public void A_run_keeps_to_the_budget_of_low_quality_and_its_draw_list_allocates_nothing()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        var (list, pilot) = (new DrawList { WaitsForMeshes = true }, new Autopilot());
        game.StartRun();
        for (var z = 100; z < 4000; z += 100)
        {
            pilot.RunTo(game, z);
            RenderScene.Current.Build(list);
            var commands = list.Commands.ToArray();
            Assert.InRange(commands.Length, 10, 140);
            // A command without a mesh counts as two triangles, and a skinned one counts its mesh
            // once whatever its Count. An outlined mesh of 500 triangles with a Count of 4 makes
            // 4000.
            Assert.InRange(commands.Sum(Triangles), 10_000, 120_000);
        }
        // Measured last, when the list has been filled many times, so that its first growth does
        // not count.
        Assert.Equal(0, Allocations.MedianPerCall(() => RenderScene.Current.Build(list)));
    }

    // A mesh is drawn once more for its outline.
    private static int Triangles(DrawCommand command) =>
        (command.Mesh?.GetGeometry(command.Detail).TriangleCount ?? 2)
        * (command.Kind == CommandKind.Skinned ? 1 : command.Count)
        * (command.Material.Outline > 0 ? 2 : 1);
}
