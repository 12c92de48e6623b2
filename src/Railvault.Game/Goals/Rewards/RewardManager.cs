using Railvault.Profile;
using Origin = Railvault.Profile.CelebrationRewardOrigin;

namespace Railvault.Goals;

/// <summary>
/// Keeps won rewards until they are paid. The queue is the profile's own list of pending rewards, so one save holds both the paying of a
/// reward and its leaving the queue.
/// </summary>
public static partial class RewardManager
{
    public static ref bool openCelebrationFromGameOverScreen => ref App.Get<Shared>().OpensFromGameOver;

    public static int rewardsToUnlockCount => Pending.Count;

    /// <summary>The reward that the celebration reveals next.</summary>
    public static CelebrationReward? NextReward => Pending.FirstOrDefault();

    public static int BoxesToOpen => Pending.Count(IsFromBox);

    private static List<CelebrationReward> Pending => PlayerInfo.Instance.pendingRewards;

    /// <param name="shouldSaveToDisk">Makes no difference: a reward goes to disk with the save that holds what earned it.</param>
    public static void AddRewardToUnlock(CelebrationReward reward, bool shouldSaveToDisk = true)
    {
        if (reward.CelebrationRewardOrigin == Origin._notset || reward.rewardType == CelebrationRewardType._notset)
            Log.Warning("RewardManager You can't add a not set reward to unlock");
        else
            PlayerInfo.Instance.AddPendingReward(reward);
    }

    /// <summary>Rolls a box of the origin's kind and queues what it holds.</summary>
    public static void AddRewardToUnlock(Origin origin)
    {
        // The events' boxes carry a description, so their owners roll them.
        if (origin is Origin.CharacterEventSuperMysteryBox or Origin.BeatFellowSuperMysteryBox || BoxOf(origin) is not { } box)
        {
            Log.Warning("RewardManger Use this method for unknown prize only: MB, SMB,WCMB,WCSMB.");
            return;
        }

        var reward = MysteryBox.Roll(box);
        reward.CelebrationRewardOrigin = origin;
        AddRewardToUnlock(reward);
    }

    /// <summary>Queues boxes that have just been paid for. One save holds the price and the boxes.</summary>
    public static void AddBoughtBoxes(Origin origin, int count = 1)
    {
        for (var i = 0; i < count; i++)
            AddRewardToUnlock(origin);
        QueuePendingMysteryboxesIfNeeded();
    }

    public static List<CelebrationReward> GetAndClearWeeklyHuntRewardsToUnlock()
    {
        var rewards = Pending.FindAll(reward => reward.CelebrationRewardOrigin == Origin.WeeklyChallengeNormal);
        rewards.ForEach(PlayerInfo.Instance.RemovePendingReward);
        return rewards;
    }

    /// <summary>Makes sure that the unopened boxes come up in the next celebration, even if that is after a restart.</summary>
    public static void QueuePendingMysteryboxesIfNeeded()
    {
        if (BoxesToOpen > 0)
            PlayerInfo.Instance.SaveIfDirty();
    }

    /// <summary>Pays, with no ceremony, what a celebration that was cut short left behind. Boxes wait to be opened.</summary>
    public static void PayoutNonMysteryBoxRewards()
    {
        if (Player.UnbookedRunCoins != 0)
            PayoutRunCoins();

        // A character's last token opens the celebration, which then pays the rest.
        var screens = App.Find<UIScreenController>();
        while (screens?.IsQueued(UIScreens.MYSTERYBOX_POPUP) != true && Pending.Find(reward => !IsFromBox(reward)) is { } due)
            Payout(due);
    }

    /// <summary>The kind of box that rewards of this origin come in, if any.</summary>
    public static MysteryBox.Type? BoxOf(Origin origin) =>
        origin switch
        {
            Origin.MysteryBox or Origin.WeeklyChallengeMysteryBox => MysteryBox.Type.Normal,
            Origin.SuperMysteryBox
            or Origin.WeeklyChallengeSuperMysteryBox
            or Origin.TotalCollect
            or Origin.CharacterEventSuperMysteryBox
            or Origin.BeatFellowSuperMysteryBox => MysteryBox.Type.Super,
            _ => null,
        };

    public static bool HasPending(Origin origin) => Pending.Exists(reward => reward.CelebrationRewardOrigin == origin);

    public static bool IsFromBox(CelebrationReward reward) => BoxOf(reward.CelebrationRewardOrigin) is not null;

    public static bool IsJackpot(CelebrationReward reward) =>
        reward.rewardType == CelebrationRewardType.coins
        && BoxOf(reward.CelebrationRewardOrigin) is { } box
        && (reward.amount >= MysteryBox.JackpotOf(box) || reward.amount == MysteryBox.GetMegaJackpotAmount(box));

    /// <summary>Raised with the coins of each reward as it is paid.</summary>
    public static event Action<int>? onCoinsPaid
    {
        add => App.Get<Shared>().CoinsPaid += value;
        remove => App.Get<Shared>().CoinsPaid -= value;
    }

    private sealed class Shared
    {
        public bool OpensFromGameOver;
        public Action<int>? CoinsPaid;
    }
}
