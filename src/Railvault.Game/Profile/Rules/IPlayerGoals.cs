using Railvault.Catalog;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Profile;

/// <summary>What the player's data asks of the missions, the awards and the word of the day, whose rules stand above it.</summary>
public interface IPlayerGoals
{
    public static IPlayerGoals Instance => App.Require<IPlayerGoals>();

    /// <summary>The missions hear of something that the player did once.</summary>
    void PlayerDidThis(MissionTarget target);

    void RemoveProgressForThis(MissionTarget target);

    int NumberOfBasicMissionSets { get; }

    /// <summary>Whether the mission at this place of the current set is done, so that skipping it is worth nothing.</summary>
    bool IsMissionComplete(int mission);

    /// <summary>Pays the reward of the word of the day for the streak's day, counted from 0.</summary>
    void PayDailyWordReward(int day);

    /// <summary>How many kinds of board the player has ridden.</summary>
    int HoverboardsUsed { get; }

    bool ShouldSpawnOldTrophyForStat(Stat stat);

    /// <summary>Whether the week's item hunt offers this board now.</summary>
    bool IsHuntBoardActive(BoardType board);
}
