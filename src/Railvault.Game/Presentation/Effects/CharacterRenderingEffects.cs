/*
 * Drives the effects that are fastened to the runner or keep pace with him. Initialize ties the
 * clouds and thrusters to a character model and must come before a cloud is switched on, because
 * SetCloudActive reads the cloud's target. Short effects run as tweens that hide their node in the
 * step where t reaches 1. OnCreated picks at most one snow emitter, which game events then start
 * and stop, and LateUpdate moves the snow and stars along the track.
 */
using Railvault.Online;
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>
/// The effects that travel with the runner: exhaust, pogo dust, boot thrusters, the score booster's flash, snow and stars.
/// </summary>
public sealed class CharacterRenderingEffects : Behaviour
{
    private const float DriftSeconds = 0.15f;

    // The way that smoke drifts off in each step, as shares of the camera's speed.
    private static readonly Vector3 ExhaustDrift = new(0, -0.05f, -0.02f);
    /// <summary>
    /// Each step is also scaled by t. At a camera speed of 100 and t = 0.5, one step moves the dust
    /// by (0, -0.5, -1).
    /// </summary>
    private static readonly Vector3 DustDrift = new(0, -0.01f, -0.02f);

    public required ParticleFollow jetpackParticleCloudL;
    public required ParticleFollow jetpackParticleCloudR;
    public required ParticleFollow pogostickParticleCloud;

    /// <summary>Each has the clip "POOF".</summary>
    public required ClipPlayer leftJumpThruster;
    public required ClipPlayer rightJumpThruster;

    /// <summary>Seconds.</summary>
    public float thrusterPlayTime = 0.2f;

    /// <summary>Has the clips "ScoreBoosterFirst" and "ScoreBooster".</summary>
    public required ClipPlayer _scoreBoostAnimation;
    public required ParticleEmitter _scoreBoostParticle;

    public required ParticleEmitter _snow;
    public required ParticleEmitter _snowLow;
    public required Node _stars;
    public bool _showSnow;
    public bool _showStars;

    /// <summary>How far ahead of the runner the snow falls.</summary>
    public float _zOffset = 120;

    /// <summary>
    /// The latest drift of each cloud, kept so that it can be stopped when the cloud is switched
    /// again.
    /// </summary>
    private readonly Dictionary<ParticleFollow, Routine> drifts = [];
    /// <summary>
    /// Null when snow is turned off or the performance level is neither Low nor High; starting and
    /// stopping it then do nothing.
    /// </summary>
    private ParticleEmitter? _currentSnow;
    private Vector3 _snowOriginalPosition;
    private Vector3 _starsOriginalPosition;

    /// <summary>Raised in place of the boots' thrusters when the runner jumps a second time on a board.</summary>
    public event Action? OnDoubleJump;

    public void Initialize(CharacterModel characterModel)
    {
        Game.Instance.OnStageMenuSequence += DeactivateSnow;
        Game.Instance.OnIntroRun += ActivateSnow;
        jetpackParticleCloudL.Target = characterModel.jetpackCloudPositionL;
        jetpackParticleCloudR.Target = characterModel.jetpackCloudPositionR;
        pogostickParticleCloud.Target = characterModel.pogostickCloudPosition;
        // The thrusters hang on the feet to move with them, and stay hidden until BurnThrusters
        // shows them.
        characterModel.leftFoot.Add(leftJumpThruster.Node.SetActive(false));
        characterModel.rightFoot.Add(rightJumpThruster.Node.SetActive(false));
    }

    public void SetRightAndLeftParticlesActive(bool active)
    {
        SetCloudActive(jetpackParticleCloudL, active, ExhaustDrift);
        SetCloudActive(jetpackParticleCloudR, active, ExhaustDrift);
    }

    public void SetPogostickParticlesActive(bool active) => SetCloudActive(pogostickParticleCloud, active, DustDrift);

    /// <summary>Draws the exhaust out behind the runner: at 1 it is three times as long.</summary>
    public void StretchExhaust(float amount) =>
        jetpackParticleCloudL.Node.LocalScale = jetpackParticleCloudR.Node.LocalScale = new Vector3(1, 1, 1 + 2 * amount);

