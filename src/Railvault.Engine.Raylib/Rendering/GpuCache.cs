namespace Railvault.Engine.Raylib;

/// <summary>Copies of meshes or textures on the graphics card, each made when first drawn and freed when long unused.</summary>
internal abstract class GpuCache<TSource, TCopy>
    where TSource : class
{
    /// <summary>Some seconds. Uploading again is quick, and without a graphics card every copy takes the process's own memory.</summary>
    private const int FramesKept = 300;

    private const int FramesBetweenSweeps = 60;

    private readonly Dictionary<TSource, (TCopy Copy, long LastUsed)> copies = [];
    private long frame;

    public TCopy Get(TSource source)
    {
        var copy = copies.TryGetValue(source, out var known) ? known.Copy : Upload(source);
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
            FreeOlderThan(frame - FramesKept);
    }

    public void Clear() => FreeOlderThan(long.MaxValue);

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);

    private void FreeOlderThan(long oldest)
    {
        foreach (var (source, (copy, lastUsed)) in copies)
        {
            if (lastUsed < oldest && copies.Remove(source))
                Free(copy);
        }
    }
}
