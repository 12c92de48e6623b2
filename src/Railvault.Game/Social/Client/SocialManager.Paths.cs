/*
 * Holds the server-relative paths as compile-time constants, with no state or logic of their own.
 * Each starts with a slash and carries no host, the form that SendPrivately appends to
 * Globals.BASE_URL. Being const, a value is copied into the code that uses it, so other assemblies
 * need a rebuild after a change.
 */
namespace Railvault.Social;

// The game server's endpoints.
public sealed partial class SocialManager
{
    /// <summary>
    /// Despite the name, the path is the login one.
    /// </summary>
    public const string USER_REGISTER = "/user/login";
    public const string UPDATE_FRIEND_SCORES_URL = "/friend/list";
    /// <summary>
    /// SocialEndpoints.SubmitScore, which ReportScore sends to, spells this same path out itself,
    /// so a change has to be made in both places.
    /// </summary>
    public const string REPORT_SCORE_URL = "/game/submit";
    public const string COLLECT_URL = "/game/collect";
    public const string POKE_URL = "/game/poke";
    public const string BRAG_URL = "/game/brag";
    public const string RESTORE_SEARCH = "/backup/search";
    public const string RESTORE_READ_DATA = "/backup/readData";
    public const string RESTORE_SAVE_DATA = "/backup/saveData";
    public const string TOPRUN_RANK = "/game/toprunrank";
    public const string TOPRUN_SUBMIT_SCORE = "/game/submitscore";
    public const string CHALLENGE_ANNOUNCEMENT = "/game/challenge";
    /// <summary>
    /// URL paths are case-sensitive, so the capital here and the all-lowercase toprunrank must each
    /// stay as written.
    /// </summary>
    public const string CHALLENGE_RANK = "/game/challengeRank";
    public const string CHALLENGE_AWARD = "/game/challengeAward";
    public const string MONTH_CARD_READ_VIP = "/game/readvip";
    public const string MONTH_CARD_BUY_VIP = "/game/buyvip";
    public const string MONTH_CARD_READ_FREE = "/game/readfree";
    public const string MONTH_CARD_UPDATE_FREE = "/game/updatefree";
    public const string GREATWALL_SUBMIT_Tel = "/collect/submitTel";
    /// <summary>
    /// Differs from REPORT_SCORE_URL and SOCIAL_SYSTEM_SUBMIT only in its first segment.
    /// </summary>
    public const string GREATWALL_SUBMIT_SCORE = "/collect/submit";
    public const string GREATWALL_RANK = "/collect/rank";
    public const string GREATWALL_AWARD = "/collect/award";
    public const string SOCIAL_SYSTEM_SEARCH_USER = "/friend/searchUser";
    public const string SOCIAL_SYSTEM_SUBMIT = "/friend/submit";
    public const string SOCIAL_SYSTEM_ADD_FRIEND = "/friend/addFriend";
    public const string SOCIAL_SYSTEM_FRIEND_LIST = "/friend/friendList";
    public const string SOCIAL_SYSTEM_INVITE_LIST = "/friend/inviteList";
    public const string SOCIAL_SYSTEM_INVITE_ACTION = "/friend/inviteAction";
    public const string SOCIAL_SYSTEM_ZORVIC_ADD = "/friend/addSnsFriend";
    public const string SOCIAL_SYSTEM_WECHAT_SHARE_FRIEND = "/friend/shareFriend";
    public const string SOCIAL_SYSTEM_AWARD_SUBMIT = "/friend/awardSubmit";
    public const string SOCIAL_SYSTEM_DEL_FRIEND = "/friend/delFriend";
    /// <summary>
    /// Lies under /user, unlike the other SOCIAL_SYSTEM paths, which lie under /friend.
    /// </summary>
    public const string SOCIAL_SYSTEM_READ_NEAR_PEOPLE = "/user/readUserList";
}
