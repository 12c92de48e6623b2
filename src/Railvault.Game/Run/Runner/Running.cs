/*
 * Drives the runner frame by frame while he is on foot, on a board or in a jump, and records what
 * he runs on. Begin prepares the collider, the ground height and the camera, then calls Step once
 * a frame, while swipes, double taps and critical hits come in through the Handle methods.
 * Landings set currentRunPosition from the tag of the ground, Step changes it to air when contact
 * is lost, and the distance counters are picked by it.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The runner's ordinary state: on foot or on a board, on the ground, on roofs or in a jump.</summary>
public sealed partial class Running : CharacterState
{
    public enum RunPositions
    {
        ground,
        station,
        train,
        movingTrain,
        air,
    }

    /// <summary>How far he is pushed down on entering this state, to find the ground.</summary>
    private const float SettleDepth = 2;

    /// <summary>Seconds into a run clip at which it is told the run's pace.</summary>
    private const float PaceEventTime = 0.1f;

    /// <summary>A train counts as ridden only once while it is among this many of the last ones.</summary>
    private const int RememberedTrains = 6;

    /// <summary>
    /// Oldest first, and never longer than RememberedTrains. Landing again on a remembered train
    /// does not move it back in the queue.
    /// </summary>
    private readonly Queue<Volume> GrindedTrains = new();

    public static Running Instance => App.Require<Running>();

    public RunPositions currentRunPosition { get; private set; }

    private static Game game => Game.Instance;
    private static Character character => Character.Instance;

    protected override void OnCreated()
    {
        character.OnStumble += (_, _, _, _) => characterCamera.Shake();
        character.OnLanding += _ => UpdateGroundTag();
        // Clears what a run may have left behind: a pogo flag still set would make StartFollowing
        // begin a descent in the next run.
        game.OnStageMenuSequence += () =>
        {
            transitionFromPogostick = false;
            currentRunPosition = RunPositions.ground;
        };
    }

    protected override void OnStarted()
    {
        var paceEvent = new ClipEvent(
            PaceEventTime,
            nameof(RunnerAnimation.SetAnimationSpeedEvent),
            RunnerAnimation.SetAnimationSpeedEvent
        );
        foreach (var clip in RunnerAnimation.RunClips)
            Globals.TryAddAnimationEvent(character.characterModel.characterAnimation, clip, paceEvent);
    }

    public override IEnumerator<Wait> Begin()
    {
        character.characterCollider.Enabled = true;
        // HeightToFollow compares his height with this, so a value from before another state would
        // make him seem to have risen or fallen.
        character.lastGroundedY = character.Node.Position.Y;
        // Must come before the push down, because it reads his height to tell whether he comes
        // from a flight. From 71 he is above the flight band's 70; pushed down first, he could be
        // at 69 and the camera would get no descent.
        StartFollowing();
        character.characterController.Move(Vector3.UnitY * -SettleDepth);
        // Has no exit of its own: the state lasts for as long as its enumerator is stepped.
        while (true)
        {
            Step();
            yield return Wait.Frame;
        }
    }

    public override void HandleSwipe(SwipeDir direction)
    {
        // On the tutorial track the tutorial is asked first, and a swipe that it holds moves
        // nothing.
        if (Track.Instance.IsRunningOnTutorialTrack && TutorialEvent.TryHold(direction))
            return;
        if (direction == SwipeDir.Up)
            character.Jump();
        else if (direction == SwipeDir.Down)
            character.Roll();
        else
            Steer(direction);
    }

    public override void HandleCriticalHit()
    {
        characterCamera.Shake();
        game.Die();
    }

    public override void HandleDoubleTap()
    {
        // The order matters: TryUseUltimate is not called while an overlay is selected, nor
        // outside Ultimate mode, where the tap goes on to the board.
        if (Ui.Current.IsOverlaySelected || (game.gameMode == Game.GameMode.Ultimate && TryUseUltimate()))
            return;

        // With a board already active, a double tap neither adds another nor opens the popup.
        if (game.Modifiers.IsActive(game.Modifiers.Hoverboard))
            return;

        if (PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard) > 0)
            game.Modifiers.Add(game.Modifiers.Hoverboard);
        else
        {
            game.TriggerPause(true);
            UIScreenController.Instance.QueuePopup(UIScreens.HOVERBOARD_POPUP);
        }
    }

    /// <summary>Tells whether the meter is full, in which case a double tap is meant for it and not for a board.</summary>
    private static bool TryUseUltimate() => IRunPanels.Instance.TryUseUltimate();

    private void Step()
    {
        game.LayTrackChunks();
        // Set anew each frame, so that a speed left by another state does not carry over into the
        // distance counted at the end of the step.
        game.currentSpeed = game.currentLevelSpeed;
        game.HandleControls();
        character.ApplyGravity();
        character.MoveForward();
        // Follows after the move, so the camera is placed by this frame's position and not the
        // last one's.
        Follow();
        character.CheckInAirJump();
        game.UpdateMeters();
        // Must precede the meters, so that the frame in which he leaves the ground already counts
        // as flown.
        UpdateInAirRunPosition();
        UpdateRunStateMeters();
    }

    private void UpdateInAirRunPosition()
    {
        // Only ever switches to air. The way back is a landing, through UpdateGroundTag, or the
        // return to the stage menu.
        if (!character.characterController.IsGrounded)
            currentRunPosition = RunPositions.air;
    }

    private void UpdateGroundTag()
    {
        // With nothing below, or a tag that has no case, the position stays as it was.
        var ground = character.FindGroundBelow();
        switch (ground?.Node.Tag)
        {
            case Tags.Ground:
                currentRunPosition = RunPositions.ground;
                MissionsManager.Instance.RemoveProgressForThis(MissionTarget.LandOnTrainInRow);
                break;
            case Tags.HitTrain:
                currentRunPosition = RunPositions.train;
                LandedOnTrain(ground);
                break;
            case Tags.HitMovingTrain:
                currentRunPosition = RunPositions.movingTrain;
                LandedOnTrain(ground);
                break;
            // Unlike the ground, a station leaves the progress of train landings in a row alone,
            // and unlike a train it adds none.
            case Tags.Station:
                currentRunPosition = RunPositions.station;
                break;
        }
    }

    private void LandedOnTrain(Volume train)
    {
        if (character.hoverboard.isActive && !GrindedTrains.Contains(train))
        {
            // Makes room first, to hold the limit of six. After trains A to F, landing on G drops
            // A, so a later landing on A counts again.
            if (GrindedTrains.Count == RememberedTrains)
                GrindedTrains.Dequeue();
            GrindedTrains.Enqueue(train);
            GameStats.Instance.grindedTrains += 1;
        }
        // Reported for each landing on a train, also on foot or on a train that is still
        // remembered.
        MissionsManager.Instance.PlayerDidThis(MissionTarget.LandOnTrainInRow);
    }

    private void UpdateRunStateMeters()
    {
        var stats = GameStats.Instance;
        var distance = game.currentSpeed * Time.Delta;
        // Distance in the air goes to metersFly alone; the lane counters below take only what he
        // covers on a surface.
        if (currentRunPosition == RunPositions.air)
        {
            stats.metersFly += distance;
            return;
        }

        if (currentRunPosition == RunPositions.ground)
            stats.metersRunGround += distance;
        else if (currentRunPosition == RunPositions.station)
            stats.metersRunStation += distance;
        else
            stats.metersRunTrain += distance;

        // The last branch takes any index other than Left and Centre, so each stretch on a surface
        // lands in exactly one lane counter.
        if (character.trackIndex == (int)Character.CharacterDirection.Left)
            stats.metersRunLeftTrack += distance;
        else if (character.trackIndex == (int)Character.CharacterDirection.Centre)
            stats.metersRunCenterTrack += distance;
        else
            stats.metersRunRightTrack += distance;
    }
}
