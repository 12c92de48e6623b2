/*
 * Moves guard and dog behind the runner: LateUpdate smooths the sideways position and the ground
 * height, applies gravity and places the node distanceToCharacter behind him. CatchUp and
 * ResetCatchUp ease that distance to its minimum or maximum in routines, and closeToCharacter
 * makes each a no-op when its state already holds. Jumps and rolls reach the guard through the
 * runner's events, which are hooked only while the behaviour is enabled. Initialize records the
 * models' start positions, so it has to run before a scene restores them.
 */
using Railvault.Catalog;
using Railvault.Goals;

namespace Railvault.Run;

/// <summary>
/// The guard and his dog. They stay out of sight until the runner stumbles, then run at his heels and copy his moves. While
/// this behaviour is switched off they do not follow, but scenes that have begun go on.
/// </summary>
public sealed partial class FollowingGuard : Behaviour
{
    /// <summary>
    /// The numbers matter: they are read from the preferences and index the game's proximity loops,
    /// so reordering changes both meanings.
    /// </summary>
    public enum Headdress
    {
        none,
        head_1,
        head_2,
    }

    public const string HeaddressPreference = "PursuerMode";

    /// <summary>The guard's jump, as a share of the runner's take-off speed.</summary>
    private const float JumpStrength = 0.7f;

    // Each catch-up picks its own pitch for the proximity loop.
    private const float LowestPitch = 0.9f;
    private const float HighestPitch = 1.05f;

    /// <summary>The model roots of guard and dog.</summary>
    public required IReadOnlyList<Node> enemies;
    public required Node Headdress_1;
    public required Node Headdress_2;
    public required Voice proximityLoop;
    public float guardProximityLoopVolume = 0.9f;

    public float distanceToCharacterMin = 10;
    public float distanceToCharacterMax = 50;

    // Seconds.
    public float catchUpDuration = 0.7f;
    public float resetCatchUpDuration = 1.5f;
    public float lastGroundedSmoothTime = 0.3f;
    public float xSmoothTime = 0.1f;

    public float gravity = 200;
    public Headdress headdress;

    private SmoothDampFloat x = new(0, 0);
    private SmoothDampFloat ground = new(0, 0);
    private float y;
    private float verticalSpeed;
    private bool isLoopPaused;

    public static FollowingGuard Instance => App.Require<FollowingGuard>();

    public bool isShowing { get; private set; }
    public bool closeToCharacter { get; private set; }
    public float distanceToCharacter { get; private set; }

    private static Game game => Game.Instance;
    private static Character character => Character.Instance;

    public void Initialize()
    {
        enemiesStartPos = [.. enemies.Select(enemy => enemy.LocalPosition)];
        proximityLoop.Volume = guardProximityLoopVolume;
        game.OnPauseChange += HandleOnPauseChange;
        AddCatchClips();
    }

    protected override void OnEnabled()
    {
        TakeChosenHeaddress();
        // Height, speed and both dampers start afresh from the runner's present place, so nothing
        // left from an earlier run makes the guard glide or drop in.
        y = character.lastGroundedY;
        verticalSpeed = 0;
        x = new SmoothDampFloat(character.Node.Position.X, xSmoothTime);
        ground = new SmoothDampFloat(y, lastGroundedSmoothTime);
        closeToCharacter = true;
        distanceToCharacter = distanceToCharacterMin;

        character.OnJump += OnJump;
        character.OnRollGuard += OnRoll;
        character.OnRoll += OnRollNoAnimation;
        character.OnChangeTrack += OnChangeTrack;
    }

    protected override void OnDisabled()
    {
        // Find is used because the runner may already be gone at teardown; then there is nothing
        // to unhook.
        if (App.Find<Character>() is not { } runner)
            return;

        runner.OnJump -= OnJump;
        runner.OnRollGuard -= OnRoll;
        runner.OnRoll -= OnRollNoAnimation;
        runner.OnChangeTrack -= OnChangeTrack;
    }

    protected override void LateUpdate()
    {
        var runner = character.Node.Position;
        x.Target = runner.X;
        x.Update();

        // He leaves a roof when the runner does: staying up there would take him through the camera.
        ground.Target = MathF.Min(character.lastGroundedY, runner.Y);
        ground.Update();

        // Gravity acts only above the smoothed ground, and the Max below ends the fall. With
        // gravity 200, a frame of 0.02 s and no speed at height 10, the speed becomes -4 and the
        // height 9.92.
        if (ground.Value < y)
            verticalSpeed -= gravity * Time.Delta;
        y = MathF.Max(y + verticalSpeed * Time.Delta, ground.Value);
        Node.Position = new Vector3(x.Value, y, runner.Z - distanceToCharacter);
        WearHeaddress();
    }

    public void TakeChosenHeaddress()
    {
        // A stored number with no member, such as 7, becomes none, because CatchUp later uses the
        // value as an index.
        var chosen = (Headdress)App.Preferences.GetInt(HeaddressPreference);
        headdress = Enum.IsDefined(chosen) ? chosen : Headdress.none;
    }

