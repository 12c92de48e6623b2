/*
 * Gives screens and popups typed keys whose texts name their templates, and groups some screens
 * into menus that remember where the player was. The key's type decides the route:
 * UIScreenController takes a ScreenKey for its stack and a PopupKey for its queue, and loads each
 * from its own folder. It caches both kinds in one dictionary under the bare text, so no two keys
 * may share a text. When the front screen is pushed, it passes the screen being left to
 * RememberMenuScreen, which updates Shared. Analytics searches names for these texts, so changing
 * one can change what is reported.
 */
namespace Railvault.Framework;

/// <summary>
/// The keys under which screens and popups are opened, each declared once; the content registers its template under the same key. The
/// plain names at the end are of screens that the content does not build, which the code only recognises or reports.
/// </summary>
public static partial class UIScreens
{
    /// <summary>The screen each menu reopens on. Not saved: every launch starts with these.</summary>
    public sealed class Shared
    {
        /// <summary>
        /// Changes when PushScreen goes to the front screen from one that IsFriendsMenu accepts:
        /// leaving TopRunUI, for example, sets it to TopRunUI.
        /// </summary>
        public ScreenKey friendsMenu_lastScreen = FRIENDS_SCREEN;
        public ScreenKey meMenu_lastScreen = CHARACTER_SCREEN;
        public ScreenKey shopMenu_lastScreen = UPGRADE_SCREEN;
    }

    public static Shared shared => App.Get<Shared>();

    /// <summary>The purchase confirmation in the style that the payment settings ask for.</summary>
    public static PopupKey SECONDECONFIRM_POPUP =>
        App.Find<UIScreenController>()?.host.UsesPaymentChooser is true ? PAYMENT_CHOOSER_POPUP : PLAIN_CONFIRM_POPUP;

    // The way through a run
    public static ScreenKey FRONT_SCREEN => new("FrontUI");
    /// <summary>
    /// Counts as being in a run, as PAUSE_SCREEN does, so payout popups wait while either is on
    /// top. The controller builds it hidden after the front screen first shows, and puts no
    /// notebook behind it, since that would stop the world from being drawn.
    /// </summary>
    public static ScreenKey INGAME_SCREEN => new("IngameUI");
    /// <summary>
    /// Pushed when the window loses the focus over the in-run screen. PushScreen refuses it while
    /// the host reports no live run.
    /// </summary>
    public static ScreenKey PAUSE_SCREEN => new("PauseUI");
    public static ScreenKey GAMEOVER_SCREEN => new("GameoverUI");
    /// <summary>
    /// The controller loads this from the screens folder but under its own anchor and without
    /// adding it to the stack. It shows behind screens other than the front and in-run ones, with
    /// the main camera off meanwhile.
    /// </summary>
    public static ScreenKey NOTEBOOK_BACKGROUND => new("NotebookPanel2");
    public static PopupKey SAVE_ME_POPUP => new("SaveMePopup");
    public static PopupKey NOTENOUGH_POPUP => new("NotEnoughKeysPopup");
    public static PopupKey RETURN_TOPMENU_POPUP => new("ReturnTopMenuFromGame");
    /// <summary>
    /// QueueMysteryBox pushes this in front of any other popup that is up. The top screen makes way
    /// when it opens and comes back when it closes, unless PURCHASESUCCESS_POPUP is up next.
    /// </summary>
    public static PopupKey MYSTERYBOX_POPUP => new("CelebrationPopup");
    public static PopupKey PRIZE_MB_POPUP_KEYS => new("PrizeMBPopup_Keys");
    public static PopupKey PRIZE_SMB_POPUP_KEYS => new("PrizeSMBPopup_Keys");

    // Goals
    public static PopupKey MISSION_POPUP => new("Mission_popup");
    public static PopupKey DAILY_CHALLENGE_POPUP => new("DailyChallengePopup");
    public static PopupKey ITEM_HUNT_POPUP => new("ItemHuntPopup");
    public static ScreenKey AWARDS_SCREEN => new("AwardsScreen");
    public static PopupKey AWARDS_POPUP => new("AwardsPopup");

    // Guides
    public static PopupKey TUTORIAL_COLLECT_FROM_FRIENDS => new("TutorialCollectFromFriendsPopup");
    public static PopupKey TUTORIAL_DOUBLE_COINS => new("TutorialDoubleCoinsPopup");
    public static PopupKey TUTORIAL_END_GAME_MISSIONS => new("TutorialEndGameMissionsPopup");
    public static PopupKey TUTORIAL_FACEBOOK_POPUP => new("TutorialFacebookPopup");
    public static PopupKey TUTORIAL_HOVERBOARDS => new("TutorialHoverboardsPopup");
    public static PopupKey TUTORIAL_MISSION => new("TutorialMissionPopup");
    public static PopupKey TURBO_HEADSTART_INTRODUCTION_POPUP => new("TurboHeadstartIntroductionPopup");

