/*
 * Checks what passes between the running game and a message server over sockets. Two tests send
 * notices and a kick with MessageCommand, which finds the server's players through the game's data
 * folder. The other two put a plain loopback listener in the server's place, to cut a message
 * short or to read what the client sends first. Nothing arrives unless the game is stepped, so
 * PumpMessages runs it until a condition holds, and the tests with the real server wait for its
 * welcome before they do anything else.
 */
using System.Net;
using System.Net.Sockets;
using Railvault.Account;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Server.Messages;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

public sealed class LiveMessageTests
{
    [Fact]
    public void A_notice_from_the_servers_command_is_shown_and_a_kick_starts_the_game_afresh_through_the_loader()
    {
        using var game = TestGame.AtMainMenu();
        game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
        Assert.Null(game.TipText);
        // Whether the wait panel opens depends on the message named: a ping must not raise it,
        // while a kick does.
        PingLoadManager.AddPanel("MsgPing");
        Assert.Null(PanelManager.FindUISprict<PingLoadManager>());
        PingLoadManager.AddPanel("MsgKick");
        Assert.NotNull(PanelManager.FindUISprict<PingLoadManager>());

        // The next message takes the wait panel away.
        Assert.Equal(0, Command(game, "notice", "Mind the gap"));
        game.PumpMessages(() => game.TipText is not null);
        Assert.Null(PanelManager.FindUISprict<PingLoadManager>());
        game.ExpectTip("公告 \n Mind the gap");

        // The kick waits for its message to be read.
        var scene = App.Scene.Name;
        Assert.Equal(0, Command(game, "kick"));
        game.PumpMessages(() => game.TipText is not null);
        game.Advance(3);
        Assert.Equal(scene, App.Scene.Name);
        game.ExpectTip(GameMain.KickText);
        game.AdvanceUntil(() => App.Scene.Name == Loading.LoaderScene);
        var percent = App.Scene.FindActive("Text1")!.Get<Label>()!;
        game.Advance(0.6f);
        Assert.Matches(@"^\d{1,3}%$", percent.Text);
        // The loader ends by asking for a restart; the test stops at the request and does not
        // carry it out.
        game.AdvanceUntil(() => game.App.ExitRequest == ExitRequest.Restart);
        Assert.Equal("点击继续", percent.Text);
    }

    [Fact]
    public void The_settings_show_the_number_that_the_servers_notice_takes_after_to()
    {
        using var game = TestGame.AtMainMenu();
        game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        game.Step(2);
        var shown = Assert.Single(game.ShownTexts(), text => text.StartsWith("On this server: no. ", StringComparison.Ordinal));
        // What follows the prefix is used as it stands, first to find the player in the command's
        // own list and then as the recipient, so the number on screen has to be the one that the
        // command understands.
        var number = shown["On this server: no. ".Length..];
        var players = new StringWriter();
        MessageCommand.Run(["players", "--data", game.DataFolder], players, TextWriter.Null);
        Assert.Contains(number, players.ToString(), StringComparison.Ordinal);

        Assert.Equal(0, Command(game, "notice", "--to", number, "For you alone"));
        game.PumpMessages(() => game.TipText is not null);
        game.ExpectTip("公告 \n For you alone");
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void A_server_that_goes_mid_frame_is_offered_again_and_a_reconnect_that_fails_is_offered_once_more()
    {
        using var game = TestGame.AtMainMenu(offline: true, waitsForRequests: false);
        game.AdvanceUntil(() => App.Scene.FindAll<GameMain>() is [{ isrun: true }]);
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from LocalEndPoint for the
        // connection.
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        NetManager.client.pinginterval = 0.3f;
        NetManager.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, null);
        // Accept blocks, so the connection has to be started before it.
        using (var peer = listener.Accept())
        {
            game.PumpMessages(() => NetManager.client.IsConnected);
            // The nine bytes are the start of a longer frame. Leaving the block closes the socket,
            // so the client meets the end of the stream in the middle of a message.
            peer.Send(MsgBase.Frame(new MsgGameNotice { Notice = "cut short" })![..9]);
        }
        var frame = Time.Frame;
        game.PumpMessages(() => PanelManager.FindUISprict<Relink>() is not null);
        // Counts steps and not real time: more than 0.6 seconds' worth must have been played
        // before the offer appears.
        Assert.True(Time.Frame > frame + 0.6 * Time.StepsPerSecond, "The game played on while it waited.");
        Assert.Single(game.Logged("无法连接到服务器"));
        Assert.Null(game.TipText);

        // Nobody listens there any more.
        listener.Dispose();
        game.Press("RelinkButton");
        game.PumpMessages(() => game.Logged("Socket Connect fail").Count == 1);
        game.PumpMessages(() => PanelManager.FindUISprict<Relink>() is not null);
        game.Press("CloseButton");
        game.Advance(2);
        // Two seconds after the offer was closed it must not have come back by itself.
        Assert.Null(PanelManager.FindUISprict<Relink>());
    }

    [Fact]
    public void Each_connection_to_the_message_server_is_sent_the_proof_of_the_player_as_soon_as_it_is_made()
    {
        using var game = TestGame.AtMainMenu();
        game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
        var (id, proof) = game.Do(() => (Nimbro._userid, Nimbro.access_token));
        // With an empty proof the comparison below could pass without showing anything.
        Assert.NotEqual("", proof);
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        // The second round shows that the proof goes out again on a new connection, not just on
        // the first.
        for (var connection = 0; connection < 2; connection++)
        {
            game.Do(NetManager.Close);
            game.PumpMessages(() => !NetManager.client.IsConnected);
            // Accepting without blocking leaves this thread free to step the game, which has to
            // run for the connection to be made.
            var accepted = listener.AcceptAsync();
            game.Do(() => NetManager.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndPoint!).Port, null));
            game.PumpMessages(() => accepted.IsCompleted);
            using var peer = Accepted(accepted);
            game.PumpMessages(() => peer.Available > 0);
            var login = Next(peer);
            Assert.Equal((MessageServer.LoginName, $"{id}", proof), (login.Name, login.Text("id"), login.Text("pw")));
        }
    }

    /// <summary>
    /// The caller has already waited for the task to complete, so this does not block; a failed
    /// accept throws its own exception here.
    /// </summary>
    private static Socket Accepted(Task<Socket> accepted) => accepted.GetAwaiter().GetResult();

    private static MessageFrame Next(Socket peer) => Frames.Next(peer);

    /// <summary>
    /// Returns the command's exit code, 0 for success. The data folder ties the command to this
    /// game's server, and its output is dropped.
    /// </summary>
    private static int Command(TestGame game, params string[] args) =>
        MessageCommand.Run([.. args, "--data", game.DataFolder], TextWriter.Null, TextWriter.Null);
}
