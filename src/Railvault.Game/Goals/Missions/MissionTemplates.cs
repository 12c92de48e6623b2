/*
 * Maps kinds of mission to the target they count, the scope they count over and their four text
 * ids. The table is built once, when the class is first used: each row passes through Create,
 * where TextId turns the stem into StringID values. Mission.template reads it; MissionsManager
 * then matches reports by the template's target and adds them up by its scope. Types may share a
 * target: EarnCoin and EarnCoinSingleRun hear the same coin reports, but the first keeps its count
 * across runs while ClearRun wipes the second's.
 */
using static Railvault.Goals.MissionScope;
using Target = Railvault.Catalog.MissionTarget;
using Type = Railvault.Goals.MissionType;

namespace Railvault.Goals;

/// <summary>
/// A type needs exactly one row: without one, Mission.template throws when it looks the type up,
/// and with two, building the dictionary throws. An unknown text id throws as well, and since this
/// happens in the static initialiser, one bad row makes the whole table unusable. Go by the
/// columns, not the type's name: DoubleMultiplier counts within a single run, and
/// PickUpPowerJumpersSingleRun listens for a target of its own, so reports of PickUpPowerJumpers do
/// not move it. Stems must match the StringID names letter for letter, so respelling one such as
/// BUY_MISTERYBOX means renaming its ids too.
/// </summary>
public static class MissionTemplates
{
    // The last column is the stem of the template's four text ids.
    // csharpier-ignore
    public static FrozenDictionary<Type, MissionTemplate> All { get; } = new (Type Type, Target Target, MissionScope Scope, string Texts)[]
    {
        (Type.EarnCoin, Target.EarnCoin, Total, "EARNCOIN"),
        (Type.EarnCoinSingleRun, Target.EarnCoin, SingleRun, "EARNCOIN_SINGLERUN"),
        (Type.SpendCoin, Target.SpendCoin, Total, "SPENDCOIN"),
        (Type.Score, Target.Score, Total, "SCORE"),
        (Type.ScoreSingleRun, Target.Score, SingleRun, "SCORE_SINGLERUN"),
        (Type.JumpTrain, Target.JumpTrain, Total, "JUMPTRAIN"),
        (Type.JumpTrainSingleRun, Target.JumpTrain, SingleRun, "JUMPTRAIN_SINGLERUN"),
        (Type.Jump, Target.Jump, Total, "JUMP"),
        (Type.JumpSingleRun, Target.Jump, SingleRun, "JUMP_SINGLERUN"),
        (Type.Roll, Target.Roll, Total, "ROLL"),
        (Type.RollSingleRun, Target.Roll, SingleRun, "ROLL_SINGLERUN"),
        (Type.RollLeft, Target.RollLeft, Total, "ROLL_LEFT"),
        (Type.CollectCoinsLeftLane, Target.CollectCoinsLeftLane, Total, "COLLECT_COINS_LEFTLANE"),
        (Type.RollCenter, Target.RollCenter, Total, "ROLL_CENTER"),
        (Type.CollectCoinsCenterLane, Target.CollectCoinsCenterLane, Total, "COLLECT_COINS_CENTERLANE"),
        (Type.RollRight, Target.RollRight, Total, "ROLL_RIGHT"),
        (Type.CollectCoinsRightLane, Target.CollectCoinsRightLane, Total, "COLLECT_COINS_RIGHTLANE"),
        (Type.RollUnderBarriers, Target.RollUnderBarriers, Total, "ROLL_UNDERBARRIERS"),
        (Type.JumpBarriers, Target.JumpBarriers, Total, "JUMP_BARRIERS"),
        (Type.DodgeBarriers, Target.DodgeBarriers, Total, "DODGE_BARRIERS"),
        (Type.DodgeBarriersSingleRun, Target.DodgeBarriers, SingleRun, "DODGEBARRIERS_SINGLERUN"),
        (Type.DieToTrain, Target.DieToTrain, Total, "DIETOTRAIN"),
        (Type.CrashBarriers, Target.CrashBarriers, Total, "CRASH_BARRIERS"),
        (Type.CrashBarriersSingleRun, Target.CrashBarriers, SingleRun, "CRASH_BARRIERS_SINGLERUN"),
        (Type.CrashTrains, Target.CrashTrains, Total, "CRASH_TRAINS"),
        (Type.CrashTrainsSingleRun, Target.CrashTrains, SingleRun, "CRASH_TRAINS_SINGLERUN"),
        (Type.Jetpacks, Target.Jetpack, Total, "JETPACK"),
        (Type.JetpackSingleRun, Target.Jetpack, SingleRun, "JETPACK_SINGLERUN"),
        (Type.Sneakers, Target.SuperSneakers, Total, "SUPERSNEAKERS"),
        (Type.SuperSneakersSingleRun, Target.SuperSneakers, SingleRun, "SUPERSNEAKERS_SINGLERUN"),
        (Type.Magnets, Target.Magnets, Total, "MAGNETS"),
        (Type.MagnetsSingleRun, Target.Magnets, SingleRun, "MAGNETS_SINGLERUN"),
        (Type.DoubleMultiplier, Target.DoubleMultiplier, SingleRun, "DOUBLE_MULTIPLIER_SINGLERUN"),
        (Type.PickUpPowerJumpers, Target.PickUpPowerJumpers, Total, "PICKUP_POWER_JUMPERS"),
        (Type.PickUpPowerJumpersSingleRun, Target.PickUpPowerJumpersSingleRun, SingleRun, "PICKUP_POWER_JUMPERS_SINGLE_RUN"),
        (Type.AnyPowerups, Target.Powerups, Total, "POWERUPS"),
        (Type.Letters, Target.Letters, Total, "LETTERS"),
        (Type.MysteryBoxes, Target.MysteryBoxes, Total, "MYSTERYBOXES"),
        (Type.BuyMysterybox, Target.BuyMysterybox, Total, "BUY_MISTERYBOX"),
        (Type.PickupKeys, Target.PickupKeys, Total, "PICKUP_KEYS"),
        (Type.PickupKeysSingleRun, Target.PickupKeys, SingleRun, "PICKUP_KEYS_SINGLERUN"),
        (Type.SpendKeys, Target.SpendKeys, Total, "SPEND_KEYS"),
        (Type.DailyQuests, Target.DailyQuests, Total, "DAILYQUESTS"),
        (Type.DailyQuestInRow, Target.DailyQuestInRow, Total, "DAILYQUEST_INROW"),
        (Type.Headstart, Target.Headstart, Total, "HEADSTART"),
        (Type.ScoreBooster, Target.ScoreBooster, Total, "SCOORE_BOOSTER"),
        (Type.ScoreWithScorebooster, Target.ScoreWithScorebooster, Total, "SCOOREWITH_SCORE_BOOSTER"),
        (Type.CoinsWithMagnet, Target.CoinsWithMagnet, Total, "COINS_WITH_MAGNET"),
        (Type.CoinsWithJetpack, Target.CoinsWithJetpack, Total, "COINSWITH_JETPACK"),
        (Type.CollectCoinsWithPowerJumper, Target.CollectCoinsWithPowerJumper, Total, "COLLECT_COINS_WITH_POWER_JUMPER"),
        (Type.BumpBarrier, Target.BumpBarrier, Total, "BUMP_BARRIER"),
        (Type.BumpBarrierSingleRun, Target.BumpBarrier, SingleRun, "BUMPBARRIER_SINGLERUN"),
        (Type.BumpLightSignal, Target.BumpLightSignal, Total, "BUMP_LIGHTSIGNAL"),
        (Type.BumpLightSignalSingleRun, Target.BumpLightSignal, SingleRun, "BUMP_LIGHTSIGNAL_SINGLERUN"),
        (Type.BumpBush, Target.BumpBush, Total, "BUMP_BUSH"),
        (Type.BumpTrain, Target.BumpTrain, Total, "BUMP_TRAIN"),
        (Type.HoverBoard, Target.HoverBoard, Total, "HOVERBOARD"),
        (Type.HoverBoardExpire, Target.HoverBoardExpire, Total, "HOVERBOARD_EXPIRE"),
        (Type.HoverBoardExpireSingleRun, Target.HoverBoardExpire, SingleRun, "HOVERBOARD_EXPIRE_SINGLERUN"),
        (Type.NoCoinsWithoutScore, Target.NoCoinsWithoutScore, SingleRun, "NOCOINS_WITHOUTSCORE"),
        (Type.NoJumpsWithoutScore, Target.NoJumpsWithoutScore, SingleRun, "NOJUMPS_WITHOUT_SCORE"),
        (Type.NoRollsWithoutScore, Target.NoRollsWithoutScore, SingleRun, "NOROLLS_WITHOUT_SCORE"),
        (Type.NoPowerUpsWithoutScore, Target.NoPowerUpsWithoutScore, SingleRun, "NOPOWERUPS_WITHOUT_SCORE"),
        (Type.LandOnTrainInRow, Target.LandOnTrainInRow, SingleRun, "JUMPONTRAIN_INROW"),
        (Type.StayInOneLane, Target.StayInOneLane, SingleRun, "STAYIN_ONELINE"),
        (Type.OneOfEachPowerup, Target.OneOfEachPowerup, SingleRun, "ONE_OF_EACH_POWERUP"),
        (Type.ActivePowerups, Target.ActivePowerups, SingleRun, "ACTIVE_POWERUPS"),
        (Type.EarnCoinWithoutTouchingGround, Target.EarnCoinWithoutTouchingGround, SingleRun, "EARNCOIN_WITHOUT_TOUCHING_GROUND"),
        (Type.BeatOwnHighscore, Target.BeatOwnHighscore, Total, "BEATOWN_HIGHSCORE"),
        (Type.GetExactlyAmountOfCoins, Target.GetExactlyAmountOfCoins, Exact, "GET_AMOUNT_OF_COINS"),
        (Type.SkipMission, Target.SkipMission, Total, "SKIP_MISSION"),
    }.ToFrozenDictionary(row => row.Type, row => Create(row.Target, row.Scope, row.Texts));

