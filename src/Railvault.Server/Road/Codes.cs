namespace Railvault.Server.Road;

/// <summary>Refusals that every route shares. A route's own codes stand in its feature's folder.</summary>
internal static class Codes
{
    public const int BadChecksum = 1001;
    public const int BadRequest = 1002;
    public const int BadToken = 1003;
    public const int TooManyRequests = 1004;

    /// <summary>The Host header names another server.</summary>
    public const int ForeignHost = 1005;

    /// <summary>A web page of another site sent it.</summary>
    public const int ForeignOrigin = 1006;

    /// <summary>The body is no form: a field without "=", a field twice, or an escape that is no character.</summary>
    public const int MalformedForm = 1007;

    /// <summary>Another server process over the same folder kept its database locked for as long as a request waits: send it again.</summary>
    public const int Busy = 1008;
}
