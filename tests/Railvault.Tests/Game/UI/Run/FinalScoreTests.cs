using Railvault.Goals;
using Railvault.Profile;
using Railvault.Results;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

/// <summary>The final score of a run, which the best score and every ranking take.</summary>
public sealed class FinalScoreTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public void Dispose() => game.Dispose();

    // A coin is worth twice the multiplier in points, and the multiplier is the mission set's number plus one.
    [Theory]
    [InlineData(0, 500 + 10 * 1 * 2), InlineData(4, 500 + 10 * 5 * 2)]
    public void A_runs_coins_add_twice_the_multiplier_each_to_its_final_score(int set, int finalScore)
    {
        MissionsManager.Instance.currentMissionSet = set;
        PlayerInfo.Instance.ResetHighestScoreTo(0);

        game.ReachGameOver(score: 500, coins: 10);

        Assert.Equal((finalScore, finalScore), (RunBooking.Instance.Run.finalScore, PlayerInfo.Instance.highestScore));
    }
}
