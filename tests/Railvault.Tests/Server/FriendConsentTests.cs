using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Railvault.Account;
using Railvault.Server;
using Railvault.Server.Friends;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>A friendship needs both players: no list of ids, id alone or flood of requests from a few addresses makes one.</summary>
public sealed class FriendConsentTests : IDisposable
{
    private static readonly string[] ByPlayer = ["userId"];
    private static readonly string[] ByTarget = ["userId", "targetId"];

    private readonly string folder = Directory.CreateTempSubdirectory("railvault-consent-").FullName;
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 3, 11, 10, 0, 0, TimeSpan.Zero));
    private readonly LocalServer server;
    private readonly Poster poster;
    private long nextId = 7_000_000;

    public FriendConsentTests()
    {
        var secrets = Secrets.LoadOrCreate(folder);
        server = LocalServer.Start(folder, secrets, clock, null, null, null, new RequestLimits(1_000_000, 1_000_000));
        poster = new Poster([server.Address], secrets.RequestSalt);
    }

    public void Dispose()
    {
        poster.Dispose();
        server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private Task<Poster.Game> Player(int household) => poster.Player(Interlocked.Increment(ref nextId), household);

    private async Task<long[]> FriendsOf(Poster.Game game)
    {
        var reply = await poster.Post(game, "/friend/friendList", ByPlayer, ("userId", game.Id));
        using var json = JsonDocument.Parse(reply);
        return
        [
            .. json
                .RootElement.GetProperty("data")
                .GetProperty("list")
                .EnumerateArray()
                .Select(entry => entry.GetProperty("userId").GetInt64()),
        ];
    }

    private async Task<string> ShareOf(Poster.Game sharer)
    {
        using var json = JsonDocument.Parse(await poster.Post(sharer, "/platform/invitation", ByPlayer, ("userId", sharer.Id)));
        return json.RootElement.GetProperty("data").GetProperty("share").GetString()!;
    }

    /// <summary>A text with the mac of a share, as only a holder of the folder's key can make, which need not be one that the server made.</summary>
    private string SignedByTheFolder(string body)
    {
        var key = System.Security.Cryptography.HMACSHA256.HashData(
            Railvault.Server.Players.PlayerProofs.LoadOrCreateKey(folder),
            "invitation shares"u8
        );
        var mac = System.Security.Cryptography.HMACSHA256.HashData(key, System.Text.Encoding.ASCII.GetBytes(body));
        return $"{body}.{Convert.ToHexStringLower(mac.AsSpan(0, 16))}";
    }

    private Task<int> TakeShare(Poster.Game taker, Poster.Game sharer, string share) =>
        poster.Code(taker, "/friend/shareFriend", ByTarget, ("userId", taker.Id), ("targetId", sharer.Id), ("share", share));

    [Fact]
    public async Task Strangers_ids_and_shares_that_the_other_never_made_befriend_nobody_and_a_share_befriends_only_its_sharer()
    {
        var victim = await Player(1);
        var strangers = new[] { await Player(2), await Player(3), await Player(4) };
        var theirShare = await ShareOf(strangers[0]);
        var victimsShare = await ShareOf(victim);
        var (sharer, issued, mac) = (victimsShare.Split('.')[0], victimsShare.Split('.')[1], victimsShare.Split('.')[2]);
        Task<int> Sns(Poster.Game game, IEnumerable<Poster.Game> others) =>
            poster.Code(
                game,
                "/friend/addSnsFriend",
                ["userId", "openId", "friendOpenId"],
                ("userId", game.Id),
                ("openId", game.Id),
                ("friendOpenId", string.Join(',', others.Select(other => other.Id)))
            );
        // Neither the strangers' lists of the victim's id nor the victim's own list of theirs: no friend board lists them.
        foreach (var stranger in strangers)
            Assert.Equal(0, await Sns(stranger, [victim]));
        Assert.Equal(0, await Sns(victim, strangers));
        Assert.Equal([long.Parse(victim.Id, CultureInfo.InvariantCulture)], await FriendsOf(victim));

        foreach (var stranger in strangers)
        foreach (
            var forged in new[]
            {
                "",
                victim.Id,
                theirShare,
                $"{sharer}.{issued}.{new string('0', mac.Length)}",
                $"{sharer}.{long.Parse(issued, CultureInfo.InvariantCulture) + 1}.{mac}",
                SignedByTheFolder($"x{sharer}.{issued}"),
                SignedByTheFolder($"{sharer}.soon"),
            }
        )
            Assert.Equal(FriendsRoutes.CannotAsk, await TakeShare(stranger, victim, forged));
        Assert.Equal([long.Parse(victim.Id, CultureInfo.InvariantCulture)], await FriendsOf(victim));

        // The one the victim shared with comes in through the share; the share names the victim, and no one else.
        var friend = await Player(5);
        var third = await Player(6);
        Assert.Equal(FriendsRoutes.CannotAsk, await TakeShare(friend, third, victimsShare));
        Assert.Equal(0, await TakeShare(friend, victim, victimsShare));
        Assert.Contains(long.Parse(friend.Id, CultureInfo.InvariantCulture), await FriendsOf(victim));
        Assert.Single(await FriendsOf(third));

        // A week later the share has lapsed.
        clock.Advance(InvitationShares.Life);
        Assert.Equal(FriendsRoutes.CannotAsk, await TakeShare(third, victim, victimsShare));
    }

    [Fact]
    public async Task A_share_lets_in_a_few_friends_and_no_flood_and_not_one_whom_the_sharer_has_removed_since()
    {
        var sharer = await Player(80);
        var share = await ShareOf(sharer);
        var friend = await Player(81);
        Assert.Equal(0, await TakeShare(friend, sharer, share));
        Assert.Equal(0, await poster.Code(sharer, "/friend/delFriend", ByTarget, ("userId", sharer.Id), ("targetId", friend.Id)));
        // Removed, the friend comes back by no share from before, however often; a new share is the sharer's word again.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(FriendsRoutes.CannotAsk, await TakeShare(friend, sharer, share));
        Assert.Equal(FriendsRoutes.CannotAsk, await TakeShare(friend, sharer, share));
        Assert.Single(await FriendsOf(sharer));
        Assert.Equal(0, await TakeShare(friend, sharer, await ShareOf(sharer)));

        // Posted where strangers read it, the share lets in only as many as it may, and the sharer can still ask friends of their own.
        var taken = 0;
        for (var stranger = 0; stranger < 60; stranger++)
            taken += await TakeShare(await Player(82 + stranger % 6), sharer, share) == 0 ? 1 : 0;
        Assert.Equal(FriendStore.MostTakersOfShare - 1, taken);
        Assert.Equal(FriendStore.MostTakersOfShare + 1, (await FriendsOf(sharer)).Length);
        var own = await Player(90);
        Assert.Equal(0, await poster.Code(sharer, "/friend/addFriend", ByTarget, ("userId", sharer.Id), ("targetId", own.Id)));
    }

    [Fact]
    public async Task Strangers_requests_from_a_few_addresses_leave_room_for_friends_and_a_full_list_makes_room()
    {
        var owner = await Player(10);
        var ownerId = long.Parse(owner.Id, CultureInfo.InvariantCulture);
        async Task<int> Ask(Poster.Game asker) =>
            await poster.CodeFromHome(asker, "/friend/addFriend", ByTarget, ("userId", asker.Id), ("targetId", owner.Id));
        async Task<long[]> Waiting()
        {
            using var json = JsonDocument.Parse(await poster.Post(owner, "/friend/inviteList", ByPlayer, ("userId", owner.Id)));
            return
            [
                .. json
                    .RootElement.GetProperty("data")
                    .GetProperty("list")
                    .EnumerateArray()
                    .Select(entry => entry.GetProperty("userId").GetInt64()),
            ];
        }

        // 100 strangers, 20 from each of five addresses, as many new ids as each may make.
        var kept = 0;
        for (var i = 0; i < 100; i++)
            kept += await Ask(await Player(20 + i % 5)) == 0 ? 1 : 0;
        Assert.Equal(5 * FriendStore.MostWaitingFromOneSender, kept);
        var friend = await Player(30);
        Assert.Equal(0, await Ask(friend));
        Assert.Equal(
            0,
            await poster.Code(
                owner,
                "/friend/inviteAction",
                ["userId", "targetId", "type"],
                ("userId", owner.Id),
                ("targetId", friend.Id),
                ("type", "1")
            )
        );
        Assert.Equal([ownerId, long.Parse(friend.Id, CultureInfo.InvariantCulture)], (await FriendsOf(owner)).Order());

        // Strangers from as many addresses as fill the list: the next friend's request still waits, in the place of one of theirs.
        for (var i = 0; i < FriendStore.MostWaiting; i++)
            await Ask(await Player(40 + i % 20));
        Assert.Equal(FriendStore.MostWaiting, (await Waiting()).Length);
        var late = await Player(70);
        Assert.Equal(0, await Ask(late));
        var waiting = await Waiting();
        Assert.Equal(FriendStore.MostWaiting, waiting.Length);
        Assert.Contains(long.Parse(late.Id, CultureInfo.InvariantCulture), waiting);
    }
}
