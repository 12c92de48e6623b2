namespace Railvault.Social.Features;

/// <summary>The weekly challenge ranking. This edition never connects to it, so no challenge runs.</summary>
public sealed class ChallengeManager
{
    public enum CHALLENGE_ACTIVITY_STATE
    {
        ChanllengeActivity,
        HighScoreActivity,
        None,
    }

    public sealed record Entry(int Score = 0, int Rank = 0);

    public sealed record Leaderboard(Entry Me, int CurrentRise = 0);

    /// <param name="PopType">0 shows it once a launch, 1 once a day.</param>
    public sealed record Announcement(int PopType = 0);

    public static ChallengeManager Instance => App.Get<ChallengeManager>();

    public bool IsNetworkConnected { get; set; }
    public bool EnteredRewardTime { get; set; }
    public CHALLENGE_ACTIVITY_STATE activityState { get; set; } = CHALLENGE_ACTIVITY_STATE.None;
    public Leaderboard ChallengeLeaderboard { get; set; } = new(new Entry());
    public Announcement ChallengeAnnouncement { get; set; } = new();

    /// <summary>Called when the state changes.</summary>
    public Action? mCallBack { get; set; }

    /// <summary>What the back key does on the popup that checks a winner's phone number.</summary>
    public Action? challengeCheckPopupBackBtn { get; set; }

    public bool HasChallenge => activityState != CHALLENGE_ACTIVITY_STATE.None;

    public bool HasReward() => false;

    /// <summary>Whether a score would improve the player's place in a challenge that still takes scores.</summary>
    public bool IsBeatenBy(int score) => IsNetworkConnected && HasChallenge && !EnteredRewardTime && ChallengeLeaderboard.Me.Score < score;
}
