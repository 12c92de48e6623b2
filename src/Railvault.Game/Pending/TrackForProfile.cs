// PENDING: track
namespace Railvault.Powerups
{
    public static partial class MysteryBox
    {
        public enum Type
        {
            Normal,
            Super,
        }

        /// <summary>
        /// Each read builds a new list, so adding to the result does not change what the next
        /// reader gets.
        /// </summary>
        public static List<Hoverboards.BoardType> listMysteryBoxHoverboards => [];
        public static List<Characters.CharacterType> listSuperMysteryBoxCharacters => [Characters.CharacterType.facebookRewardCharacter01];

        /// <summary>
        /// The type plays no part and nothing is drawn: Normal and Super both give 100 coins, in a
        /// new object that the caller may alter.
        /// </summary>
        public static CelebrationReward Roll(Type type) => new() { rewardType = CelebrationRewardType.coins, amount = 100 };

        public static void UpdateMysteryboxWeightIfNecessary() { }

        public static void UpdateSuperMysteryboxWeightIfNecessary() { }

        public static void SetBoardTokenActive() { }
    }

    public static partial class MysteryPowerup
    {
        /// <summary>
        /// The same 15 on every call, with no draw behind it.
        /// </summary>
        public static float GetRandomHoverboardDuration() => 15;
    }

    public sealed partial class DailyLetterPickupManager
    {
        public static DailyLetterPickupManager Instance => App.Get<DailyLetterPickupManager>();

        public void UpdateLetter() { }
    }
}

namespace Railvault.Events
{
    public static partial class SpecificActivity
    {
        /// <summary>
        /// Empty but not null, so callers can loop over it without a check.
        /// </summary>
        public static IReadOnlyList<SpecificActivitySystem> listActivitySystem => [];
    }

    /// <summary>
    /// The id is 0 when left out, and two records with the same id are equal.
    /// </summary>
    public sealed record SpecificActivitySystem(int gameId = 0);
}
