namespace Railvault.Framework;

/// <summary>The ways in which the menus write the time that is left.</summary>
public static class Countdown
{
    /// <summary>"05:12:03". Whole days are left out.</summary>
    public static string Clock(TimeSpan left) => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>"53:12:03". Whole days count as hours.</summary>
    public static string Hours(TimeSpan left) => $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>The two largest units: "2d 5h", "5h 12m" or "12m 3s".</summary>
    public static string Brief(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days}d {left.Hours}h"
        : left.Hours > 0 ? $"{left.Hours}h {left.Minutes}m"
        : $"{Math.Max(0, left.Minutes)}m {Math.Max(0, left.Seconds)}s";
}
