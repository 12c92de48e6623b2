namespace Railvault.Online;

/// <summary>The keys of analytics events. They are sent by name.</summary>
public enum EventLogTypeDetail
{
    FromMainMenu = 0,
    FromGameOverForm = 1,
    MeMenu = 4,
    ShopMenu = 5,
    GuideButton = 6,
    ClickRaiseMission,
    Character,
    Board,
    Trophy,
    Item,
    Upgrade,
    Treasure,
    ClickCoins,
    ClickRealRankPrize,
    ClickTopRunRule,
    ClickPlus,
    ClickItems,
    InShop,
    InMe,
    Hoverboard,
    clickDoubleCoinButton,
}
