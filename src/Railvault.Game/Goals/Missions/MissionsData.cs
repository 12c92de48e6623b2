/*
 * Holds the missions a player works through, as rows that MissionsManager addresses by set index
 * and then by place in the set. It walks the 29 story sets once, each raising the multiplier by
 * one, and then circles through the 6 repeatable ones. Each row must have
 * PlayerInfo.MissionsPerSet missions: a shorter one makes MissionAt throw, and extras in a longer
 * one are never reached. Each type needs a row in MissionTemplates.All. A goal must be above zero,
 * as progress of 0 would already complete it, and a goal of exactly 1 selects the single form of
 * the texts.
 */
using static Railvault.Goals.MissionType;

namespace Railvault.Goals;

/// <summary>
/// The mission sets, from a first run's worth to an evening's. None needs friends, a login, money or the server. Score goals allow for the
/// multiplier that the player has by then, which is the set's number. For scale, a two-minute run covers 2,100 metres and
/// offers about 500 coins, 14 barriers and five power-ups; a jetpack, a pogo stick and a box each come in every other such run.
/// </summary>
public static class MissionsData
{
    // csharpier-ignore
    public static ImmutableArray<ImmutableArray<Mission>> StorySets { get; } =
    [
        [new(EarnCoin, 100),                     new(Jump, 10),                       new(Score, 1_000)],
        [new(Roll, 15),                          new(AnyPowerups, 2),                 new(EarnCoinSingleRun, 100)],
        [new(HoverBoard, 1),                     new(DodgeBarriers, 12),              new(ScoreSingleRun, 4_000)],
        [new(JumpSingleRun, 20),                 new(Magnets, 1),                     new(SpendCoin, 500)],
        [new(Jetpacks, 1),                       new(RollUnderBarriers, 10),          new(EarnCoin, 1_000)],
        [new(Sneakers, 2),                       new(CollectCoinsLeftLane, 250),      new(ScoreSingleRun, 12_000)],
        [new(BumpBush, 2),                       new(JumpBarriers, 20),               new(CoinsWithMagnet, 150)],
        [new(MysteryBoxes, 2),                   new(RollCenter, 30),                 new(EarnCoinSingleRun, 300)],
        [new(HoverBoardExpire, 1),               new(NoCoinsWithoutScore, 2_000),     new(CoinsWithJetpack, 100)],
        [new(LandOnTrainInRow, 2),               new(AnyPowerups, 12),                new(Score, 100_000)],
        [new(BuyMysterybox, 1),                  new(RollSingleRun, 30),              new(CollectCoinsRightLane, 700)],
        [new(PickUpPowerJumpers, 2),             new(BumpTrain, 4),                   new(ScoreSingleRun, 40_000)],
        [new(StayInOneLane, 10),                 new(DodgeBarriersSingleRun, 15),     new(EarnCoin, 4_000)],
        [new(ActivePowerups, 2),                 new(NoRollsWithoutScore, 10_000),    new(Jetpacks, 3)],
        [new(Headstart, 1),                      new(BumpLightSignal, 3),             new(EarnCoinSingleRun, 600)],
        [new(MagnetsSingleRun, 2),               new(Jump, 400),                      new(SpendCoin, 6_000)],
        [new(EarnCoinWithoutTouchingGround, 50), new(HoverBoard, 6),                  new(ScoreSingleRun, 80_000)],
        [new(NoJumpsWithoutScore, 12_000),       new(Sneakers, 8),                    new(CollectCoinsCenterLane, 2_000)],
        [new(ScoreBooster, 1),                   new(RollUnderBarriers, 50),          new(CollectCoinsWithPowerJumper, 40)],
        [new(DoubleMultiplier, 2),               new(MysteryBoxes, 4),                new(Score, 600_000)],
        [new(NoPowerUpsWithoutScore, 40_000),    new(RollLeft, 100),                  new(CoinsWithMagnet, 900)],
        [new(JetpackSingleRun, 2),               new(JumpBarriers, 60),               new(EarnCoinSingleRun, 900)],
        [new(HoverBoardExpireSingleRun, 2),      new(SpendKeys, 2),                   new(ScoreSingleRun, 130_000)],
        [new(LandOnTrainInRow, 3),               new(AnyPowerups, 45),                new(EarnCoin, 12_000)],
        [new(OneOfEachPowerup, 4),               new(NoCoinsWithoutScore, 15_000),    new(RollRight, 150)],
        [new(SuperSneakersSingleRun, 3),         new(DodgeBarriersSingleRun, 35),     new(CoinsWithJetpack, 600)],
        [new(JumpSingleRun, 120),                new(PickUpPowerJumpers, 6),          new(SpendCoin, 20_000)],
        [new(HoverBoardExpire, 8),               new(DodgeBarriers, 250),             new(EarnCoinSingleRun, 1_100)],
        [new(AnyPowerups, 75),                   new(EarnCoin, 20_000),               new(ScoreSingleRun, 220_000)],
    ];

    /// <summary>These go round and round once the multiplier is at its top; each earns a super mystery box.</summary>
    // csharpier-ignore
    public static ImmutableArray<ImmutableArray<Mission>> RepeatableSets { get; } =
    [
        [new(EarnCoin, 8_000),                   new(Jump, 500),                      new(Jetpacks, 5)],
        [new(ScoreSingleRun, 200_000),           new(RollUnderBarriers, 60),          new(Magnets, 8)],
        [new(EarnCoinSingleRun, 900),            new(HoverBoardExpire, 4),            new(MysteryBoxes, 4)],
        [new(Score, 1_200_000),                  new(JumpBarriers, 60),               new(Sneakers, 8)],
        [new(CoinsWithMagnet, 1_000),            new(Roll, 400),                      new(NoCoinsWithoutScore, 15_000)],
        [new(AnyPowerups, 40),                   new(LandOnTrainInRow, 3),            new(CoinsWithJetpack, 500)],
    ];

    /// <summary>
    /// Story sets take indices 0 to 28 and repeatable ones 29 to 34. After 34 the manager returns
    /// to 29, the number of story sets, so the repeatable sets must come last. The player's data
    /// holds only an index, so inserting or reordering sets changes which missions a player at that
    /// index faces. Adding a story set also raises the banner's top multiplier and moves the point
    /// from which finished sets pay a box. This property must stay below the two it joins: static
    /// initialisers run in textual order, and it would otherwise read them before they are filled.
    /// </summary>
    public static ImmutableArray<ImmutableArray<Mission>> Sets { get; } = [.. StorySets, .. RepeatableSets];
}
