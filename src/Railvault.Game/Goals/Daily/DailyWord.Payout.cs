/*
 * Looks up the reward for a day of the streak and hands it out. Coins are added to the profile at
 * once, while a box is queued with RewardManager to be unlocked. Either way the payment comes
 * before the check for a screen controller, so a missing screen costs the player the notice but
 * not the reward.
 */
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Goals;

// What a completed word pays on each day of the streak.
public sealed partial class DailyWord
{
    /// <summary>Pays the reward of the streak's day, counted from 0: a box to reveal, or coins.</summary>
    public static void PayRewardForDay(int day)
    {
        // The lookup clamps the day, so day 7 pays the same super box as day 4, the last step.
        var reward = GetRewardForDay(day);
        if (reward.type == DailyWordRewardType.MysteryBox)
            PayDailyBox(reward.mysteryBoxType);
        else if (reward.type != DailyWordRewardType.Coins)
            Log.Error("PlayerInfo Unhandled DailyWordRewardType: " + reward.type);
        else if (reward.coins > 0)
            PayDailyCoins(reward.coins);
    }

    private static void PayDailyBox(MysteryBox.Type box)
    {
        // A type other than Super is paid as a normal box.
        RewardManager.AddRewardToUnlock(
            box == MysteryBox.Type.Super ? CelebrationRewardOrigin.SuperMysteryBox : CelebrationRewardOrigin.MysteryBox
        );
        PlayerInfo.Instance.willShowSMBAfterDailyChallenge = true;
        if (UIScreenController.isInstanced)
            UIScreenController.Instance.QueueSlideIn(
                new UIScreenController.SlideIn(UIScreenController.SlideInType.LettersCompleteMysteryBox)
            );
    }

    private static void PayDailyCoins(int coins)
    {
        PlayerInfo.Instance.amountOfCoins += coins;
        EventLog.LogEarnings(EventLogType.GetCoins, coins);
        if (!UIScreenController.isInstanced)
            return;
        UIScreenController.Instance.coinReward.NewCoinAmount(coins);
        UIScreenController.Instance.QueueSlideIn(new UIScreenController.SlideIn(UIScreenController.SlideInType.LettersCompleteCoins));
    }
}
