/*
 * Drives the game-center button, the front button and the login popup in a game started offline,
 * with a fresh game for each test. The first test sets the social managers' state directly and
 * reads the button's objects. The other two press what the player would press and let the game
 * step before they read the screen.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The game-center login's buttons and the login choice, where the device offers no game center.</summary>
public sealed class GameCenterLoginTests
{
    [Fact]
    public void The_button_follows_the_login_state_and_keeps_its_view_once_logged_in()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        var (login, connecting) = (new Node(), new Node());
        var button = new GameCenterButton { _loginToGcObject = login, _connectingToObject = connecting };
        App.Scene.Add(new Node().With(button));
        game.Step();
        Assert.Equal((true, false, true), (login.ActiveSelf, connecting.ActiveSelf, button.IsTouchEnabled));

        // No step is taken between the assignment and the check: a change of state has to reach
        // the button at once, not at its next update.
        foreach (var state in (SocialManagerIOS.GCState[])[SocialManagerIOS.GCState.LoadingFriends, SocialManagerIOS.GCState.LoggedIn])
        {
            SocialManagerIOS.instance.gameCenterState = state;
            Assert.Equal((false, true, false), (login.ActiveSelf, connecting.ActiveSelf, button.IsTouchEnabled));
        }

        // A friends event carrying false does not bring the login view back; only the return to
        // LoggedOut below does.
        SocialManager.instance.RaiseFriendsConsolidated(false);
        Assert.True(connecting.ActiveSelf);
        SocialManagerIOS.instance.gameCenterState = SocialManagerIOS.GCState.LoggedOut;
        Assert.Equal((true, false, true), (login.ActiveSelf, connecting.ActiveSelf, button.IsTouchEnabled));
    }

    [Fact]
    public void Without_a_game_center_the_front_button_explains_itself()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        GameCenterFrontButton.OnClick();
        game.Step(2);
        Assert.Contains("Sign in with the Game Center application to enable", game.ShownTexts());
    }

    [Theory]
    [InlineData("Log in", 1)]
    [InlineData("Play as guest", 0)]
    public void The_login_choice_closes_and_only_a_login_counts_for_the_missions(string choice, int logins)
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        var counted = 0;
        // The handler adds one only for FacebookLoggedIn, so reports for other mission targets
        // leave the count alone.
        MissionsManager.Instance.Reported += (target, _) => counted += target == MissionTarget.FacebookLoggedIn ? 1 : 0;
        game.OpenPopup(UIScreens.LoginZorvicOnGameStartPopup);

        game.Press(choice);
        game.Advance(0.5f);

        Assert.Equal(("", logins), (game.Popup, counted));
    }
}
