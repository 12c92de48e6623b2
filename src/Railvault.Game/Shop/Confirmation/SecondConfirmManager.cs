using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>The one purchase that waits for the player's second word. A requester fills it in and queues the confirmation popup.</summary>
public sealed class SecondConfirmManager
{
    public sealed class Shared
    {
        /// <summary>Raised after keys have been asked for, with the total that the player needs.</summary>
        public Action<int>? buyKeysAction;
    }

    public SecondConfirmType confirmType;

    /// <summary>The popup that comes back on a cancel.</summary>
    public PopupKey lastPopup;
    public string PopupDesc = "";

    /// <summary>In yuan.</summary>
    public float PopupPrice;
    public string appid = "";
    public int notEnoughCoins;
    public int notEnoughKeys;

    /// <summary>The name of the item that is too dear.</summary>
    public string dataName = "";

    // Who wants a character or a board, and which.
    public IItemPurchaseButton? btnActivateItemButton;
    public ICharacterOfferPopup? btnBuyInCharactersAdPopup;
    public PurchaseHandler.purchaseHoverboardSuccessCallBack? mSuccessCallBack;
    public Action? mFailureAction;
    public Characters.CharacterType characterName;
    public Hoverboards.BoardType boardName;

    public static SecondConfirmManager instance => App.Get<SecondConfirmManager>();
    public static Shared shared => App.Get<Shared>();

    /// <summary>A super mystery box is always offered the largest quick-buy pack, whatever is missing.</summary>
    internal bool IsForSuperBox =>
        confirmType == SecondConfirmType.keys && dataName == Strings.Get(Upgrades.upgrades[PowerupType.supermysterybox].name);

    /// <summary>What the back key does on the confirmation.</summary>
    public static void ClickCancel()
    {
        var (pending, screens) = (instance, UIScreenController.Instance);
        var (kind, lastPopup) = (pending.confirmType, pending.lastPopup);
        PurchaseHandler.ForgetStoppedPurchase();
        if (kind == SecondConfirmType.package)
            pending.TellRequesterOfFailure();
        pending.clearProfile();
        screens.ClosePopup();
        if (kind == SecondConfirmType.package && lastPopup.Name != "")
            screens.QueuePopup(lastPopup);
        if (kind == SecondConfirmType.revive)
            DeclineRevive();
    }

    /// <summary>Starts a new pending purchase for a product as the catalogue presents it.</summary>
    public void AskToConfirm(string productId)
    {
        var offer = InAppData.OfferFor(productId);
        clearProfile();
        confirmType = SecondConfirmType.package;
        setProfile(offer.lastPopup, offer.desc, offer.price, productId);
    }

    public void setProfile(PopupKey Popup, string desc, float price, string id) =>
        (lastPopup, PopupDesc, PopupPrice, appid) = (Popup, desc, price, id);

    public void clearProfile()
    {
        confirmType = SecondConfirmType.none;
        setProfile(default, "", 0, "");
        (dataName, notEnoughCoins, notEnoughKeys) = ("", 0, 0);
        (btnActivateItemButton, btnBuyInCharactersAdPopup, mSuccessCallBack, mFailureAction) = (null, null, null, null);
        (characterName, boardName) = (default, default);
    }

    public void doAction() => shared.buyKeysAction?.Invoke(notEnoughKeys + PlayerInfo.Instance.amountOfKeys);

    /// <summary>The coins or keys in the pack that is offered for a shortfall.</summary>
    public int getBuy(int data) =>
        confirmType switch
        {
            SecondConfirmType.coins => InAppManager.SizeOf(InAppManager.PackCovering(data, InAppData.DataType.Coin)),
            SecondConfirmType.keys or SecondConfirmType.revive => InAppManager.SizeOf(
                InAppManager.PackCovering(data, InAppData.DataType.Key)
            ),
            _ => 0,
        };

    /// <summary>The price in yuan of the quick-buy pack of that size; 0 if there is none.</summary>
    public int getCost(int data) =>
        InAppManager.QuickPackOfSize(data) is { } pack ? (int)InAppData.inAppData[pack].nPrice / InAppData.FenPerYuan : 0;

    internal static void DeclineRevive()
    {
        Revive.Instance.SendSkipRevive();
        SaveMeManager.ResetSaveMeForNewRun();
    }

    internal void TellRequesterOfFailure()
    {
        if (btnBuyInCharactersAdPopup is { } offer)
        {
            offer.PurchaseFailure();
            ReturnCharacterOffer.shared.fromSecondConfirm = true;
        }

        btnActivateItemButton?.PurchaseFailure();
        mFailureAction?.Invoke();
    }
}
