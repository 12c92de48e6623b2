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
/// <remarks>
/// A request whose player's proof the server refused, as one that was sent before the game's first login had ended or after its proof
/// lapsed, is sent once more when the player has logged in again, within the same time limit.
/// </remarks>
public sealed class ServerCall<TReply>
    where TReply : class
{
    /// <summary>Why a call that the game's own clock ended failed.</summary>
    private const string TimedOut = "timeout";

    private readonly double deadline;
    private readonly int startFrame;
    private WebCall? web;
    private Decoding? settled;

    /// <summary>Sends the request again; null once it has been, or for a request that is never sent again.</summary>
    private Func<WebCall>? resend;

    /// <summary>The proof that the request went with, and the login that renews it while the request waits to be sent again.</summary>
    private string sentProof;
    private ServerCall<Reply<PlatformLogin>>? renewal;

    internal ServerCall(Endpoint<TReply> endpoint, WebCall? web, Decoding? refusedAtOnce = null, Func<WebCall>? resend = null)
    {
        Endpoint = endpoint;
        this.web = web;
        this.resend = resend;
        sentProof = Nimbro.access_token;
        settled = refusedAtOnce;
        deadline = Time.RealNow + GameServer.TimeLimit;
        startFrame = Time.Frame;
    }

    public Endpoint<TReply> Endpoint { get; }

    /// <summary>Changes only between frames.</summary>
    public bool IsDone => web is null ? Time.Frame > startFrame : settled is not null || HasEnded() || IsLate;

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
        if (!HasEnded())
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

    /// <summary>Whether the exchange has ended; a refusal of the player's proof is sent again first, once the player has a new one.</summary>
    private bool HasEnded()
    {
        if (renewal is not null)
        {
            if (!renewal.IsDone)
                return false;
            PlayerIdentity.Adopt(renewal);
            renewal = null;
            if (Nimbro.access_token == sentProof)
                return true;
            Resend();
            return false;
        }
        if (web is not { IsDone: true })
            return false;
        if (resend is null || web.Decoded is not Decoding { IsProofRefused: true })
            return true;
        // Another request may have renewed the proof since this one left.
        if (Nimbro.access_token != sentProof)
        {
            Resend();
            return false;
        }
        renewal = PlayerIdentity.Renew();
        return renewal is null;
    }

    private void Resend()
    {
        (sentProof, web, resend) = (Nimbro.access_token, resend!(), null);
    }

    private void Report(Decoding decoding)
    {
        if (decoding.IsSignatureRefused)
            SignatureRefusal.Instance.Report();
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
/// <param name="IsProofRefused">The game server refused the player's proof: none, another player's, or a lapsed one.</param>
/// <param name="IsSignatureRefused">The game server refused the form's checksum, which the game made with another salt than its own.</param>
internal sealed record Decoding(
    CallOutcome Outcome,
    object? Reply,
    string Detail,
    bool IsProofRefused = false,
    bool IsSignatureRefused = false
);
