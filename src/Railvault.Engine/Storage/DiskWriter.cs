namespace Railvault.Engine.Storage;

/// <summary>
/// Writes an App's files on a worker thread, one at a time and in the order asked, so that a save never holds up a frame. A write
/// runs with its App current, so it may log and read the App's clock; what it learns it hands to the frame loop. A newer
/// write of a file takes the place of an older one that waits last in the queue, since only the last content counts; it never
/// overtakes a write of another file asked between the two, whose order may matter (a note written before the profile it guards).
/// </summary>
public sealed class DiskWriter
{
    private readonly App app;
    private readonly Lock queue = new();

    /// <summary>Held while a write is taken from the queue and carried out, so that two threads never write out of order.</summary>
    private readonly Lock writing = new();

    private readonly List<(string Path, Action Write)> waiting = [];
    private bool isDraining;

    /// <summary>Whether a write taken from the queue is being carried out.</summary>
    private bool isWriting;

    /// <summary>The managed id of the thread that drains the queue just now, or 0.</summary>
    private int worker;

    internal DiskWriter(App app) => this.app = app;

    /// <summary>Whether each write is carried out inside the call that asks for it, as a test that checks the disk wants.</summary>
    public bool WritesAtOnce { get; set; }

    /// <summary>Whether a write has been asked for and has not ended.</summary>
    public bool IsBusy
    {
        get
        {
            lock (queue)
                return isWriting || waiting.Count > 0;
        }
    }

    /// <summary>Has <paramref name="write"/> put <paramref name="path"/> on disk soon, after every write asked for before.</summary>
    public void Write(string path, Action write)
    {
        bool startsWorker;
        lock (queue)
        {
            if (waiting.Count > 0 && waiting[^1].Path == path)
                waiting[^1] = (path, write);
            else
                waiting.Add((path, write));
            startsWorker = !WritesAtOnce && !isDraining;
            isDraining |= startsWorker;
        }
        if (WritesAtOnce)
            Flush();
        else if (startsWorker)
            ThreadPool.UnsafeQueueUserWorkItem(_ => app.RunOnThisThread(Drain), null);
    }

    /// <summary>
    /// Carries out on this thread every write still waiting, once the one under way has ended. For what must find the files written:
    /// a load, the end of the App, a test.
    /// </summary>
    public void Flush()
    {
        while (WriteNext(endsDraining: false)) { }
    }

    /// <summary>For a write to hand on what it learnt: runs it at once on the frame loop, as in a flush, or else there next frame.</summary>
    public void OnFrameLoop(Action action)
    {
        if (Volatile.Read(ref worker) == Environment.CurrentManagedThreadId)
            app.Post(action);
        else
            action();
    }

    private void Drain()
    {
        var me = Environment.CurrentManagedThreadId;
        Interlocked.Exchange(ref worker, me);
        try
        {
            while (WriteNext(endsDraining: true)) { }
        }
        finally
        {
            // The next drain may have begun on another thread already.
            Interlocked.CompareExchange(ref worker, 0, me);
        }
    }

    private bool WriteNext(bool endsDraining)
    {
        lock (writing)
        {
            Action write;
            lock (queue)
            {
                if (waiting.Count == 0)
                {
                    isDraining &= !endsDraining;
                    return false;
                }
                write = waiting[0].Write;
                waiting.RemoveAt(0);
                isWriting = true;
            }
            try
            {
                Log.Guard(write);
            }
            finally
            {
                // A drain that has nothing left to do may end a moment after a flush on another thread: that is not a write.
                lock (queue)
                    isWriting = false;
            }
            return true;
        }
    }
}
