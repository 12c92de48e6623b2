using System.Runtime.CompilerServices;

namespace Railvault.Engine.Raylib;

/// <summary>Copies of meshes or textures on the graphics card, each made when first drawn and freed when long unused.</summary>
internal abstract class GpuCache<TSource, TCopy>
    where TSource : class
{
    /// <summary>Some seconds. Uploading again is quick, and without a graphics card every copy takes the process's own memory.</summary>
    private const int FramesKept = 300;

    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TSource, (TCopy Copy, long LastUsed)> copies = [];

    // Long unused copies of sources that cannot be uploaded again. Each is held only as long as its source lives, and freed
    // at the first sweep after the source is gone.
    private readonly ConditionalWeakTable<TSource, Parked> parked = [];
    private readonly List<Parked> parkedInOrder = [];
    private long frame;

    public TCopy Get(TSource source)
    {
        TCopy copy;
        if (copies.TryGetValue(source, out var known))
            copy = known.Copy;
        else if (parked.TryGetValue(source, out var waiting))
        {
            parked.Remove(source);
            waiting.Back = true;
            copy = waiting.Copy;
        }
        else
            copy = Upload(source);
        copies[source] = (copy, frame);
        return copy;
    }

    /// <summary>Uploads a source now and keeps it until it is first drawn, however long that takes; a clearing frees it all the same.</summary>
    public void KeepUntilDrawn(TSource source)
    {
        if (!copies.ContainsKey(source))
            copies[source] = (Upload(source), long.MaxValue - 1);
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps == 0)
        {
            FreeOlderThan(frame - FramesKept);
            parkedInOrder.RemoveAll(FreeIfGone);
        }
    }

    /// <summary>Whether the source still holds what <see cref="Upload"/> reads.</summary>
    protected virtual bool CanUploadAgain(TSource source) => true;

    public void Clear() => FreeOlderThan(long.MaxValue);

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);

    private void FreeOlderThan(long oldest)
    {
        foreach (var (source, (copy, lastUsed)) in copies)
        {
            if (lastUsed >= oldest || !copies.Remove(source))
                continue;
            if (CanUploadAgain(source))
                Free(copy);
            else
            {
                var waiting = new Parked(new WeakReference<TSource>(source), copy);
                parked.AddOrUpdate(source, waiting);
                parkedInOrder.Add(waiting);
            }
        }
    }

    private bool FreeIfGone(Parked waiting)
    {
        if (waiting.Back)
            return true;
        if (waiting.Source.TryGetTarget(out _))
            return false;
        Free(waiting.Copy);
        return true;
    }

    private sealed class Parked(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;

        public TCopy Copy { get; } = copy;

        /// <summary>Drawn again, so held by the cache's own table once more.</summary>
        public bool Back { get; set; }
    }
}
