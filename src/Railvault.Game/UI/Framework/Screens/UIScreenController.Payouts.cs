/*
 * Tracks which payout popups are due and queues them once the top screen allows it, and sends
 * unlocked characters, boards and posters to the celebration. The static entry points set a bit in
 * the shared DuePayoutPopups through MarkDue, which tries to show the popup at once if a
 * controller exists. TryQueuePayoutPopups turns the bits into popups by way of PopupFor; during a
 * run they stay set until it is called again. Unlocks take another path: the reward goes to
 * RewardManager first, then a celebration is queued.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Social;

namespace Railvault.UI.Framework;

// Rewards, and the popups that announce those won outside a run. They can fall due at any time and wait for a screen that allows them.
public sealed partial class UIScreenController
{
    /// <summary>
    /// One bit for each payout, so that several can be due in one value: Facebook and
    /// ChallengePrize together are 1 | 8 = 9. A new member needs a free bit, such as 32, and an arm
    /// in PopupFor, or its mark is used up without a popup.
    /// </summary>
    [Flags]
    internal enum PayoutPopups
    {
        None = 0,
        Facebook = 1,
        GameCenter = 2,
        ActivityResult = 4,
        ChallengePrize = 8,
        NewActivity = 16,
    }

    public static void QueueFacebookPayoutPopup() => MarkDue(PayoutPopups.Facebook);

    public static void QueueGameCenterPayoutPopup() => MarkDue(PayoutPopups.GameCenter);

    public static void QueueACResultPopup() => MarkDue(PayoutPopups.ActivityResult);

    public static void FirstChallengePrize() => MarkDue(PayoutPopups.ChallengePrize);

    public static void QueueNewActivityPopup() => MarkDue(PayoutPopups.NewActivity);

    public void TryQueuePayoutPopups()
    {
        var due = shared.DuePayoutPopups;
        // With no screen on top the marks stay set for a later call.
        if (due == PayoutPopups.None || GetTopScreenName() is not { } screen)
            return;
        if (screen == UIScreens.INGAME_SCREEN)
        {
            Log.Info("Cannot show payout popup on this screen");
            return;
        }
        // Cleared before the loop, so that a payout marked while the popups are being queued isn't
        // wiped. A payout for which PopupFor finds nothing is used up here too.
        shared.DuePayoutPopups = PayoutPopups.None;
        foreach (var payout in Enum.GetValues<PayoutPopups>())
        {
            // None passes HasFlag for whatever is due, and is skipped only because PopupFor
            // answers null for it. The rest follow in ascending order of their bits.
            if (due.HasFlag(payout) && PopupFor(payout) is { } popup)
                QueuePopup(popup);
        }
    }

    public void ShowUnlockAnimationForCharacter(Characters.CharacterType character, int outfitIndex) =>
        Celebrate(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.CharacterUnlock,
                rewardType = CelebrationRewardType.character,
                characterType = character,
                characterOutfitIndex = outfitIndex,
            }
        );

    public void ShowUnlockAnimationForHoverboard(Hoverboards.BoardType board, Hoverboard.BoardAbility power) =>
        Celebrate(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.BoardUnlock,
                rewardType = CelebrationRewardType.specialBoard,
                boardType = board,
                boardPower = power,
            }
        );

    /// <summary>Adds a poster of the current character to the next celebration.</summary>
    public void PushPosterCelebrationScreen() =>
        RewardManager.AddRewardToUnlock(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.Poster,
                rewardType = CelebrationRewardType.poster,
                characterType = PlayerInfo.Instance.currentCharacter,
                characterOutfitIndex = PlayerInfo.Instance.currentThemeIndex,
            },
            shouldSaveToDisk: true
        );

    /// <summary>Credits a weekly reward, strikes it from the pending ones and saves.</summary>
    public static void PayoutWeeklyHuntReward(CelebrationReward reward) => RewardManager.Payout(reward);

    private static void MarkDue(PayoutPopups payout)
    {
        shared.DuePayoutPopups |= payout;
        // Without a controller the bit simply stays set.
        App.Find<UIScreenController>()?.TryQueuePayoutPopups();
    }

    private static PopupKey? PopupFor(PayoutPopups payout) =>
        payout switch
        {
            PayoutPopups.Facebook => UIScreens.FACEBOOK_PAYOUT_POPUP,
            PayoutPopups.GameCenter => UIScreens.GAMECENTER_PAYOUT_POPUP,
            PayoutPopups.ActivityResult => UIScreens.ACRESULT_POPUP,
            PayoutPopups.ChallengePrize when ChallengeManager.Instance.HasReward => UIScreens.CHALLENGEPRIZE_POPUP,
            PayoutPopups.NewActivity => PopupForActivity(SpecificActivity.CurrentSortId),
            _ => null,
        };

    /// <summary>
    /// No current activity, or one without a popup, gives null, and nothing is queued.
    /// </summary>
    private static PopupKey? PopupForActivity(int? activity) =>
        activity switch
        {
            SpecificActivitySystem.CharacterTarget or SpecificActivitySystem.BoardTarget => UIScreens.NEW_ACTIVITY,
            SpecificActivitySystem.ActivityItems => UIScreens.VALENTINE_ACTIVITY,
            SpecificActivitySystem.MoonCakes => UIScreens.SCORE_ACTIVITY_POPUP,
            SpecificActivitySystem.GreatWall => UIScreens.COLLECT_GREAT_WALL_ACTIVITY,
            SpecificActivitySystem.CollectModels => UIScreens.COLLECT_ACTIVITY_POPUP,
            SpecificActivitySystem.PartnerVideo => UIScreens.YOUKU_COLLECT_ACTIVITY_POPUP,
            _ => null,
        };

    private void Celebrate(CelebrationReward reward)
    {
        // The reward has to be pending before the celebration that will present it is queued.
        RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
        QueueMysteryBox();
    }
}