    public void ShowEnemies(bool vis)
    {
        // Clearing this lets lane changes play their dodge clips again after a catch.
        caught = false;
        isShowing = vis;
        WearHeaddress();
        foreach (var enemy in enemies)
            enemy.ActiveSelf = vis;
    }

    public void Restart(bool closeToCharacter)
    {
        // Stopped first, or an easing still under way would overwrite the distance set here.
        StopRoutines();
        this.closeToCharacter = closeToCharacter;
        distanceToCharacter = closeToCharacter ? distanceToCharacterMin : distanceToCharacterMax;
    }

    public void CatchUp() => CatchUp(catchUpDuration);

    public void CatchUp(float duration)
    {
        // Also true straight after enabling or Restart(true), so a catch-up needs a ResetCatchUp
        // or Restart(false) before it.
        if (closeToCharacter)
        {
            Log.Error("NocloseToCharacter");
            return;
        }

        Log.Error("CatchUp!");
        ShowEnemies(true);
        // Cancels a FadeAway still waiting from the last retreat, which would otherwise mute the
        // loop and hide the pair in mid-chase.
        StopRoutines();
        closeToCharacter = true;
        PlayCatchUpClips();

        proximityLoop.Pitch = Dice.Cosmetic.Range(LowestPitch, HighestPitch);
        proximityLoop.Play(game.Guard_proximityLoop[(int)headdress]);
        EaseDistanceTo(distanceToCharacterMin, duration);
        StartRoutine(pTween.To(duration, t => proximityLoop.Volume = MathX.Smooth(t) * guardProximityLoopVolume));
    }

    public void ResetCatchUp() => ResetCatchUp(resetCatchUpDuration);

    public void ResetCatchUp(float duration)
    {
        if (!closeToCharacter)
            return;

        // Cleared before the retreat is over, so a new stumble can call CatchUp at once and turn
        // him round from where he is.
        closeToCharacter = false;
        EaseDistanceTo(distanceToCharacterMax, duration);
        // The fade takes twice as long as the retreat, so the pair is hidden only after reaching
        // full distance: by default 1.5 s to fall back, 3 s to vanish.
        StartRoutine(FadeAway(2 * duration));
    }

    public void MuteProximityLoop()
    {
        proximityLoop.Stop();
        // Forgets a pending resume, so that ending a pause does not restart a loop that was
        // stopped meanwhile.
        isLoopPaused = false;
    }

    private void EaseDistanceTo(float distance, float duration)
    {
        // Captured once, so an easing that replaces another goes on from the present distance
        // without a jump.
        var from = distanceToCharacter;
        StartRoutine(pTween.To(duration, t => distanceToCharacter = MathX.Lerp(from, distance, MathX.Smooth(t))));
    }

    private IEnumerator<Wait> FadeAway(float duration)
    {
        yield return Wait.For(pTween.To(duration, t => proximityLoop.Volume = (1 - MathX.Smooth(t)) * guardProximityLoopVolume));
        MuteProximityLoop();
        // After a death the pair stays visible for the closing scene.
        if (!game.isDead)
            ShowEnemies(false);
    }

    private void WearHeaddress()
    {
        Headdress_1.ActiveSelf = headdress == Headdress.head_1;
        Headdress_2.ActiveSelf = headdress == Headdress.head_2;
    }

    private void HandleOnPauseChange(bool pause)
    {
        if (pause)
        {
            // The flag is kept by the or, so a second pause notice, when the loop is already
            // silent, does not lose the need to resume.
            isLoopPaused |= proximityLoop.IsPlaying;
            proximityLoop.Pause();
        }
        else if (isLoopPaused)
        {
            Log.Error("HandleOnPauseChange!");
            isLoopPaused = false;
            proximityLoop.Resume();
        }
    }

    private void OnJump()
    {
        // Judged when the runner jumps, not when the guard follows, and only at the closest
        // distance.
        if (distanceToCharacter <= distanceToCharacterMin)
            MissionsManager.Instance.PlayerDidThis(MissionTarget.GuardJump);
        StartRoutine(WhereTheRunnerWas(Jump));
    }

    private void Jump()
    {
        PlayThenRun(defaultAnimations.jumpGuard, defaultAnimations.jumpDog, fade: 0);
        verticalSpeed = JumpStrength * character.CalculateJumpVerticalSpeed();
    }

    /// <summary>
    /// Pushes him down at the runner's full take-off speed, which cuts a jump short; on the ground
    /// the clamp in LateUpdate absorbs it. The clip comes separately, from OnRoll.
    /// </summary>
    private void OnRollNoAnimation() => StartRoutine(WhereTheRunnerWas(() => verticalSpeed = -character.CalculateJumpVerticalSpeed()));

    /// <summary>Makes a move on reaching the place where the runner made it.</summary>
    private IEnumerator<Wait> WhereTheRunnerWas(Action move)
    {
        // Distance over speed gives the delay: 10 units behind at speed 50 is 0.2 s. It is fixed
        // at the start, so later changes of speed do not shift the move.
        yield return Wait.Seconds(distanceToCharacter / game.currentSpeed);
        move();
    }
}
