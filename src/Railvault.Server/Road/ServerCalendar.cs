namespace Railvault.Server.Road;

/// <summary>The server's calendar: its days, weeks and offers turn over at midnight of this offset from UTC.</summary>
public static class ServerCalendar
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(8);
}
