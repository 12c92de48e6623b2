/*
 * Builds the short popups: a shortage of keys, news, an update, plain messages, the controls, and
 * links to web pages. Three helpers carry the shared shapes: Message for a text with an OK button,
 * LinkToPage for an offer to open a page, and Choice for a pair of answers. Builders whose words
 * vary make empty labels and hand them to a controller, which DrivenBy ties to the frame. Popups
 * with fixed words are driven by a plain UIScreen.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.Online;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The popups that say one thing and ask for at most one answer.</summary>
public static class SmallPopups
{
    private const float Width = PopupFrame.ContentWidth;

    /// <summary>
    /// Words for the About popup alone. Nothing here binds a key, so a change to the real controls
    /// has to be repeated in this table.
    /// </summary>
    private static readonly ImmutableArray<(string Icon, string Move, string Keys)> Controls =
    [
        (Icons.ArrowRight, "Change lane", "Left, Right or drag"),
        (Icons.ArrowUp, "Jump", "Up or drag up"),
        (Icons.ArrowDown, "Roll", "Down or drag down"),
        (Icons.Board, "Ride a board", "Space or double click"),
        (Icons.Pause, "Pause, go back", "Escape"),
    ];

    public static void Register(ResourceLibrary library)
    {
        library.AddPopup(UIScreens.NOTENOUGH_POPUP, NotEnoughKeys);
        library.AddPopup(UIScreens.PUBLIC_POPUP, Notice);
        library.AddPopup(UIScreens.UPDATE_APP_POPUP, Update);
        // Each lambda makes a new controller and a new paragraph whenever it runs, so two message
        // popups never share a label.
        library.AddPopup(UIScreens.PUBLIC_TIPS_POPUP, () => Message(new PublicTipsPopup { message = Kit.Paragraph("") }));
        library.AddPopup(UIScreens.NICKNAMETIPS, () => Message(new MessagePopup { message = Kit.Paragraph("") }));
        library.AddPopup(UIScreens.SIGNATURE_REFUSED_POPUP, () => Message(new MessagePopup { message = Kit.Paragraph("") }));
        library.AddPopup(UIScreens.HEADS_UP_POPUP, () => Message(new MessagePopup { message = Kit.Paragraph("") }));
        library.AddPopup(UIScreens.ABOUT_POPUP, About);
        library.AddPopup(UIScreens.PRIVACY_POLICY_POPUP, Privacy);
        library.AddPopup(UIScreens.WEIXIN_ATTENTION_POPUP, Follow);
    }

    private static Node NotEnoughKeys()
    {
        // Both labels start empty and go into the frame and the controller alike, so what the
        // controller writes appears in the column.
        var (shortfall, offer) = (Kit.Paragraph("", style: TextStyle.Heading), Kit.Paragraph(""));
        var frame = Kit.Popup(
            StringID.NOTENOUGHKEYS_TITLE,
            Kit.Showcase(Icons.Key),
            Kit.Column(3, shortfall, offer),
            Choice(
                Kit.ChoiceButton(Tone.Neutral, StringID.NOTENOUGHKEYS_CANCEL).OnClick(SaveMeCancelButton.CloseSaveMe),
                Kit.ChoiceButton(Tone.Go, StringID.NOTENOUGHKEYS_BUY, Icons.Key).OnClick(NotEnoughKeysPopup.Buy)
            )
        );
        // The controller is made after the frame because it needs the frame's card. The buttons
        // could be wired earlier, since their handlers are static.
        return frame.DrivenBy(
            new NotEnoughKeysPopup
            {
                card = frame.Card,
                shortfall = shortfall,
                offer = offer,
            }
        );
    }

    private static Node Notice()
    {
        var banner = new SpeakerBanner(Tone.Orange);
        var content = Kit.TextBox("", Width - 20, 96);
        // News text is shown letter for letter in both the headline and the body, so characters
        // with a meaning in markup do not change how it looks.
        content.Markup = banner.Headline.Markup = false;
        var popup = new PublicPopup
        {
            stage = banner.Stage,
            headline = banner.Headline,
            content = content,
        };
        // The banner makes a subtitle whether or not one is wanted. This popup gives its
        // controller no use for it, so it is hidden.
        banner.Subtitle.Hidden();
        return Kit.Popup("NEWS", banner.Plate, Kit.WellColumn(Width, 0, content), Kit.OkButton().ClosesPopup()).DrivenBy(popup);
    }

    private static Node Update()
    {
        var banner = new SpeakerBanner(Tone.Sky);
        // The headline is fixed here, while the subtitle goes to the controller as the place for
        // the versions.
        banner.Headline.Text = Strings.Get(StringID.UPDATE_APP_POPUP_APP);
        var popup = new UpdateAppPopup { stage = banner.Stage, versions = banner.Subtitle };
        var choice = Choice(
            Kit.ChoiceButton(Tone.Neutral, "LATER").ClosesPopup(),
            Kit.ChoiceButton(Tone.Go, StringID.UPDATE_APP_POPUP_OK).OnClick(popup.OkClicked)
        );
        return Kit.Popup(StringID.UPDATE_APP_POPUP_UPDATE, banner.Plate, choice).DrivenBy(popup);
    }

    /// <summary>
    /// The popup must arrive with its message label already set, because that same label is placed
    /// in the frame. The corner's close button is hidden, which leaves the OK button and its
    /// Confirm.
    /// </summary>
    private static Node Message(MessagePopup popup)
    {
        var frame = Kit.Popup("HEADS UP", Kit.Icon(Icons.Notice, 56), popup.message, Kit.OkButton().OnClick(popup.Confirm));
        frame.Close.Hidden();
        return frame.DrivenBy(popup);
    }

    private static Node About()
    {
        // The query is lazy and builds nodes as it is read, so it must be read just once, as the
        // spread below does. Five rows of 33 with gaps of 3 come to 5 × 33 + 4 × 3 = 177 units.
        var controls = Controls.Select(control =>
            Kit.SettingRow(control.Icon, control.Move, Kit.Text(control.Keys, TextStyle.Note, 110)).Also(row => row.Height = 33).Node
        );
        return Kit.Popup(
                "ABOUT",
                Kit.Logo(Logo.AboutWidth),
                Kit.Paragraph(StringID.LOADLEVELCTRL_ABOUT_GAME_ID, style: TextStyle.Body.Sized(11.5f)),
                Kit.Column(3, [.. controls]),
                Kit.Text("", TextStyle.Note).With(new UIVersionLabel())
            )
            .DrivenBy(new UIScreen());
    }

    private static Node Privacy() =>
        LinkToPage(
            StringID.PRIVACY_POLICY_PUOPUP_TITLE,
            Icons.Shield,
            "Your progress and your account are kept in the game's data folder. The whole policy opens in your browser.",
            () => Globals.PRIVACY_POLICY_URL,
            "the privacy policy"
        );

    private static Node Follow() =>
        LinkToPage(
            "FOLLOW US",
            Icons.Heart,
            "Be the first to hear of new runners, boards and gift codes.",
            () => Globals.URL_FOR_FACEBOOK_POST,
            "our news page"
        );

    /// <summary>
    /// The address comes as a function and is called at the press, so a value that Globals receives
    /// after the popup was built is still the one opened. The yes button both opens the page and
    /// closes the popup.
    /// </summary>
    private static Node LinkToPage(Words title, string icon, Words text, Func<string> address, string page)
    {
        var choice = Choice(
            Kit.ChoiceButton(Tone.Neutral, StringID.PRIVACY_POLICY_PUOPUP_NO).ClosesPopup(),
            Kit.ChoiceButton(Tone.Go, StringID.PRIVACY_POLICY_PUOPUP_YES)
                .OnClick(() => DeviceUtility.OpenURL(address(), page))
                .ClosesPopup()
        );
        return Kit.Popup(title, Kit.Showcase(icon, 60), Kit.Paragraph(text), choice).DrivenBy(new UIScreen());
    }

    /// <summary>
    /// The refusal must come first: position alone decides which button is named No and gets the
    /// back sound. Swapped arguments would still compile.
    /// </summary>
    private static Stack Choice(PlateButton no, PlateButton yes) => Kit.Row(8, no.Named("No").Sounding(Kit.BackSound), yes.Named("Yes"));
}
