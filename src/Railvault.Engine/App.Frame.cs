using System.Collections.Concurrent;

namespace Railvault.Engine;

public sealed partial class App
{
    private const int FramesBetweenPreferenceSaves = 30;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Action>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    internal GameClock GameClock { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    /// <summary>Has an engine system, such as physics or the UI's event router, stepped in every frame.</summary>
    public static void AddSystem(FramePhase phase, Action step) => Current.systems[(int)phase].Add(step);

    /// <summary>Starts a routine that belongs to no node and so outlives every scene.</summary>
    public static Routine StartRoutine(IEnumerator<Wait> steps) => Current.Scheduler.Start(steps, null, isTimer: false);

    /// <summary>Calls <paramref name="action"/> after real seconds, whatever becomes of the caller and the time scale.</summary>
    public static Routine AfterReal(float seconds, Action action) => StartRoutine(Timers.Once(Wait.RealSeconds(seconds), action));

    /// <summary>Runs <paramref name="action"/> early in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Advances the game by one fixed step.</summary>
    public void Step()
    {
        if (current != this)
            MakeCurrent();
        GameClock.Advance();
        scene.LoadRequestedScene();
        input.BeginFrame();
        http.Poll();
        RunSystems(FramePhase.Input);
        RunPosted();
        RunSystems(FramePhase.Contacts);
        scene.Run(Hook.Update);
        Scheduler.Resume(endOfFrame: false);
        scene.Run(Hook.Animate);
        scene.Run(Hook.LateUpdate);
        scene.Run(Hook.Layout);
        RunSystems(FramePhase.Layout);
        Scheduler.Resume(endOfFrame: true);
        scene.RemoveDestroyed();
        RunSystems(FramePhase.End);
        if (GameClock.Frame % FramesBetweenPreferenceSaves == 0)
            preferences.Save();
    }

    /// <summary>Tells the game that its window lost or regained the focus, which is also its pause notice.</summary>
    public void NotifyFocus(bool focused)
    {
        MakeCurrent();
        if (!focused)
            input.ReleaseAll();
        scene.Notify(focused ? Hook.FocusGained : Hook.FocusLost);
        scene.Notify(focused ? Hook.Resumed : Hook.Paused);
        preferences.Save();
    }

    /// <summary>Gives the game its last chance to save.</summary>
    public void NotifyQuit()
    {
        MakeCurrent();
        scene.Notify(Hook.Quit);
        preferences.Save();
        disk.Flush();
    }

    private void RunSystems(FramePhase phase)
    {
        var steps = systems[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Log.Guard(steps[i]);
    }

    private void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
            Log.Guard(action);
    }
}

/// <summary>The places in a frame where an engine system can run.</summary>
public enum FramePhase
{
    /// <summary>First, once this frame's input is known.</summary>
    Input,

    /// <summary>Before the updates.</summary>
    Contacts,

    /// <summary>After the behaviours' layout hooks.</summary>
    Layout,

    /// <summary>Last, once destroyed nodes are gone.</summary>
    End,
}
