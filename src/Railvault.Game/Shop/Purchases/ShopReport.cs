using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>The shop's analytics. Currencies, reasons and kinds of goods are the keys of <see cref="EventLog"/>'s tables.</summary>
internal static class ShopReport
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <param name="isKeyPack">A key pack names its keys before the purchase; every other grant names the purchase first.</param>
    public static void Bought(Goods goods, bool isKeyPack = false)
    {
        if (goods.Coins > 0)
            EventLog.Tally(EventLogType.GetCoins, "UserBuy", goods.Coins);
        if (goods.Keys <= 0)
            return;
        if (isKeyPack)
        {
            EventLog.Report(EventLogType.GetKeys, goods.Keys);
            EventLog.LogInt(EventLogType.GetKeys, "UserBuy", goods.Keys);
        }
        else
            EventLog.Tally(EventLogType.GetKeys, "UserBuy", goods.Keys);
    }

    public static void Added(string currency, int amount, string reason) => EventLog.BalanceFlow(EventLog.add, currency, amount, reason);

    public static void Spent(string currency, int amount, string reason) => EventLog.BalanceFlow(EventLog.reduce, currency, amount, reason);

    public static void Item(string kind, int id, int price, string currency, int count = 1) =>
        EventLog.ItemMoneyFlow(EventLog.propsData[kind], id, count, price, Player.missionCompletedSum, EventLog.CurrencyType[currency]);

    /// <summary>The goods id of a character, board or power-up; 0 for one that the publisher doesn't know.</summary>
    public static int IdOf(Enum item) => (item is PowerupType ? EventLog.propsData : EventLog.propsId).GetValueOrDefault($"{item}");
}
