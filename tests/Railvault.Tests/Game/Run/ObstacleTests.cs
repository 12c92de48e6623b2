/*
 * Checks what happens when the runner meets each obstacle, from the outcome of a single move to
 * the guard, the camera, the counters and the mission reports. The Obstacles table holds the
 * expected outcomes and is also the supply of obstacles for the mission and random tests. Tests
 * that need a chosen speed call StartAfresh, which also ends the stumble a run begins in; several
 * others start in full stride. Outcomes are read through Result from the shared Game and
 * Character.
 */
using Railvault.Content.Tuning;
using Railvault.Goals;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public sealed class ObstacleTests
{
    public enum Outcome
    {
        Clear,
        Stumble,
        Death,
    }

    private static Character Runner => Character.Instance;
    private static Vector3 Position => Runner.Node.Position;

    /// <summary>
    /// Death is asked first, so a runner who died while stumbling counts as dead.
    /// </summary>
    private static Outcome Result =>
        Game.Instance.isDead ? Outcome.Death
        : Runner.isStumbling ? Outcome.Stumble
        : Outcome.Clear;

    /// <summary>
    /// The outcomes stand for no move, a swipe up and a swipe down, in that order. Build is a
    /// function because every attempt needs a new node, which is destroyed afterwards.
    /// </summary>
    private static readonly (string Name, Func<Node> Build, Outcome Running, Outcome Jumping, Outcome Rolling)[] Obstacles =
    [
        ("jump barrier", ObstacleVolumes.JumpBarrier, Outcome.Death, Outcome.Clear, Outcome.Death),
        ("roll barrier", ObstacleVolumes.RollBarrier, Outcome.Death, Outcome.Death, Outcome.Clear),
        ("standard barrier", ObstacleVolumes.StandardBarrier, Outcome.Death, Outcome.Clear, Outcome.Clear),
        ("train", () => ObstacleVolumes.Train(1), Outcome.Death, Outcome.Death, Outcome.Death),
        ("oncoming train", () => ObstacleVolumes.MovingTrain(1), Outcome.Death, Outcome.Death, Outcome.Death),
        ("signal", ObstacleVolumes.LightSignal, Outcome.Death, Outcome.Death, Outcome.Death),
        ("bush", ObstacleVolumes.Bush, Outcome.Stumble, Outcome.Clear, Outcome.Stumble),
        ("power box", ObstacleVolumes.PowerBox, Outcome.Stumble, Outcome.Clear, Outcome.Stumble),
        ("platform", () => ObstacleVolumes.Platform(new(18, 2.5f, 30)), Outcome.Clear, Outcome.Clear, Outcome.Clear),
        ("ramp", ObstacleVolumes.Ramp, Outcome.Clear, Outcome.Clear, Outcome.Clear),
    ];

    [Theory, InlineData(0), InlineData(200)]
    public void Each_obstacle_is_passed_by_the_moves_that_its_shape_promises(float secondsIntoTheRun)
    {
        using var game = TestGame.OnEmptyTrack();
        List<string> surprises = [];
        foreach (var (name, build, running, jumping, rolling) in Obstacles)
        {
            foreach (var (move, expected) in new[] { (SwipeDir.None, running), (SwipeDir.Up, jumping), (SwipeDir.Down, rolling) })
            {
                StartAfresh(game, secondsIntoTheRun);
                // The distance follows the speed, so he arrives about 0.35 seconds after the swipe
                // however fast he runs: at speed 100 that is 35 units. A fixed distance would put
                // the slow and the fast run at different points of the jump.
                var obstacle = TestGame.Place(build(), ahead: Game.Instance.currentSpeed * 0.35f);
                if (move != SwipeDir.None)
                    game.Swipe(move);
                game.Advance(0.8f);

                var isPast = Runner.z > obstacle.Position.Z + 8;
                // Being past must go with surviving. With no death expected, a runner held up is a
                // surprise; with death expected, one who got past is. Surprises are collected so
                // that one failure lists them all.
                if (Result != expected || isPast == (expected == Outcome.Death))
                    surprises.Add($"{name}, {move}: {Result}, {(isPast ? "past" : "held up")}");
                obstacle.Destroy();
            }
        }
        Assert.Empty(surprises);
    }

    [Fact]
    public void Passing_a_barrier_is_counted_by_how_it_was_passed()
    {
        using var game = TestGame.InFullStride();
        foreach (var move in new[] { SwipeDir.Up, SwipeDir.Down, SwipeDir.Down })
        {
            TestGame.Place(ObstacleVolumes.StandardBarrier(), ahead: 45);
            // This barrier stands in the lane beside him and must not be counted, so one jump and
            // two rolls give exactly 1 and 2.
            TestGame.Place(ObstacleVolumes.JumpBarrier(), ahead: 45, lane: 1);
            game.Swipe(move);
            game.Advance(1);
        }
        Assert.Equal((1, 2), (GameStats.Instance.jumpBarrier, GameStats.Instance.dodgeBarrier));
    }

    [Theory, InlineData(0), InlineData(200)]
    public void A_ramp_leads_onto_the_roofs_without_a_hitch_and_a_late_jump_off_their_end_counts(float secondsIntoTheRun)
    {
        using var game = TestGame.OnEmptyTrack();
        StartAfresh(game, secondsIntoTheRun);
        var falls = 0;
        // Hangtime is raised when he falls, so a count of zero up to the end shows no gap between
        // ramp, first train and second.
        Runner.OnHangtime += () => falls++;
        TestGame.Place(ObstacleVolumes.Ramp(), ahead: 20);
        TestGame.Place(ObstacleVolumes.Train(1), ahead: 80);
        // A car takes up 60 units, as the trains at 80 and 140 show, so three cars end 180 beyond
        // the position of the last train.
        var end = TestGame.Place(ObstacleVolumes.Train(3), ahead: 140).Position.Z + 180;

        game.RunTo(end - 4);
        Assert.Equal((0, Outcome.Clear), (falls, Result));
        Assert.Equal(Dimensions.RoofHeight + 33, CharacterCamera.Instance.Node.Position.Y, 0.5f);

        // He is already eight units beyond the roof when he swipes, and the jump must still lift
        // him above 45.
        game.RunTo(end + 8);
        game.Swipe(SwipeDir.Up);
        Assert.True(game.PeakWithin(1) > 45);
    }

    [Theory, InlineData("train"), InlineData("ramp")]
    public void A_flank_turns_him_back_with_a_stumble(string kind)
    {
        using var game = TestGame.InFullStride();
        // Placed 15 units behind him in the next lane, the obstacle is alongside when he swerves,
        // so he meets its side and not its front.
        TestGame.Place(kind == "train" ? ObstacleVolumes.Train(3) : ObstacleVolumes.Ramp(), ahead: -15, lane: 1);
        game.Swipe(SwipeDir.Right);
        game.Advance(1);
        Assert.Equal((Outcome.Stumble, 0), (Result, Position.X));
    }

    [Fact]
    public void A_stumble_brings_the_guard_for_five_seconds_and_a_second_one_in_that_time_ends_the_run()
    {
        using var game = TestGame.InFullStride();
        var guard = FollowingGuard.Instance;
        TestGame.Place(ObstacleVolumes.Bush(), ahead: 10);
        game.Advance(1);
        Assert.True(guard.isShowing && guard.proximityLoop.IsPlaying);
        // While the guard shows, he keeps 10 units behind the runner.
        Assert.Equal(Position.Z - 10, guard.Node.Position.Z, 0.01f);

        game.Advance(7.3f);
        Assert.False(guard.isShowing || Runner.isStumbling || guard.proximityLoop.IsPlaying);

        TestGame.Place(ObstacleVolumes.Bush(), ahead: 10);
        // The far bush is reached while the stumble over the near one still lasts, which makes it
        // deadly; either bush alone would only trip him in full stride.
        TestGame.Place(ObstacleVolumes.Bush(), ahead: 400);
        game.Advance(4.5f);
        Assert.True(Game.Instance.isDead);
    }

    /// <summary>
    /// The last argument lists the reports in the order they are heard, so a repeated, missing or
    /// swapped report fails the case.
    /// </summary>
    [Theory]
    [InlineData("standard barrier", SwipeDir.Up, "Jump JumpBarriers DodgeBarriers")]
    [InlineData("roll barrier", SwipeDir.Down, "Roll RollCenter RollUnderBarriers DodgeBarriers")]
    [InlineData("jump barrier", SwipeDir.None, "BumpBarrier CrashBarriers")]
    [InlineData("signal", SwipeDir.None, "BumpLightSignal CrashBarriers")]
    [InlineData("power box", SwipeDir.None, "BumpBush")]
    [InlineData("train", SwipeDir.None, "BumpTrain CrashTrains")]
    [InlineData("oncoming train", SwipeDir.None, "DieToTrain CrashTrains")]
    public void The_missions_hear_once_of_each_deed(string obstacle, SwipeDir move, string reports)
    {
        using var game = TestGame.InFullStride();
        List<string> heard = [];
        MissionsManager.Instance.Reported += (target, _) => heard.Add($"{target}");
        TestGame.Place(Obstacles.Single(row => row.Name == obstacle).Build(), ahead: 40);
        if (move != SwipeDir.None)
            game.Swipe(move);
        game.Advance(0.8f);
        // Targets ending in Score are left out, because metres add score whatever the deed.
        Assert.Equal(reports, string.Join(' ', heard.Where(target => !target.EndsWith("Score", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_run_begins_in_a_stumble()
    {
        using var game = TestGame.OnEmptyTrack();
        TestGame.Place(ObstacleVolumes.Bush(), ahead: 10);
        game.Advance(1);
        // The same bush only trips a runner in full stride; here it ends the run because the
        // opening stumble is still on.
        Assert.True(Game.Instance.isDead);
    }

    [Fact]
    public void However_he_meets_a_train_or_a_barrier_he_is_never_left_standing()
    {
        using var game = TestGame.OnEmptyTrack();
        // The fixed seed repeats the same attempts every time, so the attempt number in a failure
        // can be found again. Adding or moving a draw changes all that come after it.
        var hands = new RandomSource(3);
        for (var attempt = 0; attempt < 120; attempt++)
        {
            StartAfresh(game, hands.Range(0f, 200f));
            (Runner.isJumpingHigher, Runner.isGliderboard) = (hands.Chance(0.4f), hands.Chance(0.3f));
            // One random obstacle goes in each of the lanes -1, 0 and 1. ToList matters: without
            // it the query would place new obstacles each time it is read.
            var things = Enumerable
                .Range(-1, 3)
                .Select(lane => TestGame.Place(hands.Pick(Obstacles).Build(), hands.Range(30f, 120f), lane))
                .ToList();
            for (var move = 0; move < 4; move++)
            {
                game.Swipe((SwipeDir)hands.Range(0, 4));
                game.Step(hands.Range(0, 14));
            }

            // An attempt is settled by death or by passing 200, well beyond the farthest obstacle
            // at 120. The loop allows four seconds of frames, and a runner still short of both
            // then counts as stuck.
            static bool Settled() => Game.Instance.isDead || Runner.z > 200;
            for (var frame = 0; frame < 4 * Time.StepsPerSecond && !Settled(); frame++)
                game.Step();
            Assert.True(
                Settled(),
                $"Attempt {attempt}: left standing at {Position} among {string.Join(", ", things.Select(thing => thing.Name))}."
            );
            things.ForEach(thing => thing.Destroy());
        }
    }

    /// <summary>
    /// Starts a new run in the same game at the speed that belongs to the given time. The stumble
    /// is stopped because otherwise the first bush or power box would kill him where the table
    /// expects only a stumble.
    /// </summary>
    private static void StartAfresh(TestGame game, float secondsIntoTheRun)
    {
        Game.Instance.StartNewRun();
        game.FinishIntro();
        Game.Instance.ChangeCurrentSpeed(secondsIntoTheRun);
        Runner.StopStumble();
        game.Step(2);
    }
}
