/*
 * Decides after each finished run whether the player should be offered a guide, and keeps a
 * requested and a shown flag for the topics. RunCompleted counts runs, and on every fifth it tries
 * boards, login, missions and friend gifts in that order. The first three answer true to claim the
 * turn, which stops the search, so an unfinished earlier topic holds back the later ones. A shown
 * flag can also be set because a guide is not needed, so it means settled rather than seen.
 */
using Railvault.Catalog;

namespace Railvault.Profile;

// The guide button hints at one topic while that is requested and not yet shown. Every few runs one more topic is requested.
public sealed partial class PlayerInfo
{
    /// <summary>
    /// Revives are enabled once the count exceeds this, so from the fourth finished run.
    /// </summary>
    private const int RunsBeforeRevives = 3;
    private const int RunsBetweenGuides = 5;
    /// <summary>
    /// Sets count from 0, so set 3 is the fourth.
    /// </summary>
    private const int LastSetThatNeedsMissionGuide = 3;

    public bool shouldShowHoverboardPopup
    {
        get => Get(Key.ShouldShowHoverboardPopup);
        set => Change(Key.ShouldShowHoverboardPopup, value);
    }

    public bool hasShownHoverboardPopup
    {
        get => Get(Key.HasShownHoverboardPopup);
        set => Change(Key.HasShownHoverboardPopup, value);
    }

    public bool shouldShowFacebookPopup
    {
        get => Get(Key.ShouldShowFacebookPopup);
        set => Change(Key.ShouldShowFacebookPopup, value);
    }

    public bool hasShownFacebookPopup
    {
        get => Get(Key.HasShownFacebookPopup);
        set => Change(Key.HasShownFacebookPopup, value);
    }

    public bool shouldShowMission1Popup
    {
        get => Get(Key.ShouldShowMission1Popup);
        set => Change(Key.ShouldShowMission1Popup, value);
    }

    public bool hasShownMission1Popup
    {
        get => Get(Key.HasShownMission1Popup);
        set => Change(Key.HasShownMission1Popup, value);
    }

    /// <summary>
    /// No step of the rotation raises this request, but RequestBoardGuide withdraws it.
    /// </summary>
    public bool shouldShowMission2Popup
    {
        get => Get(Key.ShouldShowMission2Popup);
        set => Change(Key.ShouldShowMission2Popup, value);
    }

    public bool hasShownMission2Popup
    {
        get => Get(Key.HasShownMission2Popup);
        set => Change(Key.HasShownMission2Popup, value);
    }

    public bool IsShowItemHuntGuide
    {
        get => Get(Key.IsShowItemHuntGuide);
        set => Change(Key.IsShowItemHuntGuide, value);
    }

    public bool hasCollectedFromFriends
    {
        get => Get(Key.HasCollectedFromFriends);
        set => Change(Key.HasCollectedFromFriends, value);
    }

    public bool dummyFriendCollected
    {
        get => Get(Key.DummyFriendCollected);
        set => Store(Key.DummyFriendCollected, value);
    }

    public bool dummyFriendShouldShow
    {
        get => Get(Key.DummyFriendShouldShow);
        set => Store(Key.DummyFriendShouldShow, value);
    }

    public bool shouldShowCollectPopup
    {
        get => Get(Key.ShouldShowCollectPopup);
        set
        {
            // Logged only for writes through the property; the rotation below uses Store directly
            // and leaves no such line.
            Log.Info("Should Show Collect popup: " + value);
            Change(Key.ShouldShowCollectPopup, value);
        }
    }

    public bool hasShownCollectPopup
    {
        get => Get(Key.HasShownCollectPopup);
        set
        {
            Log.Info("Has Shown Collect popup: " + value);
            Change(Key.HasShownCollectPopup, value);
        }
    }

    /// <summary>
    /// Needs all three guides settled, whereas the test for boards is content with any one of its
    /// four.
    /// </summary>
    public bool ShouldShowStickersForCharacterThemes() => hasShownHoverboardPopup && hasShownFacebookPopup && hasShownMission1Popup;

    public bool ShouldShowStickersForHoverboars() =>
        hasShownHoverboardPopup || hasShownCollectPopup || hasShownFacebookPopup || hasShownMission1Popup;

    public void RunCompleted()
    {
        numberOfRuns++;
        // Only ever switches the popup on; a profile that has it enabled keeps it whatever the
        // count.
        isSaveMePopupEnabled |= numberOfRuns > RunsBeforeRevives;

        var runs = Get(Key.NumberOfRunsSinceLastGuideline) + 1;
        var guideIsDue = runs >= RunsBetweenGuides;
        // The count starts over even when no topic turns out to need a guide, so the next attempt
        // is again five runs away.
        Store(Key.NumberOfRunsSinceLastGuideline, guideIsDue ? 0 : runs);
        if (guideIsDue && !RequestBoardGuide() && !RequestLoginGuide() && !RequestMissionGuide())
            RequestCollectGuide();
    }

    private bool RequestBoardGuide()
    {
        if (hasShownHoverboardPopup)
            return false;
        // A request still waiting to be shown claims the turn again, so no other topic is
        // requested meanwhile.
        if (shouldShowHoverboardPopup)
            return true;

        // Someone who has both ridden a board and come by more of them has nothing to learn here.
        var used = IPlayerGoals.Instance.HoverboardsUsed;
        // The subtraction gives what would be left had no board been gained. If a new profile held
        // 3 and 1 was used, 2 left means none was gained and the guide is still requested; 4 left
        // means it can be skipped.
        if (used > 0 && GetUpgradeAmount(PowerupType.hoverboard) != BoardsOfANewProfile - used)
        {
            hasShownHoverboardPopup = true;
            return false;
        }

        shouldShowHoverboardPopup = true;
        // The button hints at one topic, so the board guide withdraws the other requests.
        shouldShowFacebookPopup = shouldShowMission1Popup = shouldShowMission2Popup = false;
        Store(Key.ShouldShowCollectPopup, false);
        return true;
    }

    private bool RequestLoginGuide()
    {
        var wanted = !hasShownFacebookPopup && !hasPayedOutFacebook && !IPlayerSocial.Instance.FacebookIsLoggedIn;
        // Only raises the request; when the guide is no longer wanted, an earlier request stays as
        // it was and the turn passes on.
        shouldShowFacebookPopup |= wanted;
        return wanted;
    }

    private bool RequestMissionGuide()
    {
        if (hasShownMission1Popup)
            return false;
        // The two flags are set as opposites. At set 3 the guide is requested and claims the turn;
        // at set 4 it is marked as shown for good and the turn goes to the friend gifts.
        shouldShowMission1Popup = currentMissionSet <= LastSetThatNeedsMissionGuide;
        hasShownMission1Popup = !shouldShowMission1Popup;
        return shouldShowMission1Popup;
    }

    private void RequestCollectGuide()
    {
        if (hasShownCollectPopup)
            return;

        // Someone who has collected already needs neither the guide nor the dummy friend, so the
        // topic is closed and both are withdrawn.
        if (hasCollectedFromFriends)
        {
            Store(Key.HasShownCollectPopup, true);
            Store(Key.ShouldShowCollectPopup, false);
            dummyFriendShouldShow = false;
        }
        else if (IPlayerSocial.Instance is { FacebookIsLoggedIn: true } or { GamecenterIsLoggedIn: true })
        {
            // Either login is enough. Without one nothing is recorded, so the topic is tried again
            // at a later turn.
            Store(Key.ShouldShowCollectPopup, true);
        }
    }
}
