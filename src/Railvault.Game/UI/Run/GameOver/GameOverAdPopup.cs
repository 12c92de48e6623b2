using Railvault.Online;
using Railvault.Shop;

namespace Railvault.UI.Run;

/// <summary>The month card's advert, between a declined revive and the game-over screen.</summary>
public sealed class GameOverAdPopup : UIScreen
{
    /// <summary>
    /// The online setting with the address of the advert's web page. Without it the button leads to the card in the coin shop, over the
    /// result of the run.
    /// </summary>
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
        {
            App.StartRoutine(ShowTheCardInTheShop());
            CloseClicked();
        }
    }

    // The advert's closing leads on to the result, and the shop opens over that, so that going back from it shows the run's result.
    private static IEnumerator<Wait> ShowTheCardInTheShop()
    {
        var screens = UIScreenController.Instance;
        yield return Wait.Until(() => screens.TopScreenKey == UIScreens.GAMEOVER_SCREEN);
        screens.PushScreen(UIScreens.COINS_SCREEN);
        yield return Wait.Frame;
        screens.GetScreenFromCache<CoinScreen>(UIScreens.COINS_SCREEN)?.RevealMonthCard(overResult: true);
    }
}
