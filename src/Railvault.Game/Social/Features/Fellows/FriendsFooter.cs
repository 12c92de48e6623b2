namespace Railvault.Social;

/// <summary>
/// The ways between the screens of the friends menu. The weekly challenge's way is named after what it runs this week: prizes while a
/// prize challenge is on, the high scores otherwise.
/// </summary>
public sealed class FriendsFooter : Behaviour
{
    /// <summary>The way back to the front screen, where the footer has one.</summary>
    public Label? menuLabel { get; init; }

    public required Label friendsLabel { get; init; }
    public required Label toprunLabel { get; init; }
    public required Label challengePrizeLabel { get; init; }

    protected override void OnCreated()
    {
        menuLabel?.Text = Caption(StringID.FRIENDS_FOOTER_MENU);
        friendsLabel.Text = Caption(StringID.FRIENDS_FOOTER_LEADERBOARD);
        toprunLabel.Text = Caption(StringID.FRIENDS_FOOTER_TOPRUN);
        ChallengeManager.Instance.mCallBack += OnChallengeStateChanged;
        OnChallengeStateChanged();
    }

    protected override void OnDestroyed() => ChallengeManager.Instance.mCallBack -= OnChallengeStateChanged;

    private void OnChallengeStateChanged() =>
        challengePrizeLabel.Text = Caption(
            ChallengeManager.Instance.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity
                ? StringID.FRIENDS_FOOTER_CHALLENGE_PRIZE
                : StringID.HIGH_SCORE_SCREEN_TITLE
        );

    private static string Caption(StringID id) => Strings.Get(id).ToUpperInvariant();
}
