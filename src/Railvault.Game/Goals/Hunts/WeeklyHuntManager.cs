namespace Railvault.Goals;

// PENDING: goals
public static class WeeklyHuntManager
{
    public enum PrizePeriodId
    {
        None,
        First,
        Second,
        Third,
    }

    public static event Action? ItemCountUpdated
    {
        add => App.Get<Shared>().ItemCountUpdated += value;
        remove => App.Get<Shared>().ItemCountUpdated -= value;
    }

    public static bool IsHuntStillActive() => false;

    public static bool IsAnyPeriodActive() => false;

    public static bool IsBoardActive(Hoverboards.BoardType boardType) => false;

    public static PrizePeriodId GetActivePeriode() => PrizePeriodId.None;

    public static WeeklyPrize GetPrizeDataForPeriod(PrizePeriodId period) => default;

    public static void ItemPickedUp() => App.Get<Shared>().ItemCountUpdated?.Invoke();

    public readonly record struct WeeklyPrize(int itemsToColect, int itemsCollected);

    private sealed class Shared
    {
        public Action? ItemCountUpdated;
    }
}
