/*
 * Fades the speed streaks in and out as the jetpack, board and pogo stick start and stop. The
 * handlers only choose a goal and a duration through Fade; Update then moves Strength towards the
 * goal, and Show applies it to the particles. The animator's flag changes at once, ahead of the
 * fade.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The streaks that rush past during a headstart and on a fast board.</summary>
public sealed class SpeedStripes : Behaviour
{
    public const string ActiveFlag = "Active";

    private const float PogoFadeTime = 0.1f;

    public required ParticleEmitter stripes;
    public required StateAnimator _animator;

    /// <summary>Seconds.</summary>
    public float _fadeInTime = 0.5f;

    private float target;
    private float fadeTime;

    /// <summary>From 0, unseen, to 1.</summary>
    public float Strength { get; private set; }

    /// <summary>
    /// False without an active board, whatever kind it is.
    /// </summary>
    private static bool IsOnSpeedBoard => Hoverboard.Instance is { isActive: true } board && (board.isHighSpeedBoard || board.isSpeedBoard);

    protected override void OnCreated()
    {
        var (jetpack, board, pogoStick) = (Jetpack.Instance, Hoverboard.Instance, PogoStick.Instance);
        jetpack.OnDeactivateTurboHeadstart += OnStopTuboHeadstart;
        jetpack.OnStart += OnStartJetpack;
        jetpack.OnStop += OnStopJetpack;
        board.OnSpeedStart += Activate;
        board.OnSpeedEnd += Deactivate;
        pogoStick.OnStart += OnPogoStart;
        pogoStick.OnStop += OnPogoStop;
        Game.Instance.OnStageMenuSequence += Reset;
        Reset();
    }

    protected override void Update()
    {
        if (Strength != target)
            Show(MathX.MoveTowards(Strength, target, Time.Delta / fadeTime));
    }

    private void OnStartJetpack(bool isHeadstart)
    {
        // An ordinary jetpack flight hides the stripes even on a speed board; OnStopJetpack brings
        // them back.
        if (isHeadstart)
            Activate();
        else
            Deactivate();
    }

    private void OnStopJetpack()
    {
        if (IsOnSpeedBoard)
            Activate();
        else
            Deactivate();
    }

    // A high-speed board keeps its stripes through the end of a headstart.
    private void OnStopTuboHeadstart()
    {
        if (Hoverboard.Instance is not { isActive: true, isHighSpeedBoard: true })
            Deactivate();
    }

    private void OnPogoStart()
    {
        // The stripes give way to the pogo jump and return after it, with the shorter fade.
        if (IsOnSpeedBoard)
            Deactivate(PogoFadeTime);
    }

    private void OnPogoStop()
    {
        if (IsOnSpeedBoard)
            Activate(PogoFadeTime);
    }

    private void Activate() => Activate(_fadeInTime);

    private void Deactivate() => Deactivate(_fadeInTime);

    private void Activate(float seconds) => Fade(isOn: true, seconds);

    private void Deactivate(float seconds) => Fade(isOn: false, seconds);

    private void Reset()
    {
        // Sets the goal to 0 first, so that Update finds nothing left to fade after Show(0).
        Deactivate();
        Show(0);
    }

    private void Fade(bool isOn, float seconds)
    {
        (target, fadeTime) = (isOn ? 1 : 0, seconds);
        _animator.SetFlag(ActiveFlag, isOn);
    }

    private void Show(float strength)
    {
        Strength = strength;
        stripes.Tint = Color.White.WithAlpha(strength);
        // At 0 the emitter is switched off, not merely transparent.
        stripes.Enabled = strength > 0;
    }
}
