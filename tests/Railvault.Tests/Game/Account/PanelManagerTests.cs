/*
 * Drives the panels through the buttons and keys a player would use and checks which of them
 * PanelManager still holds. PanelManager.panels lists them in order of opening, so its last key is
 * the topmost panel. Closing takes game time, so the tests advance the clock after each close
 * before they look at the result. All tests begin at an offline main menu.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class PanelManagerTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each one gets its own game
    /// and disposes of it.
    /// </summary>
    private readonly TestGame game = TestGame.AtMainMenu(offline: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_opens_once_and_keeps_its_place_for_a_moment_after_closing()
    {
        // The second Show finds the panel open and changes nothing, so the first text stays.
        Tip.Show("first");
        Tip.Show("second");
        Assert.Equal("first", game.TipText);

        // One step after closing, Find no longer sees the panel, yet its name is still taken: Open
        // returns null and a second Close logs no error. A further 0.25 s later the name is free,
        // so Close reports an unknown panel and Open succeeds.
        PanelManager.Close(nameof(Tip));
        game.Step();
        PanelManager.Close(nameof(Tip));
        Assert.Null(PanelManager.Find(nameof(Tip)));
        Assert.Null(PanelManager.Open<Tip>());
        Assert.Empty(game.Logged("ErrorPanel:"));

        game.Advance(0.25f);
        PanelManager.Close(nameof(Tip));
        Assert.Equal(["ErrorPanel:Tip"], game.Logged("ErrorPanel:"));
        Assert.NotNull(PanelManager.Open<Tip>(PanelManager.UIstyle.Fadein, "bye", Tip.QuitsOnOk));
        game.Press("OK");
        Assert.Equal(ExitRequest.Quit, game.App.ExitRequest);
    }

    [Fact]
    public void The_back_key_closes_dialogs_from_the_top_and_reaches_nothing_under_them()
    {
        game.PressInTurn("CustomButton", "MarketButton");
        Tip.Show("hello");
        // The names run from the top down, and the 0.4 s after each key press lets the closed
        // panel go before the next is expected on top.
        foreach (var expected in (string[])["Tip", "BrambletMarketPanel", "CustomPanel"])
        {
            Assert.False(game.CanPress("Play"));
            Assert.Equal(expected, PanelManager.panels.Keys.Last());
            game.Press(Key.Escape);
            game.Advance(0.4f);
        }
        Assert.True(game.CanPress("Play"));
    }

    [Theory]
    [InlineData("CustomButton"), InlineData("CustomButton", "CharacterButton"), InlineData("CustomButton", "MarketButton")]
    [InlineData("CustomButton", "DeleteDataButton"), InlineData("CustomButton", "LoginButton"), InlineData("NoCoinButton")]
    [
        InlineData("UltimateButton"),
        InlineData("ZuvModeButton"),
        InlineData("SnackShopButton"),
        InlineData("LoginButton"),
        InlineData("SnackShopButton", "50 Bramblets/BuyButton")
    ]
    public void The_back_key_and_the_close_button_each_leave_the_topmost_panel_only(params string[] way)
    {
        // Both ways out are tried from the same start, which is why each round ends by backing out
        // to the front screen.
        foreach (var leave in (Action[])[() => game.Press(Key.Escape), () => game.Press("CloseButton")])
        {
            game.PressInTurn(way);
            var under = PanelManager.panels.Keys.SkipLast(1).ToList();
            leave();
            // The wait ends as soon as one panel has gone; the extra 0.4 s would expose a second
            // one closing after it.
            game.AdvanceUntil(() => PanelManager.panels.Count <= under.Count, maxSeconds: 5);
            game.Advance(0.4f);
            Assert.Equal(under, PanelManager.panels.Keys);
            game.BackOutToFront();
        }
    }

    [Fact]
    public void The_back_key_folds_an_unfolded_list_and_leaves_its_panel_open()
    {
        game.PressInTurn("CustomButton", "BGMMode");
        Assert.True(game.CanPress("Night Mail"));
        game.Press(Key.Escape);
        game.Advance(0.4f);
        Assert.False(game.CanPress("Night Mail"));
        Assert.Equal(["GameMainMenuPanel", "CustomPanel"], PanelManager.panels.Keys);
    }

    [Fact]
    public void The_main_menu_shows_only_over_the_bare_front_screen()
    {
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        Assert.False(game.CanPress("CustomButton"));
        game.Press(Key.Escape);
        game.Advance(0.5f);
        Assert.True(game.CanPress("CustomButton"));
        game.PressInTurn("Play");
        Assert.False(game.CanPress("CustomButton"));
    }
}
