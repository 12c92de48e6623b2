/*
 * Works out which local notifications should call the player back, and when. Pause and quit call
 * ScheduleLocalNotificationsIfNecessarry, while start-up and resume cancel what is pending, so the
 * reminders are worked out afresh from the state in which the player leaves. The event reminder
 * needs a running event that has not been tried; the streak reminder needs the server's consent,
 * time left on the word and a streak of at least one day. Both pass through ScheduleNotification,
 * which drops a time that is not in the future.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using static Railvault.Core.StringID;

namespace Railvault.Startup;

// The reminders that call the player back: one for an event not yet tried, one for a daily-word streak.
public sealed partial class HouseKeeper
{
    private const int EventReminderHour = 20;
    private const int Noon = 12;
    private const string ReminderSound = "cpush.wav";

    /// <summary>When to remind of a streak, or null for not at all. All in local time.</summary>
    /// <param name="timeLeft">Until the current word expires.</param>
    public static DateTime? DailyWordReminderTime(DateTime now, TimeSpan timeLeft, bool paidToday)
    {
        // Noon of the day of now, even when the word expires on a later date.
        var noon = now.Date.AddHours(Noon);
        var expiry = now + timeLeft;

        // A word that changes around noon is mentioned an hour later, when it has surely changed.
        if (expiry.AddMinutes(30).Hour == Noon)
        {
            // Covers an expiry from 11:30 up to, but not including, 12:30. Paid at 09:00 with
            // expiry at 12:10, the reminder comes at 13:00 today; paid at 15:00 with expiry at
            // 12:10 tomorrow, at 13:00 tomorrow.
            var one = noon.AddHours(1);
            if (paidToday)
                return now < noon ? one : one.AddDays(1);
            // Unpaid, only the hour between noon and 13:00 gets a reminder. At 10:00 with expiry
            // at 12:10 the answer is null, since that word is gone by 13:00.
            return noon < now && now < one ? one : null;
        }

        // Unpaid, noon serves only if it is still ahead and the word outlives it: at 09:00 with
        // ten hours left it is noon today, at 14:00 it is null.
        if (!paidToday)
            return now < noon && noon < expiry ? noon : null;
        if (expiry == noon)
            return null;
        // Today's word is paid, so the reminder waits for the next one. At 09:00, an expiry at
        // 11:00 gives noon today and an expiry at 19:00 gives noon tomorrow.
        return expiry < noon ? noon : noon.AddDays(1);
    }

    /// <summary>What the reminder says of the running event; null for a kind that has none.</summary>
    public static string? GetLocalNotificationEvent() =>
        RVEventsManagerController.ActiveEventType() switch
        {
            RVEventType.SpecialPowerBoard or RVEventType.ExpiredLimitedBoard => BoardEventMessage(),
            RVEventType.ExpiredLimitedCharacter or RVEventType.CharacterDay => CharacterEventLead()
                + Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_EVENT),
            RVEventType.BiggerJackpot => Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_JACKPOT_EVENT)
                + Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_EVENT),
            RVEventType.MysteryPowerup => Strings.Get(MYSTERY_POWERUP_POPUP_DESCRIPTION_TITLE_EVENT)
                + Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_EVENT),
            _ => null,
        };

    /// <summary>What the reminder says of the streak's next reward.</summary>
    public static string GetLocalNotificationMessage()
    {
        var reward = DailyWord.GetRewardForDay(PlayerInfo.Instance.dailyWordInRow);
        return reward.type == DailyWord.DailyWordRewardType.MysteryBox
            ? Strings.Get(LOCAL_NOTIFICATION_MESSAGE_SMB)
            : Strings.Get(LOCAL_NOTIFICATION_MESSAGE_COINS, reward.coins);
    }

    private static void ScheduleLocalNotificationsIfNecessarry()
    {
        var events = RVEventsManagerController.instance;
        if (events.CallIsAnyEventActive() && !events.HasTheCurrentEventBeenTried())
            ScheduleNotification(App.Now.Date.AddDays(1).AddHours(EventReminderHour), GetLocalNotificationEvent());

        var player = PlayerInfo.Instance;
        // The order counts: GetDailyWordDaysInARow fills paidToday, which DailyWordReminderTime
        // needs, and a null time ends the chain without a reminder.
        if (
            ServerAllowsDailyReminder()
            && player.dailyWordTimeLeft > TimeSpan.Zero
            && player.GetDailyWordDaysInARow(out var paidToday) >= 1
            && DailyWordReminderTime(App.Now, player.dailyWordTimeLeft, paidToday) is { } time
        )
            ScheduleNotification(time, GetLocalNotificationMessage());
    }

    private static void ScheduleNotification(DateTime time, string? message)
    {
        if (time > App.Now)
            LocalNotificationsManager.Instance.ScheduleLocalNotification(
                time,
                Strings.Get(LOCAL_NOTIFICATION_TITLE),
                message,
                ReminderSound
            );
    }

    private static void CancellAllLocalNotifications() => LocalNotificationsManager.Instance.CancelAllNotifications();

    /// <summary>
    /// Governs the streak reminder but not the event's. A missing setting counts as true, and text
    /// that is neither true nor false, such as "1", is warned of and allows the reminder too.
    /// </summary>
    private static bool ServerAllowsDailyReminder()
    {
        var text = OnlineSettings.instance.GetValue("enable_local_notifications", bool.TrueString);
        if (bool.TryParse(text, out var allowed))
            return allowed;
        OnlineSettings.WarnUnreadable(text);
        return true;
    }

    /// <summary>
    /// Null when the event's board name can't be parsed. CharacterEventLead returns an empty lead
    /// instead, so that the closing sentence still stands.
    /// </summary>
    private static string? BoardEventMessage()
    {
        if (EventElement<Hoverboards.BoardType>() is not { } board)
            return null;
        var name = Strings.Get(Hoverboards.boardData[board].name);
        return Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_POWER_BOARD_EVENT, name)
            + Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_EVENT, name);
    }

    private static string CharacterEventLead() =>
        EventElement<Characters.CharacterType>() is { } character && Characters.characterData.TryGetValue(character, out var row)
            ? Strings.Get(EVENTS_POPUP_DESCRIPTION_TITLE_LIMITED_CHAR_EVENT, Strings.Get(row.name))
            : "";

    private static T? EventElement<T>()
        where T : struct, Enum
    {
        var name = RVEventsManagerController.UnlockedElementNameForCurrentEvent();
        if (EnumNames<T>.TryParse(name, out var element))
            return element;
        Log.Warning($"Wrong Online Setting for Special Power Board: '{name}'");
        return null;
    }
}
