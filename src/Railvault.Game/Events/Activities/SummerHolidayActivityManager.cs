using Railvault.Profile;

namespace Railvault.Events;

/// <summary>One line of the summer holiday's ranking.</summary>
public sealed record SummerHolidayData(string nickname, int num, int rank);

/// <summary>
/// The summer holiday's figures: steps done and the coins they bring. Nothing fills its ranking or changes the player's own line, so its
/// panel shows an empty line and the ranking's try-again state.
/// </summary>
public sealed class SummerHolidayActivityManager
{
    /// <summary>Coins for each step.</summary>
    public const int NUMBER_BASE = 40;
    public const float PROPORTION = 0.2f;

    public static SummerHolidayActivityManager Instance => App.Get<SummerHolidayActivityManager>();

    public List<SummerHolidayData> summerHolidayList { get; } = [];

    /// <summary>The player's own line, named by the chosen nickname or "ME".</summary>
    public SummerHolidayData myList =>
        field ??= new(
            PlayerInfo.Instance.hadChangeNickName ? PlayerInfo.Instance.playerNickName : Strings.Get(StringID.ME),
            num: 0,
            rank: 0
        );

    public float proportion { get; set; } = PROPORTION;
    public bool IsNetworkConnected { get; set; }
    public bool hasReward { get; set; }

    /// <summary>What the back key does on the activity's popup.</summary>
    public Action? onClickBackButton { get; set; }

    public int GetMissonCount() => myList.num + 1;

    public int GetRawardCoinsInNeed() => NUMBER_BASE * myList.num + NUMBER_BASE;

    public int GetRawardCoins() => (int)(proportion * (myList.num + 1) * NUMBER_BASE);

    public int GetMissonFinishCount() => myList.num;

    public int GetRawardFinishCoins() => Enumerable.Range(1, Math.Max(0, myList.num)).Sum(step => (int)(proportion * step * NUMBER_BASE));
}
