using Step = Railvault.Engine.Routines.Wait;

namespace Quorvel.Common;

/// <summary>Starts routines that go on whatever becomes of the object that asked, and of its scene.</summary>
public static class CoroutineUtil
{
    public static Routine StartCoroutine(IEnumerator<Step> routine) => App.StartRoutine(routine);

    /// <summary>A routine that ends when all of the list have; it runs on <paramref name="proxy"/> if there is one.</summary>
    public static Routine WaitForAll(IEnumerable<Step> list, Behaviour? proxy = null) =>
        proxy?.StartRoutine(list.GetEnumerator()) ?? StartCoroutine(list.GetEnumerator());
}
