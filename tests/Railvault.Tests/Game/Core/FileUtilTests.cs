/*
 * Checks the save format of FileUtil and how it picks a file to write and to read. A save goes to
 * one or more numbered slots in turn, and a load tries the newest file first and falls back to
 * older ones when the digest or a length does not fit. The order rests on the files' write times,
 * so tests that tamper with a file also control its time stamp. Save and Load below wrap one byte,
 * which tells the saves apart.
 */
using System.Security.Cryptography;
using Railvault.Account;
using Railvault.Core;
using Railvault.Tests.Support;

namespace Railvault.Tests.Core;

public sealed class FileUtilTests : IDisposable
{
    private const string Secret = "key";

    private readonly TestApp app = new();

    private string SavePath => Path.Combine(app.DataFolder, "data");

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_file_is_the_digest_and_the_chosen_range_each_behind_its_length()
    {
        FileUtil.Save(SavePath, [9, 1, 2, 3, 9], Secret, offset: 1, length: 3);

        // Both lengths are four bytes, lowest first: 20 for the SHA-1 digest and 3 for the data.
        // The digest covers the secret followed by the data, so loading with another secret fails.
        byte[] expected = [20, 0, 0, 0, .. SHA1.HashData([.. "key"u8, 1, 2, 3]), 3, 0, 0, 0, 1, 2, 3];
        Assert.Equal(expected, File.ReadAllBytes(SavePath));
        Assert.Equal([1, 2, 3], FileUtil.Load(SavePath, Secret));
        Assert.Throws<IOException>(() => FileUtil.Load(SavePath, "another key"));
    }

    [Fact]
    public void Saves_rotate_through_the_slots_and_the_last_wins_even_while_the_clock_stands_still()
    {
        // Each save writes two of the five slots, and the pairs are listed newest first. Save 0
        // takes slots 0 and 1, save 1 takes 2 and 3, and save 2 takes 4 and wraps round to 0.
        string[] newestTwo = ["1 0", "3 2", "0 4", "2 1", "4 3", "1 0"];
        for (byte save = 0; save < newestTwo.Length; save++)
        {
            Save(save);
            Assert.Equal(
                newestTwo[save],
                string.Join(' ', FileUtil.GetFilesForPath(SavePath).Take(2).Select(file => FileUtil.GetSlotForPath(file.Name)))
            );
            Assert.Equal(save, Load());
        }
    }

    [Fact]
    public void A_slot_cut_short_or_damaged_at_any_byte_falls_back_to_the_next_newest()
    {
        Save(1, redundancy: 0);
        Save(2, redundancy: 0);
        var newest = FileUtil.GetFilesForPath(SavePath)[0];
        var (sound, stamp) = (File.ReadAllBytes(newest.FullName), newest.LastWriteTimeUtc);

        for (var i = 0; i < sound.Length; i++)
        {
            // In the highest byte of a length, 0x7F makes the length huge and 0x80 makes it
            // negative; neither may stop the fallback. At i = 0 the cut leaves an empty file.
            foreach (var damaged in new[] { sound[..i], Flip(i, 0x01), Flip(i, 0x7F), Flip(i, 0x80) })
            {
                File.WriteAllBytes(newest.FullName, damaged);
                // Writing renews the time stamp; putting the old one back keeps the order of the
                // two files as the saves left it.
                File.SetLastWriteTimeUtc(newest.FullName, stamp);
                Assert.Equal(1, Load());
            }
        }

        byte[] Flip(int index, byte bits) => [.. sound[..index], (byte)(sound[index] ^ bits), .. sound[(index + 1)..]];
    }

    [Theory]
    [InlineData(0, 0), InlineData(1, 5)]
    public void Writes_that_fail_leave_every_older_file_as_it_was(int redundancy, int slots)
    {
        for (byte save = 1; save <= 3; save++)
            Save(save, redundancy, slots);
        var before = FileUtil.GetFilesForPath(SavePath).ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));
        app.BlockWrites(SavePath);

        for (var attempt = 0; attempt < 3; attempt++)
            Assert.Equal("All attempts to write failed", Assert.Throws<IOException>(() => Save(9, redundancy, slots)).Message);

        // The copies were taken before writing was blocked, so this also catches a file that was
        // emptied or deleted by a failed attempt.
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(3, Load());
    }

    [Fact]
    public void Files_from_the_future_are_moved_back_in_order()
    {
        Save(1);
        Save(2);
        foreach (var file in FileUtil.GetFilesForPath(SavePath))
            file.LastWriteTimeUtc += TimeSpan.FromDays(400);

        Save(3, redundancy: 0);

        var files = FileUtil.GetFilesForPath(SavePath);
        // The first two saves fill slots 0 to 3 and the third takes slot 4, which must come out
        // newest although the others were dated 400 days ahead.
        Assert.Equal([4, 3, 2, 1, 0], files.Select(file => FileUtil.GetSlotForPath(file.Name)));
        Assert.All(files, file => Assert.True(file.LastWriteTimeUtc <= App.UtcNow));
    }

    [Fact]
    public void Only_numbered_files_and_the_plain_one_count_and_slots_of_the_alternate_path_beat_a_plain_file()
    {
        // The suffix is not a number, so this file does not count as a save and the load finds
        // nothing.
        File.WriteAllText(SavePath + ".bak", "");
        Assert.Throws<FileNotFoundException>(() => Load());

        var alternate = Path.Combine(app.DataFolder, "other");
        FileUtil.Save(alternate, [1], Secret, slots: 2);
        FileUtil.Save(SavePath, [2], Secret);
        // With the flag set, the alternate path's slots are used because the main path has only a
        // plain file. Without it the plain file wins.
        Assert.Equal([1], FileUtil.Load(SavePath, Secret, alternate, useLastModifiedPathIfNoSlots: true));
        Assert.Equal([2], FileUtil.Load(SavePath, Secret, alternate));
    }

    private void Save(byte value, int redundancy = 1, int slots = 5) =>
        FileUtil.Save(SavePath, [value], Secret, redundancy: redundancy, slots: slots);

    private byte Load() => FileUtil.Load(SavePath, Secret).Single();
}
