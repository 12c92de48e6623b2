using Railvault.Catalog;
using Railvault.Core;
using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>
/// Plays the current App's run with the arrow keys alone: no boards, no revives, no cheats. It looks at the volumes ahead, plans a way
/// through them and goes for coins and power-ups where that is safe. Call <see cref="Steer"/> before every step.
/// </summary>
public sealed class Autopilot
{
    /// <summary>
    /// Units of track that it looks ahead. No more than a player takes in at top speed, so that a hidden dead end catches it too.
    /// </summary>
    private const float SightDistance = 300;
    private const float PrizeDistance = 170;
    private const int PowerUpWorthInCoins = 30;

    /// <summary>With nothing to do, it looks again after this many ticks.</summary>
    private const int TicksBetweenLooks = 4;

    /// <summary>It takes the first of these that leaves a way through.</summary>
    private static readonly ImmutableArray<Caution> Cautions = [new(Margin: 12, RestFrames: 9), new(5, 0), new(1, 0)];

    private readonly Course course = new();
    private readonly RoutePlanner planner;
    private readonly List<Volume> volumes = [];
    private readonly int[] prizes = new int[Course.Lanes];
    private int nextLookFrame;
    private int shiftFrame;
    private int rollFrame;
    private SwipeDir lastSwipe;
    private float lastHeight;
    private float climbRate;

    public Autopilot() => planner = new RoutePlanner(course);

    /// <summary>Taps a key.</summary>
    public Action<Key> Keyboard { get; init; } = key => App.Input.TapKey(key);

    /// <summary>Steers and steps until the runner has come that far, or is dead.</summary>
    public void RunTo(HeadlessApp game, float z) =>
        game.AdvanceUntil(
            () =>
            {
                var hasArrived = Character.Instance.z >= z || Game.Instance.isDead;
                if (!hasArrived)
                    Steer();
                return hasArrived;
            },
            maxSeconds: z / Game.Instance.speed.min + 60
        );

    public void Steer()
    {
        var (game, character) = (Game.Instance, Character.Instance);

        // Measured, because a high jump is flown by position and leaves the runner's own vertical speed meaningless.
        (climbRate, lastHeight) = ((character.Node.Position.Y - lastHeight) / Time.Step, character.Node.Position.Y);
        if (Time.Frame < nextLookFrame || game.isDead || Time.Scale == 0 || !game.IsInGame.Value)
            return;

        var pose = PoseOf(character);
        Survey(pose);
        var ticksToWait = 1;
        if (game.IsAirborne)
            Swipe(TowardsPrizes(pose) ?? SwipeDir.None);
        else if (game.CharacterState is Running && Plan(pose, game.currentSpeed))
            ticksToWait = FollowRoute();
        nextLookFrame = Time.Frame + ticksToWait * RoutePlanner.FramesPerTick;
    }

    private RunnerPose PoseOf(Character character)
    {
        var position = character.Node.Position;
        return new RunnerPose
        {
            Z = position.Z,
            Y = position.Y,
            VerticalSpeed = character.characterController.IsGrounded ? 0 : climbRate,
            IsGrounded = character.characterController.IsGrounded,
            Lane = character.trackIndexTarget,
            Shift = character.trackMovement,
            ShiftFramesDone = character.trackMovement == 0 ? 0 : Math.Min(Time.Frame - shiftFrame, RoutePlanner.ShiftFrames),
            RollFramesLeft = character.isRolling ? Math.Max(1, RoutePlanner.RollFrames - (Time.Frame - rollFrame)) : 0,
            IsRollUnbroken = lastSwipe == SwipeDir.Down,
            SneakerFramesLeft = character.IsJumpingHigher ? SneakerFramesLeft() : 0,
        };
    }

    private static int SneakerFramesLeft()
    {
        foreach (var powerup in GameStats.Instance.GetActivePowerups())
        {
            if (powerup.type == PowerupType.supersneakers)
                return (int)(powerup.timeLeft * Time.StepsPerSecond);
        }
        return 1;
    }

    private void Survey(in RunnerPose pose)
    {
        const float Behind = 20;
        const float SkyHeight = 150;
        course.Clear();
        Array.Clear(prizes);
        volumes.Clear();
        var side = Dimensions.LaneSpacing * 1.5f;
        PhysicsWorld.Current.Query(new Bounds(new(-side, 1, pose.Z - Behind), new(side, SkyHeight, pose.Z + SightDistance)), volumes);
        foreach (var volume in volumes)
        {
            var bounds = volume.WorldBounds;
            var lane = MathX.RoundToInt(bounds.Center.X / Dimensions.LaneSpacing) + 1;
            if (KindOf(volume) is { } kind)
                course.Add(lane, new Block(kind, bounds.Min.Z, bounds.Max.Z, bounds.Min.Y, bounds.Max.Y));
            else if (IsWithinReach(bounds.Center, pose))
                prizes[lane] += WorthOf(volume.Node);
        }
    }

    private static BlockKind? KindOf(Volume volume) =>
        volume switch
        {
            RampVolume => BlockKind.Ramp,
            { Node.Tag: Tags.HitTrain or Tags.HitMovingTrain or Tags.Station } => BlockKind.Roof,
            _ when volume.Node.Layer == Layers.Instance.Obstacle => BlockKind.Hurdle,
            _ => null,
        };

    private static bool IsWithinReach(Vector3 prize, in RunnerPose pose) =>
        prize.Z > pose.Z && prize.Z < pose.Z + PrizeDistance && Math.Abs(prize.Y - pose.Y) < Dimensions.RoofHeight - 3;

    private static int WorthOf(Node node) =>
        node.Get<Coin>() is not null ? 1
        : node.Get<PickupPresenter>() is not null ? PowerUpWorthInCoins
        : 0;

    private SwipeDir? TowardsPrizes(in RunnerPose pose)
    {
        var best = pose.Lane;
        for (var lane = 0; lane < Course.Lanes; lane++)
        {
            if (prizes[lane] > prizes[best] + 1)
                best = lane;
        }
        return best == pose.Lane || pose.Shift != 0 ? null
            : best < pose.Lane ? SwipeDir.Left
            : SwipeDir.Right;
    }

    private bool Plan(in RunnerPose pose, float speed)
    {
        var goal = pose.Z + SightDistance;
        if (TowardsPrizes(pose) is { } wish && planner.Find(pose, speed, goal, Cautions[0], wish))
            return true;
        foreach (var caution in Cautions)
        {
            if (planner.Find(pose, speed, goal, caution))
                return true;
        }

        // No way that far: get past what comes first, and hope.
        return planner.Find(pose, speed, pose.Z + SightDistance / 3, Cautions[^1]);
    }

    /// <summary>Makes the route's first swipe and returns the ticks until it must look again.</summary>
    private int FollowRoute()
    {
        Swipe(planner.Route[0]);
        var ticks = 1;
        while (ticks < Math.Min(TicksBetweenLooks, planner.Route.Count) && planner.Route[ticks] == SwipeDir.None)
            ticks++;
        return ticks;
    }

    private void Swipe(SwipeDir swipe)
    {
        if (swipe == SwipeDir.None)
            return;
        lastSwipe = swipe;
        if (swipe is SwipeDir.Left or SwipeDir.Right)
            shiftFrame = Time.Frame;
        if (swipe is SwipeDir.Down)
            rollFrame = Time.Frame;
        Keyboard(swipe.ToKey());
    }
}