    public void PlayDoubleJumpThruster()
    {
        if (Hoverboard.Instance.isActive)
            OnDoubleJump?.Invoke();
        else
            StartRoutine(pTween.To(thrusterPlayTime, BurnThrusters));
    }

    /// <summary>
    /// Level 1 plays the first clip, levels 2 and 3 the other, and only level 3 adds particles and
    /// a camera shake. Any other level is logged and shows nothing.
    /// </summary>
    public void PlayScoreboostFX(int level)
    {
        if (level is < 1 or > 3)
        {
            Log.Warning($"There is no effect for score booster level {level}.");
            return;
        }
        _scoreBoostAnimation.Node.SetActive(true);
        _scoreBoostAnimation.Play(level == 1 ? "ScoreBoosterFirst" : "ScoreBooster");
        // Applies the clip's pose at once, so the node just shown does not wait for the next
        // animation update.
        _scoreBoostAnimation.Sample();
        if (level < 3)
            return;
        _scoreBoostParticle.Play();
        CharacterCamera.Instance.Shake();
    }

    public void ActivateSnow() => _currentSnow?.Play();

    public void DeactivateSnow() => _currentSnow?.Stop();

    protected override void OnCreated()
    {
        _currentSnow = (_showSnow, DeviceInfo.Instance.performanceLevel) switch
        {
            (true, DeviceInfo.PerformanceLevel.Low) => _snowLow,
            (true, DeviceInfo.PerformanceLevel.High) => _snow,
            _ => null,
        };
        _snow.Node.ActiveSelf = _currentSnow == _snow;
        _snowLow.Node.ActiveSelf = _currentSnow == _snowLow;
        _stars.ActiveSelf = _showStars;
        (_snowOriginalPosition, _starsOriginalPosition) = (_snow.Node.LocalPosition, _stars.LocalPosition);
    }

    // Snow and stars keep up with the runner, but not with his jumps and dodges.
    protected override void LateUpdate()
    {
        if (_currentSnow is { IsPlaying: true })
        {
            // Only Z follows the runner: with the default offset and the runner at Z = 50, the
            // snow is at Z = 170. X and Y stay as stored from _snow, whichever emitter is in use.
            _currentSnow.Node.Position = _snowOriginalPosition.WithZ(Node.Position.Z + _zOffset);
            _currentSnow.Emitting = !Character.Instance.isInsideRailvault;
        }
        if (_showStars)
            _stars.Position = _starsOriginalPosition + Vector3.UnitZ * Node.Position.Z;
    }

    /// <summary>
    /// The tween's t sets the clip's position directly, so the whole "POOF" fits into
    /// thrusterPlayTime whatever its own length.
    /// </summary>
    private void BurnThrusters(float t)
    {
        foreach (var thruster in (ReadOnlySpan<ClipPlayer>)[leftJumpThruster, rightJumpThruster])
        {
            thruster["POOF"].FreezeAt(t);
            thruster.Node.ActiveSelf = t < 1;
        }
    }

    private void SetCloudActive(ParticleFollow cloud, bool active, Vector3 drift)
    {
        // A drift left running would go on pushing a cloud that is active again, and hide it at
        // its end.
        drifts.GetValueOrDefault(cloud)?.Stop();
        cloud.Enabled = active;
        // Puts the cloud at its target before it is seen, since it may have drifted away. When
        // switched off, it stops following and drifts for DriftSeconds; a cloud already hidden is
        // left alone.
        if (active)
            cloud.Node.SetActive(true).Position = cloud.Target!.Position;
        else if (cloud.Node.ActiveSelf)
            drifts[cloud] = StartRoutine(pTween.To(DriftSeconds, t => Drift(cloud.Node, drift, t)));
    }

    private static void Drift(Node cloud, Vector3 drift, float t)
    {
        // Adds to the position in every step, so the movement builds up and quickens as t grows.
        cloud.LocalPosition += drift * CharacterCamera.Instance.speed * t;
        cloud.ActiveSelf = t < 1;
    }
}
