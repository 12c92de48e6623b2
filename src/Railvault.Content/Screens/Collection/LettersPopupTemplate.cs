using Railvault.Content.Art;
using Railvault.Core;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The letters event's popup: the strip of characters, the name to spell, the skip and select buttons.</summary>
internal static class LettersPopupTemplate
{
    private const float StageHeight = 170;

    public static Node Create()
    {
        var anchor = new Node("Strip");
        // The strip's figures stand on the floor of the stage; the one in focus comes forward and grows.
        var stage = Kit.Box(
            PopupFrame.ContentWidth,
            StageHeight,
            Kit.Glow(190, Tone.Gold.WithAlpha(0.5f)).At(0, 4),
            new Node("Floor").At(0, -66).Add(new Node("Scale").Scaled(0.9f).Add(anchor))
        );
        var (first, last) = (Kit.TextPill("", TextStyle.Tag.Sized(10), 60), Kit.TextPill("", TextStyle.Tag.Sized(10), 60));
        var next = Kit.Text("", TextStyle.Note.Sized(10), 70);
        var done = Kit.Sticker("✓", Tone.Go, 30);
        stage.Node.Add(first.Node.At(-96, -66), last.Node.At(96, -66), next.Node.At(100, 62), done.Node.At(34, 58));

        var kicker = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var boxTitle = Kit.Text("", TextStyle.Heading, PopupFrame.ContentWidth);
        var tips = Kit.Paragraph("");
        var inactive = Kit.Column(2, boxTitle, tips).Named("Description");
        var activeLine = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        // The shadow is a second label in its own colours, without an outline, drawn first and a little below: it takes the place of the
        // name's own drop shadow, so each letter's shadow tells collected from missing too.
        var (name, shadow) = (Letters(), Letters());
        name.Shadow = 0;
        (shadow.Outline, shadow.Shadow) = (0, 0);
        var activeName = Kit.Box(PopupFrame.ContentWidth, 30, shadow.Node.At(0, -3.5f), name);
        var active = Kit.Column(2, activeLine, activeName).Named("DescriptionActive");

        var skip = Kit.Button(Tone.Violet, "2", 64, 34, Icons.Key).Named("Skip");
        var skipping = Kit.Row(6, Kit.Text(StringID.EVENTS_POPUP_SKIP_BUTTON, TextStyle.Note.Sized(12), 80), skip).Named("Skipping");
        var action = ShowroomTemplate.ActionButton(ActivateItemButton.OriginStates.characterNameEventPopup);
        var buttons = Kit.Column(6, action.Node, skipping);
        var timeLeft = Kit.TextPill("");

        var frame = Kit.Popup("", kicker, stage, Kit.Group("Box", inactive, active), timeLeft, buttons);
        var popup = new CharacterNameEventPopup
        {
            characterScrollAnchor = anchor,
            skipButtonCollider = skip,
            skipButtonWidget = skipping,
            completeSignWidget = done,
            startArrowWidget = first,
            endArrowWidget = last,
            eventDescriptionBox = inactive,
            eventDescriptionBoxActive = active,
            eventDescriptionBoxNameActive = name,
            eventDescriptionBoxNameActiveShadow = shadow,
            firstTitle = frame.Title,
            secondTitle = kicker,
            skipButtonKeyAmount = skip.Label,
            timerLabel = timeLeft.Label,
            startArrowLabel = first.Label,
            endArrowLabel = last.Label,
            nextArrowLabel = next,
            eventDescriptionBoxTitle = boxTitle,
            eventDescriptionBoxTips = tips,
            boxActiveescriptionLine = activeLine,
            _activateItemButton = action,
        };
        skip.OnClick(popup.OnSkipClicked);
        return frame.DrivenBy(popup);
    }

    private static Label Letters()
    {
        var label = Kit.Text("", TextStyle.Title.Sized(24), PopupFrame.ContentWidth);
        (label.Markup, label.TintsMarkup) = (true, false);
        return label;
    }
}
