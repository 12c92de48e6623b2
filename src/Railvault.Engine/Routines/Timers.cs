/*
 * Each action runs inside a routine's step, so one that throws ends its timer.
 */
namespace Railvault.Engine.Routines;

/// <summary>Timed calls, written as routines.</summary>
internal static class Timers
{
    public static IEnumerator<Wait> Once(Wait delay, Action action)
    {
        yield return delay;
        action();
    }

    public static IEnumerator<Wait> Repeat(Wait first, Wait interval, Action action)
    {
        yield return first;
        while (true)
        {
            action();
            // A timed interval counts from this step, so lateness adds up.
            yield return interval;
        }
    }
}
