/*
 * Follows calls from GameServer.Send to their outcome. Tests about signatures and player proofs
 * run against the real server from UseRealServer, and those about broken, late or refusing answers
 * point ServerSettings at a FakeServer. A call makes progress only while the test app advances, so
 * Finish pumps it until it is done, and the settings must be in place before Send. Form tests then
 * take the sent body from LastRequest and compare its fields.
 */
using Railvault.Account;
using Railvault.Backup;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Online;

/// <summary>The one client of the game server against the real server, and against servers that misbehave.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The default headless settings are offline, so the flag is turned around here to have the
    /// link bring up a server. Call it before any Send, and before reading ServerSettings.Current
    /// for its address.
    /// </summary>
    private void UseRealServer() => App.Set(new ServerLink(HeadlessGame.DefaultSettings with { Offline = false }));

    /// <summary>
    /// Returns the same call that it was given, so a test can send, wait and read the outcome in
    /// one expression.
    /// </summary>
    private ServerCall<T> Finish<T>(ServerCall<T> call)
        where T : class
    {
        app.AdvanceUntil(() => call.IsDone);
        return call;
    }

    [Fact]
    public void A_signed_request_finds_a_rival_and_is_told_when_nobody_has_the_id()
    {
        UseRealServer();

        var found = Finish(GameServer.Send(FriendsEndpoints.SearchUser, GameServer.Wire(Railvault.Server.Players.Rivals.FirstId)));
        var missing = Finish(GameServer.Send(FriendsEndpoints.SearchUser, "99"));

        Assert.Equal(CallOutcome.Succeeded, found.Outcome);
        Assert.NotEmpty(found.Reply!.data!.nick);
        Assert.Equal((CallOutcome.Refused, FriendsEndpoints.NoSuchPlayer), (missing.Outcome, missing.Code));
    }

    [Fact]
    public void A_request_signed_with_another_salt_is_refused()
    {
        UseRealServer();
        // The address is read from the current settings while they still point at the real server.
        // Only the salt differs, so the refusal can come from nothing but the checksum.
        App.Set(new ServerSettings { GameServer = ServerSettings.Current.GameServer, RequestSalt = "not the server's" });

        var forged = Finish(GameServer.Send(FriendsEndpoints.SearchUser, GameServer.Wire(Railvault.Server.Players.Rivals.FirstId)));

        Assert.Equal((CallOutcome.Refused, 1001), (forged.Outcome, forged.Code));
    }

    [Fact]
    public void A_request_for_a_player_without_that_players_proof_is_refused_whatever_its_reply_form()
    {
        UseRealServer();

        var envelope = Finish(GameServer.Send(FriendsEndpoints.FriendList, "7"));
        var properties = Finish(GameServer.Send(KeyValueEndpoints.Consolidate, "7", "8"));

        Assert.Equal((CallOutcome.Refused, PlayerIdentity.ProofRefused), (envelope.Outcome, envelope.Code));
        // This endpoint's reply has no code to compare, so the refusal shows in the outcome and in
        // the missing reply.
        Assert.Equal((CallOutcome.Refused, null), (properties.Outcome, properties.Reply));
    }

    [Fact]
    public void A_server_that_refuses_every_proof_has_a_request_sent_once_more_after_one_login_and_then_refused()
    {
        var asked = new List<string>();
        using var server = new FakeServer(request =>
        {
            var isLogin = request.StartsWith($"POST {PlayerIdentity.Login.Path} ", StringComparison.Ordinal);
            // The server may answer on another thread than the test's, so the list is guarded
            // while it grows.
            lock (asked)
                asked.Add(
                    isLogin ? "login"
                    : request.Contains("access_token=fresh", StringComparison.Ordinal) ? "renewed"
                    : "first"
                );
            // The login succeeds and hands out "fresh", but every other request is refused, even
            // with that token. Without a limit on renewals the client would go round between login
            // and request for ever.
            return Task.FromResult<string?>(
                FakeServer.Http(
                    isLogin ? """{"code":0,"data":{"access_token":"fresh"}}""" : $$"""{"code":{{PlayerIdentity.ProofRefused}}}"""
                )
            );
        });
        App.Set(new ServerSettings { GameServer = server.Address });
        PlayerInfo.Instance.nimbroUserId = 4242;

        var call = Finish(GameServer.Send(FriendsEndpoints.FriendList, "4242"));

        Assert.Equal((CallOutcome.Refused, PlayerIdentity.ProofRefused), (call.Outcome, call.Code));
        // The order matters as much as the count: the first try carries no fresh token, one login
        // follows, and the repeat carries the new token. A fourth entry would mean a second round.
        Assert.Equal(["first", "login", "renewed"], asked);
    }

    /// <summary>
    /// "{}" can be read but has no code, so it counts as refused, not as unreadable. A code sent as
    /// the text "0" is still a success. A cut-off text, an array and an empty body cannot be read
    /// as a reply.
    /// </summary>
    [Theory]
    [InlineData("{}", CallOutcome.Refused)]
    [InlineData("""{"code":"0","data":{"nick":"Pip"}}""", CallOutcome.Succeeded)]
    [InlineData("""{"code":0,"da""", CallOutcome.Unreadable)]
    [InlineData("[1,2]", CallOutcome.Unreadable)]
    [InlineData("", CallOutcome.Unreadable)]
    public void A_reply_without_a_code_is_never_a_success(string body, CallOutcome outcome)
    {
        using var server = new FakeServer(FakeServer.Http(body));
        App.Set(new ServerSettings { GameServer = server.Address });

        Assert.Equal(outcome, Finish(GameServer.Send(FriendsEndpoints.SearchUser, "7")).Outcome);
    }

    // A number too large for its member, an entry of the wrong kind: each costs its own entry, and the list reads on.
    [Fact]
    public void An_unreadable_entry_of_a_list_costs_that_entry_alone()
    {
        // Pip's score is the largest 64-bit number and does not fit, and "nobody" is a text where
        // an object belongs. Ada and Me stay, in the order sent.
        const string body = """
            {"code":0,"data":{"week":3,"list":[
              {"userId":7,"nick":"Pip","score":9223372036854775807},
              {"userId":8,"nick":"Ada","score":120},
              "nobody",
              {"userId":9,"nick":"Me","score":5}]}}
            """;
        using var server = new FakeServer(FakeServer.Http(body));
        App.Set(new ServerSettings { GameServer = server.Address });

        var call = Finish(GameServer.Send(FriendsEndpoints.FriendList, "9"));

        Assert.Equal(CallOutcome.Succeeded, call.Outcome);
        Assert.Equal([("Ada", 120), ("Me", 5)], call.Reply!.data!.list!.Select(entry => (entry.nick, entry.score)));

        // A list that is the whole of a reply's data, too.
        using var near = new FakeServer(FakeServer.Http("""{"code":0,"data":[{"uid":99999999999,"nick":"Pip"},{"uid":8,"nick":"Ada"}]}"""));
        App.Set(new ServerSettings { GameServer = near.Address });
        var players = Finish(GameServer.Send(FriendsEndpoints.ReadUserList, "7,8"));
        // Pip's uid 99999999999 is beyond the 32-bit limit of 2147483647, so only Ada is left.
        Assert.Equal(["Ada"], players.Reply!.data!.Select(player => player.nick));
    }

    [Fact]
    public void No_server_is_a_failure_within_the_call()
    {
        App.Set(new ServerSettings { GameServer = "" });

        // With no address there is nothing to connect to, yet Send must not throw: the caller gets
        // a finished call with an outcome to read.
        Assert.Equal(CallOutcome.Failed, Finish(GameServer.Send(FriendsEndpoints.SearchUser, "7")).Outcome);
    }

    [Fact]
    public void The_fields_go_in_wire_order_with_the_checksum_over_the_signed_values()
    {
        using var server = new FakeServer(FakeServer.Http("{}"));
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = "salt" });
        // Signed lists the fields in the order they are sent, and SignedBy gives the order in
        // which values enter the checksum. The two differ on purpose here, and "a" is left out of
        // the signature, so mixing them up would show.
        var endpoint = Endpoint
            .Signed("Probe", "/probe", OnlineJson.Reader.PlainReply, "b", Endpoint.Identifier, "a", "c")
            .SignedBy("c", "b");

        // The values fill the fields in turn and skip the identifier, which the client supplies: b
        // is "2 & 3", a is "1" and c is "é".
        Finish(GameServer.Send(endpoint, "2 & 3", "1", "é"));

        // The body starts after the blank line that ends the headers, four characters past its
        // position.
        var form = server.LastRequest[(server.LastRequest.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
        // The form is split before it is decoded, since the "&" inside b would otherwise break the
        // field apart. A plus sign is turned into a blank first, so that an escaped plus survives
        // the decoding.
        var fields = form.Split('&')
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0], pair => Uri.UnescapeDataString(pair[1].Replace('+', ' ')));
        Assert.Equal(["b", "identifier", "a", "c", "checksum"], form.Split('&').Select(pair => pair.Split('=')[0]));
        // The identifier comes first, then c and b as SignedBy orders them, then the salt. The
        // values are signed as plain text, not in their escaped form.
        Assert.Equal(Signer.Sha1(fields["identifier"] + "é" + "2 & 3" + "salt"), fields["checksum"]);
    }

    [Theory]
    [InlineData("http://192.0.2.1:12350", false), InlineData("http://[::1]:1", true)]
    public void A_secret_goes_over_plain_http_only_to_this_machine(string server, bool mayGo)
    {
        App.Set(new ServerSettings { GameServer = server, AccountServer = server });

        // A refused call never leaves, so no address off this machine is ever asked here.
        var login = GameServer.Send(PlayerIdentity.Login, "7", "key");
        var password = NetHttpManager.Send("Login", ("Id", "pip"), ("Pwd", "seagull"));

        Finish(login);
        Finish(password);

        // Calls to the loopback address may fail too, as nothing is expected to answer on port 1,
        // so the test looks for the reason in Detail instead of comparing outcomes.
        Assert.Equal(!mayGo, login.Detail.Contains("unencrypted", StringComparison.Ordinal));
        Assert.Equal(!mayGo, password.Detail.Contains("unencrypted", StringComparison.Ordinal));
    }

    // Each endpoint names its own lines: the time-out's, the failure's that follows it, and a refused code's.
    [Theory]
    [InlineData(
        "challenge",
        "GetChallengeAnnouncement timeout",
        "www error GetChallengeAnnouncement: ",
        "GetChallengeAnnouncement---code---7"
    )]
    [InlineData("rank", "GetChallengeRank timeout", "www error GetChallengeRank: ", "GetChallengeRank---code---7")]
    [InlineData(
        "collect",
        "Get CollectActivity Rank timeout",
        "www error Get CollectActivity Rank: ",
        "Get CollectActivity Rank---code---7"
    )]
    [InlineData(
        "fragments",
        " CollectActivity SubmitScore timeout",
        "www error CollectActivitySubmitFragment: ",
        "CollectActivitySubmitFragment---code---7"
    )]
    public void A_late_or_refused_call_is_logged_in_its_endpoints_words(string call, string timeout, string failure, string refused)
    {
        // What a routine reads of its call once it is done: the outcome, which settles the call and logs it.
        Func<CallOutcome> Send<T>(Endpoint<T> endpoint)
            where T : class
        {
            // One "1" for each value field, so endpoints with different numbers of fields can
            // share this helper.
            var sent = GameServer.Send(endpoint, [.. endpoint.ValueFields.Select(_ => "1")]);
            return () => sent.Outcome;
        }
        // Kept as a function because the same endpoint is sent twice, first to the slow server and
        // later to the refusing one. Returning only the outcome hides the different reply types.
        Func<Func<CallOutcome>> send = call switch
        {
            "challenge" => () => Send(TournamentEndpoints.Challenge),
            "rank" => () => Send(TournamentEndpoints.ChallengeRank),
            "collect" => () => Send(CollectEndpoints.Rank),
            _ => () => Send(CollectEndpoints.Submit),
        };
        // The answer comes 5 seconds after the limit and the app advances 2 seconds past it, so
        // the call has timed out while its answer is still on the way.
        var late = FakeServer.Late(FakeServer.Http("""{"code":0}"""), TimeSpan.FromSeconds(GameServer.TimeLimit + 5));
        using (var slow = new FakeServer(late))
        {
            App.Set(new ServerSettings { GameServer = slow.Address });
            // Switched off so that the app's time can run past the limit while the request is
            // still open, and on again before the refusing server is asked.
            app.WaitsForRequests = false;
            var outcome = send();
            app.Advance(GameServer.TimeLimit + 2);
            Assert.Equal(CallOutcome.Failed, outcome());
            app.WaitsForRequests = true;
            Assert.Equal([timeout], app.Logged(timeout));
            // Only the beginning of the line is given, since the failure's own text follows it.
            Assert.Single(app.Logged(failure));
        }

        using var refusing = new FakeServer(FakeServer.Http("""{"code":7,"msg":"no"}"""));
        App.Set(new ServerSettings { GameServer = refusing.Address });
        var refusal = send();
        app.Advance(1);
        Assert.Equal(CallOutcome.Refused, refusal());
        // The code and the server's message end up in one line, such as
        // "GetChallengeRank---code---7-----message-----no".
        Assert.Single(app.Logged(refused + "-----message-----no"));
    }

    // The key-value posts begin with the signature; the generic signed post ends with the player, the signature and its settings.
    [Theory]
    [InlineData("report", "identifier checksum snsid score games")]
    [InlineData("consolidate", "identifier checksum snsid target")]
    [InlineData("bind", "phone code userid identifier checksum t version operator")]
    [InlineData("check", "userid identifier checksum t version operator")]
    public void A_signed_form_keeps_the_field_order_that_its_request_has(string request, string order)
    {
        using var server = new FakeServer(FakeServer.Http("""{"code":0}"""));
        App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = "salt" });
        ServerCall<T> Send<T>(Endpoint<T> endpoint)
            where T : class => Finish(GameServer.Send(endpoint, [.. endpoint.ValueFields.Select(_ => "1")]));
        // The endpoints have different reply types, so the arms meet in their outcome, which is
        // then dropped: the test is about what was sent.
        _ = request switch
        {
            "report" => Send(SocialEndpoints.SubmitScore).Outcome,
            "consolidate" => Send(KeyValueEndpoints.Consolidate).Outcome,
            "bind" => Send(MigrationEndpoints.BindPhone).Outcome,
            _ => Send(MigrationEndpoints.ReadUserBind).Outcome,
        };

        var form = server.LastRequest[(server.LastRequest.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..];
        // Only the names before each "=" are compared, so a field that is added, lost or moved
        // fails the test, whereas a wrong checksum value would not.
        Assert.Equal(order.Split(' '), form.Split('&').Select(pair => pair.Split('=')[0]));
    }
}
