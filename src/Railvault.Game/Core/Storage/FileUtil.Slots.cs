namespace Railvault.Core;

// There is no index: the files' write times alone say which slot is the newest.
public static partial class FileUtil
{
    /// <summary>Ever coarser gaps between write times, for file systems that round them.</summary>
    private static readonly ImmutableArray<TimeSpan> StampGaps = [TimeSpan.FromMilliseconds(1), TimeSpan.FromSeconds(2)];

    /// <summary>The plain file and the slot files of a path, newest first.</summary>
    public static List<FileInfo> GetFilesForPath(string path, bool slotsOnly = false)
    {
        var plain = new FileInfo(path);
        if (plain.Directory is not { Exists: true } folder)
            return [];

        return [.. folder.EnumerateFiles(plain.Name + "*").Where(Belongs).OrderByDescending(file => file.LastWriteTimeUtc)];

        bool Belongs(FileInfo file) =>
            slotsOnly
                ? file.Name.StartsWith(plain.Name + ".", StringComparison.Ordinal) && GetSlotForPath(file.Name) >= 0
                : file.Name.Equals(plain.Name, StringComparison.OrdinalIgnoreCase) || GetSlotForPath(file.Name) >= 0;
    }

    /// <summary>-1 when there is no file or the plain file is the newest.</summary>
    public static int GetMostRecentSlot(string path, bool fixTimestamps = false)
    {
        var files = GetFilesForPath(path);
        if (files.Count == 0)
            return -1;

        if (fixTimestamps)
            MoveOutOfTheFuture(files);

        return GetSlotForPath(files[0].Name);
    }

    /// <summary>-1 unless the name ends in a point and a whole number.</summary>
    public static int GetSlotForPath(string path) =>
        int.TryParse(Path.GetExtension(path).TrimStart('.'), NumberStyles.None, CultureInfo.InvariantCulture, out var slot) ? slot : -1;

    private static void MoveOutOfTheFuture(List<FileInfo> newestFirst)
    {
        var lead = newestFirst[0].LastWriteTimeUtc - App.UtcNow;
        if (lead <= TimeSpan.Zero)
            return;

        try
        {
            // Oldest first, so that the order holds even if this is cut short.
            foreach (var file in Enumerable.Reverse(newestFirst))
                file.LastWriteTimeUtc -= lead + TimeSpan.FromMinutes(1);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning("Could not correct a write time: " + error.Message);
        }
    }

    private static int WriteCopies(string path, byte[] record, int redundancy, int slots)
    {
        if (redundancy <= 0 && slots <= 0)
            return TryWrite(path, record, path) ? 1 : 0;

        var slot = GetMostRecentSlot(path, fixTimestamps: true);
        var written = 0;
        for (var copy = 0; copy <= redundancy; copy++)
        {
            slot = slot + 1 < slots ? slot + 1 : 0;
            written += TryWrite($"{path}.{slot}", record, path) ? 1 : 0;
        }

        return written;
    }

    private static bool TryWrite(string target, byte[] record, string setPath)
    {
        try
        {
            WriteAsNewest(target, record, setPath);
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"Error saving file: {target}: {error.Message}");
            return false;
        }
    }

    // Two saves can fall within one tick of the clock, so each file is stamped later than every other of its set.
    private static void WriteAsNewest(string target, byte[] record, string setPath)
    {
        var newest = GetFilesForPath(setPath).FirstOrDefault()?.LastWriteTimeUtc ?? DateTime.MinValue;
        var now = App.UtcNow;
        foreach (var gap in StampGaps)
        {
            AtomicFile.Write(target, record, now > newest + gap ? now : newest + gap);
            if (File.GetLastWriteTimeUtc(target) > newest)
                return;
        }
        StepBehind(target, setPath);
    }

    /// <summary>
    /// A file system holds write times up to a date of its own (ext4 a day in 2446), and stamps a file from a device set later with
    /// that date: the rest of the set steps back behind the file just written, in the order it had, so that it is still the newest.
    /// </summary>
    private static void StepBehind(string target, string setPath)
    {
        var stamp = File.GetLastWriteTimeUtc(target);
        var full = Path.GetFullPath(target);
        var others = GetFilesForPath(setPath).Where(file => file.FullName != full).ToList();
        try
        {
            // Oldest first, so that the order holds even if this is cut short.
            for (var rank = others.Count - 1; rank >= 0; rank--)
                others[rank].LastWriteTimeUtc = stamp - (rank + 1) * StampGaps[^1];
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning("Could not correct a write time: " + error.Message);
        }
    }
}
