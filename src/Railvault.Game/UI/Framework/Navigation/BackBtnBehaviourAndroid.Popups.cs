/*
 * Decides what the back key does where closing the current popup or screen is not enough.
 * HandleSpecialPopup matches the current popup's name, runs its special steps and returns true if
 * the key is used up, or false to leave the rest to its caller. Names it does not know go to
 * BackActionOfOwner, which looks up the action set by the popup's owner. LeaveOnlineFriends covers
 * a screen instead, leading back to the top-run screen and, during a competition, on to the
 * challenge.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Social;
using Railvault.UI.Collection;
using Railvault.UI.Run;

namespace Railvault.UI.Framework;

// The places where going back takes more than closing.
public sealed partial class BackBtnBehaviourAndroid
{
    private const int TutorialHoverboardGift = 3;

    private static void LeaveOnlineFriends(UIScreenController screens)
    {
        // Read once, so the flag and the later call agree even if availability changes while the
        // screen is pushed.
        var hasCompetition = Nimbro.IsCompetitionAvailable();
        // Set before the push, so that it is already in place while the top-run screen opens.
        if (hasCompetition)
            Game.shared.isFromFrontUIToChallengeScreen = true;
        screens.PushScreen(UIScreens.TOPRUN_SCREEN);
        // If the front screen has not been cached, the challenge step is skipped and the player
        // stays on the top-run screen.
        if (hasCompetition)
            screens.GetScreenFromCache<FrontScreen>(UIScreens.FRONT_SCREEN)?.OnButtonChallenge();
    }

    /// <returns>Whether the key has been dealt with.</returns>
    private static bool HandleSpecialPopup(UIScreenController screens)
    {
        var popup = screens.GetCurrentPopupName();
        switch (popup)
        {
            case var _ when popup == UIScreens.FAMILYMODE_POPUP:
                // The held purchase must go before the popup does; closing is left to the caller.
                FamilyModePopup.DropHeldPurchase();
                return false;
            case var _ when popup == UIScreens.MYSTERYBOX_POPUP:
                // Swallows the key, so going back cannot dismiss the box.
                return true;
            case var _ when popup == UIScreens.COINS_POPUP:
                screens.ClosePopup();
                return true;
            case var _ when popup == UIScreens.HOVERBOARD_POPUP:
                screens.ClosePopup();
                HoverBoardCloseBtnClick.OnClick();
                return true;
            case var _ when popup == UIScreens.TUTORIAL_HOVERBOARDS:
                // Leaving the tutorial by the back key still grants the boards, and they are
                // credited before the hoverboard popup is queued.
                PlayerInfo.Instance.IncreaseUpgradeAmount(PowerupType.hoverboard, TutorialHoverboardGift);
                screens.QueuePopup(UIScreens.HOVERBOARD_POPUP);
                screens.ClosePopup();
                return false;
            case var _ when popup == UIScreens.WEIXIN_ATTENTION_HOWTOGET_POPUP:
                screens.ClosePopup();
                screens.QueuePopup(UIScreens.WEIXIN_ATTENTION_POPUP);
                return true;
            case var _ when popup == UIScreens.SECONDECONFIRM_POPUP:
                // Going back counts as an answer of no, and the manager handles what follows.
                SecondConfirmManager.ClickCancel();
                return true;
            default:
                // An owner without an action still counts as an owner: nothing is invoked, yet
                // true is returned and the key is used up. Only a popup without an owner gives
                // false.
                var (hasOwner, ownersAction) = BackActionOfOwner(screens, popup);
                ownersAction?.Invoke();
                return hasOwner;
        }
    }

    /// <summary>Some popups leave the key to whoever opened them, and ignore it while no action is set; an activity closes.</summary>
    private static (bool HasOwner, Action? Action) BackActionOfOwner(UIScreenController screens, string popup) =>
        popup switch
        {
            _ when popup == UIScreens.PUBLIC_TIPS_POPUP => (true, screens.PublicTipsPopupOnSureBtn),
            _ when popup == UIScreens.HOLIDAY_SHARE_POPUP => (true, HolidayShareManager.Instance.HolidaySharePopupCloseButton),
            _ when popup == UIScreens.COLLECT_GREAT_WALL_ACTIVITY => (
                true,
                CollectGreatWallManager.Instance.onClickBackButton ?? screens.ClosePopup
            ),
            _ when popup == UIScreens.SUMMERHOLIDAY_ACTIVITY_POPUP => (true, SummerHolidayActivityManager.Instance.onClickBackButton),
            _ when popup == UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP => (
                true,
                YoukuActivityManager.Instance.onClickBackButton ?? screens.ClosePopup
            ),
            _ when popup == UIScreens.CHALLECHECKPOPUP => (true, ChallengeManager.Instance.challengeCheckPopupBackBtn),
            _ when popup == UIScreens.COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP => (
                true,
                CollectActivityManager.Instance.collectActivityPutPhoneNumPopupBackBtn
            ),
            _ when popup == UIScreens.COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP => (
                true,
                CollectActivityManager.Instance.collectActivityCheckPhoneNumPopupBackBtn
            ),
            _ when popup == UIScreens.COLLECT_ACTIVITY_POPUP => (
                true,
                CollectActivityManager.Instance.collectActivityPopupBackBtn ?? screens.ClosePopup
            ),
            _ => (false, null),
        };
}
