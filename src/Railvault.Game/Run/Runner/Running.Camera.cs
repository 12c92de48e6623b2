namespace Railvault.Run;

// Where the camera goes while he runs.
public sealed partial class Running
{
    /// <summary>The share of his sideways moves that the camera follows.</summary>
    public const float SidewaysFollow = 0.75f;

    /// <summary>The share of his height that the camera follows when he has both a high and a double jump.</summary>
    private const float TowerJumpFollow = 0.8f;

    /// <summary>Entering this state in the flight band and below this height, he is coming down from a flight.</summary>
    private const float JetpackLandingTop = 100;

    /// <summary>From a pogo ride that ends below this height, the camera keeps its distance instead of gliding.</summary>
    private const float PogoDiveTop = 155;

    /// <summary>The distance over which the camera ducks before a covered stretch, and comes up again after it.</summary>
    private const float DuckingDistance = 40;

    /// <summary>How far the camera keeps from a solid: a little more than its near plane reaches.</summary>
    private const float CameraClearance = 2;

    /// <summary>Units beside a train from which the camera begins to come forward past its end. Less than from lane to lane.</summary>
    private const float TrainSideReach = 5;

    /// <summary>Units above a roof up to which it would hide a runner on the ground beyond it.</summary>
    private const float RoofSightHeight = 25;

    /// <summary>Units that the camera keeps behind the runner however far it comes forward.</summary>
    private const float ShortestLead = 10;

    /// <summary>It is down this far outside either end, to clear the portals.</summary>
    private const float PortalDepth = 5;

    public Vector3 cameraOffset = new(0, 33, -33);
    public float cameraAimOffset = 20;

    /// <summary>How far the camera dips in the middle of a tunnel.</summary>
    public float tunnelDelta = -20;

    // Smoothing times, in seconds.
    public float smoothCameraXDuration = 0.05f;
    public float ySmoothDuration = 0.1f;
    public float ySmoothDurationPogostick = 0.1f;

    // Seconds that the camera takes to come down after a pogo ride and after a flight.
    public float transitionTimeMax = 1;
    public float transitionTimeJetpack = 1;

    /// <summary>Set by the pogo stick when its ride ends.</summary>
    public bool transitionFromPogostick;

    private readonly List<Volume> nearCamera = [];
    private SmoothDampFloat smoothCameraX = new(0, 0);
    private SmoothDampFloat smoothCameraY = new(0, 0);
    private Curve3 offsetDeltaCurve = new();
    private float tunnelStartZ;
    private Descent? descent;

    /// <summary>The camera is on its way down from a flight or a pogo ride.</summary>
    public bool transitionFromHeight => descent is not null;

    private static CharacterCamera characterCamera => CharacterCamera.Instance;

    public void StartTunnel(float tunnelLength)
    {
        tunnelStartZ = character.z;

        // Any steeper at the start, and in a long tunnel the curve would overshoot its dip and take the camera underground.
        var middle = tunnelLength / 2;
        var slope = Vector3.UnitY * MathF.Max(-1, 3 * tunnelDelta / middle);
        offsetDeltaCurve = new Curve3();
        offsetDeltaCurve.AddKey(0, Vector3.Zero, slope, slope);
        offsetDeltaCurve.AddKey(middle, Vector3.UnitY * tunnelDelta);
        offsetDeltaCurve.AddKey(tunnelLength, Vector3.Zero);
    }

    /// <summary>The curve brings the camera back up by itself.</summary>
    public void EndTunnel() { }

    private void StartFollowing()
    {
        var height = character.Node.Position.Y;
        descent = null;
        if (transitionFromPogostick)
            descent = StartDescent(transitionTimeMax, keepsDistance: height < PogoDiveTop);
        else if (height is > Dimensions.FlightBand and < JetpackLandingTop)
            descent = StartDescent(transitionTimeJetpack, keepsDistance: false);

        characterCamera.Follow();
        offsetDeltaCurve = new Curve3();
        smoothCameraX = new SmoothDampFloat(characterCamera.Node.Position.X, smoothCameraXDuration);
        smoothCameraY = new SmoothDampFloat(height, transitionFromHeight ? ySmoothDurationPogostick : ySmoothDuration);
    }

    private static Descent StartDescent(float seconds, bool keepsDistance) =>
        new(seconds, keepsDistance, characterCamera.position.Y, characterCamera.target.Y, character.Node.Position.Y);

    private void Follow()
    {
        var runner = character.Node.Position;
        if (descent is not null && character.IsGrounded.Value)
            EndDescent(runner.Y);

        smoothCameraY.Target = HeightToFollow(runner.Y);
        smoothCameraY.Update();
        smoothCameraX.Update();
        smoothCameraX.Target = runner.X * SidewaysFollow;

        var followed = new Vector3(smoothCameraX.Value, smoothCameraY.Value, runner.Z);
        var dip = offsetDeltaCurve.Evaluate(runner.Z - tunnelStartZ);
        var position = followed + cameraOffset + dip;
        position = KeepInSightPastTrains(position, runner);
        var target = followed + Vector3.UnitY * cameraAimOffset + dip / 2;
        var duck = descent is null ? Vector3.UnitY * DuckUnderCover(position) : Vector3.Zero;
        if (descent is not null)
            (position.Y, target.Y) = Descend(descent, runner.Y, position.Y, target.Y);
        (characterCamera.position, characterCamera.target) = (AboveSolids(position - duck), target - duck);
    }

