namespace Railvault.Engine.Storage;

public static class AtomicFile
{
    /// <summary>
    /// Replaces a file so that a crash or a full disk leaves the old content or the new, never a part. Only its owner may read it.
    /// The draft's name starts with a dot, so that nothing that looks for the file by its prefix finds the draft.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, DateTime? writeTimeUtc = null)
    {
        var draft = Path.Combine(Path.GetDirectoryName(path) ?? "", $".{Path.GetFileName(path)}.draft");
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        if (writeTimeUtc is { } stamp)
            File.SetLastWriteTimeUtc(draft, stamp);
        File.Move(draft, path, overwrite: true);
    }
}
