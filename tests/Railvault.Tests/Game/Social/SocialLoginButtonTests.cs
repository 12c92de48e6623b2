/*
 * Follows the social login from the button to its results: the friends list, the pictures, the
 * payout popup, the high scores and the posts on the feed. The tests with friends first call the
 * befriending helper, which leaves Ann with two friends on the shared server, and then act inside
 * Ann's game. Logins and pictures arrive over later steps, so each stage is awaited before it is
 * checked. The last two tests start games of their own, one offline and one against a server that
 * stays silent.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>The login buttons that bring friends, their pictures and the brag to the feed, with two games and a rival on one server.</summary>
public sealed class SocialLoginButtonTests : FriendsOnOneServer
{
    /// <summary>
    /// The social id is the user's number in its wire form, so the same helper result serves as
    /// Bob's identity and as the id expected in Ann's friends list.
    /// </summary>
    private static string SocialId(TestGame game) => GameServer.Wire(IdOf(game));

    /// <summary>Ann and Bob are friends, and Ann has befriended the server's first rival too; Bob has played to 820.</summary>
    private long Befriend()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        // Bob has to answer Ann's invitation, so hers is sent first. The rival below needs no
        // answer: the invitation alone makes the second friend.
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemInviteAction(annId, 1));
        var rival = Railvault.Server.Players.Rivals.FirstId;
        As(ann, social => social.SocialSystemInvite((int)rival, 1));
        var bobSocialId = SocialId(bob);
        bob.Do(() =>
        {
            // The score and the identity are set before Bob registers, so that the server has both
            // by the time Ann asks for her friends.
            PlayerInfo.Instance.highestScore = 820;
            SocialManager.instance.SetSocialIdentity(bobSocialId, new FacebookProfile { id = bobSocialId }, []);
        });
        As(bob, social => social.RegisterSinaUser(social.RegisterSinaUserSuccess, social.RegisterSinaUserFail));
        // Handed back so that a test can work out the user id that the rival has in the friends
        // list.
        return rival;
    }

    [Fact]
    public void The_front_login_brings_the_friends_with_their_pictures_and_gives_way_to_their_high_scores()
    {
        var rival = Befriend();
        var bobSocialId = SocialId(bob);
        ann.Do(() =>
        {
            ann.ReachFront();
            // The front's side column waits for the end of the tutorial, which these games have not played; the tile itself is offered.
            var login = Front<FacebookLoginButton>();
            var scores = login.Node.Parent!.Find("Scores")!;
            // The login tile and the scores tile share one parent and take turns: the login is on
            // before signing in, the scores after it.
            Assert.Equal((true, false), (login.Node.ActiveSelf, scores.ActiveSelf));

            login.OnClick();
            Assert.Equal(login._connectingToObject, login.ShownState);
            // A second click while the first is still connecting must do no harm: the login below
            // has to complete as usual.
            login.OnClick();
            ann.AdvanceUntil(() => SocialManager.instance.facebookIsLoggedIn);
            // The login is done before the pictures are in, so the two friends and their images
            // are awaited separately.
            ann.AdvanceUntil(() =>
                SocialManager.instance._friends is { Count: 2 } friends && friends.All(friend => friend.image is not null)
            );

            var social = SocialManager.instance;
            // Both sides are sorted the same way, because the order in which the friends arrive is
            // not part of the check.
            Assert.Equal(
                new[] { bobSocialId, GameServer.Wire(rival) }.Order(StringComparer.Ordinal),
                social._friends!.Select(friend => friend.userid).Order(StringComparer.Ordinal)
            );
            // The player's own picture comes apart from the friends' ones, and the row for Ann
            // further down needs it.
            ann.AdvanceUntil(() => social.localUserImage is not null);
            Assert.Equal((false, true), (login.Node.ActiveSelf, scores.ActiveSelf));
            // The login's reward is told first; the high scores open once it is closed.
            Assert.Equal(UIScreens.FACEBOOK_PAYOUT_POPUP, UIScreenController.Instance.GetCurrentPopupName());
            ann.Press("Ok");
            ann.Advance(1);
            UIScreenController.Instance.PushScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
            ann.Advance(1);
            Assert.Equal(UIScreens.LEADERBOARD_SCREEN_ONLINE, UIScreenController.Instance.GetTopScreenName());
            var rows = App.Scene.FindAll<FriendHelperHighScore>(activeOnly: true);
            // Ann's own row and those of her two friends, Bob and the rival.
            Assert.Equal(3, rows.Count);
            Assert.All(rows, row => Assert.True(row.friendPicture!.Node.IsActive && row.friendPicture.Picture is not null));
            // Bob's score, as the befriending helper set it in his game before registering him.
            Assert.Contains("820", ann.ShownTexts());
        });
    }

    [Fact]
    public void The_network_login_brings_pictures_and_its_brag_reaches_the_feed_once_the_permission_is_granted()
    {
        Befriend();
        ann.Do(() =>
        {
            ann.ReachFront();
            // This is the figure that the post's caption has to name.
            PlayerInfo.Instance.highestScore = 1000;
            var social = SocialManager.instance;
            // Stays null until the login calls back, which tells a login still under way from one
            // that failed.
            bool? outcome = null;
            // Whoever hears of the friends finds them consolidated already, or the login shows that it could not connect.
            var heard = new List<(bool, int)>();
            // Added before the login starts, so that the call is not missed. It notes the
            // consolidation bit at the moment of the call, since reading it later would not show
            // the order.
            social.AddFriendsConsolidatedHandler(success =>
                heard.Add((success, social._consolidationState & SocialManager.FACEBOOK_CONSOLIDATED))
            );
            social.FacebookLogin(success => outcome = success);
            ann.AdvanceUntil(() => outcome is not null && social._friends?.All(friend => friend.image is not null) == true);
            Assert.True(outcome);
            // One entry means that the handler was called once, and its set bit that the friends
            // were consolidated by then.
            Assert.Equal([(true, SocialManager.FACEBOOK_CONSOLIDATED)], heard);

            social.BragFacebook(social._friends);
            ann.AdvanceUntil(() => Posts().Count > 0);
            // The second brag waits for the first post, so it starts with the permission already
            // granted. The log below shows just two lists of permissions, one from the login and
            // one with the grant, so no further one was logged for this brag.
            social.BragFacebook(social._friends);
            ann.AdvanceUntil(() => Posts().Count > 1);

            var posts = Posts();
            Assert.Equal(2, posts.Count);
            Assert.StartsWith("I just scored 1000 points in Railvault Vantlers on my Android Device and beat Player ", (string)posts[0][0]);
            Assert.Contains("publish_actions", FacebookSession.instance!.GetPermissions());
            Assert.Equal(
                ["Facebook permissions: public_profile,user_friends", "Facebook permissions: public_profile,user_friends,publish_actions"],
                ann.Logged("Facebook permissions: ")
            );
        });
    }

    /// <summary>
    /// Inactive nodes are searched too, because the column around the tile may be hidden. Single
    /// throws unless exactly one button of this type sits on a node named Login.
    /// </summary>
    private static T Front<T>()
        where T : Behaviour => App.Scene.FindAll<T>().Single(found => found.Node.Name == "Login");

    private List<object[]> Posts()
    {
        // The server's database is opened anew at each call, so a loop that waits on the count
        // sees rows written in the meantime.
        using var database = new Database(Path.Combine(serverFolder, "game.db"));
        return database.Rows($"SELECT caption FROM network_posts");
    }

    [Fact]
    public void A_player_without_friends_is_told_that_the_coins_are_for_connecting()
    {
        ann.Do(() =>
        {
            ann.ReachFront();
            var login = Front<FacebookLoginButton>();
            login.OnClick();
            login.OnClick();
            ann.AdvanceUntil(() => UIScreenController.Instance.GetCurrentPopupName() == UIScreens.FACEBOOK_PAYOUT_POPUP);

            // No list and an empty list both count as having no friends.
            Assert.Empty(SocialManager.instance._friends ?? []);
            var told = ann.Screen<FacebookPayoutPopup>().descLabel.Text;
            Assert.Contains("5,000 coins for connecting", told);
            // The wording about bringing friends along must be left out when none came.
            Assert.DoesNotContain("friends along", told);
        });
    }

    [Fact]
    public void Without_a_server_no_login_button_is_offered_and_the_friends_list_says_it_cannot_connect()
    {
        using var game = TestGame.AtMainMenu(offline: true);
        game.ReachFront();
        Assert.DoesNotContain(App.Scene.FindAll<FacebookLoginButton>(), button => button.Node.IsActive);

        game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
        game.Advance(1);
        var row = App.Scene.FindAll<FacebookLoginButton>(activeOnly: true).Single();
        // Offline, the row is shown but takes no touch, unlike the silent server's case below,
        // where another try is open.
        Assert.Equal((row._couldNotConnectObject, false), (row.ShownState, row.IsTouchEnabled));
        game.Press("Login");
        // Twelve seconds leave time for a login to start or fail; the state must still be None
        // afterwards.
        game.Advance(12);
        Assert.Equal(SocialManager.FacebookState.None, SocialManager.instance.fbState);
        Assert.Contains("We couldn't", game.ShownTexts());
    }

    [Fact]
    public void A_server_that_never_answers_leaves_the_login_offering_another_try_rather_than_connecting()
    {
        using var silent = new FakeServer((string?)null);
        // No reply ever comes, so the game must step on without waiting for its requests to
        // finish.
        using var game = TestGame.AtMainMenu(server: silent.Address, waitsForRequests: false);
        game.OpenScreen(UIScreens.LEADERBOARD_SCREEN_ONLINE);
        var row = App.Scene.FindAll<FacebookLoginButton>(activeOnly: true).Single();
        game.Press("Login");
        Assert.Equal(row._connectingToObject, row.ShownState);

        // The change has to come from the request's own time limit, with two seconds to spare for
        // the game to show it.
        game.AdvanceUntil(() => row.ShownState != row._connectingToObject, maxSeconds: GameServer.TimeLimit + 2);
        Assert.Equal((row._couldNotConnectTryAgainObject, true), (row.ShownState, row.IsTouchEnabled));
    }
}
