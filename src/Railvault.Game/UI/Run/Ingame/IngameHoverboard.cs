/*
 * Keeps the board count current and passes a press on to Running. The count is read once on
 * enabling, because the event reports only later changes.
 */
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.UI.Run;

/// <summary>The run's board button: shows the boards in stock and does what a double tap does.</summary>
public sealed class IngameHoverboard : Behaviour
{
    public required Label numLabel { get; init; }

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onPowerupAmountChanged += UpdateLabels;
        numLabel.SetNumber(PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard));
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onPowerupAmountChanged -= UpdateLabels;

    public void OnPowerupClick()
    {
        // The pattern also fails when there is no game, so a press then does nothing.
        if (Game.Instance is { isDead: false, isPaused: false })
            Running.Instance.HandleDoubleTap();
    }

    private void UpdateLabels(PowerupType type, int amount)
    {
        if (type == PowerupType.hoverboard)
            numLabel.SetNumber(amount);
    }
}
