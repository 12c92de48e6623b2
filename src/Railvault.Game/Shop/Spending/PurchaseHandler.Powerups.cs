/*
 * Sells board packs, boxes, mission skips and power-up tiers for coins or keys. Both purchase
 * methods take the price from CostOf and ask CanAfford, then either answer with a failure or take
 * the payment, answer with success and raise onUpgradePurchase. CanAfford also receives a lambda
 * that calls the same method again, which lets a purchase stopped by a shortfall be repeated after
 * a top-up. PurchaseUpgrade splits by currency, and the coin path finds its reason, event kind and
 * mission in CoinPurchases.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;

namespace Railvault.Shop;

// Consumables and power-up tiers.
public sealed partial class PurchaseHandler
{
    /// <summary>What the analytics call the things that coins are spent on.</summary>
    private enum ConsumeGoldType
    {
        /// <summary>
        /// The member names are turned into text and used as tally keys in BuyWithCoins, so
        /// renaming a member changes the key that is reported.
        /// </summary>
        BuyScorebooster,
        BuyHeadstart2000,
        BuyMysterybox,
        BuyUpgrades,
        BuySkipMissions,
    }

    /// <summary>
    /// CostOf multiplies the price of PowerupType.hoverboard by this number, because that row is
    /// priced per board. The price of hoverboard125 is taken as it stands.
    /// </summary>
    public const int BoardsPerPack = 10;
    private const int BoardsPerCrate = 125;

    // csharpier-ignore
    private static readonly FrozenDictionary<PowerupType, (string Reason, ConsumeGoldType Kind, MissionTarget? Mission)> CoinPurchases =
        new Dictionary<PowerupType, (string, ConsumeGoldType, MissionTarget?)>
        {
            // A null mission means that only the coin spending itself counts towards missions. A
            // type without a row here takes the short path at the top of BuyWithCoins.
            [PowerupType.hoverboard] =       (EventLog.BUYSCOREBOOSTER, ConsumeGoldType.BuyScorebooster,  null),
            [PowerupType.hoverboard125] =    (EventLog.BUYSCOREBOOSTER, ConsumeGoldType.BuyScorebooster,  null),
            [PowerupType.scorebooster] =     (EventLog.BUYSCOREBOOSTER, ConsumeGoldType.BuyScorebooster,  null),
            [PowerupType.headstart500] =     (EventLog.BUYHEADSTART,    ConsumeGoldType.BuyHeadstart2000, null),
            [PowerupType.headstart2000] =    (EventLog.BUYHEADSTART,    ConsumeGoldType.BuyHeadstart2000, MissionTarget.HaveHeadStartLarge),
            [PowerupType.mysterybox] =       (EventLog.MYSTERYBOX,      ConsumeGoldType.BuyMysterybox,    MissionTarget.BuyMysterybox),
            [PowerupType.jetpack] =          (EventLog.JETPACK,         ConsumeGoldType.BuyUpgrades,      MissionTarget.HaveUpgrades),
            [PowerupType.supersneakers] =    (EventLog.SUPERSNEAKER,    ConsumeGoldType.BuyUpgrades,      MissionTarget.HaveUpgrades),
            [PowerupType.coinmagnet] =       (EventLog.COINMAGNET,      ConsumeGoldType.BuyUpgrades,      MissionTarget.HaveUpgrades),
            [PowerupType.letters] =          (EventLog.SUPERSNEAKER,    ConsumeGoldType.BuyUpgrades,      MissionTarget.HaveUpgrades),
            [PowerupType.doubleMultiplier] = (EventLog.DOUBLEMUTIPLIER, ConsumeGoldType.BuyUpgrades,      MissionTarget.HaveUpgrades),
            [PowerupType.skipmission1] =     (EventLog.SKIPMISSIONS,    ConsumeGoldType.BuySkipMissions,  null),
            [PowerupType.skipmission2] =     (EventLog.SKIPMISSIONS,    ConsumeGoldType.BuySkipMissions,  null),
            [PowerupType.skipmission3] =     (EventLog.SKIPMISSIONS,    ConsumeGoldType.BuySkipMissions,  null),
        }.ToFrozenDictionary();

    /// <summary>Carries the type and its new stock, which is 0 for a power-up without one.</summary>
    public event Action<PowerupType, int>? onUpgradePurchase;

    /// <summary>Buys any number of boards for the price of a pack, and saves.</summary>
    public void PurchaseHoverboard(BuyHoverboardButton sender, int amout)
    {
        // With no price the test ends before CanAfford, so the button hears a failure and no
        // top-up is offered.
        if (
            CostOf(PowerupType.hoverboard) is not { } cost
            || !CanAfford(cost, "Hoverboard", Popup.BoardPopupFollows, () => PurchaseHoverboard(sender, amout))
        )
        {
            sender.PurchaseFailure();
            return;
        }

        // The boards follow the debit at once, and the save comes last, so that the saved profile
        // holds both the payment and the boards.
        cost.Spend();
        new Goods(Boards: amout).Deliver();
        sender.PurchaseSuccessful();
        AnnounceStock(PowerupType.hoverboard);
        Player.SaveIfDirty();
    }

    /// <summary>Buys one unit or the next tier. Boxes and mission skips are handed over by the requester.</summary>
    public void PurchaseUpgrade(PowerupType type, BuyButtonIngame sender)
    {
        // Sent before the price is checked, so refused attempts are counted too, and a repeat
        // after a top-up counts once more.
        EventLog.Report(EventLogType.Consume_Gold, $"{type}");
        var isInShop =
            UIScreenController.Instance.TopScreenKey is { } top
            && (top == UIScreens.UPGRADE_SCREEN || top == UIScreens.UPGRADE_PERMANENT_SCREEN);
        // Null makes CanAfford aim for the price itself; only the super mystery box asks for a
        // different balance.
        int? quickBuyTotal = type == PowerupType.supermysterybox ? InAppData.keyNum4 : null;
        if (
            CostOf(type) is not { } cost
            || !CanAfford(
                cost,
                Strings.Get(Upgrades.upgrades[type].name),
                isInShop ? Popup.Stays : Popup.ComesBackOnCancel,
                () => PurchaseUpgrade(type, sender),
                quickBuyTotal
            )
        )
        {
            sender.PurchaseFailure();
            return;
        }

        // The success callback is passed down because its place among the reports differs between
        // the two paths.
        if (cost.InKeys)
            BuyWithKeys(type, cost, sender.PurchaseSuccessful);
        else
            BuyWithCoins(type, cost, sender.PurchaseSuccessful);
        AnnounceStock(type);
    }

    /// <summary>Null for a power-up that isn't sold, or is at its top tier.</summary>
    internal static Cost? CostOf(PowerupType type)
    {
        if (!Upgrades.upgrades.TryGetValue(type, out var row))
            return null;

        // Untiered power-ups use the first price, tiered ones the price of the next tier. With
        // four prices, a player at tier 2 pays price 3, while one at tier 3 would need price 4,
        // which doesn't exist, and gets null.
        var tier = row.numberOfTiers == 0 ? 0 : Player.GetCurrentTier(type) + 1;
        if (tier >= row.pricesRaw.Length)
            return null;
        // A board priced at 300 would thus cost 3000 for the pack of ten.
        return new Cost(
            row.getPrice(tier) * (type == PowerupType.hoverboard ? BoardsPerPack : 1),
            InKeys: row.currencyType == Upgrade.Keys
        );
    }

    // The row hears of its purchase once the price is paid, before the analytics.
    private static void BuyWithKeys(PowerupType type, Cost cost, Action succeeded)
    {
        if (type == PowerupType.supermysterybox)
            cost.CountTowardsBoxPrize();
        // Debit changes only the balance; unlike Spend, it doesn't tell the missions about the
        // keys.
        cost.Debit();
        succeeded();
        EventLog.Report(EventLogType.AmountOfKeysToOpenSuperMysterybox, cost.Amount);
        cost.ReportFlow(EventLog.MYSTERYBOX, EventLog.MYSTERYBOXID, ShopReport.IdOf(type));
    }

    // The row hears of its purchase between the item's report and the two spend events.
    private static void BuyWithCoins(PowerupType type, Cost cost, Action succeeded)
    {
        // Types outside the table pay, are reported and get their answer, without a mission, a
        // hand-over or a tally.
        if (!CoinPurchases.TryGetValue(type, out var purchase))
        {
            cost.Debit();
            cost.ReportFlow(reason: "", EventLog.UPGRADESID, ShopReport.IdOf(type));
            succeeded();
            return;
        }

        // The box mission is told before the debit, since finishing a mission may save the
        // profile. The other missions wait until after HandOver, when payment and goods are both
        // in the profile.
        if (purchase.Mission is MissionTarget.BuyMysterybox)
            MissionsManager.Instance.PlayerDidThis(MissionTarget.BuyMysterybox);
        cost.Spend();
        HandOver(type, cost);
        if (purchase.Mission is { } target and not MissionTarget.BuyMysterybox)
            MissionsManager.Instance.PlayerDidThis(target);
        cost.ReportFlow(purchase.Reason, EventLog.UPGRADESID, ShopReport.IdOf(type));
        succeeded();
        cost.Tally($"{purchase.Kind}");
    }

    /// <summary>
    /// The order of the tests matters: boards come in fixed amounts and must not reach the general
    /// branches, and a tiered type gains a tier even if it is stackable as well. A type that
    /// matches none of them is left to the requester.
    /// </summary>
    private static void HandOver(PowerupType type, Cost cost)
    {
        if (type is PowerupType.hoverboard or PowerupType.hoverboard125)
            new Goods(Boards: type == PowerupType.hoverboard ? BoardsPerPack : BoardsPerCrate).Deliver();
        else if (type == PowerupType.mysterybox)
            cost.CountTowardsBoxPrize();
        else if (Player.IsUpgradeTiered(type))
            Player.IncreasePowerupTier(type);
        else if (Player.IsUpgradeStackable(type))
            Player.IncreaseUpgradeAmount(type);
    }

    /// <summary>
    /// Reads the stock after the purchase, so listeners get the new amount and not the difference.
    /// </summary>
    private void AnnounceStock(PowerupType type) => onUpgradePurchase?.Invoke(type, Player.GetUpgradeAmount(type));
}
