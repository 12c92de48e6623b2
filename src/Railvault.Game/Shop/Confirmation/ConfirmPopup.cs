/*
 * Words, pays for or cancels the purchase held in SecondConfirmManager.instance, whose confirmType
 * decides the branches. Show draws the texts through the subclass's setLabel, so the pending
 * purchase must be filled in before the popup is shown. Confirm wraps a payment such as BuyPending
 * and turns a failure raised during the call into ClickCancel. BuyPending sends packages on by
 * product id, and shortfalls of coins or keys to the quick buy.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>What the two forms of the confirmation share: the words for the pending purchase, carrying it out, and cancelling it.</summary>
public abstract class ConfirmPopup : UIScreen
{
    public required Label title;
    public required Label desc;
    public required Label desc1;

    protected static SecondConfirmManager Pending => SecondConfirmManager.instance;
    protected static UIScreenController Screens => UIScreenController.Instance;

    public override void Show()
    {
        base.Show();
        setLabel();
    }

    public abstract void setLabel();

    public void ClickCancel()
    {
        // Copied first because clearProfile resets both, and they still decide the steps below.
        var (kind, lastPopup) = (Pending.confirmType, Pending.lastPopup);
        PurchaseHandler.ForgetStoppedPurchase();
        if (kind == SecondConfirmType.package)
        {
            // Has to precede clearProfile, which drops the very callbacks that reach the
            // requester.
            Pending.TellRequesterOfFailure();
            Pending.clearProfile();
        }

        // A package's previous popup goes to the front of the queue, a shortfall's does not. A
        // revive brings none back and is declined once this popup has been closed.
        if (kind != SecondConfirmType.revive && lastPopup.Name != "")
            Screens.QueuePopup(lastPopup, addAtFirst: kind == SecondConfirmType.package);
        this.CloseIfOnTop();
        if (kind == SecondConfirmType.revive)
            SecondConfirmManager.DeclineRevive();
    }

    public void onPurcharseFailed()
    {
        // Confirm removes the handler again when the payment returns, which is harmless: removing
        // an absent handler does nothing.
        InAppManager.shared.buyConfirmFailEventHandle -= onPurcharseFailed;
        ClickCancel();
    }

    public void onPurcharseSuccessed() => this.CloseIfOnTop();

    /// <summary>Starts a payment, whose failure counts as a cancel. Its result is in by the time <paramref name="pay"/> returns.</summary>
    protected void Confirm(Action pay)
    {
        InAppManager.shared.buyConfirmFailEventHandle += onPurcharseFailed;
        pay();
        InAppManager.shared.buyConfirmFailEventHandle -= onPurcharseFailed;
    }

    /// <summary>Pays for a package or for the pack that covers a shortfall.</summary>
    protected void BuyPending()
    {
        // Read once, since a failed package payment clears confirmType through ClickCancel before
        // the call returns.
        var kind = Pending.confirmType;
        if (kind == SecondConfirmType.package)
            BuyPackage();
        else if (kind is SecondConfirmType.coins or SecondConfirmType.keys)
            BuyMissingCurrency();
        else
            return;

        this.CloseIfOnTop();
        if (kind == SecondConfirmType.keys)
            Pending.doAction();
    }

    protected static void BuyMissingCurrency()
    {
        var player = PlayerInfo.Instance;
        // The quick buy is given the whole amount needed, not the shortfall: 300 coins owned and
        // 200 missing make 500. A super mystery box passes the size of the largest key pack
        // instead.
        var (total, currency) =
            Pending.confirmType == SecondConfirmType.coins
                ? (Pending.notEnoughCoins + player.amountOfCoins, InAppData.DataType.Coin)
                : (Pending.IsForSuperBox ? InAppData.keyNum4 : Pending.notEnoughKeys + player.amountOfKeys, InAppData.DataType.Key);
        InAppManager.Instance.SetupNativePopup(total, Pending.dataName, currency);
    }

    /// <param name="price">In yuan.</param>
    protected void DescribeOffer(string what, float price, Label offer, Label question)
    {
        title.Text = Strings.Get(StringID.BE_STRONGER);
        offer.Text = Strings.Get(StringID.SECONDCONFIRM_DESC, what, price);
        question.Text = Strings.Get(StringID.SECONDCONFIRM_DESC1);
    }

    /// <summary>A shortfall that no pack of the quick buy covers, which only the shop can make good.</summary>
    protected static bool NoPackCovers => Pending.confirmType is SecondConfirmType.coins or SecondConfirmType.keys && PackOffered == 0;

    /// <summary>
    /// The size of the pack to offer, where 0 means none and makes NoPackCovers true. The super box
    /// comes first because its pack does not depend on the shortfall.
    /// </summary>
    private static int PackOffered =>
        Pending.IsForSuperBox ? InAppData.keyNum4
        : Pending.confirmType == SecondConfirmType.coins ? Pending.getBuy(Pending.notEnoughCoins)
        : Pending.getBuy(Pending.notEnoughKeys);

    protected void DescribeShortfall()
    {
        var (missing, heading, problem, remedy, noPack) =
            Pending.confirmType == SecondConfirmType.coins
                ? (
                    Pending.notEnoughCoins,
                    StringID.NOT_ENOUGH_COINS,
                    StringID.NOTENOUGHCOINSDESC,
                    StringID.NOTENOUGHCOINSDESC2,
                    StringID.NO_PACK_COVERS_COINS
                )
                : (
                    Pending.notEnoughKeys,
                    StringID.NOT_ENOUGH_KEYS,
                    StringID.NOTENOUGHKEYSDESC2,
                    StringID.NOTENOUGHKEYSDESC,
                    StringID.NO_PACK_COVERS_KEYS
                );
        var pack = PackOffered;
        title.Text = Strings.Get(heading);
        desc.Text = Strings.Get(problem, missing);
        // Without a pack there is no price or size to fill in, so a text that needs neither
        // replaces the remedy.
        desc1.Text = NoPackCovers ? Strings.Get(noPack) : Strings.Get(remedy, Pending.getCost(pack), pack);
    }

    private static void BuyPackage()
    {
        // The product id picks the route: board, character, or a direct purchase for the rest. For
        // the first two, a requesting button takes precedence; without one, a board reports to the
        // stored callbacks and a character to its offer popup.
        var (handler, button) = (PurchaseHandler.Instance, Pending.btnActivateItemButton);
        var isBoard = InAppData.InAppHoverboardPrefix(Pending.appid);
        var isCharacter = InAppData.InappidIsDynamicLimitedItemPurchase(Pending.appid);
        if (isBoard && button is not null)
            handler.StartPurchaseHoverboardWithInapp(Pending.boardName, button);
        else if (isBoard)
            handler.StartPurchaseHoverboardWithInapp(Pending.boardName, Pending.mSuccessCallBack, Pending.mFailureAction);
        else if (isCharacter && button is not null)
            handler.StartPurchaseCharacterWithInapp(Pending.characterName, button);
        else if (isCharacter)
            handler.StartPurchaseCharacterWithInapp(Pending.characterName, Pending.btnBuyInCharactersAdPopup);
        else
            InAppManager.Instance.BuyInApp(Pending.appid);
    }

    /// <summary>Going back from the purchase's confirmation cancels the purchase.</summary>
    protected internal override bool TakeBackKey(UIScreenController screens, string name)
    {
        if (name != UIScreens.SECONDECONFIRM_POPUP)
            return false;
        // Unlike the method of the same name here, this one clears the pending purchase whatever
        // its kind, and brings the previous popup back only for a package.
        SecondConfirmManager.ClickCancel();
        return true;
    }
}
