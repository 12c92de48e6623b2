/*
 * Checks when the friends and high score screens show an invitation to log in, and what takes its
 * place once a login starts. OfflineScreen.ScreenFor names the screen that suits the present
 * login, and the tests open that screen or reach it through the Crew button. They then start a
 * login, by its button or by setting gameCenterState, and look at which screen is on top. Time has
 * to be advanced after each change before the screens follow it.
 */
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The invitation that the friends screens show while no login has brought friends.</summary>
public sealed class OfflineScreenTests
{
    /// <summary>
    /// Brings a game to the friends screen and waits until Crew can be pressed, as a press before
    /// that would fail. The caller owns the game and disposes of it.
    /// </summary>
    private static TestGame AtFellows()
    {
        var game = TestGame.AtMainMenu();
        game.ReachFront();
        game.OpenScreen(UIScreens.FRIENDS_SCREEN);
        game.AdvanceUntil(() => game.CanPress("Crew"));
        return game;
    }

    [Fact]
    public void Without_a_login_the_crew_button_invites_to_one_whose_start_brings_the_crew_in_its_place()
    {
        using var game = AtFellows();
        game.Press("Crew");
        game.Advance(1);
        Assert.Equal(UIScreens.FRIENDS_SCREEN_OFFLINE, game.TopScreen);
        Assert.Contains(Strings.Get(StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_3, "5,000"), game.ShownTexts());
        Assert.False(game.Screen<OfflineScreen>().gameCenterButton.IsActive);

        game.Press("FriendsLogin");
        game.Advance(1);
        Assert.Equal(UIScreens.FRIENDS_SCREEN_ONLINE, game.TopScreen);
        // The online screen is already up before the login is complete, so the login is awaited
        // separately; ScreenFor is asked only after it.
        game.AdvanceUntil(() => SocialManager.instance.facebookIsLoggedIn);
        // The invitation gave its place up: going back leads to the fellows.
        game.Screens.BackToPrevious();
        Assert.Equal(UIScreens.FRIENDS_SCREEN, game.TopScreen);
        Assert.Equal(UIScreens.FRIENDS_SCREEN_ONLINE, OfflineScreen.ScreenFor(leaderboard: false));
    }

    /// <summary>
    /// A login counts as started in all three states from Authenticating to LoggedIn, so the online
    /// screen does not wait for the friends to load. Only LoggedOut keeps the invitation.
    /// </summary>
    [Theory]
    [InlineData(SocialManagerIOS.GCState.Authenticating, true)]
    [InlineData(SocialManagerIOS.GCState.LoadingFriends, true)]
    [InlineData(SocialManagerIOS.GCState.LoggedIn, true)]
    [InlineData(SocialManagerIOS.GCState.LoggedOut, false)]
    public void A_game_center_login_that_starts_brings_the_online_high_scores_and_one_that_fails_at_once_nothing(
        SocialManagerIOS.GCState state,
        bool online
    )
    {
        using var game = TestGame.AtMainMenu();
        game.ReachFront();
        // Each state is reached from another, as a login moves: a failure from its start.
        var before =
            state == SocialManagerIOS.GCState.LoggedOut ? SocialManagerIOS.GCState.Authenticating : SocialManagerIOS.GCState.LoggedOut;
        SocialManagerIOS.instance.gameCenterState = before;
        game.OpenScreen(OfflineScreen.ScreenFor(leaderboard: true));
        Assert.Equal(UIScreens.LEADERBOARD_SCREEN_OFFLINE, game.TopScreen);

        // The state changes while the invitation is on show, because the change itself is what has
        // to bring the other screen.
        SocialManagerIOS.instance.gameCenterState = state;
        game.Advance(1);

        Assert.Equal(online ? UIScreens.LEADERBOARD_SCREEN_ONLINE : UIScreens.LEADERBOARD_SCREEN_OFFLINE, game.TopScreen);
    }

    [Fact]
    public void Without_a_server_the_invitation_says_that_friends_cannot_be_reached_and_offers_no_login()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        game.OpenScreen(OfflineScreen.ScreenFor(leaderboard: false));
        Assert.Equal(UIScreens.FRIENDS_SCREEN_OFFLINE, game.TopScreen);
        Assert.Contains(Strings.Get(StringID.SOCIAL_SYSTEM_ERROR), game.ShownTexts());
        // Neither of the two logins may be offered: a single button that can be pressed fails
        // this.
        Assert.False(game.CanPress("FriendsLogin") || game.CanPress("GameCenterLogin"));
    }
}
