/*
 * Checks how MissionsManager counts deeds, completes sets and moves on to the next, from the first
 * set to those that repeat after the story. Most tests report deeds with PlayerDidThis or skip
 * missions and then read the progress of the current set; one lets an autopilot play a real run.
 * The last test reads the game's source text, to make sure that each target a goal asks for is
 * also reported somewhere.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Goals;

public class MissionTests
{
    private static MissionsManager Missions => MissionsManager.Instance;

    [Fact]
    public void Playing_completes_the_first_set_and_the_raised_multiplier_is_kept()
    {
        using var game = new TestGame(prepare: HeadlessGame.SkipTutorial);
        List<string> announced = [];
        Missions.onMissionComplete += announced.Add;
        var pilot = new Autopilot();
        game.StartRun();

        game.AdvanceUntil(
            () =>
            {
                // The condition is evaluated again and again while the game advances, so it also
                // serves to steer the pilot. Without this call nobody would be steering during the
                // run.
                pilot.Steer();
                return Missions.currentMissionSet == 1;
            },
            maxSeconds: 240
        );
        game.AdvanceUntil(() => game.ShownTexts().Contains("x2"));
        game.Restart();

        Assert.Contains("10 jumps", announced);
        Assert.Equal((1, 2, 2), (Missions.currentMissionSet, PlayerInfo.Instance.rawMultiplier, PlayerInfo.Instance.missionCompletedSum));
    }

    [Fact]
    public void Single_run_missions_start_again_with_each_run_and_others_add_up()
    {
        using var game = TestGame.OnEmptyTrack(() => Missions.currentMissionSet = 1);
        Missions.PlayerDidThis(MissionTarget.EarnCoin, 99);
        Missions.PlayerDidThis(MissionTarget.Roll, 5);
        Assert.Equal([5, 0, 99], Missions.GetMissionInfo().Select(info => info.progress));

        // Resetting the run's statistics begins a new run: coins fall from 99 to the 1 reported
        // next, while rolls go on from 5.
        GameStats.Instance.Reset();
        Missions.PlayerDidThis(MissionTarget.EarnCoin, 1);
        // Added to 5, this would overflow an int. Progress must stop at the goal of 15 instead of
        // turning negative.
        Missions.PlayerDidThis(MissionTarget.Roll, int.MaxValue);
        Assert.Equal([15, 0, 1], Missions.GetMissionInfo().Select(info => info.progress));
    }

    [Fact]
    public void The_score_mission_counts_the_points_before_coins_as_its_text_says()
    {
        using var game = TestGame.OnEmptyTrack();
        var stats = GameStats.Instance;
        stats.meters = 647;
        stats.CalculateScore();
        // The coins come after the score was worked out. They are worth 881 - 647 = 234 points,
        // two for each of the 117, and the mission must leave them out.
        stats.coins = 117;

        var mission = Missions.GetMissionInfo().Single(info => info.template.missionTarget == MissionTarget.Score);
        Assert.Equal("Score 1,000 points before coins", mission.Description);
        Assert.Equal(647, mission.progress);
        Assert.Equal(881, stats.score + GameStats.CoinToScoreConversion(stats.coins));
    }

    [Fact]
    public void The_deed_that_ends_a_set_does_not_count_towards_the_next()
    {
        using var app = new TestApp();
        Missions.SkipMission(1);
        Missions.SkipMission(2);
        // Mission 2 is already complete, so skipping it again must not count. The total of three
        // below consists of the two skips and the coin mission.
        Missions.SkipMission(2);
        // This completes the last open mission and so ends the set. The next set has a coin
        // mission too, which would show progress if the same deed were counted again.
        Missions.PlayerDidThis(MissionTarget.EarnCoin, 500);

        Assert.Equal(1, Missions.currentMissionSet);
        Assert.All(Missions.GetMissionInfo(), info => Assert.Equal(0, info.progress));
        Assert.Equal(3, PlayerInfo.Instance.stats[Stat.MissionCompleted]);
    }

    [Fact]
    public void After_the_story_the_sets_repeat_and_each_earns_a_super_box()
    {
        using var game = new TestGame();
        while (Missions.currentMissionSet < Missions.missionSetStoryCount)
            Missions.SkipAllMission();
        Assert.Equal((30, 0), (PlayerInfo.Instance.rawMultiplier, RewardManager.rewardsToUnlockCount));

        // Three skips finish one set, so this goes through each repeatable set once. The set
        // number stays at the story count meanwhile, and only the number of boxes grows.
        for (var skip = 0; skip < 3 * MissionsData.RepeatableSets.Length; skip++)
            Missions.SkipMission(skip % 3);

        Assert.Equal(Missions.missionSetStoryCount, Missions.currentMissionSet);
        Assert.Equal(MissionsData.RepeatableSets.Length, RewardManager.rewardsToUnlockCount);
    }

    [Fact]
    public void The_game_reports_every_target_that_a_goal_asks_for()
    {
        var goalsFolder = Path.DirectorySeparatorChar + "Goals" + Path.DirectorySeparatorChar;
        // The Goals folder is left out because naming a target there does not show that the game
        // reports it. The search works on text, line by line, so a report counts only if its
        // target is written out as MissionTarget and a name on one line.
        var reports = Sources
            .Of("Railvault.Game")
            .Where(path => !path.Contains(goalsFolder))
            .SelectMany(File.ReadLines)
            .Where(line => line.Contains("MissionTarget.") && !line.Contains("BreakStreak") && !line.Contains("RemoveProgress"))
            .SelectMany(line => System.Text.RegularExpressions.Regex.Matches(line, @"MissionTarget\.(\w+)"))
            .Select(match => match.Groups[1].Value)
            .Append(nameof(MissionTarget.SkipMission));

        var asked = MissionsData.Sets.SelectMany(set => set).Concat(Achievements.All).Select(goal => $"{goal.template.missionTarget}");
        // Lists the targets that are asked for but not reported, so a failure names the ones that
        // could never make progress.
        Assert.Empty(asked.Except(reports));
        Assert.Equal(PlayerInfo.AchievementCount, Achievements.All.Length);
    }
}
