using Railvault.Online;

namespace Railvault.UI.Run;

/// <summary>The month card's advert, between a declined revive and the game-over screen.</summary>
public sealed class GameOverAdPopup : UIScreen
{
    /// <summary>The online setting with the address of the advert's web page. Without it the button only closes the popup.</summary>
    private const string PageSetting = "game_over_ad_url";

    public void CloseClicked() => UIScreenController.Instance.ClosePopup();

    public void OnGoBuyMonthCard()
    {
        if (
            OnlineSettings.instance.TryGetValue(PageSetting, out var address)
            && Uri.TryCreate(address, UriKind.Absolute, out var page)
            && page.Scheme == Uri.UriSchemeHttps
        )
            DeviceUtility.OpenURL(page.AbsoluteUri, "the month card's page");
        else
            CloseClicked();
    }
}
