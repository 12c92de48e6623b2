using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The price of a revive, and the purchase of the keys that are missing for one.</summary>
public static class SaveMeManager
{
    private sealed class Shared
    {
        public int price = 1;
        public bool isPurchaseMade;
        public bool isPurchaseRunning;
    }

    /// <summary>The purchase under way was started for a revive. Only then does its result revive or end the run.</summary>
    public static ref bool IS_PURCHASE_MADE_FROM_INGAME => ref shared.isPurchaseMade;

    /// <summary>While this is set, the run's clock and its speed curve stand still.</summary>
    public static ref bool IS_PURCHASE_RUNNING_INGAME => ref shared.isPurchaseRunning;

    /// <summary>Whether missing keys are offered in a popup first, and not bought straight away.</summary>
    internal static bool AsksBeforeBuyingKeys => IsFirstReviveOnOffer || OnlineSettings.instance.ShowBuyKeysToSaveMe;

    internal static bool IsFirstReviveOnOffer => OnlineSettings.instance.IsFirstRevive && PlayerInfo.Instance.IsFirstRevive;

    private static Shared shared => App.Get<Shared>();

    private static bool IsAwaitingPurchase =>
        IS_PURCHASE_MADE_FROM_INGAME && UIScreenController.Instance.GetTopScreenName() == UIScreens.INGAME_SCREEN;

    public static int GetNumberOfKeysToSaveMe() => shared.price;

    public static void ResetSaveMeForNewRun() => shared.price = 1;

    public static void IncrementNumberOfUsedKeys() => shared.price = Math.Max(1, shared.price * 2);

    /// <summary>A pack that turns out too small for the price still revives, and the player keeps its keys.</summary>
    public static void SendReviveIfPurchaseSucceeded()
    {
        if (!IsAwaitingPurchase)
            return;

        PlayerInfo.Instance.IsFirstRevive = false;
        PayAndRevive();
    }

    public static void SkipReviveIfPurchaseFailed()
    {
        if (!IsAwaitingPurchase)
            return;

        SetPurchaseFlags(false);
        Revive.Instance.SendCancelRevive();
    }

    internal static void PayAndRevive()
    {
        var player = PlayerInfo.Instance;
        if (player.amountOfKeys >= shared.price)
            player.amountOfKeys -= shared.price;
        MissionsManager.Instance.PlayerDidThis(MissionTarget.SpendKeys, shared.price);
        IncrementNumberOfUsedKeys();
        SetPurchaseFlags(false);
        Revive.Instance.SendRevive();
        SetPauseButtonVisibility(true);
    }

    /// <summary>Closes the popup and buys the keys for the revive. The result comes back through the two callbacks above.</summary>
    public static void StartRevivePurchase()
    {
        SetPurchaseFlags(true);
        UIScreenController.Instance.ClosePopup();
        IReviveShop.Instance.BuyKeys(GetNumberOfKeysToSaveMe(), IsFirstReviveOnOffer);
    }

    internal static void AskToBuyKeys(int missingKeys, bool needsSecondConfirmation)
    {
        if (needsSecondConfirmation)
            IReviveShop.Instance.ConfirmMissingKeys(missingKeys);
        UIScreenController.Instance.QueuePopup(needsSecondConfirmation ? UIScreens.SECONDECONFIRM_POPUP : UIScreens.NOTENOUGH_POPUP);
    }

    internal static void SetPurchaseFlags(bool isRunning) => IS_PURCHASE_MADE_FROM_INGAME = IS_PURCHASE_RUNNING_INGAME = isRunning;

    internal static void SetPauseButtonVisibility(bool isVisible) => IRunDisplay.OnTop()?.SetPauseButtonVisibility(isVisible);
}
