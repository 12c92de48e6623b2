/*
 * Fills the three captions from the string table once, on creation, and hides the friends and
 * leaderboard nodes, so OnButtonBack is the one handler here that leads to another screen.
 */
namespace Railvault.Social;

/// <summary>The footer under the platform's competitions: only its way back to the weekly tournament is offered.</summary>
public sealed class FooterChallengePrize : Behaviour
{
    public required Label menuLabel { get; init; }
    public required Label friendsLabel { get; init; }
    public required Label leaderboardLabel { get; init; }
    public required Node goFriends { get; init; }
    public required Node goLeaderboard { get; init; }

    protected override void OnCreated()
    {
        menuLabel.Text = Strings.Get(StringID.FRIENDS_FOOTER_MENU);
        friendsLabel.Text = Strings.Get(StringID.FRIENDS_FOOTER_FRIENDS);
        leaderboardLabel.Text = Strings.Get(StringID.FRIENDS_FOOTER_LEADERBOARD);
        // The chained assignment turns both nodes off together, whatever state they were built in.
        goFriends.ActiveSelf = goLeaderboard.ActiveSelf = false;
    }

    public void OnButtonBack() => UIScreenController.Instance.PushScreen(UIScreens.TOPRUN_SCREEN);
}
