/*
 * Builds the settings popup as a column of rows that share one height and width, because Row makes
 * those for options and links alike. An option row ends in a switch that carries an OptionButton,
 * and a link row ends in a chevron and becomes pressable when wrapped in Kit.Tappable. Build first
 * makes the widgets that SettingsPopup has to hold, then the controller, then the column around
 * them. MigrationTemplates calls LinkRow for its own row, so a change there shows in both places.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.UI.Run;
using static Railvault.Core.StringID;

namespace Railvault.Content.Screens;

/// <summary>The settings popup: a row for each option, and rows that lead to the maker's pages.</summary>
public static class SettingsTemplate
{
    private const float RowHeight = 52;

    public static void Register(ResourceLibrary library) => library.AddPopup(UIScreens.SETTINGS_POPUP, Build);

    /// <summary>
    /// Returns a bare row that does not react to presses; the caller wraps it in Kit.Tappable, as
    /// Link does.
    /// </summary>
    internal static ItemRow LinkRow(string icon, Color tone, Words title, Words note) =>
        Row(icon, tone, title, note, Kit.Icon(Icons.ChevronRight, 22));

    private static Node Build()
    {
        // Built ahead of the column because the controller below needs the row's note. The note
        // starts empty here, unlike that of Reminders, which has fixed words.
        var sound = Option("Sound", Icons.SoundOn, Tone.Sky, "", (label, mark) => new SoundButton { soundLabel = label, iconOff = mark });
        var privacy = LinkRow(Icons.Shield, Tone.Teal, "", "");
        var version = Kit.Text("", TextStyle.Note, 70).With(new UIVersionLabel());
        var popup = new SettingsPopup
        {
            soundDescription = sound.Note,
            privacyButtonLabel = privacy.Title,
            privacyDescription = privacy.Note,
            userID = Kit.Text("", TextStyle.Note, 160),
            versionNr = version,
        };
        var rows = Kit.Column(
            5,
            sound,
            Option(
                "Reminders",
                Icons.Bell,
                Tone.Violet,
                SETTINGS_POPUP_REMINDER_DESCRIPTION,
                (label, mark) => new SettingsReminderBtn { reminderLabel = label, iconOff = mark }
            ),
            ParentsTemplates.SettingsRow(),
            MigrationTemplates.SettingsRow(),
            Link("Notice", Icons.Notice, Tone.Orange, "News", "The latest from the line").With(new GameNotice()),
            Link("Forum", Icons.Friends, Tone.Pink, "Forum", "Talk to other runners").With(new ForumSdam()),
            Kit.Tappable(privacy).Named("Privacy").Sends(MessageCenter.Operation.PushPopup, UIScreens.PRIVACY_POLICY_POPUP),
            Link("About", Icons.Help, Tone.Neutral, "About", "The game and its controls")
                .Sends(MessageCenter.Operation.PushPopup, UIScreens.ABOUT_POPUP)
        );
        var greeting = Kit.Text("", TextStyle.Note, 244).Named("MessageNumber");
        var smallPrint = Kit.Column(6, Kit.Row(14, popup.userID, version), greeting.Node).With(new MessageNumberLabel { label = greeting });
        return Kit.Popup(SETTINGS_POPUP_TITLE, rows, smallPrint).DrivenBy(popup);
    }

    /// <summary>
    /// The button arrives as a factory because it needs the row's title label and the red mark, and
    /// neither exists until this method has made them. The title stays empty for the button to
    /// fill.
    /// </summary>
    private static ItemRow Option(string name, string icon, Color tone, Words note, Func<Label, Sprite, OptionButton> button)
    {
        var toggle = Kit.Switch().Named(name);
        var row = Row(icon, tone, "", note, toggle);
        // A bar 40 long and 5 thick, tilted to lie as a slash across the row's plate. It reaches
        // the button as iconOff.
        var mark = Kit.Picture(Skin.Capsule, 40, 5, Tone.Red).Tilted(45);
        row.Plate.Holding(mark);
        toggle.With(button(row.Title, mark));
        return row;
    }

    private static Button Link(string name, string icon, Color tone, Words title, Words note) =>
        Kit.Tappable(LinkRow(icon, tone, title, note)).Named(name);

    private static ItemRow Row(string icon, Color tone, Words title, Words note, Node control) =>
        Kit.ItemRow(icon, tone, title, note, control, RowHeight, PopupFrame.ContentWidth);
}
