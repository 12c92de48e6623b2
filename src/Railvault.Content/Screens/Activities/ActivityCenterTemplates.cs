/*
 * Builds the activity centre's screen and the popup for its gift, and registers both under their
 * screen names. Centre makes the labels and buttons first, lays them out in a frame, then hands
 * the ones that change to an ActivityCenter that drives the frame. Footer and Result follow the
 * same order with their own components, because a component can only be filled once its labels
 * exist.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The platform's activity centre: the screen of its first activity, and the popup that pays the activity's gift.</summary>
public static class ActivityCenterTemplates
{
    private const float CardWidth = Kit.RowWidth;

    public static void Register(ResourceLibrary library)
    {
        library.AddScreen(UIScreens.ACTIVITY_CENTER_UI, Centre);
        library.AddPopup(UIScreens.ACRESULT_POPUP, Result);
    }

    private static Node Centre()
    {
        // The period starts empty, while title and description start with words for the case of no
        // event, which stand until something replaces them.
        var period = Kit.Text("", TextStyle.Note.Sized(11), CardWidth - 28).Named("Period");
        var title = Kit.Paragraph("NO EVENT RIGHT NOW", CardWidth - 28, TextStyle.Title).Named("EventTitle");
        var description = Kit.Paragraph(
                "When the platform runs an event of its own, it is told of here: its days, what it asks and what it gives.",
                CardWidth - 40,
                TextStyle.Body
            )
            .Named("Description");
        var gift = Kit.Button(Tone.Go, "COLLECT GIFT", 170, 40, Icons.Gift).Named("GetGift");
        // The handler belongs to the ActivityCenter class, not to an instance, so it can be wired
        // before the screen's component is made further down.
        gift.OnClick(ActivityCenter.ShowGiftPoppup);
        var badge = Kit.Showcase(Icons.Calendar, 64);
        var card = Kit.CardColumn(CardWidth, 12, badge, period, title, description, gift);
        var footer = Footer();
        var frame = Kit.Screen(
            StringID.AC_FOOTER_ACTIVITY,
            Kit.Column(0, card).Pivoted(Pivot.Top).At(0, ScreenFrame.BodyTop - 12),
            footer.At(0, ScreenFrame.BodyBottom + 26)
        );
        var screen = new ActivityCenter
        {
            acLimitedLabel = period,
            acTitleLabel = title,
            acContectLabel = description,
            getGiftButton = gift.Node,
        };
        return frame.DrivenBy(screen);
    }

    // The way back to the menu, and this screen's own tab beside it.
    private static Node Footer()
    {
        // Both tabs start without words; their labels go to ACFooter. Going home pushes a screen,
        // while the activity tab switches to the very screen it stands on.
        var back = Kit.Button(Tone.Sky, "", 110, 32, Icons.Home)
            .Named("MenuTab")
            .Sounding(Kit.BackSound)
            .PushesScreen(UIScreens.FRONT_SCREEN);
        var activity = Kit.Button(Tone.Selected, "", 110, 32, Icons.Calendar)
            .Named("ActivityTab")
            .SwitchesToScreen(UIScreens.ACTIVITY_CENTER_UI);
        return Kit.Row(8, back, activity).Named("ACFooter").With(new ACFooter { menuLabel = back.Label, activityLabel = activity.Label });
    }

    private static Node Result()
    {
        // The gift's size is put into the words when the popup is built, so a later change of the
        // bonus does not reach a popup already made.
        var desc = Kit.Paragraph(Strings.Get(StringID.POPUP_AC_RESULT_DESC, Globals.BONUS_ACTIVITYCENTER));
        var ok = Kit.OkButton();
        var frame = Kit.Popup("A GIFT FOR YOU", Kit.Showcase(Icons.Coin), desc, ok);
        var popup = new ACResultPopup { titleLabel = frame.Title, descLabel = desc };
        ok.OnClick(popup.OkClicked);
        // Closed another way, the popup pays all the same: its gift comes once a start of the game.
        return frame.DrivenBy(popup, onClose: popup.OkClicked);
    }
}
