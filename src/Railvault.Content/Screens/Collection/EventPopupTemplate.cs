namespace Railvault.Content.Screens;

/// <summary>The popup that presents the timed event.</summary>
internal static class EventPopupTemplate
{
    public static Node Create()
    {
        var showcase = Kit.Showcase(Icons.MysteryBox, 104);
        var (figure, item) = (new Node("Character").At(0, -64).Turned(-6, 170, 0).Scaled(10.5f), new Node("Item").Scaled(12));
        var kicker = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var (heading, body) = (Kit.Paragraph("", style: TextStyle.Heading), Kit.Paragraph(""));
        var timeLeft = Kit.TextPill("");
        timeLeft.Label.With(new RVEventsLabelTimer());
        var go = Kit.Button(Tone.Go, StringID.EVENTS_POPUP_CHECKOUT_BUTTON_TITLE, 170, 42)
            .Named("GoToItem")
            .OnClick(RVEventsPopup.GoToEventItem);
        var frame = Kit.Popup("", kicker, showcase.Holding(figure, item), Kit.Column(2, heading, body), timeLeft, go);
        return frame.DrivenBy(
            new RVEventsPopup
            {
                _hoursLabel = kicker,
                _titleLabel = frame.Title,
                _messageTitleLabel = heading,
                _messageSecondTitleLabel = body,
                _goToItemButton = go,
                characterStand = figure,
                itemStand = item,
                emblem = showcase.Icon,
                emblems = new Dictionary<RVEventType, string>
                {
                    [RVEventType.SuperMysteryBox] = Icons.SuperMysteryBox,
                    [RVEventType.BiggerJackpot] = Icons.Chest,
                    [RVEventType.MysteryPowerup] = Icons.Help,
                },
            }
        );
    }
}