    // Collection
    public static ScreenKey CHARACTER_SCREEN => new("CharacterScreen");
    public static ScreenKey BOARD_SCREEN => new("BoardScreen");
    public static PopupKey HOVERBOARD_POPUP => new("HoverboardPopup");
    public static PopupKey HOVERBOARD_CUSTOMIZATION_POPUP => new("HoverboardCustomizationPopup");
    public static ScreenKey UPGRADE_SCREEN => new("UpgradesUI_shop");
    /// <summary>
    /// The text contains that of UPGRADE_SCREEN, so analytics reports this screen as "UI Screen
    /// UpgradesUI_shop". COINS_POPUP_PAUSE is reported under COINS_POPUP in the same way.
    /// </summary>
    public static ScreenKey UPGRADE_PERMANENT_SCREEN => new("UpgradesUI_shop_Permanent");
    public static PopupKey UPGRADE_POPUP => new("UpgradesUI_quick");
    public static PopupKey UPGRADESPERMANENT_POPUP => new("UpgradesPermanentPopup");

    // Shop
    public static ScreenKey COINS_SCREEN => new("CoinsUI_shop");
    public static PopupKey COINS_POPUP => new("CoinsUI_quick");
    public static PopupKey COINS_POPUP_PAUSE => new("CoinsUI_quick_Pause");
    public static PopupKey PLAIN_CONFIRM_POPUP => new("SecondConfirmPopup");
    /// <summary>
    /// SECONDECONFIRM_POPUP returns this only when a controller exists and its host uses the
    /// payment chooser; without a controller it returns the plain one.
    /// </summary>
    public static PopupKey PAYMENT_CHOOSER_POPUP => new("SecondConfirmPopup1");
    /// <summary>
    /// With CelebrationPopup and then PurchaseSuccessPopup in the queue, closing the first does not
    /// end the celebration. Closing this one does, and only then is the top screen told to show
    /// itself again.
    /// </summary>
    public static PopupKey PURCHASESUCCESS_POPUP => new("PurchaseSuccessPopup");
    public static PopupKey FIRST_PAY_POPUP => new("FirstPayPopup");
    public static PopupKey PACKAGE_POPUP_AD => new("PackagePopupAd");
    public static PopupKey RECHARGEPACKAGE_POPUP => new("RechargePackage");
    public static PopupKey CUSTOMIZE_NEW_POPUP => new("CustomizeGiftNewPopup");
    public static PopupKey CUSTOMIZATION_COIN_BACK_POPUP => new("CustomizationCoinBackPopup");
    public static PopupKey PARENT_MODE_POPUP => new("ParentModePopup");
    public static PopupKey FAMILYMODE_POPUP => new("FamilyModePopup");
    public static PopupKey ABOUTFAMILYMODE_POPUP => new("AboutFamilyMode");

    // Settings, backup and notices
    public static PopupKey SETTINGS_POPUP => new("SettingsPopup");
    public static PopupKey DATA_MOVE_POPUP => new("DataMovePopup");
    public static PopupKey RESUME_DATA_POPUP => new("ResumeDataPopup");
    public static PopupKey RESUME_BACKUP_POPUP => new("ResumeBackupPopup");
    public static PopupKey BOUND_TELPHONE_NUMBER_POPUP => new("BoundTelphoneNumberPopup");
    public static PopupKey DATA_MOVED_POPUP => new("DataMovedPopup");
    public static PopupKey SHARE_POPUP => new("SharePopup");
    public static PopupKey ABOUT_POPUP => new("AboutPopup");
    public static PopupKey PRIVACY_POLICY_POPUP => new("PrivacyPolicyPopup");
    public static PopupKey WELCOME_POPUP => new("WelcomePopup");
    public static PopupKey UPDATE_APP_POPUP => new("UpdateAppPopup");
    public static PopupKey PUBLIC_POPUP => new("Publicpopup");
    public static PopupKey PUBLIC_TIPS_POPUP => new("PublicTipsPopup");
    public static PopupKey RESTORE_POPUP => new("RestorePurcharsePopup");
    public static PopupKey DEBUG_SYSTEM_POPUP => new("DebugSystemPopup");

    // Adverts
    public static PopupKey GAME_OVER_AD_POPUP => new("GameOverAdPopup");
    public static PopupKey GAMEOVER_POSTER_POPUP => new("NotebookPanelPosterPopup");
    public static PopupKey WEIXIN_ATTENTION_POPUP => new("WeiXinAttentionPopup");

