using System.Runtime.InteropServices;

namespace Railvault.Engine.Raylib;

/// <summary>
/// How the C library's allocator serves the native half of the game: the software renderer's textures and buffers, the pictures of
/// the vector artwork and the server's database. Left alone, it keeps every large block that is freed for reuse, raising the bar as
/// it goes, so that the pictures painted once at a screen's first opening stay in the process long after they are gone.
/// </summary>
public static partial class NativeHeap
{
    // The allocator's own names for its settings.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks of this size and more are mapped apart and go back to the system as soon as they are freed.</summary>
    private const int SmallestMappedBlock = 256 << 10;

    /// <summary>Free memory beyond this at the top of the heap goes back to the system.</summary>
    private const int MostFreeAtTop = 1 << 20;

    /// <summary>
    /// Left alone, each of the many threads that paint, load or serve may get a heap of its own, up to eight for each core, and the free
    /// memory of each is lost to the others. A few heaps are enough for threads that seldom allocate at the same moment.
    /// </summary>
    private const int MostHeaps = 4;

    /// <summary>
    /// Sets the allocator up for a game. A program calls it first thing: the allocator fixes its limit on heaps for good once some eight
    /// threads have had one, and the window, the display and the server start threads of their own. A second call changes nothing.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // A fixed threshold also stops the allocator raising it each time a mapped block is freed.
            SetOption(MmapThreshold, SmallestMappedBlock);
            SetOption(TrimThreshold, MostFreeAtTop);
            SetOption(ArenaMax, MostHeaps);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than the GNU one has its own ways, and keeps them.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
