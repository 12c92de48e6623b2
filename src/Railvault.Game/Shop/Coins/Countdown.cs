namespace Railvault.Shop;

/// <summary>The two ways in which the shop writes the time that is left.</summary>
internal static class Countdown
{
    /// <summary>Whole days are left out.</summary>
    public static string Clock(TimeSpan left) => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>Whole days count as hours.</summary>
    public static string Hours(TimeSpan left) => $"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
}
