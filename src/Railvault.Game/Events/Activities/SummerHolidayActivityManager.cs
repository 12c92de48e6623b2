namespace Railvault.Events;

/// <summary>The summer holiday activity, which this edition never starts.</summary>
public sealed class SummerHolidayActivityManager
{
    public static SummerHolidayActivityManager Instance => App.Get<SummerHolidayActivityManager>();

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }
}
