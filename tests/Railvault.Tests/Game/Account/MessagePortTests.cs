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
        Assert.NotEqual(MessageServer.DefaultPort, server.MessagePort);
        using var ann = Online();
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

    /// <param name="messagePort">As given beside the server's address; without it the game takes the port that the server names.</param>
    private TestGame Online(int? messagePort = null)
    {
        var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                Offline = false,
                ServerAddress = server.Address,
                SecretsFile = Path.Combine(folder, Secrets.FileName),
                MessagePort = messagePort,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachMainMenu();
        return game;
    }
}
