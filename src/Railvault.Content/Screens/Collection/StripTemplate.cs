/*
 * Builds the scrolling shelf and the cells that fill it. Create makes the scroller, gives it to
 * the strip's centerer, and sends clicks on it to the strip, which also gets the template to make
 * cells from. The two cell templates differ only in how they mount the model. A cell's face starts
 * inactive, and its StripCell holds the stand, the two marker tracks and the function that draws a
 * marker.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The shelf of small models along the bottom of a showroom.</summary>
internal static class StripTemplate
{
    /// <summary>
    /// With 86 the shelf runs from -43 to 43 about its centre, and the floor for the models comes
    /// out at -43 + 15 = -28.
    /// </summary>
    private const float Height = 86;
    private const float CellWidth = 54;

    /// <summary>The tabs overlap the shelf a little, so the models stand above this.</summary>
    private const float Floor = -Height / 2 + 15;

    /// <summary>
    /// The figure stands on the floor line, whereas a board is placed by its middle, a little above
    /// the centre of the cell, and turned nearly on end.
    /// </summary>
    public static Template CharacterCell { get; } =
        new("CharacterCell", () => Cell(new Node("Figure").At(0, Floor).Turned(-6, 172, 0).Scaled(0.55f)));

    public static Template BoardCell { get; } = new("BoardCell", () => Cell(new Node("Board").At(0, 5).Turned(0, 0, 88).Scaled(0.66f)));

    public static ShowroomStrip Create(Template cell)
    {
        var scroller = Kit.Strip(Ui.Width, Height, CellWidth);
        var strip = new ShowroomStrip
        {
            centerer = new() { scroller = scroller },
            cellTemplate = cell,
        };
        // The strip has to exist by now, since both its centerer and its click handler are
        // attached to the scroller.
        scroller.With(strip.centerer).With(new UIScrollClick { ScrollClicked = strip.ScrollClicked });
        var shelf = Kit.Picture(Skin.White, 2 * Ui.Height, Height, Tone.Night.WithAlpha(0.25f));
        shelf.BottomColor = Tone.Night.WithAlpha(0.6f);
        var edge = Kit.Picture(Skin.White, 2 * Ui.Height, 1.5f, Color.White.WithAlpha(0.25f)).At(0, Height / 2);
        // This plate belongs to the shelf and not to the scroller, so it stays in the middle while
        // the cells move across it.
        var focus = Kit.Plate(
            Tone.Selected,
            CellWidth + 4,
            Height - 6,
            Kit.Picture(Skin.Rays, 56, 56, Color.White.WithAlpha(0.7f)).At(0, 3)
        );
        focus.Gloss.Hidden();
        // The plate comes before the scroller so that the models show in front of it. Adding half
        // the height rests the shelf's lower edge on the bottom of the body.
        return Kit.Group("Shelf", shelf, edge, focus, scroller).At(0, ScreenFrame.BodyBottom + Height / 2).Attach(strip);
    }

    /// <param name="mount">Where the model stands in the cell, and how large.</param>
    private static Node Cell(Node mount)
    {
        var stand = new Node("Stand");
        var shadow = Kit.Picture(Skin.Disc, 34, 8, Tone.Night.WithAlpha(0.35f)).At(0, Floor);
        var (head, feet) = (Kit.Column(0).Pivoted(Pivot.Top).At(-16, Height / 2 - 5), Kit.Group("Status").At(16, Floor + 3));
        // The mount holds the pose and the stand sits inside it, so a model put on the stand takes
        // on the cell's angle and size. Only the face is inactive: the outer node with the
        // StripCell stays active and can switch it on.
        var face = Kit.Group("Face", shadow, mount.Add(stand), head, feet).SetActive(false);
        return Kit.Group("Cell", face)
            .With(
                new StripCell
                {
                    face = face,
                    stand = stand,
                    headTrack = head,
                    feetTrack = feet,
                    markerArt = Marker,
                }
            );
    }

    /// <summary>
    /// Matches one exact value at a time. Anything not listed, a combination included, gets the
    /// small neutral tick.
    /// </summary>
    private static Node Marker(StripMarkers marker) =>
        marker switch
        {
            StripMarkers.New => Kit.Badge("!"),
            StripMarkers.Limited => Kit.Icon(Icons.Clock, 16),
            StripMarkers.Gift => Kit.Icon(Icons.Gift, 20).Wobbling(9),
            StripMarkers.Event => Kit.Icon(Icons.Star, 20).Pulsing(1.15f),
            StripMarkers.BoxOffer => Kit.Icon(Icons.MysteryBox, 20).Wobbling(9),
            StripMarkers.Unlock => Kit.Icon(Icons.Unlock, 20).Pulsing(1.15f),
            StripMarkers.Recommended => Kit.Icon(Icons.Heart, 18).Pulsing(1.15f),
            StripMarkers.EggHunt => Kit.Icon(Icons.Egg, 18),
            StripMarkers.Trial => ThemeBubbles.Seal(Tone.Orange, Icons.Clock, 20),
            StripMarkers.Selected => ThemeBubbles.Seal(Tone.Go, Icons.TickWhite, 20),
            _ => ThemeBubbles.Seal(Tone.Neutral, Icons.TickWhite, 15),
        };
}
