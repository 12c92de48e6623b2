/*
 * SetPowerupSlot redraws the whole slot from the power-up it is given, and is meant to be called
 * again every frame while that runs: the bar, the pulse and the colour cycle move on only through
 * these calls. For a double multiplier it also colours the multiplier label of the IngameScreen
 * above it, which OnDisabled puts back.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>One running power-up: its icon, a bar that empties with its time and, for a board, the boards left.</summary>
public sealed class UIPowerupHelper : Behaviour
{
    private const float PulsesPerSecond = 2;

    /// <summary>Legs a second of the multiplier's colour cycle.</summary>
    private const float COLOR_CHANGE_SPEED = 8.2343f;

    private static readonly Color Green = Color.Bytes(149, 192, 34);
    private static readonly ImmutableArray<Color> DoubleScoreCycle = [Green, Color.Bytes(84, 118, 64), Green, Color.White];

    private float cyclePosition;

    public required Anchor anchor { get; init; }

    /// <summary>Reaches rightwards and upwards from its origin by <see cref="Size"/>.</summary>
    public required Node container { get; init; }

    public required Vector2 Size { get; init; }
    public required ProgressBar slider { get; init; }
    public required Sprite icon { get; init; }
    public required Sprite iconBG { get; init; }
    public required Label amountLabel { get; init; }

    /// <summary>
    /// Looked up on first use and then kept. While none is found it stays null and the next use
    /// looks again.
    /// </summary>
    private IngameScreen? Screen => field ??= Node.GetInParents<IngameScreen>();

    /// <summary>
    /// Runs whatever the slot was showing, so the label doesn't keep a colour from the middle of
    /// the cycle.
    /// </summary>
    protected override void OnDisabled()
    {
        cyclePosition = 0;
        Screen?.ResetMultiplierLabelColour();
    }

    public void SetPowerupSlot(ActivePowerup powerup)
    {
        var isBoard = powerup.type == PowerupType.hoverboard;
        // A board that came from a mystery power-up gets the violet background and a board icon
        // from MysteryPowerup, and no count.
        var isMysteryBoard = isBoard && Hoverboard.Instance.isMysteryPowerup;
        iconBG.SpriteName = isMysteryBoard || IsMysteryKind(powerup.type) ? IconBackgrounds.Violet : IconBackgrounds.Normal;
        icon.SpriteName = isMysteryBoard ? MysteryPowerup.GetRandomBoardIconName() : Upgrades.upgrades[powerup.type].iconName;
        amountLabel.Node.ActiveSelf = isBoard && !isMysteryBoard;
        if (amountLabel.Node.ActiveSelf)
            amountLabel.SetNumber(PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard));
        if (powerup.type == PowerupType.doubleMultiplier)
            CycleMultiplierColor();
        ShowTimeLeft(powerup);
    }

    private static bool IsMysteryKind(PowerupType type) =>
        type is PowerupType.swapCharacter or PowerupType.plusMultiplier or PowerupType.doubleJump or PowerupType.doubleCoinsMysteryPowerup;

    /// <summary>Past its time, as a board is during its cooldown, the bar goes and the icon pulses.</summary>
    private void ShowTimeLeft(ActivePowerup powerup)
    {
        var duration = PlayerInfo.Instance.GetPowerupDuration(powerup.type);
        // With 2.5 of 10 seconds left the bar stands at 0.25. A duration of zero gives an empty
        // bar instead of a division by zero.
        slider.Value = duration > 0 ? MathX.Clamp01(powerup.timeLeft / duration) : 0;
        slider.Node.ActiveSelf = powerup.timeLeft >= 0;
        // Below zero the time drives the pulse, between 0.5 and 1 twice a second: at -0.125 the
        // sine is -1 and the brightness 0.5.
        var brightness = powerup.timeLeft >= 0 ? 1 : 0.75f + 0.25f * MathF.Sin(MathF.Tau * PulsesPerSecond * powerup.timeLeft);
        icon.Color = iconBG.Color = Color.White.Scaled(brightness);
    }

    private void CycleMultiplierColor()
    {
        // The whole part picks the leg and the rest is the blend. At 3.25 the colour is a quarter
        // of the way from white back to green.
        var leg = (int)cyclePosition;
        Screen?.multiplierLabel.Color = Color.Lerp(
            DoubleScoreCycle[leg],
            DoubleScoreCycle[(leg + 1) % DoubleScoreCycle.Length],
            cyclePosition - leg
        );
        // The remainder keeps the position below 4, so leg stays a valid index. A full round takes
        // about half a second.
        cyclePosition = (cyclePosition + Time.Delta * COLOR_CHANGE_SPEED) % DoubleScoreCycle.Length;
    }
}
