/*
 * Runs whole games against real servers to test how a game finds the message port, and finds it
 * again after the server was late, restarted or moved. Each test brings a game to the main menu
 * through Online, pumps messages until the server's "Welcome!" is in its log, then sends a notice
 * with MessageCommand and expects it as a tip. The command is pointed at a server by its data
 * folder, so game, server and command must share one. The first test uses the class fixture's
 * server; the others start their own in temporary folders, which they delete at the end.
 */
using Railvault.Account;
using Railvault.Server;
using Railvault.Server.Messages;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Account;

/// <summary>Two games on a server that runs on its own, whose message port is not the usual one.</summary>
public sealed class MessagePortTests(StandaloneServer standalone) : IClassFixture<StandaloneServer>
{
    private readonly LocalServer server = standalone.Server;
    private readonly string folder = standalone.Folder;

    [Fact]
    public void Games_given_only_the_servers_address_are_greeted_on_the_port_that_it_names_and_hear_its_notice()
    {
        // On the usual port a game could connect without having been told the port, and the test
        // would prove nothing.
        Assert.NotEqual(MessageServer.DefaultPort, server.MessagePort);
        using var ann = Online();
        // Bob is given the port outright, while Ann has to learn it from the server; both must end
        // up on the same one.
        using var bob = Online(messagePort: server.MessagePort);
        TestGame[] games = [ann, bob];
        foreach (var game in games)
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);

