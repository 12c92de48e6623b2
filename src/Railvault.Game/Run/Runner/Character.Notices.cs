/*
 * Passes each call straight to its event and changes none of his state itself, and the motion code
 * raises its own jumps, rolls, falls and landings through here too.
 */
namespace Railvault.Run;

// Raises his events without the move behind them, for whoever needs the listeners to act as if he had made it.
public sealed partial class Character
{
    public void NotifyOnStumble(StumbleType type, StumbleHorizontalHit horizontal, StumbleVerticalHit vertical, string colliderName) =>
        OnStumble?.Invoke(type, horizontal, vertical, colliderName);

    public void NotifyOnCriticalHit(CriticalHitType type) => OnCriticalHit?.Invoke(type);

    public void NotifyOnHitByTrain() => OnHitByTrain?.Invoke();

    public void NotifyOnJumpIfHitByTrain() => OnJumpIfHitByTrain?.Invoke();

    /// <summary>
    /// TakeOff calls this before it sets the new vertical speed, so listeners still read the old
    /// one.
    /// </summary>
    public void NotifyOnJump() => OnJump?.Invoke();

    public void NotifyOnDoubleJump() => OnDoubleJump?.Invoke();

    public void NotifyOnHangtime() => OnHangtime?.Invoke();

    /// <summary>
    /// Land has already zeroed his speed and cleared the jump and fall flags.
    /// </summary>
    public void NotifyOnLanding() => OnLanding?.Invoke(Node);

    public void NotifyOnJumpOverTrain() => OnJumpOverTrain?.Invoke();

    public void NotifyOnRoll() => OnRoll?.Invoke();

    public void NotifyOnChangeTrack(OnChangeTrackDirection direction) => OnChangeTrack?.Invoke(direction);

    public void NotifyOnTutorialMoveBackToCheckPoint(float seconds) => OnTutorialMoveBackToCheckPoint?.Invoke(seconds);

    /// <summary>
    /// MoveBack calls this just before the running state resumes.
    /// </summary>
    public void NotifyOnTutorialStartFromCheckPoint() => OnTutorialStartFromCheckPoint?.Invoke();
}
