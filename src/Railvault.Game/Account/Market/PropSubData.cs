namespace Railvault.Account;

/// <summary>A submission row of the market: it moves Bramblets between the device and the account, so many times a day.</summary>
public sealed record PropSubData
{
    public enum Data_PropType
    {
        /// <summary>Moves nothing.</summary>
        coin,

        /// <summary>From the device into the account.</summary>
        bramblet,

        /// <summary>From the account onto the device.</summary>
        onlinebramblet,
    }

    public const string Folder = "GamePropSubmiss";

    public required string Data_name { get; init; }
    public required string Data_describe { get; init; }
    public required Data_PropType data_PropType { get; init; }

    /// <summary>Moves a day.</summary>
    public required int Data_limit { get; init; }

    /// <summary>Bramblets a move.</summary>
    public required int Data_count { get; init; }
    public required string Date_sprite { get; init; }

    public bool IsWithdrawal => data_PropType == Data_PropType.onlinebramblet;
    public int IntoAccount => IsWithdrawal ? -Data_count : Data_count;
    public DailyAllowance Moves => new(IsWithdrawal ? DailyMgr.WithdrawalsKey : DailyMgr.SubmissionsKey, Data_limit);
}
