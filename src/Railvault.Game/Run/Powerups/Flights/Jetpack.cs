using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>A flight high above the track: a climb, a cruise and a drop onto a clear stretch. Headstarts are flown by it too.</summary>
public sealed partial class Jetpack : AirborneState
{
    private const float SidewaysFollow = 0.9f;

    public required InAirCoinsManager coinsManager;
    public required ParticleEmitter ceilingBrickExpolsion;

    /// <summary>How far the camera has left its old place, over the climb.</summary>
    public required Curve cameraMovement;

    /// <summary>A jetpack's speed, as a multiple of the run's.</summary>
    public float speedup = 2;
    public float flyHeight = 95;

    /// <summary>Seconds of the climb.</summary>
    public float flyAheadDuration = 1.5f;

    /// <summary>The height at which a flight that starts under cover breaks through the ceiling.</summary>
    public float hitCeilingZPosition = 10;

    /// <summary>The distance from the end of the climb to the first coin.</summary>
    public float coinOffset = 200;

    /// <summary>How far short of the landing chunk a flight ends at the start of a run. It grows with the speed.</summary>
    public float stopBeforeLandingChunkDistance = 50;

    /// <summary>The distance over which the row of coins changes lane.</summary>
    public float characterChangeTrackLength = 60;

    /// <summary>Whether this flight is a headstart. Whoever starts it sets this.</summary>
    public bool headStart;

    private float jetpackSpeed;

    /// <summary>Seconds of the cruise.</summary>
    private float extendedFlyDuration;

    /// <summary>When the climb, the cruise or the current gear began.</summary>
    private double startTime;

    /// <summary>The argument tells whether it is a headstart.</summary>
    public event Action<bool>? OnStart;
    public event Action? OnFlyAheadStart;

    /// <summary>The argument is the progress of the climb.</summary>
    public event Action<float>? OnFlyAheadUpdate;

    /// <summary>The flight is over, before the runner comes down: the offers made at its start go.</summary>
    public event Action? OnLanding;

    public static Jetpack Instance => App.Require<Jetpack>();

    // Where and when the flight will end, unless a gear is added.
    public float LandingZ { get; private set; }
    public double LandingTime { get; private set; }

    private float Elapsed => (float)(Time.Now - startTime);

    public override IEnumerator<Wait> Begin()
    {
        StartFlight();
        var start = PoseNow;
        OnFlyAheadStart?.Invoke();
        while (Elapsed < flyAheadDuration)
        {
            Climb(start, Elapsed / flyAheadDuration);
            yield return Wait.Frame;
        }

        character.characterCollider.Enabled = true;
        startTime = Time.Now;
        while (Elapsed < extendedFlyDuration)
        {
            Cruise(Elapsed / extendedFlyDuration);
            yield return Wait.Frame;
        }
        EndFlight();
    }

    public void NotifyOnStart(bool isHeadstart) => OnStart?.Invoke(isHeadstart);

    protected override void ClearTheSky() => coinsManager.ReleaseCoins();

    private void StartFlight()
    {
        if (powerType is not (PowerupType.headstart or PowerupType.turboHeadstart1 or PowerupType.turboHeadstart2))
            GameStats.Instance.pickedUpPowerups += 1;
        if (game.PogoStick.isActive)
            game.PogoStick.StopHack();
        TakeOff();
        NotifyOnStart(headStart);
        CoinLineManager.Instance.ClearTopLevelLines();
        character.characterCollider.Enabled = false;
        PlanFlight();
        startTime = Time.Now;
        game.currentSpeed = jetpackSpeed;
    }

    /// <summary>Lays the flight's own stretch of track. The flight is made as long as that turns out to be.</summary>
    private void PlanFlight()
    {
        var player = PlayerInfo.Instance;
        jetpackSpeed = headStart ? player.GetPowerupSpeed(powerType) : game.currentLevelSpeed * speedup;
        var wantedTime = headStart ? player.GetPowerupDuration(powerType) : flyAheadDuration + Powerup.timeLeft;
        var distance =
            Track.Instance.LayJetpackChunks(character.z, wantedTime * jetpackSpeed) - game.ScaledToSpeed(stopBeforeLandingChunkDistance);

        extendedFlyDuration = distance / jetpackSpeed - flyAheadDuration;
        LandingZ = character.z + distance;
        LandingTime = Time.Now + distance / jetpackSpeed;
        if (headStart)
            return;

        var firstCoinZ = character.z + jetpackSpeed * flyAheadDuration + coinOffset;
        coinsManager.Spawn(firstCoinZ, LandingZ - firstCoinZ, flyHeight);
    }

    private void Climb(Pose start, float progress)
    {
        CanActivateLongHeadstart = true;
        var eased = MathX.Smooth(progress);
        var runner = FlyOn(float.Lerp(start.Runner.Y, flyHeight, eased));

        var offset = Vector3.Lerp(start.Camera - start.Runner, cameraOffset, eased);
        var aim = Vector3.UnitY * float.Lerp(game.Running.cameraAimOffset, cameraAimOffset, eased);
        var caughtUp = cameraMovement.Evaluate(progress);

        // The camera lags only behind the climb and the extra speed; it keeps the pace that the run had.
        var coasted = Vector3.UnitZ * game.currentLevelSpeed * Elapsed;
        OnFlyAheadUpdate?.Invoke(progress);
        FinishStep(
            MathX.Lerp(start.Camera + coasted, runner + offset, caughtUp),
            MathX.Lerp(start.Target + coasted, runner + aim, caughtUp),
            SidewaysFollow
        );

        if (runner.Y > hitCeilingZPosition && character.isInsideRailvault)
        {
            ceilingBrickExpolsion.Node.ActiveSelf = true;
            ceilingBrickExpolsion.Play();
            character.ForceLeaveRailvault();
        }
    }

    private void Cruise(float progress)
    {
        WatchGears(progress);
        var runner = FlyOn(MathX.MoveTowards(character.Node.Position.Y, CruiseHeight, changeHeightSpeed * Time.Delta));
        FinishStep(runner + cameraOffset, runner + Vector3.UnitY * cameraAimOffset, SidewaysFollow);
    }

    private Vector3 FlyOn(float height)
    {
        game.HandleControls();
        character.FlyTo(character.z + jetpackSpeed * Time.Delta, height);
        return character.Node.Position;
    }

    private void EndFlight()
    {
        OnLanding?.Invoke();
        characterCamera.ResetShake();
        coinsManager.ReleaseCoins();
        LeaveGears();
        Land(hopHeight: 0);
    }
}
