using Railvault.Run;

namespace Railvault.Workbench;

/// <summary>How much room a route must leave.</summary>
/// <param name="Margin">Units to keep from the front and back of anything that is not run on.</param>
/// <param name="RestFrames">Frames between two swipes.</param>
public readonly record struct Caution(float Margin, int RestFrames);

/// <summary>
/// Searches for swipes that bring the runner through a course untouched, using a cautious copy of his movement rules.
/// The autopilot steers by it, and the tests prove with it that every piece has a way through.
/// </summary>
public sealed class RoutePlanner(Course course)
{
    /// <summary>A swipe may be made every this many frames.</summary>
    public const int FramesPerTick = 3;

    public const int ShiftFrames = 15;

    /// <summary>A roll's length. Its last frames are not relied on.</summary>
    public const int RollFrames = 38;

    private const int UnsafeRollFrames = 5;

    private const float Gravity = 200;
    private const float JumpHeight = 20;
    private const float SneakerJumpHeight = 40;
    private const float Reach = 3;
    private const float StandingHeight = 12.5f;
    private const float RollingHeight = 7.5f;
    private const float Clearance = 1;

    /// <summary>The most that the feet can be below a surface and still end up on it.</summary>
    private const float Foothold = 2.6f;

    /// <summary>During a lane change he touches the new lane from the first of these frames and the old one up to the second.</summary>
    private const int EntersLaneFrame = 4,
        LeavesLaneFrame = 11;

    /// <summary>Frames of a lane change that take him out of reach of the lane's coins.</summary>
    private const int CoinReachFrames = 5;

    private static readonly SwipeDir[] SwipesByPreference = [SwipeDir.None, SwipeDir.Left, SwipeDir.Right, SwipeDir.Down, SwipeDir.Up];

    private readonly HashSet<long> deadEnds = [];
    private readonly List<SwipeDir> route = [];
    private float stride;
    private float goal;
    private Caution caution;

    /// <summary>The route last found: one swipe, mostly none, for each tick.</summary>
    public IReadOnlyList<SwipeDir> Route => route;

    /// <summary>
    /// Looks for a route to <paramref name="goalZ"/> that swipes as late as it can, after beginning with <paramref name="first"/> if given.
    /// </summary>
    public bool Find(RunnerPose start, float speed, float goalZ, Caution care, SwipeDir? first = null)
    {
        stride = speed * Time.Step;
        goal = goalZ;
        caution = care;
        deadEnds.Clear();
        route.Clear();
        return first is { } swipe ? Try(start, swipe) : Search(start);
    }

    private bool Search(in RunnerPose pose)
    {
        if (pose.Z >= goal)
            return true;
        if (!deadEnds.Add(Fingerprint(pose)))
            return false;
        foreach (var swipe in SwipesByPreference)
        {
            if (Try(pose, swipe))
                return true;
        }

        return false;
    }

    private bool Try(RunnerPose pose, SwipeDir swipe)
    {
        if (swipe != SwipeDir.None && !Swipe(ref pose, swipe))
            return false;
        for (int frame = 0; frame < FramesPerTick; frame++)
        {
            if (!Step(ref pose))
                return false;
        }

        route.Add(swipe);
        if (Search(pose))
            return true;
        route.RemoveAt(route.Count - 1);
        return false;
    }

    /// <summary>Poses that differ too little to matter share a fingerprint.</summary>
    private long Fingerprint(in RunnerPose pose)
    {
        long print = route.Count;
        print = print * 4 + pose.Lane;
        print = print * 4 + pose.Shift + 1;
        print = print * 8 + pose.ShiftFramesDone / FramesPerTick;
        print = print * 8 + (pose.RollFramesLeft + 5) / 6;
        print = print * 8 + (pose.RestFramesLeft + 5) / 6;
        print = print * 2 + (IsLow(pose) ? 1 : 0);
        print = print * 128 + (int)(pose.Y / 2);
        return print * 64 + 32 + (int)MathF.Ceiling(pose.VerticalSpeed / 20);
    }

