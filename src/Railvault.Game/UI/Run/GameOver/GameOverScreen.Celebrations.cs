using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.UI.Run;

// The rewards that a run adds to the celebration.
public sealed partial class GameOverScreen
{
    /// <param name="type">An <see cref="ActivityPrizeCode"/> in digits; anything else stands for completed sets.</param>
    public static void PushCollectActivityCelebrationScreen(int awardNum, string type)
    {
        var code = (ActivityPrizeCode)(int.TryParse(type, out var number) ? number : 0);
        if (code is ActivityPrizeCode.Boxes or ActivityPrizeCode.SuperBoxes)
        {
            var box = code == ActivityPrizeCode.Boxes ? CelebrationRewardOrigin.MysteryBox : CelebrationRewardOrigin.SuperMysteryBox;
            for (var i = 0; i < awardNum; i++)
                RewardManager.AddRewardToUnlock(box);
            RewardManager.QueuePendingMysteryboxesIfNeeded();
        }
        else if (RewardTypeOf(code) is { } goods)
            Celebrate(CelebrationRewardOrigin.CollectActivityVirtualRaward, goods, awardNum);
        else
            Celebrate(CelebrationRewardOrigin.CollectActivity, CelebrationRewardType.collectActivity, awardNum);
    }

    /// <summary>Queues the super mystery boxes earned by overtaking friends.</summary>
    public static void BeatFellowAward() => BragCelebrationHandler.BeatFellowAward();

    /// <summary>Whether some friend's score lies strictly between the player's old and new one.</summary>
    private static bool BeatFellow()
    {
        var player = PlayerInfo.Instance;
        return SocialSystemManager
            .Instance.SetToLeaderboard()
            .Any(friend =>
                friend.Id != player.nimbroUserId && friend.Score > player.socialsystemOldScore && friend.Score < player.socialsystemNewScore
            );
    }

    private static void PushFirstPlayGiftCelebrationScreen()
    {
        PlayerInfo.firstPlay = false;
        Celebrate(CelebrationRewardOrigin.FirstPlayGift, CelebrationRewardType.firstplaygift);
    }

    private static void PushHongbaoCelebrationScreen() => Celebrate(CelebrationRewardOrigin.ShareHongbao, CelebrationRewardType.hongbao);

    private static void PushNewHighScoreCelebrationScreen() =>
        Celebrate(CelebrationRewardOrigin.NewHighScore, CelebrationRewardType.highscore);

    private static void PushValenvtineCelebrationScreen(int keys) =>
        Celebrate(CelebrationRewardOrigin.ValenvtineAward, CelebrationRewardType.keys, keys);

    private static void PushActivityCelebrationScreen(SpecificActivityItem target)
    {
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
        if (type == CelebrationRewardType.powerup)
            reward.powerupType = PowerupType.hoverboard;
        RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
    }
}
