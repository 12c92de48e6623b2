/*
 * Turns days saved in the profile into yes-or-no properties, so that something can be limited to
 * once a day. Each getter passes its own saved key to IsToday, which compares the stored day with
 * the clock on every read; nothing has to clear the flags at midnight, and one can lapse in the
 * middle of a session. Each setter passes the same key to MarkToday, which stores the current day
 * and marks the profile dirty. The mark reaches the disk only with the next save of the profile.
 */
namespace Railvault.Profile;

// Once-a-day flags. Each stores the local date on which it was set and holds until that day is over; writing false does nothing.
public sealed partial class PlayerInfo
{
    /// <summary>
    /// The getter and setter must name the same key, and no other flag may use it, or marking one
    /// would also mark the other.
    /// </summary>
    public bool HasUploadedGameDataToday
    {
        get => IsToday(Key.LastTimeUploadGameDataDate);
        set => MarkToday(Key.LastTimeUploadGameDataDate, value);
    }

    public bool HasRefreshedMysteryBoxRecyclableHoverboardToday
    {
        get => IsToday(Key.LastTimeRefreshedMysteryBoxRecyclableHoverboardDate);
        set => MarkToday(Key.LastTimeRefreshedMysteryBoxRecyclableHoverboardDate, value);
    }

    public bool HasRefreshedSuperMysteryBoxRecyclableCharacterToday
    {
        get => IsToday(Key.LastTimeRefreshSuperMysteryBoxRecyclableCharacterDate);
        set => MarkToday(Key.LastTimeRefreshSuperMysteryBoxRecyclableCharacterDate, value);
    }

    public bool HasCollectedPellmorRaffleToday
    {
        get => IsToday(Key.LastTimeCollectedPellmorRaffleDate);
        set => MarkToday(Key.LastTimeCollectedPellmorRaffleDate, value);
    }

    public bool HasCollectedPellmorGiftToday
    {
        get => IsToday(Key.LastTimeCollectedPellmorGiftDate);
        set => MarkToday(Key.LastTimeCollectedPellmorGiftDate, value);
    }

    public bool HasShownEventPopupToday
    {
        get => IsToday(Key.LastShownEventPopupDate);
        set => MarkToday(Key.LastShownEventPopupDate, value);
    }

    public bool HasShownDoubleCoinsPopupToday
    {
        get => IsToday(Key.LastShownDoubleCoinsPopupDate);
        set => MarkToday(Key.LastShownDoubleCoinsPopupDate, value);
    }

    /// <summary>
    /// Lapses with the day like its neighbours, though the name does not say so; it is no lasting
    /// record that something was shown.
    /// </summary>
    public bool HasShowSettingInfos
    {
        get => IsToday(Key.LastShowSettingInfos);
        set => MarkToday(Key.LastShowSettingInfos, value);
    }

    /// <summary>
    /// This one also turns false again on the next day.
    /// </summary>
    public bool HasShownActivityInfos
    {
        get => IsToday(Key.LastShownActivityInfos);
        set => MarkToday(Key.LastShownActivityInfos, value);
    }

    public bool HasSendPlayerInfoToday
    {
        get => IsToday(Key.LastSendPlayerInfoDate);
        set => MarkToday(Key.LastSendPlayerInfoDate, value);
    }

    public bool HasShownPublicPopupToday
    {
        get => IsToday(Key.LastShownPublicPopupDate);
        set => MarkToday(Key.LastShownPublicPopupDate, value);
    }

    public bool HasShownBoardAdPopupToday
    {
        get => IsToday(Key.LastShownBoardAdPopupDate);
        set => MarkToday(Key.LastShownBoardAdPopupDate, value);
    }

    public bool HasShownACPopupToday
    {
        get => IsToday(Key.LastShownACPopupDate);
        set => MarkToday(Key.LastShownACPopupDate, value);
    }

    public bool HasShownChallengePrizePopupToday
    {
        get => IsToday(Key.LastShownChallengePrizePopupDate);
        set => MarkToday(Key.LastShownChallengePrizePopupDate, value);
    }

    public bool HasShownDPopupToday
    {
        get => IsToday(Key.LastShowDopupDate);
        set => MarkToday(Key.LastShowDopupDate, value);
    }

    public bool HasShownMonkeyKPopupToday
    {
        get => IsToday(Key.LastShowMonkeyKPopupDate);
        set => MarkToday(Key.LastShowMonkeyKPopupDate, value);
    }

    public bool HasShownParentModePopupToday
    {
        get => IsToday(Key.LastShownParentModePopupDate);
        set => MarkToday(Key.LastShownParentModePopupDate, value);
    }

    public bool HasPickupYuanbaoToday
    {
        get => IsToday(Key.LastPickupYuanbaoDate);
        set => MarkToday(Key.LastPickupYuanbaoDate, value);
    }

    public bool HasPickupHongbaoToday
    {
        get => IsToday(Key.LastPickupHongbaoDate);
        set => MarkToday(Key.LastPickupHongbaoDate, value);
    }

    /// <summary>
    /// A mark made on the 5th at 23:50 holds at 23:59 and has lapsed at 00:10, since the 6th is not
    /// &lt;= the 5th. A stored day ahead of the clock counts too: if the clock is set back from the
    /// 10th to the 8th, the flag stays true until the 10th is over.
    /// </summary>
    private bool IsToday(SavedKey<string> day) => App.Now.Date <= Forms.ReadDay(Get(day));

    private void MarkToday(SavedKey<string> day, bool happened)
    {
        // With false, neither the stored day nor the dirty mark is touched, so a flag set today
        // cannot be withdrawn here. With true, Store marks the profile dirty even when the same
        // day is already stored.
        if (happened)
            Store(day, Forms.DayText(App.Now));
    }
}
