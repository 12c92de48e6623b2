using System.Net;
using System.Net.Sockets;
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
/// nothing. Past a sender's cap a new connection is closed as soon as it is accepted, which costs the server nothing that it keeps.
/// Past the total a newcomer still gets in while another sender holds more than the newcomer's own: a connection of the sender that
/// holds the most makes way, idle or not (<see cref="ConnectionRoster"/>), so that a few senders that fill the server shut nobody out.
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
        // The roster keeps the total. The server's own cap is a backstop above it, for the connections that have made way and are
        // still closing: at the total itself it would refuse the newcomer for whom they make way.
        limits.MaxConcurrentConnections = Total + Total / 8;
        // No route of the server upgrades a connection.
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = KeepAlive;
        limits.RequestHeadersTimeout = RequestHead;
        limits.MinRequestBodyDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
        limits.MinResponseDataRate = new MinDataRate(LeastBytesPerSecond, RateGrace);
    }
}
