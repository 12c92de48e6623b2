/*
 * Builds two adverts as ready nodes, which callers get straight from the public methods, with no
 * registration in a library. MonthCard uses the common popup frame with a single button. Poster
 * lays out its own screen: a shade, a picture card that is itself a button, and a close button on
 * its corner.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>The two adverts that the platform may ask for after a run.</summary>
public static class AdvertTemplates
{
    public static Node MonthCard()
    {
        var popup = new GameOverAdPopup();
        return Kit.Popup(
                // The advert names the card as the coin shop sells it, where its button leads.
                StringID.MONTH_CARD_TITLE,
                Kit.Showcase(Icons.Calendar),
                Kit.Paragraph("A bundle of goodies every day, for a whole month!"),
                Kit.Button(Tone.Go, StringID.EVENTS_POPUP_CHECKOUT_BUTTON_TITLE, 160).Named("Get").OnClick(popup.OnGoBuyMonthCard)
            )
            .DrivenBy(popup);
    }

    public static Node Poster()
    {
        // One picture node serves three holders: the card that shows it, the poster's controller
        // and the NotebookScreen, so a texture set through either controller appears on the card.
        var picture = Kit.Make("Picture", new Photo());
        var poster = new GameOverPosterPopup { PosterAdTexture = picture };
        var border = Kit.Card(0, 0, Kit.Rays(260), Kit.Logo(240), picture).PoppingIn();
        // The button is attached to the card's own node, so the whole card takes the click, not
        // just the picture.
        var area = border.Node.Attach(new Button()).Named("Poster").OnClick(poster.onAdClicked);
        var close = Kit.CloseButton().OnClick(poster.ClosePopup).Pinned(Pivot.TopRight, -9, -6, border);
        var shade = Kit.Shade();
        // The back action calls the same ClosePopup as the corner button, so both ways out behave
        // alike.
        return Kit.Group("Poster", shade, area.Holding(close))
            .With(
                new NotebookScreen
                {
                    blurredBackground = shade,
                    PosterAdTexture = picture,
                    PosterAdTextureBorder = border,
                }
            )
            .With(poster)
            .With(new BackBtnBehaviourAndroid { action = poster.ClosePopup });
    }
}
