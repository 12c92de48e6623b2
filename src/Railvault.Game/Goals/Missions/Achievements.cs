/*
 * Lists the lifetime goals as missions, each a type and the amount to reach. An entry's index in
 * the list is also its index in the profile's achievementProgress, so new goals belong at the end.
 * IdOf builds the platform's name from the type and goal, as in HoverBoard_1000. Changing an
 * amount therefore changes the name that is reported, and two entries with the same type and
 * amount would share one.
 */
using Railvault.Profile;
using static Railvault.Goals.MissionType;

namespace Railvault.Goals;

/// <summary>
/// Lifetime goals that are reported to the platform. The profile saves their progress by position, so never reorder them.
/// </summary>
public sealed class Achievements
{
    // csharpier-ignore
    public static ImmutableArray<Mission> All { get; } =
    [
        new(HoverBoard, 1_000),             new(HoverBoard, 50),                new(HoverBoardExpire, 100),
        new(EarnCoin, 10_000),              new(EarnCoin, 100_000),             new(EarnCoin, 1_000_000),
        new(EarnCoinSingleRun, 500),        new(EarnCoinSingleRun, 2_000),      new(SpendCoin, 250_000),
        new(ScoreSingleRun, 10_000),        new(ScoreSingleRun, 100_000),       new(ScoreSingleRun, 1_000_000),
        new(Jump, 1_000),                   new(Jump, 25_000),                  new(JumpSingleRun, 150),
        new(Roll, 1_000),                   new(Roll, 25_000),                  new(RollSingleRun, 100),
        new(JumpBarriers, 1_000),           new(RollUnderBarriers, 1_000),      new(LandOnTrainInRow, 6),
        new(Jetpacks, 100),                 new(Sneakers, 100),                 new(Magnets, 100),
        new(PickUpPowerJumpers, 100),       new(AnyPowerups, 1_000),            new(OneOfEachPowerup, 4),
        new(CoinsWithMagnet, 25_000),       new(CoinsWithJetpack, 25_000),      new(MysteryBoxes, 100),
        new(BuyMysterybox, 25),             new(PickupKeys, 50),                new(Letters, 250),
        new(DailyQuests, 30),               new(DailyQuestInRow, 7),            new(Headstart, 25),
        new(BumpBush, 50),                  new(DieToTrain, 25),                new(NoCoinsWithoutScore, 25_000),
        new(BeatOwnHighscore, 20),          new(SkipMission, 1),
    ];

    /// <summary>
    /// Index of the first entry in the list, the HoverBoard goal of 1,000. It must follow that
    /// entry if the list ever changes.
    /// </summary>
    private const int BoardsUsed = 0;

    public static Achievements Instance => App.Get<Achievements>();

    /// <summary>The name by which the platform knows an achievement.</summary>
    public static string IdOf(Mission achievement) => $"{achievement.type}_{achievement.goal}";

    /// <summary>
    /// Reads the saved progress of that one achievement instead of keeping a separate count, so the
    /// figure is only as current as the profile's progress.
    /// </summary>
    public int GetNumberOfHoverboardsUsed() => PlayerInfo.Instance.achievementProgress[BoardsUsed];
}
