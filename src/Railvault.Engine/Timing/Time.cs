namespace Railvault.Engine.Timing;

/// <summary>Game time in seconds. Both clocks count fixed steps; the scaled one can be slowed or stopped, the real one cannot.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;

    public static float Delta => App.Current.GameClock.Delta;
    public static double Now => App.Current.GameClock.Now;
    public static float RealDelta => Step;
    public static double RealNow => (double)Frame / StepsPerSecond;
    public static int Frame => App.Current.GameClock.Frame;

    /// <summary>How fast the scaled clock runs from the next frame on. At 0 everything still steps, with a delta of 0.</summary>
    public static float Scale
    {
        get => App.Current.GameClock.Scale;
        set => App.Current.GameClock.Scale = value;
    }
}

internal sealed class GameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; } = Time.Step;
    public double Now { get; private set; }
    public int Frame { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = Time.Step * Scale;
        Now += (double)Scale / Time.StepsPerSecond;
    }
}
