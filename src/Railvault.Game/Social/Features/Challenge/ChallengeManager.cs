using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Social;

/// <summary>
/// What the game knows of the weekly challenge: the announcement, the ranking with the player's own entry, the prize of a finished week
/// and whether the last exchange with the server worked. The social client loads it; the screens read it and listen to it.
/// </summary>
public sealed class ChallengeManager
{
    /// <summary>The preference that holds 1 once the week's prize has been collected.</summary>
    public const string CHALLENGE_REWARD_KEY = "CollectChallengeReward";

    private CHALLENGE_ACTIVITY_STATE activityStateValue = CHALLENGE_ACTIVITY_STATE.None;
    private bool hasReward;

    public enum CHALLENGE_ACTIVITY_STATE
    {
        ChanllengeActivity,
        HighScoreActivity,
        None,
    }

    /// <summary>One row of the ranking; rank 1 is the best and 0 is not ranked.</summary>
    public sealed record Entry(int Score = 0, int Rank = 0, string Profile = "", string Name = "", long UserId = 0, int topRank = 0);

    /// <param name="PopType">0 shows it once a launch, 1 once a day, anything else never.</param>
    public sealed record Announcement(string Title = "Title", string Content = "Content", int PopType = 0);

    /// <param name="Type">1 a prize of the game, 2 a real prize.</param>
    /// <param name="VirtualRewardType">1 keys, 2 boards, 3 coins, 4 mystery boxes, 5 super mystery boxes.</param>
    public sealed record Reward(int Type, int VirtualRewardType, int Amount);

    /// <summary>The ranking, which a load refills in place.</summary>
    public sealed class Leaderboard
    {
        public int Sequence { get; set; } = 1;
        public int DaysLeft { get; set; } = 1;

        /// <summary>By how many places the last load raised the player; the rank-rise popup sets it back to 0.</summary>
        public int CurrentRise { get; set; }

        public Entry Me { get; set; } = new();

        /// <summary>The top of the ranking, in the order sent.</summary>
        public List<Entry> ChallengePlayers { get; } = [];

        /// <summary>The rows around the player's own; absent until a load brings some.</summary>
        public List<Entry>? ChallengePlayersAroundMe30 { get; set; }
    }

    public static ChallengeManager Instance => App.Get<ChallengeManager>();

    /// <summary>Hears every change of <see cref="ActivityState"/>.</summary>
    public Action? mCallBack { get; set; }

    /// <summary>Hears every completed ranking load.</summary>
    public Action? mListChange { get; set; }

    /// <summary>What the back key does on the popup that checks a winner's contact data.</summary>
    public Action? challengeCheckPopupBackBtn { get; set; }

    public string phoneNumForSubmit { get; set; } = "";
    public string nameForSubmit { get; set; } = "";
    public string addressForSubmit { get; set; } = "";

    /// <summary>The last exchange with the server about the challenge worked.</summary>
    public bool IsNetworkConnected { get; set; }

    /// <summary>The week is over and its prizes are being handed out.</summary>
    public bool EnteredRewardTime { get; set; }

    public Texture? PopupImage { get; set; }
    public Reward? ChallengeReward { get; private set; }
    public Announcement ChallengeAnnouncement { get; private set; } = new();
    public Leaderboard ChallengeLeaderboard { get; } = new();

    public CHALLENGE_ACTIVITY_STATE ActivityState
    {
        get => activityStateValue;
        set
        {
            if (value == activityStateValue)
                return;
            activityStateValue = value;
            mCallBack?.Invoke();
        }
    }

    public CHALLENGE_ACTIVITY_STATE activityState => ActivityState;

    public bool HasChallenge => ActivityState != CHALLENGE_ACTIVITY_STATE.None;

    /// <summary>A prize waits and has not been collected. Writing false collects it; writing true changes nothing.</summary>
    public bool HasReward
    {
        get => hasReward && App.Preferences.GetInt(CHALLENGE_REWARD_KEY) == 0;
        set
        {
            if (!value)
                App.Preferences.SetInt(CHALLENGE_REWARD_KEY, 1);
        }
    }

