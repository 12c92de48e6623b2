using Railvault.Account;
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Goals;

/// <summary>
/// The item hunt. Every week has three periods, and each pays its prize once to whoever finds enough items while it runs.
/// </summary>
public static class WeeklyHuntManager
{
    private const int DaysPerWeek = 7;

    // The track offers about three items a minute.
    private static readonly ImmutableArray<WeeklyPrize> Periods =
    [
        new(firstDay: 0, days: 2, itemsToColect: 8, CelebrationRewardOrigin.WeeklyChallengeNormal, CelebrationRewardType.coins, 2000),
        new(firstDay: 2, days: 2, itemsToColect: 12, CelebrationRewardOrigin.WeeklyChallengeNormal, CelebrationRewardType.keys, 3),
        new(firstDay: 4, days: 3, itemsToColect: 20, CelebrationRewardOrigin.WeeklyChallengeSuperMysteryBox),
    ];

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

    // The prizes follow the server's week, as its events do. Day number 0 is a Monday.
    private static int Today => ServerClock.Today.DayNumber;
    private static int ThisWeek => Today / DaysPerWeek;

    /// <summary>The period of today, whether or not its prize has been won.</summary>
    public static PrizePeriodId GetActivePeriode()
    {
        var period = PrizePeriodId.None;
        foreach (var prize in Periods)
            period += prize.firstDay <= Today % DaysPerWeek ? 1 : 0;
        return period;
    }

    public static WeeklyPrize GetPrizeDataForPeriod(PrizePeriodId period) =>
        period == PrizePeriodId.None ? default : Periods[IndexOf(period)] with { itemsCollected = Counts()[IndexOf(period)] };

    /// <summary>A period runs and its prize is still to be won; only then do items appear.</summary>
    public static bool IsAnyPeriodActive() => !GetPrizeDataForPeriod(GetActivePeriode()).isWon;

    /// <summary>Whether the run shows the hunt's counter.</summary>
    public static bool IsHuntStillActive() => IsAnyPeriodActive();

    public static bool IsBoardActive(Hoverboards.BoardType boardType) => GetPrizeDataForPeriod(GetActivePeriode()).board == boardType;

    /// <summary>When this week's period begins, on the server's calendar (<see cref="ServerClock.Now"/>).</summary>
    public static DateTime StartOf(PrizePeriodId period) =>
        DateOnly.FromDayNumber(ThisWeek * DaysPerWeek + Periods[IndexOf(period)].firstDay).ToDateTime(TimeOnly.MinValue);

    public static DateTime EndOf(PrizePeriodId period) => StartOf(period).AddDays(Periods[IndexOf(period)].days);

    public static void ItemPickedUp()
    {
        if (IsAnyPeriodActive())
            CountItem(GetActivePeriode());
        App.Get<Shared>().ItemCountUpdated?.Invoke();
    }

    private static int IndexOf(PrizePeriodId period) => period - PrizePeriodId.First;

    // The count is in the profile before the prize is, so no save can hold the prize without the count that stops a second one.
    private static void CountItem(PrizePeriodId period)
    {
        var (player, counts) = (PlayerInfo.Instance, Counts());
        counts[IndexOf(period)]++;
        player.weeklyChallangeData = string.Join(',', [ThisWeek, .. counts, counts.Sum()]);
        if (GetPrizeDataForPeriod(period) is { isWon: true } prize)
            Pay(prize);
        player.SaveIfDirty();
    }

    private static void Pay(WeeklyPrize prize)
    {
        if (prize.origin == CelebrationRewardOrigin.WeeklyChallengeNormal)
            RewardManager.AddRewardToUnlock(prize.ToReward());
        else
            RewardManager.AddRewardToUnlock(prize.origin);
        if (UIScreenController.isInstanced)
            UIScreenController.Instance.QueueSlideIn(new(UIScreenController.SlideInType.ItemHunt));
    }

    /// <summary>This week's items by period. The profile holds the week's number, the three counts and their sum, between commas.</summary>
    private static int[] Counts()
    {
        var (shared, record) = (App.Get<Shared>(), PlayerInfo.Instance.weeklyChallangeData);
        if (shared.ReadFrom != (record, ThisWeek))
        {
            int[] fields = [.. record.Split(',').Select(text => int.TryParse(text, CultureInfo.InvariantCulture, out var n) ? n : 0)];
            shared.Counts =
                fields is [var week, var first, var second, var third, _] && week == ThisWeek ? [first, second, third] : [0, 0, 0];
            shared.ReadFrom = (record, ThisWeek);
        }
        return shared.Counts;
    }

    /// <summary>A period, counted in days from Monday, and its prize. A box is given by its origin alone.</summary>
    public readonly record struct WeeklyPrize(
        int firstDay,
        int days,
        int itemsToColect,
        CelebrationRewardOrigin origin,
        CelebrationRewardType rewardType = default,
        int amount = 1,
        Hoverboards.BoardType? board = null
    )
    {
        public int itemsCollected { get; init; }
        public bool isWon => itemsCollected >= itemsToColect;

        internal CelebrationReward ToReward() =>
            new()
            {
                CelebrationRewardOrigin = origin,
                rewardType = rewardType,
                amount = amount,
                boardType = board ?? default,
            };
    }

    private sealed class Shared
    {
        public Action? ItemCountUpdated;
        public (string? Record, int Week) ReadFrom;
        public int[] Counts = [];
    }
}
