/*
 * Plays clips on a small rig, a hip with an arm below it, and reads the bones' positions after the
 * app has advanced. Run, roll and crash hold both bones at x 1, 2 and 3, so that a position tells
 * which clip or blend is applied. They differ in how they end: run loops, roll stops and crash
 * holds. Rise moves the hip alone, and some tests add clips of their own.
 */
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Engine;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Node hip = new Node("hip").At(0, 5);
    private readonly Node arm = new("arm");
    private readonly ClipPlayer player;

    public ClipPlayerTests()
    {
        player = new ClipPlayer(
            Holding("run", 1, ClipEnding.Loop),
            Holding("roll", 2, ClipEnding.Stop),
            Holding("crash", 3, ClipEnding.Hold),
            new ClipBuilder("rise", 25).Move("hip", t => new(0, 10 * t, 0)).Build()
        );
        App.Scene.Add(new Node("rig").Add(hip.Add(arm)).With(player));
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A clip's move is added to the rest pose, so the hip's y stays 5. Half of the fade has passed
    /// at 0.25 seconds, which puts x halfway between 1 and 3.
    /// </summary>
    [Fact]
    public void A_cross_fade_blends_from_the_rest_pose_and_disables_the_old_clip()
    {
        player.Play("run");
        player.CrossFade("crash", 0.5f);
        app.Advance(0.25f);
        Assert.Equal(2, hip.LocalPosition.X, 0.01f);
        Assert.Equal(5, hip.LocalPosition.Y);

        // Past both the fade and the length of crash, which still counts as playing because it
        // holds its last pose.
        app.Advance(2);
        Assert.False(player.IsPlaying("run"));
        Assert.True(player.IsPlaying("crash"));
        Assert.Equal(3, hip.LocalPosition.X, 0.01f);
    }

    /// <summary>
    /// The first clip lasts one second. At 0.95 the fade of 0.1 must not have begun, so it starts
    /// at the clip's end and not ahead of it; at 1.2 it is over. A clip that holds gives way like
    /// one that stops.
    /// </summary>
    [Theory]
    [InlineData("roll"), InlineData("crash")]
    public void A_queued_clip_waits_for_the_end_of_the_one_before(string first)
    {
        player.Play(first);
        player.CrossFadeQueued("run", 0.1f);
        app.Advance(0.95f);
        Assert.False(player.IsPlaying("run"));

        app.Advance(0.25f);
        Assert.True(player.IsPlaying("run"));
        Assert.False(player.IsPlaying(first));
    }

    [Fact]
    public void A_direct_play_drops_what_was_queued()
    {
        player.Play("roll");
        player.PlayQueued("run");
        player.CrossFade("crash");
        // Long enough for roll and crash to have ended, when a run still in the queue would have
        // started.
        app.Advance(3);
        Assert.False(player.IsPlaying("run"));
    }

    /// <summary>
    /// Roll has a channel for the hip too, but its mask is the arm, so the hip stays at the run's
    /// 1. Once roll stops, after 1.1 seconds, the arm falls back to the layer below.
    /// </summary>
    [Fact]
    public void An_upper_layer_moves_only_its_mask_and_hands_the_bones_back()
    {
        (player["roll"].Layer, player["roll"].Mask) = (2, arm);
        player.Play("run");
        player.Play("roll");
        app.Advance(0.5f);
        Assert.Equal((1, 2), (hip.LocalPosition.X, arm.LocalPosition.X));

        app.Advance(0.6f);
        Assert.False(player.IsPlaying("roll"));
        Assert.Equal(1, arm.LocalPosition.X);
    }

    /// <summary>
    /// With speed 0 the clip stays at its end, 5 + 10 = 15. At speed -2 a quarter of a second takes
    /// it back by half its length, to 10, and 0.3 seconds more carry it past its start, which
    /// disables it.
    /// </summary>
    [Fact]
    public void A_clip_can_be_frozen_scrubbed_and_played_backwards()
    {
        var rise = player["rise"];
        (rise.Enabled, rise.Weight, rise.Speed, rise.NormalizedTime) = (true, 1, 0, 1);
        app.Advance(1);
        Assert.Equal(15, hip.LocalPosition.Y, 0.01f);

        rise.Speed = -2;
        app.Advance(0.25f);
        Assert.Equal(10, hip.LocalPosition.Y, 0.01f);
        app.Advance(0.3f);
        Assert.False(rise.Enabled);
    }

    /// <summary>
    /// Event times are shares of the clip's length. In 2.2 laps the start is met three times and
    /// the middle twice. A second event of the same name at the same time is refused, as is one for
    /// a clip that the player lacks.
    /// </summary>
    [Fact]
    public void Events_fire_once_in_every_lap_from_the_first_frame()
    {
        List<int> heard = [];
        ClipEvent Step(float time, int foot) => new(time, "step", (_, argument) => heard.Add(argument), foot);
        Assert.True(player.TryAddEvent("run", Step(0, 1)));
        Assert.True(player.TryAddEvent("run", Step(0.5f, 2)));
        Assert.False(player.TryAddEvent("run", Step(0.5f, 3)));
        Assert.False(player.TryAddEvent("swim", Step(0, 4)));

        player.Play("run");
        app.Advance(2.2f);
        Assert.Equal([1, 2, 1, 2, 1], heard);
    }

    [Fact]
    public void Rebinding_takes_a_new_rest_pose_and_keeps_the_clip_going()
    {
        player.Play("run");
        app.Step();
        // The new rest pose is 0, 6, 0 and the run adds its 1 to it. An x of 2 would mean that the
        // run's own offset had been taken into the rest pose.
        player.Rebind(() => hip.LocalPosition += Vector3.UnitY);
        Assert.Equal(new Vector3(1, 6, 0), hip.LocalPosition);
    }

    [Fact]
    public void Keys_are_met_and_never_overshot()
    {
        // Key times are frames out of ten. A smooth curve through 4 and 4.1 that then turns down
        // to 0 could swing above 4.1.
        player.Add(
            new ClipBuilder("hop", 10).Move("arm", (0, Vector3.Zero), (2, new(0, 4, 0)), (3, new(0, 4.1f, 0)), (10, Vector3.Zero)).Build()
        );
        player.Play("hop");
        var heights = Enumerable
            .Range(0, 21)
            .Select(i =>
            {
                // Steps of half a frame, so that index 4 falls on frame 2, the key with height 4.
                // Sample poses the bones at the time just set.
                player["hop"].NormalizedTime = i / 20f;
                player.Sample();
                return arm.LocalPosition.Y;
            })
            .ToList();
        Assert.Equal(4, heights[4], 0.001f);
        Assert.All(heights, height => Assert.InRange(height, 0, 4.1001f));
    }

    /// <summary>
    /// The height changes at the last frame alone and the scale at the first alone, so a channel
    /// taken for still by its other frames would lose its one change.
    /// </summary>
    [Fact]
    public void A_channel_that_holds_still_keeps_its_pose_and_one_that_moves_only_at_its_end_still_moves()
    {
        var tilt = Rotations.Euler(new(0, 0, 30));
        player.Add(
            new ClipBuilder("reach", 10)
                .Turn("arm", _ => new(0, 0, 30))
                .Move("arm", t => t < 1 ? Vector3.Zero : new(0, 2, 0))
                .Scale("hip", t => t > 0 ? Vector3.One : new(3))
                .Build()
        );
        player.Play("reach");
        foreach (var (time, height, scale) in new[] { (0f, 0f, 3f), (0.5f, 0, 1), (1, 2, 1) })
        {
            player["reach"].NormalizedTime = time;
            player.Sample();
            Assert.Equal(tilt.Z, arm.LocalRotation.Z, 1e-5f);
            Assert.Equal(tilt.W, arm.LocalRotation.W, 1e-5f);
            Assert.Equal(height, arm.LocalPosition.Y, 1e-5f);
            Assert.Equal(scale, hip.LocalScale.X, 1e-5f);
        }
    }

    [Fact]
    public void Playing_and_fading_allocate_nothing()
    {
        // A cycle fades out of whatever the last one left playing and queues another clip, so that
        // starting, queueing and fading are measured as well as steady playing.
        void Cycle()
        {
            player.CrossFade("roll", 0.1f);
            player.CrossFadeQueued("run", 0.1f);
            for (var i = 0; i < 90; i++)
                app.App.Step();
        }

        Assert.Equal(0, Allocations.MedianPerCall(Cycle));
    }

    [Fact]
    public void An_animator_makes_its_calls_in_order_and_follows_its_flags()
    {
        List<string> calls = [];
        var animator = player.Node.Attach(
            new StateAnimator(
                new AnimatorState("idle") { Exits = [("Active", true, "warp")] },
                new AnimatorState("warp")
                {
                    Clip = player["rise"].Clip,
                    Next = "idle",
                    Cues = [(0, () => calls.Add("out")), (0.5f, () => calls.Add("in"))],
                }
            )
        );
        animator.SetFlag("Active", true);
        app.Advance(0.3f);
        // Warp has no exit that heeds the flag, so it plays to its end and goes on to idle by
        // Next.
        animator.SetFlag("Active", false);
        Assert.True(animator.IsIn("warp") && player.IsPlaying("rise"));

        app.Advance(1);
        Assert.True(animator.IsIn("idle"));
        Assert.Equal(["out", "in"], calls);
    }

    /// <summary>
    /// Twenty-five frames last one second, which the times in the tests rely on.
    /// </summary>
    private static Clip Holding(string name, float x, ClipEnding ending) =>
        new ClipBuilder(name, 25, ending).Move("hip", _ => new(x, 0, 0)).Move("arm", _ => new(x, 0, 0)).Build();
}
