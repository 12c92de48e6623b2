using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The celebrations of a character, a board or a poster won: each is added to the rewards that the next celebration reveals.</summary>
public static class UnlockCelebrations
{
    public static void AddCharacter(Characters.CharacterType character, int outfitIndex) =>
        Add(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.CharacterUnlock,
                rewardType = CelebrationRewardType.character,
                characterType = character,
                characterOutfitIndex = outfitIndex,
            }
        );

    public static void AddBoard(Hoverboards.BoardType board, Hoverboard.BoardAbility power) =>
        Add(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.BoardUnlock,
                rewardType = CelebrationRewardType.specialBoard,
                boardType = board,
                boardPower = power,
            }
        );

    /// <summary>Adds a poster of the current character in its current outfit.</summary>
    public static void AddPoster() =>
        Add(
            new CelebrationReward
            {
                CelebrationRewardOrigin = CelebrationRewardOrigin.Poster,
                rewardType = CelebrationRewardType.poster,
                characterType = PlayerInfo.Instance.currentCharacter,
                characterOutfitIndex = PlayerInfo.Instance.currentThemeIndex,
            }
        );

    private static void Add(CelebrationReward reward) => RewardManager.AddRewardToUnlock(reward, shouldSaveToDisk: true);
}
