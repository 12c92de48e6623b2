namespace Railvault.Desktop;

/// <summary>Deals real time out in fixed steps. A slow machine gets several steps a frame, so the game keeps its pace.</summary>
public sealed class StepClock
{
    /// <summary>After a longer stall the game picks up where it was, instead of racing ahead into a crash.</summary>
    private const double MostStepsAtOnce = 12;

    /// <summary>Frames within this share of a step count as exactly one, or a 60 Hz monitor would show 0 and 2 steps by turns.</summary>
    private const double Tolerance = 0.12;

    private double owed;
    private double drift;

    public TimeSpan UntilNextStep => TimeSpan.FromSeconds((1 - owed) / Time.StepsPerSecond);

    /// <summary>The number of steps that have fallen due in the time since the last call.</summary>
    public int Advance(TimeSpan elapsed)
    {
        var steps = Math.Min(elapsed.TotalSeconds * Time.StepsPerSecond, MostStepsAtOnce);
        if (Math.Abs(steps - 1) < Tolerance && Math.Abs(drift) < 1)
            (drift, steps) = (drift + steps - 1, 1);
        else
            (drift, steps) = (0, steps + drift);

        owed += steps;
        var due = Math.Max(0, (int)owed);
        owed -= due;
        return due;
    }
}
