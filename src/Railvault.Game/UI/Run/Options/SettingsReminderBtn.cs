/*
 * Click flips the stored option and hands the new value to the base class, which updates the
 * toggle, the label and the mark.
 */
using Railvault.Profile;

namespace Railvault.UI.Run;

/// <summary>Switches the reminders that call the player back.</summary>
public sealed class SettingsReminderBtn() : OptionButton(StringID.SETTINGS_POPUP_REMINDER_ON, StringID.SETTINGS_POPUP_REMINDER_OFF)
{
    public required Label reminderLabel { get; init; }

    protected override Label StateLabel => reminderLabel;

    public override void Click()
    {
        Settings.optionReminder = !Settings.optionReminder;
        Show(Settings.optionReminder);
    }

    /// <summary>
    /// Reads the setting again whenever the button is enabled, so a change made elsewhere shows.
    /// </summary>
    protected override void OnEnabled() => Show(Settings.optionReminder);
}
