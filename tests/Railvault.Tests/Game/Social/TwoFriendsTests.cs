using Railvault.Account;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Server.Friends;
using Railvault.Server.Road;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>
/// Two games on one server, from the first search to the brag: they befriend, sign in, rank each other, nudge, collect a pouch once,
/// race each other in their runs, and the one who passes the other brags.
/// </summary>
public sealed class TwoFriendsTests() : FriendsOnOneServer(ScreenDriver.AsReturningPlayer)
{
    private static SocialSystemManager Fellows(TestGame game) => game.Do(() => SocialSystemManager.Instance);

    /// <summary>The game's runs as the server hears of them: a best for the week and the friends, and a count.</summary>
    private static void Play(TestGame game, int best, int runs)
    {
        game.Do(() =>
        {
            PlayerInfo.Instance.ResetHighestScoreTo(best);
            PlayerInfo.Instance.missionCompletedSum = 15;
        });
        TwoGames.Send(game, SocialEndpoints.SubmitScore, GameServer.Wire(IdOf(game)), GameServer.Wire(best), GameServer.Wire(runs));
        As(game, social => social.SocialSystemUserInfo(15, runs, best));
    }

    /// <summary>Signs in to the social network and waits until the friends' bests are in.</summary>
    private static SocialManager SignIn(TestGame game) =>
        game.Do(() =>
        {
            var social = SocialManager.instance;
            bool? outcome = null;
            Assert.True(social.FacebookLogin(success => outcome = success));
            game.AdvanceUntil(() => outcome is not null);
            Assert.True(outcome);
            game.AdvanceUntil(() => social._friends is [{ score: > 0 }]);
            return social;
        });

    /// <summary>Opens a screen once the popups that a new day or a run brings have been put away.</summary>
    private static void Open(TestGame game, ScreenKey screen)
    {
        for (var i = 0; i < 10 && game.Screens.isShowingPopup; i++)
        {
            game.Screens.ClosePopup();
            game.Step(2);
        }
        game.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        game.Step(2);
        game.OpenScreen(screen);
        for (var i = 0; i < 120; i++)
        {
            if (game.Screens.isShowingPopup)
                game.Screens.ClosePopup();
            game.Step();
        }
    }

    private static FriendGhostHandler RivalIn(TestGame game)
    {
        As(game, social => social.SocialSystemGetFriendList());
        game.StartRun();
        game.Advance(1.5f);
        return game.Screen<IngameScreen>().Node.GetInChildren<FriendGhostHandler>()!;
    }

    /// <summary>Ends the run under way with this score, declining the revive.</summary>
    private static void Finish(TestGame game, int score)
    {
        game.Do(() =>
        {
            game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
            // A board takes the first hits.
            for (var i = 0; i < 5 && !Game.Instance.Die(); i++)
                game.Step(30);
            GameStats.Instance.CalculateScore();
            GameStats.Instance.score = score;
        });
        for (var i = 0; i < 600 && !(game.TopScreen == UIScreens.GAMEOVER_SCREEN || game.Popup == UIScreens.SAVE_ME_POPUP); i++)
            game.Step();
        Assert.True(
            game.TopScreen == UIScreens.GAMEOVER_SCREEN || game.Popup == UIScreens.SAVE_ME_POPUP,
            $"{game.Popup}/{game.TopScreen}/{game.Do(() => Game.Instance.isDead)}"
        );
        if (game.Popup == UIScreens.SAVE_ME_POPUP)
            game.Press(Key.Escape);
        game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
    }

