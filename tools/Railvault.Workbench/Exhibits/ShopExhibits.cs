/*
 * Covers the coin shop: whole screens, single rows side by side, and the popups for confirming,
 * promotions, parents and gifts. Nearly everything goes through Page, which fills the wallet, runs
 * the given steps and lets the picture settle; Popup, Confirmation, Sheet and Showcase are built
 * on it. Sales, gifts and purchases live in shared managers and in the profile, and the shop reads
 * them as it opens. They must therefore be set before the screen, the popup or the row is created.
 */
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;
using static Railvault.Workbench.ShopDriver;

namespace Railvault.Workbench;

/// <summary>The coin shop, each of its rows in each look, and every popup on the way to a purchase.</summary>
public sealed class ShopExhibits : IExhibitSource
{
    /// <summary>Builds a row for the width that it is given, and puts it on the sheet.</summary>
    private delegate Node RowAdder(Func<float, Node> build);

    /// <summary>
    /// The groups are iterators, so their exhibits are built when this list is filled. The steps
    /// inside each run later, when its picture is taken.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits() => [.. Shops(), .. Rows(), .. Confirmations(), .. Promotions(), .. Parents(), .. Gifts()];

    /// <summary>
    /// The wallet is filled before the steps run, so every shop picture shows the same amount. The
    /// 0.7 seconds at the end are for whatever the steps opened last, which is why most of them
    /// don't wait themselves.
    /// </summary>
    private static Exhibit Page(string name, Action<HeadlessGame> drive) =>
        ScreenExhibit.Of(
            "shop-" + name,
            game =>
            {
                PlayerInfo.Instance.amountOfBramblets = 2400;
                drive(game);
                game.Advance(0.7f);
            }
        );

    /// <summary>
    /// The arrangement runs just before the popup opens, so the popup is built from its values.
    /// Null means that the profile and the settings are left as they are.
    /// </summary>
    private static Exhibit Popup(string name, PopupKey popup, Action? arrange = null) =>
        Page(
            name,
            game =>
            {
                arrange?.Invoke();
                game.OpenPopup(popup);
            }
        );

    private static void Set(string key, string value) => OnlineSettings.instance.Override(key, value);

    /// <summary>
    /// Puts four products on sale at once. What is already built keeps its old look until it is set
    /// up again, which AddOfferRows uses to show a row before and after.
    /// </summary>
    private static void StartSale() =>
        StartDiscount(("in_app_tier_2", "3000"), ("in_app_tier_7", "-20"), ("in_app_tier_6", "2"), ("double_coin_discount", "-50"));

    /// <summary>
    /// A gift with one award of every kind that the shop exhibits use, to show the fullest layout.
    /// The type decides how it is offered: previewed, or sold as the 5 is in the shop.
    /// </summary>
    private static object Everything(int type) =>
        Gift(
            type,
            "Grand Tour",
            (MysteryCharacter, 1),
            (MysteryBoard, 1),
            (SuperBoxes, 1),
            (Boxes, 3),
            (Coins, 50000),
            (Keys, 25),
            (Boards, 30),
            (Headstarts, 5),
            (Boosters, 5)
        );

    private static IEnumerable<Exhibit> Shops()
    {
        yield return Page("coins", game => game.OpenScreen(UIScreens.COINS_SCREEN));
        yield return Page("coins-end", ScrollToLastRow);
        yield return Page(
            "coins-month-card",
            game =>
            {
                game.OpenScreen(UIScreens.COINS_SCREEN);
                game.Screen<CoinScreen>().RevealMonthCard();
            }
        );
        yield return Page("coins-sale", OpenDuringSale);
        yield return Page("coins-gifts", OpenWithGifts);
        yield return Page("coins-gifts-priced", OpenAtPricedGift);
        yield return Popup("quick", UIScreens.COINS_POPUP, StartSale);
        yield return Popup("quick-keys", UIScreens.COINS_POPUP_PAUSE);
        yield return Popup("success", UIScreens.PURCHASESUCCESS_POPUP);
        yield return Page("waiting", WaitForTheStore);
    }

