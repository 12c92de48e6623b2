/*
 * Gives tests a disk that really runs out of space, by mounting a small tmpfs over a folder with
 * the system's mount command. Fill uses up the space with a filler file, Free deletes that file,
 * and Dispose unmounts. Unavailable tells whether mounting works at all, and FullDiskFactAttribute
 * skips its tests by it.
 */
using System.Diagnostics;
using Railvault.Workbench;

namespace Railvault.Tests.Support;

/// <summary>A small file system of its own mounted over a folder, which can be filled to the last byte.</summary>
public sealed class RealFullDisk : IDisposable
{
    /// <summary>
    /// Holds at most 64 of Fill's 4,096-byte blocks, so filling is quick.
    /// </summary>
    private const string Size = "256k";

    /// <summary>
    /// Lazy runs the trial mount once and keeps its answer for later tests.
    /// </summary>
    private static readonly Lazy<string?> WhyNot = new(Probe);

    private readonly string folder;
    private readonly string filler;

    public RealFullDisk(string folder)
    {
        this.folder = folder;
        filler = Path.Combine(folder, "filler");
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Size},mode=0700", "tmpfs", folder) is { } failure)
            throw new InvalidOperationException(failure);
    }

    /// <summary>Null where a test may mount one, or the reason why it can't.</summary>
    public static string? Unavailable => WhyNot.Value;

    /// <summary>Writes until the disk refuses another byte.</summary>
    public void Fill()
    {
        using var stream = File.Create(filler);
        var block = new byte[4096];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(filler);

    /// <summary>
    /// A lazy unmount detaches the folder even while files on it are still open.
    /// </summary>
    public void Dispose() => Run("umount", "--lazy", folder);

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "A full disk is made with a Linux tmpfs.";
        var trial = Directory.CreateTempSubdirectory("railvault-disk-");
        try
        {
            if (Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", trial.FullName) is { } failure)
                return $"This machine lets no test mount a tmpfs: {failure}";
            // Unmounted first, because a folder in use as a mount point can't be deleted.
            Run("umount", trial.FullName);
            return null;
        }
        finally
        {
            trial.Delete();
        }
    }

    /// <summary>
    /// Returns null on success, else the reason; a command that can't be started gives its
    /// exception's message.
    /// </summary>
    private static string? Run(string command, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
            using var process = Process.Start(start)!;
            // Reading starts before the wait, so a full error pipe can't stall the command.
            var error = process.StandardError.ReadToEndAsync();
            Ending.AwaitExit(process, Ending.Patience, command);
            return process.ExitCode == 0 ? null : Ending.Read(error, command).Trim();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return exception.Message;
        }
    }
}

/// <summary>A test that needs a real full disk.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute() => Skip = RealFullDisk.Unavailable;
}
