using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;
using Railvault.Account;
using Railvault.Backup;
using Railvault.Events;
using Railvault.Online;
using Railvault.Server;
using Railvault.Server.Players;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

/// <summary>
/// Who may act for a player: two games on one server, each through a server instance of its own over one folder, and a third install
/// that holds what every install holds, the checksum's salt, and its own login's proof.
/// </summary>
public sealed class PlayerProofTests : IDisposable
{
    private readonly TwoGames games = new();

    public void Dispose() => games.Dispose();

    private (int? Code, string Body) Forge<T>(Endpoint<T> endpoint, string? proof, params string[] values)
        where T : class => TwoGames.On(games.B, () => Forged.Send(games.AddressOf(1), games.Salt, endpoint, proof, values));

    [Fact]
    public void Two_games_meet_befriend_rank_and_back_up_and_neither_can_act_for_the_other()
    {
        var (a, b) = (TwoGames.UserIdOf(games.A), TwoGames.UserIdOf(games.B));
        var (wireA, wireB) = (GameServer.Wire(a), GameServer.Wire(b));
        Assert.Equal(b, TwoGames.Send(games.A, FriendsEndpoints.SearchUser, wireB).Reply?.data?.userId);
        Assert.True(TwoGames.Send(games.A, FriendsEndpoints.AddFriend, wireA, wireB, "0").Succeeded);
        Assert.True(TwoGames.Send(games.B, FriendsEndpoints.InviteAction, wireB, wireA, "1").Succeeded);
        Assert.True(TwoGames.Send(games.A, TournamentEndpoints.SubmitScore, wireA, "1", "500", "zoviv", "", "", "").Succeeded);
        Assert.True(TwoGames.Send(games.B, TournamentEndpoints.SubmitScore, wireB, "1", "900", "zoviv", "", "", "").Succeeded);
        const string Backup = """{"role":{"zoviv":[]},"achievement":{"first":1}}""";
        Assert.True(TwoGames.Send(games.A, BackupEndpoints.SaveData, "1", wireA, Backup).Succeeded);

        // B, with its own proof or none, asks for A's things and changes them, as another install of the game could.
        foreach (var proof in new[] { TwoGames.ProofOf(games.B), null })
        {
            (int? Code, string Body)[] forged =
            [
                Forge(BackupEndpoints.ReadData, proof, wireA),
                Forge(BackupEndpoints.SaveData, proof, "1", wireA, "{}"),
                Forge(MigrationEndpoints.ReadUserBind, proof, wireA, "", "", ""),
                Forge(MonthCardEndpoints.UpdateFree, proof, wireA),
                Forge(FriendsEndpoints.DelFriend, proof, wireA, wireB),
                Forge(FriendsEndpoints.FriendList, proof, wireA),
                Forge(NoticeEndpoints.Register, proof, wireA, "Thief"),
                Forge(TournamentEndpoints.SubmitScore, proof, wireA, "1", "999999", "zoviv", "", "", ""),
                Forge(SocialEndpoints.SubmitScore, proof, wireA, "999999", "1"),
            ];
            Assert.All(forged, reply => Assert.Equal(PlayerIdentity.ProofRefused, reply.Code));
            Assert.All(forged, reply => Assert.DoesNotContain("\"data\"", reply.Body, StringComparison.Ordinal));
        }

        // A's friend, name, score and backup are as A left them, and both still rank.
        var friends = TwoGames.Send(games.A, FriendsEndpoints.FriendList, wireA).Reply!.data!.list!;
        Assert.Equal([b, a], friends.Select(friend => friend.userId));
        Assert.DoesNotContain(friends, friend => friend.nick == "Thief");
        var standings = TwoGames.Send(games.B, TournamentEndpoints.TopRunRank, wireB, "1", "").Reply!.data!.list!.info!;
        Assert.Equal([900, 500], standings.Where(entry => entry!.userid is var id && (id == a || id == b)).Select(entry => entry!.score));
        var restored = TwoGames.Send(games.A, BackupEndpoints.ReadData, wireA);
        Assert.Equal(CallOutcome.Succeeded, restored.Outcome);
        Assert.Equal("first", restored.Reply!.data.GetProperty("achievement").EnumerateObject().Single().Name);
    }

