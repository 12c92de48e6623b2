/*
 * Calls one per-frame hook on the behaviours whose class overrides it. OverridesOf finds those
 * hooks by reflection and caches them by type; Offer queues a behaviour, and Run merges the queue
 * in order, calls the started members and drops stopped ones. The ListedIn bit, held from Offer to
 * that drop, prevents double entries.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Railvault.Engine.Scenes;

/// <summary>The first five are kept in lists, and are named as the methods that they call.</summary>
internal enum Hook
{
    Update,
    Animate,
    LateUpdate,
    Layout,
    OnStarted,
    Created,
    Enabled,
    Disabled,
    Destroyed,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}

/// <summary>The running behaviours that override one hook. Newcomers join, and stopped ones leave, between passes.</summary>
internal sealed class HookList(Hook hook)
{
    private static readonly ConcurrentDictionary<Type, int> OverridesByType = new();
    private static readonly Comparer<Behaviour> ByOrder = Comparer<Behaviour>.Create(
        (a, b) => (a.Order, a.Serial).CompareTo((b.Order, b.Serial))
    );

    private readonly int bit = 1 << (int)hook;
    private readonly List<Behaviour> members = [];
    private readonly List<Behaviour> newcomers = [];

    /// <summary>One bit for each listed hook that the behaviour's class overrides.</summary>
    public static int OverridesOf(Behaviour behaviour) => OverridesByType.GetOrAdd(behaviour.GetType(), FindOverrides);

    public void Offer(Behaviour behaviour, int overrides)
    {
        // With bit 4, overrides 6 and ListedIn 2 leave 4, so it joins; ListedIn 6 leaves 0.
        if ((overrides & ~behaviour.ListedIn & bit) == 0)
            return;
        behaviour.ListedIn |= bit;
        newcomers.Add(behaviour);
    }

    public void Run()
    {
        // A failed search returns the complement of the insertion index; an equal Order and Serial
        // would make Insert throw.
        foreach (var newcomer in newcomers)
            members.Insert(~members.BinarySearch(newcomer, ByOrder), newcomer);
        newcomers.Clear();

        // Running members slide down over stopped ones: if B of A, B, C has stopped, C moves to
        // slot 1 and kept ends at 2.
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (!member.IsRunning)
            {
                member.ListedIn &= ~bit;
                continue;
            }
            members[kept++] = member;
            if (member.IsStarted)
                member.Raise(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    private static int FindOverrides(Type type)
    {
        const BindingFlags Anywhere = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var overrides = 0;
        for (var hook = Hook.Update; hook <= Hook.OnStarted; hook++)
        {
            // An override inherited from an intermediate class counts too.
            if (type.GetMethod(hook.ToString(), Anywhere, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour))
                overrides |= 1 << (int)hook;
        }
        return overrides;
    }
}
