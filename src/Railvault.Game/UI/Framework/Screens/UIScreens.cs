/*
 * Holds the string names by which screens and popups are opened, and remembers for three menus
 * which of their screens was used last. The names are constants so that they can stand in
 * patterns: IsFriendsMenu, IsMeMenu and IsShopMenu each match a short list of them, and no name is
 * in two lists. RememberMenuScreen runs these tests and writes the name to the matching field of
 * Shared. A name outside the three lists leaves those fields as they were. Where the name depends
 * on settings, as for the purchase confirmation, a property picks between two constants.
 */
namespace Railvault.UI.Framework;

/// <summary>The names under which screens and popups are opened. Each is also the name of its template.</summary>
public static partial class UIScreens
{
    /// <summary>The screen each menu reopens on. Not saved: every launch starts with these.</summary>
    public sealed class Shared
    {
        /// <summary>
        /// Each starting value passes the test of its own menu, so a menu has a valid screen to
        /// open before RememberMenuScreen has ever run. Keep it so when changing a default.
        /// </summary>
        public string friendsMenu_lastScreen = FRIENDS_SCREEN;
        public string meMenu_lastScreen = CHARACTER_SCREEN;
        public string shopMenu_lastScreen = UPGRADE_SCREEN;
    }

    /// <summary>
    /// Fetched from App on each access instead of being kept in a static field, so the remembered
    /// screens belong to the App.
    /// </summary>
    public static Shared shared => App.Get<Shared>();

    /// <summary>The purchase confirmation in the style that the payment settings ask for.</summary>
    public static string SECONDECONFIRM_POPUP =>
        ThirdPaymentManager.instance.thirdPayment is { UsesChooser: true } ? PAYMENT_CHOOSER_POPUP : PLAIN_CONFIRM_POPUP;

    // The way through a run
    public const string FRONT_SCREEN = "FrontUI";
    /// <summary>
    /// TryQueuePayoutPopups compares the top screen with this name and holds back payout popups
    /// while they match.
    /// </summary>
    public const string INGAME_SCREEN = "IngameUI";
    public const string PAUSE_SCREEN = "PauseUI";
    public const string GAMEOVER_SCREEN = "GameoverUI";
    public const string NOTEBOOK_BACKGROUND = "NotebookPanel2";
    public const string NOTEBOOK_POSTER = "NotebookPanelPoster";
    public const string SAVE_ME_POPUP = "SaveMePopup";
    public const string NOTENOUGH_POPUP = "NotEnoughKeysPopup";
    public const string RETURN_TOPMENU_POPUP = "ReturnTopMenuFromGame";
    /// <summary>
    /// The value is what finds the template, here CelebrationPopup, whatever the constant is
    /// called. Renaming a constant is harmless to the lookup; changing a value needs a template of
    /// the new name.
    /// </summary>
    public const string MYSTERYBOX_POPUP = "CelebrationPopup";
    public const string PRIZE_MB_POPUP_KEYS = "PrizeMBPopup_Keys";
    public const string PRIZE_SMB_POPUP_KEYS = "PrizeSMBPopup_Keys";

    // Goals
    public const string MISSION_POPUP = "Mission_popup";
    public const string DAILY_CHALLENGE_POPUP = "DailyChallengePopup";
    public const string ITEM_HUNT_POPUP = "ItemHuntPopup";
    public const string AWARDS_SCREEN = "AwardsScreen";
    public const string AWARDS_POPUP = "AwardsPopup";
    public const string TROPHY_SCREEN = "TrophiesScreen";

    // Guides
    public const string TUTORIAL_COLLECT_FROM_FRIENDS = "TutorialCollectFromFriendsPopup";
    public const string TUTORIAL_DOUBLE_COINS = "TutorialDoubleCoinsPopup";
    public const string TUTORIAL_END_GAME_MISSIONS = "TutorialEndGameMissionsPopup";
    public const string TUTORIAL_FACEBOOK_POPUP = "TutorialFacebookPopup";
    public const string TUTORIAL_HOVERBOARDS = "TutorialHoverboardsPopup";
    public const string TUTORIAL_MISSION = "TutorialMissionPopup";
    public const string TURBO_HEADSTART_INTRODUCTION_POPUP = "TurboHeadstartIntroductionPopup";

