/*
 * Runs two games, ann and bob, against one server and follows friendship from both ends: asking,
 * accepting, ranking, poking, collecting, removing and inviting by chat. As makes a call in the
 * name of one game, and the other game learns of it only when it asks for its own list, so the
 * order of these calls is the story of a test. Rewards need a list before the progress and one
 * after it. The later tests send requests straight to the endpoints, some with wrong tokens or
 * salts, and compare the codes that come back.
 */
using System.Text.RegularExpressions;
using Railvault.Account;
using Railvault.Core;
using Railvault.Desktop;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>Two games on one server become friends, rank each other, poke each other and collect from each other's progress.</summary>
public sealed class FellowsTests : FriendsOnOneServer
{
    /// <summary>
    /// Only fetching the manager happens in the game's name; what is then called on the result does
    /// not. Plain data can be read this way, while calls that reach for the running game go through
    /// the overload below or a Do of their own.
    /// </summary>
    private static SocialSystemManager Fellows(TestGame game) => game.Do(() => SocialSystemManager.Instance);

    /// <summary>Asks the fellows of <paramref name="game"/>, as that game.</summary>
    private static T Fellows<T>(TestGame game, Func<SocialSystemManager, T> ask) => game.Do(() => ask(SocialSystemManager.Instance));

    [Fact]
    public void Two_games_find_each_other_by_id_befriend_rank_poke_and_collect_once_each_reward()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        var found = "";
        // Subscribed before the request goes out, since the handler is told once and keeps nothing
        // for a late listener.
        ann.Do(() => SocialManager.instance.socialSystemCheckIdEventSuccessHandler += result => found = result);
        Fellows(ann).checkId = bobId;
        As(ann, social => social.SocialSystemSubmitCheckId(bobId));
        Assert.Equal(("1", bobId), (found, Fellows(ann).SocialSystem.CheckIdInfo.Id));

        As(ann, social => social.SocialSystemInvite(bobId, 1));
        ann.Advance(1);
        Assert.Contains(Strings.Get(StringID.INVITE_RESULT_SUCCESS), ann.ShownTexts());
        // Bob's game does not hear of the request by itself here; it must fetch the list before it
        // can show or answer Ann's.
        As(bob, social => social.SocialSystemGetRequestList());
        Assert.Equal([annId], Fellows(bob).SocialSystem.GFellowRequestInfos.Select(request => request.Id));
        // The 1 accepts: from here on each finds the other in the friend list.
        As(bob, social => social.SocialSystemInviteAction(annId, 1));

        // Bob plays: a best of the week, and four more mission sets than Ann saw at first.
        As(ann, social => social.SocialSystemGetFriendList());
        bob.Do(() => PlayerInfo.Instance.missionCompletedSum = 5);
        // The three numbers are mission level, runs and score; they come back below as Mission 5,
        // RunN 3 and Score 900.
        As(bob, social => social.SocialSystemUserInfo(5, 3, 900));
        As(ann, social => social.SocialSystemGetFriendList());

        var board = Fellows(ann, fellows => fellows.SetToLeaderboard());
        // Ann is on her own board, and Bob's 900 puts him above her.
        Assert.Equal([bobId, annId], board.Select(fellow => fellow.Id));
        Assert.Equal((900, 5, 3), (board[0].Score, board[0].Mission, board[0].RunN));
        var record = Assert.Single(Fellows(ann, fellows => fellows.GetCollectInfos()));
        // Passing level five brings the first key reward, a Key3 worth 3.
        Assert.Equal([new GCollect.AwardC(GCollect.AwardType.Key3, 3)], record.awardList);

        // Ann takes the keys; the server remembers, so the next list brings no second reward.
        record.awardList.RemoveAt(0);
        // Taking the reward off the list changes only the record in memory; ChangeData passes the
        // change on, and the call after it tells the server.
        ann.Do(() => Fellows(ann).ChangeData(bobId));
        As(ann, social => social.SocialSystemSubmitFriendAward(bobId, 3));
        As(ann, social => social.SocialSystemGetFriendList());
        Assert.Empty(Assert.Single(Fellows(ann, fellows => fellows.GetCollectInfos())).awardList);
        // The server hands back the number of levels paid, which is 1, and not the 3 keys that
        // were submitted.
        Assert.Equal(1, Fellows(ann).SocialSystem.GFellows[0].Award);

