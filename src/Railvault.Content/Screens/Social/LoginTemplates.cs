namespace Railvault.Content.Screens;

/// <summary>What the logins that bring friends show: the reward of the first one.</summary>
public static class LoginTemplates
{
    public static void Register(ResourceLibrary library) => library.AddPopup(UIScreens.FACEBOOK_PAYOUT_POPUP, Payout);

    private static Node Payout()
    {
        var desc = Kit.Paragraph("");
        var ok = Kit.OkButton();
        var frame = Kit.Popup(StringID.POPUP_PAYOUT_FACEBOOK_TITLE, Kit.Showcase(Icons.Coin), desc, ok);
        var popup = new FacebookPayoutPopup { titleLabel = frame.Title, descLabel = desc };
        ok.OnClick(popup.OkClicked);
        return frame.DrivenBy(popup);
    }
}
