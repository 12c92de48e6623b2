/*
 * Holds what the two kinds of mystery box can contain and keeps the odds in step with the player's
 * spending. The update methods pick a weight set through WeightSet, and SwitchWeights copies it
 * into the mutable weight of each shared row. For the super box, SetBoardTokenActive then adjusts
 * three rows, so it has to run after the switch. The index in force is remembered in shared, so an
 * update that finds it unchanged leaves the weights alone.
 */
using Railvault.Catalog;
using Railvault.Online;

namespace Railvault.Goals;

// The loot tables. Each row has five weights; the more a player has spent without winning the top prize, the later the set in force.
public static partial class MysteryBox
{
    /// <summary>The most that can have been spent for weight sets 1, 2 and 3. Set 0 is for a box with no top prize left.</summary>
    private static readonly ImmutableArray<int> CoinsSpentLimits = [800_000, 2_000_000, 3_000_000];
    /// <summary>
    /// Three limits lead to set 4 at most, the last of a row's five weights. A fourth limit would
    /// make SwitchWeights index past the end.
    /// </summary>
    private static readonly ImmutableArray<int> KeysSpentLimits = [100, 200, 300];

    /// <summary>One row. The amount is drawn from <c>min</c> up to, but not including, <c>max</c>.</summary>
    public sealed record LootTableEntry(
        CelebrationRewardType itemType,
        PowerupType powerupType,
        int min,
        int max,
        ImmutableArray<float> WeightSets
    )
    {
        /// <summary>
        /// The weight in force, which starts from set 0 and is overwritten in place by
        /// SwitchWeights and SetBoardTokenActive. WeightSets keeps the base values to return to.
        /// </summary>
        public float weight { get; internal set; } = WeightSets[0];
    }

    private static bool IsBoardTokenActive =>
        OnlineSettings.instance.IsFacebookCharacterOn
        && !Player.isHoverboardUnlocked(boardTokenRewardType)
        && ILiveEvents.Instance.IsFestivalOn;

    /// <summary>
    /// SwitchWeights calls this twice and relies on getting the same row objects both times.
    /// </summary>
    public static IReadOnlyList<LootTableEntry> LootTable(Type type) => type == Type.Super ? shared.superTable : shared.normalTable;

    public static void UpdateMysteryboxWeightIfNecessary()
    {
        // An empty list of boards to win selects set 0, whatever has been spent.
        var index = WeightSet(listMysteryBoxHoverboards.Count > 0, Player.AmountOfCoinsToOpenMysterybox, CoinsSpentLimits);
        if (!OnlineSettings.instance.IsFacebookCharacterOn || index == shared.currentMysteryBoxWeightIndex)
            return;
        shared.currentMysteryBoxWeightIndex = index;
        SwitchWeights(Type.Normal, index, OnlineSettings.instance.MysteryboxHoverboardRate);
    }

    public static void UpdateSuperMysteryboxWeightIfNecessary()
    {
        var index = WeightSet(listSuperMysteryBoxCharacters.Count > 0, Player.AmountOfKeysToOpenSuperMysterybox, KeysSpentLimits);
        if (!OnlineSettings.instance.IsFacebookCharacterOn || index == shared.currentSuperMysteryBoxWeightIndex)
            return;
        shared.currentSuperMysteryBoxWeightIndex = index;
        SwitchWeights(Type.Super, index, OnlineSettings.instance.SuperMysteryboxCharacterRate);
        // The switch has just put the base weights back, which would undo an active board token.
        SetBoardTokenActive();
    }

    public static void SetBoardTokenActive() => SetBoardTokenActive(IsBoardTokenActive);

    /// <summary>Board tokens take their weight from the character tokens and the smallest coin prize.</summary>
    public static void SetBoardTokenActive(bool active)
    {
        foreach (var row in LootTable(Type.Super))
        {
            // The three weights add up to 51 either way, 0 + 30 + 21 or 15 + 0 + 36, so the other
            // rows keep their share. The inactive values repeat those in SuperTable, and the coin
            // row is recognised by its amount of 1500; change both places together.
            row.weight = row switch
            {
                { itemType: CelebrationRewardType.coins, min: 1500, max: 1500 } => active ? 0 : 15,
                { itemType: CelebrationRewardType.boardToken } => active ? 30 : 0,
                { itemType: CelebrationRewardType.token } => active ? 21 : 36,
                _ => row.weight,
            };
        }
    }

    /// <summary>
    /// Counts the limits that have been passed; spending exactly the limit does not pass it. With
    /// the key limits, 100 spent gives set 1, 101 gives set 2, 250 gives set 3 and 301 gives set 4.
    /// </summary>
    private static int WeightSet(bool hasTopPrize, int spent, ImmutableArray<int> limits) =>
        hasTopPrize ? 1 + limits.Count(limit => spent > limit) : 0;

    private static void SwitchWeights(Type type, int index, int topPrizeRate)
    {
        foreach (var row in LootTable(type))
            row.weight = row.WeightSets[index];
        // The top prize must be the first row of either table. Its weight was reset just above, so
        // the rate never compounds: 0.1 at a rate of 5 gives 0.5 however often sets are switched.
        // In set 0 it stays 0.
        LootTable(type)[0].weight *= topPrizeRate;
    }

