using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Railvault.Server.Road;

/// <summary>
/// Every connection that the game server holds, by its sender, and whether a request is under way on it. A sender past its cap is
/// closed at once, and so is a connection that says nothing for <see cref="ConnectionLimits.RequestHead"/> after it connects: the
/// server's own limits would give it as long as an idle kept-alive one. When the server holds its total, a newcomer takes the place of
/// the connection idle longest of the sender that holds the most, as long as that sender holds more than the newcomer's own; a sender
/// that holds as many as anyone waits for a place like the rest.
/// </summary>
internal sealed class ConnectionRoster(ConnectionLimits limits)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Held>> bySender = [];
    private int count;

    /// <summary>Puts the roster before whatever else <paramref name="listen"/> does with a connection.</summary>
    public void Apply(ListenOptions listen) => listen.Use(Admit);

    /// <summary>Marks the request's connection busy while the request is under way, so that it does not make way in the middle of it.</summary>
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
            makesWay = count >= limits.Total ? IdleOfTheMost(ownCount) : null;
            if (count >= limits.Total && makesWay is null)
                return null;
            if (makesWay is not null)
                Remove(makesWay);
            if (own is null)
                bySender[sender] = own = [];
            own.Add(held);
            count++;
        }
        makesWay?.Connection.Abort(new ConnectionAbortedException("The server is full, and this connection's sender holds the most."));
        return held;
    }

    /// <summary>
    /// The connection idle longest of the sender that holds the most connections, more than <paramref name="than"/>, and has one idle;
    /// only under the lock.
    /// </summary>
    private Held? IdleOfTheMost(int than)
    {
        foreach (var (_, held) in bySender.Where(sender => sender.Value.Count > than).OrderByDescending(sender => sender.Value.Count))
        {
            if (held.Where(connection => connection.IsIdle).MinBy(connection => connection.IdleSince) is { } idle)
                return idle;
        }
        return null;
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
        private long idleSince = Stopwatch.GetTimestamp();

        public string Sender { get; } = sender;
        public ConnectionContext Connection { get; } = connection;

        /// <summary>Whether it has made way, or ended; only under the roster's lock.</summary>
        public bool IsGone { get; set; }

        /// <summary>No request is under way on it: it waits for its first, or for the next.</summary>
        public bool IsIdle => Volatile.Read(ref requests) == 0;

        public long IdleSince => Volatile.Read(ref idleSince);

        public void Begin() => Interlocked.Increment(ref requests);

        public void End()
        {
            Volatile.Write(ref idleSince, Stopwatch.GetTimestamp());
            Interlocked.Decrement(ref requests);
        }
    }
}