    private bool Swipe(ref RunnerPose pose, SwipeDir swipe)
    {
        if (pose.RestFramesLeft > 0)
            return false;
        pose.RestFramesLeft = caution.RestFrames;
        pose.IsRollUnbroken = swipe == SwipeDir.Down;

        switch (swipe)
        {
            case SwipeDir.Up when pose.IsGrounded:
                pose.VerticalSpeed = LaunchSpeed(pose.SneakerFramesLeft > 0 ? SneakerJumpHeight : JumpHeight);
                return true;
            case SwipeDir.Down when pose.RollFramesLeft == 0:
                pose.VerticalSpeed = -LaunchSpeed(JumpHeight);
                pose.RollFramesLeft = RollFrames;
                return true;
            case SwipeDir.Left or SwipeDir.Right when pose.Shift == 0:
                pose.Shift = swipe == SwipeDir.Left ? -1 : 1;
                pose.Lane += pose.Shift;
                return pose.Lane is >= 0 and < Course.Lanes;
            default:
                return false;
        }
    }

    private static float LaunchSpeed(float height) => MathF.Sqrt(2 * height * Gravity);

    /// <summary>Moves the pose on by one frame; false when he hits something.</summary>
    private bool Step(ref RunnerPose pose)
    {
        pose.Z += stride;
        pose.RollFramesLeft = Math.Max(0, pose.RollFramesLeft - 1);
        pose.RestFramesLeft = Math.Max(0, pose.RestFramesLeft - 1);
        pose.SneakerFramesLeft--;
        if (pose.Shift != 0 && ++pose.ShiftFramesDone > ShiftFrames)
            (pose.Shift, pose.ShiftFramesDone) = (0, 0);

        int oldLane = pose.Lane - pose.Shift;
        Fall(ref pose, pose.ShiftFramesDone <= ShiftFrames / 2 ? oldLane : pose.Lane);
        if (pose.Shift == 0)
            return IsClear(pose, pose.Lane, sideways: false);
        return (pose.ShiftFramesDone > LeavesLaneFrame || IsClear(pose, oldLane, sideways: false))
            && (pose.ShiftFramesDone < EntersLaneFrame || IsClear(pose, pose.Lane, sideways: pose.ShiftFramesDone <= LeavesLaneFrame));
    }

    private void Fall(ref RunnerPose pose, int lane)
    {
        float floor = 0;
        foreach (ref readonly var block in course[lane])
        {
            if (
                block.Kind is BlockKind.Roof or BlockKind.Ramp
                && pose.Z >= block.Near
                && pose.Z <= block.Far
                && block.HeightAt(pose.Z) <= pose.Y + Foothold
            )
                floor = Math.Max(floor, block.HeightAt(pose.Z));
        }

        pose.VerticalSpeed -= Gravity * Time.Step;
        pose.Y += pose.VerticalSpeed * Time.Step;
        pose.IsGrounded = pose.Y <= floor && pose.VerticalSpeed < 0;
        pose.Y = Math.Max(pose.Y, floor);
        if (pose.IsGrounded)
            pose.VerticalSpeed = 0;
    }

    private bool IsClear(in RunnerPose pose, int lane, bool sideways)
    {
        float room = Reach + caution.Margin;
        foreach (ref readonly var block in course[lane])
        {
            if (pose.Z >= block.Near - room && pose.Z <= block.Far + room && !Passes(pose, lane, block, sideways))
                return false;
        }

        return true;
    }

    private static bool IsLow(in RunnerPose pose) => pose.IsRollUnbroken && pose.RollFramesLeft > UnsafeRollFrames;

    private static int FramesFromMiddle(in RunnerPose pose, int lane) =>
        lane == pose.Lane ? ShiftFrames - pose.ShiftFramesDone : pose.ShiftFramesDone;

    private bool Passes(in RunnerPose pose, int lane, in Block block, bool sideways) =>
        block.Kind switch
        {
            BlockKind.Coin when pose.Shift != 0 && FramesFromMiddle(pose, lane) > CoinReachFrames => true,
            BlockKind.Hurdle or BlockKind.Coin => pose.Y > block.Top + Clearance
                || pose.Y + (IsLow(pose) ? RollingHeight : StandingHeight) < block.Bottom,
            BlockKind.Ramp when sideways => pose.Y >= block.HeightAt(pose.Z + Reach + caution.Margin),
            BlockKind.Ramp => pose.Y >= block.HeightAt(pose.Z) - Foothold,
            _ => block.Top <= Foothold
                || pose.Y >= block.Top - Clearance
                || (!sideways && (pose.Z > block.Far || (pose.Z < block.Near && course.HasRampBefore(lane, block)))),
        };
}
