/*
 * Queues the prize list that matches the box type, closing the upgrade popup first if the press
 * came from there.
 */
using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.UI.Collection;

/// <summary>Opens the list of what a mystery box can hold.</summary>
public sealed class DescriptionButtonHelper : UIBasicButton
{
    public PowerupType type { get; set; }

    protected override void Send()
    {
        var screens = UIScreenController.Instance;
        // Read before the popup is closed, because the report below still needs to know where the
        // press came from.
        var isInQuickShop = screens.GetCurrentPopupName() == UIScreens.UPGRADE_POPUP;
        if (isInQuickShop)
            screens.ClosePopup();
        screens.QueuePopup(type == PowerupType.supermysterybox ? UIScreens.PRIZE_SMB_POPUP_KEYS : UIScreens.PRIZE_MB_POPUP_KEYS);
        MenuAnalytics.ReportAt(isInQuickShop ? "QuickBoost" : "Boost", "Mysterybox view prices");
    }
}
