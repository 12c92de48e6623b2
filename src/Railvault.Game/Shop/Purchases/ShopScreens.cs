using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>What the shop's classes ask of the screen controller again and again.</summary>
internal static class ShopScreens
{
    /// <summary>A purchase's result arrives inside the click, and may have closed the popup or put another in its place by now.</summary>
    public static void CloseIfOnTop(this UIScreen popup)
    {
        var screens = UIScreenController.Instance;
        if (screens.GetScreenFromCache(screens.GetCurrentPopupName()) == popup)
            screens.ClosePopup();
    }

    public static void OpenBoughtBox(this UIScreenController screens, CelebrationRewardOrigin box)
    {
        RewardManager.AddBoughtBoxes(box);
        screens.QueueMysteryBox();
    }

    /// <summary>Shows the shop screen on top anew, unless a popup covers it.</summary>
    public static void RefreshShop(this UIScreenController screens)
    {
        if (
            !screens.isShowingPopup
            && screens.TopScreenKey is { } top
            && (top == UIScreens.UPGRADE_PERMANENT_SCREEN || top == UIScreens.UPGRADE_SCREEN || top == UIScreens.COINS_SCREEN)
        )
            screens.PushScreen(top);
    }
}
