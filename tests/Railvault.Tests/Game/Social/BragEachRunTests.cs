/*
 * Sets up a logged-in player with one friend to overtake, marks both brag flags as done, and plays
 * to game over with a new best. The friends tab must then list that friend and offer the button,
 * so flags left from the previous run must not carry over.
 */
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

public sealed class BragEachRunTests
{
    [Fact]
    public void A_run_that_sets_a_new_best_may_brag_although_the_run_before_it_bragged_to_everyone()
    {
        using var game = TestGame.AtMainMenu();
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine);
        var social = SocialManager.instance;
        social.SetSocialIdentity(
            "7",
            new FacebookProfile { id = "7" },
            [
                new Friend
                {
                    userid = "Oskar",
                    score = 4_000,
                    fbProfile = new FacebookProfile { name = "Oskar" },
                },
            ]
        );
        social.fbState = SocialManager.FacebookState.LoggedIn;
        // The friend's 4,000 lies between this old best and the coming 5,000, so this run is the
        // one that passes him.
        PlayerInfo.Instance.ResetHighestScoreTo(2_000);
        // The last run told the friends and posted to the feed.
        (GameStats.Instance.bragNotifyDone, GameStats.Instance.bragFacebookDone) = (true, true);

        game.ReachGameOver(score: 5_000, coins: 1);
        // Popups can cover the tab, so they are closed as they appear, for at most 600 steps.
        for (var i = 0; i < 600 && !(game.Popup is null && game.CanPress("FriendsRankTab")); i++)
        {
            if (game.Popup is { Length: > 0 })
                game.Screens.ClosePopup();
            game.Step();
        }
        game.Press("FriendsRankTab");
        game.Step(2);

        Assert.Equal(["Oskar"], game.Screen<GameOverScreen>().friendsHandler.bragList.Select(friend => friend.userid));
        Assert.True(game.CanPress("Brag"));
    }
}
