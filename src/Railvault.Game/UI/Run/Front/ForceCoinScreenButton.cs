using Railvault.Online;

namespace Railvault.UI.Run;

/// <summary>Leaves the board popup for the coin shop, and comes back to it afterwards.</summary>
public sealed class ForceCoinScreenButton : UIBasicButton
{
    protected override void Send()
    {
        var screens = UIScreenController.Instance;
        MenuAnalytics.ReportMoreCoinsClick();
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.COINS_POPUP);
        screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
    }
}
