/*
 * Passes each question or report from the player's data on to the manager that owns it, and keeps
 * no state of its own.
 */
using Railvault.Catalog;
using Railvault.Profile;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Goals;

/// <summary>The goals as the player's data sees them.</summary>
public sealed class PlayerGoals : IPlayerGoals
{
    public int NumberOfBasicMissionSets => MissionsManager.Instance.GetNumberOfBasicMission();

    public int HoverboardsUsed => Achievements.Instance.GetNumberOfHoverboardsUsed();

    /// <summary>
    /// Counts as a magnitude of 1, and may finish the set and start the next before returning.
    /// </summary>
    public void PlayerDidThis(MissionTarget target) => MissionsManager.Instance.PlayerDidThis(target);

    public void RemoveProgressForThis(MissionTarget target) => MissionsManager.Instance.RemoveProgressForThis(target);

    /// <summary>
    /// Numbers from MissionsPerSet upwards address achievements.
    /// </summary>
    public bool IsMissionComplete(int mission) => MissionsManager.Instance.GetMissionInfo(mission).complete;

    public bool ShouldSpawnOldTrophyForStat(Stat stat) => AwardsManager.Instance.ShouldSpawnOldTrophyForStat(stat);

    public bool IsHuntBoardActive(BoardType board) => WeeklyHuntManager.IsBoardActive(board);

    public void PayDailyWordReward(int day) => DailyWord.PayRewardForDay(day);
}
