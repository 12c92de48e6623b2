/*
 * Builds the node trees of the popups that bind a phone number, restore saved progress and clear
 * progress that has moved away. Register hands the library the builder methods, not finished
 * nodes, so a tree comes into being when its builder runs. Where a controller holds widgets, the
 * order inside a builder matters: first the widgets, then the controller that receives them, then
 * the click handlers that need the controller, and last DrivenBy, which ties it to the frame.
 * SettingsRow stands apart from the popups and is placed by SettingsTemplate in its own column.
 */
using Railvault.Backup;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Shop;
using static Railvault.Core.StringID;

namespace Railvault.Content.Screens;

/// <summary>The popups that bind a phone number and move a profile by it, and the settings' row that leads to them.</summary>
public static class MigrationTemplates
{
    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.DATA_MOVE_POPUP, BindPopup);
        library.AddPopup(UIScreens.RESUME_DATA_POPUP, ResumeDataPopup);
        library.AddPopup(UIScreens.RESUME_BACKUP_POPUP, ResumeBackupPopup);
        library.AddPopup(UIScreens.BOUND_TELPHONE_NUMBER_POPUP, BoundNumberPopup);
        library.AddPopup(UIScreens.DATA_MOVED_POPUP, MovedPopup);
        library.AddPopup(UIScreens.RESTORE_POPUP, RestoreUnlockPopup);
    }

    /// <summary>Sells the cloud backup after a run.</summary>
    private static Node RestoreUnlockPopup()
    {
        // The controller comes first because the tree below needs both its label and its click
        // handler. The label starts empty and is reached later through labelTitleLine3.
        var popup = new RestorePurcharsePopup { labelTitleLine3 = Kit.Text("", TextStyle.Note) };
        // The entry's nPrice is read here, while the popup is being built, so a change to the
        // table afterwards does not reach a button that already exists.
        var price = Strings.Get(INAPP_DATA_RESTORE_PRICE, InAppData.inAppData[RestorePurcharsePopup.ProductId].nPrice);
        return Kit.Popup(
                RESTORE_POPUP_TITLE,
                Kit.Showcase(Icons.Cloud, 64),
                Kit.Paragraph(INAPP_DATA_RESTORE_DESCRIPTION),
                Kit.Paragraph("Your runners, boards, upgrades and awards, kept on the server and back on any device."),
                popup.labelTitleLine3,
                Kit.Button(Tone.Go, price, 150, 40).Named("Buy").OnClick(popup.OnClick)
            )
            .DrivenBy(popup);
    }

    /// <summary>The bound number, or the invitation to bind one.</summary>
    public static Node SettingsRow()
    {
        var dot = Kit.Picture(Skin.Capsule, 10, 10, Tone.Red).Named("RedDot");
        // Title and note are left empty because BoundTelphone receives both labels below and is
        // the one that can word them.
        var row = SettingsTemplate.LinkRow(Icons.Phone, Tone.Teal, "", "");
        // The row's plate holds the dot, so the dot moves with the row, offset by 15 each way from
        // the plate's origin.
        row.Plate.Holding(dot.At(15, 15));
        var button = Kit.Tappable(row).Named("BindPhone");
        var bound = new BoundTelphone
        {
            mainTile = row.Title,
            Describle = row.Note,
            boundSprite = dot,
        };
        // The behaviour sits on a group around the button, while the button itself only forwards
        // its click to it.
        return Kit.Group("Phone", button.OnClick(bound.OnClickBoundTelphoneButton)).With(bound);
    }

    private static Node BindPopup()
    {
        // The field gives up 110 units so that it shares one line with the GetCode button: 104 for
        // the button and 6 for the gap of the row they stand in.
        var phone = Kit.Field(INPUT_TELPHONE_LABLE, PopupFrame.ContentWidth - 110).Named("Phone");
        var code = Kit.Field(INPUT_CONFIRM_CODE_LABLE).Named("Code");
        (phone.MaxLength, code.MaxLength) = (15, 8);
        // One rule serves both fields. Only the digits 0 to 9 and the space pass, so a plus sign,
        // a hyphen or a digit of another script is refused, and whoever reads the text must expect
        // spaces in it.
        phone.Accepts = code.Accepts = letter => char.IsAsciiDigit(letter) || letter == ' ';
        var get = Kit.Button(Tone.Go, GET_CONFIRM_CODE, 104, 32).Named("GetCode");
        // The popup counts down on this button; its words stay in capitals like every button's.
        get.Label.Capitals = true;
        var ok = Kit.OkButton();
        // Starts hidden and shares one box with the OK button at the foot of the popup. The
        // controller gets both, so it can swap one for the other without moving the layout.
        var busy = Kit.Spinner(34, Tone.Gold).Named("Busy").Hidden();
        // The two alert labels carry their error words from the start and are not hidden in this
        // method, so their visibility rests with the controller.
        var popup = new MoveDataPopup
        {
            phoneField = phone,
            codeField = code,
            secondTitle = Kit.Text(INPUT_ERROR_CELLPHONE_NUMBER, TextStyle.Alert),
            confirmCodeTile = Kit.Text(INPUT_CODE_ERROR_CONFIRM_CODE, TextStyle.Alert),
            getButtonLable = get.Label,
            getButtonSprite = get.Fill,
            getConfirmButton = get,
            busy = busy,
            okButton = ok,
        };
        // These handlers can be attached only now, since they are methods of the popup, and the
        // popup's initializer needed the buttons first.
        get.OnClick(popup.OnClickGetButton);
        ok.OnClick(popup.OkClicked);
        var help = Kit.IconButton(Tone.Neutral, Icons.Help, 30).Named("Help").OnClick(popup.OnClickHelpButton);
        // Markup is switched off on the Outbox line so that its text appears letter for letter,
        // even where some characters would otherwise be read as markup.
        return Kit.Popup(
                BOUND_CELLPHONE_NUMBER,
                Kit.Showcase(Icons.Phone, 56),
                Kit.Paragraph(BOUND_TELPHONE_AWARD),
                Kit.Row(6, phone.Node, get),
                popup.secondTitle,
                code.Node,
                Kit.Paragraph(CodeWhereabouts.Text(), style: TextStyle.Note).Named("Outbox").Also(label => label.Markup = false),
                popup.confirmCodeTile,
                Kit.Row(10, help, Kit.Box(130, 40, ok, busy))
            )
            .DrivenBy(popup);
    }

    private static Node ResumeDataPopup()
    {
        // The handlers are static, so the buttons can be wired before a controller exists. The
        // Backup prefix is required: inside this class the bare name means the builder method, not
        // the type.
        var ok = Kit.ChoiceButton(Tone.Go, "RESTORE", Icons.Cloud).Named("Ok").OnClick(Backup.ResumeDataPopup.OkClickButton);
        var cancel = Kit.ChoiceButton(Tone.Neutral, "NOT NOW").Named("Cancel").OnClick(Backup.ResumeDataPopup.CancleClickButton);
        // Closing the frame runs the same handler as NOT NOW, so both ways of declining end alike.
        return Kit.Popup(
                BOUND_CELLPHONE_NUMBER,
                Kit.Showcase(Icons.Cloud, 56),
                Kit.Paragraph(RESUME_DATA_DESC_1),
                Kit.Paragraph(RESUME_DATA_DESC_2),
                Kit.Row(8, cancel, ok)
            )
            .DrivenBy(new Backup.ResumeDataPopup(), onClose: Backup.ResumeDataPopup.CancleClickButton);
    }

    private static Node ResumeBackupPopup()
    {
        var shop = Kit.ChoiceButton(Tone.Go, "TO THE SHOP", Icons.Shop).Named("Shop").OnClick(Backup.ResumeBackupPopup.OnClickToShop);
        // The lambda looks up the controller instance at the press, not while the popup is being
        // built.
        var ok = Kit.ChoiceButton(Tone.Neutral, "OK").Named("Ok").OnClick(() => UIScreenController.Instance.ClosePopup());
        return Kit.Popup(BOUND_CELLPHONE_NUMBER, Kit.Showcase(Icons.Cloud, 56), Kit.Paragraph(RESUME_BACKUP_DATA), Kit.Row(8, ok, shop))
            .DrivenBy(new Backup.ResumeBackupPopup());
    }

    private static Node BoundNumberPopup() =>
        Kit.Popup(
                BOUND_TELPHONE_NUMBER_TITLE,
                Kit.Showcase(Icons.Phone, 56),
                Kit.Paragraph(BOUND_TELPHONE_NUMBER_GAME_INFO),
                Kit.OkButton().OnClick(() => UIScreenController.Instance.ClosePopup())
            )
            .DrivenBy(new BoundTelphoneNumberPopup());

    private static Node MovedPopup()
    {
        // Left empty here and handed to the controller, which can then state the loss in the
        // heading below the fixed explanation.
        var loss = Kit.Paragraph("", style: TextStyle.Heading);
        var popup = new DataMovedPopup { loss = loss };
        // Agree belongs to this popup instance, so the instance has to be made first, whereas
        // Later is static and needs none.
        var clear = Kit.ChoiceButton(Tone.Go, "CLEAR IT").Named("Ok").OnClick(popup.Agree);
        var later = Kit.ChoiceButton(Tone.Neutral, "LATER").Named("Later").OnClick(DataMovedPopup.Later);
        return Kit.Popup(
                "PROGRESS MOVED",
                Kit.Showcase(Icons.Phone, 56),
                Kit.Paragraph(
                    "Your progress now lives on another device. Clear it from this one? A copy stays in the game's folder, and this device starts afresh."
                ),
                loss,
                Kit.Row(8, later, clear)
            )
            .DrivenBy(popup);
    }
}
