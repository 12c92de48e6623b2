namespace Railvault.UI.Run;

// The rewards that a run adds to the celebration.
public sealed partial class GameOverScreen
{
    /// <param name="type">The activity's code: "1" keys, "2" boards, "3" coins, "4" boxes, "5" super boxes, else completed sets.</param>
    public static void PushCollectActivityCelebrationScreen(int awardNum, string type)
    {
        if (type is "4" or "5")
        {
            for (var i = 0; i < awardNum; i++)
                RewardManager.AddRewardToUnlock(type == "4" ? CelebrationRewardOrigin.MysteryBox : CelebrationRewardOrigin.SuperMysteryBox);
            RewardManager.QueuePendingMysteryboxesIfNeeded();
        }
        else if (int.TryParse(type, out var code) && RewardTypeOf(code) is { } goods)
            Celebrate(CelebrationRewardOrigin.CollectActivityVirtualRaward, goods, awardNum);
        else
            Celebrate(CelebrationRewardOrigin.CollectActivity, CelebrationRewardType.collectActivity, awardNum);
    }

    /// <summary>Queues the super mystery boxes earned by overtaking friends.</summary>
    public static void BeatFellowAward()
    {
        for (var player = PlayerInfo.Instance; player.socialSystemGetSuperbox > 0; player.socialSystemGetSuperbox--)
        {
            var reward = MysteryBox.Roll(MysteryBox.Type.Super);
            reward.CelebrationRewardOrigin = CelebrationRewardOrigin.BeatFellowSuperMysteryBox;
            reward.description = Strings.Get(StringID.CELEBRATION_FELLOW_TITLE);
            RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
        }
    }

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
        if (RewardTypeOf(target.prizeType) is { } goods)
            Celebrate(CelebrationRewardOrigin.ActivityAward, goods, target.prizeAmount);
    }

    /// <summary>The activities' codes for plain goods. The power-up is always a board.</summary>
    private static CelebrationRewardType? RewardTypeOf(int code) =>
        code switch
        {
            1 => CelebrationRewardType.keys,
            2 => CelebrationRewardType.powerup,
            3 => CelebrationRewardType.coins,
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
