namespace Railvault.Social;

/// <summary>
/// What the fellows screen shows while the fellow system has not reached the server: a line that says so and a try-again button, which
/// asks for the fellow list and the requests again and spins for a few seconds whatever the answer.
/// </summary>
public sealed class SocilSystemOfflineButtonHelper : Behaviour
{
    public enum OfflineState
    {
        TryAgain,
        Loading,
    }

    /// <summary>Seconds that the loading look stays after a click.</summary>
    public int loadingTime { get; init; } = 5;

    public required Label _connectionLabel { get; init; }
    public required Node _tryAgainButton { get; init; }
    public required Label _tryAgainText { get; init; }
    public required Node _spinner { get; init; }

    public OfflineState State { get; private set; }

    protected override void OnEnabled() => SetTryAgainState();

    public void SetState(OfflineState newState)
    {
        switch (newState)
        {
            case OfflineState.Loading:
                SetLoadingState();
                break;
            case OfflineState.TryAgain:
                SetTryAgainState();
                break;
            default:
                Log.Error($"No state found for {newState}.");
                break;
        }
    }

    public void SetTryAgainState()
    {
        State = OfflineState.TryAgain;
        _connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT);
        _tryAgainText.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_TRY);
        _tryAgainButton.ActiveSelf = true;
        _spinner.ActiveSelf = false;
    }

    public void SetLoadingState()
    {
        State = OfflineState.Loading;
        _connectionLabel.Text = Strings.Get(StringID.TOPRUN_OFFLINE_BUTTON_TEXT_LOADING);
        _tryAgainButton.ActiveSelf = false;
        _spinner.ActiveSelf = true;
    }

    public void OnClick()
    {
        SetLoadingState();
        SocialManager.instance.BeginSocialSystemGetFriendList();
        SocialManager.instance.BeginSocialSystemGetRequestList();
        StopRoutines();
        StartRoutine(ResetAfterSeconds(loadingTime));
    }

    public IEnumerator<Wait> ResetAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        SetTryAgainState();
    }
}
