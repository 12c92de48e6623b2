/*
 * Sells a single mystery box, for coins, or super mystery box, for keys, from the button of an
 * item that boxes hold. A click goes through OnClickBuyBox, which either explains a shortfall, or
 * offers a pack if needed and then tries the purchase. The two Buy methods check the balance
 * themselves, so they can also run later as callbacks from a confirmation or a top-up.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Shop;

namespace Railvault.UI.Collection;

// For an item that only boxes hold, the button sells one box.
public sealed partial class ActivateItemButton
{
    private const string CoinPack = InAppData.inAppTier2;
    private const string KeyPack = InAppData.inAppTier15;

    public static void BuyMysteryBox(int price)
    {
        var cost = new Cost(price);
        // Nothing is debited or opened when the balance falls short, and the caller is not told.
        if (!cost.IsAffordable)
            return;
        cost.Debit();
        cost.CountTowardsBoxPrize();
        cost.Tally($"{PowerupType.mysterybox}");
        ShopReport.Spent(cost.Currency, price, EventLog.MYSTERYBOX);
        Screens.OpenBoughtBox(CelebrationRewardOrigin.MysteryBox);
    }

    public static void BuySuperMysteryBox(int price)
    {
        var cost = new Cost(price, InKeys: true);
        if (!cost.IsAffordable)
            return;
        cost.Debit();
        cost.CountTowardsBoxPrize();
        EventLog.Report(EventLogType.AmountOfKeysToOpenSuperMysterybox, price);
        Screens.OpenBoughtBox(CelebrationRewardOrigin.SuperMysteryBox);
    }

    private static int PriceOf(PowerupType box) => Upgrades.upgrades[box].getPrice(0);

    private void OnClickBuyBox(PowerupType box)
    {
        PurchaseInit();
        // The super box costs keys and any other box coins; the same choice picks which shop flag
        // is raised.
        var cost = new Cost(PriceOf(box), InKeys: box == PowerupType.supermysterybox);
        (cost.InKeys ? ref BuyButtonIngame.buySuperMysteryBoxFromShop : ref BuyButtonIngame.buyMysteryBoxFromShop) = true;
        if (!cost.IsAffordable && Online.NeedToPop)
        {
            ExplainShortfall(box, cost);
            return;
        }
        if (!cost.IsAffordable && !ParentsModelManager.Instance.IsOn)
            InAppManager.Instance.BuyInApp(cost.InKeys ? KeyPack : CoinPack);
        // Reached even after a shortfall. The Buy methods test the balance again, so a box opens
        // only if the price is covered by now.
        if (cost.InKeys)
            BuySuperMysteryBox(cost.Amount);
        else
            BuyMysteryBox(cost.Amount);
    }

    private void ExplainShortfall(PowerupType box, Cost cost)
    {
        // The handler for keys is removed before it is added, so repeated shortfalls leave it
        // subscribed once and one confirmation doesn't buy several boxes.
        PurchaseHandler.NoteShortfall(cost, Strings.Get(Upgrades.upgrades[box].name));
        OpenConfirmation();
        // The keys' confirmation opens the box by itself; a box for coins opens once a pack that covers it is paid.
        if (cost.InKeys)
            SecondConfirmManager.shared.buyKeysAction = SecondConfirmManager.shared.buyKeysAction - BuySuperMysteryBox + BuySuperMysteryBox;
        else
            PurchaseHandler.Instance.WaitForTopUp(cost, () => BuyMysteryBox(cost.Amount));
    }
}
