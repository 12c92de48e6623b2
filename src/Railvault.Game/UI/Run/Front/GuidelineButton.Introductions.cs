/*
 * Decides for each kind of button whether its information icon is due, which popup a click on it
 * opens, and which saved flags that spends. ShouldInfoIconShow answers when the button refreshes,
 * and TryOpenIntroduction runs when a button wearing the icon is clicked. The hunt and
 * level-character checks spend their reminder as they answer true, so the button keeps the answer
 * instead of asking again. ForceReminder writes reminder flags directly.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.UI.Collection;

namespace Railvault.UI.Run;

// When each introduction is due, and what opening it uses up.
public sealed partial class GuidelineButton
{
    // In completed mission sets.
    private const int CollectIntroductionFrom = 5;
    /// <summary>
    /// Also the exclusive upper end of the collect introduction: 5 to 9 completed sets give that
    /// one, 10 or more the top run, so the two are never due together.
    /// </summary>
    private const int TopRunIntroductionFrom = 10;
    private const int MissionSetsForLevelCharacter = 30;

    /// <summary>
    /// Kept in memory by this button, not saved, so a new button may announce the character again
    /// while it is still uncollected.
    /// </summary>
    private bool hasCheckedMissionLevelCharacterUnlock;

    private static bool IsBoardGuideDue => Player is { shouldShowHoverboardPopup: true, hasShownHoverboardPopup: false };
    private static bool IsCollectIntroductionDue =>
        Player
            is {
                hasShownFriendCollectInfoIntroductionPopup: false,
                missionCompletedSum: >= CollectIntroductionFrom and < TopRunIntroductionFrom
            };

    // Only once the tournament has its introduction to show.
    private static bool IsTopRunIntroductionDue =>
        Player is { hasShownTopRunIntroductionPopup: false, missionCompletedSum: >= TopRunIntroductionFrom }
        && App.Resources.Has<Template>(UIScreenController.POPUP_RESOURCE_PATH + UIScreens.TOPRUN_POPUP);

    private static bool IsAwardsIntroductionDue =>
        !Player.hasShownAwardsIntroductionPopup && AwardsManager.Instance.GetAwardsForState(AwardState.Collectible).Any();

    /// <summary>
    /// The key contains a localised text, so a different text gives a different key, and what was
    /// stored under the old one no longer counts.
    /// </summary>
    private static string HuntBubbleKey => "itemHunt" + Strings.Get(StringID.WEEKLY_HUNT_BUBBLE_KEY).Trim().ToLowerInvariant();

    /// <summary>Some reminders are used up by being asked for.</summary>
    private bool ShouldInfoIconShow()
    {
        if (guidelineButtonType == GuidelineButtonType._notSet)
            Log.Error(NotSetError);
        // The order within a case matters. While an awards introduction is due, the level
        // character isn't asked for and so isn't used up. A player without a hoverboard gets the
        // icon even when the guide is spent; the click then opens the ordinary hoverboard popup.
        return guidelineButtonType switch
        {
            GuidelineButtonType.hoverboard => IsBoardGuideDue || Player.GetUpgradeAmount(PowerupType.hoverboard) < 1,
            GuidelineButtonType.facebookOrCollect => IsFriendsIntroductionDue(),
            GuidelineButtonType.mission1 => IsMissionGuideDue(),
            GuidelineButtonType.itemHunt => TakeNewHuntPeriod(),
            GuidelineButtonType.playerMenuIntroduction => IsAwardsIntroductionDue || TakeEarnedLevelCharacter(),
            GuidelineButtonType.shopMenuIntroduction => FrontscreenMenuButton.IsTurboIntroductionDue,
            _ => false,
        };
    }

    private static bool IsFriendsIntroductionDue()
    {
        if (IsCollectIntroductionDue || IsTopRunIntroductionDue)
            return true;
        if (Player is { shouldShowFacebookPopup: true, hasShownFacebookPopup: false, shouldShowHoverboardPopup: true })
            Log.Info("Tried to show facebook guideline icon when hoverboard was active");
        return false;
    }

    private static bool IsMissionGuideDue()
    {
        if (!Player.shouldShowMission1Popup || Player.hasShownMission1Popup)
            return false;
        // The mission guide gives way to the other reminders. Opening the hoverboard guide clears
        // its flag, which is what lets this one through at a later refresh.
        var mustWait = Player.shouldShowHoverboardPopup || Player.shouldShowFacebookPopup || Player.shouldShowCollectPopup;
        if (mustWait)
            Log.Info("Tried to show collect guideline icon when hoverboard, facebook or collect was active");
        return !mustWait;
    }

    /// <summary>One saved flag marks all three periods of a hunt, by flipping at the start of each.</summary>
    private static bool TakeNewHuntPeriod()
    {
        if (!WeeklyHuntManager.IsAnyPeriodActive())
        {
            // Outside a hunt only the preference is written. The saved flag keeps the parity of
            // the last period announced.
            App.Preferences.SetInt(HuntBubbleKey, 1);
            return false;
        }
        // With the flag false, period 1 is odd, so the two differ: the flag becomes true and the
        // icon shows. Asked again in period 1 they match and nothing shows, until period 2 differs
        // once more. This relies on successive periods having alternating parity.
        var isOddPeriod = (int)WeeklyHuntManager.GetActivePeriode() % 2 == 1;
        if (Player.IsShowItemHuntGuide == isOddPeriod)
            return false;
        Player.IsShowItemHuntGuide = isOddPeriod;
        Player.SaveIfDirty();
        return true;
    }

    /// <summary>
    /// Announces once per button that the mission-level character can be had. It has no popup of
    /// its own: it prepares the screens that the button's ordinary click opens.
    /// </summary>
    private bool TakeEarnedLevelCharacter()
    {
        var character = Characters.missionLevelCharacterType;
        if (
            hasCheckedMissionLevelCharacterUnlock
            || Player.missionCompletedSum < MissionSetsForLevelCharacter
            || !OnlineSettings.instance.IsFacebookCharacterOn
            || Player.IsCollectionComplete(character)
            || Characters.characterData[character].unlockType != Characters.UnlockType.missionlevel
        )
            return false;
        // Sets both flags: this button won't announce again, and the character screen is told
        // where to centre.
        hasCheckedMissionLevelCharacterUnlock = CharacterScreen.shared.needToCenterOnMonkeyKing = true;
        // The player menu button pushes this remembered screen, so the next click lands on the
        // characters.
        UIScreens.shared.meMenu_lastScreen = UIScreens.CHARACTER_SCREEN;
        return true;
    }

    /// <summary>
    /// Returns false when the icon had no popup behind it, which tells the caller to open the
    /// feature itself.
    /// </summary>
    private bool TryOpenIntroduction()
    {
        if (TakeIntroduction() is not { } popup)
            return false;
        Screens.QueuePopup(popup);
        return true;
    }

    /// <summary>
    /// Picks the popup and marks it as shown in one step, so call it only when the popup will
    /// really be queued. Null means that no introduction applies.
    /// </summary>
    private PopupKey? TakeIntroduction()
    {
        switch (guidelineButtonType)
        {
            // The guard is needed because the icon may also show merely for having no hoverboard,
            // and that must not spend the guide.
            case GuidelineButtonType.hoverboard when IsBoardGuideDue:
                (Player.hasShownHoverboardPopup, Player.shouldShowHoverboardPopup) = (true, false);
                return UIScreens.TUTORIAL_HOVERBOARDS;
            case GuidelineButtonType.facebookOrCollect when IsCollectIntroductionDue:
                Player.hasShownFriendCollectInfoIntroductionPopup = true;
                return UIScreens.FRIEND_COLLECT_INFO_POPUP;
            case GuidelineButtonType.facebookOrCollect when IsTopRunIntroductionDue:
                Player.hasShownTopRunIntroductionPopup = true;
                return UIScreens.TOPRUN_POPUP;
            // Has no guard of its own: it relies on being reached only from a button whose icon
            // was showing.
            case GuidelineButtonType.mission1:
                (Player.hasShownMission1Popup, Player.shouldShowMission1Popup) = (true, false);
                return UIScreens.TUTORIAL_MISSION;
            // The period was already spent when the icon was decided, so asking again here would
            // answer false.
            case GuidelineButtonType.itemHunt:
                App.Preferences.SetInt(HuntBubbleKey, 1);
                return UIScreens.ITEM_HUNT_POPUP;
            // Marks nothing here, so it stays due until its flag is set or no award is
            // collectible. An icon shown for the level character fails this guard and falls
            // through to null.
            case GuidelineButtonType.playerMenuIntroduction when IsAwardsIntroductionDue:
                return UIScreens.AWARDS_POPUP;
            case GuidelineButtonType.shopMenuIntroduction when FrontscreenMenuButton.IsTurboIntroductionDue:
                return UIScreens.TURBO_HEADSTART_INTRODUCTION_POPUP;
            default:
                return null;
        }
    }

    private void ForceReminder(bool due)
    {
        switch (guidelineButtonType)
        {
            case GuidelineButtonType.hoverboard:
                (Player.shouldShowHoverboardPopup, Player.hasShownHoverboardPopup) = (due, !due);
                break;
            // The should-show flag is set either way, and only the has-shown flag turns the
            // reminder on or off. It can still be held back by the other reminders.
            case GuidelineButtonType.mission1:
                (Player.shouldShowMission1Popup, Player.hasShownMission1Popup) = (true, !due);
                break;
            case GuidelineButtonType.facebookOrCollect when App.Random.Chance(0.5f):
                (Player.shouldShowFacebookPopup, Player.hasShownFacebookPopup) = (true, false);
                break;
            case GuidelineButtonType.facebookOrCollect:
                (Player.shouldShowCollectPopup, Player.hasShownCollectPopup) = (due, !due);
                break;
        }
    }
}
