using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Shop;

/// <summary>A price in coins or in keys.</summary>
internal readonly record struct Cost(int Amount, bool InKeys = false)
{
    public InAppData.DataType Kind => InKeys ? InAppData.DataType.Key : InAppData.DataType.Coin;

    /// <summary>The currency's name in the analytics.</summary>
    public string Currency => InKeys ? EventLog.KEY : EventLog.GOLD;
    public int Missing => Amount - (InKeys ? PlayerInfo.Instance.amountOfKeys : PlayerInfo.Instance.amountOfCoins);

    /// <summary>A negative price stands for no price at all.</summary>
    public bool IsAffordable => Amount >= 0 && Missing <= 0;

    /// <summary>
    /// The missions hear of it first: finishing one may save the profile, which must never hold a debit without its grant.
    /// </summary>
    public void Spend()
    {
        MissionsManager.Instance.PlayerDidThis(InKeys ? MissionTarget.SpendKeys : MissionTarget.SpendCoin, Amount);
        Debit();
    }

    public void Debit()
    {
        if (InKeys)
            PlayerInfo.Instance.amountOfKeys -= Amount;
        else
            PlayerInfo.Instance.amountOfCoins -= Amount;
    }

    /// <summary>Counts a box's price towards the board or character that boxes of its kind hold, while they hold one.</summary>
    public void CountTowardsBoxPrize()
    {
        if (InKeys && MysteryBox.listSuperMysteryBoxCharacters.Count > 0)
            PlayerInfo.Instance.AmountOfKeysToOpenSuperMysterybox += Amount;
        else if (!InKeys && MysteryBox.listMysteryBoxHoverboards.Count > 0)
            PlayerInfo.Instance.AmountOfCoinsToOpenMysterybox += Amount;
    }

    public void Tally(string key) =>
        EventLog.Tally(InKeys ? EventLogType.Consume_Keys_Num : EventLogType.Consume_Gold_Num_New, key, Amount);

    public void ReportFlow(string reason, string kind, int goodsId)
    {
        ShopReport.Spent(Currency, Amount, reason);
        ShopReport.Item(kind, goodsId, Amount, Currency);
    }
}
