using Railvault.Online;
using Railvault.Social;

namespace Railvault.Shop;

/// <summary>
/// The month card. The game server keeps it; the social client's <see cref="MonthCardStatus"/> holds what it last said, and whether it
/// is still owed the purchase.
/// </summary>
public sealed class MonthCardManager
{
    /// <summary>In yuan.</summary>
    public const int PRICE = 6;
    public const int COINS_WHEN_BUY = 8000;
    public const int KEYS_WHEN_BUY = 8;
    public const int COINS_PER_DAY = 2000;
    public const int KEYS_PER_DAY = 2;
    public const int CONTINUE_DAYS = 30;

    // The occasions of the card's banner, which puts them into words.
    public const string BoughtNotice = UISlideInMonthCard.BoughtNotice;
    public const string DailyNotice = UISlideInMonthCard.DailyNotice;

    public static MonthCardManager Instance => App.Get<MonthCardManager>();

    private static MonthCardStatus Status => MonthCardStatus.Instance;

    public bool HasBoughtVip
    {
        get => Status.HasBoughtVip;
        set => Status.HasBoughtVip = value;
    }

    /// <summary>The server has not yet accepted the report of the purchase.</summary>
    public bool NeedToCallBuyVipApi
    {
        get => Status.NeedToCallBuyVipApi;
        set => Status.NeedToCallBuyVipApi = value;
    }

    public bool HasCollectedRewardToday
    {
        get => Status.HasCollectedRewardToday;
        set => Status.HasCollectedRewardToday = value;
    }

    public bool IsNetworkNormal
    {
        get => Status.IsNetworkNormal;
        set => Status.IsNetworkNormal = value;
    }

    public int RemainingDays
    {
        get => Status.RemainingDays;
        set => Status.RemainingDays = value;
    }

    /// <summary>A claim is on its way. The card has a button in each shop, and none of them may send a second.</summary>
    public bool IsCollecting { get; internal set; }

    /// <summary>Asks about a bought card as soon as the player is known.</summary>
    public static void Init() => Nimbro.getUserIdHandler += Instance.CheckMonthCardAtGameStart;

    public void CheckMonthCardAtGameStart()
    {
        Nimbro.getUserIdHandler -= CheckMonthCardAtGameStart;
        if (HasBoughtVip)
            AskServer();
    }

    internal static void Announce(string occasion, Goods goods) =>
        App.Find<UIScreenController>()
            ?.QueueSlideIn(
                new(UIScreenController.SlideInType.MonthCard, occasion)
                {
                    awards = [new(UISlideInMonthCard.Coins, goods.Coins), new(UISlideInMonthCard.Keys, goods.Keys)],
                }
            );

    internal void RecordPurchase()
    {
        HasBoughtVip = NeedToCallBuyVipApi = true;
        App.Preferences.Save();
    }

    /// <summary>An owed purchase is reported first: a server that doesn't know of it would say that there is no card.</summary>
    internal void AskServer()
    {
        if (NeedToCallBuyVipApi)
            SocialManager.instance.BuyMonthCard();
        else
            SocialManager.instance.CheckMonthCard();
    }
}
