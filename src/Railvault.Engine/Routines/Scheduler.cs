/*
 * Start runs a routine's first step at once, and each Resume pass then steps whichever routines
 * are due.
 */
namespace Railvault.Engine.Routines;

/// <summary>Resumes an App's routines in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerator<Wait> steps, Behaviour? owner, bool isTimer)
    {
        var routine = new Routine(steps, isTimer);
        owner?.Adopt(routine);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        // The count is fixed first: routines started during the pass are appended, have already
        // stepped, and wait for the next pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(endOfFrame))
                routines[i].Resume();
        }
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
