/*
 * Checks the friends' table of the social manager by writing it out and reading it back. One test
 * goes through the manager's own save and load and then spoils a copy held in memory; the other
 * writes the bytes by hand to reach records that a save would not be asked for here. Each test
 * gets its own app, made before the manager is first used and disposed of afterwards.
 */
using Railvault.Account;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>The file of what the game keeps of each friend.</summary>
public sealed class SocialDataTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static SocialManager Manager => SocialManager.instance;

    [Fact]
    public void A_save_reads_back_with_its_times_still_in_utc_and_a_wrong_version_leaves_the_table_alone()
    {
        var poked = new DateTime(2026, 3, 11, 9, 30, 0, DateTimeKind.Utc);
        Manager.CollectFriendReward("ana", 12);
        // Asking for the status of an unknown id creates its record, which is how ben comes to be
        // saved without a reward or a poke.
        Manager.StatusOf("ben");
        Manager.StatusOf("ana").lastPokeTime = poked;
        Manager.Save();
        Assert.False(Manager.dirty);

        using var fresh = new MemoryStream();
        // The copy is taken while the table holds ana and ben, before cy is added.
        Manager.WriteTo(fresh);
        Manager.StatusOf("cy");
        // Loading replaces the table rather than merging into it, so cy, added after the save, is
        // gone.
        Manager.Load();

        Assert.Equal(["ana", "ben"], Manager.FriendStatuses!.Keys);
        Assert.Equal(
            (12, poked, DateTimeKind.Utc),
            (Manager.StatusOf("ana").gamesCashedIn, Manager.StatusOf("ana").lastPokeTime, Manager.StatusOf("ana").lastPokeTime.Kind)
        );
        Assert.Equal(DateTime.MinValue, Manager.StatusOf("ben").lastPokeTime);

        var newer = fresh.ToArray();
        // The version is written first, so changing the first byte is enough to make it a wrong
        // one.
        newer[0] = 2;
        Assert.Throws<InvalidDataException>(() => Manager.ReadFrom(new MemoryStream(newer)));
        Assert.Equal(2, Manager.FriendStatuses!.Count);
    }

    [Fact]
    public void A_record_without_an_id_is_dropped_and_a_later_record_of_an_id_wins()
    {
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(SocialManager.VERSION);
            // The count takes in the record without an id, since its bytes must still be read to
            // reach the one after it.
            writer.Write(3);
            foreach (var (id, games) in new[] { ("ana", 1), ("", 5), ("ana", 7) })
            {
                writer.Write(id);
                writer.Write(games);
                writer.Write(0L);
            }
        }
        file.Position = 0;

        Manager.ReadFrom(file);

        // Of the games 1, 5 and 7, the 5 falls away with its empty id and the 7 replaces the 1
        // under ana.
        Assert.Equal(7, Assert.Single(Manager.FriendStatuses!).Value.gamesCashedIn);
    }
}
