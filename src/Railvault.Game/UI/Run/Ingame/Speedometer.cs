/*
 * A boost dial that moves from hidden through fadingIn to active or inactive, and through
 * fadingOut back to hidden. ShiftTo and ShowDimmedIfHidden bring it in, and FadeOut takes it away
 * and ends in Reset. The panel's fade, the needle's swing and the gears' flashes run side by side
 * as routines. Their handles are kept in fields, so that a newer motion can replace an older one
 * and Reset can stop them before it restores the resting look.
 */
namespace Railvault.UI.Run;

/// <summary>
/// The dial of a boost: three gears that light up and a needle that swings to the newest. Its motions run on the App, in game time,
/// so that a pause holds them and doesn't cut them off.
/// </summary>
public sealed class Speedometer
{
    public enum SpeedometerState
    {
        /// <summary>Dimmed: only the other boost is in use.</summary>
        inactive,
        fadingIn,
        active,
        fadingOut,
        hidden,
    }

    public sealed record Gear(Widget Segment, Label Count, Widget Glow);

    private const float DimmedAlpha = 0.35f;
    private const float FadeSeconds = 1 / 3f;
    private const float SwingSeconds = 1 / 1.2f;
    private const float FlashHoldSeconds = 0.2f;
    private const float GlowSeconds = 1 / 1.5f;
    private const float UnlitCountShadow = 1.5f;
    private static readonly Vector2 GlowRestSize = new(40, 46);
    private static readonly Vector2 GlowFullSize = new(61, 70);

    private readonly List<Routine> flashes = [];
    private Routine? fade;
    private Routine? swing;

    /// <summary>Raised when the dial has faded out.</summary>
    public event Action? Hidden;

    public required Panel panel { get; init; }
    public required Node needle { get; init; }
    public required Widget hub { get; init; }
    /// <summary>
    /// Index 0 is gear 1. needleAngles must hold one entry more than this, since its index 0 is the
    /// rest angle.
    /// </summary>
    public required ImmutableArray<Gear> gears { get; init; }

    /// <summary>Degrees at rest and in each gear.</summary>
    public required ImmutableArray<float> needleAngles { get; init; }

    public required Color litSegmentColor { get; init; }
    public required Color litCountColor { get; init; }

    public SpeedometerState State { get; private set; } = SpeedometerState.hidden;
    public float NeedleAngle { get; private set; }

    /// <param name="gear">1 to 3. Lower gears stay lit.</param>
    public void ShiftTo(int gear)
    {
        // A dial on its way out is not called back: the gear still lights and the needle swings,
        // but the fade goes on and its end resets both.
        if (State != SpeedometerState.fadingOut)
            FadeIn(inUse: true);
        // Gear 1 starts from rest. Higher gears start from where the needle stands, even in the
        // middle of a swing, so it doesn't jump. Gear 2 swings to needleAngles[2] and lights
        // gears[1].
        var (from, to) = (gear <= 1 ? needleAngles[0] : NeedleAngle, needleAngles[gear]);
        swing?.Stop();
        // The sine makes the needle start fast and settle gently: at half the time it has gone
        // about 0.71 of the way.
        swing = App.StartRoutine(pTween.To(SwingSeconds, t => TurnNeedle(MathX.Lerp(from, to, MathF.Sin(t * MathF.PI / 2)))));
        Light(gears[gear - 1]);
    }

    public void ShowDimmedIfHidden()
    {
        if (State == SpeedometerState.hidden)
            FadeIn(inUse: false);
    }

    public void FadeOut()
    {
        // A second call during the fade is ignored, so the fade isn't restarted.
        if (State is SpeedometerState.hidden or SpeedometerState.fadingOut)
            return;
        State = SpeedometerState.fadingOut;
        FadeTo(0, Finish);

        void Finish()
        {
            // Reset comes before the event, so that a listener finds the state hidden and can show
            // the dial again without that being undone.
            Reset();
            Hidden?.Invoke();
        }
    }

    /// <summary>
    /// Also usable without a fade, to hide the dial at once; Hidden is not raised then. The
    /// routines are stopped first, because one still running would write over the values set below.
    /// </summary>
    public void Reset()
    {
        fade?.Stop();
        swing?.Stop();
        flashes.ForEach(flash => flash.Stop());
        flashes.Clear();
        State = SpeedometerState.hidden;
        panel.Node.ActiveSelf = false;
        panel.Alpha = 0;
        TurnNeedle(needleAngles[0]);
        foreach (var (segment, count, glow) in gears)
        {
            segment.Color = GlobalColors.INACTIVE_GEAR_BACKGROUND_COLOR;
            (count.Color, count.Shadow) = (GlobalColors.INACTIVE_GEAR_COUNT_COLOR, UnlitCountShadow);
            (glow.Color, glow.Size) = (GlobalColors.INITIAL_GEAR_GLOW_COLOR, GlowRestSize);
        }
    }

    /// <summary>
    /// Starts from the present alpha, so a dimmed dial brightens from 0.35 to 1 without blinking.
    /// Dimmed, it goes without needle and counts. The state stays fadingIn until the fade has run
    /// its course.
    /// </summary>
    private void FadeIn(bool inUse)
    {
        State = SpeedometerState.fadingIn;
        panel.Node.ActiveSelf = true;
        needle.ActiveSelf = inUse;
        hub.Color = inUse ? litCountColor : GlobalColors.INACTIVE_GEAR_BACKGROUND_COLOR;
        foreach (var gear in gears)
            gear.Count.Enabled = inUse;
        FadeTo(inUse ? 1 : DimmedAlpha, () => State = inUse ? SpeedometerState.active : SpeedometerState.inactive);
    }

    private void FadeTo(float alpha, Action then)
    {
        // Stopping the old fade also drops its follow-up. Otherwise a fade-in cut short by FadeOut
        // could still set the state to active.
        fade?.Stop();
        fade = App.StartRoutine(Fade(panel.Alpha));

        IEnumerator<Wait> Fade(float from)
        {
            yield return Wait.For(pTween.To(FadeSeconds, t => panel.Alpha = MathX.Lerp(from, alpha, t)));
            then();
        }
    }

    /// <summary>
    /// Turns go through here so that NeedleAngle matches the node; the next ShiftTo starts from it.
    /// </summary>
    private void TurnNeedle(float degrees)
    {
        NeedleAngle = degrees;
        needle.Turned(0, 0, degrees);
    }

    private void Light(Gear gear)
    {
        (gear.Count.Color, gear.Count.Shadow) = (litCountColor, 0);
        flashes.Add(App.StartRoutine(pTween.To(GlowSeconds, t => gear.Glow.Size = Vector2.Lerp(GlowRestSize, GlowFullSize, t))));
        flashes.Add(App.StartRoutine(Flash(gear)));
    }

    /// <summary>
    /// The segment is white for 0.2 seconds and then takes its lit colour, which stays until Reset.
    /// The glow's colour fades only after that, while its growth, started in Light, has been
    /// running from the beginning.
    /// </summary>
    private IEnumerator<Wait> Flash(Gear gear)
    {
        gear.Segment.Color = Color.White;
        gear.Glow.Color = GlobalColors.FINAL_GEAR_GLOW_COLOR;
        yield return Wait.Seconds(FlashHoldSeconds);
        gear.Segment.Color = litSegmentColor;
        yield return Wait.For(
            gear.Glow.AnimateSpriteColor(GlobalColors.FINAL_GEAR_GLOW_COLOR, GlobalColors.INITIAL_GEAR_GLOW_COLOR, 1 / GlowSeconds)
        );
    }
}
