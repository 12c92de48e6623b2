using Railvault.Account;
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>
/// Carries every catalogue purchase from its request to its result. No result waits for a later frame: a payment that the platform
/// hasn't confirmed by the time it returns has failed, so a requester's handlers run inside its own call.
/// </summary>
public sealed partial class InAppManager : Behaviour
{
    /// <summary>The requesters' handlers. Each is attached just before a purchase, and a failure drops most of them.</summary>
    public sealed partial class Shared
    {
        public Action? eventBuyUnlockRestoreSuccessfully;
        public Action? eventBuyUnlockParentModeSuccessfully;
        public Action? buyThanksGiftSuccessfullyEventHandler;
        public Action? buyMonthCardSuccessfullyEventHandler;
        public Action? buyFirstPaySuccessfullyEventHandle;
        public Action? buyBundleTiersSuccessfullyEventHandle;

        /// <summary>A pack was granted with its discount bonus. Its rows listen for as long as they exist, failures or not.</summary>
        public Action? buyRechargeReturnEventHandle;

        /// <summary>Raised by a failure, and cleared by a success.</summary>
        public Action? buyConfirmFailEventHandle;

        /// <summary>Pays out the one gift that is waiting for its payment. Set it through <see cref="AwaitGift"/>.</summary>
        public Action? buyCustomizationSuccessfullyEventHandle { get; internal set; }

        internal string awaitedGiftId = "";
    }

    public const string GAME_OBJECT_NAME = "InAppManager";

    public AudioClipInfo? purchaseSuccessSound;
    public bool productRequestSucceeded;

    /// <summary>Raised after every grant. A failure drops its listeners.</summary>
    public Action? onPurchaseSuccess;

    /// <summary>For a store that reports its own prices, which this edition's doesn't.</summary>
    public Action? onProductRequestSuccess;

    public static Shared shared => App.Get<Shared>();
    public static InAppManager Instance => App.Get(static () => App.Scene.AddPersistent(new InAppManager(), GAME_OBJECT_NAME));

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static UIScreenController? Screens => App.Find<UIScreenController>();

    public static void Init() => _ = Instance;

    public static bool IsInstanced() => App.Find<InAppManager>() is not null;

    /// <summary>False for a product whose payment would grant nothing new.</summary>
    public static bool IsOnSale(string productId) =>
        InAppData.IsDoubleCoins(productId) ? !Player.hasDoubleCoins
        : InAppData.inAppBundleTiers.Contains(productId) ? productId == BundleOffer.ProductId
        : true;

    /// <summary>Makes this the gift that the next payment for its product pays out, in place of any other.</summary>
    public static void AwaitGift(string productId, Action payOut) =>
        (shared.awaitedGiftId, shared.buyCustomizationSuccessfullyEventHandle) = (productId, payOut);

    /// <summary>Offers a pack of the catalogue for Bramblets.</summary>
    public static void OpenPaymentPanel(string productId)
    {
        var price = InAppData.inAppData[productId].nPrice;
        Log.Info($"RMB:{price}");
        PanelManager.Open<PaymentDeterminePanel>(PanelManager.UIstyle.Default, price, productId);
    }

    // The store's results come back to this object, which is what the purchase guard waits to hear: without it every purchase that
    // is handled logs that the guard was never set up.
    protected override void OnCreated() =>
        InAppPurchaseHandler.initPurchase(GAME_OBJECT_NAME, nameof(PurchaseSuccess), nameof(PurchaseFailure));

    protected override void OnEnabled() => ListenToBilling();

    protected override void OnStarted()
    {
        productRequestSucceeded = RRInappBillingPluginKit.InitInAppBillingSupport();
        RestoreTransactions();
    }

    protected override void OnDisabled() => StopListeningToBilling();