    // Collection
    public const string CHARACTER_SCREEN = "CharacterScreen";
    public const string BOARD_SCREEN = "BoardScreen";
    public const string HOVERBOARD_POPUP = "HoverboardPopup";
    public const string HOVERBOARD_CUSTOMIZATION_POPUP = "HoverboardCustomizationPopup";
    /// <summary>
    /// The shop menu starts here. UPGRADE_POPUP, the "quick" counterpart, isn't in IsShopMenu, so
    /// opening it doesn't change where the shop reopens.
    /// </summary>
    public const string UPGRADE_SCREEN = "UpgradesUI_shop";
    public const string UPGRADE_PERMANENT_SCREEN = "UpgradesUI_shop_Permanent";
    public const string UPGRADE_POPUP = "UpgradesUI_quick";
    public const string UPGRADESPERMANENT_POPUP = "UpgradesPermanentPopup";

    // Shop
    public const string COINS_SCREEN = "CoinsUI_shop";
    public const string COINS_POPUP = "CoinsUI_quick";
    public const string COINS_POPUP_PAUSE = "CoinsUI_quick_Pause";
    public const string EARN_COINS_SCREEN = "EarnCoinsScreen";
    /// <summary>
    /// This and PAYMENT_CHOOSER_POPUP are the two outcomes of SECONDECONFIRM_POPUP, which falls
    /// back to this one when there is no third payment or it doesn't use the chooser. Going through
    /// the property keeps to the payment settings; naming either constant directly bypasses them.
    /// </summary>
    public const string PLAIN_CONFIRM_POPUP = "SecondConfirmPopup";
    public const string PAYMENT_CHOOSER_POPUP = "SecondConfirmPopup1";
    public const string PURCHASESUCCESS_POPUP = "PurchaseSuccessPopup";
    public const string FIRST_PAY_POPUP = "FirstPayPopup";
    public const string PACKAGE_POPUP_AD = "PackagePopupAd";
    public const string RECHARGEPACKAGE_POPUP = "RechargePackage";
    public const string CUSTOMIZE_NEW_POPUP = "CustomizeGiftNewPopup";
    public const string CUSTOMIZATION_COIN_BACK_POPUP = "CustomizationCoinBackPopup";
    public const string PARENT_MODE_POPUP = "ParentModePopup";
    public const string FAMILYMODE_POPUP = "FamilyModePopup";
    public const string ABOUTFAMILYMODE_POPUP = "AboutFamilyMode";

    // Settings, backup and notices
    public const string SETTINGS_POPUP = "SettingsPopup";
    public const string DATA_MOVE_POPUP = "DataMovePopup";
    public const string RESUME_DATA_POPUP = "ResumeDataPopup";
    public const string RESUME_BACKUP_POPUP = "ResumeBackupPopup";
    public const string BOUND_TELPHONE_NUMBER_POPUP = "BoundTelphoneNumberPopup";
    public const string DATA_MOVED_POPUP = "DataMovedPopup";
    /// <summary>
    /// The celebration pushes this after taking its picture of a best score; for a red envelope it
    /// pushes SHARE_HONGBAO.
    /// </summary>
    public const string SHARE_POPUP = "SharePopup";
    public const string ABOUT_POPUP = "AboutPopup";
    public const string PRIVACY_POLICY_POPUP = "PrivacyPolicyPopup";
    public const string WELCOME_POPUP = "WelcomePopup";
    public const string UPDATE_APP_POPUP = "UpdateAppPopup";
    public const string RATING_POPUP = "RatingPopup";
    public const string PUBLIC_POPUP = "Publicpopup";
    public const string PUBLIC_TIPS_POPUP = "PublicTipsPopup";
    public const string RESTORE_POPUP = "RestorePurcharsePopup";
    /// <summary>
    /// This name and the three after it repeat the values of DATA_MOVE_POPUP, RESUME_DATA_POPUP,
    /// RESUME_BACKUP_POPUP and BOUND_TELPHONE_NUMBER_POPUP. Either constant of a pair opens the
    /// same template, so a value has to be changed in both places.
    /// </summary>
    public const string MOVEDATE_POPUP = "DataMovePopup";
    public const string RESUMEDATA_POPUP = "ResumeDataPopup";
    public const string RESUMEBACKUP_POPUP = "ResumeBackupPopup";
    public const string BOUNDTELPHONENUMBER_POPUP = "BoundTelphoneNumberPopup";
    public const string DEBUG_SYSTEM_POPUP = "DebugSystemPopup";