        Assert.Equal(0, MessageCommand.Run(["notice", "Mind the gap", "--data", folder], TextWriter.Null, TextWriter.Null));
        foreach (var game in games)
        {
            game.PumpMessages(() => game.TipText is not null);
            game.ExpectTip("公告 \n Mind the gap");
        }
    }

    [Fact]
    public void A_game_whose_message_server_restarts_dials_it_again_behind_the_lost_connections_popup_closed_or_not()
    {
        var messages = Directory.CreateTempSubdirectory("railvault-messages-").FullName;
        // Only the message server runs here, without the server that hands out settings, so the
        // game is given the port directly.
        var first = MessageServer.Start(messages, LocalServer.Reserve());
        var port = first.Port;
        try
        {
            using var game = Online(messagePort: port);
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
            // Shortened only after the greeting, so that the game notices the lost connection
            // quickly.
            NetManager.client.pinginterval = 0.3f;
            first.Dispose();
            game.PumpMessages(() => PanelManager.FindUISprict<Relink>() is not null);
            // The player closes the popup, and the server is back a moment later.
            game.Press("CloseButton");
            using var second = MessageServer.Start(messages, Ports.Again(port));
            // The log keeps the first greeting, so the second connection shows as a count of 2.
            game.PumpMessages(() => game.Logged("Welcome!").Count == 2);

            Assert.Equal(0, MessageCommand.Run(["notice", "Back on the rails", "--data", messages], TextWriter.Null, TextWriter.Null));
            game.PumpMessages(() => game.TipText is not null);
            game.ExpectTip("公告 \n Back on the rails");
        }
        finally
        {
            // The game and the second server are declared inside the try block, so they are
            // disposed before their folder is deleted.
            Directory.Delete(messages, recursive: true);
        }
    }

    [Fact]
    public void A_game_whose_server_was_not_up_at_its_start_asks_for_the_settings_again_and_dials_the_port_that_they_name()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-late-").FullName;
        var secrets = Secrets.LoadOrCreate(folder);
        // The address has to be known before the server exists, so the port is set aside first and
        // passed on to the late server below.
        using var closed = Ports.Closed();
        var port = Ports.Of(closed);
        try
        {
            using var game = Online(address: $"http://127.0.0.1:{port}", secretsFolder: folder);
            // Waiting for the failure proves that the game's first request went unanswered before
            // the server starts.
            game.PumpMessages(() => game.Logged("OnlineSettings download failed").Count > 0);
            using var late = LocalServer.Start(folder, secrets, TimeProvider.System, Ports.Opened(closed));
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);

            Assert.Equal(0, MessageCommand.Run(["notice", "Better late", "--data", folder], TextWriter.Null, TextWriter.Null));
            game.PumpMessages(() => game.TipText is not null);
            game.ExpectTip("公告 \n Better late");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_game_whose_server_comes_back_with_another_message_port_asks_for_the_settings_again_and_dials_that_one()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-moved-").FullName;
        var secrets = Secrets.LoadOrCreate(folder);
        var first = LocalServer.Start(folder, secrets, TimeProvider.System);
        // Both are noted while the first server still runs: the address is to be used again, the
        // message port to be compared.
        var (address, before) = (first.Address, first.MessagePort);
        try
        {
            using var game = Online(address: address, secretsFolder: folder);
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
            NetManager.client.pinginterval = 0.3f;
            first.Dispose();
            game.PumpMessages(() => PanelManager.FindUISprict<Relink>() is not null);
            // Only the port of the address is taken over; the message port is left to the new
            // server.
            using var back = LocalServer.Start(folder, secrets, TimeProvider.System, Ports.Again(new Uri(address).Port));
            // Had the server got its old message port back, the game could reconnect without
            // asking for the settings again.
            Assert.NotEqual(before, back.MessagePort);
            game.PumpMessages(() => game.Logged("Welcome!").Count == 2);

            Assert.Equal(0, MessageCommand.Run(["notice", "New platform", "--data", folder], TextWriter.Null, TextWriter.Null));
            game.PumpMessages(() => game.TipText is not null);
            game.ExpectTip("公告 \n New platform");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_game_dials_the_moved_message_port_as_soon_as_the_settings_name_it_and_not_one_pause_later()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-moved-").FullName;
        var secrets = Secrets.LoadOrCreate(folder);
        var first = LocalServer.Start(folder, secrets, TimeProvider.System);
        var address = first.Address;
        try
        {
            using var game = Online(address: address, secretsFolder: folder);
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);
            NetManager.client.pinginterval = 0.3f;
            // Counted before the server stops, so that the wait below ends on a failure caused by
            // the stop and not on an earlier one.
            var failed = game.Logged("OnlineSettings download failed").Count;
            first.Dispose();
            game.PumpMessages(() => game.Logged("OnlineSettings download failed").Count > failed);

            // The next try, 5 s on, fails at the old port and fetches the settings that name the new one; the pause after it is 10 s.
            using var back = LocalServer.Start(folder, secrets, TimeProvider.System, Ports.Again(new Uri(address).Port));
            // Nine seconds leave room for the try at 5 s but not for another one 10 s later, so a
            // game that fetched the new port and still sat out the pause would fail here.
            game.PumpMessages(() => game.Logged("Welcome!").Count == 2, seconds: 9);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("localhost"), InlineData("127.0.0.2")]
    public void A_game_that_reaches_its_server_by_an_https_address_hears_its_notices_there_over_tls(string host)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-tls-").FullName;
        var (certificate, file) = TestCertificate.Write(folder);
        int port;
        // The URL must name a port before the server can reserve it, so a probe finds a free one
        // and lets it go at the end of this block; ReserveFor then takes it for the host in the
        // URL.
        using (var probe = LocalServer.Reserve())
            port = ((System.Net.IPEndPoint)probe.LocalEndPoint!).Port;
        // An address of this computer's other than the one that a server on loopback serves, as another computer's would be.
        var url = new Uri($"https://{host}:{port}");
        try
        {
            using var secure = LocalServer.Serve(
                folder,
                Secrets.LoadOrCreate(folder),
                TimeProvider.System,
                url,
                file,
                LocalServer.ReserveFor(url)
            );
            using var game = Online(
                address: url.ToString(),
                secretsFolder: folder,
                trusted: certificate.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256)
            );
            game.PumpMessages(() => game.Logged("Welcome!").Count == 1);

            Assert.Equal(0, MessageCommand.Run(["notice", "Sealed and sent", "--data", folder], TextWriter.Null, TextWriter.Null));
            game.PumpMessages(() => game.TipText is not null);
            game.ExpectTip("公告 \n Sealed and sent");
        }
        finally
        {
            certificate.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="messagePort">As given beside the server's address; without it the game takes the port that the server names.</param>
    /// <param name="address">The server's address, the fixture's unless given, and the folder of its secrets.</param>
    /// <param name="trusted">The hash of a certificate that the game trusts beside the system's.</param>
    private TestGame Online(int? messagePort = null, string? address = null, string? secretsFolder = null, string trusted = "")
    {
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = address ?? server.Address,
                SecretsFile = Path.Combine(secretsFolder ?? folder, Secrets.FileName),
                MessagePort = messagePort,
                TrustedCertificate = trusted,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachMainMenu();
        return game;
    }
}
