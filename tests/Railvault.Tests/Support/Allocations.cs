namespace Railvault.Tests.Support;

public static class Allocations
{
    /// <summary>
    /// The bytes that a typical call allocates. A sum would not do: whenever a test on another thread causes a collection, the runtime
    /// refills pools and caches of its own on this one.
    /// </summary>
    public static long MedianPerCall(Action call, int calls = 240)
    {
        var bytes = new long[calls];
        for (var i = 0; i < calls; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            call();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes.Order().ElementAt(calls / 2);
    }
}
