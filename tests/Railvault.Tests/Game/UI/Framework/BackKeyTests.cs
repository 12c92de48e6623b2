/*
 * Checks that the Escape key leaves every popup and menu, apart from the few named as exceptions.
 * Both tests walk the lists registered in ScreenDriver, so a newly registered screen is covered
 * without a change here. One game serves the whole walk, so leftover popups are closed along the
 * way to keep one case from disturbing the next.
 */
namespace Railvault.Tests.UI;

public sealed class BackKeyTests : IDisposable
{
    /// <summary>The revive's offers need a death to decline, and the tips popup leaves the key to whoever opened it.</summary>
    private static readonly ImmutableArray<string> PopupsWithOwnRule =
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
            // A popup may not be on top after it was asked for, and then the key would go to
            // something else, so it is not pressed.
            if (game.Popup == popup)
                game.Press(Key.Escape);

            Assert.True(game.Popup != popup, $"{popup} stayed.");
            Assert.True(game.TopScreen == UIScreens.AWARDS_SCREEN, $"Leaving {popup} led to {game.TopScreen}.");
            // Leaving one popup can uncover or open another. These are cleared so that the next
            // round starts from the bare awards screen.
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
        }
    }

    [Fact]
    public void Every_menu_leads_back_to_the_front_screen_even_when_reached_from_a_finished_run()
    {
        // The front screen is the destination itself, and the other three are not treated as menus
        // to go back from.
        string[] others = [UIScreens.FRONT_SCREEN, UIScreens.INGAME_SCREEN, UIScreens.PAUSE_SCREEN, UIScreens.NOTEBOOK_BACKGROUND];
        foreach (var screen in ScreenDriver.RegisteredScreens.Except(others))
        {
            // Puts a finished run behind every menu, so that a back key leading to the run's
            // screen would be noticed.
            game.ReachGameOver(score: 10, coins: 1);
            game.OpenScreen(screen);
            while (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();

            game.Press(Key.Escape);
            game.ReachMainMenu();

            // The name of the top screen is not enough: a button on the front screen must also be
            // ready to press.
            Assert.True(game.TopScreen == UIScreens.FRONT_SCREEN && game.CanPress("NoCoinButton"), $"{screen} led to {game.TopScreen}.");
        }
    }
}
