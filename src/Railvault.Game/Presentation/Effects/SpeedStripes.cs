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

    private static bool IsOnSpeedBoard => Hoverboard.Instance is { isActive: true } board && (board.isHighSpeedBoard || board.isSpeedBoard);

    protected override void OnCreated()
    {
        var (jetpack, board, pogoStick) = (Jetpack.Instance, Hoverboard.Instance, PogoStick.Instance);
        board.OnSpeedStart += () => Fade(true, _fadeInTime);
        board.OnSpeedEnd += () => Fade(false, _fadeInTime);
        jetpack.OnStart += isHeadstart => Fade(isHeadstart, _fadeInTime);
        jetpack.OnStop += () => Fade(IsOnSpeedBoard, _fadeInTime);
        jetpack.OnDeactivateTurboHeadstart += () => Fade(board.isActive && board.isHighSpeedBoard, _fadeInTime);
        pogoStick.OnStart += () => Fade(false, PogoFadeTime);
        pogoStick.OnStop += () => Fade(IsOnSpeedBoard, PogoFadeTime);
        Game.Instance.OnStageMenuSequence += Reset;
        Reset();
    }

    protected override void Update()
    {
        if (Strength != target)
            Show(MathX.MoveTowards(Strength, target, Time.Delta / fadeTime));
    }

    private void Reset()
    {
        Fade(false, _fadeInTime);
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
        stripes.Enabled = strength > 0;
    }
}
