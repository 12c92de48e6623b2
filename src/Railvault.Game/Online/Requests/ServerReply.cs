namespace Railvault.Online;

/// <summary>The JSON envelope of the game server's replies. Code 0 is success.</summary>
public sealed record ServerReply(int Code, LenientJson Envelope)
{
    public string Message => Envelope.Text("msg");
    public LenientJson Data => Envelope.Member("data");

    /// <summary>False for a failed request, and for a reply that is not a JSON object with a whole-number "code".</summary>
    public static bool TryRead(WebCall call, [NotNullWhen(true)] out ServerReply? reply)
    {
        reply = null;
        return call.Error is null && TryParse(call.Text, out reply);
    }

    public static bool TryParse(string text, [NotNullWhen(true)] out ServerReply? reply)
    {
        var envelope = LenientJson.Parse(text);
        reply = envelope.Member("code").AsInt() is { } code ? new ServerReply(code, envelope) : null;
        if (reply is null)
            Log.Warning("The server's reply is not a JSON object with a code.");
        return reply is not null;
    }
}
