namespace Railvault.Run;

// Hits and stumbles, and whether the runner survives them.
public sealed partial class Game
{
    /// <summary>Seconds from a second stumble to the fall, and of the fade into the fall's clip.</summary>
    private const float StumbleDeathDelay = 0.2f;

    public required AudioClipInfo DieSound;

    /// <summary>Tutorial: seconds from a crash to the rewind.</summary>
    public float backToCheckpointDelayTime = 0.7f;

    /// <summary>Tutorial: seconds that the rewind takes.</summary>
    public float backToCheckpointZoomTime = 1;

    private Routine? stumbleDeath;
    private Routine? rewind;

    public event Action<GameStats>? OnGameOver;

    /// <summary>The runner has died in this run and is not yet revived.</summary>
    public bool isDead { get; private set; }

    public bool goingBackToCheckpoint { get; private set; }

    public bool WouldSurviveAHit => Modifiers.IsActive(Modifiers.Hoverboard) || playerType == PlayerType.Ultimate;

    private static bool IsRunOver => characterAnimation["death_movingTrain"].Enabled;

    /// <summary>Takes a fatal hit, and tells whether it ended the run.</summary>
    public bool Die()
    {
        if (isDead)
            return true;

        if (Modifiers.IsActive(Modifiers.Hoverboard))
        {
            AbsorbHit();
            stats.RemoveHoverBoardPowerup();
        }
        else if (playerType == PlayerType.Ultimate)
        {
            AbsorbHit();
            Modifiers.Hoverboard.BreakThrough();
        }
        else if (!track.IsRunningOnTutorialTrack)
            EndRun();
        else if (!goingBackToCheckpoint)
            rewind = StartRoutine(BackToCheckPointSequence());
        return isDead;
    }

    /// <summary>Carries on with the run after a revive.</summary>
    public void gameRevive()
    {
        ResetEnemy();
        Character.EndStumble();
        Modifiers.StopWithNoEnding();
        IsInGame.Value = true;
        StopDeathSequences();
        DropBoardSpeed();
        ChangeState(Running);
        isDead = false;
    }

    /// <summary>Sends the guard out of sight, to come again at the next stumble. A scene that he is still playing ends.</summary>
    public static void ResetEnemy()
    {
        enemies.Enabled = true;
        enemies.MuteProximityLoop();
        enemies.Restart(false);
        enemies.ResetModelRootPosition();
        enemies.ShowEnemies(false);
    }

    public void OnCriticalHit(Character.CriticalHitType type)
    {
        if (CharacterState is null)
            return;

        So.Instance.playSound(DieSound);
        CharacterState.HandleCriticalHit();
    }

    private void OnStumble(
        Character.StumbleType type,
        Character.StumbleHorizontalHit across,
        Character.StumbleVerticalHit up,
        string obstacle
    )
    {
        // The runner marks himself after this event, so a mark that is already there is from an earlier stumble.
        if (Character.isStumbling && CharacterState is not null && stumbleDeath is not { IsRunning: true })
            stumbleDeath = StartRoutine(StumbleDeathSequence());
    }

    private void OnCatchPlayer(string currentCharacterCaught, float catchUpTime, float waitTime) => waitTimeBeforeScreen = reviveWaitTime;

    private void AbsorbHit()
    {
        stumbleDeath?.Stop();
        enemies.Restart(true);
        Modifiers.Hoverboard.Stop = CharacterModifier.StopSignal.STOP;
        enemies.MuteProximityLoop();
        enemies.ResetCatchUp();
        Character.EndStumble();
    }

    private void EndRun()
    {
        Modifiers.Hoverboard.OnCooldownOver();
        stats.ClearPowerups();
        isDead = true;
        MovingTrain.ActivateAutoPilot();
        MovingCoin.ActivateAutoPilot();
        if (IsRunOver)
            characterCamera.ClearTheRoofs(Character.isInsideRailvault ? Character.railvaultMaxY : float.MaxValue);
        if (enemies.isShowing)
            LetGuardArrive();
        stats.duration = GetDuration();
        enemies.Enabled = false;

        OnGameOver?.Invoke(stats);
        shared.OnGameEnded?.Invoke();
        StopDeathSequences();
        ChangeState(null, SwitchToDieStateWhenGrounded());
    }

    private void LetGuardArrive()
    {
        if (IsRunOver)
            enemies.HitByTrainSequence();
        else
            enemies.CatchPlayer(Character.x - Character.GetTrackX());
    }

    private void StopDeathSequences()
    {
        stumbleDeath?.Stop();
        rewind?.Stop();
        goingBackToCheckpoint = false;
    }

    private IEnumerator<Wait> StumbleDeathSequence()
    {
        currentSpeed = speed.min;
        yield return Wait.Seconds(StumbleDeathDelay);
        if (!IsInGame.Value || IsAirborne)
            yield break;

        // A runner whose board took the blow rides on: only one who is really going down is shown falling.
        if (!WouldSurviveAHit)
            characterAnimation.CrossFade("stumbleFall", StumbleDeathDelay);
        CharacterState?.HandleCriticalHit();
    }

    private IEnumerator<Wait> BackToCheckPointSequence()
    {
        goingBackToCheckpoint = true;
        ChangeState(null);
        TutorialEvent.Rewind();
        // The try is run again at the speed at which it began: were the curve to go on rising, each failure would make it harder.
        var checkpoint = track.GetLastCheckPoint(Character.z);
        var (crashedAt, triedFor) = (Time.Now, (Character.z - checkpoint) / currentLevelSpeed);
        RepeatLessonAfter(checkpoint);
        yield return Wait.Seconds(backToCheckpointDelayTime);
        if (IsInGame.Value)
        {
            Character.SetBackToCheckPoint(backToCheckpointZoomTime);
            yield return Wait.Seconds(backToCheckpointZoomTime);
        }
        ChangeCurrentSpeed(-(float)(Time.Now - crashedAt) - triedFor);
        goingBackToCheckpoint = false;
    }

    private IEnumerator<Wait> SwitchToDieStateWhenGrounded()
    {
        while (!Charactercontroller.IsGrounded)
        {
            Character.MoveWithGravity();
            yield return Wait.Frame;
        }
        ChangeState(null, DieSequence());
    }
}
