/*
 * Lists the reward sources as implicitly numbered values from 0, so an unassigned field reads as
 * _notset, and a member inserted midway shifts the number of each one after it.
 */
namespace Railvault.Profile;

/// <summary>Where a reward comes from, which decides how it is revealed.</summary>
public enum CelebrationRewardOrigin
{
    _notset,
    MysteryBox,
    SuperMysteryBox,
    WeeklyChallengeNormal,
    WeeklyChallengeMysteryBox,
    WeeklyChallengeSuperMysteryBox,
    WeeklyChallengeHiddenPrize,
    CharacterUnlock,
    BoardUnlock,
    NewHighScore,
    FirstPlayGift,
    Poster,
    ShareHongbao,
    ActivityAward,
    ValenvtineAward,
    Award,
    TopRun,
    Challenge,
    GreatWall,
    TotalCollect,
    CollectActivity,
    CollectActivityVirtualRaward,
    CharacterEventSuperMysteryBox,
    BeatFellowSuperMysteryBox,
}
