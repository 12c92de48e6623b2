namespace Railvault.UI.Collection;

// For an item that only boxes hold, the button sells one box.
public sealed partial class ActivateItemButton
{
    private const string CoinPack = "com.quorvel.railvaultvantlers.coinstier2";
    private const string KeyPack = "com.quorvel.railvaultvantlers.keystier5";

    public static void BuyMysteryBox(int price)
    {
        var cost = new Cost(price);
        if (!cost.IsAffordable)
            return;
        cost.Debit();
        if (MysteryBox.listMysteryBoxHoverboards.Count > 0)
            Player.AmountOfCoinsToOpenMysterybox += price;
        cost.Tally($"{PowerupType.mysterybox}");
        ShopReport.Spent(cost.Currency, price, EventLog.MYSTERYBOX);
        OpenBox(CelebrationRewardOrigin.MysteryBox);
    }

    public static void BuySuperMysteryBox(int price)
    {
        var cost = new Cost(price, InKeys: true);
        if (!cost.IsAffordable)
            return;
        cost.Debit();
        if (MysteryBox.listSuperMysteryBoxCharacters.Count > 0)
            Player.AmountOfKeysToOpenSuperMysterybox += price;
        ShopReport.Event(EventLogType.AmountOfKeysToOpenSuperMysterybox, $"{price}");
        OpenBox(CelebrationRewardOrigin.SuperMysteryBox);
    }

    private static int PriceOf(PowerupType box) => Upgrades.upgrades[box].getPrice(0);

    private static void OpenBox(CelebrationRewardOrigin box)
    {
        RewardManager.AddBoughtBoxes(box);
        Screens.QueueMysteryBox();
    }

    private void OnClickBuyBox(PowerupType box)
    {
        PurchaseInit();
        var cost = new Cost(PriceOf(box), InKeys: box == PowerupType.supermysterybox);
        (cost.InKeys ? ref BuyButtonIngame.buySuperMysteryBoxFromShop : ref BuyButtonIngame.buyMysteryBoxFromShop) = true;
        if (!cost.IsAffordable && Online.NeedToPop)
        {
            ExplainShortfall(box, cost);
            return;
        }
        if (!cost.IsAffordable && !ParentsModelManager.Instance.IsOn)
            InAppManager.Instance.BuyInApp(cost.InKeys ? KeyPack : CoinPack);
        if (cost.InKeys)
            BuySuperMysteryBox(cost.Amount);
        else
            BuyMysteryBox(cost.Amount);
    }

    private void ExplainShortfall(PowerupType box, Cost cost)
    {
        PurchaseHandler.NoteShortfall(cost, Strings.Get(Upgrades.upgrades[box].name));
        OpenConfirmation();
        if (cost.InKeys)
            SecondConfirmManager.shared.buyKeysAction = SecondConfirmManager.shared.buyKeysAction - BuySuperMysteryBox + BuySuperMysteryBox;
    }
}
