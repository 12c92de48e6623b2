/*
 * Plays short runs step by step and checks how the runner moves, how input becomes moves and how
 * the camera follows him under roofs and past trains. A test picks a track from TestGame,
 * sometimes places obstacles relative to the runner, sends keys, swipes or raw pointer events, and
 * then compares positions and GameStats. Many expectations count exact frames, and sending a swipe
 * itself advances the game, so an added step or gesture shifts the numbers after it.
 */
using Railvault.Content.Tuning;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public sealed class RunningTests
{
    private static Character Runner => Character.Instance;
    /// <summary>
    /// X runs across the track, with the lanes at -20, 0 and 20, Y is the height and Z the distance
    /// run.
    /// </summary>
    private static Vector3 Position => Runner.Node.Position;

    [Fact]
    public void Speed_rises_for_200_seconds_then_holds_and_metres_score()
    {
        using var game = TestGame.OnEmptyTrack();
        // Speed follows 110 + 0.55 for each second: 111.1 after 2 seconds, 165 after 100 and 220
        // after 200, where it stays.
        foreach (var (seconds, speed) in new[] { (2, 111.1f), (100, 165), (200, 220), (210, 220) })
        {
            game.AdvanceUntil(() => Game.Instance.GetDuration() >= seconds, maxSeconds: 120);
            Assert.Equal(speed, Game.Instance.currentLevelSpeed, 0.1f);
        }

        // A metre is 8 units, so a runner at 880 has done 110 metres. The empty track gives no
        // coins, which leaves metres times multiplier as the whole score.
        Assert.Equal(MathF.Round(Runner.z / 8), GameStats.Instance.meters);
        Assert.Equal(GameStats.Instance.meters * PlayerInfo.Instance.scoreMultiplier, GameStats.Instance.score);
    }

    [Theory]
    [InlineData(Key.Left, -1, 0), InlineData(Key.A, -1, 0), InlineData(Key.Right, 1, 0), InlineData(Key.D, 1, 0)]
    [InlineData(Key.Up, 0, 1), InlineData(Key.W, 0, 1)]
    public void A_key_moves_the_runner_in_the_step_that_reads_it(Key key, int across, int up)
    {
        using var game = TestGame.OnEmptyTrack();
        game.Step(5);
        // No step follows the press before the position is read, so a key that took effect one
        // step late would fail here.
        game.Press(key);
        Assert.Equal(across, MathF.Sign(Position.X));
        Assert.Equal(up, Position.Y > 1 ? 1 : 0);
    }

    [Fact]
    public void A_drag_swipes_once_as_soon_as_it_is_long_enough_and_two_taps_start_a_board()
    {
        using var game = TestGame.OnEmptyTrack();
        var start = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        // Three hundredths of the screen height is enough to count as a swipe, while the pointer
        // is still down.
        var reach = App.Screen.Height * 0.03f;

        App.Input.PressPointer(start);
        App.Input.MovePointer(start + new Vector2(reach, 0));
        game.Step(2);
        Assert.True(Position.X > 0);

        // The same touch goes on far to the left. Having swiped once it must not swipe again, so
        // he ends in the right lane at 20 and not back in the middle.
        App.Input.MovePointer(start - new Vector2(4 * reach, 0));
        App.Input.ReleasePointer(start);
        game.Advance(0.5f);
        Assert.Equal(20, Position.X);

        // A drag that goes as far up as across is taken as a jump.
        game.Drag(start, start + new Vector2(reach, reach));
        Assert.True(Runner.isJumping);

        game.Click(start);
        // Two clicks 0.4 seconds apart are two single taps and start no board; only the quick pair
        // below does.
        game.Advance(0.4f);
        game.Click(start);
        Assert.False(Hoverboard.Instance.isActive);
        game.DoubleClick(start);
        Assert.True(Hoverboard.Instance.isActive);
    }

    [Fact]
    public void Two_quick_changes_cross_the_track_evenly_in_half_a_second()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Left);
        // Lets him settle in the left lane, so that the crossing starts from exactly -20.
        game.Advance(0.25f);

        game.Swipe(SwipeDir.Right);
        game.Swipe(SwipeDir.Right);
        // The two swipes have used the first two frames. From there X grows by 4/3 a frame: -16 at
        // frame 3, 0 at frame 15 and 20 at frame 30, with no halt in the middle lane.
        for (var frame = 3; frame <= 30; frame++)
        {
            game.Step();
            Assert.Equal(-20 + frame * 40f / 30, Position.X, 0.01f);
        }
        // Three changes are counted: the one to the left and the two that cross the track.
        Assert.Equal((2, 0, 3), (Runner.trackIndex, Runner.trackMovement, GameStats.Instance.trackChanges));
    }

    [Fact]
    public void A_change_that_turns_back_overshoots_and_ends_in_its_lane()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Right);
        game.Step(5);
        game.Swipe(SwipeDir.Left);
        game.Step(12);
        // Coming back from the right he swings 5 to 12 units past the middle, and two frames later
        // he stands exactly on it.
        Assert.InRange(Position.X, -12, -5);
        game.Step(2);
        Assert.Equal(0, Position.X);
    }

    [Fact]
    public void The_edge_of_the_track_trips_him_once_however_often_he_swipes_at_it()
    {
        using var game = TestGame.InFullStride();
        // The first swipe takes him to the left lane; the other three push against the edge while
        // he is still stumbling, and must not kill him.
        for (var swipe = 0; swipe < 4; swipe++)
        {
            game.Swipe(SwipeDir.Left);
            game.Advance(0.4f);
        }
        Assert.True(Runner.isStumbling);
        Assert.False(Game.Instance.isDead);
        Assert.Equal(-20, Position.X);
    }

    [Fact]
    public void A_jump_is_20_high_leaves_the_camera_level_and_can_be_asked_for_before_landing()
    {
        using var game = TestGame.InFullStride();
        var cameraHeight = CharacterCamera.Instance.Node.Position.Y;
        game.Swipe(SwipeDir.Up);
        // Measuring the peak also plays 0.7 seconds of the jump, so the next swipe is made shortly
        // before he lands.
        Assert.Equal(20, game.PeakWithin(0.7f), 1f);
        Assert.Equal(cameraHeight, CharacterCamera.Instance.Node.Position.Y, 0.01f);

        game.Swipe(SwipeDir.Up);
        // The second jump is only remembered at this point. It is counted once he has touched the
        // ground, within the next 0.3 seconds.
        Assert.Equal(1, GameStats.Instance.jumps);
        game.Advance(0.3f);
        Assert.Equal(2, GameStats.Instance.jumps);
    }

    [Fact]
    public void A_roll_dives_out_of_a_jump_and_ends_with_its_clip()
    {
        using var game = TestGame.InFullStride();
        game.Swipe(SwipeDir.Up);
        game.Advance(0.4f);
        game.Swipe(SwipeDir.Down);
        game.Advance(0.25f);
        // Only 0.65 seconds have passed since the jump began, when an undisturbed one would still
        // be in the air, so being on the ground proves the dive.
        Assert.True(Runner.isRolling && Runner.characterController.IsGrounded);

        game.Advance(0.45f);
        Assert.False(Runner.isRolling);
        // The collider has to be back at full height, or he would go on passing under things that
        // should stop a standing runner.
        Assert.Equal(Dimensions.MoverHeight, Runner.characterController.Height);
        Assert.Equal(1, GameStats.Instance.rollsCenterTrack);
    }

    [Fact]
    public void The_camera_dips_no_deeper_in_a_long_tunnel_and_stays_under_a_low_roof()
    {
        using var game = TestGame.OnEmptyTrack();
        Running.Instance.tunnelDelta = -20;
        var end = TestGame.Place(ObstacleVolumes.Cover(length: 900, height: 30).With(new Tunnel()), ahead: 10).Position.Z + 900;
        // Gives him time to get under the roof, so that the heights below are taken inside the
        // tunnel only.
        game.Advance(0.4f);

        List<float> heights = [];
        for (; Runner.z < end; game.Step())
            heights.Add(CharacterCamera.Instance.Node.Position.Y);
        // The lowest point is the camera's usual 33 less the tunnel's 20. The highest is 27, three
        // units under the roof at 30.
        Assert.Equal(13, heights.Min(), 0.1f);
        Assert.Equal(27, heights.Max(), 0.1f);
    }

    [Fact]
    public void The_camera_rises_out_of_a_train_that_its_dip_in_a_tunnel_would_take_it_into()
    {
        using var game = TestGame.OnEmptyTrack();
        Running.Instance.tunnelDelta = -20;
        TestGame.Place(ObstacleVolumes.Cover(length: 900, height: 60).With(new Tunnel()), ahead: 10);
        // The train is placed only once the camera is down in its dip, since a camera at its usual
        // height would not test the way out.
        game.AdvanceUntil(() => CharacterCamera.Instance.Node.Position.Y < 16);

        // It starts 70 units behind the runner in the lane to his left, where the low camera is
        // about to pass.
        var train = TestGame.Place(ObstacleVolumes.Train(cars: 1), ahead: -70, Runner.trackIndexTarget - 1);
        var camera = CharacterCamera.Instance.Node;
        var (min, max) = train.Require<Volume>().WorldBounds;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            var (x, y, z) = (camera.Position.X, camera.Position.Y, camera.Position.Z);
            // The box is widened by 1.5 units at both ends and on top, so a camera that almost
            // touches the train fails as well.
            Assert.False(
                x > min.X && x < max.X && z > min.Z - 1.5f && z < max.Z + 1.5f && y < max.Y + 1.5f,
                $"{camera.Position} is in the train"
            );
        }
        game.Advance(0.5f);
        Assert.True(camera.Position.Y < 20, "It dips again past the train.");
    }

    /// <summary>
    /// The train fills the second group of the left lane. The four distances lie around its end,
    /// where the swipe takes him behind its last part as seen from the camera.
    /// </summary>
    [Theory]
    [InlineData(330), InlineData(340), InlineData(350), InlineData(360)]
    public void Leaving_for_a_lane_just_as_its_train_ends_keeps_the_runner_in_sight(float swipeAt)
    {
        using var game = TestGame.OnTrack("......|######|......|......", "......|......|......|......", "......|......|......|......");
        game.RunTo(swipeAt);
        game.Swipe(SwipeDir.Left);
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            var camera = CharacterCamera.Instance.Node.Position;
            var head = Runner.Node.Position + Vector3.UnitY * Dimensions.MoverHeight;
            var sight = head - camera;
            // The ray stops one unit short of his head, so that what it hits lies between the two,
            // and a volume that is not solid does not count as hiding him.
            var isHidden =
                PhysicsWorld.Current.CastRay(camera, Vector3.Normalize(sight), sight.Length() - 1, out var hit) && hit.Volume.IsSolid;
            Assert.False(isHidden, $"{hit.Volume?.Node.Name} hides him from {camera} at {head}");
        }
    }

    [Fact]
    public void The_camera_ducks_smoothly_for_as_long_as_it_is_under_a_roof_however_high_he_jumps()
    {
        using var game = TestGame.OnEmptyTrack();
        var camera = CharacterCamera.Instance.Node;
        Runner.isJumpingHigher = true;
        var start = TestGame.Place(ObstacleVolumes.Cover(length: 300, height: 34), ahead: 60).Position.Z;
        // Runs on for 150 units beyond the 300 of the roof, so that the rise after it is held to
        // the same limit as the dip.
        while (Runner.z < start + 450)
        {
            var before = camera.Position.Y;
            // The swipe also advances the game, so every turn asks for another jump and the camera
            // is compared from one swipe to the next. Under the roof of 34 it must keep three
            // units clear, hence the limit of 31 with a little tolerance.
            game.Swipe(SwipeDir.Up);
            Assert.Equal(before, camera.Position.Y, 2.5f);
            if (camera.Position.Z > start && camera.Position.Z < start + 300)
                Assert.InRange(camera.Position.Y, 0, 31.01f);
        }
    }

    [Fact]
    public void A_touch_whose_start_was_missed_is_no_swipe_from_the_last_tap()
    {
        using var game = TestGame.InFullStride();
        var centre = new Vector2(App.Screen.Width, App.Screen.Height) / 2;
        game.Click(centre);
        game.Crash();
        // The revive comes just before the pointer goes down, 100 pixels left of the last tap.
        // Measured from that old tap the touch would look like a swipe to the left, and he would
        // leave X = 0.
        Revive.Instance.SendRevive();
        App.Input.PressPointer(centre - new Vector2(100, 0));
        game.Advance(0.3f);
        App.Input.ReleasePointer(centre - new Vector2(100, 0));
        game.Advance(0.3f);
        Assert.Equal(0, Position.X);
    }

    [Fact]
    public void A_pause_stops_everything_and_takes_no_input_and_development_keys_are_dead()
    {
        using var game = TestGame.OnEmptyTrack();
        game.Press(Key.M);
        // The pause then catches him in a jump, so a game that went on moving would show in his
        // height as well as in the distance.
        game.Swipe(SwipeDir.Up);
        Game.Instance.TriggerPause(true);
        var (place, duration) = (Position, Game.Instance.GetDuration());

        game.Swipe(SwipeDir.Left);
        game.Press(Key.Space);
        game.Advance(2);
        Assert.Equal((place, duration), (Position, Game.Instance.GetDuration()));

        Game.Instance.TriggerPause(false);
        game.Advance(1);
        // The swipe made during the pause must not be carried out afterwards, and neither the M
        // pressed before nor the space bar may have left a modifier.
        Assert.Equal((0, 0), (Position.X, Game.Instance.Modifiers.Count));
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run()
    {
        // The lists are compared entry by entry, so the runs have to agree after every move and
        // not just at the end.
        Assert.Equal(Play(seed: 7), Play(seed: 7));
        Assert.NotEqual(Play(seed: 7), Play(seed: 8));

        static List<(Vector3, int, int)> Play(int seed)
        {
            using var game = new TestGame(seed, prepare: TestGame.SkipTutorial);
            game.StartRun();
            // Random moves soon lead into obstacles; an ultimate runner breaks through them, which
            // keeps all 80 moves in one run.
            Game.Instance.playerType = Game.PlayerType.Ultimate;
            // The moves come from a source with a fixed seed of its own, so two traces can differ
            // only through the seed of the game.
            var hands = new RandomSource(1);
            List<(Vector3, int, int)> trace = [];
            for (var move = 0; move < 80; move++)
            {
                game.Swipe((SwipeDir)hands.Range(0, 4));
                game.Advance(0.5f);
                trace.Add((Position, GameStats.Instance.coins, GameStats.Instance.score));
            }
            return trace;
        }
    }
}
