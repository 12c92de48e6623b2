namespace Railvault.Goals;

// PENDING: goals
public sealed class AwardsManager
{
    public static AwardsManager Instance => App.Get<AwardsManager>();

    public void InitTrophies() { }

    public bool ShouldSpawnOldTrophyForStat(Stat stat) => PlayerInfo.Instance.stats[stat] == 0;

    public List<AwardId> GetAwardsForState(AwardState state) => [];

    public int GetNumberOfNewVisibleAwards() => 0;
}
