/*
 * Decides what a paid product gives the player. PurchaseSuccess counts the purchase, lets Grant
 * choose by product id, then has FinishPurchase save, tell the listeners and show the outcome.
 * FulfilOrder enters at Grant too, but its caller does the saving. The selling screens leave their
 * handlers in Shared, and the grants for bundles, double coins, gifts and the month card raise
 * them after the player's data has changed, so a screen redraws from the new state.
 */
using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Shop;

// What the player receives for each product.
public sealed partial class InAppManager
{
    public static bool AvailableDiscount() => DiscountButton.Discount;

    /// <summary>Grants a product that has been paid for, and saves.</summary>
    public void PurchaseSuccess(string productId)
    {
        Log.Info("Success");
        StopListeningForResult();
        Log.Info("PurchaseSuccess android: " + productId);
        // A trace of the bundle on sale, not a fault of the purchase.
        Log.Info("InAppData.GetBundleId(GetBundleToNow()): " + InAppData.GetBundleId(GetBundleToNow()));
        Player.inAppPurchaseCount++;
        Grant(productId);
        FinishPurchase(productId);
    }

    /// <summary>
    /// The tier after the last one bought. Once BundleTier3 is bought there is no next tier, so it
    /// logs an error and returns None.
    /// </summary>
    public InAppData.BundleTier GetBundleToNow()
    {
        if (!BundleOffer.IsSoldOut)
            return Player.lastPurchasedBundle + 1;

        Log.Error($"Unidetified bundle tier: {Player.lastPurchasedBundle}");
        return InAppData.BundleTier.None;
    }

    /// <summary>
    /// Delivers and reports the goods but doesn't move the player to the next tier; GrantBundle
    /// does that afterwards.
    /// </summary>
    public void DeliverBundle(string bundleId)
    {
        var goods = Goods.Of(InAppData.inAppData[bundleId]);
        DeliverBought(goods);
        ShopReport.Added(EventLog.GOLD, goods.Coins, EventLog.BUYPACKAGES);
        ShopReport.Added(EventLog.KEY, goods.Keys, EventLog.BUYPACKAGES);
    }

    // csharpier-ignore
    private void Grant(string id)
    {
        // The first match wins, so the exact ids are tried before the groups and prefixes. A
        // bundle matches only while it is the one on sale, and an id that matches nothing grants
        // nothing and raises no error.
        switch (id)
        {
            case InAppData.inAppRestorePurchase: GrantRestore(); break;
            case InAppData.inAppTier32: GrantParentsMode(); break;
            case InAppData.inAppTier12: GrantThanksGift(); break;
            case InAppData.inAppTier17: GrantMonthCard(); break;
            case InAppData.inAppTier22: GrantRedemption(); break;
            case var _ when InAppData.rechargePackageTier.Contains(id): TryPayOutAwaitedGift(id); break;
            case var _ when InAppData.IsTierPack(id): GrantPack(id); break;
            case var _ when InAppData.IsDoubleCoins(id): GrantDoubleCoins(); break;
            case var _ when InAppData.InappidIsDynamicLimitedItemPurchase(id): LimitedCharacterPurchaseSuccesful(id, false); break;
            case var _ when InAppData.InappidIsBuyCharacterThemePurchase(id): LimitedCharacterThemePurchaseSuccesful(id); break;
            case var _ when InAppData.InAppHoverboardPrefix(id): BuyHoverboardSuccessful(id); break;
            case var _ when InAppData.InAppHoverboardThemePrefix(id): BuyHoverboardThemeSucceed(id); break;
            case var _ when id == BundleOffer.ProductId: GrantBundle(id); break;
        }
    }

    private void FinishPurchase(string id)
    {
        // The purchase has succeeded, so a failure handler that is still set is dropped before
        // anything can raise it.
        if (shared.buyConfirmFailEventHandle is not null)
        {
            shared.buyConfirmFailEventHandle = null;
            Log.Error("successfully :buyConfirmFailEventHandle");
        }

        // Saved before the listeners and popups run, so an exception in one of them can't cost the
        // player the goods.
        Player.SaveIfDirty();
        Raise(onPurchaseSuccess);
        InAppPurchaseHandler.callbackHasBeenHandled(id);
        NativePurchaseFinished(true);
        PlaySoundFor(id);
        EventLog.LogStr(EventLogType.Consume_RMB, "Consume_RMB_RealSusscess", id);
        itemRequested = "";

        PurchaseHandler.Instance.BuyWhatWasShort();
        // Read before the flag is cleared below. A redeemed code gets no success popup, and
        // neither does a purchase made while the run is on screen.
        var wasRedeemed = RedemptionCodeBtn.useRedemptionCode && id == InAppData.inAppTier22;
        RedemptionCodeBtn.useRedemptionCode = false;
        if (!wasRedeemed && Screens is { } screens && screens.GetTopScreenName() != UIScreens.INGAME_SCREEN)
            PurchaseSuccessPopup.ShowIfNeeded();
    }

    /// <summary>
    /// Plays the sound that InAppHelper hands over when it starts; products other than tier packs
    /// stay silent.
    /// </summary>
    private void PlaySoundFor(string id)
    {
        if (InAppData.IsTierPack(id))
            So.Instance.playSound(purchaseSuccessSound);
    }

    /// <summary>
    /// Delivers goods and reports them as bought. Redeemed goods and the recharge bonus call
    /// Deliver alone, so they stay out of that report.
    /// </summary>
    private static void DeliverBought(Goods goods, bool isKeyPack = false)
    {
        goods.Deliver();
        ShopReport.Bought(goods, isKeyPack);
    }

