using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Goals;

/// <summary>Rewards are told apart by their ids, which come from the device's clock: a player may set it back.</summary>
public sealed class RewardIdTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    // Back to the very moment the first rewards were won, an hour back, and a day on.
    [Theory]
    [InlineData(0), InlineData(-1), InlineData(24)]
    public void Rewards_won_after_the_clock_moved_keep_their_own_ids_and_each_is_paid_once(int hoursFromFirstWin)
    {
        using var app = new TestApp();
        var wonAt = app.Clock.GetUtcNow();
        var coins = Player.amountOfCoins;
        Win(1, 2, 4);
        Player.SaveIfDirty();

        app.Clock.AdjustTime(wonAt.AddHours(hoursFromFirstWin));
        app.Restart();
        Win(8, 16, 32);
        Player.SaveIfDirty();
        app.Restart();

        Assert.Equal([1, 2, 4, 8, 16, 32], Player.pendingRewards.Select(reward => reward.amount));
        Assert.Equal(6, Player.pendingRewards.Select(reward => reward.Uid).Distinct().Count());

        while (RewardManager.NextReward is { } next)
            RewardManager.Payout(next);
        app.Restart();
        Assert.Equal((coins + 63, 0), (Player.amountOfCoins, Player.pendingRewards.Count));
    }

    private static void Win(params int[] amounts)
    {
        foreach (var amount in amounts)
            RewardManager.AddRewardToUnlock(
                new CelebrationReward
                {
                    CelebrationRewardOrigin = CelebrationRewardOrigin.Challenge,
                    rewardType = CelebrationRewardType.coins,
                    amount = amount,
                }
            );
    }
}