    // Adverts
    public const string GAME_OVER_AD_POPUP = "GameOverAdPopup";
    public const string GAMEOVER_POSTER_POPUP = "NotebookPanelPosterPopup";
    public const string AD_HOME_POPUP = "ADHomePopup";
    public const string BOARD_AD_POPUP = "TeleboardAdPopup";
    public const string WEIXIN_ATTENTION_POPUP = "WeiXinAttentionPopup";
    public const string WEIXIN_ATTENTION_HOWTOGET_POPUP = "WeiXinAttentionHowToGetPopup";

    // Events and activities
    public const string EVENTS_POPUP = "EventsPopup";
    public const string EVENTS_POPUP2 = "EventsPopup2";
    public const string RVEVENTSPOPUPAD = "EventsPopupAd";
    public const string CHARACTER_NAME_EVENT_POPUP = "CharacterNameEventPopup";
    public const string MONKEY_KING_POPUP = "MonkeyKingPopup";
    public const string DRAGON_POPUP = "DragonPopup";
    public const string MarqueePopup = "Marquee";
    public const string ACTIVITY_CENTER_UI = "ActivityCenterUI";
    public const string ACTIVITY_POPUP = "ActivityPopup";
    public const string ACRESULT_POPUP = "ACResultPopup";
    /// <summary>
    /// PopupForActivity gives this one for two activities, the character target and the board
    /// target; the others it knows have a popup each.
    /// </summary>
    public const string NEW_ACTIVITY = "NewActivityPopup";
    public const string VALENTINE_ACTIVITY = "ValenvtineActivityPopup";
    public const string SCORE_ACTIVITY_POPUP = "ScoreActivityPopup";
    public const string SUMMERHOLIDAY_ACTIVITY_POPUP = "SummerHolidayActivityPopup";
    public const string COLLECT_ACTIVITY_POPUP = "CollectActivityPopup";
    public const string COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP = "CollectActivityPutPhoneNumPopup";
    public const string COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP = "CollectActivityCheckPhoneNumPopup";
    public const string COLLECT_GREAT_WALL_ACTIVITY = "CollectGreatWallActivityPopup";
    public const string YOUKU_COLLECT_ACTIVITY_POPUP = "YouKuCollectActivityPopup";
    public const string DRAGON_BOAT_ACTIVITY_POPUP = "DragonBoatActivityPopup";
    public const string DRAGON_BOAT_SHARE_POPUP = "DragonBoatSharePopup";
    public const string DRAGON_BOAT_SHARE_POPUP2 = "DragonBoatSharePopup2";
    public const string HOLIDAY_SHARE_POPUP = "HolidaySharePopup";
    public const string HOLIDAY_SHARE_POPUP2 = "HolidaySharePopup2";
    public const string PARTICIPATE_POPUP = "ParticipatePopup";

