/*
 * Shows the score multiplier and animates its rise under a boost. AnimateMultiplier runs each
 * frame, moves lerpFactor from 0 to 1 as a colour flash, and calls RefreshMultiplier at the end of
 * each beat to go one step up. RefreshMultiplier also runs on onScoreMultiplierChanged and from
 * Init and Hide, and without a boost it shows the real value at once. The flags doLastIteration
 * and _isMultiplierLabelUpdated carry the state from beat to beat and end the animation.
 */
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

// The multiplier. A boost doesn't make it jump: it counts up one step at a time, flashing, and holds the last step for one more beat.
public sealed partial class IngameScreen
{
    public static readonly Color MULTIPLIER_LABEL_ORIGINAL_COLOR = Color.Bytes(255, 219, 0);
    public static readonly Color SCOREBOOSTER_ACTIVE_COLOR = Color.Bytes(191, 233, 253);
    private static readonly Color SCOREBOOSTER_ELECTRICBLUE = Color.Bytes(0, 156, 255);

    private const float MultiplierStepsPerSecond = 2;
    private const float PlusMultiplierStepsPerSecond = 4;

    private int shownMultiplier = 1;
    private float lerpFactor;
    private bool doLastIteration;
    private bool _isMultiplierLabelUpdated;

    public required Label multiplierLabel { get; init; }

    private static bool HasLastingBoost =>
        GameStats.Instance is { combinationActivated: true } or { scoreBoosterActivated: true } or { characterDayEventActivated: true };

    private static bool HasBoost => HasLastingBoost || PlusMultiplier.plusMultiplierEnabled;

    /// <summary>
    /// PlusMultiplier is left out here, so on its own it gives the original colour.
    /// </summary>
    public void ResetMultiplierLabelColour() =>
        multiplierLabel.Color = HasLastingBoost ? SCOREBOOSTER_ACTIVE_COLOR : MULTIPLIER_LABEL_ORIGINAL_COLOR;

    private void RefreshMultiplier()
    {
        var multiplier = PlayerInfo.Instance.scoreMultiplier;
        // Without a boost, or with doubleScore set, the label takes the real value directly and
        // the two flags keep their state.
        if (HasBoost && !PlayerInfo.Instance.doubleScore)
        {
            var hasArrived = shownMultiplier >= multiplier;
            // Reads doLastIteration before the next line overwrites it, which gives the extra
            // beat. From 1 to a target of 2, the first call shows 2, the second sets
            // doLastIteration, and the third sets _isMultiplierLabelUpdated.
            _isMultiplierLabelUpdated = hasArrived && (doLastIteration || _isMultiplierLabelUpdated);
            doLastIteration = hasArrived;
            // Only a rise is stepped; a lower target is taken in one go.
            multiplier = Math.Min(multiplier, shownMultiplier + 1);
        }
        shownMultiplier = multiplier;
        multiplierLabel.SetNumber(multiplier, "'x'0");
    }

    private void AnimateMultiplier()
    {
        if (!HasBoost || _isMultiplierLabelUpdated)
            return;
        var isPlus = PlusMultiplier.plusMultiplierEnabled;
        lerpFactor += Time.Delta * (isPlus ? PlusMultiplierStepsPerSecond : MultiplierStepsPerSecond);
        if (lerpFactor > 1)
        {
            RefreshMultiplier();
            lerpFactor = 0;
        }
        else if (!isPlus)
            multiplierLabel.Color = Color.Lerp(
                Color.White,
                doLastIteration ? SCOREBOOSTER_ACTIVE_COLOR : SCOREBOOSTER_ELECTRICBLUE,
                lerpFactor
            );
        else if (!doLastIteration)
            multiplierLabel.Color = Color.Lerp(GlobalColors.MULTIPLIER_DARK_PURPLE, GlobalColors.MULTIPLIER_LIGHT_PURPLE, lerpFactor);
    }
}
