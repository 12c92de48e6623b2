/*
 * Turns the billing plugin's callbacks into grants, refunds and restores. A purchase message is
 * split into order and product, the order goes into the player's history, and only a new entry
 * reaches FulfilOrder, so the history is what stops a double grant. Double coins are the
 * exception: their flag is set on each report, because a restore repeats an old order. A restore
 * ends in RestoreFinished or RestoreFailure, which both close it through EndRestore.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Run;

namespace Railvault.Shop;

// What the store's billing plugin reports: orders, each granted once, refunds and restores.
public sealed partial class InAppManager
{
    public sealed partial class Shared
    {
        /// <summary>Off during the silent restore of the first launch.</summary>
        public bool shouldShowRestoreSlideIn = true;
    }

    /// <summary>
    /// RestoreTransactions asks only whether this key exists, not what it holds.
    /// </summary>
    private const string RestoreRequestedKey = "inapp_restore_transactions";
    private const string MissionSetParameter = "Mission Set";

    /// <summary>
    /// Keyed by the id without the discount suffix, which LogFlurry strips first, so a discounted
    /// pack reports under the same name as the full-price one.
    /// </summary>
    private static readonly FrozenDictionary<string, string> PackEvents = new Dictionary<string, string>
    {
        [InAppData.inAppTier1] = "InApp Coin Pack 1 purchased",
        [InAppData.inAppTier2] = "InApp Coin Pack 2 purchased",
        [InAppData.inAppTier3] = "InApp Coin Pack 3 purchased",
        [InAppData.inAppTier4] = "InApp Coin Pack 4 purchased",
        [InAppData.inAppTier5] = "InApp Coin Pack 5 purchased",
        [InAppData.inAppTier6] = "InApp Key Pack 1 purchased",
        [InAppData.inAppTier7] = "InApp Key Pack 2 purchased",
        [InAppData.inAppTier8] = "InApp Key Pack 3 purchased",
    }.ToFrozenDictionary();

    /// <summary>
    /// Waits for the end of a restore begun by StartRestoreAndroid: RestoreFinished takes it out
    /// and calls it, RestoreFailure drops it uncalled.
    /// </summary>
    private Action? onRestoreFinishDelegate;

    /// <summary>Asks for the lasting purchases back, once for each installation. True if that has been asked, now or before.</summary>
    public static bool RestoreTransactions()
    {
        if (App.Preferences.Has(RestoreRequestedKey))
            return true;

        var accepted = RRInappBillingPluginKit.RestoreTransactions();
        // An accepted request stays silent until EndRestore turns the messages on again; a refused
        // one leaves them on.
        shared.shouldShowRestoreSlideIn = !accepted;
        if (accepted)
        {
            Log.Info("InAppManager Restore transactions succeded...");
            // Written only on acceptance, so a refused request is made again at the next call.
            App.Preferences.SetInt(RestoreRequestedKey, 1);
        }

        return accepted;
    }

    public void StartRestoreAndroid(Action onFinishDelegate)
    {
        onRestoreFinishDelegate = onFinishDelegate;
        if (!RRInappBillingPluginKit.InitInAppBillingSupport())
            return;

        BeginWaitingForStore();
        // This restore reports its outcome, even if a silent one had turned the messages off.
        shared.shouldShowRestoreSlideIn = true;
        if (RRInappBillingPluginKit.RestoreTransactions())
            return;

        // The request was refused, so the wait begun above has to be ended here.
        StopWaitingForStore();
        DeviceUtility.showNativePopup("提示", "无法连接服务器，请检查手机网络，稍后重试!", "确定");
    }

    public void LogFlurry(string productId)
    {
        Flurry.LogEventWithAParameter("InApp purchase completed", "Id", productId);
        var missionSet = $"{Player.currentMissionSet}";
        if (InAppData.IsDoubleCoins(productId))
        {
            // The double-coins tutorial popup marks a purchase made after a run. Without a screen
            // controller the purchase counts as an ordinary one.
            var isAfterRun = Screens?.GetCurrentPopupName() == UIScreens.TUTORIAL_DOUBLE_COINS;
            Flurry.LogEventWithAParameter(
                isAfterRun ? "Double Coin purchased GameOver" : "Double Coin purchased",
                MissionSetParameter,
                missionSet
            );
        }
        else if (PackEvents.TryGetValue(productId.Replace(InAppData.DiscountSuffix, "", StringComparison.Ordinal), out var name))
        {
            // With an item behind the purchase, two parameters go out; their names and values are
            // joined by semicolons and must stay in the same order.
            if (itemRequested == "")
                Flurry.LogEventWithAParameter(name, MissionSetParameter, missionSet);
            else
                Flurry.LogEventWithSeveralParameters(name, MissionSetParameter + ";Item tiggered iap", $"{missionSet};{itemRequested}");
        }
    }

    /// <summary>
    /// Takes the first two comma-separated fields and ignores the rest: "A1,coins,x" gives A1 and
    /// coins. A message without a comma gives null, and the callers then grant or take back
    /// nothing.
    /// </summary>
    private static (string OrderId, string ProductId)? ReadOrder(string message)
    {
        if (message.Split(',') is [var orderId, var productId, ..])
            return (orderId, productId);

        Log.Error("The store's message names no order and product: " + message);
        return null;
    }

    private void PurchaseStatePurchased(string transactionAndProductId)
    {
        if (ReadOrder(transactionAndProductId) is var (orderId, productId))
        {
            // A restore brings a lasting product back under its old order id.
            if (InAppData.IsDoubleCoins(productId))
                UnlockDoubleCoins();
            // False for an order already in the history, so a report that comes twice pays out
            // once.
            if (Player.AddTransactionToHistory(orderId, productId))
                FulfilOrder(productId);
            // Outside the check above, since a known order may still have set the double-coins
            // flag.
            Player.SaveIfDirty();
        }

        // Cleared only after FulfilOrder, because LogFlurry reads it there.
        itemRequested = "";
        StopWaitingForStore();
    }

    private void FulfilOrder(string productId)
    {
        var isManaged = InAppData.IsDoubleCoins(productId);
        Player.inAppPurchaseCount++;
        // The order of the tests matters. Tier 13 delivers SuperGiftButton's goods only if no
        // awaited gift claims it, and double coins must not reach Grant, which would announce
        // their unlock a second time.
        if (InAppData.IsTierPack(productId))
            Goods.Of(InAppData.inAppData[productId]).Deliver();
        else if (productId == InAppData.inAppTier13 && !TryPayOutAwaitedGift(productId))
            SuperGiftButton.Deliver();
        else if (!isManaged)
            Grant(productId);

        Raise(onPurchaseSuccess);
        LogFlurry(productId);
        PlaySoundFor(productId);
        if (!isManaged)
            SaveMeManager.SendReviveIfPurchaseSucceeded();
    }

    // What a refunded pack held is not taken back.
    private void PurchaseStateRefunded(string transactionAndProductId)
    {
        StopWaitingForStore();
        if (ReadOrder(transactionAndProductId) is not var (orderId, productId))
            return;

        Log.Info($"InAppManager PurchaseStateRefunded: {productId} orderId {orderId}");
        if (Player.RemoveTransactionFromHistory(orderId))
        {
            // Undoes the increment in FulfilOrder. An order no longer in the history leaves the
            // count alone, so a refund reported twice takes off one.
            Player.inAppPurchaseCount--;
            Log.Info($"InAppManager Transaction with orderId: {orderId} is deleted from history!");
        }

        // Double coins are lost only when no managed product is left in the history, so a second
        // order still covers them. The refunded order has to be removed first, or it would count
        // as its own cover.
        if (InAppData.IsDoubleCoins(productId) && !InAppData.LIST_OF_MANAGED_INAPP_IDS.Any(Player.HasTransactionHistoryItemId))
        {
            Log.Info("InAppManager No history of double coins. Set double coins to false");
            Player.hasDoubleCoins = false;
        }
    }

    private void PurchaseStateCanceled(string transactionAndProductId) => GiveUp("PurchaseStateCanceled", transactionAndProductId);

    private void RequestFailed(string error) => GiveUp("RequestFailed", error);

    private void RequestCancelled(string error) => GiveUp("RequestCancelled", error);

    private void GiveUp(string message, string argument)
    {
        Log.Info($"InAppManager {message}: {argument}");
        NativePurchaseFinished(false);
    }

    /// <summary>
    /// An accepted request isn't yet a purchase: this only ends the wait, and the goods come with
    /// PurchaseStatePurchased.
    /// </summary>
    private void RequestSuccessful(string productId)
    {
        Log.Info("InAppManager RequestSuccessful for: " + productId);
        StopWaitingForStore();
    }

    private void ConfirmationFail(string productId) => Log.Info("ConfirmationFail: " + productId);

    private void RestoreFinished(string responseCode)
    {
        Log.Info("InAppManager Android Restore Finished");
        // Having double coins counts as success, even if this restore didn't bring them; without
        // them the player is told that there was nothing to restore.
        EndRestore(Player.hasDoubleCoins ? null : StringID.SLIDEIN_RESTORE_NO_PREVIOUS_PURCHASES);
        Slot.Take(ref onRestoreFinishDelegate)?.Invoke();
    }

    private void RestoreFailure(string responseCode)
    {
        Log.Info("InAppManager Android Restore Failure");
        EndRestore(StringID.SLIDEIN_RESTORE_NETWORK_PROBLEM);
        onRestoreFinishDelegate = null;
    }

    private static void EndRestore(StringID? complaint)
    {
        StopWaitingForStore();
        if (complaint is { } text && shared.shouldShowRestoreSlideIn)
            Screens?.QueueErrorMessageSlidein(Strings.Get(text));
        // Turned on again after either ending, so the silence covers a single restore.
        shared.shouldShowRestoreSlideIn = true;
    }

    /// <summary>
    /// Each handler added here needs its match in StopListeningToBilling. Listening twice without
    /// stopping would run a handler twice for one report.
    /// </summary>
    private void ListenToBilling()
    {
        var plugin = RRInappBillingCallback.shared;
        plugin.OnRequestSuccessful += RequestSuccessful;
        plugin.OnRequestFailed += RequestFailed;
        plugin.OnRequestCancelled += RequestCancelled;
        plugin.OnPurchaseStatePurchased += PurchaseStatePurchased;
        plugin.OnPurchaseStateCanceled += PurchaseStateCanceled;
        plugin.OnPurchaseStateRefunded += PurchaseStateRefunded;
        plugin.OnConfirmationFail += ConfirmationFail;
        plugin.OnFinishedRestore += RestoreFinished;
        plugin.OnFailureRestore += RestoreFailure;
    }

    private void StopListeningToBilling()
    {
        var plugin = RRInappBillingCallback.shared;
        plugin.OnRequestSuccessful -= RequestSuccessful;
        plugin.OnRequestFailed -= RequestFailed;
        plugin.OnRequestCancelled -= RequestCancelled;
        plugin.OnPurchaseStatePurchased -= PurchaseStatePurchased;
        plugin.OnPurchaseStateCanceled -= PurchaseStateCanceled;
        plugin.OnPurchaseStateRefunded -= PurchaseStateRefunded;
        plugin.OnConfirmationFail -= ConfirmationFail;
        plugin.OnFinishedRestore -= RestoreFinished;
        plugin.OnFailureRestore -= RestoreFailure;
    }
}
