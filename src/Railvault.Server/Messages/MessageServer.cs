using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Railvault.Server.Messages;

/// <summary>
/// The message server: every game that connects is greeted with its number. It answers pings and sends its own, and passes on the
/// notices and kicks that the server's own command asks for. It sends no notice of its own accord.
/// </summary>
/// <remarks>
/// Whatever a peer makes it hold is bounded. What waits to be written to one peer is at most <see cref="MostWaitingFrames"/> frames and
/// the <see cref="MostWaitingBytes"/> after which its connection stops taking more; a peer that lets both fill, by not reading, is let go.
/// It holds as many peers as the game server holds connections, and shares them among senders as the game server does
/// (<see cref="ConnectionLimits"/>): a sender holds at most its cap, a peer that says nothing for as long as a client may stay silent
/// once it connects is let go, and once every place is taken a newcomer takes the place of a peer of the sender that holds the most,
/// as long as that sender holds more than the newcomer's own. That peer is the sender's oldest that has not proved a player, or failing
/// one its oldest player; a peer in its first moments, which it needs to prove its player, makes way only when its sender holds nothing
/// else. A sender at its cap makes room from its own strangers alone. A peer that has not proved
/// a player yet is a stranger, which a game is only until it has sent the proof that its login handed out (<see cref="LoginName"/>). A
/// player holds one place, taken by the latest peer to prove it, so that no address holds places for players that it is not.
/// </remarks>
public sealed class MessageServer : IDisposable
{
    /// <summary>The port of a server started on its own; one inside the game takes a free one.</summary>
    public const int DefaultPort = 10021;

    /// <summary>Frames that wait to be written to one peer.</summary>
    internal const int MostWaitingFrames = 64;

    /// <summary>Bytes that wait in one peer's connection before its writer waits for the peer to read.</summary>
    internal const int MostWaitingBytes = 64 * 1024;

    /// <summary>The frame in which a game proves its player: "id" the player's id, "pw" the proof that the player's login handed out.</summary>
    public const string LoginName = "MsgLogin";

    private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(1);

    /// <summary>How long a peer that is let go may take to read what was last written to it.</summary>
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private readonly WebApplication host;
    private readonly ControlFile control;
    private readonly PlayerNumbers numbers;
    private readonly Func<string, long?> proves;
    private readonly IDisposable? ownProofs;
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private readonly Dictionary<int, Peer> peers = [];
    private readonly Dictionary<string, List<Peer>> bySender = [];
    private readonly ConnectionLimits limits;

