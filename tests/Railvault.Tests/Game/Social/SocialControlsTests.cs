/*
 * Drives the small controls of the friends' screens from outside. Two tests play a game from its
 * main menu: they open a screen, press a button by name, let game time pass and then read the top
 * screen, the popup and the texts shown. The third needs no game and hangs a bare state switcher
 * with three nodes in the scene of a test app, so that each node's own active flag can be checked.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The small controls of the friends' screens: the ways on from the rankings, the game-center logins and the state bars.</summary>
public sealed class SocialControlsTests
{
    [Fact]
    public void The_rankings_lead_to_the_quick_coin_shop_and_to_the_power_ups()
    {
        using var game = TestGame.AtMainMenu();
        game.ReachFront();
        game.OpenScreen(UIScreens.REALRANK_SCREEN);
        Assert.Contains(Strings.Get(StringID.COINSUI_TEXT), game.ShownTexts());
        game.Press("Treasure");
        // A press takes effect as the game steps, so a second passes before the popup is looked
        // for.
        game.Advance(1);
        Assert.Equal((UIScreens.REALRANK_SCREEN, UIScreens.COINS_POPUP), (game.TopScreen, game.Popup));
        // The popup goes first, so that the popup found below can only come from the second
        // button.
        game.Screens.ClosePopup();

        game.OpenScreen(UIScreens.TOPRUN_SCREEN);
        game.AdvanceUntil(() => game.CanPress("UpgradesButton"));
        game.Press("UpgradesButton");
        game.Advance(1);

        Assert.Equal((UIScreens.TOPRUN_SCREEN, UIScreens.UPGRADESPERMANENT_POPUP), (game.TopScreen, game.Popup));
        Assert.Contains("Double Coins", game.ShownTexts());
    }

    [Fact]
    public void Where_no_game_center_login_can_be_offered_its_buttons_say_so()
    {
        using var game = TestGame.AtMainMenu();
        game.ReachFront();
        game.Press("GameCenter");
        game.Advance(0.5f);
        Assert.Contains("Game Center Disabled", game.ShownTexts());
        game.Press("DialogOk");

        game.OpenScreen(UIScreens.FRIENDS_SCREEN_ONLINE);
        var login = game.Screen<FriendsOnlineScreen>().Node.GetInChildren<GameCenterButton>()!;
        // With no login to offer, the button still shows its ordinary login state; only pressing
        // it brings the explanation.
        Assert.Equal(login._loginToGcObject, login.ShownState);
        game.Press("GameCenterLogin");
        game.Advance(0.5f);

        Assert.Contains("Sign in with the Game Center application to enable", game.ShownTexts());
    }

    [Theory]
    [InlineData(TopRunStates.NORMAL, "Normal")]
    [InlineData(TopRunStates.RESULTS, "Results")]
    [InlineData(TopRunStates.OFFLINE, "Offline")]
    [InlineData((TopRunStates)7, "Offline")]
    public void The_state_switcher_shows_one_bar_and_the_offline_one_for_a_state_it_does_not_know(TopRunStates state, string shown)
    {
        using var app = new TestApp();
        var (normal, results, offline) = (new Node("Normal"), new Node("Results"), new Node("Offline"));
        var switcher = new TopRunState
        {
            _normalStateParent = normal,
            _resultsStateParent = results,
            _offlineStateParent = offline,
        };
        App.Scene.Add(new Node("States").Add(normal, results, offline).With(switcher));

        switcher.SetState(state);

        // Comparing the whole list of active nodes proves both that the right bar is on and that
        // the other two are off. State 7 has no bar of its own and ends on Offline.
        Assert.Equal([shown], new[] { normal, results, offline }.Where(node => node.ActiveSelf).Select(node => node.Name));
        switcher.SetNormalState();
        Assert.True(normal.ActiveSelf);
        // After a reset no bar is left, not even the normal one.
        switcher.ResetStates();
        Assert.DoesNotContain(new[] { normal, results, offline }, node => node.ActiveSelf);
    }
}