    /// <summary>
    /// Scrolls to the last child of the table, whatever the number of rows. The jump is instant, so
    /// no scrolling is caught in the picture. Several scrollers may be showing, and the shop's is
    /// taken to be the last.
    /// </summary>
    private static void ScrollToLastRow(HeadlessGame game)
    {
        game.OpenScreen(UIScreens.COINS_SCREEN);
        game.Showing<Scroller>().Last().Reveal(game.Screen<CoinScreen>()._table.Node.Children[^1], instantly: true);
    }

    private static void OpenDuringSale(HeadlessGame game)
    {
        StartSale();
        game.OpenScreen(UIScreens.COINS_SCREEN);
    }

    /// <summary>
    /// Offers a free gift and a priced one together, so the shop shows both kinds. The end time
    /// lies three days ahead of now, so the offer is still running whenever the exhibit is made.
    /// </summary>
    private static void OpenWithGifts(HeadlessGame game)
    {
        Set("super_gift_time", DayFromNow(3));
        PlayerInfo.Instance.lastPurchasedBundle = InAppData.BundleTier.BundleTier2;
        OfferGifts(Gift(CustomizationDataStruct.FreeType, "Weekly Picnic", (Coins, 500), (Boards, 2)), Everything(5));
        game.OpenScreen(UIScreens.COINS_SCREEN);
    }

    /// <summary>
    /// The free gift comes first in the table, so the priced row is found by its visible money sign
    /// and not by its position. First throws if no row has one.
    /// </summary>
    private static void OpenAtPricedGift(HeadlessGame game)
    {
        OpenWithGifts(game);
        var table = game.Screen<CoinScreen>()._table.Node;
        game.Showing<Scroller>()
            .Last()
            .Reveal(
                table.Children.First(row => row.GetInChildren<CustomizationGiftGameButton>() is { _moneySign.ActiveSelf: true }),
                instantly: true
            );
    }

    /// <summary>
    /// The overlay is opened over the shop and no purchase is begun, so nothing comes to close it
    /// before the picture.
    /// </summary>
    private static void WaitForTheStore(HeadlessGame game)
    {
        game.OpenScreen(UIScreens.COINS_SCREEN);
        game.Screens.ShowInAppPurchaseOverlay();
    }

    /// <summary>
    /// Rows that no screen shows side by side. Each is frozen once it is set up, as they would all follow the one profile.
    /// </summary>
    private static Exhibit Sheet(string name, Action<RowAdder> fill) =>
        Page(
            name,
            game =>
            {
                game.OpenScreen(UIScreens.COINS_SCREEN);
                var column = Kit.Column(7);
                // The backdrop is added before the column, so the rows are drawn over it and the
                // shop beneath doesn't show through.
                game.Screens.superPopupAnchor.Add(Kit.Backdrop(), column);
                // Each call builds one row in the column and returns it, so the caller can set it
                // up before adding the next.
                fill(build => ShopRows.Of(build).Instantiate(column));
                // Freezing comes after all the rows are filled and before Page lets time pass.
                // Otherwise rows made under different conditions would update to the last one and
                // look alike. Elements are left on, and only behaviours sitting on the row itself
                // are reached, not those on its children.
                foreach (
                    var behaviour in column.Node.Children.SelectMany(row => row.Behaviours).Where(behaviour => behaviour is not Element)
                )
                    behaviour.Enabled = false;
            }
        );

    private static IEnumerable<Exhibit> Rows()
    {
        yield return Sheet("rows", AddOfferRows);
        yield return Sheet("rows-month-card", AddMonthCardRows);
        yield return Sheet("rows-more", AddBonusRows);
    }