    /// <summary>
    /// Builds the four ids by adding fixed endings to the stem: EARNCOIN gives
    /// MISSION_EARNCOIN_DESCRIPTION, the same with _SINGLE, and the two ULTRASHORT forms. All four
    /// must exist, even for a mission whose goal is never 1, because they are resolved here and not
    /// when a text is shown. Their order must follow the record's parameters; all are StringID, so
    /// a swap would compile and show the wrong text. For a name that is not found, TextId tries
    /// once more with MAGNETS respelt; a stem without that word is looked up unchanged and throws.
    /// </summary>
    private static MissionTemplate Create(Target target, MissionScope scope, string stem) =>
        new(
            target,
            scope,
            TextId($"{stem}_DESCRIPTION"),
            TextId($"{stem}_DESCRIPTION_SINGLE"),
            TextId($"{stem}_ULTRASHORT_DESCRIPTION"),
            TextId($"{stem}_ULTRASHORT_DESCRIPTION_SINGLE")
        );

    // Two of the magnets' ids are misspelt in the text table.
    private static StringID TextId(string name) =>
        EnumNames<StringID>.TryParse($"MISSION_{name}", out var id)
            ? id
            : Enum.Parse<StringID>($"MISSION_{name.Replace("MAGNETS", "MGANETS")}");
}
