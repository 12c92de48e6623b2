using System.Net;
using System.Net.Sockets;
using Railvault.Server;

namespace Railvault.Tests.Support;

/// <summary>
/// Loopback ports for a server that is down for a while and then comes back on the same port. A port let go is free for anyone, and
/// on a machine where many tests connect at once the system may hand it to another test's connection in the meantime.
/// </summary>
internal static class Ports
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>A port that refuses every connection, as a server that is not up does, and that nobody else can take meanwhile.</summary>
    public static Socket Closed()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    public static int Of(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary><paramref name="closed"/> opened for a server to take, as <see cref="LocalServer.Reserve"/> opens a port.</summary>
    public static Socket Opened(Socket closed)
    {
        closed.Listen();
        return closed;
    }

    /// <summary>
    /// <paramref name="port"/> reserved again once it is free: a connection of another test that was given it as its own end lets it
    /// go when it closes.
    /// </summary>
    public static Socket Again(int port)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return LocalServer.Reserve(port);
            }
            catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse && patience.Elapsed < Patience)
            {
                Thread.Sleep(100);
            }
        }
    }
}
