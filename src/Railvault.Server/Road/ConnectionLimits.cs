using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Railvault.Server.Road;

/// <summary>Who a request or a connection comes from, for the limits that count by sender.</summary>
internal static class Sender
{
    /// <summary>
    /// An IPv4 address as it stands, and an IPv6 address by its first 64 bits, the least that one subscriber is given: anyone holds as
    /// many addresses within that as they wish.
    /// </summary>
    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();
        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[8..].Clear();
        return new IPAddress(bytes).ToString() + "/64";
    }
}

/// <summary>
/// How many connections the game server holds at once, in all and from one sender, and how long it waits for a client that says
/// nothing. Past a cap a new connection is closed as soon as it is accepted, which costs the server nothing that it keeps.
/// </summary>
/// <param name="Total">Connections at once, in all: well within the descriptors that one process may open.</param>
/// <param name="PerSender">Connections at once from one sender (<see cref="Sender.Of"/>): a household's games, or a test's parallel calls.</param>
/// <param name="KeepAlive">How long a kept-alive connection may stay idle between two requests.</param>
/// <param name="RequestHead">How long a client has to send its first bytes once it connects, and a request's head once it begins one.</param>
internal sealed record ConnectionLimits(int Total, int PerSender, TimeSpan KeepAlive, TimeSpan RequestHead)
{
    /// <remarks>
    /// A kept-alive connection outlives the minute for which the games' HTTP clients keep an idle one, so that the server never closes
    /// one just as a game sends on it.
    /// </remarks>
    public static readonly ConnectionLimits Default = new(4096, 256, TimeSpan.FromSeconds(75), TimeSpan.FromSeconds(10));

    /// <summary>The slowest that a body may come in, or an answer be taken, after a grace of a few seconds.</summary>
    private const double LeastBytesPerSecond = 240;

    private static readonly TimeSpan RateGrace = TimeSpan.FromSeconds(5);

    public void Apply(KestrelServerLimits limits)
    {
        limits.MaxConcurrentConnections = Total;
        // No route of the server upgrades a connection.
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = KeepAlive;
        limits.RequestHeadersTimeout = RequestHead;
        limits.MinRequestBodyDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
        limits.MinResponseDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
    }

    /// <summary>Puts the cap of each sender before whatever else <paramref name="listen"/> does with a connection.</summary>
    public void Apply(ListenOptions listen) => listen.Use(new SenderCap(PerSender, RequestHead).Admit);
}

/// <summary>
/// Counts each sender's connections, and closes at once one that would pass the cap, and one that says nothing for
/// <paramref name="firstBytes"/> after it connects: the server's own limits would give it as long as an idle kept-alive one.
/// </summary>
internal sealed class SenderCap(int most, TimeSpan firstBytes)
{
    private readonly ConcurrentDictionary<string, int> open = new();

    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var sender = Sender.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
            if (open.AddOrUpdate(sender, 1, (_, count) => count + 1) > most)
            {
                Leave(sender);
                connection.Abort(new ConnectionAbortedException("Too many connections from one sender."));
                return;
            }
            try
            {
                if (await HasSpoken(connection))
                    await next(connection);
                else
                    connection.Abort(new ConnectionAbortedException("The client said nothing."));
            }
            finally
            {
                Leave(sender);
            }
        };

    // Looks at what came without taking it, so that the server reads it as it stands.
    private async Task<bool> HasSpoken(ConnectionContext connection)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        patience.CancelAfter(firstBytes);
        try
        {
            var read = await connection.Transport.Input.ReadAsync(patience.Token);
            connection.Transport.Input.AdvanceTo(read.Buffer.Start);
            return !read.Buffer.IsEmpty;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void Leave(string sender)
    {
        // A sender's count that falls to nothing is forgotten, so that what is kept is only as large as what is open.
        if (open.AddOrUpdate(sender, 0, (_, count) => count - 1) == 0)
            open.TryRemove(new KeyValuePair<string, int>(sender, 0));
    }
}
