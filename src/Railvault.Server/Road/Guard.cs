using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace Railvault.Server.Road;

/// <summary>How many requests one sender may make: a burst, refilled at a rate. The one state of the server kept in memory.</summary>
internal sealed record RequestLimits(int Burst, int PerSecond)
{
    /// <summary>Generous for the games of one household behind one address; a flood is cut off.</summary>
    public static readonly RequestLimits Default = new(600, 200);

    /// <summary>A burst of three seconds' requests, as the usual limit allows.</summary>
    public static RequestLimits PerSender(int perSecond)
    {
        var rate = Math.Min(perSecond, int.MaxValue / 3);
        return new(3 * rate, rate);
    }
}

/// <summary>
/// Checks every request before any route sees it: the Host header must name this server, an Origin must be its own (so that no web page
/// can post to it), and no sender may flood it. What it refuses it answers with an HTTP status and the shared refusal code.
/// </summary>
internal sealed class Guard
{
    private readonly HashSet<string> hosts;
    private readonly HashSet<string> origins;
    private readonly SenderBuckets limiter;

    /// <param name="addresses">The server's own addresses, each with its scheme and port.</param>
    public Guard(IEnumerable<Uri> addresses, RequestLimits limits)
    {
        var own = addresses.SelectMany(Aliases).ToList();
        hosts = [.. own.SelectMany(address => address.IsDefaultPort ? [address.Authority, address.Host] : new[] { address.Authority })];
        origins = [.. own.Select(address => address.GetLeftPart(UriPartial.Authority))];
        limiter = new SenderBuckets(limits);
    }

    public async Task Check(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!hosts.Contains(request.Host.Value ?? ""))
            await Refuse(context, StatusCodes.Status421MisdirectedRequest, Codes.ForeignHost);
        else if (request.Headers.Origin.Count > 0 && !IsOwnOrigin(request.Headers.Origin))
            await Refuse(context, StatusCodes.Status403Forbidden, Codes.ForeignOrigin);
        else if (limiter.TryTake(context.Connection.RemoteIpAddress?.ToString() ?? ""))
            await next(context);
        else
            await Refuse(context, StatusCodes.Status429TooManyRequests, Codes.TooManyRequests);
    }

    // Every Origin that the request names must be the same one, and this server's: a later one may be the one that a browser heeds.
    private bool IsOwnOrigin(Microsoft.Extensions.Primitives.StringValues given) =>
        given[0] is { } first && origins.Contains(first) && given.All(origin => origin == first);

    public static Task Refuse(HttpContext context, int status, int code)
    {
        context.Response.StatusCode = status;
        return Form.Write(context.Response, "application/json; charset=utf-8", Envelope.Utf8(new { code, msg = "refused" }));
    }

    // A loopback server is reached by any of this machine's names for itself.
    private static IEnumerable<Uri> Aliases(Uri address)
    {
        yield return address;
        if (!IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) || !IPAddress.IsLoopback(ip))
            yield break;
        foreach (var alias in (string[])["localhost", "127.0.0.1", "[::1]"])
            yield return new UriBuilder(address) { Host = alias }.Uri;
    }
}

/// <summary>
/// A bucket of requests for each sender, refilled as time passes. A request takes the lock of its own sender's bucket alone, so that
/// senders never wait for one another.
/// </summary>
internal sealed class SenderBuckets(RequestLimits limits)
{
    /// <summary>How often buckets that have filled up again are forgotten, since a full bucket is what a new sender gets.</summary>
    private static readonly long SweepTicks = Stopwatch.Frequency * 60;

    private readonly ConcurrentDictionary<string, Bucket> buckets = new();
    private long nextSweep = Stopwatch.GetTimestamp() + SweepTicks;

    /// <summary>Whether <paramref name="sender"/> may make one more request now; if so, it is counted.</summary>
    public bool TryTake(string sender)
    {
        var now = Stopwatch.GetTimestamp();
        if (now >= Volatile.Read(ref nextSweep) && Interlocked.Exchange(ref nextSweep, now + SweepTicks) <= now)
            Sweep(now);
        while (true)
        {
            var bucket = buckets.GetOrAdd(sender, static (_, limits) => new Bucket(limits.Burst), limits);
            lock (bucket.Gate)
            {
                // A sweep may have forgotten it between the look-up and the lock: take from the one that stands.
                if (bucket.IsForgotten)
                    continue;
                bucket.Refill(now, limits);
                if (bucket.Tokens < 1)
                    return false;
                bucket.Tokens--;
                return true;
            }
        }
    }

    private void Sweep(long now)
    {
        foreach (var (sender, bucket) in buckets)
            lock (bucket.Gate)
            {
                bucket.Refill(now, limits);
                if (bucket.Tokens >= limits.Burst)
                {
                    bucket.IsForgotten = true;
                    buckets.TryRemove(new KeyValuePair<string, Bucket>(sender, bucket));
                }
            }
    }

    private sealed class Bucket(int tokens)
    {
        public readonly Lock Gate = new();
        private long filled = Stopwatch.GetTimestamp();

        public double Tokens { get; set; } = tokens;
        public bool IsForgotten { get; set; }

        public void Refill(long now, RequestLimits limits)
        {
            Tokens = Math.Min(limits.Burst, Tokens + (double)(now - filled) * limits.PerSecond / Stopwatch.Frequency);
            filled = now;
        }
    }
}
