namespace Railvault.Presentation;

/// <summary>The character of the tournament's celebration: it waits with a raised hand until the player gives it five.</summary>
public sealed class TopRunIdleAnimation : Behaviour
{
    private const float Fade = 0.1f;

    /// <summary>Seconds before the end of the answering clip at which the celebration goes on.</summary>
    private const float FinishLead = 0.25f;

    public required ClipPlayer Target;
    public required Clip topRunStart;
    public required IReadOnlyList<Clip> topRunIdles;
    public required IReadOnlyList<Clip> topRunHandMiss;
    public required IReadOnlyList<AnimationElement> topRunHandHit;

    private Routine? animationRoutine;

    public event Action? AnimationFinished;

    public void TR_ActivateIdle() => Run(Idle());

    public void TR_PlayHit() => Answer([.. topRunHandHit.SelectMany(element => Enumerable.Repeat(element.clip, element.propability))]);

    public void TR_PlayMiss() => Answer(topRunHandMiss);

    /// <summary>
    /// Plays the answer to the tap. A figure that is not greeting, or that has no clip to answer with, finishes at once, so that the
    /// celebration never waits for it.
    /// </summary>
    private void Answer(IReadOnlyList<Clip> clips)
    {
        if (animationRoutine is { IsRunning: true } && clips.Count > 0 && Node.IsActive)
            Run(Finish(Dice.Cosmetic.Pick(clips)));
        else
            AnimationFinished?.Invoke();
    }

    private void Run(IEnumerator<Wait> steps)
    {
        animationRoutine?.Stop();
        animationRoutine = StartRoutine(steps);
    }

    private IEnumerator<Wait> Idle()
    {
        for (var clip = topRunStart; ; )
        {
            Target.CrossFade(Target.Add(clip).Name, Fade);
            yield return Wait.Seconds(clip.Length);
            var others = topRunIdles.Except([clip]).ToList();
            clip = others.Count > 0 ? Dice.Cosmetic.Pick(others) : clip;
        }
    }

    private IEnumerator<Wait> Finish(Clip clip)
    {
        Target.CrossFade(Target.Add(clip).Name, Fade);
        yield return Wait.Seconds(clip.Length - FinishLead);
        AnimationFinished?.Invoke();
    }

    /// <summary>A clip and its weight among those that it is drawn from.</summary>
    public sealed record AnimationElement(Clip clip, int propability = 1);
}
