using Railvault.Account;
using Railvault.Catalog;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public sealed class GameStatsTests : IDisposable
{
    private readonly TestApp app = new();

    private static GameStats Stats => GameStats.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_metre_scores_once_at_the_multiplier_in_force()
    {
        Stats.meters = 10;
        Stats.CalculateScore();
        Stats.CalculateScore();
        PlayerInfo.Instance.doubleScore = true;
        Stats.meters = 15;
        Stats.CalculateScore();
        Assert.Equal(20, Stats.score);
    }

    [Theory]
    [InlineData(PowerupType.jetpack, 30), InlineData(PowerupType.letters, 30), InlineData(PowerupType.mysterybox, 30)]
    [InlineData(PowerupType.supermysterybox, 0), InlineData(PowerupType.saveMeToken, 0), InlineData(PowerupType.hoverboard, 0)]
    public void A_pickup_scores(PowerupType type, int points)
    {
        Stats.AddScoreForPickup(type);
        Assert.Equal(points, Stats.score);
    }

    [Fact]
    public void The_pending_adjustment_gives_no_more_than_it_holds()
    {
        Stats.IncreaseAmountNeededToAdjustScoreBy(250);
        Assert.Equal([200, 0, 50, 0], new[] { 200, -5, 200, 1 }.Select(Stats.ConsumeAmountNeededToAdjustScoreBy));
    }

    [Fact]
    public void A_reset_clears_the_run_but_not_the_counters_that_span_runs()
    {
        (Stats.coins, Stats.jumps, Stats.score, Stats.scoreBoosterActivated) = (5, 5, 5, true);
        (Stats.coinsInAir, Stats.movingTrainHit, Stats.saveMeTokenPickup) = (1, 2, 3);
        Stats.Reset();
        Assert.Equal((0, 0, 0, false), (Stats.coins, Stats.jumps, Stats.score, Stats.scoreBoosterActivated));
        Assert.Equal((1, 2, 3), (Stats.coinsInAir, Stats.movingTrainHit, Stats.saveMeTokenPickup));
    }
}
