/*
 * Runs two servers over one folder, with the same secrets and the same fake clock, and gives each
 * its own poster. Logins and the logout go now to one server and now to the other, and after each
 * change CodesOn asks both for the friends list with one proof. An answer that differs between the
 * two would mean that a proof's end is known only where it happened.
 */
using Microsoft.Extensions.Time.Testing;
using Railvault.Server;
using Railvault.Server.Players;
using Railvault.Server.Road;
using Railvault.Tests.Support;

namespace Railvault.Tests.Server;

/// <summary>A player's newest login ends the older proofs after a short grace, and a logout ends them all, on every process of a folder.</summary>
public sealed class ProofEndTests : IDisposable
{
    private const long Id = 4_400_001;
    private static readonly string[] ByPlayer = ["userId"];

    private readonly string folder = Directory.CreateTempSubdirectory("railvault-proof-end-").FullName;
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 5, 4, 9, 0, 0, TimeSpan.Zero));
    private readonly LocalServer[] servers;
    private readonly Poster[] posters;

    public ProofEndTests()
    {
        // Loaded once and handed to both servers and both posters, so that a proof given by one
        // process can be checked by the other.
        var secrets = Secrets.LoadOrCreate(folder);
        var limits = new RequestLimits(1_000_000, 1_000_000);
        servers = [.. Enumerable.Range(0, 2).Select(_ => LocalServer.Start(folder, secrets, clock, null, null, null, limits))];
        posters = [.. servers.Select(server => new Poster([server.Address], secrets.RequestSalt))];
    }

    public void Dispose()
    {
        foreach (var poster in posters)
            poster.Dispose();
        foreach (var server in servers)
            server.Dispose();
        // Pooled connections keep the database file open, which can make deleting the folder fail,
        // so the pools are emptied after the servers stop and before the delete.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The friends list's code on each process, with this proof.</summary>
    private async Task<int[]> CodesOn(Poster.Game proof) =>
        await Task.WhenAll(posters.Select(poster => poster.Code(proof, "/friend/friendList", ByPlayer, ("userId", proof.Id))));

    private static int[] Both(int code) => [code, code];

    [Fact]
    public async Task A_new_login_ends_the_older_proofs_after_a_grace_and_a_logout_ends_them_all_on_both_processes()
    {
        // The same key goes with every login below, so all of them are the same player's.
        var key = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray());
        var first = await posters[0].Player(Id, key: key);
        var second = await posters[1].Player(Id, key: key);
        // No time has passed since the second login, so the first proof is still within its grace.
        Assert.Equal(Both(0), await CodesOn(first));

        clock.Advance(PlayerProofs.Grace);
        Assert.Equal(Both(Codes.BadToken), await CodesOn(first));
        Assert.Equal(Both(0), await CodesOn(second));

        // The proof before the newest keeps its grace; any older one ends with the next login at once.
        var third = await posters[0].Player(Id, key: key);
        // The clock stands still between these two logins, so the second proof ends because two
        // newer ones exist, not because its grace ran out.
        var fourth = await posters[1].Player(Id, key: key);
        Assert.Equal(Both(Codes.BadToken), await CodesOn(second));
        Assert.Equal(Both(0), await CodesOn(third));

        // The third proof was still in its grace and the fourth was the newest; the logout sent
        // with the fourth ends both.
        Assert.Equal(0, await posters[1].Code(fourth, "/platform/logout", ["userid"], ("userid", fourth.Id)));
        Assert.Equal(Both(Codes.BadToken), await CodesOn(third));
        Assert.Equal(Both(Codes.BadToken), await CodesOn(fourth));
        // A logout ends the proofs but not the account: the same key logs in again at once.
        Assert.Equal(Both(0), await CodesOn(await posters[0].Player(Id, key: key)));
    }
}
