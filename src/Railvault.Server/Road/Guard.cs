using System.Net;
using System.Threading.RateLimiting;

namespace Railvault.Server.Road;

/// <summary>How many requests one sender may make: a burst, refilled at a rate. The one state of the server kept in memory.</summary>
internal sealed record RequestLimits(int Burst, int PerSecond)
{
    /// <summary>How often every sender's bucket is refilled, by the limiter's own clock, which refills them all at once.</summary>
    private static readonly TimeSpan RefillEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>Generous for the games of one household behind one address; a flood is cut off.</summary>
    public static readonly RequestLimits Default = PerSender(LocalServer.RequestsPerSecondPerAddress);

    /// <summary>A burst of three seconds' requests, as the usual limit allows.</summary>
    public static RequestLimits PerSender(int perSecond)
    {
        var rate = Math.Min(perSecond, int.MaxValue / 3);
        return new(3 * rate, rate);
    }

    /// <summary>A token bucket for each sender, by <see cref="Sender.Of"/>. A sender that has been quiet for a while is forgotten.</summary>
    public PartitionedRateLimiter<string> Limiter()
    {
        // A slow rate is refilled a whole request at a time.
        var period = TimeSpan.FromTicks(Math.Max(RefillEvery.Ticks, TimeSpan.TicksPerSecond / Math.Max(1, PerSecond)));
        var options = new TokenBucketRateLimiterOptions
        {
            TokenLimit = Burst,
            TokensPerPeriod = Math.Max(1, (int)Math.Min(int.MaxValue, (long)PerSecond * period.Ticks / TimeSpan.TicksPerSecond)),
            ReplenishmentPeriod = period,
            QueueLimit = 0,
            // The partitioned limiter refills every bucket from one timer, where each bucket would otherwise keep a timer of its own.
            AutoReplenishment = false,
        };
        return PartitionedRateLimiter.Create<string, string>(sender => RateLimitPartition.GetTokenBucketLimiter(sender, _ => options));
    }
}

/// <summary>
/// Checks every request before any route sees it: the Host header must name this server, an Origin must be its own (so that no web page
/// can post to it), and no sender may flood it. What it refuses it answers with an HTTP status and the shared refusal code.
/// </summary>
internal sealed class Guard : IDisposable
{
    private readonly HashSet<string> hosts;
    private readonly HashSet<string> origins;
    private readonly PartitionedRateLimiter<string> limiter;

    /// <param name="addresses">The server's own addresses, each with its scheme and port.</param>
    public Guard(IEnumerable<Uri> addresses, RequestLimits limits)
    {
        var own = addresses.SelectMany(Aliases).ToList();
        // A host's name is the same in any case.
        hosts = new HashSet<string>(
            own.SelectMany(address => address.IsDefaultPort ? [address.Authority, address.Host] : new[] { address.Authority }),
            StringComparer.OrdinalIgnoreCase
        );
        origins = [.. own.Select(address => address.GetLeftPart(UriPartial.Authority))];
        limiter = limits.Limiter();
    }

    public async Task Check(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!hosts.Contains(request.Host.Value ?? ""))
            await Refuse(context, StatusCodes.Status421MisdirectedRequest, Codes.ForeignHost);
        else if (request.Headers.Origin.Count > 0 && !IsOwnOrigin(request.Headers.Origin))
            await Refuse(context, StatusCodes.Status403Forbidden, Codes.ForeignOrigin);
        else if (IsAdmitted(Sender.Of(context.Connection.RemoteIpAddress)))
            await next(context);
        else
            await Refuse(context, StatusCodes.Status429TooManyRequests, Codes.TooManyRequests);
    }

    public void Dispose() => limiter.Dispose();

    private bool IsAdmitted(string sender)
    {
        using var lease = limiter.AttemptAcquire(sender);
        return lease.IsAcquired;
    }

    // Every Origin that the request names must be the same one, and this server's: a later one may be the one that a browser heeds.
    private bool IsOwnOrigin(Microsoft.Extensions.Primitives.StringValues given) =>
        OriginOf(given[0]) is { } first && origins.Contains(first) && given.All(origin => OriginOf(origin) == first);

    /// <summary>
    /// An origin as the server's own are written, with its scheme and host in small letters and its port as a number, the default one
    /// left out; null for anything but a bare scheme, host and port.
    /// </summary>
    private static string? OriginOf(string? given)
    {
        if (!Uri.TryCreate(given, UriKind.Absolute, out var origin) || origin.UserInfo.Length > 0)
            return null;
        var authority = given.IndexOf("://", StringComparison.Ordinal);
        return authority < 0 || given.IndexOfAny(['/', '?', '#', '\\'], authority + 3) >= 0
            ? null
            : origin.GetLeftPart(UriPartial.Authority);
    }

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
