/*
 * Names the analytics events for EventLog, which sends the member's name and not its number, so
 * renaming a member changes the reported event while renumbering it does not.
 */
namespace Railvault.Online;

/// <summary>Analytics events. They are sent by name.</summary>
public enum EventLogType
{
    StartGame = 0,
    MainMenu = 12,
    GameTimes = 15,
    forumSdam = 58,
    ScoreLevel = 60,
    MissionLevel = 61,
    BragToFriends,
    BuyCharactor,
    BuyHoverboard,
    ClickButton,
    ClickPlus,
    Me,
    Shop,
    FirstTimeFormGameStarted,
    clickGetFriendButtonOfSocial,
    Consume_GameStart,
    Consume_Gold,
    GameOver,
    GetCoins,
    GetKeys,
    ParticipateActivity,
    UseHoverboard_Number,
    clickDoubleCoinButton,
    clickDoubleCoinSuccess,
    timePlayInGame,
}
