/*
 * Turns prizes into entries for RewardManager, which holds them for the celebration. The public
 * methods choose origin, type and amount, and the private Celebrate adds the current character and
 * outfit and asks for the entry to be saved. Mystery boxes go another way: they are added by
 * origin alone, one entry for each box. RewardTypeOf decides which prize codes are plain goods,
 * and its null makes callers take another branch or add nothing.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Results;

// The rewards that a run adds to the celebration.
public sealed partial class RunBooking
{
    /// <param name="type">An <see cref="ActivityPrizeCode"/> in digits; anything else stands for completed sets.</param>
    public static void CelebrateCollectActivity(int awardNum, string type)
    {
        // "3" becomes Coins. Text that is not a number becomes 0, which is no member of the enum,
        // so it ends in the last branch below, as does a number such as 9.
        var code = (ActivityPrizeCode)(int.TryParse(type, out var number) ? number : 0);
        if (code is ActivityPrizeCode.Boxes or ActivityPrizeCode.SuperBoxes)
        {
            var box = code == ActivityPrizeCode.Boxes ? CelebrationRewardOrigin.MysteryBox : CelebrationRewardOrigin.SuperMysteryBox;
            // An amount of 3 adds three separate boxes, while 0 adds none.
            for (var i = 0; i < awardNum; i++)
                RewardManager.AddRewardToUnlock(box);
            RewardManager.QueuePendingMysteryboxesIfNeeded();
        }
        else if (RewardTypeOf(code) is { } goods)
            Celebrate(CelebrationRewardOrigin.CollectActivityVirtualRaward, goods, awardNum);
        else
            Celebrate(CelebrationRewardOrigin.CollectActivity, CelebrationRewardType.collectActivity, awardNum);
    }

    public static void CelebrateFirstPlay()
    {
        // Book asks this flag before it calls here, so clearing it limits the gift to one run.
        PlayerInfo.firstPlay = false;
        Celebrate(CelebrationRewardOrigin.FirstPlayGift, CelebrationRewardType.firstplaygift);
    }

    public static void CelebrateRedEnvelope() => Celebrate(CelebrationRewardOrigin.ShareHongbao, CelebrationRewardType.hongbao);

    public static void CelebrateNewBest() => Celebrate(CelebrationRewardOrigin.NewHighScore, CelebrationRewardType.highscore);

    public static void CelebrateValentinePrize(int keys) =>
        Celebrate(CelebrationRewardOrigin.ValenvtineAward, CelebrationRewardType.keys, keys);

    public static void CelebrateActivityTarget(SpecificActivityItem target)
    {
        // A prizeType that RewardTypeOf answers with null, such as the boxes, adds no reward here.
        if (RewardTypeOf((ActivityPrizeCode)target.prizeType) is { } goods)
            Celebrate(CelebrationRewardOrigin.ActivityAward, goods, target.prizeAmount);
    }

    /// <summary>Null for any but plain goods. The power-up is always a board.</summary>
    private static CelebrationRewardType? RewardTypeOf(ActivityPrizeCode code) =>
        code switch
        {
            ActivityPrizeCode.Keys => CelebrationRewardType.keys,
            ActivityPrizeCode.Boards => CelebrationRewardType.powerup,
            ActivityPrizeCode.Coins => CelebrationRewardType.coins,
            _ => null,
        };

    /// <summary>
    /// The amount stays 0 for rewards that are not counted, such as the first-play gift, the red
    /// envelope and the new best score.
    /// </summary>
    private static void Celebrate(CelebrationRewardOrigin origin, CelebrationRewardType type, int amount = 0)
    {
        var reward = new CelebrationReward
        {
            CelebrationRewardOrigin = origin,
            rewardType = type,
            amount = amount,
            characterType = PlayerInfo.Instance.currentCharacter,
            characterOutfitIndex = PlayerInfo.Instance.currentThemeIndex,
        };
        // The type powerup does not say which power-up is meant, so the reward has to name it as
        // well.
        if (type == CelebrationRewardType.powerup)
            reward.powerupType = PowerupType.hoverboard;
        RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
    }
}
