using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>What the boards call a player: the name that he has chosen last, on every board, from its next read on.</summary>
public sealed class NamesOnBoardsTests() : FriendsOnOneServer(ScreenDriver.AsReturningPlayer)
{
    [Fact]
    public void A_new_name_reaches_the_high_scores_and_the_tournament_at_their_next_read()
    {
        var (annId, bobId) = (IdOf(ann), IdOf(bob));
        As(ann, social => social.SocialSystemInvite(bobId, 1));
        As(bob, social => social.SocialSystemInviteAction(annId, 1));
        foreach (var (game, best) in new[] { (ann, 1_000), (bob, 4_000) })
        {
            game.Do(() =>
            {
                PlayerInfo.Instance.ResetHighestScoreTo(best);
                TwoGames.Send(game, SocialEndpoints.SubmitScore, GameServer.Wire(IdOf(game)), GameServer.Wire(best), GameServer.Wire(3));
                SocialManager.instance.TopRunSubmitScore(best, "zoviv", 3, "");
                game.Advance(1);
                SignIn(game);
            });
        }

        Assert.Contains($"Player {bobId}", Board(UIScreens.LEADERBOARD_SCREEN_ONLINE));
        Assert.Contains($"Player {bobId}", Board(UIScreens.TOPRUN_SCREEN));
        // Each row's badge bears the first letter of the name on it, as the friends' rows do, whatever character the runner runs as.
        var rows = ann.Screens.Node.GetAllInChildren<TopRunPlayerCell>(activeOnly: true).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal(row._name.Text[..1].ToUpperInvariant(), row._initial.Text));
        Assert.Contains(rows, row => row._name.Text.StartsWith("Player ", StringComparison.Ordinal));

        TwoGames.Send(bob, NoticeEndpoints.Register, GameServer.Wire(bobId), "Bobby");
        // The friends' scores are read at most every two minutes.
        ann.Clock.Advance(TimeSpan.FromMinutes(3));

        Assert.Contains("Bobby", Board(UIScreens.LEADERBOARD_SCREEN_ONLINE));
        Assert.Contains("Bobby", Board(UIScreens.TOPRUN_SCREEN));

        // The way to a name of one's own stands under the player's row until a name is chosen.
        Assert.Contains(ChooseName, Board(UIScreens.TOPRUN_SCREEN));
        ann.Do(() =>
        {
            NoticeOnlineSetting.instance.SendNickName("Annie");
            ann.AdvanceUntil(() => PlayerInfo.Instance.hadChangeNickName);
        });
        var board = Board(UIScreens.TOPRUN_SCREEN);
        Assert.Contains("Annie", board);
        Assert.DoesNotContain(ChooseName, board);
    }

    private const string ChooseName = "CHOOSE YOUR NAME";

    private List<string> Board(ScreenKey screen)
    {
        while (ann.Screens.isShowingPopup)
            ann.Screens.ClosePopup();
        ann.Screens.PushScreen(UIScreens.FRONT_SCREEN);
        ann.Step(2);
        ann.OpenScreen(screen);
        ann.Advance(2);
        var tournament = ann.Do(() => Tournament.Instance);
        return
        [
            .. ann.ShownTexts(),
            .. Enumerable.Range(0, tournament.rankCount).SelectMany(tournament.GetPlayersForRank).Select(player => player.name),
        ];
    }

    private static void SignIn(TestGame game) =>
        game.Do(() =>
        {
            bool? outcome = null;
            Assert.True(SocialManager.instance.FacebookLogin(success => outcome = success));
            game.AdvanceUntil(() => outcome is not null);
        });
}
