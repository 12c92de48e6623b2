/*
 * Checks how awards turn statistics into tiers, progress and payment. A test sets a statistic or
 * reports a deed, pays out where needed and reads the award's state, some of them after a restart
 * to show that it was saved. Keys and Stats look up the current singletons at each use instead of
 * holding them, so they can still be used after a restart.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Tests.Support;

namespace Railvault.Tests.Goals;

public class AwardTests
{
    private static Award Keys => AwardsManager.Instance[AwardId.PICK_UP_X_KEYS];
    private static Statistics Stats => PlayerInfo.Instance.stats;

    [Fact]
    public void Earning_runs_ahead_and_the_shown_tier_moves_only_when_it_is_paid()
    {
        using var game = new TestGame();
        // One key is half of the two that the first tier asks for. The payment that follows finds
        // nothing earned and changes nothing.
        Stats[Stat.KeysCollected] = 1;
        Keys.RewardPayedOut();
        Assert.Equal((AwardState.InProgress, 50), (Keys.awardState, Keys.GetProgressAsPercentage()));

        // These 22 keys are enough for the first two tiers, yet one payment moves the shown tier
        // by one only, to a Silver that is ready to collect.
        Stats[Stat.KeysCollected] = 2 + 10 + 10;
        Keys.RewardPayedOut();
        game.Restart();
        Assert.Equal((AwardState.Collectible, AwardTierType.Silver), (Keys.awardState, Keys.activeTierType));
        Assert.Same(Keys, AwardsManager.Instance.GetSortedListAwards()[0]);

        Keys.RewardPayedOut();
        Assert.Equal((AwardState.InProgress, 25), (Keys.awardState, Keys.GetProgressAsPercentage()));

        // This is enough for Gold as well. The first payment finishes the award, and the second
        // must leave it finished.
        Stats[Stat.KeysCollected] = 1000;
        Keys.RewardPayedOut();
        Keys.RewardPayedOut();
        Assert.Equal((AwardState.Finished, AwardTierType.Gold), (Keys.awardState, Keys.activeTierType));
    }

    [Fact]
    public void A_single_run_award_keeps_the_best_run_and_does_not_add_runs_up()
    {
        using var game = new TestGame();
        foreach (var coins in (int[])[200, 100])
        {
            MissionsManager.Instance.PlayerDidThis(MissionTarget.EarnCoin, coins);
            MissionsManager.Instance.inRun = false;
        }
        game.Restart();
        // The best run of 200 coins gives 80 per cent, so the tier asks for 250. Added up, the
        // runs would make 300 and pass it; the last run alone would give 40.
        Assert.Equal(80, AwardsManager.Instance[AwardId.COLLECT_X_COINS_SINGLE_RUN].GetProgressAsPercentage());
    }

    [Fact]
    public void Each_trophy_is_wanted_until_it_has_been_found()
    {
        using var game = new TestGame();
        // Going through the enum means that a newly added trophy is tested without a change here.
        foreach (var trophy in Enum.GetValues<Trophies.Trophy>())
        {
            Assert.True(PlayerInfo.Instance.shouldSpawnTrophy(trophy));
            PlayerInfo.Instance.OldTrophySpawned(trophy);
            Assert.False(PlayerInfo.Instance.shouldSpawnTrophy(trophy));
        }
        Assert.Equal(2, AwardsManager.Instance.GetAwardsForState(AwardState.Collectible).Count);
    }

    /// <summary>
    /// The rows show tiers at 2, 5 and 11. A count between two tiers falls back to the lower one,
    /// as 9 does to 5, and a count below the first falls to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0), InlineData(2, 2), InlineData(4, 2), InlineData(9, 5), InlineData(11, 11)]
    public void A_letters_event_starts_from_the_last_tier_reached(int before, int after)
    {
        using var app = new TestApp();
        Stats[Stat.WordyWeekendChallengesCompletedOneWeekend] = before;
        AwardsData.ResetWordyWeekendChallengeOneWeekend();
        Assert.Equal(after, Stats[Stat.WordyWeekendChallengesCompletedOneWeekend]);
    }
}
