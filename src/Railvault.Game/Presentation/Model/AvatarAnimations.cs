namespace Railvault.Presentation;

/// <summary>Keeps a character in a menu busy: an idle clip, a few breaths, another idle clip.</summary>
public sealed class AvatarAnimations : Behaviour
{
    private const float UnlockTurnDegreesPerSecond = 50;
    private const float Fade = 0.2f;

    public required ClipPlayer Target;
    public required Clip Breath;
    public required IReadOnlyList<Clip> Idles;
    public required IReadOnlyList<Clip> IdlesPopup;
    public required IReadOnlyList<Clip> SpecialIdlesPopup;

    /// <summary>Played once before the first idle clip.</summary>
    public Clip? startClip;

    /// <summary>The breaths between two idle clips number at least the one and fewer than the other.</summary>
    public int MinIdleTimes = 1;
    public int MaxIdleTimes = 3;

    private IEnumerator<Clip>? animationRoutine;
    private Mode mode;
    private bool useSpecialIdles;
    private float nextAnimationTime;

    private enum Mode
    {
        Normal,
        Popup,
        Unlock,
    }

    public bool PlayIdleAnimations => animationRoutine is not null;
    public bool Paused { get; private set; }

    private IReadOnlyList<Clip> IdlesInUse =>
        mode switch
        {
            Mode.Popup => IdlesPopup,
            Mode.Normal when useSpecialIdles => SpecialIdlesPopup,
            _ => Idles,
        };

    public void StartIdleAnimations() => Start(Mode.Normal, startClip);

    public void StartIdlePopupAnimations() => Start(Mode.Popup);

    /// <summary>Idle clips without breaths, on a figure that slowly turns round.</summary>
    public void StartUnlockAnimations() => Start(Mode.Unlock);

    /// <summary>From now on this figure's normal idles are the special ones too.</summary>
    public void StartSpecialIdleAnimations()
    {
        useSpecialIdles = true;
        Start(Mode.Normal);
    }

    public void StopIdleAnimations()
    {
        if (animationRoutine is not null)
            Target.Stop(animationRoutine.Current.Name);
        animationRoutine = null;
    }

    public void PauseIdleAnimations() => SetPaused(true);

    public void ResumeIdleAnimations() => SetPaused(false);

    protected override void Update()
    {
        if (animationRoutine is null || Paused)
            return;
        if (mode == Mode.Unlock)
            Target.Node.Rotate(Vector3.UnitY * UnlockTurnDegreesPerSecond * Time.Delta);
        nextAnimationTime -= Time.Delta;
        if (nextAnimationTime <= 0)
            PlayNext(animationRoutine, Fade);
    }

    private void Start(Mode newMode, Clip? first = null)
    {
        if (Paused)
            SetPaused(false);
        mode = newMode;
        animationRoutine = Programme(first);
        PlayNext(animationRoutine, fade: 0);
        Target.Sample();
    }

    private IEnumerator<Clip> Programme(Clip? first)
    {
        if (first is not null)
            yield return first;
        while (true)
        {
            yield return Dice.Cosmetic.Pick(IdlesInUse);
            for (var breaths = mode == Mode.Normal ? Dice.Cosmetic.Range(MinIdleTimes, MaxIdleTimes) : 0; breaths > 0; breaths--)
                yield return Breath;
        }
    }

    private void PlayNext(IEnumerator<Clip> programme, float fade)
    {
        programme.MoveNext();
        var state = Target.Add(programme.Current);
        Target.CrossFade(state.Name, fade);
        nextAnimationTime = state.Length;
    }

    private void SetPaused(bool paused)
    {
        Paused = paused;
        foreach (var state in Target.States)
            state.Speed = paused ? 0 : 1;
    }
}
