using System.Net;
using System.Net.Sockets;
using Railvault.Account;
using Railvault.Tests.Support;

namespace Railvault.Tests.Account;

public sealed class NetClientTests
{
    [Fact]
    public void A_secure_dial_to_a_server_that_never_answers_its_handshake_gives_up_so_that_the_game_can_dial_again()
    {
        using var game = new TestGame();
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var client = new NetClient(NetClient.Messages) { IsSecure = true };
            client.Connect("127.0.0.1", ((IPEndPoint)silent.LocalEndpoint).Port, null);
            // Accepted, and never a word of TLS in return.
            using var accepted = silent.AcceptSocket();
            Assert.True(client.IsConnecting);
            // A guard far past any handshake's patience, against a dial that never ends; no measure of time.
            var guard = System.Diagnostics.Stopwatch.StartNew();
            while (client.IsConnecting && guard.Elapsed < TimeSpan.FromSeconds(60))
                Thread.Sleep(100);
            Assert.False(client.IsConnecting);
            Assert.False(client.IsConnected);
        }
        finally
        {
            silent.Stop();
        }
    }
}
