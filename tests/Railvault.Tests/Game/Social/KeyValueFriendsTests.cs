/*
 * Runs two games, Ann's and Bob's, against one server and checks how registration and friends'
 * scores pass between them. Invalidate gives a game its login and best and ends the friend load,
 * which starts the registration and then the merging of friends. The order matters: the friendship
 * and Bob's registration must reach the server before Ann asks for his score. The last test puts a
 * fake server in place of the real one to see that a bad reply leaves the player's state alone.
 */
using Railvault.Account;
using Railvault.Core;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Social;

/// <summary>
/// The key-value registration and friends' scores, on the login's own paths, started as the game center's friend load ends: it never
/// ends on this platform, so the tests end it themselves.
/// </summary>
public sealed class KeyValueFriendsTests : FriendsOnOneServer
{
    private static string SocialId(TestGame game) => GameServer.Wire(IdOf(game));

    private void BeFriends()
    {
        // A friendship takes both sides: Ann invites Bob by his id, then Bob answers the
        // invitation under Ann's id. Both ids must parse as whole numbers.
        var (annId, bobId) = (SocialId(ann), SocialId(bob));
        As(ann, social => social.SocialSystemInvite(int.Parse(bobId, CultureInfo.InvariantCulture), 1));
        As(bob, social => social.SocialSystemInviteAction(int.Parse(annId, CultureInfo.InvariantCulture), 1));
    }

    /// <summary>Sets the game's social login and best score, then ends a game-center friend load.</summary>
    private static SocialManager Invalidate(TestGame game, int best, params string[] friendIds)
    {
        var id = SocialId(game);
        return game.Do(() =>
        {
            PlayerInfo.Instance.highestScore = best;
            var social = SocialManager.instance;
            // The user id starts as 0, and the wait below ends only once registration has replaced
            // it and the friends are merged, so callers get a manager that has finished both.
            social.SetSocialIdentity("0", new FacebookProfile { id = id }, [.. friendIds.Select(friend => new Friend { userid = friend })]);
            SocialManagerIOS.instance.PerformLoadFriendsDoneActions();
            game.AdvanceUntil(() => social._consolidatedFriendsCompleted && social._userid != "0");
            return social;
        });
    }

    [Fact]
    public void A_friend_load_registers_then_brings_the_friends_scores_and_a_later_update_refreshes_them()
    {
        BeFriends();
        var (annId, bobId) = (SocialId(ann), SocialId(bob));
        // Bob goes first so that his 700 is on the server when Ann's load asks for it.
        Invalidate(bob, 700, annId);

        var consolidated = new List<bool>();
        ann.Do(() => SocialManager.instance.AddFriendsConsolidatedHandler(consolidated.Add));
        var social = Invalidate(ann, 300, bobId, "99");

        Assert.Equal(annId, social._userid);
        Assert.Equal([true], consolidated);
        var (bobThere, stranger) = ann.Do(() =>
        {
            // A stored time marks a registration that succeeded, and with nothing changed since,
            // neither registration nor merging is due again.
            Assert.NotEqual("", App.Preferences.GetString(SocialManager.LastRegisterTimeKey, ""));
            Assert.False(social.ShouldRegisterUser());
            Assert.False(social.ShouldConsolidateFriends());
            return (social._friends![0], social._friends[1]);
        });
        // The friend 99 is no player the server can give a score for, so the entry stays in the
        // list at 0.
        Assert.Equal((700, 0), (bobThere.score, stranger.score));

        // Bob's better best reaches Ann by his user id.
        bob.Do(() => PlayerInfo.Instance.highestScore = 900);
        As(bob, manager => manager.RegisterUser());
        // Invalidate fills in only the userid, so the openid is set by hand before the update.
        bobThere.openid = bobId;
        stranger.openid = "99";
        As(ann, manager => manager.UpdateFriendScores());
        Assert.Equal((900, 0), (bobThere.score, stranger.score));

        // A changed best is new registration data; an hour on, registration is due again whatever the data.
        ann.Do(() =>
        {
            PlayerInfo.Instance.highestScore = 1000;
            Assert.True(social.ShouldRegisterUser());
            App.Preferences.SetString(SocialManager.LastRegisterTimeKey, "yesterday");
            Assert.True(social.ShouldRegisterUser());
        });
    }

    [Fact]
    public void A_friend_list_of_the_key_value_form_answers_only_for_the_callers_friends_and_the_caller()
    {
        var bobId = SocialId(bob);
        // BeFriends has not been called, so Ann's list names Bob while the server knows of no
        // friendship.
        var social = Invalidate(ann, 300, bobId);

        // Not friends: Bob's best stays unknown to Ann.
        Assert.Equal(0, social._friends![0].score);
    }

    /// <summary>
    /// The first reply has the sections of a score record but a checksum of 0000, the second is a
    /// JSON refusal; neither may be taken in.
    /// </summary>
    [Theory]
    [InlineData("[userid]\n77\n\n[score]\n5000\n\n[meters]\n9\n\n[games]\n0\n\n[rank]\n0\n\n[checksum]\n0000\n\n")]
    [InlineData("""{"code":1001,"msg":"refused"}""")]
    public void A_reply_that_is_not_signed_changes_nothing(string reply)
    {
        using var fake = new FakeServer(_ => Task.FromResult<string?>(FakeServer.Http(reply)));
        ann.Do(() =>
        {
            // Only the address changes; the request salt stays the one the games already use.
            App.Set(new ServerSettings { GameServer = fake.Address, RequestSalt = secrets.RequestSalt });
            PlayerInfo.Instance.highestScore = 300;

            As(ann, manager => manager.RegisterUser());

            // The best is still 300 and not the reply's 5000, and with no time stored the
            // registration remains due.
            Assert.Equal(300, PlayerInfo.Instance.highestScore);
            Assert.Equal("", App.Preferences.GetString(SocialManager.LastRegisterTimeKey, ""));
            Assert.True(SocialManager.instance.ShouldRegisterUser());
        });
    }
}
