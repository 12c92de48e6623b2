namespace Railvault.Online;

/// <summary>How a request to the game server ended.</summary>
public enum CallOutcome
{
    /// <summary>Still under way.</summary>
    Pending,

    /// <summary>Answered with a code that the endpoint counts as success.</summary>
    Succeeded,

    /// <summary>Answered with a code that it does not, or with no code at all.</summary>
    Refused,

    /// <summary>No answer: no server, no connection, an HTTP error, a reply too large, or the time limit.</summary>
    Failed,

    /// <summary>An answer that is not what the endpoint answers.</summary>
    Unreadable,

    /// <summary>A signed answer whose signature is wrong.</summary>
    Tampered,
}

/// <summary>
/// A request to the game server, under way or ended. A routine yields <see cref="Done"/>; nothing waits for it otherwise. It ends within the
/// client's time limit, whatever the server does.
/// </summary>
public sealed class ServerCall<TReply>
    where TReply : class
{
    /// <summary>Why a call that the game's own clock ended failed.</summary>
    private const string TimedOut = "timeout";

    private readonly WebCall? web;
    private readonly double deadline;
    private readonly int startFrame;
    private Decoding? settled;

    internal ServerCall(Endpoint<TReply> endpoint, WebCall? web, Decoding? refusedAtOnce = null)
    {
        Endpoint = endpoint;
        this.web = web;
        settled = refusedAtOnce;
        deadline = Time.RealNow + GameServer.TimeLimit;
        startFrame = Time.Frame;
    }

    public Endpoint<TReply> Endpoint { get; }

    /// <summary>Changes only between frames.</summary>
    public bool IsDone => web is null ? Time.Frame > startFrame : settled is not null || web.IsDone || IsLate;

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    public CallOutcome Outcome => Settle()?.Outcome ?? CallOutcome.Pending;
    public bool Succeeded => Outcome == CallOutcome.Succeeded;

    /// <summary>The reply as read, also when its code is a refusal; null when there was none to read.</summary>
    public TReply? Reply => Settle()?.Reply as TReply;

    /// <summary>The envelope's code; null without one.</summary>
    public int? Code => (Reply as Reply)?.code;

    /// <summary>Why the call did not succeed, for the log.</summary>
    public string Detail => Settle()?.Detail ?? "";

    /// <summary>The reply's Date header as it came, which the game trusts over the device's clock.</summary>
    public string? Date => web?.Date;

    /// <summary>
    /// The time limit holds on the game's own clock too, so that the game gives up on time whatever its sockets do, and a headless game
    /// that steps faster than the world sees the same.
    /// </summary>
    private bool IsLate => Time.RealNow >= deadline;

    private Decoding? Settle()
    {
        // A call refused before it left ends with the next frame, as one that the server refused would.
        if (web is null)
            return IsDone ? settled : null;
        if (settled is not null)
            return settled;
        if (web is not { IsDone: true })
        {
            if (!IsLate)
                return null;
            settled = new Decoding(CallOutcome.Failed, null, TimedOut);
            Report(settled);
            return settled;
        }
        settled = web.Decoded as Decoding ?? new Decoding(CallOutcome.Failed, null, web.Error ?? "no reply");
        Report(settled);
        return settled;
    }

    private void Report(Decoding decoding)
    {
        switch (decoding.Outcome)
        {
            case CallOutcome.Failed:
                if (decoding.Detail is TimedOut or WebClient.TimedOut && Endpoint.TimeoutLine is { } timeout)
                    Log.Info(timeout);
                Log.Info($"www error {Endpoint.Name}: {decoding.Detail}");
                break;
            case CallOutcome.Refused:
                Log.Info(
                    $"{Endpoint.Name}---code---{Code?.ToString(CultureInfo.InvariantCulture) ?? "none"}-----message-----{(Reply as Reply)?.msg}"
                );
                break;
            case CallOutcome.Unreadable or CallOutcome.Tampered:
                Log.Warning($"{Endpoint.Name}: {decoding.Detail}");
                break;
        }
    }
}

/// <summary>What the worker thread made of a reply.</summary>
internal sealed record Decoding(CallOutcome Outcome, object? Reply, string Detail);
