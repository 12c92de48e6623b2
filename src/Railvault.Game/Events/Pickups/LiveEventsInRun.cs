using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Run;

namespace Railvault.Events;

/// <summary>
/// How the live events and the activities take part in a run: they answer its questions, switch their own pickups on and off, and
/// hear when a run starts and what it counts.
/// </summary>
public sealed class LiveEventsInRun : ILiveEvents
{
    public bool SpawnsCharacterLetters => CharacterLetterPickup.IsSpawnable;

    public bool IsMysteryPowerupEventOn => RVEventsManagerController.ActiveEventType() == RVEventType.MysteryPowerup;

    public bool IsJackpotEventOn => RVEventsManagerController.IsJackpotEvent;

    public bool IsFestivalOn => DragonBoatActivityManager.Instance.dragonBoatActive;

    /// <summary>Has the activities hear the run and switch their pickups. Once, at the start, before the run scene is made.</summary>
    public static void Wire()
    {
        Game.shared.OnRunStarting += StartActivityRuns;
        var festival = DragonBoatActivityManager.Instance;
        GameStats.Instance.OnFestivalDeed += festival.PlayerDidThis;
        GameStats.Instance.OnFestivalStreakBroken += festival.RemoveProgressForThis;
        EventPickups.Register();
    }

    public string MegaJackpotSetting(bool isSuperBox) =>
        isSuperBox
            ? RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_SMB_VALUE
            : RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_MB_VALUE;

    public bool IsCharacterOfTheDay(Characters.CharacterType character) =>
        RVEventsManagerController.ActiveEventType() == RVEventType.CharacterDay
        && RVEventsManagerController.GetEventElementType<Characters.CharacterType>(out var found) == character
        && found;

    public void RestoreBoardAfterEventIfNeeded() => RVEventsManagerController.instance.RestoreBoardAfterEventIfNeeded();

    private static void StartActivityRuns()
    {
        if (YoukuActivityManager.Instance.IsActivityActive)
            YoukuActivityManager.Instance.StartNewRun();
        CollectGreatWallManager.Instance.StartNewRun();
        CollectActivityManager.Instance.ClearCollectActivityFragmentNoSubmit();
    }
}
