namespace Railvault.Server.Road;

/// <summary>Refusals that every route shares. A route's own codes stand in its feature's folder.</summary>
internal static class Codes
{
    public const int BadChecksum = 1001;
    public const int BadRequest = 1002;
    public const int BadToken = 1003;
    public const int TooManyRequests = 1004;
}
