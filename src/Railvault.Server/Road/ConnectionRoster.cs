using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Railvault.Server.Road;

/// <summary>
/// Every connection that the game server holds, by its sender, and whether a request is under way on it. A sender past its cap is
/// closed at once, and so is a connection that says nothing for <see cref="ConnectionLimits.RequestHead"/> after it connects: the
/// server's own limits would give it as long as an idle kept-alive one. When the server holds its total, the sender that holds the
/// most makes way for a newcomer, as long as it holds more than the newcomer's own: its connection idle longest, or, with none idle,
/// the one whose request has been under way longest, since a request that the body of trickles in keeps a place as long as an idle
/// connection would. A sender that holds as many as anyone waits for a place like the rest.
/// </summary>
internal sealed class ConnectionRoster(ConnectionLimits limits)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Held>> bySender = [];
    private int count;

    /// <summary>
    /// Puts the roster before whatever else <paramref name="listen"/> does with a connection, TLS with <paramref name="certificate"/>
    /// if one is given, and then its watch over the bytes of each request.
    /// </summary>
    public void Apply(ListenOptions listen, X509Certificate2? certificate)
    {
        listen.Use(Admit);
        if (certificate is not null)
            listen.UseHttps(certificate);
        listen.Use(next => connection => next(Watched(connection)));
    }

    // Once TLS has done its part, so that what is watched is the requests themselves.
    private static ConnectionContext Watched(ConnectionContext connection)
    {
        if (connection.Items.TryGetValue(typeof(Held), out var item) && item is Held held)
            connection.Transport = new WatchedPipe(connection.Transport, held);
        return connection;
    }

    /// <summary>Marks the request's connection busy while the request is under way, so that its sender's idle ones make way first.</summary>
    public async Task Track(HttpContext context, RequestDelegate next)
    {
        var held =
            context.Features.Get<IConnectionItemsFeature>()?.Items is { } items && items.TryGetValue(typeof(Held), out var item)
                ? item as Held
                : null;
        held?.Begin();
        try
        {
            await next(context);
        }
        finally
        {
            held?.End();
        }
    }

    private ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var sender = Sender.Of((connection.RemoteEndPoint as IPEndPoint)?.Address);
            if (Take(sender, connection) is not { } held)
            {
                connection.Abort(new ConnectionAbortedException("Too many connections from one sender."));
                return;
            }
            connection.Items[typeof(Held)] = held;
            try
            {
                if (await HasSpoken(connection))
                    await next(connection);
                else
                    connection.Abort(new ConnectionAbortedException("The client said nothing."));
            }
            finally
            {
                Leave(held);
            }
        };

    /// <summary>A place for the connection, made if need be; null when there is none for its sender.</summary>
    private Held? Take(string sender, ConnectionContext connection)
    {
        Held? makesWay;
        var held = new Held(sender, connection);
        lock (gate)
        {
            var own = bySender.GetValueOrDefault(sender);
            var ownCount = own?.Count ?? 0;
            if (ownCount >= limits.PerSender)
                return null;
            makesWay = count >= limits.Total ? OfTheMost(ownCount) : null;
            if (count >= limits.Total && makesWay is null)
                return null;
            if (makesWay is not null)
                Remove(makesWay);
            if (own is null)
                bySender[sender] = own = [];
            own.Add(held);
            count++;
        }
        makesWay?.MakeWay();
        return held;
    }

    /// <summary>
    /// The connection that makes way, of the senders that hold the most connections, more than <paramref name="than"/>: the one idle
    /// longest, or with none idle the one busy longest; only under the lock.
    /// </summary>
    private Held? OfTheMost(int than)
    {
        var most = 0;
        foreach (var own in bySender.Values)
            most = Math.Max(most, own.Count);
        if (most <= than)
            return null;
        Held? idle = null,
            busy = null;
        foreach (var own in bySender.Values.Where(own => own.Count == most))
        foreach (var held in own)
        {
            ref var longest = ref held.IsIdle ? ref idle : ref busy;
            if (longest is null || held.Since < longest.Since)
                longest = held;
        }
        return idle ?? busy;
    }

    private void Leave(Held held)
    {
        lock (gate)
        {
            if (!held.IsGone)
                Remove(held);
        }
    }

    // A sender whose count falls to nothing is forgotten, so that what is kept is only as large as what is open.
    private void Remove(Held held)
    {
        held.IsGone = true;
        var own = bySender[held.Sender];
        own.Remove(held);
        if (own.Count == 0)
            bySender.Remove(held.Sender);
        count--;
    }

    // Looks at what came without taking it, so that the server reads it as it stands.
    private async Task<bool> HasSpoken(ConnectionContext connection)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(connection.ConnectionClosed);
        patience.CancelAfter(limits.RequestHead);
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

    /// <summary>One connection that the roster counts.</summary>
    private sealed class Held(string sender, ConnectionContext connection)
    {
        private int requests;
        private long since = Stopwatch.GetTimestamp();
        private bool hasPart;

        public string Sender { get; } = sender;
        public ConnectionContext Connection { get; } = connection;

        /// <summary>Whether it has made way, or ended; only under the roster's lock.</summary>
        public bool IsGone { get; set; }

        /// <summary>No request is under way on it: it waits for its first, or for the next.</summary>
        public bool IsIdle => Volatile.Read(ref requests) == 0;

        /// <summary>Bytes of a request have come that the server has yet to take as a whole head: a next request has begun.</summary>
        public bool HasPartOfARequest
        {
            get => Volatile.Read(ref hasPart);
            set => Volatile.Write(ref hasPart, value);
        }

        /// <summary>When it last became idle, or busy.</summary>
        public long Since => Volatile.Read(ref since);

        /// <summary>
        /// Ends it for a newcomer. One that waits between requests is closed in order, once what it has written is sent, so that a reply
        /// that it has just written reaches its client whole, where a reset would have the client's kernel throw away what the client
        /// has yet to read. One with a request under way, or begun, is cut: it has no reply on the wire, and a slow one would keep its
        /// socket as long as it pleased.
        /// </summary>
        public void MakeWay()
        {
            if (IsIdle && !HasPartOfARequest && Connection.Features.Get<IConnectionLifetimeNotificationFeature>() is { } lifetime)
                lifetime.RequestClose();
            else
                Connection.Abort(new ConnectionAbortedException("The server is full, and this connection's sender holds the most."));
        }

        public void Begin()
        {
            Volatile.Write(ref since, Stopwatch.GetTimestamp());
            Interlocked.Increment(ref requests);
        }

        public void End()
        {
            Volatile.Write(ref since, Stopwatch.GetTimestamp());
            Interlocked.Decrement(ref requests);
        }
    }

    /// <summary>A connection's pipe whose reading side tells its <see cref="Held"/> whether a request has begun and not been taken.</summary>
    private sealed class WatchedPipe(IDuplexPipe inner, Held held) : IDuplexPipe
    {
        public PipeReader Input { get; } = new WatchedReader(inner.Input, held);
        public PipeWriter Output => inner.Output;
    }

    private sealed class WatchedReader(PipeReader inner, Held held) : PipeReader
    {
        // The end of what was last read: the server has taken everything that came when it advances to it.
        private SequencePosition end;

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            end = result.Buffer.End;
            return true;
        }

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var result = await inner.ReadAsync(cancellationToken);
            end = result.Buffer.End;
            return result;
        }

        public override void AdvanceTo(SequencePosition consumed) => AdvanceTo(consumed, consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            held.HasPartOfARequest = !consumed.Equals(end);
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);
    }
}
