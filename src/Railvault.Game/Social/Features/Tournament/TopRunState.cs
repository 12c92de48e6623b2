namespace Railvault.Social;

/// <summary>Shows the tournament's bar for its state: the normal bar of a running week, the result to claim, or the offline bar.</summary>
public sealed class TopRunState : Behaviour
{
    private TopRunNormalStateHelper? _normalStateHelper;

    public required Node _normalStateParent { get; init; }
    public required Node _resultsStateParent { get; init; }
    public required Node _offlineStateParent { get; init; }

    protected override void OnCreated() => _normalStateHelper = _normalStateParent.GetInChildren<TopRunNormalStateHelper>();

    /// <summary>Shows that state's bar alone; a state that it does not know shows the offline bar.</summary>
    public void SetState(TopRunStates state)
    {
        ResetStates();
        switch (state)
        {
            case TopRunStates.OFFLINE:
                _offlineStateParent.ActiveSelf = true;
                break;
            case TopRunStates.RESULTS:
                _resultsStateParent.ActiveSelf = true;
                break;
            case TopRunStates.NORMAL:
                SetNormalState();
                break;
            default:
                Log.Warning($"The following state was not found: {state}. Button set to offline mode.");
                _offlineStateParent.ActiveSelf = true;
                break;
        }
    }

    /// <summary>Shows the normal bar, up to date, beside whatever else shows.</summary>
    public void SetNormalState()
    {
        _normalStateParent.ActiveSelf = true;
        _normalStateHelper?.InitNormalState();
    }

    public void SetResultsState() => _resultsStateParent.ActiveSelf = true;

    public void SetOfflineState() => _offlineStateParent.ActiveSelf = true;

    public void ResetStates() => _normalStateParent.ActiveSelf = _resultsStateParent.ActiveSelf = _offlineStateParent.ActiveSelf = false;
}
