using System.Text;

namespace Railvault.Engine.Net;

/// <summary>A request under way. Until it is done it has no error and an empty reply.</summary>
public sealed class WebCall
{
    // What a harness's wait allows beyond the request's own time limit, for a thread pool that a busy machine starts late.
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(2);

    private readonly ManualResetEventSlim ended = new();
    private readonly string url;
    private readonly float seconds;
    private WebReply? delivered;

    internal WebCall(string url, float seconds) => (this.url, this.seconds) = (url, seconds);

    /// <summary>Changes only between frames or by waiting, so that no frame depends on how fast another thread was.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error => Reply?.Error;
    public byte[] Bytes => Reply?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply's Date header as it came, or null.</summary>
    public string? Date => Reply?.Date;

    /// <summary>What the request's decoder made of the reply, on the worker thread; null until done, or without a decoder.</summary>
    public object? Decoded => Reply?.Decoded;

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    private WebReply? Reply => IsDone ? delivered : null;

    /// <summary>
    /// Blocks the caller, for the request's time-out at most. Only a test or the workbench may call it, between steps; the frame loop
    /// never does, and the analyzer keeps it out of the game.
    /// </summary>
    /// <exception cref="TimeoutException">The request has not ended well after its time-out, which only a fault can make.</exception>
    public WebCall WaitUntilDone()
    {
#pragma warning disable RS0030 // This is the one wait that the banned list points to: a harness's, between steps.
        if (!ended.Wait(TimeSpan.FromSeconds(Math.Min(seconds, 86_400)) + Slack))
#pragma warning restore RS0030
            throw new TimeoutException($"The request to {url} has not ended {Slack.TotalSeconds} s after its time-out of {seconds} s.");
        Poll();
        return this;
    }

    /// <summary>Called once, by the worker thread, when the exchange has ended.</summary>
    internal void Deliver(WebReply reply)
    {
        Volatile.Write(ref delivered, reply);
        ended.Set();
    }

    internal void Poll() => IsDone = Volatile.Read(ref delivered) is not null;
}

/// <summary>What came back: an error, or a body with the reply's Date header.</summary>
public sealed record WebReply(string? Error, byte[]? Body = null, string? Date = null)
{
    internal object? Decoded { get; init; }
}