    /// <summary>
    /// The order makes the pictures: the double coins row is added at its normal price, then during
    /// the sale, then as already bought. Each copy takes its look from the shared state at its own
    /// Init, so moving a line between them changes what is shown.
    /// </summary>
    private static void AddOfferRows(RowAdder add)
    {
        add(ShopRows.PackRow).Require<CoinButtonHelper>().Init(0, InAppData.inAppTier10);
        add(ShopRows.DoubleCoinsRow).Require<DoubleCoinUpgradeHelper>().Init();
        StartSale();
        add(ShopRows.DoubleCoinsRow).Require<DoubleCoinUpgradeHelper>().Init();
        PlayerInfo.Instance.hasDoubleCoins = true;
        add(ShopRows.DoubleCoinsRow).Require<DoubleCoinUpgradeHelper>().Init();
        Set("RestorePurchase", "5000;5");
        add(ShopRows.RestoreRow);
        add(ShopRows.TrafficRow);
        PlayerInfo.Instance.lastPurchasedBundle = InAppData.BundleTier.BundleTier3;
        add(ShopRows.BundleRow);
    }

    /// <summary>
    /// Goes through the enum, so a state added to it gets a row without a change here. The
    /// remaining days are shared by all the rows and so are set before each one: 2 for the
    /// renewable card, 21 for the others.
    /// </summary>
    private static void AddMonthCardRows(RowAdder add)
    {
        foreach (var state in Enum.GetValues<MonthCardButton.State>())
        {
            MonthCardManager.Instance.RemainingDays = state == MonthCardButton.State.Renewable ? 2 : 21;
            add(ShopRows.MonthCardRow).Require<MonthCardButton>().SwitchButtonState(state);
        }
    }

    /// <summary>
    /// Shows the rows that need other conditions than the first sheet: a pack with extra coins, and
    /// the bundle row after the first bundle instead of the third.
    /// </summary>
    private static void AddBonusRows(RowAdder add)
    {
        StartSale();
        add(ShopRows.PackRow).Require<CoinButtonHelper>().ShowExtraStuff(InAppData.inAppTier3, "30,000 coins", "38,000 coins");
        add(ShopRows.ThanksGiftRow);
        add(ShopRows.RestoreRow);
        PlayerInfo.Instance.lastPurchasedBundle = InAppData.BundleTier.BundleTier1;
        add(ShopRows.BundleRow);
    }

    /// <summary>
    /// The request comes first, and the kind and the missing amounts are then written over whatever
    /// it left there. The arrangement runs after both, so it has the last word before the popup
    /// opens.
    /// </summary>
    private static Exhibit Confirmation(string name, SecondConfirmType kind, Action? arrange = null, int coinsMissing = 17550) =>
        Page(
            "confirm-" + name,
            game =>
            {
                var pending = SecondConfirmManager.instance;
                pending.AskToConfirm(InAppData.inAppBundleTier2);
                (pending.confirmType, pending.notEnoughCoins, pending.notEnoughKeys) = (kind, coinsMissing, 12);
                arrange?.Invoke();
                game.OpenPopup(UIScreens.SECONDECONFIRM_POPUP);
            }
        );

    /// <summary>
    /// Calling it with nothing gives an empty list, which is how the chooser-unlisted exhibit is
    /// made. The payment settings must be loaded already, since the ! doesn't stop a null from
    /// throwing.
    /// </summary>
    private static void UseChooser(params List<int> methods)
    {
        var settings = ThirdPaymentManager.instance.thirdPayment!;
        (settings.confirmType, settings.payType) = (2, methods);
    }

    /// <summary>
    /// The kind picks the wording and the arrangement picks the way to pay. For no-pack the missing
    /// coins go up from 17,550 to 261,300, so that the same popup is seen with a far larger gap.
    /// </summary>
    private static IEnumerable<Exhibit> Confirmations()
    {
        yield return Confirmation("coins", SecondConfirmType.coins);
        yield return Confirmation("keys", SecondConfirmType.keys, () => Set("PopupToScreen", "false"));
        yield return Confirmation("no-sale", SecondConfirmType.coins, () => Set("stopPayFromSecondPay", "true"));
        yield return Confirmation("no-pack", SecondConfirmType.coins, () => Set("PopupToScreen", "false"), coinsMissing: 261_300);
        yield return Confirmation("package", SecondConfirmType.package);
        yield return Confirmation("chooser", SecondConfirmType.package, () => UseChooser(0, 31, 79));
        yield return Confirmation("chooser-keys", SecondConfirmType.keys, () => UseChooser(31, 79));
        yield return Confirmation("chooser-unlisted", SecondConfirmType.package, () => UseChooser());
        yield return Confirmation(
            "chooser-revive",
            SecondConfirmType.revive,
            () =>
            {
                UseChooser(0);
                Set("FirstRevive", "true");
            }
        );
    }

