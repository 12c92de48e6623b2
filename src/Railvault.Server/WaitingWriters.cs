using System.Runtime.InteropServices;

namespace Railvault.Server;

/// <summary>
/// Tells the processes that share a database which of them has a writer waiting for its write lock, so that the writer that holds it
/// lets it go to them before it takes it again. SQLite gives its lock to whoever asks first once it is free: a process that commits
/// one group of writes after another asks again at once, and one that waits looks again only after a sleep, so that it could wait
/// until the other had nothing left to write.
/// </summary>
/// <remarks>
/// A waiting writer holds a shared lock of the one byte of a file beside the database, through its own handle of the file, which any
/// other handle sees, in this process or another; a process that ends lets go of its locks with it. Where the system has no such locks,
/// writers are not told, and each only waits its turn.
/// </remarks>
internal sealed class WaitingWriters : IDisposable
{
    private const int GetLock = 36; // F_OFD_GETLK
    private const int SetLock = 37; // F_OFD_SETLK
    private const short Shared = 0; // F_RDLCK
    private const short Exclusive = 1; // F_WRLCK
    private const short Unlocked = 2; // F_UNLCK

    private readonly FileStream? file;

    public WaitingWriters(string databasePath)
    {
        if (!OperatingSystem.IsLinux())
            return;
        file = PrivateFile.Open(databasePath + "-writers", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        var probe = FirstByte(Unlocked);
        // A kernel from before these locks refuses them, and each writer only waits its turn.
        if (Control(GetLock, ref probe) != 0)
        {
            file.Dispose();
            file = null;
        }
    }

    /// <summary>Whether a writer of another handle waits.</summary>
    public bool AreOthersWaiting()
    {
        if (file is null)
            return false;
        // Asks whether an exclusive lock could be had: not while another handle holds a shared one.
        var probe = FirstByte(Exclusive);
        return Control(GetLock, ref probe) == 0 && probe.Type != Unlocked;
    }

    /// <summary>Marks this handle's writer as waiting, or no longer.</summary>
    public void Mark(bool isWaiting)
    {
        if (file is null)
            return;
        var region = FirstByte(isWaiting ? Shared : Unlocked);
        Control(SetLock, ref region);
    }

    public void Dispose() => file?.Dispose();

    private static FileRange FirstByte(short type) =>
        new()
        {
            Type = type,
            Whence = 0,
            Start = 0,
            Length = 1,
        };

    private int Control(int command, ref FileRange region)
    {
        var handle = file!.SafeFileHandle;
        var isAdded = false;
        try
        {
            handle.DangerousAddRef(ref isAdded);
            return Fcntl((int)handle.DangerousGetHandle(), command, ref region);
        }
        finally
        {
            if (isAdded)
                handle.DangerousRelease();
        }
    }

    [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static extern int Fcntl(int descriptor, int command, ref FileRange region);

    /// <summary>A region of a file to lock, as the system's locks take it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FileRange
    {
        public short Type;
        public short Whence;
        public long Start;
        public long Length;

        /// <summary>Always 0 for the locks of a handle.</summary>
        public int Process;
    }
}
