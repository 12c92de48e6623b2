namespace Railvault.Social;

/// <summary>
/// The pause screen's word on the tournament: the days left, or a running clock in the last day, and how many points the next medal
/// still needs.
/// </summary>
public sealed class UITopRunTimer : Behaviour
{
    private bool _lessThanAdayLeft;
    private bool _doARefresh;
    private int _totalSeconds = -1;

    public required Label _currentTopRunWeek { get; init; }
    public required Label _timerLabel { get; init; }
    public string _prefix { get; init; } = "";

    /// <summary>Runs when the week has ended while the game was away, so that the pause screen can ask again.</summary>
    public Action? RefreshTopRunTimer { get; set; }

    /// <summary>Runs when there is no tournament to tell of.</summary>
    public Action? FetchingTopRunDataTimedOut { get; set; }

    public void DoTimer()
    {
        var tournament = Tournament.Instance;
        if (tournament.IsOffLine)
        {
            FetchingTopRunDataTimedOut?.Invoke();
            return;
        }
        var left = tournament.endTime - App.Now;
        _lessThanAdayLeft = left < TimeSpan.FromDays(1);
        _totalSeconds = -1;
        if (!_lessThanAdayLeft)
            _timerLabel.Text = Strings.Get(StringID.COLLECT_GREAT_WALL_ACTIVITY_REST_DAY_TEXT, (int)left.TotalDays + 1);
        _currentTopRunWeek.Text = PointsToNextRank(tournament) is { } points
            ? Strings.Get(StringID.TOPRUN_PAUSE_CONTENT01, points.ToString("N0", CultureInfo.InvariantCulture))
            : Strings.Get(StringID.TOPRUN_PAUSE_TITLE);
        Update();
    }

    /// <summary>The points from the player's score to the nearest threshold above it; null at or above the first.</summary>
    public static int? PointsToNextRank(Tournament tournament)
    {
        var (thresholds, own) = (tournament.bestScores, tournament.Me.score);
        if (thresholds.Length == 0 || own >= thresholds[0])
            return null;
        for (var i = thresholds.Length - 1; i >= 0; i--)
            if (thresholds[i] > own)
                return thresholds[i] - own;
        return 0;
    }

    protected override void Update()
    {
        if (!_lessThanAdayLeft)
            return;
        var left = Tournament.Instance.endTime - App.Now;
        var seconds = (int)left.TotalSeconds;
        if (seconds == _totalSeconds)
            return;
        _totalSeconds = seconds;
        if (left > TimeSpan.Zero)
        {
            _timerLabel.Text = $"{Strings.Get(StringID.TOPRUN_PAUSETIME)} {Clock(left)}";
            return;
        }
        _timerLabel.Text = Clock(TimeSpan.Zero);
        if (_doARefresh)
        {
            _doARefresh = false;
            RefreshTopRunTimer?.Invoke();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            _doARefresh = true;
    }

    public void FetchTournament() => SocialManager.instance.GetTopRunRank();

    private string Clock(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:00}:{2:00}:{3:00}", _prefix, (int)left.TotalHours, left.Minutes, left.Seconds);
}
