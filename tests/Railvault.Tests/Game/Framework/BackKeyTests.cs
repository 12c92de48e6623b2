/*
 * Walks through the registered popups and menus and checks where the back key, or the button that
 * does the same, leads. Popups are tried over a screen and over another popup, settings pages from
 * the settings, and menus after a finished run. One game serves a whole loop, so the loops clear
 * leftover popups before going on. New popups and screens join the tests by being registered,
 * unless they are listed as exceptions.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Framework;

public sealed class BackKeyTests : IDisposable
{
    /// <summary>The revive's offers need a death to decline, and the tips popup leaves the key to whoever opened it.</summary>
    private static readonly ImmutableArray<PopupKey> PopupsWithOwnRule =
    [
        UIScreens.SAVE_ME_POPUP,
        UIScreens.NOTENOUGH_POPUP,
        UIScreens.PUBLIC_TIPS_POPUP,
    ];

    private readonly TestGame game = TestGame.AtMainMenu(offline: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_popup_is_left_and_the_screen_under_it_does_not_hear_the_key()
    {
        game.OpenScreen(UIScreens.AWARDS_SCREEN);
        foreach (var popup in ScreenDriver.RegisteredPopups.Except(PopupsWithOwnRule))
        {
            game.OpenPopup(popup);
            // A popup may have closed or given way by itself. The key is pressed while it is in
            // front, since otherwise the screen below would get it and be left.
            if (game.Popup == popup)
                game.Press(Key.Escape);

            Assert.True(game.Popup != popup, $"{popup} stayed.");
            Assert.True(game.TopScreen == UIScreens.AWARDS_SCREEN, $"Leaving {popup} led to {game.TopScreen}.");
            // Leaving one popup can bring up another, as the board guide does, so the rest are
            // closed before the next turn.
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
        }
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Every_popup_opened_over_another_leaves_that_one_when_it_is_closed(bool byBackKey)
    {
        game.OpenScreen(UIScreens.AWARDS_SCREEN);
        // The settings are left out as well, because they are the popup underneath, and the check
        // could not tell the two apart.
        foreach (var popup in ScreenDriver.RegisteredPopups.Except([.. PopupsWithOwnRule, UIScreens.SETTINGS_POPUP]))
        {
            game.OpenPopup(UIScreens.SETTINGS_POPUP);
            game.Screens.PushPopup(popup);
            // Gives the popup time to come up before it is judged, and the same wait follows its
            // closing.
            game.Advance(0.7f);
            // Tries the way out that the case asks for. In the button case, a popup without a
            // usable Close is closed through the controller, and one that is already gone needs
            // nothing.
            if (game.Popup == popup && byBackKey)
                game.Press(Key.Escape);
            else if (game.Popup == popup && game.CanPress("Close"))
                game.Press("Close");
            else if (game.Popup == popup)
                game.Screens.ClosePopup();
            game.Advance(0.7f);

            Assert.True(game.Popup == UIScreens.SETTINGS_POPUP, $"Leaving {popup} led to \"{game.Popup}\".");
            Assert.True(game.TopScreen == UIScreens.AWARDS_SCREEN, $"Leaving {popup} led to {game.TopScreen}.");
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
        }
    }

    [Theory]
    [InlineData("ParentsMode"), InlineData("Privacy"), InlineData("About")]
    public void A_page_of_the_settings_leads_back_to_them_by_either_way_out(string page)
    {
        // The cast gives the collection expression its type. Both ways out run in the same game,
        // so the first must leave the front screen clear for the second.
        foreach (var leave in (Action[])[() => game.Press(Key.Escape), () => game.Press("Close")])
        {
            game.OpenPopup(UIScreens.SETTINGS_POPUP);
            game.Press(page);
            game.Advance(0.7f);
            Assert.NotEqual(UIScreens.SETTINGS_POPUP, game.Popup);
            leave();
            game.Advance(0.7f);
            Assert.Equal(UIScreens.SETTINGS_POPUP, game.Popup);
            game.Press("Close");
            game.Advance(0.7f);
            // Closing the settings has to end at the front. A page that had opened a second copy
            // of them, or stayed below, would show up here.
            Assert.True(
                game.IsAtFront,
                $"A click on Close of the {UIScreens.SETTINGS_POPUP} after its page {page} leaves {game.Foremost} in front."
            );
        }
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void Every_menu_leads_back_to_the_front_screen_even_when_reached_from_a_finished_run(bool byBackKey)
    {
        ScreenKey[] others = [UIScreens.FRONT_SCREEN, UIScreens.INGAME_SCREEN, UIScreens.PAUSE_SCREEN, UIScreens.NOTEBOOK_BACKGROUND];
        // Leaves out the front screen, which is the goal, the screens of a run, and the notebook's
        // background.
        foreach (var screen in ScreenDriver.RegisteredScreens.Except(others))
        {
            // Finishes a run anew for each menu, so every one is entered from the game over and
            // not from where the last one ended.
            game.ReachGameOver(score: 10, coins: 1);
            game.OpenScreen(screen);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();

            // A menu without a usable Back button is left by the key in both cases.
            if (byBackKey || !game.CanPress("Back"))
                game.Press(Key.Escape);
            else
                game.Press("Back");
            // The crew goes back into the friends menu, to its tournament, which leads on to the front screen.
            if (screen == UIScreens.FRIENDS_SCREEN_ONLINE)
            {
                game.Advance(0.5f);
                Assert.Equal(UIScreens.TOPRUN_SCREEN, game.TopScreen);
                game.Press(Key.Escape);
            }
            game.ReachMainMenu();

            // The right screen on top is not enough: its button must also take a press.
            Assert.True(game.TopScreen == UIScreens.FRONT_SCREEN && game.CanPress("NoCoinButton"), $"{screen} led to {game.TopScreen}.");
        }
    }

    [Fact]
    public void Backing_out_of_the_board_guide_still_gives_its_boards()
    {
        // Counted before the guide opens, so the three boards are found whether they are given on
        // opening or on leaving.
        var boards = PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard);
        game.OpenPopup(UIScreens.TUTORIAL_HOVERBOARDS);
        game.Press(Key.Escape);
        Assert.Equal(UIScreens.HOVERBOARD_POPUP, game.Popup);
        Assert.Equal(boards + 3, PlayerInfo.Instance.GetUpgradeAmount(PowerupType.hoverboard));
    }
}