    [Fact]
    public void Every_route_that_acts_for_a_player_refuses_another_players_proof_and_none_and_changes_nothing()
    {
        var routes = TwoGames.On(games.A, () => games.MappedRoutes);
        var owned = routes.Where(route => route.Owner is not null).ToList();
        Assert.Equal(
            [
                "/backup/bindPhone",
                "/backup/info",
                "/backup/readData",
                "/backup/readUserBind",
                "/backup/reseatUserAction",
                "/backup/restoreUserData",
                "/backup/saveData",
                "/backup/search",
                "/backup/sendCodeMsg",
                "/collect/award",
                "/collect/exchangeGoods",
                "/collect/rank",
                "/collect/submitTel",
                "/friend/addFriend",
                "/friend/addSnsFriend",
                "/friend/awardSubmit",
                "/friend/delFriend",
                "/friend/friendList",
                "/friend/inviteAction",
                "/friend/inviteList",
                "/friend/shareFriend",
                "/friend/submit",
                "/game/buyvip",
                "/game/challengeAward",
                "/game/challengeRank",
                "/game/collect",
                "/game/readfree",
                "/game/readvip",
                "/game/submit",
                "/game/submitTel",
                "/game/submitscore",
                "/game/toprunrank",
                "/game/updatefree",
                "/network/feed",
                "/network/friends",
                "/network/me",
                "/platform/friendLeaderboard",
                "/platform/invitation",
                "/platform/logout",
                "/platform/nearby",
                "/user/register",
            ],
            owned.Select(route => route.Path).Order(StringComparer.Ordinal)
        );
        // The rest act for nobody, or ask for the proof by the fields of each of their forms, or by the proof alone: a new route is one
        // or the other by choice.
        Assert.Equal(
            [
                "/collect/submit",
                "/friend/list",
                "/friend/searchUser",
                "/game/brag",
                "/game/challenge",
                "/game/getGameConfirm",
                "/game/getnewactivity",
                "/game/gift",
                "/game/poke",
                "/game/popup",
                "/game/settings",
                "/platform/competition",
                "/platform/competitionScore",
                "/platform/login",
                "/task/daily",
                "/user/login",
                "/user/readUserList",
            ],
            routes.Where(route => route.Owner is null).Select(route => route.Path).Order(StringComparer.Ordinal)
        );
        var (a, b) = (GameServer.Wire(TwoGames.UserIdOf(games.A)), GameServer.Wire(TwoGames.UserIdOf(games.B)));
        var before = Tables();

        foreach (var route in owned)
        {
            var signed = route.SignedFields!;
            var endpoint = Endpoint.Signed(route.Path, route.Path, OnlineJson.Reader.PlainReply, signed).SignedBy(signed);
            var values = signed.Select(field =>
                field == route.Owner ? a
                : field.EndsWith("Id", StringComparison.Ordinal) ? b
                : "1"
            );
            foreach (var proof in new[] { TwoGames.ProofOf(games.B), null, "" })
                Assert.True(
                    Forge(endpoint, proof, [.. values]).Code == PlayerIdentity.ProofRefused,
                    $"{route.Path} with {(proof is null ? "no proof" : "another's")}"
                );
        }
        // The routes whose forms name the player in fields of their own.
        foreach (var proof in new[] { TwoGames.ProofOf(games.B), null })
        {
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(LoginEndpoints.Login, proof, a, "", "1000", "1").Code);
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(LoginEndpoints.FriendScores, proof, a, "", b).Code);
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(FriendsEndpoints.Poke, proof, a, b, "1", "1").Code);
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(CollectEndpoints.Submit, proof, a, "test", "1.0", "1", "1:2", "").Code);
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(CollectEndpoints.WallSubmit, proof, a, "1.0", "3", "", "test").Code);
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(KeyValueEndpoints.Consolidate, proof, a, b).Code);
        }
        Assert.Equal(before, Tables());
    }

    [Fact]
    public void A_list_of_ids_tells_the_run_counts_of_the_provers_friends_alone()
    {
        var (a, b) = (GameServer.Wire(TwoGames.UserIdOf(games.A)), GameServer.Wire(TwoGames.UserIdOf(games.B)));
        Assert.Equal(PlayerIdentity.ProofRefused, Forge(KeyValueEndpoints.FriendScores, null, $"{a};{b}").Code);
        string[] Listed() =>
            [
                .. Forge(KeyValueEndpoints.FriendScores, TwoGames.ProofOf(games.B), $"{a};{b}")
                    .Body.Split('\n')[1]
                    .Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(record => record.Split(',')[0]),
            ];
        Assert.Equal([b], Listed());

        Assert.True(TwoGames.Send(games.A, FriendsEndpoints.AddFriend, a, b, "0").Succeeded);
        Assert.True(TwoGames.Send(games.B, FriendsEndpoints.InviteAction, b, a, "1").Succeeded);
        Assert.Equal([a, b], Listed());
    }

    [Fact]
    public async Task An_id_comes_into_being_only_by_its_login_and_one_address_makes_only_so_many()
    {
        var before = PlayerCount();
        for (var id = 1_000; id < 1_050; id++)
            Assert.Equal(PlayerIdentity.ProofRefused, Forge(SocialEndpoints.SubmitScore, null, GameServer.Wire(id), "900", "1").Code);
        Assert.Equal(before, PlayerCount());

        // The two games logged in from this address already.
        var key = new string('3', 32);
        int? LogIn(int id) => Forge(PlayerIdentity.Login, null, GameServer.Wire(id), key).Code;
        var claimed = Enumerable.Range(2_000, PlayerRegistry.NewIdsPerClient).Select(LogIn).ToList();
        Assert.Equal(PlayerRegistry.NewIdsPerClient - 2, claimed.Count(code => code == 0));
        Assert.All(claimed.Skip(PlayerRegistry.NewIdsPerClient - 2), code => Assert.Equal(PlayerIdentity.TooManyNewIds, code));
        Assert.Equal(0, LogIn(2_000));
        Assert.Equal(before + PlayerRegistry.NewIdsPerClient - 2, PlayerCount());

        // Another address makes its own.
        using var elsewhere = SimulatedPlayer.FromAddress(IPAddress.Parse("127.0.0.2"));
        using var form = new FormUrlEncodedContent([new("userid", "3000"), new("key", key)]);
        using var reply = await elsewhere.PostAsync(games.AddressOf(0) + PlayerIdentity.Login.Path, form);
        Assert.Contains("access_token", await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_players_that_forms_made_before_logins_proved_ids_are_claimed_within_the_same_allowance()
    {
        var ids = Enumerable.Range(4_000, PlayerRegistry.NewIdsPerClient).ToList();
        using (var database = new Database(Path.Combine(games.Folder, "game.db")))
            foreach (var id in ids)
                database.Execute($"INSERT INTO players (id, created, seen) VALUES ({id}, 0, 0)");

        var key = new string('4', 32);
        var claimed = ids.Select(id => Forge(PlayerIdentity.Login, null, GameServer.Wire(id), key).Code).ToList();
        // The two games logged in from this address already.
        Assert.Equal(PlayerRegistry.NewIdsPerClient - 2, claimed.Count(code => code == 0));
        Assert.All(claimed.Skip(PlayerRegistry.NewIdsPerClient - 2), code => Assert.Equal(PlayerIdentity.TooManyNewIds, code));
        Assert.Equal(0, Forge(PlayerIdentity.Login, null, GameServer.Wire(ids[0]), key).Code);
        Assert.Equal(PlayerIdentity.ClaimedByAnother, Forge(PlayerIdentity.Login, null, GameServer.Wire(ids[0]), new string('5', 32)).Code);
    }

    [Fact]
    public void A_game_whose_proof_another_login_of_its_install_has_ended_logs_in_again_and_its_request_goes_through()
    {
        var a = GameServer.Wire(TwoGames.UserIdOf(games.A));
        Assert.True(TwoGames.Send(games.A, FriendsEndpoints.FriendList, a).Succeeded);
        // Another game of the same install logs in twice, on the other process: the first game's proof has ended.
        var (before, key) = TwoGames.On(games.A, () => (Nimbro.access_token, AccountSecrets.Current.Get("PlatformKey")));
        for (var login = 0; login < 2; login++)
            Assert.Equal(0, Forge(PlayerIdentity.Login, null, a, key).Code);
        Assert.Equal(PlayerIdentity.ProofRefused, Forge(FriendsEndpoints.FriendList, before, a).Code);

        Assert.True(TwoGames.Send(games.A, FriendsEndpoints.FriendList, a).Succeeded);
        Assert.NotEqual(before, TwoGames.ProofOf(games.A));
    }

    [Fact]
    public void Each_server_instance_over_the_folder_takes_the_proofs_and_the_invitations_that_the_other_handed_out()
    {
        var a = GameServer.Wire(TwoGames.UserIdOf(games.A));
        var proof = TwoGames.ProofOf(games.A);
        foreach (var server in new[] { 0, 1 })
            Assert.Equal(
                0,
                TwoGames.On(games.B, () => Forged.Send(games.AddressOf(server), games.Salt, FriendsEndpoints.FriendList, proof, a)).Code
            );
        // A's invitation, made through A's instance, befriends B through the other.
        var b = GameServer.Wire(TwoGames.UserIdOf(games.B));
        var share = TwoGames.Send(games.A, PlatformInvitation.Share, a).Reply!.data.GetProperty("share").GetString()!;
        Assert.True(TwoGames.Send(games.B, FriendsEndpoints.ShareFriend, b, a, share).Succeeded);
        Assert.Equal(
            [TwoGames.UserIdOf(games.B), TwoGames.UserIdOf(games.A)],
            TwoGames.Send(games.A, FriendsEndpoints.FriendList, a).Reply!.data!.list!.Select(friend => friend.userId)
        );

        // Two processes that start at once over a new folder make one key between them.
        var folder = Directory.CreateTempSubdirectory("railvault-proofs-").FullName;
        try
        {
            var keys = Enumerable.Range(0, 8).AsParallel().Select(_ => Convert.ToHexString(PlayerProofs.LoadOrCreateKey(folder))).ToList();
            Assert.Single(keys.Distinct());
            Assert.Single(Directory.GetFiles(folder));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite,
                    File.GetUnixFileMode(Path.Combine(folder, PlayerProofs.FileName))
                );
            // And so with the secrets that sign the games' messages.
            var salts = Enumerable.Range(0, 8).AsParallel().Select(_ => Secrets.LoadOrCreate(folder).RequestSalt).ToList();
            Assert.Single(salts.Distinct());
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private long PlayerCount()
    {
        using var database = new Database(Path.Combine(games.Folder, "game.db"));
        return (long)database.Row($"SELECT count(*) FROM players")![0];
    }

    /// <summary>Every row of every table, as text.</summary>
    private string Tables()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(games.Folder, "game.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        var names = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using var reader = list.ExecuteReader();
            while (reader.Read())
                names.Add(reader.GetString(0));
        }
        var text = new StringBuilder();
        foreach (var name in names)
        {
            using var rows = connection.CreateCommand();
            rows.CommandText = $"SELECT * FROM \"{name}\"";
            using var reader = rows.ExecuteReader();
            var lines = new List<string>();
            while (reader.Read())
                lines.Add(
                    string.Join(
                        '|',
                        Enumerable
                            .Range(0, reader.FieldCount)
                            .Select(column => Convert.ToString(reader.GetValue(column), CultureInfo.InvariantCulture))
                    )
                );
            text.AppendLine(name).AppendJoin('\n', lines.Order(StringComparer.Ordinal)).AppendLine();
        }
        return text.ToString();
    }
}
