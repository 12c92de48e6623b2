/*
 * Checks how the counters of a run turn into score and mission progress. The tests set counters on
 * the shared GameStats, and Progress reads the outcome back from the shared MissionsManager. The
 * choice of currentMissionSet matters twice: it decides which missions exist to be read, and it
 * sets the multiplier to the set's number plus one. Changing a set therefore changes the expected
 * scores as well.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

public sealed class GameStatsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so each case gets its own TestApp,
    /// disposed of when the case ends.
    /// </summary>
    private readonly TestApp app = new();

    private static GameStats Stats => GameStats.Instance;

    private static MissionsManager Missions => MissionsManager.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_metre_scores_once_at_the_multiplier_in_force()
    {
        // The first ten metres give 10 and the repeated call adds nothing. After doubling, only
        // the five new metres count twice, so 10 + 5 * 2 = 20; scoring all fifteen again at the
        // new multiplier would give more.
        Stats.meters = 10;
        Stats.CalculateScore();
        Stats.CalculateScore();
        PlayerInfo.Instance.doubleScore = true;
        Stats.meters = 15;
        Stats.CalculateScore();
        Assert.Equal(20, Stats.score);
    }

    // The set whose first mission is "score 40,000 points without picking up a power-up", at a multiplier of 21.
    [Theory]
    [InlineData(PowerupType.mysterybox, 630, 630), InlineData(PowerupType.letters, 630, 630)]
    [InlineData(PowerupType.jetpack, 630, 0), InlineData(PowerupType.supermysterybox, 0, 0)]
    public void A_pickup_scores_at_the_multiplier_and_only_a_box_or_a_letter_counts_towards_score_without_power_ups(
        PowerupType type,
        int score,
        int progress
    )
    {
        // A pickup worth 30 gives 30 * 21 = 630. The jetpack earns the score but no progress, and
        // the super mystery box earns neither.
        Missions.currentMissionSet = 20;
        Stats.AddScoreForPickup(type);
        Assert.Equal((score, progress), (Stats.score, Progress(MissionTarget.NoPowerUpsWithoutScore)));
    }

    // Sets with a mission to score without one kind of deed, at a multiplier of the set's number plus one.
    [Theory]
    [InlineData(8, MissionTarget.NoCoinsWithoutScore), InlineData(13, MissionTarget.NoRollsWithoutScore)]
    [InlineData(17, MissionTarget.NoJumpsWithoutScore), InlineData(20, MissionTarget.NoPowerUpsWithoutScore)]
    public void Points_count_towards_a_score_without_a_deed_until_the_deed_starts_the_count_again(int set, MissionTarget mission)
    {
        Missions.currentMissionSet = set;
        Stats.meters = 100;
        Stats.CalculateScore();
        Stats.AddScoreForPickup(PowerupType.mysterybox);
        // The 100 metres and the 30 points of the box both count: for set 8 that is 130 * 9 =
        // 1,170.
        Assert.Equal(130 * (set + 1), Progress(mission));

        // Each deed is nothing but a raised counter, so raising it must be enough to set the
        // progress back, with no further call. The last arm serves the power-up mission.
        Action deed = mission switch
        {
            MissionTarget.NoCoinsWithoutScore => () => Stats.coins++,
            MissionTarget.NoRollsWithoutScore => () => Stats.rolls++,
            MissionTarget.NoJumpsWithoutScore => () => Stats.jumps++,
            _ => () => Stats.pickedUpPowerups++,
        };
        deed();
        Assert.Equal(0, Progress(mission));
        Stats.meters = 110;
        Stats.CalculateScore();
        // Only the ten metres since the deed count, for set 8 that is 10 * 9 = 90; the earlier
        // points do not return.
        Assert.Equal(10 * (set + 1), Progress(mission));
    }

    [Theory]
    [InlineData(PowerupType.jetpack, 0), InlineData(PowerupType.hoverboard, 2_100)]
    public void Metres_run_under_a_power_up_other_than_a_board_are_no_score_without_power_ups(PowerupType type, int progress)
    {
        Missions.currentMissionSet = 20;
        Stats.TriggerPowerup(type);
        Stats.meters = 100;
        Stats.CalculateScore();
        // For the board, 2,100 is just 100 metres at 21, so triggering it adds nothing of its own
        // to this progress.
        Assert.Equal(progress, Progress(MissionTarget.NoPowerUpsWithoutScore));
    }

    [Fact]
    public void A_power_up_taken_again_starts_over_and_leaves_the_others_running()
    {
        // The set whose first mission is "have two power-ups running at once", at a multiplier of 14.
        Missions.currentMissionSet = 13;
        Stats.TriggerPowerup(PowerupType.jetpack);
        Stats.TriggerPowerup(PowerupType.coinmagnet);
        Stats.TriggerPowerup(PowerupType.jetpack);
        // The order is part of the check: the jetpack taken again moves behind the magnet instead
        // of keeping its first place or appearing twice.
        Assert.Equal([PowerupType.coinmagnet, PowerupType.jetpack], Stats.GetActivePowerups().Select(powerup => powerup.type));
        // All three triggers pay 30 points at 14, 1,260 in all, while the mission sees just the
        // two kinds running.
        Assert.Equal((3 * 30 * 14, 2), (Stats.score, Progress(MissionTarget.ActivePowerups)));
    }

    [Theory]
    [InlineData(false, 3), InlineData(true, 6)]
    public void With_double_coins_each_coin_counts_twice_towards_the_coin_missions(bool doubleCoins, int progress)
    {
        Missions.currentMissionSet = 0;
        PlayerInfo.Instance.hasDoubleCoins = doubleCoins;
        Stats.coins++;
        Stats.coins++;
        Stats.coins++;
        // Set 0 has the coin mission. The counter rises by three either way, and the doubling
        // shows in the progress alone.
        Assert.Equal(progress, Progress(MissionTarget.EarnCoin));
    }

    [Fact]
    public void Each_kind_of_power_up_counts_once_a_run_towards_one_of_each()
    {
        Missions.currentMissionSet = 24;
        Stats.Reset();
        (Stats.jetpackPickups, Stats.jetpackPickups, Stats.coinMagnetsPickups) = (1, 2, 1);
        // The tuple assigns from left to right, so the jetpack counter goes to 1 and then 2. The
        // second rise adds nothing, and with the magnet the progress is 2.
        Assert.Equal(2, Progress(MissionTarget.OneOfEachPowerup));

        Stats.Reset();
        Stats.jetpackPickups = 1;
        // The reset lets the jetpack count again and starts the progress over, hence 1 and not 3.
        Assert.Equal(1, Progress(MissionTarget.OneOfEachPowerup));
    }

    [Fact]
    public void The_pending_adjustment_gives_no_more_than_it_holds()
    {
        Stats.IncreaseAmountNeededToAdjustScoreBy(250);
        // From 250, the first request takes 200. The negative one gives 0 and must not add to the
        // rest, the next gets the remaining 50, and the last finds nothing.
        Assert.Equal([200, 0, 50, 0], new[] { 200, -5, 200, 1 }.Select(Stats.ConsumeAmountNeededToAdjustScoreBy));
    }

    [Fact]
    public void A_reset_clears_the_run_but_not_the_counters_that_span_runs()
    {
        (Stats.coins, Stats.jumps, Stats.score, Stats.scoreBoosterActivated) = (5, 5, 5, true);
        (Stats.coinsInAir, Stats.movingTrainHit, Stats.saveMeTokenPickup) = (1, 2, 3);
        (Stats.combinationActivated, Stats.rolls) = (true, 5);
        Stats.IncreaseAmountNeededToAdjustScoreBy(100);
        List<MissionTarget> reported = [];
        // Listening starts after the counters were raised, so whatever is heard comes from the
        // reset, which must put them to zero without reporting to the missions.
        Missions.Reported += (target, _) => reported.Add(target);

        Stats.Reset();
        Assert.Equal((0, 0, 0, false), (Stats.coins, Stats.jumps, Stats.score, Stats.scoreBoosterActivated));
        Assert.Equal((0, false, 0), (Stats.rolls, Stats.combinationActivated, Stats.ConsumeAmountNeededToAdjustScoreBy(100)));
        Assert.Equal((1, 2, 3), (Stats.coinsInAir, Stats.movingTrainHit, Stats.saveMeTokenPickup));
        Assert.Empty(reported);
    }

    /// <summary>The progress of the current set's mission for a target, which the set must have.</summary>
    private static int Progress(MissionTarget target) =>
        Missions.GetMissionInfo().Single(info => info.template.missionTarget == target).progress;
}
