using System.Text;

namespace Railvault.Engine.Net;

/// <summary>A request under way. Until it is done it has no error and an empty reply.</summary>
public sealed class WebCall
{
    private readonly Task<WebReply> exchange;

    internal WebCall(Task<WebReply> exchange) => this.exchange = exchange;

    public bool IsDone => exchange.IsCompleted;

    /// <summary>Why the request failed, or null.</summary>
    public string? Error => Reply?.Error;
    public byte[] Bytes => Reply?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The reply's Date header.</summary>
    public DateTimeOffset? Date => Reply?.Date;

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    private WebReply? Reply => IsDone ? exchange.Result : null;

    /// <summary>Blocks the caller, for the request's time-out at most.</summary>
    public WebCall WaitUntilDone()
    {
        exchange.Wait();
        return this;
    }
}

internal sealed record WebReply(string? Error, byte[]? Body = null, DateTimeOffset? Date = null);
