namespace Railvault.UI.Collection;

/// <summary>The coin box of the quick upgrade popup: it leads to the quick coin shop, and the popup comes back afterwards.</summary>
public sealed class UpgradeCoinboxButton : UIBasicButton
{
    private const string ClickEvent = "More coins button clicked";

    /// <summary>An ordinary coin box only queues the coin shop, where it would wait unseen behind the popup.</summary>
    public static void TakeOver(HitArea moreCoins)
    {
        moreCoins.Clicked -= moreCoins.Node.Require<UIButtonChangeScreen>().OnClick;
        moreCoins.Node.Attach(new UpgradeCoinboxButton());
    }

    protected override void Send()
    {
        var screens = UIScreenController.Instance;
        if (screens.GetTopScreenName() is { } screen)
            Flurry.LogEventWithAParameter(ClickEvent, "Screen Name", screen);
        else
            Flurry.LogEvent(ClickEvent);
        screens.QueuePopup(UIScreens.COINS_POPUP);
        screens.QueuePopup(UIScreens.UPGRADE_POPUP);
        screens.ClosePopup();
    }
}
