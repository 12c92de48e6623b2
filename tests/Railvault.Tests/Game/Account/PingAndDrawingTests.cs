/*
 * Checks the shapes DrawTool builds on a scene node and the rule that PingProbe runs one probe at
 * a time. The drawing test reads the line's points and the mesh directly, with Degrees measuring
 * their angle from forward. The ping test steps the app until an answer arrives, because the
 * probe's time-out follows the game's clock.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Account;

public sealed class PingAndDrawingTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_sector_spans_its_angle_about_the_forward_direction_and_a_fill_is_a_fan()
    {
        var node = App.Scene.Add(new Node("Scope"));
        DrawTool.DrawSector(node, Vector3.Zero, 60, 3);
        var points = node.Require<LineStrip>().positions;
        // The first and last points are the centre, which leaves 98 on the arc. They start 30
        // degrees to one side and move 0.6 degrees each, so the last is at 30 - 97 × 0.6 = -28.2.
        Assert.Equal(100, points.Count);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (points[0], points[99]));
        Assert.Equal(3, points[1].Length(), 0.001f);
        Assert.Equal(30, Degrees(points[1]), 0.01f);
        Assert.Equal(28.2f, Degrees(points[98]), 0.01f);
        Assert.True(points[1].X * points[98].X < 0, "The two ends lie on either side of forward.");

        Assert.Equal([(0, 1, 2), (0, 2, 3)], DrawTool.FanTriangles(4));
        var mesh = DrawTool.DrawRectangleSolid(node, Vector3.Zero, 2, 1);
        Assert.Equal(("mesh", new Vector3(0, 0.1f, 0)), (mesh.Name, mesh.LocalPosition));
        Assert.Same(mesh, DrawTool.DrawCircleSolid(node, Vector3.Zero, 1));
    }

    [Fact]
    public void One_probe_lives_at_a_time_and_the_next_takes_the_long_time_out()
    {
        var answers = new List<int>();
        // Neither 0 nor a negative time-out is kept; the value reads back as 2.
        PingProbe.Timeout = 0;
        PingProbe.Timeout = -4;
        Assert.Equal(2, PingProbe.Timeout);
        PingProbe.CreatePing("127.0.0.1", answers.Add);
        PingProbe.CreatePing("127.0.0.1", _ => answers.Add(999));
        PingProbe.CreatePing("", answers.Add);

        // The probe gives up after its time-out on the game's clock, so an answer, or the lack of one, comes within it.
        app.AdvanceUntil(() => answers.Count > 0, maxSeconds: 5);
        app.Step();
        Assert.Single(answers);
        Assert.DoesNotContain(999, answers);
        Assert.Equal(20, PingProbe.Timeout);
    }

    /// <summary>
    /// The arc cosine drops the sign, so the side of forward has to be checked separately through
    /// X.
    /// </summary>
    private static float Degrees(Vector3 point) => MathF.Acos(Vector3.Dot(Vector3.Normalize(point), Vector3.UnitZ)) * 180 / MathF.PI;
}
