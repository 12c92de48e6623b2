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

    private OfflineButtonLooks? looks;

    public required Label _connectionLabel { get; init; }
    public required Node _tryAgainButton { get; init; }
    public required Label _tryAgainText { get; init; }
    public required Node _spinner { get; init; }

    public OfflineState State => Looks.IsLoading ? OfflineState.Loading : OfflineState.TryAgain;

    private OfflineButtonLooks Looks => looks ??= new(_connectionLabel, _tryAgainText, _tryAgainButton, _spinner);

    protected override void OnEnabled() => SetTryAgainState();

    public void SetState(OfflineState newState) => Looks.Show(newState);

    public void SetTryAgainState() => Looks.ShowTryAgain();

    public void SetLoadingState() => Looks.ShowLoading();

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
