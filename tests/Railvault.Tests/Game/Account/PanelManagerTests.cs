namespace Railvault.Tests.Account;

public sealed class PanelManagerTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu(offline: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_opens_once_and_keeps_its_place_for_a_moment_after_closing()
    {
        Tip.Show("first");
        Tip.Show("second");
        Assert.Equal("first", game.TipText);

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
        foreach (var expected in (string[])["Tip", "BrambletMarketPanel", "CustomPanel"])
        {
            Assert.False(game.CanPress("Play"));
            Assert.Equal(expected, PanelManager.panels.Keys.Last());
            game.Press(Key.Escape);
            game.Advance(0.4f);
        }
        Assert.True(game.CanPress("Play"));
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
