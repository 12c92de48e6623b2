/*
 * Runs the ways into a social login against one game server and checks the state, ids and friends'
 * scores that SocialManager ends up with. LogIn sets an identity by hand and registers it, while
 * other tests start from FacebookLogin or the platform login and let those lead to the game-server
 * login. Tests that expect a friend's score first make ann and bob friends by an invite and its
 * acceptance, then log bob in, so that his best is on the server before ann asks for it. Answers
 * arrive only as the game is advanced, hence the waits between a request and its checks.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>Two games on one server log in with their social ids and read each other's best scores as friends.</summary>
public sealed class FriendLoginTests : FriendsOnOneServer
{
    private static string SocialId(TestGame game) => GameServer.Wire(IdOf(game));

    /// <summary>The game's social login with <paramref name="friendIds"/> as its friends; runs the game-server login to its end.</summary>
    private static SocialManager LogIn(TestGame game, int best, params string[] friendIds)
    {
        var id = SocialId(game);
        return game.Do(() =>
        {
            // The best is set before registering because the login is what brings it to the
            // server: no other step here sends the 700 that ann later reads for bob.
            PlayerInfo.Instance.highestScore = best;
            var social = SocialManager.instance;
            social.SetSocialIdentity(id, new FacebookProfile { id = id }, [.. friendIds.Select(friend => new Friend { userid = friend })]);
            As(game, manager => manager.RegisterSinaUser(manager.RegisterSinaUserSuccess, manager.RegisterSinaUserFail));
            game.Advance(10);
            return social;
        });
    }

    [Fact]
    public void Friends_who_logged_in_read_each_others_best_and_runs_and_a_stranger_is_left_out()
    {
        var (annId, bobId) = (SocialId(ann), SocialId(bob));
        // The invite takes the other's id as a number, and the two become friends only once bob
        // answers it with ann's id.
        As(ann, social => social.SocialSystemInvite(int.Parse(bobId, CultureInfo.InvariantCulture), 1));
        As(bob, social => social.SocialSystemInviteAction(int.Parse(annId, CultureInfo.InvariantCulture), 1));
        LogIn(bob, 700, annId);

        var consolidated = new List<bool>();
        // The handler is added before the login so that it hears the one success that the login
        // reports.
        ann.Do(() => SocialManager.instance.AddFriendsConsolidatedHandler(consolidated.Add));
        var social = LogIn(ann, 300, bobId, "99");

        Assert.True(social.IsLoggedGameServer);
        Assert.Equal(SocialManager.FacebookState.LoggedIn, social.fbState);
        // The bit is set before the listeners hear of success, so none of them reads "could not connect".
        Assert.Equal(SocialManager.FACEBOOK_CONSOLIDATED, social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED);
        Assert.Equal([true], consolidated);
        Assert.Equal(300, social._fbProfile!.score);
        // Friends keep the order they were given in, so bob is first and "99" second. The stranger
        // stays in the list, but with score 0 and openid "0".
        var (bobThere, stranger) = (social._friends![0], social._friends[1]);
        Assert.Equal((700, bobId), (bobThere.score, bobThere.openid));
        Assert.Equal((0, "0"), (stranger.score, stranger.openid));
    }

    [Fact]
    public void A_refused_login_fails_at_once_and_asks_for_no_friends_scores()
    {
        var bobId = SocialId(bob);
        var social = ann.Do(() => SocialManager.instance);
        ann.Do(() => social.SetSocialIdentity("not-an-id", new FacebookProfile(), [new Friend { userid = bobId }]));
        As(ann, manager => manager.RegisterSinaUser(manager.RegisterSinaUserSuccess, manager.RegisterSinaUserFail));

        // The game is not advanced after registering, so the refusal has to come within the call
        // itself, before any server answer could arrive.
        Assert.Equal((false, SocialManager.FacebookState.Error), (social.IsLoggedGameServer, social.fbState));
        As(ann, manager => manager.UpdateSinaFriendScores(manager.UpdateFriendScoresSuccess, manager.UpdateFriendScoresFail));
        Assert.Equal(0, social._friends![0].score);
    }

    [Fact]
    public void A_social_login_brings_the_server_friends_with_their_best_and_logs_in_to_the_game_server()
    {
        var (annId, bobId) = (SocialId(ann), SocialId(bob));
        As(ann, social => social.SocialSystemInvite(int.Parse(bobId, CultureInfo.InvariantCulture), 1));
        As(bob, social => social.SocialSystemInviteAction(int.Parse(annId, CultureInfo.InvariantCulture), 1));
        LogIn(bob, 650, annId);

        ann.Do(() =>
        {
            PlayerInfo.Instance.highestScore = 120;
            var social = SocialManager.instance;
            bool? outcome = null;
            // The first call starts a login and returns true; the second finds it still running
            // and returns false without disturbing it.
            Assert.True(social.FacebookLogin(success => outcome = success));
            Assert.False(social.FacebookLogin(null));
            ann.AdvanceUntil(() => outcome is not null);
            // The outcome can be told before the scores are in, so the list is waited for
            // separately. The pattern needs exactly one friend with a score above 0.
            ann.AdvanceUntil(() => social._friends is [{ score: > 0 }]);

            Assert.Equal((true, annId, annId), (outcome, social._userid, PlayerInfo.Instance.userid));
            Assert.True(social.IsLoggedGameServer);
            Assert.Equal(SocialManager.FacebookState.LoggedIn, social.fbState);
            var friend = Assert.Single(social._friends!);
            Assert.Equal((bobId, 650), (friend.userid, friend.score));
            Assert.False(social.isRunningFacebookLogin);

            // After a logout the next login makes the profile again.
            social.FacebookLogout();
            Assert.Null(social._fbProfile);
            outcome = null;
            social.FacebookLogin(success => outcome = success);
            ann.AdvanceUntil(() => outcome is not null);
            Assert.Equal((true, annId), (outcome, social._fbProfile?.id));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_platform_login_brings_the_same_id_and_friends_once_however_often_it_is_pressed_and_after_a_logout(bool byInvite)
    {
        var (annId, bobId) = (SocialId(ann), SocialId(bob));
        As(ann, social => social.SocialSystemInvite(int.Parse(bobId, CultureInfo.InvariantCulture), 1));
        As(bob, social => social.SocialSystemInviteAction(int.Parse(annId, CultureInfo.InvariantCulture), 1));
        LogIn(bob, 820, annId);

        ann.Do(() =>
        {
            var social = SocialManager.instance;
            var consolidated = 0;
            // A success told while the state is exactly 1 adds 1, and anything else adds 100. Two
            // good calls give 2, whereas one good and one bad give 101, so the single total checks
            // both the count and the state.
            social.AddFriendsConsolidatedHandler(success => consolidated += success && social._consolidationState == 1 ? 1 : 100);
            // Both entry points must lead to the same login, so the rest of the test is shared.
            // Pressing twice in a row checks that the second press starts no second round.
            Action press = byInvite ? social.getZorvicFriendList : social.UploadRegisterSinaUser;
            press();
            press();
            // The first wait ends when the friends are there and no login is running; the further
            // 10 lets the game-server login that follows finish before the calls are counted.
            ann.AdvanceUntil(() => social._friends is not null && social.fbState != SocialManager.FacebookState.LoggingIn);
            ann.Advance(10);

            // Told once by the platform's answer, however often it was asked, and once by the game-server login that follows it.
            Assert.Equal((2, annId, annId), (consolidated, social._userid, PlayerInfo.Instance.userid));
            Assert.True(social.IsLoggedGameServer);
            var friend = Assert.Single(social._friends!);
            Assert.Equal((bobId, 820), (friend.userid, friend.score));
            ann.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
            ann.Advance(2);
            Assert.Contains("820", ann.ShownTexts());

            // A poke through the friend is a poke in the social data file, which the next login's friend carries.
            var poked = App.UtcNow;
            friend.status.lastPokeTime = poked;
            // Saving and then loading proves that the poke time survives in the stored data and
            // not just in the friend object, which the logout and new login replace.
            social.Save();
            social.Load();
            social.FacebookLogout();
            // The state is reset by hand so that the LoggedIn checked below can only come from the
            // second login.
            social.fbState = SocialManager.FacebookState.None;
            social.UploadRegisterSinaUser();
            ann.AdvanceUntil(() => social.fbState != SocialManager.FacebookState.LoggingIn);
            Assert.Equal((SocialManager.FacebookState.LoggedIn, annId), (social.fbState, social._fbProfile?.id));
            Assert.Equal(poked, Assert.Single(social._friends!).status.lastPokeTime);
        });
    }

    /// <summary>
    /// The first two rows have a null or empty uid, the third lacks can_be_invite, and the last is
    /// an object where a list is expected. The other fields are filled in, so each case fails for
    /// its own reason.
    /// </summary>
    [Theory]
    [InlineData("""[{"uid":null,"avatar_url":"","isSelf":1,"can_be_invite":0,"score":10,"nick_name":"me"}]""")]
    [InlineData("""[{"uid":"","avatar_url":"","isSelf":"1","can_be_invite":0,"score":10,"nick_name":"me"}]""")]
    [InlineData("""[{"uid":"55","avatar_url":"","isSelf":1,"score":10,"nick_name":"me"}]""")]
    [InlineData("""{"uid":"55"}""")]
    public void A_leaderboard_whose_own_row_is_unreadable_fails_and_keeps_the_best_and_the_stored_id(string rows)
    {
        ann.Do(() =>
        {
            var player = PlayerInfo.Instance;
            // The stored id and best differ from the rows' "55" and 10, so a partly applied row
            // would show up as a changed id or a best lowered from 5000 to 10.
            player.userid = "1234";
            player.highestScore = 5000;
            var social = SocialManager.instance;
            // The rows go straight to the success handler, so the failure comes from reading them
            // and not from the request.
            social.LeaderboardListGotSuccess(rows);

            Assert.Equal(SocialManager.FacebookState.Error, social.fbState);
            Assert.Equal(("1234", 5000, false), (player.userid, player.highestScore, social.isChangedUser));
            Assert.Null(social._fbProfile);
        });
    }
}
