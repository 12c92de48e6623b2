namespace Railvault.Goals;

// PENDING: popups
/// <summary>Queues won rewards for the celebration. The queue is the profile's list of pending rewards.</summary>
public static partial class RewardManager
{
    public static ref bool openCelebrationFromGameOverScreen => ref App.Get<Shared>().OpensFromGameOver;

    public static int rewardsToUnlockCount => PlayerInfo.Instance.pendingRewards.Count;

    public static void AddRewardToUnlock(CelebrationReward reward, bool shouldSaveToDisk = true)
    {
        if (reward.CelebrationRewardOrigin == CelebrationRewardOrigin._notset || reward.rewardType == CelebrationRewardType._notset)
            Log.Warning("RewardManager You can't add a not set reward to unlock");
        else
            PlayerInfo.Instance.AddPendingReward(reward);
    }

    /// <summary>Rolls a box of the origin's kind and queues what it holds.</summary>
    public static void AddRewardToUnlock(CelebrationRewardOrigin origin)
    {
        if (BoxOf(origin) is not { } box)
        {
            Log.Warning("RewardManger Use this method for unknown prize only: MB, SMB,WCMB,WCSMB.");
            return;
        }

        var reward = MysteryBox.Roll(box);
        reward.CelebrationRewardOrigin = origin;
        AddRewardToUnlock(reward);
    }

    public static List<CelebrationReward> GetAndClearWeeklyHuntRewardsToUnlock()
    {
        var rewards = PlayerInfo.Instance.pendingRewards.FindAll(reward =>
            reward.CelebrationRewardOrigin == CelebrationRewardOrigin.WeeklyChallengeNormal
        );
        rewards.ForEach(PlayerInfo.Instance.RemovePendingReward);
        return rewards;
    }

    public static void QueuePendingMysteryboxesIfNeeded() { }

    public static void PayoutNonMysteryBoxRewards() { }

    private static MysteryBox.Type? BoxOf(CelebrationRewardOrigin origin) =>
        origin switch
        {
            CelebrationRewardOrigin.MysteryBox or CelebrationRewardOrigin.WeeklyChallengeMysteryBox => MysteryBox.Type.Normal,
            CelebrationRewardOrigin.SuperMysteryBox
            or CelebrationRewardOrigin.WeeklyChallengeSuperMysteryBox
            or CelebrationRewardOrigin.TotalCollect => MysteryBox.Type.Super,
            _ => null,
        };

    private sealed class Shared
    {
        public bool OpensFromGameOver;
    }
}
