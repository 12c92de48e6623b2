/*
 * Presents parents mode for sale and carries a successful purchase through to the character
 * screen. GoToButton puts PurchaseSuccess in InAppManager's shared handler, starts the purchase
 * and closes the popup, so success is handled after the popup has left the top. PurchaseSuccess
 * detaches itself, schedules the banner and calls ActivateAndShowCharacters, which starts the
 * period before it touches any screen.
 */
using Railvault.Catalog;
using Railvault.Online;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;

namespace Railvault.Shop;

/// <summary>The offer of parents mode.</summary>
public sealed class ParentModePopup : UIScreen
{
    /// <summary>Real seconds between the purchase and its banner, in which the character screen comes up.</summary>
    private const float BannerDelay = 1;

    public required Label _originalPricelable;
    public required Label _valueLable;
    public required Label price;
    public required Label timeLabel;
    public required Label _1title;
    public required Label _2title;
    public required Label parentModeLabel;

    public static void ShowPackagePopUpIfNeeded()
    {
        // Reported before the ownership check, so the count includes calls that queue no popup.
        EventLog.Report(EventLogType.clickParentModePopupNumber, "1");
        if (ParentsModelManager.Instance.HasBought)
            return;

        UIScreenController.Instance.QueuePopup(UIScreens.PARENT_MODE_POPUP);
        PlayerInfo.Instance.HasShownParentModePopupToday = true;
        PlayerInfo.Instance.SaveIfDirty();
    }

    internal static void AnnounceUnlock() =>
        App.Find<UIScreenController>()?.AnnounceUnlock(Strings.Get(StringID.PARENT_MODE_POPUP_PACKAGE));

    internal static void ActivateAndShowCharacters()
    {
        // Comes before the controller lookup, so the period starts even when there is no UI to
        // update.
        ParentsModelManager.Instance.Activate();
        if (App.Find<UIScreenController>() is not { } screens)
            return;

        screens.ClosePopup();
        if (screens.GetCurrentPopupName() == UIScreens.SETTINGS_POPUP)
            screens.ClosePopup();

        // Bought in the pause screen's settings: the run waits under that screen, and no menu leads back to it.
        if (App.Find<Game>() is { IsInGame.Value: true })
            return;
        screens.PushScreen(UIScreens.CHARACTER_SCREEN);
        App.Find<UIModelController>()?.ActivateCharacterModel();
    }

    public override void Show()
    {
        base.Show();
        _originalPricelable.Text = Strings.Get(StringID.PARENTMODE_OROGINALPRICE);
        _valueLable.Text = Strings.Get(StringID.PARENTMODE_VALUE);
        price.Text = Strings.Get(StringID.PARENTMODE_PRICE);
        parentModeLabel.Text = Strings.Get(StringID.PARENTMODE_MODE);
        ParentsModelManager.Instance.GetTitle(out var first, out var second);
        (_1title.Text, _2title.Text) = (first, second);
    }

    /// <summary>
    /// Drops the handler that an earlier showing of this popup left behind when its purchase did
    /// not succeed.
    /// </summary>
    protected override void OnEnabled() => PurchaseFail();

    protected override void Update() => timeLabel.Text = FamilyMode.SaleTimeLeft(" " + Strings.Get(StringID.PARENTMODE_TIME));

    public void GoToButton()
    {
        EventLog.Report(EventLogType.clickBuyFamilyModeNumber, "1");
        // Assigned rather than added, so repeated taps leave one handler and a success is
        // processed once.
        InAppManager.shared.eventBuyUnlockParentModeSuccessfully = PurchaseSuccess;
        this.BuyOffer(InAppData.inAppTier32);
        this.CloseIfOnTop();
    }

    public void PurchaseSuccess()
    {
        EventLog.Report(EventLogType.clickBuySuccessFamilyModeNumber, "1");
        InAppManager.shared.eventBuyUnlockParentModeSuccessfully -= PurchaseSuccess;
        // The banner waits on a static method, so it does not depend on this popup still being
        // open.
        App.AfterReal(BannerDelay, AnnounceUnlock);
        ActivateAndShowCharacters();
    }

    public void PurchaseFail() => InAppManager.shared.eventBuyUnlockParentModeSuccessfully -= PurchaseSuccess;
}
