using Railvault.Catalog;
using Railvault.Online;
using Railvault.Profile;

namespace Railvault.Events;

/// <summary>One item that a partner promotion pays: 0 coins, 1 keys, 2 boards, 3 headstarts 2000, 4 score boosters.</summary>
public sealed record PellmorGiftItem(int type, int amount);

/// <summary>
/// A promotion that the partner store's SDK runs by itself, the gift bag or the raffle: its id, name and the items it pays, as the SDK's
/// activity list gives them. It is not saved; each list fills it again.
/// </summary>
public abstract class PartnerPromotion
{
    private bool isOn;

    /// <summary>The SDK's id of the promotion.</summary>
    public int Id { get; set; }

    public string GiftName { get; private set; } = "";

    public List<PellmorGiftItem> ListPellmorGiftItems { get; } = [];

    /// <summary>Only with a SIM card, and only while the promotion holds an item.</summary>
    public bool IsOn
    {
        get => Globals.hasSIM() && isOn;
        set => isOn = value;
    }

    /// <summary>The type of its entry in the SDK's activity list, which is also the type of its report.</summary>
    public abstract string ReportType { get; }

    /// <summary>The day's flag of the profile, set once today's prize is paid.</summary>
    public abstract bool CollectedToday { get; set; }

    /// <summary>Whether its shop button is offered: it is on and today's prize has not been paid.</summary>
    public bool IsOffered => IsOn && !CollectedToday;

    /// <summary>Hands an entry of the SDK's activity list to the promotion whose entry it is, if any.</summary>
    public static void TakeListed(LenientJson activity)
    {
        switch (activity.Text("type"))
        {
            case PellmorGiftManager.EntryType:
                PellmorGiftManager.Instance.LoadData(activity);
                break;
            case PellmorRaffleManager.EntryType:
                PellmorRaffleManager.Instance.LoadData(activity);
                break;
        }
    }

    /// <summary>Takes one entry of the SDK's activity list. Only the first prize's items count; a missing name keeps the last one.</summary>
    public void LoadData(LenientJson data)
    {
        isOn = false;
        Id = data.Int("id");
        if (data.Text("event_name") is { Length: > 0 } name)
            GiftName = name;
        ListPellmorGiftItems.Clear();
        if (data.Member("prize_list").Items().FirstOrDefault() is { IsObject: true } prize)
        {
            foreach (var item in prize.Member("game_prop_list").Items().Where(item => item.IsObject))
                ListPellmorGiftItems.Add(new PellmorGiftItem(item.Int("pp_identity"), item.Int("pp_num")));
        }
        isOn = ListPellmorGiftItems.Count > 0;
    }

    /// <summary>Pays one item; another type or an amount below 1 pays nothing.</summary>
    public static void GiveItem(PellmorGiftItem item)
    {
        var player = PlayerInfo.Instance;
        if (item.amount < 1)
            return;
        switch (item.type)
        {
            case 0:
                player.amountOfCoins = Saturating.Add(player.amountOfCoins, item.amount);
                EventLog.BalanceFlow(EventLog.add, EventLog.GOLD, item.amount, EventLog.BUYPACKAGES);
                break;
            case 1:
                player.amountOfKeys = Saturating.Add(player.amountOfKeys, item.amount);
                EventLog.BalanceFlow(EventLog.add, EventLog.KEY, item.amount, EventLog.BUYPACKAGES);
                break;
            case 2:
                player.IncreaseUpgradeAmount(PowerupType.hoverboard, item.amount);
                break;
            case 3:
                player.IncreaseUpgradeAmount(PowerupType.headstart2000, item.amount);
                break;
            case 4:
                player.IncreaseUpgradeAmount(PowerupType.scorebooster, item.amount);
                break;
        }
    }
}

/// <summary>The partner store's gift bag.</summary>
public sealed class PellmorGiftManager : PartnerPromotion
{
    public const string EntryType = "pellmor_awards_bag";

    public static PellmorGiftManager Instance => App.Get<PellmorGiftManager>();

    public override string ReportType => EntryType;

    public override bool CollectedToday
    {
        get => PlayerInfo.Instance.HasCollectedPellmorGiftToday;
        set => PlayerInfo.Instance.HasCollectedPellmorGiftToday = value;
    }
}

/// <summary>The partner store's raffle.</summary>
public sealed class PellmorRaffleManager : PartnerPromotion
{
    public const string EntryType = "qzk_lucky_draw_awards";

    public static PellmorRaffleManager Instance => App.Get<PellmorRaffleManager>();

    public override string ReportType => EntryType;

    public override bool CollectedToday
    {
        get => PlayerInfo.Instance.HasCollectedPellmorRaffleToday;
        set => PlayerInfo.Instance.HasCollectedPellmorRaffleToday = value;
    }
}
