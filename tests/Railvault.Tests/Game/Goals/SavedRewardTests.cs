using Railvault.Core;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Goals;

/// <summary>The rewards that wait in the profile to be shown and paid.</summary>
public sealed class SavedRewardTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    // Rewards are told apart by ids that come from the device's clock, which a player may set back: to the very moment the first
    // rewards were won, or an hour back. Or on by a day.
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

    [Fact]
    public void A_damaged_saved_reward_costs_the_profile_nothing_else()
    {
        using var app = new TestApp();
        Win(5);
        Player.amountOfCoins = 777;
        Player.SaveIfDirty();
        var stored = ProfileRecord.FromBytes(FileUtil.Load(PlayerInfo.GetSavePath(), PlayerInfo.SECRET));
        var pending = PlayerInfo.GetStringFromRewards(Player.pendingRewards);
        var key = stored.Texts.Single(text => text.Value == pending).Key;
        var texts = new Dictionary<string, string>(stored.Texts) { [key] = pending[..pending.LastIndexOf(',')] };
        FileUtil.Save(PlayerInfo.GetSavePath(), (stored with { Texts = texts }).ToBytes(), PlayerInfo.SECRET);

        app.Restart(killed: true);
        Assert.Equal((777, 0), (Player.amountOfCoins, Player.pendingRewards.Count));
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
