/*
 * Moves a mover over obstacle volumes one displacement at a time and checks where it ends up and
 * whether it has ground under it. xUnit builds a new instance of the class for each case, so each
 * begins with its own app, a ground and one mover on a node. A test places its obstacles, settles
 * the mover with Stand, then calls Move directly or through Run. The app itself is not stepped: a
 * motion is the distance for one call, so speeds are divided by 60 first.
 */
using Railvault.Content.Tuning;
using Railvault.Tests.Support;
using static Railvault.Run.Dimensions;

namespace Railvault.Tests.Engine;

public sealed class MoverTests : IDisposable
{
    /// <summary>What one frame of gravity pushes a standing runner down by.</summary>
    private const float Push = 0.056f;

    private readonly TestApp app = new();
    private readonly Mover mover = new()
    {
        Radius = MoverRadius,
        Height = MoverHeight,
        Center = new(0, MoverHeight / 2, 0),
        StepHeight = StepHeight,
    };

    public MoverTests()
    {
        // The app field is initialised before this body runs, and the scene used here depends on
        // it.
        App.Scene.Add(ObstacleVolumes.Ground());
        App.Scene.Add(new Node().With(mover));
    }

    private Vector3 Position => mover.Node.Position;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// At 700 a single call covers about 11.7 units, far more than a thin barrier is deep. The
    /// second value shifts the whole course along z: near 400,000 neighbouring floats lie 1/32
    /// apart, so positions there are coarse.
    /// </summary>
    public static TheoryData<float, float> SpeedsAndDistances =>
        new()
        {
            { 110, 0 },
            { 220, 0 },
            { 700, 0 },
            { 110, 400_000 },
            { 173, 400_000 },
            { 220, 400_000 },
            { 700, 400_000 },
        };

    [Theory, MemberData(nameof(SpeedsAndDistances))]
    public void Keeps_ground_speed_and_lane_over_a_platform_a_ramp_and_the_seams_between_roofs(float speed, float origin)
    {
        // The pieces join end to end: the platform covers 40 to 100 from the origin, the ramp
        // starts where it ends, and the trains follow at roof height.
        Place(ObstacleVolumes.Platform(new(18, 0.5f, 60)), 20, origin + 40);
        Place(ObstacleVolumes.Ramp(), 20, origin + 100);
        Place(ObstacleVolumes.Train(1), 20, origin + 100 + RampLength);
        Place(ObstacleVolumes.Train(3), 20, origin + 100 + RampLength + CarLength);
        Stand(20, origin);

        while (Position.Z < origin + 380)
        {
            var before = Position;
            mover.Move(new(0, -Push, speed / 60));
            Assert.True(mover.IsGrounded, $"lost the ground at {Position.Z - origin}");
            // The tolerance leaves room for one float step of 0.031 at the far origin. This check
            // also ends the loop if the mover gets stuck, since Position.Z would then never reach
            // the limit.
            Assert.Equal(speed / 60, Position.Z - before.Z, 0.04f);
            Assert.Equal(20, Position.X);
        }
        Assert.Equal(RoofHeight, Position.Y, 0.1f);
    }

    [Theory, MemberData(nameof(SpeedsAndDistances))]
    public void Stops_at_a_thin_barrier_and_slides_off_it_sideways(float speed, float origin)
    {
        Place(ObstacleVolumes.JumpBarrier(), 0, origin + 50);
        Stand(0, origin);

        Run(60, new(0, -Push, speed / 60));
        Assert.Equal(origin + 50 - MoverRadius, Position.Z, 0.15f);
        Assert.True(mover.IsGrounded);

        // The slowest case moves only 27.5 forward in these 15 frames, so the sideways part must
        // carry it clear of the barrier while the forward part is still blocked.
        Run(15, new(LaneSpacing / 15, -Push, speed / 60));
        Assert.True(Position.Z > origin + 52);
        Assert.Equal(0, Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(1, true), InlineData(2.5f, true), InlineData(3, true), InlineData(3.7f, false), InlineData(5, false)]
    public void Steps_onto_low_edges_only(float height, bool climbs)
    {
        Place(ObstacleVolumes.Platform(new(18, height, 200)), 0, 20);
        Stand(0, 0);
        Run(40, new(0, -Push, 110f / 60));
        Assert.Equal(climbs ? height : 0, Position.Y, 0.1f);
        // A climber loses no distance to the edge: 40 frames make 73.3. A blocked one rests a
        // radius short of the face at 20, so at 18.
        Assert.Equal(climbs ? 40 * 110f / 60 : 18, Position.Z, 0.1f);
    }

    [Fact]
    public void Crosses_the_gap_between_the_roofs_of_two_lanes_and_falls_off_their_end()
    {
        Place(ObstacleVolumes.Train(1), 0, 0);
        Place(ObstacleVolumes.Train(1), 20, 0);
        Stand(0, 5, RoofHeight);

        Run(15, new(LaneSpacing / 15, -Push, 2));
        Assert.True(mover.IsGrounded);
        Assert.Equal(20, Position.X, 0.01f);
        Assert.Equal(RoofHeight, Position.Y, 0.1f);

        // Push is a fixed distance and does not build up, so 15 frames lower the mover by 0.84 at
        // most and it is still in the air at the end.
        Run(15, new(0, -Push, 2));
        Assert.False(mover.IsGrounded);
    }

    [Fact]
    public void A_lane_snap_or_a_dive_does_not_tunnel_and_a_pause_keeps_the_ground()
    {
        Place(ObstacleVolumes.Wall(new(1, 30, 100)), 10, -50);
        Stand(0, 0);
        // One call asks for far more than the way to the wall and the ground. The wall's near face
        // is at 9.5, and the radius of 2 leaves the mover at 7.5.
        mover.Move(new(20, -500, 0));
        Assert.Equal(7.5f, Position.X, 0.1f);
        Assert.Equal(0, Position.Y, 0.1f);

        mover.Move(Vector3.Zero);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void Passes_under_a_barrier_as_a_ball_and_gets_out_when_it_grows_there()
    {
        Place(ObstacleVolumes.RollBarrier(), 0, 10);
        Stand(0, 0);
        (mover.Center, mover.Height) = (new(0, 2, 0), RollHeight);
        // Six frames of 1.95 make 11.7, so nothing held the ball back and it now lies just past
        // the barrier's near edge at 10.
        Run(6, new(0, -Push, 1.95f));
        Assert.Equal(11.7f, Position.Z, 0.01f);

        (mover.Center, mover.Height) = (new(0, MoverHeight / 2, 0), MoverHeight);
        // Unhindered, these frames would end at 31.7, so growing under the barrier may cost less
        // than 1.7 of the way and must not lift the mover.
        Run(10, new(0, -Push, 2));
        Assert.True(Position.Z > 30);
        Assert.Equal(0, Position.Y, 0.1f);
    }

    private static void Place(Node node, float x, float z) => App.Scene.Add(node.At(x, 0, z));

    private void Stand(float x, float z, float y = 0)
    {
        // Starts 5 above the wanted height and moves down by the same 5, so that the mover has met
        // its footing, and knows it is grounded, before the test begins.
        mover.Node.Position = new(x, y + 5, z);
        mover.Move(new(0, -5, 0));
    }

    private void Run(int frames, Vector3 motion)
    {
        for (var frame = 0; frame < frames; frame++)
            mover.Move(motion);
    }
}