    // Events and activities
    public static PopupKey EVENTS_POPUP => new("EventsPopup");
    public static PopupKey EVENTS_POPUP2 => new("EventsPopup2");
    public static PopupKey CHARACTER_NAME_EVENT_POPUP => new("CharacterNameEventPopup");
    public static PopupKey RVEVENTSPOPUPAD => new("EventsPopupAd");
    public static PopupKey MONKEY_KING_POPUP => new("MonkeyKingPopup");
    public static PopupKey DRAGON_POPUP => new("DragonPopup");
    public static PopupKey NEW_ACTIVITY => new("NewActivityPopup");
    public static PopupKey VALENTINE_ACTIVITY => new("ValenvtineActivityPopup");
    public static PopupKey SCORE_ACTIVITY_POPUP => new("ScoreActivityPopup");
    public static PopupKey COLLECT_ACTIVITY_POPUP => new("CollectActivityPopup");
    public static PopupKey COLLECT_ACTIVITY_PUT_PHONE_NUM_POPUP => new("CollectActivityPutPhoneNumPopup");
    public static PopupKey COLLECT_ACTIVITY_CHECK_PHONE_NUM_POPUP => new("CollectActivityCheckPhoneNumPopup");
    public static PopupKey COLLECT_GREAT_WALL_ACTIVITY => new("CollectGreatWallActivityPopup");
    public static PopupKey YOUKU_COLLECT_ACTIVITY_POPUP => new("YouKuCollectActivityPopup");
    public static PopupKey SUMMERHOLIDAY_ACTIVITY_POPUP => new("SummerHolidayActivityPopup");
    public static PopupKey HOLIDAY_SHARE_POPUP => new("HolidaySharePopup");
    public static PopupKey SHARE_HONGBAO => new("ShareHongbao");
    public static ScreenKey ACTIVITY_CENTER_UI => new("ActivityCenterUI");
    public static PopupKey ACRESULT_POPUP => new("ACResultPopup");

    // Friends and rankings
    public static PopupKey FACEBOOK_PAYOUT_POPUP => new("FacebookPayoutPopup");
    public static ScreenKey FRIENDS_SCREEN => new("FriendsUI");
    public static PopupKey REALPRIZE_POPUP => new("RealprizePopup");
    public static PopupKey GAMECENTER_PAYOUT_POPUP => new("GameCenterPayoutPopup");
    public static ScreenKey LEADERBOARD_SCREEN_ONLINE => new("LeaderboardUI_online");
    public static ScreenKey LEADERBOARD_SCREEN_OFFLINE => new("LeaderboardUI_offline");
    public static ScreenKey TOPRUN_SCREEN => new("TopRunUI");
    /// <summary>
    /// A PopupKey in spite of its name, as CHALLENGE_SCREEN is: it waits in the popup queue, loads
    /// from the popups folder and cannot be passed to PushScreen.
    /// </summary>
    public static PopupKey DUEL_SCREEN => new("DuelScreen");
    public static PopupKey CHALLENGE_SCREEN => new("ChallengeScreen");
    /// <summary>
    /// When this falls due as a payout, it is queued only if the host has a challenge prize at that
    /// moment. The due flag is cleared either way, so a skipped one is not tried again.
    /// </summary>
    public static PopupKey CHALLENGEPRIZE_POPUP => new("ChallengePrize_popup");
    public static PopupKey PHONENUMBER_POPUP => new("PhoneNumberPopup");
    public static PopupKey CHALLECHECKPOPUP => new("ChalleCheckPopup");
    public static PopupKey NICKNAME_POPUP => new("NickNamePopup");
    public static PopupKey NICKNAMETIPS => new("NickNameTips");
    public static PopupKey SIGNATURE_REFUSED_POPUP => new("SignatureRefusedPopup");
    public static PopupKey HEADS_UP_POPUP => new("HeadsUpPopup");
    public static PopupKey LoginZorvicOnGameStartPopup => new("LoginZorvicOnGameStartPopup");
    public static PopupKey TOPRUN_POPUP => new("TopRunPopup");
    public static ScreenKey REALRANK_SCREEN => new("RealRankUI");
    public static PopupKey RANKRAISE_POPUP => new("RankRaisePopup");
    public static PopupKey TOPRUN_REWARD_POPUP => new("TopRunRewardPopup");
    public static PopupKey INVITE_FRIEND_POPUP => new("Invite_Friends_Popup");
    public static PopupKey CONFIRM_REMOVE_FRIEND => new("ConfirmRemoveFriendPopup");
    public static PopupKey FRIEND_COLLECT_INFO_POPUP => new("FriendCollectInfoPopup");
    public static PopupKey REQUEST_POPUP => new("RequestsPopup");
    /// <summary>
    /// IsFriendsMenu does not accept this key or FRIENDS_SCREEN_OFFLINE, so leaving either does not
    /// change where the friends menu reopens. Analytics reports both as "UI Screen FriendsUI",
    /// because their texts contain that one.
    /// </summary>
    public static ScreenKey FRIENDS_SCREEN_ONLINE => new("FriendsUI_online");
    public static ScreenKey FRIENDS_SCREEN_OFFLINE => new("FriendsUI_offline");
    public static PopupKey BRAG_POPUP => new("BragPopup");
    public static PopupKey PRE_BRAG_POPUP => new("PreBragPopup");
    public static PopupKey CONFIRM_CHANGE_NICKNAME => new("ConfirmChangeNickName");

