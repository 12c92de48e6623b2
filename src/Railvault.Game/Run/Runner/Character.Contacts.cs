namespace Railvault.Run;

// What happens when his contact volume touches something that is not solid: cover, pickups, counters and bushes.
public sealed partial class Character
{
    public enum ObstacleType
    {
        JumpHighBarrier,
        JumpTrain,
        RollBarrier,
        JumpBarrier,
        None,
    }

    private readonly HashSet<Volume> railvaultColliders = [];
    private ObstacleType lastObstacleTriggerType = ObstacleType.None;
    private int lastObstacleTriggerTrackIndex;

    /// <summary>He left an obstacle's trigger in the lane in which he entered it.</summary>
    public event Action<ObstacleType>? OnPassedObstacle;

    /// <summary>He is past a barrier that the guard must roll under too.</summary>
    public event Action? OnRollGuard;

    /// <summary>Contacts are ignored, during the tutorial's rewind.</summary>
    public bool stopColliding { get; private set; }

    /// <summary>He is in a covered stretch.</summary>
    public bool isInsideRailvault => railvaultColliders.Count > 0;

    /// <summary>The camera's ceiling in the covered stretch.</summary>
    public float railvaultMaxY { get; private set; }

    /// <summary>His z at the last contact.</summary>
    public float hitPoistionDistance { get; private set; }

    public static ObstacleType ObstacleTagToType(string? tag) =>
        tag switch
        {
            Tags.JumpTrain => ObstacleType.JumpTrain,
            Tags.RollBarrier => ObstacleType.RollBarrier,
            Tags.JumpBarrier => ObstacleType.JumpBarrier,
            Tags.JumpHighBarrier => ObstacleType.JumpHighBarrier,
            _ => ObstacleType.None,
        };

    public void ForceLeaveRailvault() => railvaultColliders.Clear();

    public void NotifyPickup(Pickup? pickup, PickupEvent? pickupEvent)
    {
        pickup?.NotifyPickup(CharacterPickupParticleSystem);
        pickupEvent?.NotifyPickup(CharacterPickupParticleSystem);
    }

    /// <summary>Whether he and the thing are both in the flight band, or both below it.</summary>
    public bool IsLevelWith(Behaviour thing) => Node.Position.Y >= Dimensions.FlightBand == thing.Node.Position.Y >= Dimensions.FlightBand;

    private void OnCharacterColliderEnter(Volume other)
    {
        hitPoistionDistance = z;
        if (!game.IsInGame.Value)
            return;

        if (other.Node.Tag == Tags.Railvault)
        {
            railvaultColliders.Add(other);
            railvaultMaxY = other.WorldBounds.Max.Y - Dimensions.CameraHeadroom;
            return;
        }

        if (stopColliding || other.Node.Layer == Layers.Instance.KeepOnHoverboard || TryCollect(other.Node))
            return;

        if (other.Node.Layer == Layers.Instance.Default)
        {
            if (other.IsTrigger)
                NoteTrigger(other);
        }
        else if (game.isDead || game.IsAirborne)
            return;
        else if (!other.IsTrigger)
            HitSolid(other);
        else if (other.Node.Name == ObstacleNames.Bush)
            HandleStumble(StumbleType.Bush, StumbleHorizontalHit.Center, StumbleVerticalHit.Lower, other.Node.Name);
        else
            HandleStumble(StumbleType.Normal, StumbleHorizontalHit.Center, StumbleVerticalHit.Middle, other.Node.Name);
    }

    private void OnCharacterColliderExit(Volume other)
    {
        railvaultColliders.Remove(other);
        var type = ObstacleTagToType(other.Node.Tag);
        if (type == ObstacleType.None || stopColliding)
            return;

        if (type == lastObstacleTriggerType && trackIndex == lastObstacleTriggerTrackIndex)
            OnPassedObstacle?.Invoke(type);
        if (type == ObstacleType.RollBarrier)
            OnRollGuard?.Invoke();
    }

    private bool TryCollect(Node touched)
    {
        if (touched.GetInChildren<Pickup>() is { } pickup && IsLevelWith(pickup))
            NotifyPickup(pickup, null);
        else if (touched.Get<PickupEvent>() is { } pickupEvent && IsLevelWith(pickupEvent))
            NotifyPickup(null, pickupEvent);
        else
            return false;
        return true;
    }

    private void NoteTrigger(Volume trigger)
    {
        if (characterController.IsGrounded && !game.IsAirborne)
            IsGrounded.Value = true;

        var type = ObstacleTagToType(trigger.Node.Tag);
        if (type != ObstacleType.None)
            (lastObstacleTriggerType, lastObstacleTriggerTrackIndex) = (type, trackIndex);
    }
}
