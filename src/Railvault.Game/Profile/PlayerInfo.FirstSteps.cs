namespace Railvault.Profile;

// The tutorial, the counts of runs and starts, one-time introductions and the rating prompt.
public sealed partial class PlayerInfo
{
    /// <summary>The tutorial calls this when the board lesson is passed.</summary>
    public Action? onAllowShowHoverBoard;

    /// <summary>The tutorial was not complete when the profile was loaded, and the first-play gift is still to come.</summary>
    public static ref bool firstPlay => ref Instance.firstPlayGiftIsDue;

    /// <summary>The tutorial was not complete when the profile was loaded, so quitting reports how long this first play lasted.</summary>
    public static ref bool firstPlayDuration => ref Instance.firstPlayIsTimed;

    /// <summary>The in-run board button may show; not saved.</summary>
    public bool isShowHoverBoard { get; set; }
    public bool IsShowUpdateApp { get; set; }

    public bool tutorialCompleted
    {
        get => Get(Key.TutorialCompleted);
        set => Change(Key.TutorialCompleted, value);
    }

    /// <summary>The player has not yet quit the game.</summary>
    public bool firstTimePlayGame
    {
        get => Get(Key.firstTimePlayGame);
        set => Change(Key.firstTimePlayGame, value);
    }

    /// <summary>The profile began with this version, so nothing in it counts as new.</summary>
    public bool isFreshInstall
    {
        get => Get(Key.IsFreshInstall);
        set => Change(Key.IsFreshInstall, value);
    }

    /// <summary>Finished runs.</summary>
    public int numberOfRuns
    {
        get => Get(Key.NumberOfRuns);
        set => Change(Key.NumberOfRuns, value);
    }

    /// <summary>Runs started after the tutorial, from 1.</summary>
    public int playGames
    {
        get => Get(Key.playGames);
        set => Change(Key.playGames, value);
    }

    /// <summary>How often the front screen has been created.</summary>
    public int StartExe
    {
        get => Get(Key.startExe);
        set => Change(Key.startExe, value);
    }

    public bool isSaveMePopupEnabled
    {
        get => Get(Key.IsSaveMePopupEnabled);
        set => Change(Key.IsSaveMePopupEnabled, value);
    }

    /// <summary>The settings button has been pressed.</summary>
    public bool isPressSettingInfo
    {
        get => Get(Key.IsPressSettingInfo);
        set => Change(Key.IsPressSettingInfo, value);
    }

    /// <summary>The popup at the head of the game-over rotation.</summary>
    public string LastShowGameOverPopup
    {
        get => Get(Key.LastShowGameOverPopup);
        set => Change(Key.LastShowGameOverPopup, value);
    }

    public int numberOfBreadCrumbsShownOnFrontPage => Get(Key.BreadCrumbsShownOnFrontPage);

    public bool hasShownTopRunIntroductionPopup
    {
        get => Get(Key.HasShownTopRunIntroductionPopup);
        set => Change(Key.HasShownTopRunIntroductionPopup, value);
    }

    public int lastShownTopRunIntroPopupVersionNumber
    {
        get => Get(Key.LastShownTopRunIntroPopupVersionNumber);
        set => Change(Key.LastShownTopRunIntroPopupVersionNumber, value);
    }

    public bool hasShownFriendCollectInfoIntroductionPopup
    {
        get => Get(Key.hasShownFriendCollectInfoIntroductionPopup);
        set => Change(Key.hasShownFriendCollectInfoIntroductionPopup, value);
    }

    public bool hasShownAwardsIntroductionPopup
    {
        get => Get(Key.HasShownAwardsIntroductionPopup);
        set => Change(Key.HasShownAwardsIntroductionPopup, value);
    }

    public bool hasShownTurboHeadstartIntroductionPopup
    {
        get => Get(Key.HasShownTurboHeadstartIntroductionPopup);
        set => Change(Key.HasShownTurboHeadstartIntroductionPopup, value);
    }

    public bool hasShownHoverboardCustmoizationPopup
    {
        get => Get(Key.HasShownHoverboardCustmoizationPopup);
        set => Change(Key.HasShownHoverboardCustmoizationPopup, value);
    }

    public bool hasShownHoverboardCustmoizationIntroductionPopup
    {
        get => Get(Key.HasShownHoverboardCustomizationIntroductionPopup);
        set => Change(Key.HasShownHoverboardCustomizationIntroductionPopup, value);
    }

    public bool hasShownKeysPopup
    {
        get => Get(Key.HasShownKeysPopup);
        set => Change(Key.HasShownKeysPopup, value);
    }

    public bool hasShownDuelIntroductionPopup
    {
        get;
        set => Change(ref field, value);
    }

    public bool shouldShowDuelIntroductionPopup
    {
        get;
        set => Change(ref field, value);
    }

    public bool neverAskForRating
    {
        get => Get(Key.NeverAskForRating);
        set => Change(Key.NeverAskForRating, value);
    }

    public string lastVersionRated
    {
        get => Get(Key.LastVersionRated);
        set => Change(Key.LastVersionRated, value);
    }

    public int ratingAskCounter
    {
        get => Get(Key.NumberOfTotalRuns);
        set => Change(Key.NumberOfTotalRuns, value);
    }

    public bool shouldShowDuelsBreadcrumb
    {
        get;
        set => Change(ref field, value);
    } = true;

    public void BreadCrumbShownOnFrontPage() => Store(Key.BreadCrumbsShownOnFrontPage, numberOfBreadCrumbsShownOnFrontPage + 1);
}
