using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Goals;

public sealed class RewardPayoutTests : IDisposable
{
    private readonly TestApp app = new();

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => app.Dispose();

    // The medals of the first four places also count as a place among the first five.
    [Theory]
    [
        InlineData(1, new[] { Stat.TopRunRank1, Stat.TopRunRank5orBetter }),
        InlineData(4, new[] { Stat.TopRunRank4, Stat.TopRunRank5orBetter })
    ]
    [InlineData(5, new[] { Stat.TopRunRank5 }), InlineData(10, new[] { Stat.TopRunRank10 }), InlineData(11, new Stat[0])]
    public void A_claimed_tournament_place_counts_in_the_statistics_of_its_medal(int rank, Stat[] counted)
    {
        Stat[] medals = [.. Enumerable.Range(0, 11).Select(place => Stat.TopRunRank1 + place)];
        var reward = new CelebrationReward
        {
            CelebrationRewardOrigin = CelebrationRewardOrigin.TopRun,
            rewardType = CelebrationRewardType.topRun,
            rank = rank,
        };
        RewardManager.AddRewardToUnlock(reward);
        RewardManager.Payout(reward);
        Assert.Equal(counted, medals.Where(medal => Player.stats[medal] == 1));
        Assert.Empty(Player.pendingRewards);
    }
}
