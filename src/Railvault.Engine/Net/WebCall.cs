using System.Text;

namespace Railvault.Engine.Net;

/// <summary>A request under way. Until it is done it has no error and an empty reply.</summary>
public sealed class WebCall
{
    private readonly Task<WebReply> exchange;

    internal WebCall(Task<WebReply> exchange) => this.exchange = exchange;

    /// <summary>Changes only between frames or by waiting, so that no frame depends on how fast another thread was.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the request failed, or null.</summary>
    public string? Error => Reply?.Error;
    public byte[] Bytes => Reply?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply's Date header.</summary>
    public DateTimeOffset? Date => Reply?.Date;

    /// <summary>What the request's decoder made of the reply, on the worker thread; null until done, or without a decoder.</summary>
    public object? Decoded => Reply?.Decoded;

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    private WebReply? Reply => IsDone ? exchange.Result : null;

    /// <summary>Blocks the caller, for the request's time-out at most.</summary>
    public WebCall WaitUntilDone()
    {
        exchange.Wait();
        Poll();
        return this;
    }

    internal void Poll() => IsDone = exchange.IsCompleted;
}

/// <summary>What came back: an error, or a body with the reply's Date header.</summary>
public sealed record WebReply(string? Error, byte[]? Body = null, DateTimeOffset? Date = null)
{
    internal object? Decoded { get; init; }
}