    /// <summary>
    /// The bundle on offer is the one after the last bought: with the second bundle in the profile
    /// the popup shows the third, and an untouched profile shows the first.
    /// </summary>
    private static IEnumerable<Exhibit> Promotions()
    {
        yield return Popup("first-pay", UIScreens.FIRST_PAY_POPUP, () => FirstPayPopup.setPopupType("DoubleCoinPopup"));
        yield return Popup("first-pay-keys", UIScreens.FIRST_PAY_POPUP);
        yield return Popup("bundle-1", UIScreens.PACKAGE_POPUP_AD);
        yield return Popup(
            "bundle-3",
            UIScreens.PACKAGE_POPUP_AD,
            () => PlayerInfo.Instance.lastPurchasedBundle = InAppData.BundleTier.BundleTier2
        );
    }

    private static IEnumerable<Exhibit> Parents()
    {
        yield return Popup("parents-settings", UIScreens.SETTINGS_POPUP);
        yield return Popup("parents-offer", UIScreens.PARENT_MODE_POPUP);
        yield return Popup("parents-about", UIScreens.ABOUTFAMILYMODE_POPUP);
        yield return Page(
            "parents-gate",
            game =>
            {
                game.OpenPopup(UIScreens.FAMILYMODE_POPUP);
                // Two digits leave the entry unfinished, so the gate stays open with part of the
                // code filled in.
                game.TapDigits(game.GateCode.Take(2));
            }
        );
        yield return Page(
            "parents-gate-wrong",
            game =>
            {
                // The mode is marked as bought and switched on before the gate opens, so the gate
                // is seen from the side of a parent who already uses it.
                ParentsModelManager.Instance.HasBought = ParentsModelManager.Instance.IsOn = true;
                game.OpenPopup(UIScreens.FAMILYMODE_POPUP);
                game.TapDigits(game.GateCode.Reverse());
            }
        );
    }

    private static IEnumerable<Exhibit> Gifts()
    {
        yield return Page(
            "gift-icon",
            game =>
            {
                OfferGifts(Everything(CustomizationDataStruct.PreviewType));
                game.OpenScreen(UIScreens.COINS_SCREEN);
                // The gift's icon sits on the front screen, so the exhibit goes through the shop
                // and back by the tab, with a second for the change.
                game.Press("HomeTab");
                game.Advance(1);
            }
        );
        yield return Popup("gift", UIScreens.RECHARGEPACKAGE_POPUP, () => OfferGifts(Everything(5)));
        yield return Popup(
            "gift-free",
            UIScreens.RECHARGEPACKAGE_POPUP,
            () => OfferGifts(Gift(CustomizationDataStruct.FreeType, "Weekly Picnic#Help yourself", (Coins, 500), (Boards, 2)))
        );
        // Compensate brings up the popup itself, so this one uses Page and not Popup.
        yield return Page("gift-coin-back", _ => CustomizationCoinBackPopup.Compensate(CustomizationCoinBackPopup.ForBoard));
        yield return Showcase("all", (Guest, "king"), (Coins, 10000), (Keys, 10), (Boards, 10), (Headstarts, 3));
        yield return Showcase("board", (Board, "hotrod"), (Coins, 10000), (Keys, 10));
        yield return Showcase("character", (Guest, "ninja"));
        yield return Showcase("two", (Coins, 10000), (Keys, 10));
        yield return Showcase("three", (Coins, 10000), (Keys, 10), (Boards, 10));

        // The awards go to the gift in the order given, and their number and kinds set the layout:
        // one alone, two, three, or a guest or board with extras.
        static Exhibit Showcase(string name, params (int, object)[] awards) =>
            Popup(
                "showcase-" + name,
                UIScreens.CUSTOMIZE_NEW_POPUP,
                () => OfferGifts(Gift(CustomizationDataStruct.PreviewType, "Guest Star Bundle", awards))
            );
    }
}
