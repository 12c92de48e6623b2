/*
 * Answers the player's data from the state of the current run, summing multiplier bonuses and
 * giving a mystery board's duration, and passes news of letters, boards and box spending on to the
 * classes that handle them.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Profile;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Run;

/// <summary>The run as the player's data sees it.</summary>
public sealed class PlayerRun : IPlayerRun
{
    /// <summary>
    /// The four bonuses are independent and add up, giving 0 when none is active. The booster's
    /// tier counts only while the booster is activated.
    /// </summary>
    public int ScoreMultiplierBonus(PlayerInfo player)
    {
        var run = GameStats.Instance;
        return (run.characterDayEventActivated ? Upgrades.CHARACTER_DAY_MULTIPLIER : 0)
            + (run.scoreBoosterActivated ? BoosterBonus(run.scoreBoosterTier) : 0)
            + (PlusMultiplier.plusMultiplierEnabled ? Upgrades.PLUS_MULTIPLIER_MYSTERY_POWERUP : 0)
            + (
                run.combinationActivated
                    ? CombineManager.instance.getMultiple(player.currentCharacter, Hoverboard.Instance.GetCurrentActiveHoverboard())
                    : 0
            );
    }

    /// <summary>
    /// Null both when no Hoverboard exists and when the board is not a mystery one; otherwise 15
    /// seconds.
    /// </summary>
    public float? MysteryHoverboardDuration() =>
        App.Find<Hoverboard>() is { isMysteryPowerup: true } ? MysteryPowerup.GetRandomHoverboardDuration() : null;

    public void UpdateDailyLetter() => DailyLetterPickupManager.Instance.UpdateLetter();

    public void BoardBoughtWithTokens(BoardType board)
    {
        UIScreenController.Instance.ShowUnlockAnimationForHoverboard(board, Hoverboard.BoardAbility.None);
        MysteryBox.SetBoardTokenActive();
    }

    public void MysteryboxSpendingChanged() => MysteryBox.UpdateMysteryboxWeightIfNecessary();

    public void SuperMysteryboxSpendingChanged() => MysteryBox.UpdateSuperMysteryboxWeightIfNecessary();

    /// <summary>
    /// A tier other than 2 or 3, 0 included, earns the tier 1 bonus.
    /// </summary>
    private static int BoosterBonus(int tier) =>
        tier switch
        {
            3 => Upgrades.SCORE_BOOSTER_MULTIPLIER_TIER3,
            2 => Upgrades.SCORE_BOOSTER_MULTIPLIER_TIER2,
            _ => Upgrades.SCORE_BOOSTER_MULTIPLIER_TIER1,
        };
}
