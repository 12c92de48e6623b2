/*
 * Checks how UIScreenController keeps its stack of screens: pushing, switching, going back, and
 * what the back key reaches first. Each test starts with the front screen as the bottom of the
 * stack, moves about through Screens or by pressing buttons and keys, and then reads the visible
 * screens, the top one or the logged changes. Popups and the purchase overlay come in where they
 * take the back key before the screen does.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Framework.UIScreens;

namespace Railvault.Tests.Framework;

public sealed class ScreenStackTests : IDisposable
{
    private readonly BareScreens app = new();

    private UIScreenController Screens => app.Controller;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Pushing_a_screen_that_is_in_the_stack_unwinds_to_it_and_its_menu_remembers_where_it_was_left()
    {
        Screens.PushScreen(CHARACTER_SCREEN);
        Screens.PushScreen(BOARD_SCREEN);
        Assert.Equal([BOARD_SCREEN], app.Visible);
        Assert.True(Screens.GetScreenFromCache(NOTEBOOK_BACKGROUND)!.Node.IsActive);

        // The front screen is already at the bottom, so this removes the two screens above it
        // instead of adding a second copy. The step back that follows then finds only one screen,
        // which it keeps and logs.
        Screens.PushScreen(FRONT_SCREEN);
        Screens.BackToPrevious();

        Assert.Equal([FRONT_SCREEN], app.Visible);
        Assert.False(Screens.GetScreenFromCache(NOTEBOOK_BACKGROUND)!.Node.IsActive);
        Assert.Equal(BOARD_SCREEN, shared.meMenu_lastScreen);
        Assert.Single(app.Logged("Tried to remove the only screen"));
    }

    [Fact]
    public void A_footer_tab_takes_the_place_of_the_screen_and_going_back_announces_nothing()
    {
        app.OpenScreen(CHARACTER_SCREEN);
        // The tab of the screen that is already showing cannot be pressed.
        Assert.False(app.CanPress("CharactersTab"));

        app.Press("AwardsTab");
        // The tab replaced the character screen, so a single step back reaches the front screen.
        // That return adds no entry to Changes.
        Screens.BackToPrevious();

        Assert.Equal([FRONT_SCREEN], app.Visible);
        Assert.Equal([CHARACTER_SCREEN, AWARDS_SCREEN], app.Changes);
    }

    [Fact]
    public void A_missing_screen_leaves_the_one_on_top_alone()
    {
        app.ExpectsFault = true;
        Screens.PushScreen(ScreenKey.FromOutside("Nowhere"));
        // Switching replaces the top screen, so it must not drop the present one for a name that
        // cannot be found.
        Screens.SwitchScreen(ScreenKey.FromOutside("Nowhere"));
        Assert.Equal([FRONT_SCREEN], app.Visible);
        Assert.Equal(FRONT_SCREEN, app.TopScreen);
    }

    [Fact]
    public void One_press_of_the_back_key_closes_a_popup_and_only_the_next_leaves_the_screen()
    {
        Screens.QueuePopup(BareScreens.A);
        Screens.PushScreen(BOARD_SCREEN);

        app.Press(Key.Escape);
        Assert.Equal([BOARD_SCREEN], app.Visible);
        app.Press(Key.Escape);
        Assert.Equal([FRONT_SCREEN], app.Visible);
    }

    [Fact]
    public void A_screen_that_was_covered_while_a_popup_was_up_answers_the_back_key_again()
    {
        Screens.PushScreen(CHARACTER_SCREEN);
        Screens.QueuePopup(BareScreens.A);
        // The order matters here: the character screen is covered while the popup is up, and
        // uncovered only after the popup has closed. It must then take the key again, or the press
        // below would not reach the front screen.
        Screens.PushScreen(BOARD_SCREEN);
        Screens.ClosePopup();
        Screens.BackToPrevious();

        app.Press(Key.Escape);

        Assert.Equal(FRONT_SCREEN, app.TopScreen);
    }

    [Fact]
    public void The_back_key_first_lifts_the_purchase_overlay()
    {
        Screens.QueuePopup(BareScreens.A);
        Screens.ShowInAppPurchaseOverlay();
        app.Press(Key.Escape);
        Assert.False(Screens.IsInAppPurchaseOverlayVisible());
        // The press is spent on the overlay, so the popup beneath it stays open.
        Assert.Equal("A", app.Popup);
    }

    /// <summary>
    /// The known name may stand anywhere in the given one, as "ActivityPopup" does between "New"
    /// and "(Clone)". A name that contains none of them gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("NewActivityPopup(Clone)", "UI Screen ActivityPopup"), InlineData("CoinsUI_quick_Pause", "UI Screen CoinsUI_quick")]
    [InlineData("DuelScreen", "")]
    public void A_screen_is_reported_under_the_first_name_that_it_contains(string name, string expected) =>
        Assert.Equal(expected, GetFlurryScreenName(name));
}