    /// <summary>
    /// Each of the five columns adds up to 100 before the top prize's rate is applied. From set 1
    /// to set 2, tokens lose 33, which small coins (20) and the first hoverboard row (13) take up.
    /// </summary>
    private static ImmutableArray<LootTableEntry> NormalTable() =>
        [
            Row(CelebrationRewardType.specialBoard, 1, 1, 0, 0.001f, 0.01f, 0.1f, 1),
            Row(CelebrationRewardType.token, 1, 1, 43, 43, 10, 10, 10),
            Row(CelebrationRewardType.trophy, 1, 1, 1),
            Row(CelebrationRewardType.coins, 200, 300, 24, 24, 44, 44, 44),
            Row(CelebrationRewardType.coins, 500, 500, 10.09f, 10.089f, 10.08f, 10.09f, 10.09f),
            Row(PowerupType.hoverboard, 1, 2, 6, 6, 19, 19, 18),
            Row(CelebrationRewardType.coins, 1000, 1000, 3),
            Row(CelebrationRewardType.coins, 1500, 1500, 1),
            Row(PowerupType.hoverboard, 3, 5, 1.5f, 1.5f, 1.5f, 1.4f, 1.5f),
            Row(CelebrationRewardType.keys, 1, 1, 1),
            Row(PowerupType.headstart2000, 1, 1, 4.7f),
            Row(CelebrationRewardType.coins, 2500, 2500, 1),
            Row(PowerupType.scorebooster, 1, 1, 2.5f),
            Row(PowerupType.hoverboard, 10, 10, 0.5f),
            Row(CelebrationRewardType.coins, 5000, 5000, 0.4f),
            Row(PowerupType.headstart2000, 2, 2, 0.2f),
            Row(PowerupType.headstart2000, 3, 3, 0.1f),
            Row(CelebrationRewardType.coins, mysteryBoxJackpotAmount, mysteryBoxJackpotAmount, 0.01f),
        ];

    /// <summary>
    /// These columns also add up to 100 each. In set 4 the character's 10 is paid for by two
    /// hoverboard rows (7 and 1 less than in set 0) and the 5000 and 8000 coin rows (1 less each).
    /// </summary>
    private static ImmutableArray<LootTableEntry> SuperTable() =>
        [
            Row(CelebrationRewardType.character, 1, 1, 0, 0.01f, 0.1f, 1, 10),
            Row(CelebrationRewardType.token, 3, 3, 36),
            Row(CelebrationRewardType.boardToken, 1, 3, 0),
            Row(CelebrationRewardType.trophy, 1, 1, 3),
            Row(PowerupType.headstart2000, 1, 1, 3),
            Row(CelebrationRewardType.coins, 1500, 1500, 15),
            Row(PowerupType.hoverboard, 2, 8, 9.6f, 9.6f, 9.6f, 9.6f, 2.6f),
            Row(CelebrationRewardType.coins, 2000, 2000, 9),
            Row(CelebrationRewardType.coins, 3000, 3000, 6.02f),
            Row(PowerupType.scorebooster, 1, 1, 3),
            Row(CelebrationRewardType.keys, 1, 1, 2.5f),
            Row(CelebrationRewardType.keys, 2, 2, 1),
            Row(PowerupType.headstart2000, 2, 2, 1.5f),
            Row(PowerupType.hoverboard, 5, 20, 1.8f, 1.8f, 1.8f, 0.8f, 0.8f),
            Row(CelebrationRewardType.coins, 5000, 5000, 2, 2, 2, 2, 1),
            Row(CelebrationRewardType.keys, 3, 3, 0.5f),
            Row(PowerupType.headstart2000, 3, 3, 0.8f),
            Row(PowerupType.scorebooster, 2, 2, 1.25f, 1.24f, 1.25f, 1.25f, 1.25f),
            Row(CelebrationRewardType.coins, 8000, 8000, 1.5f, 1.5f, 1.5f, 1.5f, 0.5f),
            Row(PowerupType.scorebooster, 3, 3, 0.8f),
            Row(PowerupType.headstart2000, 5, 5, 0.7f),
            Row(PowerupType.hoverboard, 20, 20, 0.6f),
            Row(CelebrationRewardType.coins, 50_000, 50_000, 0.4f, 0.4f, 0.3f, 0.4f, 0.4f),
            Row(CelebrationRewardType.coins, superMysteryBoxJackpotAmount, superMysteryBoxJackpotAmount, 0.03f),
        ];

    /// <summary>A single weight holds for all five sets.</summary>
    private static LootTableEntry Row(CelebrationRewardType item, int min, int max, params float[] weights) =>
        new(item, PowerupType._notset, min, max, weights is [var only] ? [only, only, only, only, only] : [.. weights]);

    /// <summary>
    /// Give one weight or five: any other number leaves some set without a value, and SwitchWeights
    /// throws on reaching it.
    /// </summary>
    private static LootTableEntry Row(PowerupType powerup, int min, int max, params float[] weights) =>
        Row(CelebrationRewardType.powerup, min, max, weights) with
        {
            powerupType = powerup,
        };
}
