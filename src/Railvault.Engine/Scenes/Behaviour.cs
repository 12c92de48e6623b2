using System.Diagnostics.CodeAnalysis;

namespace Railvault.Engine.Scenes;

/// <summary>Something that a <see cref="Scenes.Node"/> does. Only the hooks that a class overrides cost anything in a frame.</summary>
public abstract class Behaviour
{
    private List<Routine>? routines;

    private Switches<Switch> switches = new(Switch.Enabled);

    /// <summary>The node that this behaviour is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>This behaviour's own switch. Its routines go on while it is off.</summary>
    public bool Enabled
    {
        get => switches[Switch.Enabled];
        set
        {
            switches[Switch.Enabled] = value;
            if (Node is not null)
                Synchronise();
        }
    }

    /// <summary>Enabled, on an active node of the live scene.</summary>
    public bool IsRunning => switches[Switch.Running];
    public bool IsDestroyed => switches[Switch.Destroyed];

    /// <summary>Lower orders get their per-frame hooks first; equal orders in the order of creation.</summary>
    protected internal virtual int Order => 0;

    internal long Serial { get; set; }
    internal bool IsStarted
    {
        get => switches[Switch.Started];
        set => switches[Switch.Started] = value;
    }

    /// <summary>One bit for each per-frame list that holds this behaviour.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Runs the first step now. The routine ends when the node goes inactive, and does not start on an inactive one.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) =>
        Node.IsActive && !IsDestroyed ? App.Current.Scheduler.Start(steps, this, isTimer: false) : Routine.Ended;

    /// <summary>Calls <paramref name="action"/> after scaled seconds, also if the node has gone inactive meanwhile.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait delay, Action action) => StartTimer(Timers.Once(delay, action));

    /// <summary>Calls <paramref name="action"/> again and again until stopped or destroyed, also while the node is inactive.</summary>
    public Routine Every(Wait first, Wait interval, Action action) => StartTimer(Timers.Repeat(first, interval, action));

    public void StopRoutines() => Stop(timers: false);

    public void StopTimers() => Stop(timers: true);

    /// <summary>Removes this behaviour, and not its node, at the end of the frame.</summary>
    public void Destroy() => App.Scene.Condemn(this);

    /// <summary>Once, inside the call that first makes the node active in the live scene.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnStarted() { }

    protected virtual void Update() { }

    /// <summary>Each frame, after updates and routines.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    /// <summary>Each frame, after the late updates.</summary>
    protected virtual void Layout() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a behaviour that heard <see cref="OnCreated"/>.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void Adopt(Routine routine)
    {
        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
    }

    /// <summary>Raises the hooks that bring this behaviour in line with its own switch and its node. Any hook may change either.</summary>
    internal void Synchronise()
    {
        if (switches[Switch.Dismantled])
            return;
        if (Node.IsActive && !switches[Switch.Created])
        {
            switches[Switch.Created] = true;
            Raise(Hook.Created);
        }
        SetRunning(Node.IsActive && Enabled);
        if (!Node.IsActive)
            StopRoutines();
    }

    internal void Dismantle()
    {
        if (switches[Switch.Dismantled])
            return;
        switches[Switch.Dismantled] = true;
        SetRunning(false);
        if (switches[Switch.Created])
            Raise(Hook.Destroyed);
        switches[Switch.Destroyed] = true;
        StopRoutines();
        StopTimers();
    }

    [Flags]
    private enum Switch : byte
    {
        Enabled = 1,
        Running = 2,
        Destroyed = 4,
        Started = 8,
        Created = 16,

        /// <summary>Its last hooks are running or have run, and nothing that they switch may bring it back.</summary>
        Dismantled = 32,
    }

    internal void Raise(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }

    private Routine StartTimer(IEnumerator<Wait> steps) =>
        IsDestroyed ? Routine.Ended : App.Current.Scheduler.Start(steps, this, isTimer: true);

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;
        switches[Switch.Running] = running;
        if (running)
            App.Scene.Enlist(this);
        Raise(running ? Hook.Enabled : Hook.Disabled);
    }

    private void Stop(bool timers)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].IsTimer == timers)
                routines[i].Stop();
        }
    }

    // csharpier-ignore
    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Update: Update(); break;
            case Hook.Animate: Animate(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.Layout: Layout(); break;
            case Hook.OnStarted: OnStarted(); break;
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
            case Hook.Quit: OnQuit(); break;
        }
    }
}

public static class Liveness
{
    /// <summary>False for no node and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    /// <summary>False for no behaviour and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };
}
