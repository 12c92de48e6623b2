namespace Railvault.Engine.Routines;

/// <summary>A handle to a running routine or timer.</summary>
public sealed class Routine
{
    // Sums of sixtieths fall a hair short of the round durations that callers ask for.
    private const double Tolerance = 1e-6;

    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double dueAt;
    private int lastFrame;
    private Routine? waiter;

    internal Routine(IEnumerator<Wait> steps, bool isTimer) => (this.steps, IsTimer) = (steps, isTimer);

    public bool IsRunning { get; private set; } = true;

    internal bool IsTimer { get; }

    /// <summary>Stands for a routine that could not be started.</summary>
    internal static Routine Ended { get; } = new(Enumerable.Empty<Wait>().GetEnumerator(), isTimer: false) { IsRunning = false };

    public void Stop() => IsRunning = false;

    internal bool IsDue(bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (wait.Kind == WaitKind.EndOfFrame))
            return false;
        return wait.Kind switch
        {
            WaitKind.EndOfFrame or WaitKind.Condition or WaitKind.Routine => true,
            _ when lastFrame == Time.Frame => false,
            WaitKind.Seconds => Time.Now >= dueAt - Tolerance,
            WaitKind.RealSeconds => Time.RealNow >= dueAt - Tolerance,
            _ => true,
        };
    }

    /// <summary>Steps until the routine has to wait. What it throws ends it, and nothing else.</summary>
    internal void Resume()
    {
        try
        {
            while (IsRunning && !IsBlocked() && TakeStep()) { }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception);
        }
        if (!IsRunning && waiter is { } next && next.wait.Subject == this)
            next.Resume();
    }

    private bool IsBlocked() =>
        wait.Kind switch
        {
            WaitKind.Condition => !((Func<bool>)wait.Subject!)(),
            WaitKind.Routine => ((Routine)wait.Subject!).IsRunning,
            _ => false,
        };

    /// <summary>Returns whether the next step may follow without time passing.</summary>
    private bool TakeStep()
    {
        wait = default;
        lastFrame = Time.Frame;
        if (!steps.MoveNext())
            return ReturnToCaller();
        wait = steps.Current;
        switch (wait.Kind)
        {
            case WaitKind.Call:
                (callers ??= new()).Push(steps);
                steps = (IEnumerator<Wait>)wait.Subject!;
                return true;
            case WaitKind.Routine:
                if (wait.Subject is Routine { IsRunning: true } awaited)
                    awaited.waiter = this;
                return true;
            default:
                dueAt = (wait.Kind == WaitKind.RealSeconds ? Time.RealNow : Time.Now) + wait.Duration;
                return wait.Kind == WaitKind.Condition;
        }
    }

    private bool ReturnToCaller()
    {
        if (callers is { Count: > 0 })
            steps = callers.Pop();
        else
            Stop();
        return IsRunning;
    }
}
