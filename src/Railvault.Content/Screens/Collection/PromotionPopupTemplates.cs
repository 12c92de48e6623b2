/*
 * Builds the two promotion popups from one shared layout. Create lays out the card and returns it
 * with its frame and main button, but attaches no behaviour. Dragon and MonkeyKing each wrap that
 * card in their own popup object, wire the clicks to it and let it drive the frame. Texts start
 * empty and stars inactive, for the popup object to fill in through the Card.
 */
using Railvault.Content.Art;
using Railvault.Core;
using Railvault.Events;
using Card = Railvault.Events.CharacterPromotionPopup.Card;

namespace Railvault.Content.Screens;

/// <summary>The two popups that advertise a character: its figure on a glowing card, three stars, and the way to it.</summary>
internal static class PromotionPopupTemplates
{
    private const float CardWidth = 235;
    private const float CardHeight = 182;

    public static Node Dragon()
    {
        // Made before Create, because it goes into the frame as an extra row and is also handed to
        // the popup object.
        var connect = Kit.Button(Tone.Neutral, StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_1, 150, 36, Icons.Friends)
            .Named("Connect");
        connect.Label.Capitals = true;
        var (frame, card, go) = Create(connect);
        var popup = new DragonPopup { card = card, connectButton = connect };
        go.OnClick(popup.OnClick);
        connect.OnClick(popup.OnConnectClicked);
        return frame.DrivenBy(popup, popup.OnRetrieveClicked);
    }

    public static Node MonkeyKing()
    {
        var (frame, card, go) = Create();
        var popup = new MonkeyKingPopup { card = card };
        go.OnClick(popup.OnClick);
        return frame.DrivenBy(popup);
    }

    private static (PopupFrame, Card, PlateButton go) Create(params Node[] more)
    {
        var subtitle = Kit.Paragraph("", style: TextStyle.Heading);
        var bg = Kit.Picture(Skin.Well, CardWidth, CardHeight);
        var glow = Kit.Glow(CardHeight, Tone.Gold.WithAlpha(0.8f));
        // Two fans of rays, crossed; the popup sizes them from the card.
        Sprite[] rays = [Ray(0), Ray(45)];
        // The line's centre lies at 182 / 2 - 14 = 77, which is 14 below the card's upper edge.
        var line1 = Kit.Text("", TextStyle.Note, CardWidth - 20).At(0, CardHeight / 2 - 14);
        var line2 = Kit.Text("", TextStyle.Caption, CardWidth - 40).Pivoted(Pivot.Left);
        // The order matters: the Card constructor takes these three by index.
        Node[] stars = [Star(-86, 62, 26), Star(88, 40, 20), Star(-70, -20, 16)];
        var models = new Node("Models");
        // Children run from back to front, so the well comes first and the two lines of text last,
        // over the figure.
        var anchor = Kit.Box(CardWidth, CardHeight, [bg, .. rays, glow, .. stars, models, line1, line2]).Named("Container5");
        var go = Kit.Button(Tone.Go, "", 190, 44).Named("Go");
        go.Label.Capitals = true;
        var frame = Kit.Popup("", [subtitle, anchor, go, .. more]);
        var card = new Card(frame.Title, subtitle, go.Label, anchor, bg, glow, rays, line1, line2, stars[0], stars[1], stars[2], models);
        return (frame, card, go);
    }

    /// <summary>
    /// The scale of 2.2 multiplies whatever size the sprite is given later, and Also hands back the
    /// sprite rather than its node, so the Card can keep it.
    /// </summary>
    private static Sprite Ray(float degrees) =>
        Kit.Picture(Skin.Rays, 0, 0, Tone.Gold.WithAlpha(0.55f)).Also(ray => ray.Node.Scaled(2.2f).Turned(0, 0, degrees));

    private static Node Star(float x, float y, float size) =>
        Kit.Group("Star", Kit.Sparkle(size * 1.8f).Node, Kit.Icon(Icons.Star, size).Node).At(x, y).SetActive(false);
}
