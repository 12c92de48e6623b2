using System.Runtime.InteropServices;

namespace Railvault.Server;

internal static class PrivateFile
{
    private const int AlreadyThere = 17;

    /// <summary>Opens a file for writing. If that creates it, only its owner may read it.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access = FileAccess.Write, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Makes the file at <paramref name="path"/> with <paramref name="text"/>, whole at once, unless there is one already. Of processes
    /// that make it at the same moment, exactly one's stays, and no reader sees a part of it. False when another's was there.
    /// </summary>
    public static bool CreateOnce(string path, string text)
    {
        var draft = $"{path}.{RandomNumberGenerator.GetHexString(8, lowercase: true)}.new";
        using (var writer = new StreamWriter(Open(draft, FileMode.CreateNew)))
            writer.Write(text);
        try
        {
            // A move that must not replace looks first and then renames, where two processes can both find no file and the later's
            // replaces the earlier's. A hard link is made only where there is no file, in one step.
            if (!OperatingSystem.IsWindows())
            {
                if (Link(draft, path) == 0)
                    return true;
                if (Marshal.GetLastPInvokeError() == AlreadyThere && File.Exists(path))
                    return false;
            }
            try
            {
                File.Move(draft, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
        finally
        {
            File.Delete(draft);
        }
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string created);
}