    // Screens and popups that the content does not build: recognised or reported, never opened
    public const string NOTEBOOK_POSTER = "NotebookPanelPoster";
    public const string TROPHY_SCREEN = "TrophiesScreen";
    public const string EARN_COINS_SCREEN = "EarnCoinsScreen";
    public const string RATING_POPUP = "RatingPopup";
    public const string AD_HOME_POPUP = "ADHomePopup";
    public const string BOARD_AD_POPUP = "TeleboardAdPopup";
    public const string WEIXIN_ATTENTION_HOWTOGET_POPUP = "WeiXinAttentionHowToGetPopup";
    /// <summary>
    /// The controller does load this one, as a banner rather than through the popup queue:
    /// _ActivateMarquee takes it from the DynamicLoad folder while the red-packet event is on.
    /// </summary>
    public const string MarqueePopup = "Marquee";
    /// <summary>
    /// Serves as a search text in the analytics list, where it catches longer names that contain
    /// it: "ScoreActivityPopup" is reported as "UI Screen ActivityPopup".
    /// </summary>
    public const string ACTIVITY_POPUP = "ActivityPopup";
    public const string DRAGON_BOAT_ACTIVITY_POPUP = "DragonBoatActivityPopup";
    public const string DRAGON_BOAT_SHARE_POPUP = "DragonBoatSharePopup";
    public const string DRAGON_BOAT_SHARE_POPUP2 = "DragonBoatSharePopup2";
    public const string HOLIDAY_SHARE_POPUP2 = "HolidaySharePopup2";
    public const string PARTICIPATE_POPUP = "ParticipatePopup";
    public const string CHALLENGEPRIZE_SCREEN = "ChallengePrizeScreen";
    /// <summary>
    /// Contained in the texts of the online and offline leaderboards, so the analytics list must
    /// keep it after them. Placed earlier, it would match first and both would be reported as "UI
    /// Screen LeaderboardUI".
    /// </summary>
    public const string LEADERBOARD_SCREEN = "LeaderboardUI";

    /// <summary>
    /// Compares whole texts, unlike the analytics lookup, so a key with an added suffix needs its
    /// own test here. A null name belongs to no menu.
    /// </summary>
    public static bool IsFriendsMenu(string? screen) => screen == FRIENDS_SCREEN || screen == TOPRUN_SCREEN || screen == REALRANK_SCREEN;

    public static bool IsMeMenu(string? screen) => screen == CHARACTER_SCREEN || screen == AWARDS_SCREEN || screen == BOARD_SCREEN;

    /// <summary>
    /// EARN_COINS_SCREEN is a constant and can stand in a pattern; the other keys are properties,
    /// so they need ==.
    /// </summary>
    public static bool IsShopMenu(string? screen) =>
        screen is EARN_COINS_SCREEN || screen == COINS_SCREEN || screen == UPGRADE_SCREEN || screen == UPGRADE_PERMANENT_SCREEN;

    /// <summary>Makes the menu that <paramref name="screen"/> belongs to, if any, reopen on it.</summary>
    public static void RememberMenuScreen(ScreenKey screen)
    {
        // The menus share no screen, so the order of these tests does not matter. A screen outside
        // them all, such as GameoverUI, leaves the three fields as they were. A new menu screen
        // must be added to one of the tests, or its menu goes on reopening on the screen
        // remembered before.
        if (IsFriendsMenu(screen))
            shared.friendsMenu_lastScreen = screen;
        else if (IsMeMenu(screen))
            shared.meMenu_lastScreen = screen;
        else if (IsShopMenu(screen))
            shared.shopMenu_lastScreen = screen;
    }
}
