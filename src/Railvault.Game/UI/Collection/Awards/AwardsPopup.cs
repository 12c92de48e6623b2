using Railvault.Profile;

namespace Railvault.UI.Collection;

/// <summary>Tells the player about awards when the first one can be collected, and leads to their screen.</summary>
public sealed class AwardsPopup : UIScreen
{
    public override void Show()
    {
        base.Show();
        PlayerInfo.Instance.hasShownAwardsIntroductionPopup = true;
    }

    public void OkClicked()
    {
        var screens = UIScreenController.Instance;
        screens.ignoreLastPopupClosed = true;
        screens.ClosePopup();
        screens.PushScreen(UIScreens.AWARDS_SCREEN);
    }
}
