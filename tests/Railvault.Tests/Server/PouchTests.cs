/*
 * Befriends two players, lets one report runs in uneven steps and has the other collect twice
 * after each step. The list of paid and refused collects is compared whole at the end, so a pouch
 * paid too early, too late or twice shows up at its step.
 */
using Railvault.Server.Friends;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>The coin pouch that a friend's runs fill, as the server books it.</summary>
public sealed class PouchTests : IDisposable
{
    private readonly PostedServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Each_fifty_runs_of_a_friend_fill_one_pouch_paid_at_the_fiftieth_and_not_before()
    {
        var poster = server.Poster;
        var (ann, bob) = (await poster.Player(4_800_001), await poster.Player(4_800_002));
        await poster.Befriend(ann, bob);

        // Runs reported in steps, and after each step two collects: the second is never paid.
        int[] steps = [49, 1, 30, 19, 1, 100];
        // The first of each pair is the collect made first, as a tuple's items are evaluated from
        // left to right.
        List<(int, int)> collects = [];
        foreach (var runs in steps)
        {
            Assert.Equal(
                0,
                await poster.Code(
                    bob,
                    "/game/submit",
                    ["snsid", "score", "games"],
                    ("snsid", bob.Id),
                    ("score", "10"),
                    ("games", $"{runs}")
                )
            );
            collects.Add((await Collect(poster, ann, bob), await Collect(poster, ann, bob)));
        }
        // The running totals are 49, 50, 80, 99, 100 and 200, so a pouch is due at the second,
        // fifth and sixth steps. The last step passes both 150 and 200, yet only its first collect
        // is paid.
        var (paid, notYet) = (0, FriendsPouch.NotYet);
        Assert.Equal([(notYet, notYet), (paid, notYet), (notYet, notYet), (notYet, notYet), (paid, notYet), (paid, notYet)], collects);
    }

    private static Task<int> Collect(Poster poster, Poster.Game collector, Poster.Game friend) =>
        poster.Code(collector, "/game/collect", ["target", "snsid", "t"], ("target", friend.Id), ("snsid", collector.Id), ("t", "1"));
}
