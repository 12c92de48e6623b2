/*
 * Drives two games, A and B, that reach one data folder through separate server instances, so what
 * one instance stores has to be visible to the other. The first test crosses their ids in a friend
 * search. The second looks for A's token in the files that could hold it, then logs in with A's id
 * through B, first without A's key and then with it.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Railvault.Core;
using Railvault.Online;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Online;

/// <summary>Two games on one server, each through a server instance of its own over one data folder.</summary>
public sealed class TwoGamesTests : IDisposable
{
    private readonly TwoGames games = new();

    public void Dispose() => games.Dispose();

    [Fact]
    public void Each_game_finds_the_other_by_id_through_its_own_server_instance()
    {
        var (a, b) = (TwoGames.UserIdOf(games.A), TwoGames.UserIdOf(games.B));
        Assert.NotEqual(a, b);

        var foundByA = TwoGames.Send(games.A, FriendsEndpoints.SearchUser, GameServer.Wire(b));
        var foundByB = TwoGames.Send(games.B, FriendsEndpoints.SearchUser, GameServer.Wire(a));

        Assert.Equal((CallOutcome.Succeeded, b), (foundByA.Outcome, foundByA.Reply?.data?.userId));
        Assert.Equal((CallOutcome.Succeeded, a), (foundByB.Outcome, foundByB.Reply?.data?.userId));
    }

    [Fact]
    public void A_user_id_is_the_first_installs_and_its_token_is_kept_private_and_only_hashed()
    {
        var id = TwoGames.UserIdOf(games.A);
        var token = TwoGames.On(games.A, () => Nimbro.access_token);
        var file = Path.Combine(games.A.DataFolder, PlayerIdentity.FileName);
        Assert.Contains(token, File.ReadAllText(file));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // Saving first puts the current preferences on disk, so the search reads what the game
        // would leave there.
        TwoGames.On(games.A, () => App.Preferences.Save());
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(games.A.DataFolder, Preferences.FileName)));
        // Closes pooled SQLite connections, whose open handles could otherwise keep the database
        // files from being read.
        SqliteConnection.ClearAllPools();
        // The pattern also takes in SQLite's side files, such as game.db-wal, where a fresh write
        // can sit before it reaches game.db.
        foreach (var stored in Directory.GetFiles(games.Folder, "game.db*"))
            Assert.DoesNotContain(token, Encoding.UTF8.GetString(File.ReadAllBytes(stored)));

        // Another install that claims the id lacks the first one's key, on either server instance.
        var stolen = TwoGames.Send(games.B, PlayerIdentity.Login, GameServer.Wire(id), new string('0', 32));
        Assert.Equal((CallOutcome.Refused, PlayerIdentity.ClaimedByAnother), (stolen.Outcome, stolen.Code));

        // The first install logs in again with its own key, and its token is renewed.
        var key = LenientJson.Parse(File.ReadAllText(file)).Text("PlatformKey");
        // The key is A's but the call goes through B, so B's instance has to accept an identity
        // that was set up through the other one.
        var again = TwoGames.Send(games.B, PlayerIdentity.Login, GameServer.Wire(id), key);
        Assert.Equal(CallOutcome.Succeeded, again.Outcome);
        Assert.NotEqual(token, again.Reply!.data!.access_token);
    }
}
