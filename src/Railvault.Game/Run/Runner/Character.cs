using Railvault.Goals;
using Railvault.Presentation;

namespace Railvault.Run;

/// <summary>
/// The runner: his place on the track, his moves, and the events that the rest of the run listens to. The movement states
/// decide what he does in a frame.
/// </summary>
public sealed partial class Character : Behaviour
{
    /// <summary>How far above the track he is put at the start of a run, to be lowered onto it.</summary>
    private const float SettleHeight = 5;

    /// <summary>Frames that a runner on a teleport board may stand still before that counts as a crash.</summary>
    private const int KillSwitchFrames = 5;

    /// <summary>Above this height he counts as being on a roof or in the air.</summary>
    private const float GroundLevel = 20;

    public required Mover characterController;

    /// <summary>What he feels the track with. Every crash and every pickup comes from this volume, none from the mover.</summary>
    public required CapsuleVolume characterCollider;
    public required OnTriggerObject coinMagnetCollider;
    public required OnTriggerObject coinMagnetLongCollider;

    public required CharacterPickupParticles CharacterPickupParticleSystem;
    public required ParticleEmitter hoverboardCrashParticleSystem;
    public required ParticleEmitter mysteryPowerupParticleSystem;
    public required ParticleEmitter changeCharacterParticleSystem;
    public required ParticleEmitter TurboHeadstartParticleSystem;

    /// <summary>The offset from the left lane: 0, 20 or 40 when he is in a lane.</summary>
    public float x;
    public float z;

    /// <summary>Raised by a board and by the tutorial's rewind, for those who show it. The contact rules do not ask for it.</summary>
    public bool immuneToCriticalHit;

    // Abilities that power-ups switch on.
    public bool isJumpingHigher;
    public bool isDoubleJumping;
    public bool isTeleboard;
    public bool isGliderboard;
    public bool isVTol;

    private float lastZ;
    private int killSwitchUpdates = KillSwitchFrames;

    /// <summary>The tutorial's rewind starts. The argument is its length in seconds.</summary>
    public event Action<float>? OnTutorialMoveBackToCheckPoint;
    public event Action? OnTutorialStartFromCheckPoint;
    public event Action? OnMegaHeadstart;

    public static Character Instance => App.Require<Character>();

    /// <summary>
    /// The runner's figure, which the menus and the power-ups dress and read as the presentation made it. The rules themselves switch
    /// it through what <see cref="RunnerModel"/> declares.
    /// </summary>
    public CharacterModel characterModel => (CharacterModel)rendering.characterModel;
    public Hoverboard hoverboard => Hoverboard.Instance;
    public SuperSneakers superSneakers => SuperSneakers.Instance;

    public bool IsJumpingHigher => isJumpingHigher || hoverboard is { isActive: true, isJumper: true };
    public bool IsTeleboard => isTeleboard || hoverboard is { isActive: true, isTeleporter: true };
    public bool IsGliderboard => isGliderboard || hoverboard is { isActive: true, isGlider: true };
    public bool IsVTol => isVTol;
    public bool IsDoubleJumping => isDoubleJumping || DoubleJump.doubleJumpEnabled || hoverboard.isDoubleJump;
    public bool IsAboveGround => Node.Position.Y > GroundLevel;

    private RunnerRendering rendering => field ??= Node.Require<RunnerRendering>();

    private static Game game => Game.Instance;
    private static Track track => Track.Instance;
    private static Running running => Running.Instance;
    private static FollowingGuard guard => FollowingGuard.Instance;

    public void Initialize()
    {
        rendering.Initialize();
        RememberStandingShape();
        squeezeCollider.OnChange += Squeeze;
        characterCollider.Entered += OnCharacterColliderEnter;
        characterCollider.Exited += OnCharacterColliderExit;
        OnLanding += MissionsManager.Instance.OnChangeIsCharacterOnGround;
        Revive.Instance.OnRevive += HandleRevive;
        game.IsInGame.OnChange += isInGame =>
        {
            if (!isInGame)
                StopMoves();
        };
    }

    protected override void Update()
    {
        if (Node.Position.Y < 0)
            Node.Position = Node.Position with { Y = 1 };
        if (Time.Delta > 0)
            WatchKillSwitch();
    }

    // No state steps the lane change once he is dead, yet it must come to its end.
    protected override void LateUpdate() => AdvanceLaneChange();

    /// <summary>Puts him at the start of a new run. It begins in a stumble, with the guard on his heels.</summary>
    public void Restart()
    {
        ResetLane();
        x = track.GetTrackX(trackIndex);
        z = 0;
        squeezeCollider.Clear();
        Node.Position = track.GetPosition(x, z) + Vector3.UnitY * SettleHeight;
        characterController.Move(Vector3.UnitY * -SettleHeight);
        ResetMotion();
        ForceLeaveRailvault();
        sameLaneTimeStamp = Time.Now;

        guard.Restart(true);
        StartStumble();
    }

    /// <summary>Breaks off a lane change, a teleport or a rewind.</summary>
    public void StopMoves()
    {
        StopRoutines();
        laneChange = null;
        TurnModel(0);
        SetRewinding(false);
    }

    /// <summary>Carries him back to the tutorial's last checkpoint, where he runs on in the centre lane.</summary>
    public void SetBackToCheckPoint(float zoomTime)
    {
        StopMoves();
        ResetLane();
        StartRoutine(MoveBack(track.GetTrackX(trackIndex), track.GetLastCheckPoint(z), zoomTime));
    }

    public void MegaHeadstart() => OnMegaHeadstart?.Invoke();

    public void KillSwitchOn()
    {
        game.Die();
        rendering.ResetTeleportFx();
    }

    private IEnumerator<Wait> MoveBack(float toX, float toZ, float zoomTime)
    {
        game.ChangeState(null);
        SetRewinding(true);
        NotifyOnTutorialMoveBackToCheckPoint(zoomTime);

        var (fromX, fromZ) = (x, z);
        yield return StartRoutine(pTween.To(zoomTime, t => (x, z) = (Glide(fromX, toX, t), Glide(fromZ, toZ, t))));

        SetRewinding(false);
        verticalSpeed = 0;
        superSneakersJump = null;
        NotifyOnTutorialStartFromCheckPoint();
        game.ChangeState(running);

        static float Glide(float from, float to, float t) => float.Lerp(from, to, MathX.Smooth(t));
    }

    private void SetRewinding(bool isRewinding)
    {
        stopColliding = immuneToCriticalHit = isRewinding;
        characterController.Enabled = !isRewinding;
    }

    private void HandleRevive()
    {
        isStumbling = inAirJump = false;
        timeBlocked = 0;

        // An oncoming train may have left him below the floor.
        Node.Position = Node.Position with
        {
            Y = MathF.Max(Node.Position.Y, Mover.Skin),
        };
    }

    /// <summary>A teleport raises no stumbles, so one that ends against a wall is only noticed by the standstill.</summary>
    private void WatchKillSwitch()
    {
        if (z != lastZ)
            killSwitchUpdates = KillSwitchFrames;
        else if (killSwitchUpdates > 0)
            killSwitchUpdates--;
        else if (IsTeleboard && game.CharacterState is not null)
            KillSwitchOn();
        lastZ = z;
    }
}
