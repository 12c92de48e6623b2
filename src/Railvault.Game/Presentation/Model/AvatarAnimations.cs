/*
 * Plays clips by pulling them from an endless iterator, one each time a countdown runs out. The
 * public start methods lead to Start, which sets the mode flags, makes a fresh Programme and plays
 * its first clip; Update then counts nextAnimationTime down and calls PlayNext. Stopping drops the
 * iterator, while pausing keeps it and freezes the clips, so resuming goes on in mid-clip.
 */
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
    private bool usePopupIdles;
    private bool useUnlockIdles;
    private bool useSpecialIdles;

    /// <summary><see cref="startClip"/> is still to be played.</summary>
    private bool useStartClip;
    private float nextAnimationTime;

    public bool PlayIdleAnimations => animationRoutine is not null;
    public bool Paused { get; private set; }

    /// <summary>
    /// The order matters because useSpecialIdles stays set once it is on: popup and unlock modes
    /// must be tested before it to keep their own clips.
    /// </summary>
    private IReadOnlyList<Clip> IdlesInUse =>
        usePopupIdles ? IdlesPopup
        : useUnlockIdles ? Idles
        : useSpecialIdles ? SpecialIdlesPopup
        : Idles;

    public void StartIdleAnimations() => Start(popup: false, unlock: false, withStartClip: startClip is not null);

    public void StartIdlePopupAnimations() => Start(popup: true, unlock: false);

    /// <summary>Idle clips without breaths, on a figure that slowly turns round.</summary>
    public void StartUnlockAnimations() => Start(popup: false, unlock: true);

    /// <summary>From now on this figure's normal idles are the special ones too.</summary>
    public void StartSpecialIdleAnimations()
    {
        useSpecialIdles = true;
        Start(popup: false, unlock: false);
    }

    public void StopIdleAnimations()
    {
        // Current is valid here because Start pulls the first clip as soon as it has made the
        // iterator.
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
        if (useUnlockIdles)
            Target.Node.Rotate(Vector3.UnitY * UnlockTurnDegreesPerSecond * Time.Delta);
        nextAnimationTime -= Time.Delta;
        if (nextAnimationTime <= 0)
            PlayNext(animationRoutine, Fade);
    }

    private void Start(bool popup, bool unlock, bool withStartClip = false)
    {
        // Left paused, Update would return early and the existing clip states would stay at speed
        // 0.
        if (Paused)
            SetPaused(false);
        (usePopupIdles, useUnlockIdles, useStartClip) = (popup, unlock, withStartClip);
        // The iterator's body first runs inside PlayNext, so the mode flags must be set by then.
        animationRoutine = Programme();
        PlayNext(animationRoutine, fade: 0);
        Target.Sample();
    }

    private IEnumerator<Clip> Programme()
    {
        if (useStartClip && startClip is not null)
            yield return startClip;
        useStartClip = false;
        while (true)
        {
            yield return Dice.Cosmetic.Pick(IdlesInUse);
            var breathes = !usePopupIdles && !useUnlockIdles;
            // With the defaults 1 and 3, one or two breaths follow an idle clip; popup and unlock
            // modes get none.
            for (var breaths = breathes ? Dice.Cosmetic.Range(MinIdleTimes, MaxIdleTimes) : 0; breaths > 0; breaths--)
                yield return Breath;
        }
    }

    private void PlayNext(IEnumerator<Clip> programme, float fade)
    {
        // The result can be ignored, since Programme loops without end.
        programme.MoveNext();
        var state = Target.Add(programme.Current);
        Target.CrossFade(state.Name, fade);
        nextAnimationTime = state.Length;
    }

    private void SetPaused(bool paused)
    {
        Paused = paused;
        // Resuming sets speed 1, so a different pace given to a clip before the pause is not
        // restored.
        foreach (var state in Target.States)
            state.Speed = paused ? 0 : 1;
    }
}
