/*
 * Hands reminders straight to the platform and keeps no record of them here.
 */
using Railvault.Profile;

namespace Railvault.Online;

/// <summary>Reminders that the device shows while the game is closed.</summary>
public sealed class LocalNotificationsManager
{
    public static LocalNotificationsManager Instance => App.Get<LocalNotificationsManager>();

    public void ScheduleLocalNotification(DateTime date, string? title, string? message, string soundPath)
    {
        // A null text or a switched-off option drops the reminder silently; empty texts still
        // pass.
        if (Settings.optionReminder && title is not null && message is not null)
            Nimbro.Platform.ScheduleReminder(date, title, message, soundPath);
    }

    /// <summary>
    /// Skips the option check, so reminders scheduled before it was switched off can still be
    /// cancelled.
    /// </summary>
    public void CancelAllNotifications() => Nimbro.Platform.CancelReminders();
}
