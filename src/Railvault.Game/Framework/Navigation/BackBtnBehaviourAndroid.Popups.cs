namespace Railvault.Framework;

// Where going back takes more than the rule: each screen and popup says so itself.
public sealed partial class BackBtnBehaviourAndroid
{
    private static bool TopScreenTakesIt(UIScreenController screens) =>
        screens.GetTopScreenName() is { } top && screens.GetScreenFromCache(top)?.TakeBackKey(screens, top) is true;

    /// <returns>Whether the popup on screen has dealt with the key.</returns>
    private static bool PopupTakesIt(UIScreenController screens)
    {
        var popup = screens.GetCurrentPopupName();
        if (popup != UIScreens.WEIXIN_ATTENTION_HOWTOGET_POPUP)
            return screens.GetScreenFromCache(popup)?.TakeBackKey(screens, popup) is true;
        // The content builds no such popup, so there is no class to say it.
        screens.ClosePopup();
        screens.QueuePopup(UIScreens.WEIXIN_ATTENTION_POPUP);
        return true;
    }
}
