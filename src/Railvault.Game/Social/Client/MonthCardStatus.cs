namespace Railvault.Social;

/// <summary>
/// What the game server last said of the month card, and whether it is still owed the purchase. The month card calls write it; the
/// shop's month card reads it through its own properties.
/// </summary>
public sealed class MonthCardStatus
{
    public static MonthCardStatus Instance => App.Get<MonthCardStatus>();

    public bool HasBoughtVip
    {
        get => Read(nameof(HasBoughtVip));
        set => App.Preferences.SetString(nameof(HasBoughtVip), $"{value}");
    }

    /// <summary>The server has not yet accepted the report of the purchase.</summary>
    public bool NeedToCallBuyVipApi
    {
        get => Read(nameof(NeedToCallBuyVipApi));
        set => App.Preferences.SetString(nameof(NeedToCallBuyVipApi), $"{value}");
    }

    public bool HasCollectedRewardToday { get; set; }
    public bool IsNetworkNormal { get; set; }
    public int RemainingDays { get; set; }

    private static bool Read(string key) => bool.TryParse(App.Preferences.GetString(key), out var value) && value;
}
