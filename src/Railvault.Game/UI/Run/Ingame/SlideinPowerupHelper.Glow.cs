namespace Railvault.UI.Run;

// The buttons draw the eye by glowing in turn, twice each, and keep still for a while after a press.
public sealed partial class SlideinPowerupHelper
{
    private const float GlowFadeSeconds = 0.2f;
    private const float SecondsBetweenGlows = 0.1f;
    private const float SecondsBetweenButtons = 0.5f;
    private const float SecondsBetweenRounds = 1.4f;
    private const float SecondsAfterPress = 1.5f;

    private bool isGlowing;

    private void OnButtonArrived()
    {
        if (!isGlowing)
            ResumeGlow();
    }

    private void ResumeGlow() => RestartGlow(delay: 0);

    private void PauseGlow() => RestartGlow(SecondsAfterPress);

    private void RestartGlow(float delay)
    {
        StopGlow();
        isGlowing = StartRoutine(GlowPattern(delay)).IsRunning;
    }

    private void StopGlow()
    {
        StopRoutines();
        isGlowing = false;
        scorebooster.glow.Color = headstart.glow.Color = GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR;
    }

    private IEnumerator<Wait> GlowPattern(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        while (scorebooster.AcceptsPresses || headstart.AcceptsPresses)
        {
            if (scorebooster.AcceptsPresses)
                yield return Wait.For(GlowTwice(scorebooster.glow));
            if (scorebooster.AcceptsPresses && headstart.AcceptsPresses)
                yield return Wait.Seconds(SecondsBetweenButtons);
            if (headstart.AcceptsPresses)
                yield return Wait.For(GlowTwice(headstart.glow));
            yield return Wait.Seconds(SecondsBetweenRounds);
        }
    }

    private IEnumerator<Wait> GlowTwice(Widget glow)
    {
        var (dark, bright) = (GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR, GlobalColors.FINAL_HEADSTART_BUTTON_GLOW_COLOR);
        yield return Wait.For(glow.FadeColor(dark, bright, GlowFadeSeconds));
        yield return Wait.For(glow.FadeColor(bright, dark, SecondsBetweenGlows));
        yield return Wait.For(glow.FadeColor(dark, bright, GlowFadeSeconds));
        StartRoutine(glow.FadeColor(bright, dark, GlowFadeSeconds));
    }
}
