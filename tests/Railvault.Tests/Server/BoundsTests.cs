/*
 * Drives a running server over HTTP with oversized numbers, picture requests, friend requests and
 * backups, and checks where it starts to refuse. Poster logs players in and posts for them,
 * returning the reply's code or text, while the picture test uses plain clients bound to chosen
 * addresses. Refusals are paired with a value or request that is accepted, so that a server
 * refusing everything would fail too.
 */
using System.Text;
using System.Text.Json;
using Railvault.Online;
using Railvault.Server.Friends;
using Railvault.Server.Road;
using Railvault.Server.Social;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Server;

/// <summary>What one client can make the server hold, and the numbers that it takes: each within what the games read.</summary>
public sealed class BoundsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so every test has a server of its own and may use
    /// player 4001 again.
    /// </summary>
    private readonly PostedServer server = new();

    private Poster poster => server.Poster;

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_score_beyond_the_games_whole_numbers_is_refused_and_the_friends_list_still_reads()
    {
        var (ann, bob) = (await poster.Player(2001), await poster.Player(2002));
        await Befriend(ann, bob);

        Assert.Equal(Codes.BadRequest, await poster.Progress(bob, long.MaxValue));
        // The cast comes before the addition, which would otherwise overflow as int; the score
        // sent is 2147483648, one more than the largest accepted below.
        Assert.Equal(Codes.BadRequest, await poster.Progress(bob, (long)int.MaxValue + 1));
        Assert.Equal(0, await poster.Progress(bob, int.MaxValue));

        var list = await poster.Fellows(ann);
        Assert.Equal(int.MaxValue, list.Single(entry => entry.userId == 2002).score);
    }

    [Theory]
    [InlineData("/game/submit"), InlineData("/user/login")]
    public async Task A_best_score_beyond_the_games_whole_numbers_is_refused(string path)
    {
        var ann = await poster.Player(2101);
        // Both paths take the same score but want different fields, so the helper builds the
        // request that belongs to the path under test.
        Task<int> Report(long score) =>
            path == "/game/submit"
                ? poster.Code(ann, path, ["snsid", "score", "games"], ("snsid", ann.Id), ("score", $"{score}"), ("games", "1"))
                : poster.Code(
                    ann,
                    path,
                    ["snsid", "t", "score", "games"],
                    ("snsid", ann.Id),
                    ("t", "1"),
                    ("score", $"{score}"),
                    ("games", "0")
                );

        Assert.Equal(Codes.BadRequest, await Report(long.MaxValue));
        Assert.Equal(0, await Report(int.MaxValue));
    }

    [Fact]
    public async Task A_sender_has_only_so_many_pictures_drawn_and_a_picture_once_drawn_is_served_to_anyone()
    {
        await poster.Player(4001);
        await poster.Player(4002);
        // Two loopback addresses make two senders, so that what one has used up can be told from
        // what the other may still ask.
        using var greedy = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.31"));
        using var other = SimulatedPlayer.FromAddress(System.Net.IPAddress.Parse("127.0.0.32"));
        async Task<int> Ask(HttpClient from, (int Player, int Width) picture)
        {
            using var reply = await from.GetAsync($"{server.Server.Address}/network/{picture.Player}/picture?width={picture.Width}");
            return (int)reply.StatusCode;
        }
        // Every size of two players' pictures: far more than a sender may have drawn at once, and than the refill adds meanwhile.
        var all = ((int[])[4001, 4002])
            .SelectMany(player => Enumerable.Range(8, ProfilePicture.LargestSide - 7).Select(width => (player, width)))
            .ToList();
        // The widths run from 8 to LargestSide inclusive, which gives 2 * (LargestSide - 7)
        // pictures. Should the burst be raised or the largest side lowered, this fails first,
        // before a missing 429 has to be puzzled out.
        Assert.True(all.Count > 4 * PictureShelf.DrawnPerSender.Burst);

        var drawn = new List<int>();
        // Sixteen requests run at once, yet Task.WhenAll returns their results in the order asked,
        // so drawn[at] remains the status of all[at].
        foreach (var some in all.Chunk(16))
            drawn.AddRange(await Task.WhenAll(some.Select(picture => Ask(greedy, picture))));
        Assert.Contains(429, drawn);
        var (served, refused) = (all.Where((_, at) => drawn[at] == 200).ToList(), all.Where((_, at) => drawn[at] == 429).ToList());
        // The two lists together cover every picture, so no reply had a status other than 200 or
        // 429.
        Assert.Equal(all.Count, served.Count + refused.Count);

        // The sender that was just refused asks again for what it already got: a picture drawn
        // before does not count against its allowance.
        foreach (var some in served.Chunk(16))
            Assert.All(await Task.WhenAll(some.Select(picture => Ask(greedy, picture))), status => Assert.Equal(200, status));
        // The other sender gets a picture refused to the first, which shows that the refusal
        // concerned the sender and not the picture.
        Assert.Equal(200, await Ask(other, refused[0]));
        Assert.Equal(200, await Ask(other, served[0]));
    }

    [Fact]
    public async Task Friend_requests_waiting_on_one_player_or_of_one_player_stop_where_the_game_still_reads_them()
    {
        // The askers take the ids from 3001 to 3001 + MostWaiting, so MostWaiting must stay below
        // 998 to keep them apart from 3999.
        var (victim, other) = (await poster.Player(3000), await poster.Player(3999));
        var askers = new List<Poster.Game>();
        for (var i = 1; i <= FriendStore.MostWaiting + 1; i++)
            askers.Add(await poster.Player(3000 + i));
        // Each from an address of its own: the last makes room for itself in the full list.
        foreach (var asker in askers)
            Assert.Equal(0, await AskFromHome(asker, victim));
        // The last asker came when the victim's list already held MostWaiting requests.
        var spammer = askers[^1];

        var reply = await poster.Post(victim, "/friend/inviteList", ["userId"], ("userId", victim.Id));
        Assert.InRange(Encoding.UTF8.GetByteCount(reply), 1, WebClient.MaxReplyBytes);
        var requests = JsonSerializer.Deserialize(reply, SocialJson.Reader.ReplyRequestList)!.data!.list!;
        // One more asked than may wait, and all were answered 0, so an earlier request gave way to
        // the last one.
        Assert.Equal(FriendStore.MostWaiting, requests.Count);
        Assert.Contains(spammer.Id, requests.Select(request => GameServer.Wire(request.userId)));

        // Its request to the victim waits too.
        foreach (var target in askers.Take(FriendStore.MostWaiting - 1))
            Assert.Equal(0, await AskFromHome(spammer, target));
        // One request to the victim and MostWaiting - 1 to the other askers make the spammer's own
        // list full; the next, to a player with none waiting, is refused on the asker's account.
        Assert.Equal(FriendsRoutes.AskerFull, await AskFromHome(spammer, other));
    }

    private Task<int> AskFromHome(Poster.Game asker, Poster.Game target) =>
        poster.CodeFromHome(
            asker,
            "/friend/addFriend",
            ["userId", "targetId"],
            ("userId", asker.Id),
            ("targetId", target.Id),
            ("type", "1")
        );

    [Fact]
    public async Task A_backup_larger_than_any_profile_is_refused()
    {
        var ann = await poster.Player(4001);
        var profile = """{"role":{"a":[1]},"pad":"PAD"}""";
        // The padding alone has MostBytes characters of one byte each, so the JSON around it
        // carries the backup past the limit. The same player's short profile is then accepted,
        // which leaves size as the reason for the refusal.
        var large = profile.Replace("PAD", new string('x', Railvault.Server.Backup.BackupRoutes.MostBytes));

        Assert.Equal(Codes.BadRequest, await poster.Code(ann, "/backup/saveData", ["userId", "data"], ("userId", ann.Id), ("data", large)));
        Assert.Equal(0, await poster.Code(ann, "/backup/saveData", ["userId", "data"], ("userId", ann.Id), ("data", profile)));
    }

    private Task<int> Ask(Poster.Game asker, Poster.Game target) =>
        poster.Code(asker, "/friend/addFriend", ["userId", "targetId"], ("userId", asker.Id), ("targetId", target.Id), ("type", "1"));

    private async Task Befriend(Poster.Game asker, Poster.Game target)
    {
        // The request must be waiting before the target can answer it, so the order of the two
        // posts matters.
        Assert.Equal(0, await Ask(asker, target));
        Assert.Equal(
            0,
            await poster.Code(
                target,
                "/friend/inviteAction",
                ["userId", "targetId", "type"],
                ("userId", target.Id),
                ("targetId", asker.Id),
                ("type", "1")
            )
        );
    }
}
