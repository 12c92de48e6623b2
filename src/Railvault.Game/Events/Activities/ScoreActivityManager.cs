namespace Railvault.Events;

/// <summary>The targets of the score activity and the total towards them. This edition downloads no activities, so it has none.</summary>
public sealed class ScoreActivityManager
{
    // Values of ActivityId.
    public const int TotalScoreActivity = 0;
    public const int MagnetCoinsActivity = 1;

    public static ScoreActivityManager Instance => App.Get<ScoreActivityManager>();

    /// <summary>In ascending order.</summary>
    public List<ScoreItem> listScoreItem { get; } = [];

    public int ActivityId { get; set; }
    public int CurrentScore { get; set; }
    public bool IsActivityActive { get; set; }
    public bool HasActivityData => listScoreItem.Count > 0;
    public bool HasReachedTopScore => HasActivityData && CurrentScore >= listScoreItem[^1].scoreRequired;

    /// <summary>Whether runs still count towards a target.</summary>
    public bool IsCollecting => HasActivityData && IsActivityActive && !HasReachedTopScore;
}

/// <param name="awardType">The kind of reward of the target.</param>
public sealed record ScoreItem(int itemId, int scoreRequired, int awardType = 0, int awardAmount = 0);
