using Railvault.Presentation;
using Railvault.Social;

namespace Railvault.UI.Run;

/// <summary>The headers of the game-over screen's three rankings.</summary>
public sealed class GameOverTabHelper : Behaviour
{
    public sealed record Header(Node Selected, Node Unselected, Label Caption);

    private static readonly Color SelectedCaption = Color.Bytes(28, 103, 156);

    public required Header leaderboardTab { get; init; }
    public required Header toprunTab { get; init; }
    public required Header friendsTab { get; init; }

    /// <summary>The area under the headers.</summary>
    public required Node leaderboard { get; init; }

    public required TopRunOnlineGameOverScreen topRunOnlineGameOverScreen { get; init; }

    /// <summary>Makes room on the screen for the rankings, or gives it back to the runner; told whether they show.</summary>
    public Action<bool>? Arrange { get; init; }

    /// <summary>The captions' own size, which the longest may shrink.</summary>
    private float captionSize;

    protected override void OnCreated()
    {
        captionSize = toprunTab.Caption.FontSize;
        toprunTab.Caption.Text = Strings.Get(StringID.TOPRUN_SCREEN_TITLE);
        friendsTab.Caption.Text = Strings.Get(StringID.FRIENDS_FOOTER_FRIENDS).ToUpperInvariant();
        LeaderboardTapped();
        RefreshTab();
        ChallengeManager.Instance.mCallBack += OnChallengeActiviteStateChanged;
        OnChallengeActiviteStateChanged();
    }

    protected override void OnDestroyed() => ChallengeManager.Instance.mCallBack -= OnChallengeActiviteStateChanged;

    public void LeaderboardTapped() => Select(leaderboardTab);

    public void TopRunTapped() => Select(toprunTab);

    public void FriendsTapped() => Select(friendsTab);

    /// <summary>The rankings show while the game reaches its server, which runs them.</summary>
    public void RefreshTab()
    {
        Node.ActiveSelf = IsOnline;
        leaderboard.ActiveSelf = true;
        Arrange?.Invoke(IsOnline);
        App.Find<UIModelController>()?.GameOverAnchor.Parent?.ActiveSelf = !IsOnline;
    }

    public static bool IsOnline => ChallengeManager.Instance.IsNetworkConnected || !Tournament.Instance.IsOffLine;

    public void RefreshTopRun() => topRunOnlineGameOverScreen.Refresh();

    private void OnChallengeActiviteStateChanged()
    {
        var hasPrizes = ChallengeManager.Instance.ActivityState == ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
        leaderboardTab.Caption.Text = Strings.Get(hasPrizes ? StringID.FRIENDS_FOOTER_CHALLENGE_PRIZE : StringID.HIGH_SCORE_SCREEN_TITLE);
        MatchCaptions();
    }

    /// <summary>The three captions read as one row: each takes the size at which the longest fits its header.</summary>
    private void MatchCaptions()
    {
        ReadOnlySpan<Label> captions = [leaderboardTab.Caption, toprunTab.Caption, friendsTab.Caption];
        var size = captionSize;
        foreach (var caption in captions)
        {
            caption.FontSize = captionSize;
            size = Math.Min(size, caption.FittedFontSize);
        }
        foreach (var caption in captions)
            caption.FontSize = size;
    }

    private void Select(Header chosen)
    {
        foreach (var header in (ReadOnlySpan<Header>)[leaderboardTab, toprunTab, friendsTab])
        {
            var isSelected = header == chosen;
            header.Selected.ActiveSelf = isSelected;
            header.Unselected.ActiveSelf = !isSelected;
            header.Caption.Color = isSelected ? SelectedCaption : Color.White;
            header.Caption.EffectColor = isSelected ? Color.White : Color.Black;
        }
    }
}
