using System.Security.Cryptography;
using System.Text;

namespace Railvault.Core;

/// <summary>
/// Keeps a payload on disk so that no damaged or half-written file loses it. A file is the digest's length, the SHA-1
/// of key and payload, the payload's length and the payload. Redundant saves rotate through numbered slot files, and a
/// load takes the newest that verifies.
/// </summary>
public static partial class FileUtil
{
    /// <summary>Writes <paramref name="redundancy"/> + 1 slots, or the plain file. Fails only if no copy could be written.</summary>
    public static void Save(
        string path,
        byte[] data,
        string? secret = null,
        int offset = 0,
        int length = -1,
        int redundancy = 0,
        int slots = 0,
        string? alternatePath = null,
        int alternateRedundancy = 0,
        int alternateSlots = 0
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        var record = Seal(data.AsSpan(offset, length == -1 ? data.Length - offset : length), KeyBytes(secret));
        var copies = WriteCopies(path, record, redundancy, slots);
        if (alternatePath is not null)
            copies += WriteCopies(alternatePath, record, alternateRedundancy, alternateSlots);

        if (copies == 0)
            throw new IOException("All attempts to write failed");
    }

    /// <summary>
    /// Has the payload saved away from the frame loop, as <see cref="Save"/> would. Once it is written, <paramref name="saved"/> runs on
    /// the frame loop; if no copy could be written, <paramref name="failed"/> hears why, on the writer's thread.
    /// </summary>
    public static void SaveLater(
        string path,
        byte[] data,
        string secret,
        int redundancy,
        int slots,
        Action saved,
        Action<Exception> failed
    ) =>
        App.Disk.Write(
            path,
            () =>
            {
                try
                {
                    Save(path, data, secret, redundancy: redundancy, slots: slots);
                }
                catch (Exception error) when (error.IsFileError())
                {
                    failed(error);
                    return;
                }
                App.Disk.OnFrameLoop(saved);
            }
        );

    /// <exception cref="FileNotFoundException">Nothing has been saved.</exception>
    /// <exception cref="IOException">There are files, but none verifies.</exception>
    public static byte[] Load(string path, string? secret = null, string? alternatePath = null, bool useLastModifiedPathIfNoSlots = false)
    {
        // A load finds every save asked for before it, even one still on its way to the disk.
        App.Disk.Flush();
        var candidates = Candidates(path, alternatePath, useLastModifiedPathIfNoSlots);
        if (candidates.Count == 0)
            throw new FileNotFoundException();

        var key = KeyBytes(secret);
        return candidates.Select(file => TryLoadFile(file.FullName, key)).FirstOrDefault(payload => payload is not null)
            ?? throw new IOException("File is corrupt along with all redundant files");
    }

    /// <summary>The payload of one file, or null if it cannot be read or does not verify.</summary>
    public static byte[]? TryLoadFile(string path, byte[]? secretBytes)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (ReadBlock(reader) is { } digest && ReadBlock(reader) is { } payload && ArraysAreEqual(digest, Digest(secretBytes, payload)))
                return payload;

            Flurry.LogEventWithAParameter("FileUtil load corrupted", "Filename", Path.GetFileName(path));
            Log.Error("FileUtil.TryLoadFile: File data is corrupted: " + path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error("FileUtil.TryLoadFile: " + error);
        }

        return null;
    }

    public static bool ArraysAreEqual<T>(T[]? a, T[]? b) => a is null || b is null ? a == b : a.SequenceEqual(b);

    /// <summary>The empty text if the file cannot be read.</summary>
    public static string ReadAdConfig(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Info("ReadAdConfig: " + error);
            return "";
        }
    }

    private static byte[] KeyBytes(string? secret) => Encoding.UTF8.GetBytes(secret ?? "");

    private static byte[] Digest(ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA1);
        hash.AppendData(key);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }

    private static byte[] Seal(ReadOnlySpan<byte> payload, byte[] key)
    {
        var digest = Digest(key, payload);
        using var record = new MemoryStream();
        using var writer = new BinaryWriter(record);
        writer.Write(digest.Length);
        writer.Write(digest);
        writer.Write(payload.Length);
        writer.Write(payload);
        return record.ToArray();
    }

    // The length may be damaged, so it is checked before anything is allocated for it.
    private static byte[]? ReadBlock(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position ? reader.ReadBytes(length) : null;
    }

    private static List<FileInfo> Candidates(string path, string? alternatePath, bool plainFilesLast)
    {
        if (alternatePath is null)
            return GetFilesForPath(path);

        FileInfo[] plainFiles = plainFilesLast ? [new(path), new(alternatePath)] : [];
        return
        [
            .. GetFilesForPath(path, slotsOnly: plainFilesLast),
            .. GetFilesForPath(alternatePath, slotsOnly: plainFilesLast),
            .. plainFiles.Where(file => file.Exists).OrderByDescending(file => file.LastWriteTimeUtc),
        ];
    }
}
