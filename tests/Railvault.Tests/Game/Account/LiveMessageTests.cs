using System.Diagnostics;
using Railvault.Server.Messages;

namespace Railvault.Tests.Account;

public sealed class LiveMessageTests
{
    [Fact]
    public void A_notice_from_the_servers_command_is_shown_and_a_kick_starts_the_game_afresh_through_the_loader()
    {
        using var game = TestGame.AtMainMenu();
        Pump(game, () => game.Logged("Welcome!").Count == 1);
        Assert.Null(game.TipText);
        PingLoadManager.AddPanel("MsgPing");
        Assert.Null(PanelManager.FindUISprict<PingLoadManager>());
        PingLoadManager.AddPanel("MsgKick");
        Assert.NotNull(PanelManager.FindUISprict<PingLoadManager>());

        // The next message takes the wait panel away.
        Assert.Equal(0, Command(game, "notice", "Mind the gap"));
        Pump(game, () => game.TipText is not null);
        Assert.Null(PanelManager.FindUISprict<PingLoadManager>());
        game.ExpectTip("公告 \n Mind the gap");

        // The kick waits for its message to be read.
        var scene = App.Scene.Name;
        Assert.Equal(0, Command(game, "kick"));
        Pump(game, () => game.TipText is not null);
        game.Advance(3);
        Assert.Equal(scene, App.Scene.Name);
        game.ExpectTip(GameMain.KickText);
        Pump(game, () => App.Scene.Name == Loading.LoaderScene);
        var percent = App.Scene.FindActive("Text1")!.Get<Label>()!;
        game.Advance(0.6f);
        Assert.Matches(@"^\d{1,3}%$", percent.Text);
        Pump(game, () => game.App.ExitRequest == ExitRequest.Restart);
        Assert.Equal("点击继续", percent.Text);
    }

    private static int Command(TestGame game, params string[] args) =>
        MessageCommand.Run([.. args, "--data", game.DataFolder], TextWriter.Null, TextWriter.Null);

    private static void Pump(TestGame game, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "The message did not arrive.");
            game.Step();
            Thread.Sleep(1);
        }
    }
}
