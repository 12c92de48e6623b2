using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The celebrations of a character, a board or a poster won: each is added to the rewards that the next celebration reveals.</summary>
public static class UnlockCelebrations
{
    extension(UIScreenController screens)
    {
        public void ShowUnlockAnimationForCharacter(Characters.CharacterType character, int outfitIndex) =>
            screens.Celebrate(
                new CelebrationReward
                {
                    CelebrationRewardOrigin = CelebrationRewardOrigin.CharacterUnlock,
                    rewardType = CelebrationRewardType.character,
                    characterType = character,
                    characterOutfitIndex = outfitIndex,
                }
            );

        public void ShowUnlockAnimationForHoverboard(Hoverboards.BoardType board, Hoverboard.BoardAbility power) =>
            screens.Celebrate(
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

        private void Celebrate(CelebrationReward reward)
        {
            RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
            screens.QueueMysteryBox();
        }
    }

    extension(UIScreenController)
    {
        /// <summary>Credits a weekly reward, strikes it from the pending ones and saves.</summary>
        public static void PayoutWeeklyHuntReward(CelebrationReward reward) => RewardManager.Payout(reward);
    }
}
