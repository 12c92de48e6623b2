using Railvault.Catalog;
using Railvault.Goals;

namespace Railvault.Run;

// Lane changes.
public sealed partial class Character
{
    public enum CharacterDirection
    {
        Left,
        Centre,
        Right,
    }

    public enum OnChangeTrackDirection
    {
        Left,
        Right,
    }

    /// <summary>Seconds that a lane change takes, at any speed.</summary>
    public const float LaneChangeTime = 0.25f;

    private const int initialTrackIndex = 1;

    /// <summary>The distance that he runs while a teleport hides him.</summary>
    private const float TeleportLength = 17;

    /// <summary>Degrees by which the model turns towards the new lane half way there.</summary>
    public float characterAngle = 45;

    /// <summary>Stepped by hand, just before he is placed: a swipe must move him in the frame that reads it.</summary>
    private IEnumerator<Wait>? laneChange;
    private int laneChangeFrame = -1;
    private Routine? teleport;

    /// <summary>A further change in the same direction, which starts when this one ends.</summary>
    private int trackMovementNext;
    private float characterRotation;

    public event Action<OnChangeTrackDirection>? OnChangeTrack;

    /// <summary>The arguments are the teleport's length in seconds and its offset.</summary>
    public event Action<float, Vector3>? OnTeleboardStart;

    /// <summary>The arguments are the teleport's length in seconds and the run's speed.</summary>
    public event Action<float, float>? OnTeleboardEnd;

    /// <summary>The lane that he is in, 0 to 2 from the left. It changes when a lane change ends.</summary>
    public int trackIndex { get; private set; } = initialTrackIndex;

    /// <summary>The lane that he is in or heading to.</summary>
    public int trackIndexTarget { get; private set; } = initialTrackIndex;

    /// <summary>The game time of the last request for a lane change.</summary>
    public double sameLaneTimeStamp { get; set; }

    public CharacterDirection character => (CharacterDirection)trackIndexTarget;

    /// <summary>-1 or +1 during a lane change. It stays set after a bump into the track's edge, so that he bumps only once.</summary>
    public int trackMovement { get; private set; }

    /// <summary>The world x of his lane.</summary>
    public float GetTrackX() => track.GetPosition(track.GetTrackX(trackIndex), 0).X;

    /// <param name="movement">-1 for the lane to the left, +1 for the one to the right.</param>
    public void ChangeTrack(int movement)
    {
        MissionsManager.Instance.PlayerDidThis(MissionTarget.StayInOneLane, (int)(Time.Now - sameLaneTimeStamp));
        MissionsManager.Instance.RemoveProgressForThis(MissionTarget.StayInOneLane);
        sameLaneTimeStamp = Time.Now;
        if (trackMovement == movement)
        {
            trackMovementNext = movement;
            return;
        }

        ForceChangeTrack(movement);
        if (!IsTeleboard || game.IsAirborne)
            return;

        teleport?.Stop();
        teleport = StartRoutine(Teleboard(new Vector3(movement * Dimensions.LaneSpacing, 0, 1)));
    }

    /// <summary>
    /// Changes lane at once, breaking off a change that is under way. A teleport runs on, or he would stay half dissolved.
    /// </summary>
    public void ForceChangeTrack(int movement)
    {
        laneChange = null;
        trackMovement = movement;
        trackMovementNext = 0;
        var lane = trackIndexTarget + movement;
        if (lane < 0 || lane >= track.numberOfTracks)
        {
            BumpIntoEdge(movement);
            return;
        }

        NotifyOnChangeTrack(movement < 0 ? OnChangeTrackDirection.Left : OnChangeTrackDirection.Right);
        if (x < 0 || x > track.GetTrackX(track.numberOfTracks - 1))
            BumpIntoEdge(MathF.Sign(x));
        trackIndexTarget = lane;
        laneChange = ChangeTrackCoroutine(movement);
    }

    /// <summary>Always covers a whole lane's width, so a change that turns back half way overshoots and then snaps into its lane.</summary>
    private IEnumerator<Wait> ChangeTrackCoroutine(int movement)
    {
        var (startX, startYaw) = (x, characterRotation);
        for (var elapsed = Time.Delta; elapsed < LaneChangeTime - Time.Delta / 2; elapsed += Time.Delta)
        {
            var t = elapsed / LaneChangeTime;
            x = startX + movement * Dimensions.LaneSpacing * t;
            TurnModel(startYaw * (1 - t) + pMath.Bell(t) * movement * characterAngle);
            yield return Wait.Frame;
        }

        trackIndex = trackIndexTarget;
        x = track.GetTrackX(trackIndex);
        TurnModel(0);
        trackMovement = 0;
        laneChange = null;
        if (trackMovementNext != 0)
            ForceChangeTrack(trackMovementNext);
    }

    private IEnumerator<Wait> Teleboard(Vector3 offset)
    {
        Log.Info("Tel");
        var duration = TeleportLength / game.currentSpeed;
        OnTeleboardStart?.Invoke(duration, offset);
        yield return Wait.Seconds(duration);
        OnTeleboardEnd?.Invoke(duration, game.currentSpeed);
    }

    private void AdvanceLaneChange()
    {
        if (laneChange is null || laneChangeFrame == Time.Frame)
            return;

        laneChangeFrame = Time.Frame;
        laneChange.MoveNext();
    }

    private void ResetLane()
    {
        trackIndex = trackIndexTarget = initialTrackIndex;
        trackMovement = trackMovementNext = 0;
    }

    private void BumpIntoEdge(int side) =>
        HandleStumble(
            StumbleType.Side,
            side < 0 ? StumbleHorizontalHit.Left : StumbleHorizontalHit.Right,
            StumbleVerticalHit.Middle,
            ObstacleNames.Side
        );

    private void TurnModel(float degrees)
    {
        characterRotation = degrees;
        characterModel.Node.LocalRotation = Rotations.Euler(0, degrees, 0);
    }
}
