using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;

namespace Railvault.Tests.Run;

/// <summary>What the deeds of a run count for in the missions and the awards, which pay out in multipliers, boxes and prizes.</summary>
public sealed class RunDeedsTests : IDisposable
{
    private readonly TestApp app = new();

    private static GameStats Stats => GameStats.Instance;

    public void Dispose() => app.Dispose();

    private static readonly Dictionary<string, Action> Deeds = new()
    {
        ["roll"] = () => Stats.rolls++,
        ["roll under a barrier"] = () => Stats.dodgeBarrier++,
        ["jump a barrier"] = () => Stats.jumpBarrier++,
        ["roll in the middle lane"] = () => Stats.rollsCenterTrack++,
        ["take a jetpack"] = () => Stats.jetpackPickups++,
        ["take a mystery box"] = () => Stats.mysteryBoxPickups++,
        ["take a power-up"] = () => Stats.pickedUpPowerups++,
    };

    // Each row's set has the mission; every deed counts one, whatever the counter stood at.
    [Theory]
    [InlineData(1, "roll", MissionTarget.Roll)]
    [InlineData(2, "roll under a barrier", MissionTarget.DodgeBarriers)]
    [InlineData(2, "jump a barrier", MissionTarget.DodgeBarriers)]
    [InlineData(4, "roll under a barrier", MissionTarget.RollUnderBarriers)]
    [InlineData(6, "jump a barrier", MissionTarget.JumpBarriers)]
    [InlineData(7, "roll in the middle lane", MissionTarget.RollCenter)]
    [InlineData(13, "take a jetpack", MissionTarget.Jetpack)]
    [InlineData(7, "take a mystery box", MissionTarget.MysteryBoxes)]
    [InlineData(1, "take a power-up", MissionTarget.Powerups)]
    public void Each_deed_of_a_run_counts_once_towards_its_mission(int set, string deed, MissionTarget mission)
    {
        MissionsManager.Instance.currentMissionSet = set;
        Deeds[deed]();
        Deeds[deed]();
        Assert.Equal(2, MissionsManager.Instance.GetMissionInfo().Single(info => info.template.missionTarget == mission).progress);
    }

    [Fact]
    public void Power_ups_taken_count_towards_their_award_from_run_to_run()
    {
        var award = AwardsManager.Instance[AwardId.PICK_UP_X_POWERUPS];
        for (var pickup = 0; pickup < 5; pickup++)
            Stats.pickedUpPowerups++;
        Stats.Reset();
        for (var pickup = 0; pickup < 5; pickup++)
            Stats.pickedUpPowerups++;

        // The first tier asks for twenty.
        Assert.Equal((10, 50), (PlayerInfo.Instance.stats[Stat.PickupPowerup], award.GetProgressAsPercentage()));
    }

    // The set whose first mission is "score 40,000 points without picking up a power-up", at a multiplier of 21.
    [Fact]
    public void The_power_ups_of_a_run_that_ended_do_not_spoil_a_score_without_power_ups()
    {
        MissionsManager.Instance.currentMissionSet = 20;
        Stats.TriggerPowerup(PowerupType.coinmagnet);
        Stats.ClearPowerups();

        Stats.meters = 100;
        Stats.CalculateScore();

        Assert.Equal(2_100, MissionsManager.Instance.GetMissionInfo()[0].progress);
    }

    // A headstart flies by distance, so its timer ends as soon as it is counted.
    [Theory]
    [InlineData(PowerupType.headstart500), InlineData(PowerupType.headstart2000)]
    [InlineData(PowerupType.headstartShort), InlineData(PowerupType.turboHeadstart2)]
    public void A_headstart_keeps_no_timer_to_spoil_the_score_without_power_ups_after_it(PowerupType headstart)
    {
        MissionsManager.Instance.currentMissionSet = 20;
        Stats.TriggerPowerup(headstart);
        Stats.UpdatePowerupTimes(1 / 60f);

        Stats.meters = 100;
        Stats.CalculateScore();

        Assert.Equal(2_100, MissionsManager.Instance.GetMissionInfo()[0].progress);
    }
}
