namespace Railvault.Run;

// The clips of guard and dog, and their scenes: the intro, the catch and the oncoming train.
public sealed partial class FollowingGuard
{
    /// <summary>For each action, the names of the clips from which one is drawn.</summary>
    public sealed record DefaultAnimations
    {
        public required ImmutableArray<string> introGuard,
            introDog;
        public required ImmutableArray<string> runGuard,
            runDog;
        public required ImmutableArray<string> jumpGuard,
            jumpDog;
        public required ImmutableArray<string> dodgeLeftGuard,
            dodgeLeftDog;
        public required ImmutableArray<string> dodgeRigthGuard,
            dodgeRightDog;
        public required ImmutableArray<string> rollGuard,
            rollDog;
        public required ImmutableArray<string> catchupGuard;
    }

    /// <summary>The three clips of one catch.</summary>
    /// <param name="catchAvatarAnimationPlayOffset">The frame at which the guard reaches the runner.</param>
    public sealed record CatchAnimationSet(
        string avatar,
        string guard,
        string dog,
        float catchAvatarAnimationPlayOffset,
        float waitTimeBeforeScreen
    );

    private const float QuickFade = 0.1f;
    private const float SlowFade = 0.2f;

    // The scene after a hit by an oncoming train, in seconds.
    private const float TrainRushTime = 0.2f;
    private const float TrainPause = 0.4f;
    private const float TrainSlideTime = 1;
    private const float TrainGuardDelay = 0.2f;

    /// <summary>The height to which a runner who was hit by a train slides.</summary>
    private const float TrainSlideEnd = -5;

    public required ClipPlayer guardAnimation;
    public required ClipPlayer dogAnimation;
    public required DefaultAnimations defaultAnimations;
    public required ImmutableArray<CatchAnimationSet> caughtLeft;
    public required ImmutableArray<CatchAnimationSet> caughtRight;

    /// <summary>The index of the catch to play. Out of range means any.</summary>
    public int debugCatchAnimationToPlay = -1;

    private ImmutableArray<Vector3> enemiesStartPos = [];
    private bool caught;

    /// <summary>The arguments are the runner's clip, the seconds until the guard has him, and the seconds that the scene wants.</summary>
    public event Action<string, float, float>? OnCatchPlayer;

    public void PlayIntro()
    {
        Log.Error("Play!");
        Node.Position = new Vector3(0, 0, -distanceToCharacterMin);
        ResetModelRootPosition();
        guardAnimation.Stop();
        dogAnimation.Stop();
        PlayThenRun(defaultAnimations.introGuard, defaultAnimations.introDog, fade: 0);
    }

    public void ResetModelRootPosition()
    {
        foreach (var (enemy, start) in enemies.Zip(enemiesStartPos))
            (enemy.LocalPosition, enemy.LocalRotation) = (start, Quaternion.Identity);
    }

    /// <param name="pos">Below one lane's width when the runner fell to the left of his lane's centre.</param>
    public void CatchPlayer(float pos)
    {
        if (game.IsInPogostickMode)
            return;

        MuteProximityLoop();
        StopRoutines();
        caught = true;

        var sets = pos < Dimensions.LaneSpacing ? caughtLeft : caughtRight;
        var set = sets.ElementAtOrDefault(debugCatchAnimationToPlay) ?? Dice.Cosmetic.Pick(sets);
        guardAnimation.CrossFade(set.guard, SlowFade);
        dogAnimation.CrossFade(set.dog, SlowFade);

        var catchUpTime = set.catchAvatarAnimationPlayOffset / Clip.DefaultFrameRate;
        OnCatchPlayer?.Invoke(set.avatar, catchUpTime, set.waitTimeBeforeScreen);
        StartRoutine(pTween.To(catchUpTime, CloseIn));
    }

    public void HitByTrainSequence()
    {
        MuteProximityLoop();
        StopRoutines();
        StartRoutine(RunIntoTheTrain());
    }

    private IEnumerator<Wait> RunIntoTheTrain()
    {
        Log.Error("Hit!");
        GameStats.Instance.guardHitScreen += 1;
        yield return Wait.For(pTween.To(TrainRushTime, CloseIn));
        dogAnimation.Play("Dog_death_movingTrain");
        yield return Wait.Seconds(TrainPause);

        var start = character.Node.Position;
        StartRoutine(pTween.To(TrainSlideTime, start.Y, TrainSlideEnd, height => character.Node.Position = start with { Y = height }));
        yield return Wait.Seconds(TrainGuardDelay);
        guardAnimation.Play("Guard_death_movingTrain");
    }

    private void CloseIn(float share)
    {
        foreach (var enemy in enemies)
            enemy.Position = Vector3.Lerp(enemy.Position, character.Node.Position, share);
    }

    private void AddCatchClips()
    {
        foreach (var set in caughtLeft.Concat(caughtRight))
        {
            var state = character.characterModel.characterAnimation[set.avatar];
            state.Enabled = false;
            state.Layer = RunnerRendering.CaughtLayer;
        }
    }

    private void PlayCatchUpClips() => PlayThenRun(defaultAnimations.catchupGuard, defaultAnimations.runDog, fade: 0);

    private void OnRoll() => PlayThenRun(defaultAnimations.rollGuard, defaultAnimations.rollDog, QuickFade);

    private void OnChangeTrack(Character.OnChangeTrackDirection direction)
    {
        if (caught || !character.characterController.IsGrounded)
            return;

        if (direction == Character.OnChangeTrackDirection.Left)
            PlayThenRun(defaultAnimations.dodgeLeftGuard, defaultAnimations.dodgeLeftDog, QuickFade, game.NormalizedGameSpeed);
        else
            PlayThenRun(defaultAnimations.dodgeRigthGuard, defaultAnimations.dodgeRightDog, QuickFade, game.NormalizedGameSpeed);
    }

    private void PlayThenRun(ImmutableArray<string> guardClips, ImmutableArray<string> dogClips, float fade, float speed = 1)
    {
        Play(guardAnimation, guardClips, defaultAnimations.runGuard);
        Play(dogAnimation, dogClips, defaultAnimations.runDog);

        void Play(ClipPlayer player, ImmutableArray<string> clips, ImmutableArray<string> runs)
        {
            var clip = Dice.Cosmetic.Pick(clips);
            player[clip].Speed = speed;
            player.CrossFade(clip, fade);
            player.CrossFadeQueued(Dice.Cosmetic.Pick(runs), SlowFade);
        }
    }
}
