/*
 * Turns mission reports, board unlocks, hunt pickups and sneaker time into figures for the awards.
 * InitTrophies creates it, and the constructor subscribes it to those sources. Figures with a
 * statistic go into player.stats, which the awards watch, while those without one go straight to
 * an award's own count. Totals of the current run live in fields here until CloseRun zeroes them.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>Works out, from what the game reports, the figures that only the awards care about.</summary>
internal sealed class AwardTracker
{
    private const int SecondsPerMinute = 60;

    private readonly AwardsManager awards;
    private readonly PlayerInfo player = PlayerInfo.Instance;
    private int runCoins;
    private int runScore;
    private int runHuntItems;
    /// <summary>
    /// Falls back to 0 when the NoCoinsWithoutScore streak breaks, not just at the end of a run as
    /// the three totals above do.
    /// </summary>
    private int coinlessScore;

    public AwardTracker(AwardsManager awards)
    {
        this.awards = awards;
        var missions = MissionsManager.Instance;
        missions.Reported += Count;
        missions.StreakBroken += BreakStreak;
        missions.RunCleared += CloseRun;
        player.OnBoardUnlocked += _ => CountBoards();
        WeeklyHuntManager.ItemCountUpdated += () => Reach(Stat.HuntOneRun, ++runHuntItems);
        IPowerupFigures.Instance.SneakersTimeGrew += TimeSneakers;
        // Boards unlocked earlier raise no event here, so they are counted once now, before
        // InitTrophies reviews the awards.
        CountBoards();
    }

    private void Count(MissionTarget target, int amount)
    {
        switch (target)
        {
            case MissionTarget.EarnCoin:
                // With double coins on, a report of 3 adds 6 to the run's total.
                awards[AwardId.COLLECT_X_COINS_SINGLE_RUN].Reach(runCoins += amount * (IPowerupFigures.Instance.IsDoubleCoinsOn ? 2 : 1));
                break;
            case MissionTarget.Score:
                awards[AwardId.SCORE_X_SINGLE_RUN].Reach(runScore += amount);
                break;
            case MissionTarget.Jump:
                Add(AwardId.JUMP_X_TIMES, amount);
                break;
            case MissionTarget.DodgeBarriers:
                Add(AwardId.CLEAR_X_BARRIERS, amount);
                break;
            case MissionTarget.HoverBoard:
                Add(AwardId.RIDE_X_BOARDS, amount);
                break;
            case MissionTarget.CoinsWithJetpack:
                player.stats[Stat.AllCoinsJetpack] += amount;
                break;
            case MissionTarget.NoCoinsWithoutScore:
                Reach(Stat.ScoreNoCoins, coinlessScore += amount);
                break;
            case MissionTarget.ActivePowerups:
                Reach(Stat.HavePowerupsActive, amount);
                break;
            case MissionTarget.DailyQuestInRow:
                Reach(Stat.DailyChallengeInRow, player.dailyWordInRow);
                break;
        }
    }

    private void BreakStreak(MissionTarget target)
    {
        if (target == MissionTarget.NoCoinsWithoutScore)
            coinlessScore = 0;
    }

    // The own counts change too often to be written out as text in the middle of a run.
    private void CloseRun()
    {
        (runCoins, runScore, runHuntItems, coinlessScore) = (0, 0, 0, 0);
        awards.Store();
    }

    private void CountBoards() => Reach(Stat.HaveBoards, Hoverboards.boardOrder.Count(board => player.isHoverboardUnlocked(board)));

    /// <summary>
    /// The cast drops the fraction before the whole-number division, so 119.9 seconds give 1 minute
    /// and 59.9 give 0.
    /// </summary>
    private void TimeSneakers() => Reach(Stat.TimeSuperSnickers, (int)IPowerupFigures.Instance.SneakersTimeInARow / SecondsPerMinute);

    /// <summary>
    /// Reach takes the new total, not the step: with 149 jumps counted, one more passes 150.
    /// </summary>
    private void Add(AwardId id, int amount) => awards[id].Reach(awards[id].OwnCount + amount);

    /// <summary>
    /// Keeps the higher value, so a poorer run cannot lower the record.
    /// </summary>
    private void Reach(Stat record, int value) => player.stats[record] = Math.Max(player.stats[record], value);
}
