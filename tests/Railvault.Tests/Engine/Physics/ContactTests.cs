/*
 * Checks how trigger volumes report overlaps and how rays find solids. The fixture puts a coin at
 * z = 20 inside a chunk and a probe on a moving runner, whose Entered and Exited events are
 * written into a shared log. Overlaps are worked out when the app steps, so the tests move things,
 * step, and then compare the log.
 */
using Railvault.Account;
using Railvault.Content.Tuning;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public sealed class ContactTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly CapsuleVolume probe = new() { Radius = 3, IsTrigger = true };
    private readonly BoxVolume coin = new() { Size = new(2), IsTrigger = true };
    private readonly List<string> heard = [];

    public ContactTests()
    {
        App.Scene.Add(new Node("runner").With(probe).With(new Mover()));
        App.Scene.Add(new Node("chunk").Add(new Node("coin").At(0, 0, 20).With(coin)));
        probe.Entered += other => heard.Add($"enter {other.Node.Name}");
        probe.Exited += other => heard.Add($"exit {other.Node.Name}");
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_overlap_is_told_once_when_it_begins_and_once_when_it_ends()
    {
        // The coin is 2 wide and the probe reaches 3 either way, so they touch from 17 through 23
        // and are apart by 26; the stops in between must add nothing to the log.
        GoTo(17, 18, 20, 23, 26, 30);
        Assert.Equal(["enter coin", "exit coin"], heard);
    }

    /// <summary>
    /// Both moves pass the coin in a single step. Forty units are treated as a flight and searched
    /// along the way, four hundred as a teleport that checks no path.
    /// </summary>
    [Theory]
    [InlineData(40, true), InlineData(400, false)]
    public void A_flight_finds_what_it_passes_within_a_frame_and_a_teleport_does_not(float z, bool finds)
    {
        GoTo(z);
        Assert.Equal(finds, heard.Contains("enter coin"));
    }

    [Fact]
    public void Switching_off_is_silent_and_switching_on_is_a_new_overlap()
    {
        GoTo(20);
        coin.Enabled = false;
        app.Step();
        coin.Enabled = true;
        app.Step();
        // Off and on again with no step in between still counts as a new overlap, both for the
        // coin's node and for the probe below.
        coin.Node.SetActive(false).SetActive(true);
        app.Step();
        probe.Enabled = false;
        probe.Enabled = true;
        app.Step();
        Assert.Equal(["enter coin", "enter coin", "enter coin", "enter coin"], heard);
    }

    [Fact]
    public void A_volume_follows_a_parent_that_is_moved_or_mirrored()
    {
        app.Step();
        var chunk = coin.Node.Parent!;
        coin.Node.At(20, 0, 0);
        // Mirroring the chunk turns the coin's local x of 20 into -20 in the world, exactly where
        // the probe is put. Lowering the chunk afterwards ends the overlap although the coin's own
        // node was not touched.
        chunk.At(0, 0, 9000).Scaled(-1, 1, 1);
        probe.Node.At(-20, 0, 9000);
        app.Step();
        chunk.At(0, -1000, 9000);
        app.Step();
        Assert.Equal(["enter coin", "exit coin"], heard);
    }

    [Fact]
    public void A_volume_that_an_earlier_listener_switched_off_is_not_told()
    {
        var second = App.Scene.Add(new Node("second").At(0, 0, 21)).Attach(new BoxVolume { IsTrigger = true });
        // Both volumes come within reach in the same step. The coin is told first, and this
        // listener then switches the second off before its turn.
        probe.Entered += _ => second.Enabled = false;
        GoTo(20);
        Assert.Equal(["enter coin"], heard);
    }

    [Fact]
    public void A_ray_finds_the_nearest_solid_and_passes_triggers()
    {
        App.Scene.Add(ObstacleVolumes.Ground());
        App.Scene.Add(ObstacleVolumes.Ramp().At(0, 0, -10));
        // The coin hangs in the ray's path above the ramp, so a ray that stopped at triggers would
        // report it instead.
        coin.Node.At(0, 30, 20);

        Assert.True(PhysicsWorld.Current.CastRay(new(0, 50, 20), -Vector3.UnitY, 100, out var hit));
        Assert.Equal("ramp", hit.Volume.Node.Name);
        Assert.Equal(Dimensions.RoofHeight / 2, hit.Point.Y, 0.01f);
        // Clear of the ramp, this ray ends at y = 10, so its length of 40 runs out before it meets
        // anything solid.
        Assert.False(PhysicsWorld.Current.CastRay(new(20, 50, 20), -Vector3.UnitY, 40, out _));
    }

    /// <summary>
    /// Takes one step per place, so the distance between neighbouring places is what the probe
    /// covers in a single frame.
    /// </summary>
    private void GoTo(params float[] places)
    {
        foreach (var z in places)
        {
            probe.Node.At(0, 0, z);
            app.Step();
        }
    }
}