    /// <summary>Asks for a payment in money. While the parental lock is on, the request waits behind the number gate.</summary>
    public void BuyInApp(string purchaseId)
    {
        if (!ParentsModelManager.Instance.IsOn)
        {
            StartPurchase(purchaseId);
            return;
        }

        FamilyModePopup.shared.purchaseId = purchaseId;
        if (Screens is not { } screens || screens.GetCurrentPopupName() == UIScreens.FAMILYMODE_POPUP)
            return;
        if (screens.isShowingPopup)
            screens.PushPopup(UIScreens.FAMILYMODE_POPUP);
        else
            screens.QueuePopup(UIScreens.FAMILYMODE_POPUP);
    }

    public void StartPurchase(string inAppPurchaseId) => StartPurchaseAndroid(inAppPurchaseId);

    public void StartPurchaseAndroid(string inAppPurchaseId)
    {
        BeginWaitingForStore();
        PurchaseProduct(inAppPurchaseId);
    }

    public void PurchaseProduct(string productId)
    {
        Log.Info("button PurchaseProduct 1.1 productId：" + productId);
        InitProduct(productId);
        Nimbro.PurchaseProduct(productId);
        Log.Info("button PurchaseProduct 1.2");

        // After a success nobody is listening any more.
        NimbroSDKController.instance.onPurchaseProductFail(productId);
    }

    /// <summary>Sells a product for Bramblets, unless they are short or it is no longer on sale, and says whether it did.</summary>
    public bool PayWithBramblets(string productId, int price)
    {
        if (price < 0 || Player.amountOfBramblets < price || !IsOnSale(productId))
            return false;

        // Before the grant, whose save must hold both.
        Player.amountOfBramblets -= price;
        InitProduct(productId);
        NimbroSDKController.instance.onPurchaseProductSuccess(productId);
        return true;
    }

    /// <summary>Opens the platform's page for redeem codes. What a code names is granted like a purchase.</summary>
    public void OpenRedeemPage()
    {
        NimbroSDKController.RedeemSuccessEvent -= PurchaseSuccess;
        NimbroSDKController.RedeemSuccessEvent += PurchaseSuccess;
        Nimbro.showRedeemView();
    }

    /// <summary>Listens for one result.</summary>
    public void InitProduct(string productId)
    {
        StopListeningForResult();
        NimbroSDKController.PurchaseProductSuccessEvent += PurchaseSuccess;
        NimbroSDKController.PurchaseProductFailEvent += PurchaseFailure;
    }

    public void PurchaseFailure(string productId)
    {
        Log.Info("Fail");
        StopListeningForResult();
        DropSuccessListeners();
        Log.Info("InAppManager PurchaseFailure");
        FailItemPurchase(productId);
        if (shared.buyConfirmFailEventHandle is not null)
        {
            Raise(shared.buyConfirmFailEventHandle);
            Log.Error("failed :buyConfirmFailEventHandle");
        }

        NativePurchaseFinished(false);
    }

    public void NativePurchaseFinished(bool success)
    {
        StopWaitingForStore();
        if (success)
            SaveMeManager.SendReviveIfPurchaseSucceeded();
        else
            SaveMeManager.SkipReviveIfPurchaseFailed();
    }

    /// <summary>A listener that throws must not keep the purchase from being finished and saved.</summary>
    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener);
    }

    private static void BeginWaitingForStore()
    {
        Nimbro.Platform.KeepsScreenAwake = true;
        Screens?.ShowInAppPurchaseOverlay();
    }

    private static void StopWaitingForStore()
    {
        Screens?.HideInAppPurchaseOverlay();
        Nimbro.Platform.KeepsScreenAwake = false;
    }

    private void StopListeningForResult()
    {
        NimbroSDKController.PurchaseProductSuccessEvent -= PurchaseSuccess;
        NimbroSDKController.PurchaseProductFailEvent -= PurchaseFailure;
    }

    private void DropSuccessListeners()
    {
        onPurchaseSuccess = null;
        shared.eventBuyUnlockRestoreSuccessfully = null;
        shared.eventBuyUnlockParentModeSuccessfully = null;
        shared.buyThanksGiftSuccessfullyEventHandler = null;
        shared.buyFirstPaySuccessfullyEventHandle = null;
        shared.buyBundleTiersSuccessfullyEventHandle = null;
        shared.buyCustomizationSuccessfullyEventHandle = null;
    }
}
