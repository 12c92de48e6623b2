namespace Railvault.Core;

/// <summary>Settings and small queries that every part of the game shares.</summary>
public static partial class Globals
{
    public const int MAX_MULTIPLIER = 30;
    public const int MAX_RANK = 1;
    public const int BONUS_FACEBOOK = 5000;
    public const int BONUS_GAMECENTER = 250;
    public const int BONUS_ACTIVITYCENTER = 500;
    public const int INITIAL_AMOUNT_OF_KEYS = 5;
    public const int PICKUP_HONGBAO_SCORE = 500;
    public const int GIFT_BREADCRUMBS_TO_SHOW = 30;
    public const string SAVE_ME_DEFAULT_LOCALES = "all";
    public const string LAST_SEEN_BUNDLE_VERSION_KEY = "lastSeenBundleVersionKey";
    public const float DRAG_THRESHOLD = 0.08f;

    // Seconds.
    public const float HONGBAO_COUNT_REFRESH_INTERVAL = 60;
    public const int MIN_FRIEND_SCORE_REQUEST_INTERVAL = 15;
    public const int DAILY_QUEST_MIN_REQUEST_INTERVAL = 120;
    public const float BUTTON_TWEEN_DURATION = 0.05f;

    public const int PLAYERINFO_REDUNDANT_FILES = 1;
    public const int PLAYERINFO_BACKUP_SLOTS = 5;
    public const int PLAYERINFO_ALTERNATE_REDUNDANT_FILES = 0;
    public const int PLAYERINFO_ALTERNATE_BACKUP_SLOTS = 0;

    public const int LAYER_2DGUI = 30;
    public const int LAYER_3DGUI = 31;
    public const int LAYER_2DOVERLAY = 28;
    public const int LAYER_3DCLIP = 29;
    public const int LAYER_2DOVERLAY_CLIP = 26;

    /// <summary>Behind the player's own row in a ranking.</summary>
    public static readonly Color ME_ITEM_BACKGROUND_COLOR = Color.Bytes(17, 67, 103);

    private static readonly DateTime FirstDay = new(2014, 10, 30);

    public enum LogInState
    {
        Offline,
        Facebook,
        GameCenter,
        Both,
    }

    /// <summary>The game server's address; empty when there is none.</summary>
    public static string BASE_URL => ServerSettings.Current.GameServer;
    public static string DAILY_QUEST_URL => BASE_URL + "/task/daily";
    public static string DAILY_QUEST_SECRET => ServerSettings.Current.DailyWordSecret;
    public static string URL_FOR_FACEBOOK_POST => BASE_URL + "/pages/home";
    public static string VERSION_PAGE_URL => BASE_URL + "/pages/version";
    public static string PRIVACY_POLICY_URL => BASE_URL + "/pages/privacy";
    public static string FREE_DOWNLOADURL => BASE_URL + "/game_config?consumer_key=" + FREE_CONSUMER_KEY;

    /// <summary>Names the free edition to the download of the game's configuration: it is no secret.</summary>
    public const string FREE_CONSUMER_KEY = "5d1c0a7e93b84f26c1ad";
    public static string FULLl_DOWNlOADURL => BASE_URL + "/game_config?consumer_key=b7204e9f61c3a85d0e42";

    /// <summary>Empty, because a desktop has no store in which to rate the game.</summary>
    public static string RATING_URL => "";

    /// <summary>Which day of the game's service this is, from 1.</summary>
    public static int DaysPassed => Math.Max(1, (App.Now - FirstDay).Days + 1);

    /// <summary>Adds an event to a clip once: false when the clip is missing or has that event at that time already.</summary>
    public static bool TryAddAnimationEvent(ClipPlayer animation, string clipName, ClipEvent aniEvent) =>
        animation.TryAddEvent(clipName, aniEvent);
}
