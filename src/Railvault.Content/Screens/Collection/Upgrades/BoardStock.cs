/*
 * Builds the pill with the player's board count. The label component gets the number, the flash
 * and a template for the floating text, and updates them itself.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The number of boards that the player has, on a pill that flashes when more arrive.</summary>
public static class BoardStock
{
    private static readonly Template FloatingText = new("FloatingText", BuildFloatingText);

    public static Widget Create(float width = 80)
    {
        // Pinned by its right edge, so a longer number grows towards the icon. At a width of 80
        // that edge is at 32.
        var amount = Kit.Text("", TextStyle.Number, width - Kit.PillIconSize - 5).Named("Stock").Pivoted(Pivot.Right).At(width / 2 - 8, 0);
        var flash = Kit.Picture(Skin.Capsule, width - 6, 23).Named("Flash").At(3, 0);
        // Whatever the width, the icon's left edge comes out 2 beyond the box.
        var icon = Kit.Icon(Icons.Board, Kit.PillIconSize).At(Kit.PillIconSize / 2 - width / 2 - 2, 0);
        return Kit.Box(width, Kit.PillIconSize, Kit.Pill(width - 6).At(3, 0), amount, flash, icon)
            .Named("BoardStock")
            .With(
                new UIHoverboardUpdateLabel
                {
                    amountLabel = amount,
                    blinkSprite = flash,
                    scrollingTextTemplate = FloatingText,
                }
            );
    }

    /// <summary>
    /// Ignoring the time scale keeps the text moving while the game's time is stopped.
    /// </summary>
    private static Node BuildFloatingText()
    {
        var label = Kit.Text("", TextStyle.Gold.Sized(14)).Pivoted(Pivot.Right);
        return label.With(new ScrollingTextLabel { label = label, ignoreTimeScale = true });
    }
}
