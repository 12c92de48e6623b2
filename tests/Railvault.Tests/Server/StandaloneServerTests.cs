/*
 * Starts the server as separate processes, and a test passes only if they agree through the data
 * folder that they share. Two tests run a pair of processes on one temporary folder, with games or
 * a burst of logins spread over both; the others check a refused start and the rehearsal of the
 * routes. Where processes serve a folder, they must end before it is deleted.
 */
using Railvault.Online;
using Railvault.Server;
using Railvault.Server.Road;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Server;

/// <summary>The server as a program of its own: two processes on one data folder act as one server for the games that use them.</summary>
public sealed class StandaloneServerTests
{
    [Fact]
    public void Two_server_processes_on_one_folder_serve_two_games_that_find_each_other()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-standalone-").FullName;
        try
        {
            // Declared inside the try, so both processes are stopped before the finally block
            // deletes the folder they use.
            using var first = ServerProcess.Start(folder);
            using var second = ServerProcess.Start(folder);
            string[] addresses = [first.Address, second.Address];

            using var games = new TwoGames(folder, addresses[0], addresses[1]);
            var (a, b) = (TwoGames.UserIdOf(games.A), TwoGames.UserIdOf(games.B));
            // Each game looks for the player who logged in through the other process, so the
            // answer can only come from what the two share.
            Assert.Equal(b, TwoGames.Send(games.A, FriendsEndpoints.SearchUser, GameServer.Wire(b)).Reply?.data?.userId);
            Assert.Equal(a, TwoGames.Send(games.B, FriendsEndpoints.SearchUser, GameServer.Wire(a)).Reply?.data?.userId);

            // Each process takes the proof that the other's login handed out.
            var proof = TwoGames.ProofOf(games.A);
            foreach (var address in addresses)
                Assert.Equal(
                    0,
                    TwoGames
                        .On(games.B, () => Forged.Send(address, games.Salt, FriendsEndpoints.FriendList, proof, GameServer.Wire(a)))
                        .Code
                );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_burst_of_new_players_on_one_process_overtakes_the_logins_of_the_other_by_a_few_at_most()
    {
        var folder = Directory.CreateTempSubdirectory("railvault-standalone-").FullName;
        try
        {
            // Makes the secrets before either process starts, so that both find the same ones in
            // the folder and the burst can sign its requests with their salt.
            var salt = Secrets.LoadOrCreate(folder).RequestSalt;
            using var busy = ServerProcess.Start(folder);
            using var other = ServerProcess.Start(folder);
            var figures = await TwoProcessBurst.Run(
                busy.Address,
                other.Address,
                salt,
                connections: 32,
                TimeSpan.FromSeconds(20),
                otherLogins: 200
            );
            // The burst's new players share the lock with the other's, a group at a time: a login that waits for the burst to leave
            // a gap is overtaken by thousands.
            Assert.True(figures.MostOvertaken() < 1_000, figures.Summary);
            // Guards the figure above: with failed calls, or with no runs on one side, a low count
            // of overtakings would say nothing.
            Assert.True(figures.Errors == 0 && figures.OtherRuns.Count > 0 && figures.BurstRuns.Count > 0, figures.Summary);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Covers an address that isn't this machine's own and a port given beside a data folder; in
    /// both cases the program must end by itself with exit code 2.
    /// </summary>
    [Theory]
    [InlineData("--urls", "http://192.0.2.1:12350"), InlineData("--port", "12350")]
    public void The_server_refuses_to_start_where_it_must_not(string option, string value)
    {
        var folder = Directory.CreateTempSubdirectory("railvault-standalone-").FullName;
        using var server = new ChildProgram(null, "dotnet", [typeof(LocalServer).Assembly.Location, "--data", folder, option, value]);
        Assert.Equal(2, server.Finish().ExitCode);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Before_it_serves_the_server_rehearses_every_route_on_a_scratch_folder_that_it_then_deletes()
    {
        var rehearsal = RouteRehearsal.Run(RouteRehearsal.Longest);
        // Without at least one call, the equality below would hold for a rehearsal that did
        // nothing.
        Assert.True(rehearsal.Calls > 0);
        Assert.Equal(rehearsal.Calls, rehearsal.Answered);
        Assert.False(Directory.Exists(rehearsal.Folder));
    }
}
