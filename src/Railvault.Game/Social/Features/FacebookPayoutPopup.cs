namespace Railvault.Social;

/// <summary>Tells of the one-time reward for connecting the game to the friends' service; the coins are credited before it opens.</summary>
public sealed class FacebookPayoutPopup : UIScreen
{
    public required Label titleLabel { get; init; }
    public required Label descLabel { get; init; }

    public override void Init()
    {
        base.Init();
        titleLabel.Text = Strings.Get(StringID.POPUP_PAYOUT_FACEBOOK_TITLE);
        descLabel.Text = Strings.Get(
            StringID.POPUP_PAYOUT_FACEBOOK_DESC,
            Globals.BONUS_FACEBOOK.ToString("N0", CultureInfo.InvariantCulture)
        );
    }

    public void OkClicked()
    {
        if (UIScreenController.Instance.GetCurrentPopupName() == UIScreens.FACEBOOK_PAYOUT_POPUP)
            UIScreenController.Instance.ClosePopup();
    }
}
