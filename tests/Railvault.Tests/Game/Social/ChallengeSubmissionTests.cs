using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Social;

/// <summary>Which runs are sent to the weekly tournament and the challenge, against the real server.</summary>
public sealed class ChallengeSubmissionTests
{
    private static ChallengeManager Challenge => ChallengeManager.Instance;

    [Fact]
    public void A_run_that_beats_the_challenge_standing_but_not_the_weeks_best_is_sent_and_the_standing_comes_back()
    {
        using var game = TestGame.AtMainMenu();
        game.AdvanceUntil(() => !Tournament.Instance.IsOffLine && Challenge.IsNetworkConnected);
        HeadlessGame.SkipTutorial();
        SocialManager.instance.TopRunSubmitScore(50, "zoviv", (int)SocialManager.ScoreUpdate.Challenge, "");
        game.Step(10);
        // The week's best rises on the server, which the challenge standing on this game has not heard yet.
        SocialManager.instance.TopRunSubmitScore(400_000, "zoviv", (int)SocialManager.ScoreUpdate.TopRun, "");
        game.Step(10);
        Assert.Equal((50, 400_000), (Challenge.ChallengeLeaderboard.Me.Score, Tournament.Instance.scoreOfThisWeek));

        game.ReachGameOver(score: 1_000, coins: 0);
        game.AdvanceUntil(() => Challenge.ChallengeLeaderboard.Me.Score != 50, maxSeconds: 10);

        Assert.Equal((400_000, 400_000), (Challenge.ChallengeLeaderboard.Me.Score, Tournament.Instance.scoreOfThisWeek));
    }
}
