namespace Railvault.UI.Run;

public static class Countdown
{
    /// <summary>A span in its two largest units: "2d 5h", "5h 12m" or "12m 3s".</summary>
    public static string Brief(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days}d {left.Hours}h"
        : left.Hours > 0 ? $"{left.Hours}h {left.Minutes}m"
        : $"{Math.Max(0, left.Minutes)}m {Math.Max(0, left.Seconds)}s";
}