    /// <summary>Whether a score would improve the player's place in a challenge that still takes scores.</summary>
    public bool IsBeatenBy(int score) => IsNetworkConnected && HasChallenge && !EnteredRewardTime && ChallengeLeaderboard.Me.Score < score;

    /// <summary>
    /// A week that is running: its prize, when it has one, can be collected again, and last week's, collected or not, no longer waits.
    /// </summary>
    public void ResetCollectRewardValue()
    {
        hasReward = false;
        if (App.Preferences.Has(CHALLENGE_REWARD_KEY) && App.Preferences.GetInt(CHALLENGE_REWARD_KEY) != 0)
            App.Preferences.SetInt(CHALLENGE_REWARD_KEY, 0);
    }

    public void LoadAnnouncementData(ChallengeAnnouncementData? data)
    {
        ArgumentNullException.ThrowIfNull(data, "data");
        ChallengeAnnouncement = new Announcement(data.title ?? "", data.content ?? "", data.popType);
        (ChallengeLeaderboard.Sequence, ChallengeLeaderboard.DaysLeft) = (data.num, data.lastday);
        if (!string.IsNullOrEmpty(data.imgUrl))
            SocialManager.instance.LoadChallengeAssets(data.imgUrl);
    }

    public void LoadRewardData(ChallengeAwardData? data)
    {
        ArgumentNullException.ThrowIfNull(data, "data");
        if (data.isaward is 1 or 2)
            hasReward = data.isaward == 1;
        ChallengeReward = data.type == 1 ? new Reward(1, data.awardtype, data.awardnum) : new Reward(data.type, 0, 0);
    }

    /// <summary>Refills the ranking; throws, part-way, on a ranking that has no list or a row that is not an object.</summary>
    public void LoadRankData(ChallengeRankData? data)
    {
        ArgumentNullException.ThrowIfNull(data, "data");
        var player = PlayerInfo.Instance;
        string ownProfile;
        if (data.ranktype == 2)
        {
            ActivityState = CHALLENGE_ACTIVITY_STATE.HighScoreActivity;
            ownProfile = player.currentCharacter.ToString();
        }
        else
        {
            ActivityState = CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
            ownProfile = data.currole ?? "";
        }

        var board = ChallengeLeaderboard;
        // Falling out of the ranking is no rise.
        if (data.currank > 0 && data.currank < board.Me.Rank)
            board.CurrentRise = board.Me.Rank - data.currank;
        board.Me = new Entry(data.curscore, data.currank, Tournament.RoleOf(ownProfile), OwnName);

        var top = data.ranklist ?? throw new FormatException("The ranking has no list.");
        board.ChallengePlayers.Clear();
        foreach (var row in top)
            board.ChallengePlayers.Add(EntryOf(row, takeOverNick: true));
        if (data.beforerank is { Length: > 0 } around)
            board.ChallengePlayersAroundMe30 = [.. around.Select(row => EntryOf(row, takeOverNick: false))];
        mListChange?.Invoke();
    }

    /// <summary>The player's name in a ranking: the nickname chosen in the game, or "You".</summary>
    public static string OwnName => PlayerInfo.Instance.hadChangeNickName ? PlayerInfo.Instance.playerNickName : Strings.Get(StringID.ME);

    /// <summary>Whether a row is the player's own: by the user id, never by an equal rank, which a stranger may share.</summary>
    public static bool IsOwn(long userId) => Nimbro._userid != 0 && userId == Nimbro._userid;

    private static Entry EntryOf(ChallengeEntry? row, bool takeOverNick)
    {
        var entry = row ?? throw new FormatException("A row of the ranking is not an object.");
        var name = entry.nick ?? "";
        if (IsOwn(entry.userid))
        {
            var player = PlayerInfo.Instance;
            if (takeOverNick && player.hadChangeNickName && name != "" && name != player.playerNickName)
                player.playerNickName = name;
            name = OwnName;
        }
        return new Entry(entry.score, entry.rank, Tournament.RoleOf(entry.role), name, entry.userid, entry.topRank);
    }
}
