namespace Railvault.Run;

/// <summary>A way of moving down the track. The run controller steps the current state's routine once a frame.</summary>
public abstract class CharacterState : Behaviour
{
    /// <summary>Whether this state holds the power-ups that make no sense in the air.</summary>
    public virtual bool PauseActiveModifiers => false;

    public virtual void HandleSwipe(SwipeDir direction) { }

    public virtual IEnumerator<Wait> Begin()
    {
        yield break;
    }

    public virtual void HandleCriticalHit() { }

    public virtual void HandleDoubleTap() { }

    /// <summary>Changes lane for a sideways swipe, and ignores any other.</summary>
    protected static void Steer(SwipeDir direction)
    {
        if (direction is SwipeDir.Left or SwipeDir.Right)
            Character.Instance.ChangeTrack(direction == SwipeDir.Left ? -1 : 1);
    }
}