        As(ann, social => social.pokeFriend(GameServer.Wire(bobId), "1", "1"));
        // The second poke on the same day must leave no second trace; the store below still names
        // Ann once.
        As(ann, social => social.pokeFriend(GameServer.Wire(bobId), "1", "1"));
        // Opens the server's own store on the same folder, so the poke is read where the server
        // keeps it and not through another game.
        using var context = new Railvault.Server.Road.ServerContext(serverFolder, secrets, TimeProvider.System);
        var pokers = new Railvault.Server.Friends.FriendStore(context);
        Assert.Equal([(long)annId], pokers.PokersOf(bobId, DateOnly.FromDateTime(new DateTime(2026, 3, 11))));
    }

    [Fact]
    public void A_fellow_at_level_fifteen_fills_a_coin_pouch_with_fifty_runs_and_removal_ends_the_friendship_on_both_sides()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        // No accepting is needed here: when both have asked, the two are friends.
        As(bob, social => social.SocialSystemInvite(annId, 1));
        bob.Do(() => PlayerInfo.Instance.missionCompletedSum = 15);
        As(bob, social => social.SocialSystemUserInfo(15, 0, 0));
        // This list is the starting point at level fifteen with no runs. Without it, the runs that
        // follow would have nothing to be measured against.
        As(ann, social => social.SocialSystemGetFriendList());

        As(bob, social => social.SocialSystemUserInfo(15, 30, 0));
        As(ann, social => social.SocialSystemGetFriendList());
        Assert.Equal(30, Fellows(ann, fellows => fellows.GetCollectInfos())[0].gamesToCashIn);
        // Reported runs add up: 30 and then 25 make 55, which passes the fifty for a pouch. After
        // the first report the record still stood at 30.
        As(bob, social => social.SocialSystemUserInfo(15, 25, 0));
        As(ann, social => social.SocialSystemGetFriendList());
        Assert.Equal([new GCollect.AwardC(GCollect.AwardType.Coin, 0)], Fellows(ann, fellows => fellows.GetCollectInfos())[0].awardList);

        // An id left over from an earlier removal, put there to show that a finished removal
        // clears it along with the name.
        Fellows(ann).removeInfo.removeId = 12345;
        As(ann, social => social.SocialSystemDelFriend(bobId));
        Assert.Equal((0, ""), (Fellows(ann).removeInfo.removeId, Fellows(ann).removeInfo.removeName));
        Assert.Empty(Fellows(ann, fellows => fellows.GetCollectInfos()));
        // One entry remains because the list holds the player as well; Bob's list below likewise
        // shrinks to himself.
        ann.AdvanceUntil(() => Fellows(ann).SocialSystem.GFellows.Count == 1);
        As(bob, social => social.SocialSystemGetFriendList());
        Assert.Equal([bobId], Fellows(bob).SocialSystem.GFellows.Select(fellow => fellow.Id));
    }

    [Fact]
    public void The_players_nearby_are_the_others_on_the_server_and_one_is_asked_from_the_list_with_nobody_near_said_plainly()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        ann.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        ann.Step(2);
        ann.Press("NearbyTab");
        ann.Advance(1);
        var near = Fellows(ann).SocialSystem.CheckNearInfos;
        Assert.Equal([bobId], near.Select(player => player.Id));
        Assert.Contains($"Player {bobId}", ann.ShownTexts());
        Assert.Contains("距离0m", ann.ShownTexts());

        ann.Press("AskNear");
        ann.Advance(1);
        // Once asked, the player can no longer be asked from the list, so a second request cannot
        // be sent by pressing again.
        Assert.False(ann.CanPress("AskNear"));
        As(bob, social => social.SocialSystemGetRequestList());
        Assert.Equal([annId], Fellows(bob).SocialSystem.GFellowRequestInfos.Select(request => request.Id));

        // A game with default settings has no other player to find, so it gets the plain tip in
        // place of a list.
        using var alone = new TestGame();
        alone.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        alone.Step(2);
        alone.Press("NearbyTab");
        alone.Advance(1);
        Assert.Contains(Strings.Get(StringID.INVITE_FRIEND_POPUP_NO_NEAR_TIP), alone.ShownTexts());
        Assert.False(alone.CanPress("AskNear"));
    }

    [Theory]
    [InlineData("self", StringID.INVITE_ERROR)]
    [InlineData("unknown", StringID.INVITE_ERROR)]
    [InlineData("twice", StringID.INVITE_ERROR)]
    [InlineData("friend", StringID.INVITE_ALREADY_FRIEND)]
    [InlineData("rival", StringID.INVITE_RESULT_SUCCESS)]
    public void A_friend_request_that_cannot_be_made_says_why(string whom, StringID shown)
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        if (whom == "friend")
        {
            As(ann, social => social.SocialSystemInvite(bobId, 1));
            As(bob, social => social.SocialSystemInvite(annId, 1));
        }
        // The first request succeeds, so what is refused later is the repetition and not the
        // player asked.
        if (whom == "twice")
            As(ann, social => social.SocialSystemInvite(bobId, 1));
        // "friend" and "twice" both aim at Bob and differ only in what was prepared above. No
        // player has the id 99, while a rival is one of the server's own players and may be asked.
        var target = whom switch
        {
            "self" => annId,
            "unknown" => 99,
            "rival" => (int)Railvault.Server.Players.Rivals.FirstId,
            _ => bobId,
        };
        // Leaves time between the preparation, which shows messages of its own, and the request
        // whose message is checked.
        ann.Advance(10);

        As(ann, social => social.SocialSystemInvite(target, 1));

        ann.Advance(1);
        Assert.Contains(Strings.Get(shown), ann.ShownTexts());
    }

    [Fact]
    public void An_invitation_by_chat_names_the_players_id_and_a_game_started_with_it_makes_the_two_friends_and_says_so()
    {
        var annId = IdOf(ann);
        ann.OpenPopup(UIScreens.INVITE_FRIEND_POPUP);
        ann.Step(2);
        // Only the chat app's invitation leads anywhere here.
        Assert.False(ann.CanPress("InviteByQQ") || ann.CanPress("InviteByChannel"));
        ann.Press("InviteByChat");
        var platform = ann.Do(() => (DesktopPlatform)App.Require<IPlatform>());
        // The invitation is delivered through the clipboard, which is empty until the text has
        // been prepared.
        ann.AdvanceUntil(() => platform.Clipboard != "");
        var code = Regex.Match(platform.Clipboard, @"--invite (\S+)").Groups[1].Value;
        // The code is taken out of the text as a receiver would take it, then parsed; the text
        // must also be exactly what the parsed invitation would produce again.
        var invitation = Assert.IsType<Invitation>(Invitation.Parse(code));
        Assert.Equal(annId, invitation.Sender);
        Assert.Equal(Nimbro.InvitationText(invitation), platform.Clipboard);
        // The space after the number matters: without it, an id of 1 would also be found in 12.
        Assert.Contains($"my id {annId.ToString(CultureInfo.InvariantCulture)} ", platform.Clipboard);
        ann.Press("Copy");
        Assert.Equal(annId.ToString(CultureInfo.InvariantCulture), platform.Clipboard);

        using var cleo = Online(null, invitation);
        // The game acts on the invitation during its start; waiting for the message ensures that
        // the friendship exists before the lists are fetched.
        cleo.AdvanceUntil(() => cleo.ShownTexts().Contains(Strings.Get(StringID.ACCEPT_SUCCESS)));
        As(cleo, social => social.SocialSystemGetFriendList());
        As(ann, social => social.SocialSystemGetFriendList());
        var cleoId = IdOf(cleo);
        Assert.Contains(annId, Fellows(cleo).SocialSystem.GFellows.Select(fellow => fellow.Id));
        Assert.Contains(cleoId, Fellows(ann).SocialSystem.GFellows.Select(fellow => fellow.Id));
        Assert.DoesNotContain(cleoId, Fellows(bob).SocialSystem.GFellows.Select(fellow => fellow.Id));

        // Ann's share names Ann: with it, a game cannot claim an invitation from Bob.
        var bobId = IdOf(bob);
        // The share begins with the sender's id and a dot. Only the id is exchanged and the rest
        // is kept, so a code "5.abc" claimed for player 6 would read "6.abc"; what follows the dot
        // belongs to Ann's id and does not fit.
        var claimed = invitation with { Sender = bobId, Share = $"{bobId}{code[code.IndexOf('.', StringComparison.Ordinal)..]}" };
        using var dan = Online(null, claimed);
        dan.Advance(2);
        As(dan, social => social.SocialSystemGetFriendList());
        Assert.DoesNotContain(bobId, Fellows(dan).SocialSystem.GFellows.Select(fellow => fellow.Id));
        Assert.DoesNotContain(Strings.Get(StringID.ACCEPT_SUCCESS), dan.ShownTexts());
        dan.AdvanceUntil(() => dan.ShownTexts().Contains(SocialManager.InvitationRefused));

        // A week later Ann's invitation has lapsed, and the game says so.
        clock.Advance(TimeSpan.FromDays(8));
        // The very invitation that worked for Cleo, so its age is the only reason left for
        // refusing it.
        using var eve = Online(null, invitation);
        eve.AdvanceUntil(() => eve.ShownTexts().Contains(SocialManager.InvitationRefused));
        As(eve, social => social.SocialSystemGetFriendList());
        Assert.DoesNotContain(annId, Fellows(eve).SocialSystem.GFellows.Select(fellow => fellow.Id));
    }

    /// <summary>
    /// The first reply is well formed but reports a code other than 0, the second cannot be parsed;
    /// the player must get the same message for both.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"msg":"busy"}""")]
    [InlineData("not an answer")]
    public void A_near_player_download_that_fails_says_the_invite_failed(string reply)
    {
        var bobId = IdOf(bob);
        using var failing = new FakeServer(FakeServer.Http(reply));
        // Only Ann's address changes, so Bob's game and the real server take no part in this
        // request.
        ann.Do(() => App.Set(new ServerSettings { GameServer = failing.Address, RequestSalt = secrets.RequestSalt }));

        As(ann, social => social.SocialSystemNearInfo(GameServer.Wire(bobId)));

        ann.Advance(1);
        var shown = ann.ShownTexts();
        Assert.Contains(Strings.Get(StringID.INVITE_ERROR), shown);
        // The removal's failure text must not appear, since nobody was being removed.
        Assert.DoesNotContain(Strings.Get(StringID.REMOVE_FRIEND_FAIL), shown);
    }

    [Fact]
    public void A_forged_or_refused_answer_changes_nothing_and_without_a_server_the_fellows_are_offline()
    {
        var bobId = IdOf(bob);
        var failed = 0;
        ann.Do(() =>
        {
            // With another salt the server cannot confirm that the request is genuine and refuses
            // it.
            App.Set(new ServerSettings { GameServer = server.Address, RequestSalt = "not the server's" });
            SocialManager.instance.socialSystemCheckIdEventFailHandler += () => failed++;
        });
        As(ann, social => social.SocialSystemSubmitCheckId(bobId));
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemGetRequestList());
        // One failure for two refused requests: this handler belongs to the id check, and the
        // invitation does not report through it.
        Assert.Equal(1, failed);
        // Bob's game still has the right salt, so his list is really fetched, and it is empty
        // because Ann's request was never stored.
        Assert.Empty(Fellows(bob).SocialSystem.GFellowRequestInfos);

        ann.Do(() => App.Set(new ServerSettings { GameServer = "" }));
        As(ann, social => social.SocialSystemGetFriendList());
        Assert.False(Fellows(ann, fellows => fellows.IsNetworkConnected));
    }

    [Fact]
    public void The_token_routes_take_the_token_of_the_platform_login_and_only_for_its_own_player()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        // They must be friends first: a poke between strangers is refused for that reason, which
        // would hide whether the token was accepted.
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemInvite(annId, 1));
        string TokenOf(TestGame game, int id) =>
            game.Do(() =>
            {
                // The login is a routine that needs frames to finish, so the game is advanced
                // until it ends. Only then does access_token hold what this login was given, and
                // it is read in the same game's name.
                var running = App.StartRoutine(PlayerIdentity.LogIn(id));
                game.AdvanceUntil(() => !running.IsRunning);
                return Nimbro.access_token;
            });
        var (annToken, bobToken) = (TokenOf(ann, annId), TokenOf(bob, bobId));
        Assert.NotEqual("", annToken);
        Assert.NotEqual(annToken, bobToken);

        // Counts rows in the server's database itself, so a refusal is shown to have stored
        // nothing and not merely to have returned a code.
        using var database = new Database(Path.Combine(serverFolder, "game.db"));
        (long Brags, long Pokes) Recorded() =>
            ((long)database.Row($"SELECT COUNT(*) FROM friend_brags")![0], (long)database.Row($"SELECT COUNT(*) FROM friend_pokes")![0]);
        // The salt is the right one and the sender is always Ann's game, so the token alone
        // decides the result.
        int? SendAs(string token, Endpoint<PlainReply> endpoint, params string[] values) =>
            ann.Do(() => Forged.Send(server.Address, secrets.RequestSalt, endpoint, token, values).Code);
        // The token route takes the friend's id first and the player's own second, the reverse of
        // the Poke endpoint in the next test.
        var (brag, poke) = (new[] { "10", "20", GameServer.Wire(annId) }, new[] { GameServer.Wire(bobId), GameServer.Wire(annId) });

        // Missing, not one that the server gave, and the other player's: the brag refuses the token, the poke finds no proof at all.
        foreach (var token in new[] { "", "not one the server gave", bobToken })
            Assert.Equal((1003, 1001), (SendAs(token, FriendsEndpoints.Brag, brag), SendAs(token, FriendsEndpoints.TokenPoke, poke)));
        Assert.Equal((0L, 0L), Recorded());

        Assert.Equal((0, 0), (SendAs(annToken, FriendsEndpoints.Brag, brag), SendAs(annToken, FriendsEndpoints.TokenPoke, poke)));
        // The second poke of the day has its own code, and the counts below stay at one each, so
        // it was not stored.
        Assert.Equal(3210, SendAs(annToken, FriendsEndpoints.TokenPoke, poke));
        Assert.Equal((1L, 1L), Recorded());
    }

    [Fact]
    public void Pokes_pouches_and_brags_are_refused_to_strangers_to_the_unproven_and_before_their_time()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        ServerCall<PlainReply> Send(Endpoint<PlainReply> endpoint, params string[] values) => TwoGames.Send(ann, endpoint, values);
        string Wire(long id) => GameServer.Wire(id);

        // The two are not friends yet, and both poking and collecting answer a stranger with 3209.
        Assert.Equal(3209, Send(FriendsEndpoints.Poke, Wire(annId), Wire(bobId), "1", "1").Code);
        Assert.Equal(3209, Send(FriendsEndpoints.Collect, Wire(bobId), Wire(annId), "").Code);
        Assert.Equal(
            1003,
            ann.Do(() => Forged.Send(server.Address, secrets.RequestSalt, FriendsEndpoints.Brag, "not one", "10", "20", Wire(annId)).Code)
        );
        // 7 is not an award that can be submitted, so the value is turned down with 1002.
        Assert.Equal(1002, Send(FriendsEndpoints.AwardSubmit, Wire(annId), Wire(bobId), "7").Code);

        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemInvite(annId, 1));
        // As friends they get past the stranger check, and the refusal changes to 3211: the pouch
        // is not full.
        Assert.Equal(3211, Send(FriendsEndpoints.Collect, Wire(bobId), Wire(annId), "").Code);
        // The pouch fills with the runs reported with the scores, which the crew shows, not with the fellows' own count.
        As(bob, social => social.SocialSystemUserInfo(15, 50, 0));
        Assert.Equal(3211, Send(FriendsEndpoints.Collect, Wire(bobId), Wire(annId), "").Code);
        // 50 runs sent with the score fill the pouch exactly, where the same 50 sent as user
        // information did not.
        Assert.True(TwoGames.Send(bob, SocialEndpoints.SubmitScore, Wire(bobId), "900", "50").Succeeded);
        Assert.True(Send(FriendsEndpoints.Collect, Wire(bobId), Wire(annId), "").Succeeded);
        // Collecting has used up the runs, so an immediate second attempt finds the pouch short
        // again.
        Assert.Equal(3211, Send(FriendsEndpoints.Collect, Wire(bobId), Wire(annId), "").Code);
        Assert.True(Send(FriendsEndpoints.Poke, Wire(annId), Wire(bobId), "1", "1").Succeeded);
        // The friendship allows one poke a day; the repetition gets 3210.
        Assert.Equal(3210, Send(FriendsEndpoints.Poke, Wire(annId), Wire(bobId), "1", "1").Code);
    }
}
