/*
 * Registers the builders of the shop's screen and popups with the ResourceLibrary, and builds the
 * coin shop in its two forms. Register hands over methods and lambdas, not finished nodes.
 * CoinShop and QuickShop each make a list, pass it to Shop for a CoinScreen with the common row
 * templates, set the fields in which they differ, and tie it to their frame with DrivenBy. The row
 * width travels the same way, so rows match the list they go into.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Shop;

namespace Railvault.Content.Screens;

/// <summary>The coin shop, as a screen and as a popup, and the register of all the shop's popups.</summary>
public static class ShopTemplates
{
    private const int LastOfferRow = 3;
    /// <summary>
    /// The list and its tray are both 10 wider than the rows, 296 in all.
    /// </summary>
    private const float QuickRowWidth = 286;
    /// <summary>
    /// The tray's height; the list in it is 6 shorter, 378.
    /// </summary>
    private const float QuickListHeight = 384;

    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.COINS_SCREEN, CoinShop);
        // One builder serves two popups, and the flag caught in the lambda tells them apart.
        library.AddPopup(UIScreens.COINS_POPUP, () => QuickShop(keysOnly: false));
        library.AddPopup(UIScreens.COINS_POPUP_PAUSE, () => QuickShop(keysOnly: true));
        library.AddPopup(UIScreens.PURCHASESUCCESS_POPUP, ConfirmTemplates.Success);
        library.AddPopup(UIScreens.PLAIN_CONFIRM_POPUP, ConfirmTemplates.Plain);
        library.AddPopup(UIScreens.PAYMENT_CHOOSER_POPUP, ConfirmTemplates.Chooser);
        library.AddPopup(UIScreens.FIRST_PAY_POPUP, PromotionTemplates.FirstPay);
        library.AddPopup(UIScreens.PACKAGE_POPUP_AD, PromotionTemplates.Bundle);
        library.AddPopup(UIScreens.PARENT_MODE_POPUP, ParentsTemplates.Offer);
        library.AddPopup(UIScreens.FAMILYMODE_POPUP, ParentsTemplates.Gate);
        library.AddPopup(UIScreens.ABOUTFAMILYMODE_POPUP, ParentsTemplates.About);
        library.AddPopup(UIScreens.RECHARGEPACKAGE_POPUP, GiftTemplates.Package);
        library.AddPopup(UIScreens.CUSTOMIZE_NEW_POPUP, GiftTemplates.Showcase);
        library.AddPopup(UIScreens.CUSTOMIZATION_COIN_BACK_POPUP, GiftTemplates.CoinBack);
    }

    /// <summary>
    /// The month card is instantiated straight into the list's rows, unlike the rows given to the
    /// CoinScreen as templates. Without the service, ShopRows.MonthCard is null, the rest of that
    /// chain is skipped and monthCardButton is set to null.
    /// </summary>
    private static Node CoinShop()
    {
        var list = Kit.ScreenList();
        var shop = Shop(list, Kit.RowWidth, Footers.Shop);
        (shop.showExChange, shop.CustomizationTemplate, shop.iCustomizationStartIndex) = (true, ShopRows.GiftPackage, LastOfferRow);

        // Its name sorts after every number.
        shop.monthCardButton = ShopRows.MonthCard?.Instantiate(list.Rows).Require<MonthCardButton>();
        // Made before the tile, because the tile both carries this component and calls its Click.
        var redeem = new RedemptionCodeBtn();
        var code = Kit.Tile(Tone.Violet, Icons.Ticket, StringID.UI_COINBOX_EXCHANGE_CODE, 44, 38)
            .Named("Redeem")
            .With(redeem)
            .OnClick(redeem.Click);
        code.Label.At(0, -8);
        return Kit.Screen(StringID.SHOP_FOOTER_STORE, list)
            .Holding(Bramblets().At(-108, ScreenFrame.HeaderY), code.At(131, ScreenFrame.TitleY))
            .DrivenBy(shop);
    }

    /// <summary>
    /// The flag removes no rows here. It chooses the title and is passed on as isCoinScreenPauseUI,
    /// which leaves the choice of rows to the CoinScreen.
    /// </summary>
    private static Node QuickShop(bool keysOnly)
    {
        var list = Kit.SortedList(QuickRowWidth + 10, QuickListHeight - 6);
        var tray = Kit.Picture(Skin.Rounded, QuickRowWidth + 10, QuickListHeight, Tone.BackdropTop).Holding(list);
        tray.BottomColor = Tone.BackdropBottom;
        var frame = Kit.Popup(keysOnly ? "KEYS" : Strings.Get(StringID.SHOP_FOOTER_STORE), tray);
        frame.Card.Padding = new(8, 24, 8, 14);
        // Moves the close button 16 to the left. Require expects the popup frame to have put an
        // Anchor on it.
        frame.Close.Node.Require<Anchor>().Offset = new(-16, 0);

        // Darker than usual, since the screen's own balances lie right behind the popup's.
        frame.Shade.Color = Tone.Night.WithAlpha(0.9f);
        // The balance is held by the card and pinned to its top left corner, so it follows the
        // card's shift of 22.
        frame.Card.At(0, -22).Holding(Bramblets().Pinned(Pivot.TopLeft, 52, 44, frame.Card));
        var shop = Shop(list, QuickRowWidth, footer: null);
        (shop._outline, shop.isCoinScreenPauseUI) = (frame.Card, keysOnly);
        return frame.DrivenBy(shop);
    }

    /// <summary>
    /// Wraps the rows anew with Of because the ready-made templates of ShopRows are fixed at
    /// Kit.RowWidth, while the popup needs 286. A null footer leaves FooterPrefab empty. Fields
    /// that suit one form, such as CustomizationTemplate or _outline, are set by the caller
    /// afterwards.
    /// </summary>
    private static CoinScreen Shop(ScrollList list, float rowWidth, Template? footer) =>
        new()
        {
            _table = list.Rows,
            _parentDragPanel = list,
            listTitleComponent = ShopRows.Of(ShopRows.TitleRow, rowWidth),
            coinTemplate = ShopRows.Of(ShopRows.PackRow, rowWidth),
            thanksGiftTemplate = ShopRows.Of(ShopRows.ThanksGiftRow, rowWidth),
            NewGiftTemplate = ShopRows.Of(ShopRows.BundleRow, rowWidth),
            superGiftTemplate = ShopRows.Of(ShopRows.SuperGiftRow, rowWidth),
            trafficTemplate = ShopRows.Of(ShopRows.TrafficRow, rowWidth),
            pellmorGiftTemplate = ShopRows.Of(width => ShopRows.PartnerRow(width, raffle: false), rowWidth),
            pellmorRaffleTemplate = ShopRows.Of(width => ShopRows.PartnerRow(width, raffle: true), rowWidth),
            FooterPrefab = footer,
            selectedFooterButton = Footers.CoinsTab,
        };

    /// <summary>
    /// Each call makes a new balance with its own BrambletLabel, which holds that balance's
    /// counter, so the screen and the popup share no widget.
    /// </summary>
    internal static Balance Bramblets(float width = 88) =>
        Kit.Balance(Icons.Bramblet, width)
            .Named("Bramblets")
            .Also(balance => balance.With(new BrambletLabel { counter = balance.Counter }));
}
