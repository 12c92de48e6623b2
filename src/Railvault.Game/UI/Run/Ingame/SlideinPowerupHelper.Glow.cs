/*
 * Runs the glow of the two offer buttons as one endless routine, AnimateButtonBackground, held in
 * animateButtonBackground. It starts when the first button has slid in. A press stops it through
 * one of the colour resets, and ResetButtonGlowInvokes then brings it back after a delay by way of
 * ResumeButtonsGlowColor, which also runs when a pause ends. Whether a button takes part depends
 * on its touch area, which is checked again in each round.
 */
namespace Railvault.UI.Run;

// The buttons draw the eye by glowing in turn, twice each, and keep still for a while after a press.
public sealed partial class SlideinPowerupHelper
{
    /// <summary>One glow's fade takes a fifth of a second.</summary>
    private const float ANIMATE_GLOW_SPEED = 5;
    private const float SHORT_TIME_BETWEEN_ANIMATION = 0.1f;
    private const float LONG_TIME_BETWEEN_ANIMATION = 0.5f;
    private const float PAUSE_BETWEEN_ANIMATIONs = 1.4f;
    private const float DELAY_ANIMATION_AMOUNT_ON_PRESS_POWERUP_BUTTON = 1.5f;

    private bool _initialButtonGlowHasStarted;
    private Routine? animateButtonBackground;
    private Routine? delayResumeButtonsGlow;
    private Routine? glowFadingBack;

    /// <summary>True while the glow pattern runs.</summary>
    public bool IsGlowing => animateButtonBackground is { IsRunning: true };

    private void OnPowerupButtonAnimatedIn()
    {
        // A press can come while a button is still sliding in, and then a pattern already running
        // is stopped.
        if (_currentHeadstartGear > 0 || _currentScoreboosterGear > 0)
            StopGlowPattern();
        // Both buttons' springs end here, but only the first to arrive starts the pattern.
        // OnEnabled clears the flag.
        if (_initialButtonGlowHasStarted)
            return;
        animateButtonBackground = StartRoutine(AnimateButtonBackground());
        _initialButtonGlowHasStarted = true;
    }

    /// <summary>After a press the glow keeps still a while, and for good once both boosts are at their top gear.</summary>
    private void ResetButtonGlowInvokes()
    {
        // Each press drops the pending restart, so the 1.5 seconds count from the latest one.
        delayResumeButtonsGlow?.Stop();
        if (_currentScoreboosterGear >= MAX_AMOUNT_OF_SCOREBOOSTER_GEARS && _currentHeadstartGear > 2)
            return;
        delayResumeButtonsGlow = StartRoutine(DelayResumeButtonsGlow());
    }

    private IEnumerator<Wait> DelayResumeButtonsGlow()
    {
        yield return Wait.Seconds(DELAY_ANIMATION_AMOUNT_ON_PRESS_POWERUP_BUTTON);
        ResumeButtonsGlowColor();
    }

    private void ResumeButtonsGlowColor()
    {
        // The offer may have gone during the delay or the pause, and then there is nothing to
        // light.
        if ((!ScoreboosterButtonIsActive() && !HeadstartButtonIsActive()) || !Node.IsActive)
            return;
        // A stopped fade can leave a glow half lit, so both go back to dark before the pattern
        // starts over.
        _powerup1ButtonGlow.Color = _powerup2ButtonGlow.Color = GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR;
        // Without this, a pattern still running would go on beside the new one, out of reach of
        // the field.
        StopGlowPattern();
        animateButtonBackground = StartRoutine(AnimateButtonBackground());
    }

    private IEnumerator<Wait> AnimateButtonBackground()
    {
        // Ends only when stopped from outside. With both buttons up, a round takes about 2.9
        // seconds: 0.5 for each pair of glows, 0.5 between them and 1.4 at the end.
        while (true)
        {
            if (ScoreboosterButtonIsActive())
            {
                yield return Wait.For(AnimateButtonBackgrounGlow(_powerup1ButtonGlow));
                yield return Wait.Seconds(SHORT_TIME_BETWEEN_ANIMATION);
                yield return Wait.For(AnimateButtonBackgrounGlow(_powerup1ButtonGlow));
            }
            if (ScoreboosterButtonIsActive() && HeadstartButtonIsActive())
                yield return Wait.Seconds(LONG_TIME_BETWEEN_ANIMATION);
            if (HeadstartButtonIsActive())
            {
                yield return Wait.For(AnimateButtonBackgrounGlow(_powerup2ButtonGlow));
                yield return Wait.Seconds(SHORT_TIME_BETWEEN_ANIMATION);
                yield return Wait.For(AnimateButtonBackgrounGlow(_powerup2ButtonGlow));
            }
            // Stands outside the conditions so that each round waits at least once; with neither
            // button up the loop would otherwise spin without ever yielding.
            yield return Wait.Seconds(PAUSE_BETWEEN_ANIMATIONs);
        }
    }

    /// <summary>Brightens, then fades back while the pattern goes on. A glow that follows soon takes over the fade.</summary>
    private IEnumerator<Wait> AnimateButtonBackgrounGlow(Widget glow)
    {
        var (dark, bright) = (GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR, GlobalColors.FINAL_HEADSTART_BUTTON_GLOW_COLOR);
        // The second glow of a pair starts 0.1 seconds into a fade of 0.2, so the fade is stopped
        // to keep two routines from setting one colour.
        glowFadingBack?.Stop();
        yield return Wait.For(glow.AnimateSpriteColor(dark, bright, ANIMATE_GLOW_SPEED));
        glowFadingBack = StartRoutine(glow.AnimateSpriteColor(bright, dark, ANIMATE_GLOW_SPEED));
    }

    private void ResetHeadstartButtonGlowColor()
    {
        // Stops the pattern for both buttons, not just this one, though only this glow goes dark.
        StopGlowPattern();
        _powerup2ButtonGlow.Color = GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR;
    }

    private void ResetScoreboosterButtonGlowColor()
    {
        StopGlowPattern();
        _powerup1ButtonGlow.Color = GlobalColors.INITIAL_HEADSTART_BUTTON_GLOW_COLOR;
    }

    /// <summary>
    /// Leaves the colours where they are, and also leaves a pending delayResumeButtonsGlow, which
    /// can still start the pattern again.
    /// </summary>
    private void StopGlowPattern()
    {
        animateButtonBackground?.Stop();
        glowFadingBack?.Stop();
    }
}
