namespace Railvault.Social;

/// <summary>Thanks the player for signing in to the platform's game service; it only tells, and grants nothing itself.</summary>
public sealed class GameCenterPayoutPopup : UIScreen
{
    private const int Coins = 250;

    public required Label descLabel { get; init; }

    public override void Init()
    {
        base.Init();
        descLabel.Text = Strings.Get(StringID.POPUP_PAYOUT_GAMECENTER_DESC, Coins);
    }

    public void OkClicked()
    {
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.GAMECENTER_PAYOUT_POPUP)
            UIScreenController.Instance.ClosePopup();
    }
}
