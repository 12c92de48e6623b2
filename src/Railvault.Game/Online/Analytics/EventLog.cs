/*
 * Formats game events as text and hands them on by two routes. Keyed events end in LogStr, which
 * calls Nimbro.OnEvent_SimpleStr, while flows of money, goods and rounds are packed into one
 * string and go through Track to the platform. The static members work on one instance held by
 * App, which stores the goods ids and the revive and key counters. The ids are missing from
 * propsId until fillPropsId has run.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Online;

/// <summary>Analytics, sent to the publisher's SDK.</summary>
public sealed partial class EventLog
{
    /// <summary>
    /// An id is this base plus the position in the order list, so the third character gets 10013.
    /// Inserting a name in the middle of the list shifts the ids of those after it.
    /// </summary>
    private const int FirstCharacterId = 10011;
    private const int FirstBoardId = 20011;

    private readonly Dictionary<string, int> goodsIds = [];
    /// <summary>
    /// Nothing in this class counts up or resets these three; callers do so through the ref
    /// properties below.
    /// </summary>
    private int revives;
    private int paidRevives;
    private int keysSpent;

    public static EventLog Instance => App.Get<EventLog>();

    /// <summary>Revives in the current run.</summary>
    public static ref int ActivateTimes => ref Instance.revives;
    public static ref int ActivateTimesWithMoney => ref Instance.paidRevives;
    public static ref int Consume_Keys => ref Instance.keysSpent;

    /// <summary>The goods ids of characters and boards, by name.</summary>
    public static IReadOnlyDictionary<string, int> propsId => Instance.goodsIds;

    /// <summary>
    /// TryAdd keeps an existing entry, so a repeated call changes no id, and a board that shared a
    /// character's name would keep the character's id.
    /// </summary>
    public static void fillPropsId()
    {
        foreach (var (position, character) in Characters.characterOrder.Index())
            Instance.goodsIds.TryAdd($"{character}", FirstCharacterId + position);
        foreach (var (position, board) in Hoverboards.boardOrder.Index())
            Instance.goodsIds.TryAdd($"{board}", FirstBoardId + position);
    }

    /// <summary>
    /// The event type goes out as its enum name, so renaming a member changes what is sent.
    /// </summary>
    public static void LogStr(EventLogType logType, string key, string value) => Nimbro.OnEvent_SimpleStr($"{logType}", key, value);

    public static void LogInt(EventLogType logType, string key, int value) => LogStr(logType, key, $"{value}");

    /// <summary>An event whose key is its own name.</summary>
    public static void Report(EventLogType type, string value) => LogStr(type, $"{type}", value);

    public static void Report(EventLogType type, int value) => Report(type, $"{value}");

    /// <summary>
    /// The detail travels as the value, not the key: Me with Character sends event "Me", key "Me",
    /// value "Character".
    /// </summary>
    public static void Report(EventLogType type, EventLogTypeDetail detail) => Report(type, $"{detail}");

    /// <summary>An amount under its own key, and again in the event's total.</summary>
    public static void Tally(EventLogType type, string key, int amount)
    {
        // LogEarnings(GetCoins, 120) thus sends 120 twice under the event GetCoins, first with the
        // key "GetFromPlaying" and then with the key "GetCoins".
        LogInt(type, key, amount);
        Report(type, amount);
    }

    public static void MoneyFlow(int addOrReduce, int afterMoney, int iMoney, int reason, int iMoneyType, int level) =>
        Track(
            "MoneyFlow",
            $"direction:{addOrReduce} after:{afterMoney} amount:{iMoney} reason:{reason} currency:{iMoneyType} level:{level}"
        );

    /// <summary>A change of one of the player's balances, reported once it has been booked.</summary>
    /// <param name="direction"><see cref="add"/> or <see cref="reduce"/>.</param>
    public static void BalanceFlow(int direction, string currency, int amount, string reason)
    {
        var player = PlayerInfo.Instance;
        // The balance is read at this moment, so a call made before the booking would send the old
        // figure as the one after. An unknown currency lands in the last arm, but the CurrencyType
        // lookup then throws before anything is sent.
        var balance = currency switch
        {
            GOLD => player.amountOfCoins,
            KEY => player.amountOfKeys,
            _ => player.inAppPurchaseRMB,
        };
        MoneyFlow(direction, balance, amount, CurrencyReason.GetValueOrDefault(reason), CurrencyType[currency], player.missionCompletedSum);
    }

    /// <summary>Coins or keys that were won by playing.</summary>
    public static void LogEarnings(EventLogType currency, int amount) => Tally(currency, "GetFromPlaying", amount);

    public static void ItemMoneyFlow(int iGoodsType, int iGoodsId, int count, int iMoney, int level, int iMoneyType) =>
        Track("ItemMoneyFlow", $"kind:{iGoodsType} id:{iGoodsId} count:{count} price:{iMoney} currency:{iMoneyType} level:{level}");

    public static void RoundFlow(int score, int rank, int time, int goldNumber) =>
        Track("RoundFlow", $"score:{score} rank:{rank} seconds:{time} coins:{goldNumber}");

    public static void LoadingCompleted(int duration) => Track("LoadingCompleted", $"{duration}");

    public static void OnEvent_Pause(string page) { }

    public static void OnEvent_Resume(string page) { }

    private static void Track(string eventName, string details) => Nimbro.Platform.Track(eventName, details);
}