    // Friends and rankings
    public const string BRAG_POPUP = "BragPopup";
    public const string FACEBOOK_PAYOUT_POPUP = "FacebookPayoutPopup";
    public const string FRIENDS_SCREEN = "FriendsUI";
    /// <summary>
    /// Not to be mixed up with CHALLENGEPRIZE_POPUP, which is the one queued when a challenge prize
    /// falls due.
    /// </summary>
    public const string CHALLENGEPRIZE_SCREEN = "ChallengePrizeScreen";
    public const string REALPRIZE_POPUP = "RealprizePopup";
    /// <summary>
    /// The offline and online names are separate strings that IsFriendsMenu doesn't match. Only the
    /// plain FRIENDS_SCREEN is remembered, so "FriendsUI_offline" never becomes the screen that the
    /// menu reopens on.
    /// </summary>
    public const string FRIENDS_SCREEN_OFFLINE = "FriendsUI_offline";
    public const string FRIENDS_SCREEN_ONLINE = "FriendsUI_online";
    public const string GAMECENTER_PAYOUT_POPUP = "GameCenterPayoutPopup";
    public const string LEADERBOARD_SCREEN = "LeaderboardUI";
    public const string LEADERBOARD_SCREEN_OFFLINE = "LeaderboardUI_offline";
    public const string LEADERBOARD_SCREEN_ONLINE = "LeaderboardUI_online";
    public const string TOPRUN_SCREEN = "TopRunUI";
    public const string PRE_BRAG_POPUP = "PreBragPopup";
    public const string SHARE_HONGBAO = "ShareHongbao";
    public const string DUEL_SCREEN = "DuelScreen";
    public const string CHALLENGE_SCREEN = "ChallengeScreen";
    public const string CHALLENGEPRIZE_POPUP = "ChallengePrize_popup";
    public const string PHONENUMBER_POPUP = "PhoneNumberPopup";
    public const string CHALLECHECKPOPUP = "ChalleCheckPopup";
    public const string NICKNAME_POPUP = "NickNamePopup";
    public const string NICKNAMETIPS = "NickNameTips";
    public const string CONFIRM_CHANGE_NICKNAME = "ConfirmChangeNickName";
    public const string LoginZorvicOnGameStartPopup = "LoginZorvicOnGameStartPopup";
    public const string TOPRUN_POPUP = "TopRunPopup";
    public const string REALRANK_SCREEN = "RealRankUI";
    public const string RANKRAISE_POPUP = "RankRaisePopup";
    public const string TOPRUN_REWARD_POPUP = "TopRunRewardPopup";
    public const string INVITE_FRIEND_POPUP = "Invite_Friends_Popup";
    public const string CONFIRM_REMOVE_FRIEND = "ConfirmRemoveFriendPopup";
    public const string FRIEND_COLLECT_INFO_POPUP = "FriendCollectInfoPopup";
    public const string REQUEST_POPUP = "RequestsPopup";

    /// <summary>
    /// Null is allowed and gives false, as in the two tests below. The comparison is exact,
    /// including case.
    /// </summary>
    public static bool IsFriendsMenu(string? screen) => screen is FRIENDS_SCREEN or TOPRUN_SCREEN or REALRANK_SCREEN;

    /// <summary>
    /// A screen missing from this list can still be opened, but the menu won't reopen on it:
    /// TROPHY_SCREEN is such a one, while AWARDS_SCREEN is remembered.
    /// </summary>
    public static bool IsMeMenu(string? screen) => screen is CHARACTER_SCREEN or AWARDS_SCREEN or BOARD_SCREEN;

    /// <summary>
    /// Takes the full shop screens only. "CoinsUI_shop" matches, but "CoinsUI_quick" and
    /// "CoinsUI_quick_Pause" don't.
    /// </summary>
    public static bool IsShopMenu(string? screen) =>
        screen is EARN_COINS_SCREEN or COINS_SCREEN or UPGRADE_SCREEN or UPGRADE_PERMANENT_SCREEN;

    /// <summary>Makes the menu that <paramref name="screen"/> belongs to, if any, reopen on it.</summary>
    public static void RememberMenuScreen(string screen)
    {
        // The lists share no name, so the order of the tests doesn't matter; a screen added to two
        // of them would be remembered for the first alone. For example, "BoardScreen" fails the
        // friends test, passes the second and becomes meMenu_lastScreen, while the other two menus
        // keep theirs.
        if (IsFriendsMenu(screen))
            shared.friendsMenu_lastScreen = screen;
        else if (IsMeMenu(screen))
            shared.meMenu_lastScreen = screen;
        else if (IsShopMenu(screen))
            shared.shopMenu_lastScreen = screen;
    }
}
