using Railvault.Online;

namespace Railvault.UI.Collection;

/// <summary>The coin box of the quick upgrade popup: it leads to the quick coin shop, and the popup comes back afterwards.</summary>
public sealed class UpgradeCoinboxButton : UIBasicButton
{
    /// <summary>An ordinary coin box only queues the coin shop, where it would wait unseen behind the popup.</summary>
    public static void TakeOver(HitArea moreCoins)
    {
        moreCoins.Clicked -= moreCoins.Node.Require<UIButtonChangeScreen>().OnClick;
        moreCoins.Node.Attach(new UpgradeCoinboxButton());
    }

    protected override void Send()
    {
        var screens = UIScreenController.Instance;
        MenuAnalytics.ReportMoreCoinsClick();
        screens.QueuePopup(UIScreens.COINS_POPUP);
        screens.QueuePopup(UIScreens.UPGRADE_POPUP);
        screens.ClosePopup();
    }
}
