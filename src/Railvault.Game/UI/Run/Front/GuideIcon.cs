/*
 * Draws the eye to a button by scaling and blinking its icon. Show activates the node, which makes
 * OnEnabled start the routine that pops at most once and then blinks in an endless loop. The only
 * state carried between them is whether a pop is due.
 */
namespace Railvault.UI.Run;

/// <summary>The information icon of a guide button. It may pop out once, and then blinks every three seconds.</summary>
public sealed class GuideIcon : Behaviour
{
    private const float SCALE_MAX_SIZE = 2.5f;
    private const float BLINK_DURATION = 1;
    private const float WAIT_DURATION = 2;

    private bool popIsDue;

    /// <summary>Drawn over the icon.</summary>
    public required Widget highlight { get; init; }

    public bool IsShown => Node.ActiveSelf;

    protected override void OnEnabled() => StartRoutine(DrawAttention());

    public void Show(bool pops)
    {
        // Must be set before the node is activated, because the routine started by that reads it.
        // A pending pop survives a later call with false.
        popIsDue |= pops;
        Node.ActiveSelf = true;
    }

    public void Hide() => Node.ActiveSelf = false;

    private IEnumerator<Wait> DrawAttention()
    {
        // Clears any scale or highlight that an interrupted animation left behind.
        SetPop(0);
        if (popIsDue)
        {
            popIsDue = false;
            var curve = UIScreenController.Instance.guidelineAnimation;
            yield return Wait.For(pTween.To(curve.Duration, t => SetPop(curve.Evaluate(t * curve.Duration))));
            SetPop(0);
            yield return Wait.Seconds(WAIT_DURATION);
        }
        while (true)
        {
            // Progress 0, 0.5, 1 becomes 0, 1, 0, so the highlight rises and falls within one
            // blink.
            yield return Wait.For(pTween.To(BLINK_DURATION, t => highlight.Alpha = MathX.PingPong(2 * MathX.Smooth(t), 1)));
            yield return Wait.Seconds(WAIT_DURATION);
        }
    }

    private void SetPop(float amount)
    {
        Node.Scaled(MathX.Lerp(1, SCALE_MAX_SIZE, amount));
        highlight.Alpha = amount;
    }
}
