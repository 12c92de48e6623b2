namespace Railvault.Framework;

public static partial class UIScreens
{
    // The first entry that a name contains wins, so a variant is reported under the screen it derives from.
    private static readonly ImmutableArray<string> ReportedScreens =
    [
        BRAG_POPUP,
        COINS_POPUP,
        CHALLENGEPRIZE_POPUP,
        CHARACTER_SCREEN,
        FACEBOOK_PAYOUT_POPUP,
        DAILY_CHALLENGE_POPUP,
        GAMECENTER_PAYOUT_POPUP,
        PRE_BRAG_POPUP,
        HOVERBOARD_POPUP,
        MISSION_POPUP,
        MYSTERYBOX_POPUP,
        UPGRADE_POPUP,
        TUTORIAL_DOUBLE_COINS,
        PRIZE_MB_POPUP_KEYS,
        PRIZE_SMB_POPUP_KEYS,
        SETTINGS_POPUP,
        COINS_SCREEN,
        FRIENDS_SCREEN,
        FRONT_SCREEN,
        GAMEOVER_SCREEN,
        LEADERBOARD_SCREEN_OFFLINE,
        LEADERBOARD_SCREEN_ONLINE,
        LEADERBOARD_SCREEN,
        TOPRUN_SCREEN,
        PAUSE_SCREEN,
        INGAME_SCREEN,
        AWARDS_SCREEN,
        UPGRADE_SCREEN,
        BOARD_SCREEN,
        EARN_COINS_SCREEN,
        ITEM_HUNT_POPUP,
        ABOUT_POPUP,
        RETURN_TOPMENU_POPUP,
        ACTIVITY_POPUP,
        ACTIVITY_CENTER_UI,
    ];

    private static readonly ImmutableArray<(string Popup, string Report)> ReportedPopups =
    [
        (TUTORIAL_COLLECT_FROM_FRIENDS, "GuidelineCollectPopup"),
        (TUTORIAL_END_GAME_MISSIONS, "GuidelineEndGameMissionPopup"),
        (TUTORIAL_FACEBOOK_POPUP, "GuidelineFacebook"),
        (TUTORIAL_MISSION, "GuidelineMissionPopup"),
        (PRIVACY_POLICY_POPUP, "PrivacyPolicyPopup"),
        (TOPRUN_POPUP, "TopRunPopup"),
        (UPDATE_APP_POPUP, "Update App"),
        (TURBO_HEADSTART_INTRODUCTION_POPUP, "TurboHeadstartIntroductionPopup"),
    ];

    /// <summary>The analytics name of a screen; empty for one that is not reported.</summary>
    public static string GetFlurryScreenName(string nodeName) =>
        ReportedScreens.FirstOrDefault(nodeName.Contains) is { } screen ? "UI Screen " + screen : "";

    /// <summary>The analytics name for a popup's OK and close buttons; empty for one that is not reported.</summary>
    public static string GetFlurryPopUpWithOkAndCloseName(string nodeName) =>
        ReportedPopups.FirstOrDefault(entry => nodeName.Contains(entry.Popup)).Report is { } report ? "POPUP Screen " + report : "";
}