    /// <summary>
    /// Brings the camera forward past the end of a train that the runner has just left behind in the lane that he takes, and up
    /// while it is not yet past: from over its roof or from beside it, the roof would fill the view and hide him. It comes as he
    /// crosses into that lane.
    /// </summary>
    private Vector3 KeepInSightPastTrains(Vector3 camera, Vector3 runner)
    {
        var head = runner + Vector3.UnitY * Dimensions.MoverHeight;
        var feet = runner.Y + Dimensions.StepHeight;
        var (left, right) = (MathF.Min(camera.X, runner.X) - TrainSideReach, MathF.Max(camera.X, runner.X) + TrainSideReach);
        PhysicsWorld.Current.Query(new Bounds(new Vector3(left, runner.Y, camera.Z), new Vector3(right, camera.Y, runner.Z)), nearCamera);
        foreach (var solid in nearCamera)
        {
            var (min, max) = solid.WorldBounds;
            var isBetween = max.Z > camera.Z && max.Z < runner.Z && max.Y > feet && camera.Y < max.Y + RoofSightHeight;
            if (!solid.IsSolid || solid.Node.Tag == Tags.Player || !isBetween)
                continue;
            var share = MathX.Smooth(1 - MathF.Max(min.X - runner.X, runner.X - max.X) / TrainSideReach);
            var forward = MathF.Max(camera.Z, MathF.Min(max.Z + CameraClearance, runner.Z - ShortestLead));
            camera.Z = float.Lerp(camera.Z, forward, share);
            if (camera.Z >= max.Z)
                continue;

            // Still short of the end: high enough that the line to his head passes over it.
            var toEnd = (max.Z - camera.Z) / (head.Z - camera.Z);
            var overEnd = MathF.Min((max.Y + CameraClearance - head.Y * toEnd) / (1 - toEnd), max.Y + RoofSightHeight);
            camera.Y = MathF.Max(camera.Y, float.Lerp(camera.Y, overEnd, share));
        }
        return camera;
    }

    /// <summary>
    /// Lifts the camera out of whatever solid it would be in, with its near plane: a train behind the runner in his lane, in a
    /// tunnel's dip, or one that he has just left, would otherwise fill the view.
    /// </summary>
    private Vector3 AboveSolids(Vector3 camera)
    {
        var margin = Vector3.One * CameraClearance;
        var feet = character.Node.Position.Y + Dimensions.StepHeight;
        PhysicsWorld.Current.Query(new Bounds(camera - margin, camera + margin), nearCamera);
        foreach (var solid in nearCamera)
        {
            // Only what stands on the track: the camera stays under a roof above it, which the ducking sees to.
            var (min, max) = solid.WorldBounds;
            if (!solid.IsSolid || solid.Node.Tag == Tags.Player || min.Y > feet)
                continue;
            var (low, high) = (min - margin, max + margin);
            if (camera.X > low.X && camera.X < high.X && camera.Y > low.Y && camera.Y < high.Y && camera.Z > low.Z && camera.Z < high.Z)
                camera.Y = high.Y;
        }
        return camera;
    }

    /// <summary>
    /// How far the camera must come down to stay under a roof. This goes by its own place and not by the runner's: he is out in
    /// the open before it is, and a high jump can take him above the roof.
    /// </summary>
    private float DuckUnderCover(Vector3 camera)
    {
        var reach = Vector3.UnitZ * (DuckingDistance + PortalDepth);
        PhysicsWorld.Current.Query(new Bounds(camera.WithY(0) - reach, camera + reach), nearCamera);

        var duck = 0f;
        foreach (var cover in nearCamera)
        {
            if (cover.Node.Tag != Tags.Railvault)
                continue;

            var (min, max) = cover.WorldBounds;
            var outside = MathF.Max(min.Z - camera.Z, camera.Z - max.Z) - PortalDepth;
            var share = MathX.Smooth(1 - outside / DuckingDistance);
            duck = MathF.Max(duck, share * (camera.Y - max.Y + Dimensions.CameraHeadroom));
        }
        return duck;
    }

    /// <summary>
    /// A plain jump does not lift the camera, a high one lifts it half way, and a fall below the last ground takes it along.
    /// </summary>
    private float HeightToFollow(float height)
    {
        var ground = character.lastGroundedY;
        if (character.IsJumpingHigher && transitionFromHeight)
            return height;
        if (character.characterController.IsGrounded)
            return ground;
        if (height < ground)
            return height;
        if (character.IsJumpingHigher && character.IsDoubleJumping)
            return height * TowerJumpFollow;
        return character.IsJumpingHigher || character.IsDoubleJumping ? (height + ground) / 2 : smoothCameraY.Target;
    }

    private (float Position, float Target) Descend(Descent from, float runnerY, float positionY, float targetY)
    {
        if (from.KeepsDistance)
            return (MathF.Min(from.CameraY, runnerY + cameraOffset.Y), MathF.Min(from.TargetY, runnerY + cameraAimOffset));

        var progress = MathX.Clamp01(from.Elapsed / from.Seconds);
        from.Elapsed += Time.Delta;
        var y = float.Lerp(runnerY + from.CameraY - from.RunnerY, positionY, MathX.Smooth(progress));
        return (y, float.Lerp(y - (from.CameraY - from.TargetY), targetY, progress));
    }

    private void EndDescent(float runnerY)
    {
        descent = null;
        transitionFromPogostick = false;
        smoothCameraY = new SmoothDampFloat(characterCamera.position.Y - cameraOffset.Y, ySmoothDuration);
        character.lastGroundedY = runnerY;
        character.ForceLeaveRailvault();
    }

    /// <summary>The camera's way down from a flight, with the heights at which it began.</summary>
    private sealed record Descent(float Seconds, bool KeepsDistance, float CameraY, float TargetY, float RunnerY)
    {
        public float Elapsed { get; set; }
    }
}