    private static void GrantRestore()
    {
        Player.HasUnlockedRestore = true;
        Raise(shared.eventBuyUnlockRestoreSuccessfully);
    }

    private static void GrantParentsMode()
    {
        // A listener takes over the whole unlock, activation included; ParentModePopup does it
        // only when there is none.
        if (shared.eventBuyUnlockParentModeSuccessfully is not null)
        {
            Raise(shared.eventBuyUnlockParentModeSuccessfully);
            return;
        }

        ParentModePopup.AnnounceUnlock();
        ParentModePopup.ActivateAndShowCharacters();
    }

    private static void GrantThanksGift()
    {
        Player.canBuyThanksGifts = false;
        DeliverBought(new(InAppData.ThanksGiftCoins, InAppData.ThanksGiftKeys, InAppData.ThanksGiftHoverboards));
        Raise(shared.buyThanksGiftSuccessfullyEventHandler);
    }

    private static void GrantMonthCard()
    {
        var goods = new Goods(MonthCardManager.COINS_WHEN_BUY, MonthCardManager.KEYS_WHEN_BUY);
        Player.hasCloseAd = true;
        DeliverBought(goods);
        MonthCardManager.Announce(MonthCardManager.BoughtNotice, goods);
        MonthCardManager.Instance.RecordPurchase();
        Raise(shared.buyMonthCardSuccessfullyEventHandler);
    }

    private static void GrantRedemption()
    {
        var goods = Goods.Of(InAppData.inAppData[InAppData.inAppTier22]);
        goods.Deliver();
        EventLog.Report(EventLogType.GetCoins, goods.Coins);
        EventLog.Report(EventLogType.GetKeys, goods.Keys);
    }

    /// <summary>
    /// True only if this id is the awaited one and a handler is waiting to pay it out; otherwise
    /// nothing changes and the caller may deliver something else.
    /// </summary>
    private static bool TryPayOutAwaitedGift(string id)
    {
        if (id != shared.awaitedGiftId || shared.buyCustomizationSuccessfullyEventHandle is not { } payOut)
            return false;

        // Cleared before the call, so the same handler can't pay out twice and one set during the
        // payout isn't wiped.
        shared.buyCustomizationSuccessfullyEventHandle = null;
        Raise(payOut);
        return true;
    }

    private static void GrantPack(string id)
    {
        var pack = InAppData.inAppData[id];
        var price = (int)pack.nPrice;
        Player.inAppPurchaseRMB += price;
        DeliverBought(Goods.Of(pack), isKeyPack: pack.type == InAppData.DataType.Key);
        // Boards are reported and leave here, before the recharge bonus is considered.
        if (pack.type == InAppData.DataType.hoverboard)
        {
            ShopReport.Added(EventLog.RMB, price, EventLog.BUYHOVERBOARDNUM);
            ShopReport.Item(EventLog.USEID, ShopReport.IdOf(PowerupType.hoverboard), price, EventLog.RMB, pack.amountOfHoverboard);
            return;
        }

        var isCoins = pack.type == InAppData.DataType.Coin;
        // The bonus is for a discount tier whose extra the player hasn't bought yet. Its size is
        // the online setting named after the tier, or 0 if that is missing: 500 on a coin pack
        // adds 500 coins.
        if (DiscountButton.DiscountTier(id) && CoinButtonHelper.HasNotBoughtThisVersionExtra(id))
        {
            var bonus = OnlineSettings.instance.GetValue(pack.inAppTierName, 0);
            (isCoins ? new Goods(Coins: bonus) : new Goods(Keys: bonus)).Deliver();
            Player.updateRechargeData(id);
            Raise(shared.buyRechargeReturnEventHandle);
        }

        // Reports the pack's own amount without the bonus. What isn't coins counts as keys, since
        // boards have already returned.
        var (currency, amount, reason) = isCoins
            ? (EventLog.GOLD, pack.amountOfCoins, EventLog.BUYCOINS)
            : (EventLog.KEY, pack.amountOfKeys, EventLog.BUYKEYS);
        ShopReport.Added(EventLog.RMB, price, reason);
        ShopReport.Added(currency, amount, reason);
    }

    private static void GrantDoubleCoins()
    {
        UnlockDoubleCoins();
        Raise(shared.buyFirstPaySuccessfullyEventHandle);
    }

    /// <summary>
    /// Runs again for an old order that a restore brings back, so repeating it has to stay
    /// harmless.
    /// </summary>
    private static void UnlockDoubleCoins()
    {
        Player.hasDoubleCoins = true;
        Screens?.AnnounceUnlock(UISlideInUnlock.DoubleCoins);
    }

    private void GrantBundle(string id)
    {
        ShopReport.Added(EventLog.RMB, InAppData.priceData[id], EventLog.BUYPACKAGES);
        // Also takes the first gift off sale. CountFirstGift must not run between this and the
        // tier update below, or a first bundle would move the tier twice.
        Player.canBuyFirstGifts = false;
        Player.hasCloseAd = true;
        DeliverBundle(id);
        // Moved on after the delivery but before the handler, so the shop row redraws with the
        // next bundle.
        Player.UpdateLastPurchasedBundle();
        // A missing handler is only logged, as the goods have been delivered by now.
        if (shared.buyBundleTiersSuccessfullyEventHandle is null)
            Log.Error("buyBundleTiersSuccessfullyEventHandle: null");
        Raise(shared.buyBundleTiersSuccessfullyEventHandle);
    }
}
