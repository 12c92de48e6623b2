using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>Opens one of the three menus at the screen on which the player last left it.</summary>
public sealed class FrontscreenMenuButton : UIBasicButton
{
    public enum MenuType
    {
        FriendMenu = 1,
        MeMenu,
        ShopMenu,
    }

    public required MenuType relevantmenu { get; init; }

    /// <summary>Players from before the turbo headstart are told about it on their way into the shop.</summary>
    internal static bool IsTurboIntroductionDue =>
        PlayerInfo.Instance is { hasShownTurboHeadstartIntroductionPopup: false, isFreshInstall: false };

    protected override void Send()
    {
        var screens = UIScreenController.Instance;
        switch (relevantmenu)
        {
            case MenuType.FriendMenu:
                screens.PushScreen(
                    ChallengeManager.Instance.HasChallenge ? UIScreens.REALRANK_SCREEN : UIScreens.shared.friendsMenu_lastScreen
                );
                break;
            case MenuType.MeMenu:
                EventLog.Report(EventLogType.MainMenu, EventLogTypeDetail.MeMenu);
                screens.PushScreen(UIScreens.shared.meMenu_lastScreen);
                break;
            case MenuType.ShopMenu:
                EventLog.Report(EventLogType.MainMenu, EventLogTypeDetail.ShopMenu);
                if (IsTurboIntroductionDue)
                    screens.QueuePopup(UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP);
                else
                    screens.PushScreen(UIScreens.shared.shopMenu_lastScreen);
                break;
        }
    }
}
