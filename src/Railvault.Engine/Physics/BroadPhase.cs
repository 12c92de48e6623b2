namespace Railvault.Engine.Physics;

/// <summary>Where a volume is filed.</summary>
internal struct Filing
{
    public Bounds Bounds;
    public bool IsFiled;
    public bool IsWaiting;

    /// <summary>The last query that met it: a volume can lie in several of the cells that one query reads.</summary>
    public int LastQuery;
}

/// <summary>Finds the volumes near a place. The world is long and thin, so it is cut into cells along z alone.</summary>
internal sealed class BroadPhase
{
    private const float CellLength = 64;

    /// <summary>Cells this many apart share a list, which lets the track be endless. A power of two.</summary>
    private const int CellCount = 128;

    private readonly List<Volume>[] cells = [.. Enumerable.Range(0, CellCount).Select(_ => new List<Volume>(16))];
    private readonly List<Volume> waiting = [];
    private int queries;

    /// <summary>Has the volume filed anew before the next query.</summary>
    public void Refile(Volume volume)
    {
        if (!volume.Filing.IsWaiting)
            waiting.Add(volume);
        volume.Filing.IsWaiting = true;
    }

    public void Remove(Volume volume)
    {
        if (!volume.Filing.IsFiled)
            return;

        volume.Filing.IsFiled = false;
        var (first, last) = CellsOf(volume.Filing.Bounds);
        for (var cell = first; cell <= last; cell++)
            At(cell).Remove(volume);
    }

    public void Query(Bounds area, List<Volume> found)
    {
        FileWaiting();
        found.Clear();
        queries++;
        var (first, last) = CellsOf(area);
        for (var cell = first; cell <= last; cell++)
        {
            foreach (var volume in At(cell))
            {
                if (volume.Filing.LastQuery != queries && volume.Filing.Bounds.Overlaps(area))
                    found.Add(volume);
                volume.Filing.LastQuery = queries;
            }
        }
    }

    private void FileWaiting()
    {
        foreach (var volume in waiting)
        {
            volume.Filing.IsWaiting = false;
            Remove(volume);
            if (!volume.IsRunning)
                continue;

            volume.Filing.Bounds = volume.WorldBounds;
            volume.Filing.IsFiled = true;
            var (first, last) = CellsOf(volume.Filing.Bounds);
            for (var cell = first; cell <= last; cell++)
                At(cell).Add(volume);
        }
        waiting.Clear();
    }

    private List<Volume> At(int cell) => cells[cell & (CellCount - 1)];

    private static (int First, int Last) CellsOf(Bounds bounds)
    {
        var first = MathX.FloorToInt(bounds.Min.Z / CellLength);
        return (first, Math.Min(MathX.FloorToInt(bounds.Max.Z / CellLength), first + CellCount - 1));
    }
}
