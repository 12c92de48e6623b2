/*
 * Registers two screens and two popups that share one controller type, UpgradeScreen. Each builder
 * makes a list, puts it in a screen or popup, and passes the same list to Shop, which creates the
 * controller that fills it. Kind decides the differences: which sections are drawn, whether there
 * is a footer, and which templates are supplied. Any new kind needs a look through each condition
 * in Shop.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The three faces of the upgrade shop: the boosts, the power-ups, and the popup after a run that lists both.</summary>
public static class UpgradeTemplates
{
    // The popup shows the screens' rows a little smaller, on a dark ground.
    private const float PopupScale = 0.88f;
    /// <summary>
    /// The list keeps this height in its own units. Scaled by 0.88 it takes up 387.2, the same as
    /// the ground behind it.
    /// </summary>
    private const float PopupListHeight = 440;

    private enum Kind
    {
        Boosts,
        Powerups,
        Quick,

        /// <summary>The power-ups alone, in a popup, under the double-coins offer.</summary>
        PermanentQuick,
    }

    /// <summary>
    /// Hands the library functions rather than finished nodes, so nothing is built during
    /// registration.
    /// </summary>
    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.UPGRADE_SCREEN, Boosts);
        library.AddScreen(UIScreens.UPGRADE_PERMANENT_SCREEN, Powerups);
        library.AddPopup(UIScreens.UPGRADE_POPUP, () => Quick(Kind.Quick));
        library.AddPopup(UIScreens.UPGRADESPERMANENT_POPUP, () => Quick(Kind.PermanentQuick));
    }

    private static Node Boosts()
    {
        // The list goes both to the screen and to Shop. It has to be the same one, or the rows
        // would land in a list that isn't shown.
        var list = Kit.ScreenList();
        return Kit.Screen(StringID.SHOP_FOOTER_BOOSTS, list, BoardStock.Create(62).At(123, ScreenFrame.TitleY))
            .Holding(ShopTemplates.Bramblets(width: 72).At(-116, ScreenFrame.HeaderY))
            .DrivenBy(Shop(Kind.Boosts, list));
    }

    private static Node Powerups()
    {
        var list = Kit.ScreenList();
        return Kit.Screen("UPGRADES", list).DrivenBy(Shop(Kind.Powerups, list));
    }

    private static Node Quick(Kind kind)
    {
        // Laid out at the full width of the UI so that the rows keep their normal measures, then
        // scaled as a whole to fit the ground.
        var list = Kit.SortedList(Ui.Width, PopupListHeight);
        var ground = Kit.Picture(Skin.Rounded, Ui.Width * PopupScale, PopupListHeight * PopupScale, Tone.Header);
        var popup = Kit.Popup(kind == Kind.Quick ? StringID.GAMEOVER_UI_BOOSTS : "UPGRADES", ground.Holding(list.Node.Scaled(PopupScale)));
        // Replaces three sides of the padding and keeps the top as the popup set it.
        popup.Card.Padding = popup.Card.Padding with { Left = 9, Right = 9, Bottom = 14 };
        popup.Card.Node.At(0, -22);
        return popup.DrivenBy(Shop(kind, list, popup.Card));
    }

    /// <summary>
    /// Boosts sets none of the four Draw flags, while PermanentQuick sets two: the permanent label
    /// and the permanent popup. Popups get no footer, and the thanks gift and bundle templates are
    /// null except for Boosts, so the controller has to treat null as nothing to draw. The card is
    /// passed only by popups.
    /// </summary>
    private static UpgradeScreen Shop(Kind kind, ScrollList list, Widget? card = null) =>
        new()
        {
            _table = list.Rows,
            _parentDragPanel = list,
            _outline = card,
            DrawPermanentLable = kind is Kind.Powerups or Kind.PermanentQuick,
            DrawPermanentPopup = kind == Kind.PermanentQuick,
            DrawAll = kind == Kind.Quick,
            DrawUpgradesPopup = kind == Kind.Quick,
            FooterPrefab = kind is Kind.Quick or Kind.PermanentQuick ? null : Footers.Shop,
            selectedFooterButton = kind == Kind.Boosts ? Footers.BoostsTab : Footers.UpgradesTab,
            listTitleComponent = ShopRows.Title,
            singleUseTemplate = UpgradeRows.SingleUse,
            permanentTemplate = UpgradeRows.Permanent,
            doubleCoinsTemplate = ShopRows.DoubleCoins,
            coinPackTemplate = ShopRows.Pack,
            thanksGiftTemplate = kind == Kind.Boosts ? ShopRows.ThanksGift : null,
            bundleTemplate = kind == Kind.Boosts ? ShopRows.Bundle : null,
            restoreUnlockTemplate = ShopRows.Restore,
            restoreTemplate = ShopRows.RestoreBackup,
        };
}
