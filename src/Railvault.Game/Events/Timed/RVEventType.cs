namespace Railvault.Events;

/// <summary>The kinds of timed event. The server names them in its "event_type" setting.</summary>
public enum RVEventType
{
    None,
    SpecialPowerBoard,
    SuperMysteryBox,
    ExpiredLimitedCharacter,
    BiggerJackpot,
    MysteryPowerup,
    WechatHongbao,
    ExpiredLimitedBoard,
    CharacterDay,
    CharacterName,
}
