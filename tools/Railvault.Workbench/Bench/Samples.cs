using System.Diagnostics;

namespace Railvault.Workbench;

/// <summary>Timing, and what is read off a series of measurements.</summary>
public static class Samples
{
    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public static double Median(this IEnumerable<double> samples) => samples.Quantile(0.5);

    /// <summary>The sample that this share of them does not exceed.</summary>
    public static double Quantile(this IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)(share * (sorted.Count - 1))];
    }
}