    private MessageServer(
        Socket listener,
        ControlFile control,
        PlayerNumbers numbers,
        Func<string, long?> proves,
        IDisposable? ownProofs,
        ConnectionLimits limits,
        X509Certificate2? certificate
    )
    {
        (this.control, this.numbers, this.proves, this.ownProofs, this.limits) = (control, numbers, proves, ownProofs, limits);
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, LocalServer.GuestLifetime>();
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = Farewell);
        builder.WebHost.UseKestrelCore();
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.CreateBoundListenSocket = _ => listener;
            sockets.MaxWriteBufferSize = MostWaitingBytes;
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // The places keep the total. This cap is a backstop above it for the peers that have made way and are still closing: at
            // the total itself it would refuse the newcomer for whom they make way.
            kestrel.Limits.MaxConcurrentConnections = limits.Total + limits.Total / 8;
            kestrel.Listen(
                listener.LocalEndPoint!,
                listen =>
                {
                    // A peer takes its place before its handshake, so that connections that never finish one hold places as any
                    // other peer does, rather than the server's connections beyond them.
                    listen.Use(next => connection => AdmitAsync(connection, next));
                    if (certificate is not null)
                        listen.UseHttps(certificate);
                    listen.Run(ServeAsync);
                }
            );
        });
        host = builder.Build();
        host.Start();
    }

    public int Port { get; }

    public IReadOnlyCollection<int> Players
    {
        get
        {
            lock (gate)
                return [.. peers.Keys.Order()];
        }
    }

    /// <summary>
    /// Serves on a loopback socket from <see cref="LocalServer.Reserve"/>, and tells the server's command where it is. It checks the
    /// players' proofs by the key of the data folder, as the game server does.
    /// </summary>
    public static MessageServer Start(string dataFolder, Socket port)
    {
        var proofs = new PlayerProofs(PlayerProofs.LoadOrCreateKey(dataFolder), TimeProvider.System);
        return Start(dataFolder, port, proof => proofs.Check(proof), proofs);
    }

    /// <param name="proves">The player that a proof proves; null for none.</param>
    /// <param name="limits">Its places, as many as the game server's connections unless a test gives fewer.</param>
    /// <param name="certificate">What it serves TLS with, as the game server does off plain loopback; null for plain frames.</param>
    /// <param name="numbers">Where its players' numbers come from, the folder's own unless a test takes smaller blocks of them.</param>
    internal static MessageServer Start(
        string dataFolder,
        Socket port,
        Func<string, long?> proves,
        IDisposable? ownProofs = null,
        ConnectionLimits? limits = null,
        X509Certificate2? certificate = null,
        PlayerNumbers? numbers = null
    )
    {
        var at = (IPEndPoint)port.LocalEndPoint!;
        // A server that listens on every address is reached from this computer on loopback.
        var host = at.Address.Equals(IPAddress.Any) || at.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Loopback : at.Address;
        var control = ControlFile.Write(
            dataFolder,
            at.Port,
            host.IsIPv4MappedToIPv6 ? host.MapToIPv4().ToString() : host.ToString(),
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) ?? ""
        );
        return new MessageServer(
            port,
            control,
            numbers ?? new PlayerNumbers(dataFolder),
            proves,
            ownProofs,
            limits ?? ConnectionLimits.Default,
            certificate
        );
    }

    public void Dispose()
    {
        stopping.Cancel();
        Task.Run(async () =>
            {
                await host.StopAsync();
                await host.DisposeAsync();
            })
            .Wait();
        control.Forget();
        ownProofs?.Dispose();
    }

    /// <summary>Sends a notice, or a kick, to one player or, with no number, to all; gives the numbers of those it reached.</summary>
    public int[] Pass(MessageFrame message, int? to)
    {
        Peer[] reached;
        lock (gate)
            reached = [.. peers.Values.Where(peer => to is null || peer.Number == to)];
        foreach (var peer in reached)
            peer.Post(message);
        return [.. reached.Select(peer => peer.Number).Order()];
    }

    private async Task AdmitAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        if (connection.RemoteEndPoint is not IPEndPoint || Admit(connection) is not { } peer)
        {
            connection.Abort();
            return;
        }
        connection.Items[typeof(Peer)] = peer;
        try
        {
            await next(connection);
        }
        finally
        {
            // A handshake that fails never reaches the peer's own service, which would otherwise give its place up.
            Leave(peer);
            peer.End();
        }
    }

    private async Task ServeAsync(ConnectionContext connection)
    {
        if (connection.Items[typeof(Peer)] is not Peer peer)
            return;
        var writing = peer.WriteAllAsync();
        var pinging = PingAsync(peer);
        peer.Post(MessageFrame.Of("MsgWelcome", ("key", peer.Number)));
        try
        {
            await using var input = connection.Transport.Input.AsStream(leaveOpen: true);
            // A peer that says nothing once it connects is let go as the game server lets such a client go.
            MessageFrame? frame;
            using (var patience = CancellationTokenSource.CreateLinkedTokenSource(peer.Cancel))
            {
                patience.CancelAfter(limits.RequestHead);
                frame = await MessageFrame.ReadAsync(input, patience.Token);
            }
            while (frame is not null && await AnswerAsync(peer, frame))
                frame = await MessageFrame.ReadAsync(input, peer.Cancel);
        }
        catch (Exception exception)
            when (exception
                    is InvalidDataException
                        or IOException
                        or SocketException
                        or OperationCanceledException
                        or ConnectionResetException
            )
        {
            // A peer that breaks the format, or goes, is let go; the others are not disturbed.
        }
        finally
        {
            Leave(peer);
            peer.End();
            await pinging;
            // A peer that did not take what was left for it is cut off: a connection closed in the usual way would wait for it to.
            if (!await writing)
                connection.Abort();
        }
    }

    /// <summary>A place for a new peer, as a stranger, made if need be; null when there is none for its sender.</summary>
    private Peer? Admit(ConnectionContext connection)
    {
        var sender = Sender.Of(((IPEndPoint)connection.RemoteEndPoint!).Address);
        Peer? makesWay;
        Peer peer;
        lock (gate)
        {
            var own = bySender.GetValueOrDefault(sender) ?? [];
            // A sender at its cap makes room from its own strangers alone, so that its games can come after its silent peers.
            if (own.Count >= limits.PerSender)
                makesWay = own.Where(peer => peer.Player is null).OrderBy(IsInItsFirstMoments).FirstOrDefault();
            else
                makesWay = peers.Count >= limits.Total ? OfTheMost(own.Count) : null;
            if ((own.Count >= limits.PerSender || peers.Count >= limits.Total) && makesWay is null)
                return null;
            if (makesWay is not null)
                Remove(makesWay);
            peer = new Peer(FreeNumber(), sender, connection, Leave, stopping.Token);
            peers[peer.Number] = peer;
            if (!bySender.TryAdd(sender, [peer]))
                own.Add(peer);
        }
        makesWay?.Drop();
        return peer;
    }

    /// <summary>
    /// The next number that no peer here holds: once the numbering has begun again, the oldest players may still hold the ones it comes
    /// to. Only under the lock.
    /// </summary>
    private int FreeNumber()
    {
        var number = numbers.Next();
        while (peers.ContainsKey(number))
            number = numbers.Next();
        return number;
    }

    /// <summary>
    /// The peer that makes way for a newcomer whose sender holds <paramref name="than"/>: of the sender that holds the most, more than
    /// that, its oldest stranger past its first moments, else its oldest player, else its oldest stranger. Only under the lock.
    /// </summary>
    private Peer? OfTheMost(int than)
    {
        var most = bySender.Values.Where(held => held.Count > than).MaxBy(held => held.Count);
        // Each sender's peers stand in the order in which they came, which the sort keeps within each rank.
        return most
            ?.OrderBy(peer =>
                peer.Player is not null ? 1
                : IsInItsFirstMoments(peer) ? 2
                : 0
            )
            .First();
    }

    private bool IsInItsFirstMoments(Peer peer) => Stopwatch.GetElapsedTime(peer.Since) < limits.RequestHead;

    /// <summary>Only under the lock; a peer that is gone already changes nothing.</summary>
    private void Remove(Peer peer)
    {
        if (!peers.Remove(peer.Number))
            return;
        var own = bySender[peer.Sender];
        own.Remove(peer);
        // A sender that holds nothing is forgotten, so that what is kept is only as large as what is open.
        if (own.Count == 0)
            bySender.Remove(peer.Sender);
    }

    /// <summary>
    /// Makes <paramref name="peer"/>, once it has sent <paramref name="proof"/>, the player that the proof proves, in the place that it
    /// holds already; a peer that held that player's place before gives it up. A text that proves nobody, such as a proof that has
    /// lapsed, leaves the peer as it was, so that a game whose login is out of date still hears the notices and kicks.
    /// </summary>
    private void Prove(Peer peer, string proof)
    {
        if (proves(proof) is not { } player)
            return;
        Peer? before;
        lock (gate)
        {
            if (peer.Player == player || !peers.ContainsKey(peer.Number))
                return;
            before = peers.Values.FirstOrDefault(other => other.Player == player);
            if (before is not null)
                Remove(before);
            peer.Player = player;
        }
        before?.Drop();
    }

    private void Leave(Peer peer)
    {
        lock (gate)
            Remove(peer);
    }

    /// <summary>False when the connection is to end.</summary>
    private async Task<bool> AnswerAsync(Peer peer, MessageFrame frame)
    {
        if (frame.Name == ControlFile.FrameName)
        {
            // The server's own command is no player, and hears none of what it sends.
            Leave(peer);
            peer.Post(control.Obey(frame, this));
            return false;
        }
        switch (frame.Name)
        {
            case LoginName:
                Prove(peer, frame.Text("pw"));
                return true;
            case "MsgPing":
                // A peer's own frames wait for room rather than let it go: it is read no faster than it reads.
                return await peer.ReplyAsync(MessageFrame.Of("MsgPing", ("return_", frame.Text("return_"))));
            default:
                // Even an empty notice would stop the player with a message to close, and there is none to tell.
                return true;
        }
    }

    private static async Task PingAsync(Peer peer)
    {
        using var timer = new PeriodicTimer(PingEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(peer.Cancel))
                peer.Post(MessageFrame.Of("MsgPing", ("return_", "")));
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>One connected game, or a peer that has yet to show itself one. Its frames leave in order from one writer.</summary>
    private sealed class Peer
    {
        private readonly ConnectionContext connection;
        private readonly CancellationTokenSource ending;
        private readonly CancellationTokenSource farewell = new();
        private volatile bool isEnded;
        private readonly Channel<MessageFrame> waiting = Channel.CreateBounded<MessageFrame>(
            new BoundedChannelOptions(MostWaitingFrames) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait }
        );

        private readonly Action<Peer> leave;

        /// <param name="leave">Takes it out of the server's peers.</param>
        public Peer(int number, string sender, ConnectionContext connection, Action<Peer> leave, CancellationToken stopping)
        {
            (Number, Sender, this.connection, this.leave) = (number, sender, connection, leave);
            ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        }

        public int Number { get; }
        public string Sender { get; }
        public long Since { get; } = Stopwatch.GetTimestamp();

        /// <summary>The player that it has proved, as every game does once its login has ended; only under the server's lock.</summary>
        public long? Player { get; set; }

        public CancellationToken Cancel => ending.Token;

        /// <summary>Queues <paramref name="frame"/>; a peer that has let too many wait is let go instead.</summary>
        public void Post(MessageFrame frame)
        {
            if (!waiting.Writer.TryWrite(frame) && !isEnded)
                Drop();
        }

        /// <summary>Queues an answer to what it sent, once there is room; false once it is let go.</summary>
        public async Task<bool> ReplyAsync(MessageFrame frame)
        {
            try
            {
                await waiting.Writer.WriteAsync(frame, Cancel);
                return true;
            }
            catch (Exception exception) when (exception is OperationCanceledException or ChannelClosedException)
            {
                return false;
            }
        }

        /// <summary>Lets it go at once, with whatever waits for it.</summary>
        public void Drop()
        {
            leave(this);
            End();
            farewell.Cancel();
            connection.Abort(new ConnectionAbortedException("The peer was let go."));
        }

        /// <summary>Stops its reads and pings; what waits is still written, for a moment, before the connection closes.</summary>
        public void End()
        {
            isEnded = true;
            waiting.Writer.TryComplete();
            ending.Cancel();
            farewell.CancelAfter(Farewell);
        }

        /// <summary>Writes what is queued until it is let go; true when all of it was handed to the connection.</summary>
        public async Task<bool> WriteAllAsync()
        {
            var output = connection.Transport.Output;
            try
            {
                while (await waiting.Reader.WaitToReadAsync(CancellationToken.None))
                {
                    while (waiting.Reader.TryRead(out var frame))
                        output.Write(frame.ToBytes());
                    // Once the peer is let go, what is left to write has a moment to leave, and no more.
                    var flushed = await output.FlushAsync(farewell.Token);
                    if (flushed.IsCompleted || flushed.IsCanceled)
                        return false;
                }
                return true;
            }
            catch (Exception exception)
                when (exception is OperationCanceledException or IOException or InvalidOperationException or ConnectionResetException)
            {
                // The reader sees the same end and lets the peer go.
                waiting.Writer.TryComplete();
                return false;
            }
        }
    }
}
