namespace Railvault.Account;

/// <summary>Something that may be had only so many times a day. <see cref="DailyMgr"/> sets its counter back.</summary>
public readonly record struct DailyAllowance(string CounterKey, int Limit)
{
    public const int BrambletsPerUnit = 100;

    /// <summary>The reward units of the no-coin mode.</summary>
    public static DailyAllowance Units => new(DailyMgr.NoCoinUnitsKey, 30);

    /// <summary>The chests of the easy no-coin mode.</summary>
    public static DailyAllowance Chests => new(DailyMgr.NoCoinChestsKey, 50);

    public int Left => Math.Clamp(Limit - App.Preferences.GetInt(CounterKey), 0, Limit);

    /// <summary>Counts as many of those wanted as still fit, and tells how many that is.</summary>
    public int Take(int wanted)
    {
        var granted = Math.Min(wanted, Left);
        if (granted > 0)
            App.Preferences.SetInt(CounterKey, App.Preferences.GetInt(CounterKey) + granted);
        return granted;
    }
}
