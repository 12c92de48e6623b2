namespace Railvault.Core;

/// <summary>
/// The game server's calendar: UTC+8, whatever zone the computer keeps, so that its days begin at 16:00 UTC and its weeks on Monday
/// there. What follows the server's days (the week's event, the hunt's prizes) counts down on this clock, not on the computer's.
/// </summary>
public static class ServerClock
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(8);

    /// <summary>The server's wall clock, a time of no zone.</summary>
    public static DateTime Now => DateTime.SpecifyKind(App.UtcNow + Offset, DateTimeKind.Unspecified);

    public static DateOnly Today => DateOnly.FromDateTime(Now);
}