    [Fact]
    public void Two_games_befriend_rank_each_other_nudge_collect_a_pouch_once_race_each_other_and_the_one_who_passes_brags()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        var (annName, bobName) = ($"Player {annId}", $"Player {bobId}");
        Fellows(ann).checkId = bobId;
        As(ann, social => social.SocialSystemSubmitCheckId(bobId));
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemGetRequestList());
        As(bob, social => social.SocialSystemInviteAction(annId, 1));
        Play(ann, best: 1_000, runs: 3);
        Play(bob, best: 4_000, runs: 50);

        // Both sign in, and each finds the other on the friends' high scores.
        var annSocial = SignIn(ann);
        var bobSocial = SignIn(bob);
        Assert.Equal(
            [(bobId.ToString(CultureInfo.InvariantCulture), 4_000)],
            annSocial.FriendsSortedByScore().Select(f => (f.openid, f.score))
        );
        Assert.Equal(
            [(annId.ToString(CultureInfo.InvariantCulture), 1_000)],
            bobSocial.FriendsSortedByScore().Select(f => (f.openid, f.score))
        );
        Open(ann, UIScreens.LEADERBOARD_SCREEN_ONLINE);
        Assert.Contains(bobName, ann.ShownTexts());

        // Bob nudges Ann from his crew a day after he first saw her there, and the server has it.
        Open(bob, UIScreens.FRIENDS_SCREEN_ONLINE);
        Assert.False(bob.CanPress("Poke"));
        bob.Clock.Advance(TimeSpan.FromHours(25));
        Open(bob, UIScreens.FRIENDS_SCREEN_ONLINE);
        Assert.True(bob.CanPress("Poke"), $"{bob.Popup}/{bob.TopScreen}: {string.Join("|", bob.ShownTexts())}");
        bob.Press("Poke");
        bob.Advance(1);
        using var context = new ServerContext(serverFolder, secrets, TimeProvider.System);
        var store = new FriendStore(context);
        Assert.Equal([(long)bobId], store.PokersOf(annId, DateOnly.FromDateTime(new DateTime(2026, 3, 11))));

        // Ann collects the pouch of Bob's fifty runs once: the crew built again offers none, and the server counted it once.
        int Coins() => ann.Do(() => PlayerInfo.Instance.amountOfCoins);
        var coins = Coins();
        Open(ann, UIScreens.FRIENDS_SCREEN_ONLINE);
        ann.Press("Collect");
        ann.Advance(1);
        Assert.InRange(Coins() - coins, FriendHelperCrew.REWARD_MIN, FriendHelperCrew.REWARD_MAX - 1);
        Open(ann, UIScreens.FRIENDS_SCREEN_ONLINE);
        Assert.False(ann.CanPress("Collect"));
        Assert.Equal(50, store.GamesAtLastCollect(annId, bobId));

        // In her next run Bob is the rival to beat; she beats him, and the new best brags of it.
        // The week's tournament comes first, so the panel reaches him once it has passed those of its players between them.
        Assert.Contains(
            RivalIn(ann).challengersDescending!,
            rival => (rival.Name, rival.Score, rival.ChallengerType) == (bobName, 4_000, Challenger.ChallengerTypes.fellow)
        );
        Finish(ann, 5_000);
        ann.AdvanceUntil(() =>
        {
            if (ann.Popup is { Length: > 0 } other && other != UIScreens.MYSTERYBOX_POPUP)
                ann.Screens.ClosePopup();
            return ann.Popup == UIScreens.MYSTERYBOX_POPUP;
        });
        ann.RevealReward();
        Assert.Equal(bobId, ann.Screen<CelebrationPopup>().bragOverlay?._bestSurpassedFriend?.Id);
        while (ann.Screens.isShowingPopup)
            ann.Screens.ClosePopup();
        ann.Step(2);
        ann.Press("FriendsRankTab");
        ann.Step(2);
        var brag = ann.Screen<GameOverScreen>().friendsHandler;
        Assert.Equal([bobId.ToString(CultureInfo.InvariantCulture)], brag.bragList.Select(friend => friend.openid));
        Assert.True(ann.Do(() => GameStats.Instance.bragNotifyDone));

        // Now Ann is ahead, and she is Bob's rival in his run.
        Open(bob, UIScreens.FRONT_SCREEN);
        Assert.Contains(
            RivalIn(bob).challengersDescending!,
            rival => (rival.Name, rival.Score, rival.ChallengerType) == (annName, 5_000, Challenger.ChallengerTypes.fellow)
        );
    }
}
