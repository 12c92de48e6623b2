namespace Railvault.UI.Collection;

/// <summary>The round sticker beside a turntable: a gift, the days left, an event, or the odds of a mystery box.</summary>
public sealed class CornerSticker : Behaviour
{
    public enum Look
    {
        None,
        Gift,
        DaysLeft,
        Event,
        BoxOffer,
    }

    public required Widget backgroundSticker { get; init; }
    public required Label topLabel { get; init; }
    public required Label bottomLabel { get; init; }
    public required Node eventIcon { get; init; }
    public required Node fbSticker { get; init; }

    public Look Shown { get; private set; }

    /// <param name="timeLeft">For <see cref="Look.DaysLeft"/>.</param>
    /// <param name="lastDay">The two lines for less than a whole day.</param>
    public void Show(Look look, TimeSpan timeLeft, (string Top, string Bottom) lastDay)
    {
        Shown = look;
        Node.ActiveSelf = look != Look.None;
        eventIcon.ActiveSelf = look == Look.Event;
        fbSticker.ActiveSelf = look == Look.BoxOffer;
        (topLabel.Text, bottomLabel.Text) = look switch
        {
            Look.Gift => (Strings.Get(StringID.BOARD_SCREEN_FREE), Strings.Get(StringID.BOARD_SCREEN_GIFT)),
            Look.DaysLeft when timeLeft.Days < 1 => lastDay,
            Look.DaysLeft => (
                Strings.Get(StringID.CHARACTER_SCREEN_DAYS_LEFT, timeLeft.Days, ""),
                Strings.Get(StringID.CHARACTER_SCREEN_LEFT)
            ),
            _ => ("", ""),
        };
        var isOffer = look == Look.DaysLeft;
        backgroundSticker.Color = isOffer ? GlobalColors.DISCOUNT_STICKER_COLOR : GlobalColors.GIFT_COLOR;
        topLabel.Color = bottomLabel.Color = isOffer ? GlobalColors.DISCOUNT_STICKER_LABEL_COLOR : GlobalColors.GIFT_LABEL_COLOR;
    }
}
