/*
 * Grants one process the use of a data folder by holding a file in it open without sharing.
 * TryTake creates the folder, opens the lock file and checks that the folder can be written to;
 * the object it gives out keeps the stream open until Dispose.
 */
using System.Diagnostics.CodeAnalysis;

namespace Railvault.Desktop;

/// <summary>Keeps a data folder for one copy of the game. The system lifts the lock when the process ends, however it ends.</summary>
public sealed class DataFolderLock(FileStream file) : IDisposable
{
    private const string FileName = "game.lock";

    public static bool TryTake(string folder, [NotNullWhen(true)] out DataFolderLock? taken, out string refusal)
    {
        (taken, refusal) = (null, "");
        try
        {
            Directory.CreateDirectory(folder);
            var file = OpenAlone(Path.Combine(folder, FileName));
            if (file is null)
            {
                refusal = $"Another copy of the game is already using {folder}. Close it, or choose another folder with --data.";
                return false;
            }

            // An existing lock file is opened for reading only, which proves nothing about
            // writing, so an empty file with a random name is created and deleted again on
            // closing.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            taken = new DataFolderLock(file);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError() || exception is ArgumentException)
        {
            refusal = $"The game cannot write to its data folder {folder}: {exception.Message}";
            return false;
        }
    }

    public void Dispose() => file.Dispose();

    private static FileStream? OpenAlone(string path)
    {
        try
        {
            // OpenOrCreate also copes with a file that appears between the check and the opening.
            return File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            // An IOException while the file exists counts as a lock held elsewhere; any other
            // exception passes on to TryTake.
            return null;
        }
    }
}
