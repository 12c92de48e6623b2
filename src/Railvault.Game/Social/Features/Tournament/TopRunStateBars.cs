namespace Railvault.Social;

/// <summary>The bar over a running week: its number and the days left.</summary>
public sealed class TopRunNormalStateHelper : Behaviour
{
    public const string AWARD_IN_PROGRESS_VALUE_HEX_COLOR = "[004A80]";
    public const string END_COLOR_SYMBOL = "[-]";

    public required Label _weekLabel { get; init; }
    public required Label _statusLabel { get; init; }

    /// <summary>Only a running week is ever shown.</summary>
    public NormalStateType currentState { get; private set; }

    /// <summary>The tournament last shown.</summary>
    public Tournament? currentTournament { get; private set; }

    /// <summary>Cleared each time the bar is set up.</summary>
    public bool hasFetchedTournament { get; private set; }

    public void InitNormalState()
    {
        hasFetchedTournament = false;
        currentTournament = Tournament.Instance;
        SetOngoingState();
    }

    /// <summary>The week and the days left, or that the week is still being fetched.</summary>
    public void SetOngoingState()
    {
        currentState = NormalStateType.Ongoing;
        var tournament = currentTournament ?? Tournament.Instance;
        if (tournament.weekSequenceId < 1)
        {
            _weekLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING);
            _statusLabel.Enabled = false;
            return;
        }
        _weekLabel.Text = Strings.Get(StringID.TOPRUN_STATE_WEEK, tournament.weekSequenceId);
        _statusLabel.Enabled = true;
        _statusLabel.Text = Strings.Get(
            tournament.daysLeft == 1 ? StringID.TOPRUN_STATE_DAYS_LEFT_SINGLE : StringID.TOPRUN_STATE_DAYS_LEFT,
            AWARD_IN_PROGRESS_VALUE_HEX_COLOR,
            tournament.daysLeft,
            END_COLOR_SYMBOL
        );
    }

    /// <summary>Says that the next tournament starts soon.</summary>
    public void SetNextTournamentSoon()
    {
        _statusLabel.Enabled = true;
        _statusLabel.Text = Strings.Get(StringID.TOPRUN_STATE_NEXT_SOON);
    }
}

/// <summary>What a week's bar shows: a running week, a week whose results are awaited, or one that is over.</summary>
public enum NormalStateType
{
    Ongoing,
    WaitingForResults,
    Over,
}

/// <summary>The bar that stands for a missing connection: a tap asks again, and shows that it waits for a while.</summary>
public sealed class TopRunOfflineStateHelper : Behaviour
{
    public enum State
    {
        TryAgain,
        Loading,
    }

    /// <summary>Seconds that the bar shows that it waits, whatever the request does.</summary>
    public const float loadingTime = 5;

    private Routine? waiting;
    private OfflineButtonLooks? looks;

    public required Label _connectionLabel { get; init; }
    public required Label _tryAgainText { get; init; }
    public required Node _spinner { get; init; }
    public required Node _tryAgainBackground { get; init; }

    private OfflineButtonLooks Looks => looks ??= new(_connectionLabel, _tryAgainText, _tryAgainBackground, _spinner);

    /// <summary>What a tap asks for again; the tournament's standings unless another ranking uses the bar.</summary>
    public Action Retry { get; set; } = () => SocialManager.instance.GetTopRunRank();

    protected override void OnEnabled() => SetState(State.TryAgain);

    public void SetState(State state) => Looks.Show(state);

    public void OnClick()
    {
        SetState(State.Loading);
        Retry();
        waiting?.Stop();
        waiting = StartRoutine(BackToTryAgain());
    }

    private IEnumerator<Wait> BackToTryAgain()
    {
        yield return Wait.RealSeconds(loadingTime);
        SetState(State.TryAgain);
    }
}

/// <summary>Last week's result, waiting on a button that claims it.</summary>
public sealed class TopRunResultsButton : Behaviour
{
    public required Label weekLabel { get; init; }

    protected override void OnEnabled() => weekLabel.Text = Strings.Get(StringID.TOPRUN_STATE_WEEK, Tournament.Instance.weekSequenceId - 1);

    public void OnClick() => TopRunRewardHelper.Claim();
}
