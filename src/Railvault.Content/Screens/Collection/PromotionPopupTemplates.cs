namespace Railvault.Content.Screens;

/// <summary>The two popups that advertise a character: its figure on a glowing card, three stars, and the way to it.</summary>
internal static class PromotionPopupTemplates
{
    private const float CardWidth = 235;
    private const float CardHeight = 182;

    public static Node Dragon()
    {
        var connect = Kit.Button(Tone.Neutral, StringID.FRIENDS_UI_OFFLINE_FACEBOOK_BUTTON_LABEL_1, 150, 36, Icons.Friends)
            .Named("Connect");
        connect.Label.Capitals = true;
        var (frame, pieces) = Create(connect);
        var popup = new DragonPopup
        {
            title = frame.Title,
            subtitle = pieces.Subtitle,
            ok = pieces.Go.Label,
            container5Anchor = pieces.Anchor,
            container5Bg = pieces.Bg,
            container5Glow = pieces.Glow,
            container5Rays = pieces.Rays,
            container5Line1 = pieces.Line1,
            container5Line2 = pieces.Line2,
            stars1 = pieces.Stars[0],
            stars2 = pieces.Stars[1],
            stars3 = pieces.Stars[2],
            modelAnchor = pieces.Models,
            connectButton = connect,
        };
        pieces.Go.OnClick(popup.OnClick);
        connect.OnClick(popup.OnConnectClicked);
        frame.Close.OnClick(popup.OnRetrieveClicked);
        return frame.DrivenBy(popup);
    }

    public static Node MonkeyKing()
    {
        var (frame, pieces) = Create();
        var popup = new MonkeyKingPopup
        {
            title = frame.Title,
            subtitle = pieces.Subtitle,
            ok = pieces.Go.Label,
            container5Anchor = pieces.Anchor,
            container5Bg = pieces.Bg,
            container5Glow = pieces.Glow,
            container5Rays = pieces.Rays,
            container5Line1 = pieces.Line1,
            container5Line2 = pieces.Line2,
            stars1 = pieces.Stars[0],
            stars2 = pieces.Stars[1],
            stars3 = pieces.Stars[2],
            modelAnchor = pieces.Models,
        };
        pieces.Go.OnClick(popup.OnClick);
        return frame.DrivenBy(popup);
    }

    private sealed record Pieces(
        Label Subtitle,
        PlateButton Go,
        Node Anchor,
        Sprite Bg,
        Sprite Glow,
        Sprite[] Rays,
        Label Line1,
        Label Line2,
        Node[] Stars,
        Node Models
    );

    private static (PopupFrame, Pieces) Create(params Node[] more)
    {
        var subtitle = Kit.Paragraph("", style: TextStyle.Heading);
        var bg = Kit.Picture(Skin.Well, CardWidth, CardHeight);
        var glow = Kit.Glow(CardHeight, Tone.Gold.WithAlpha(0.8f));
        // Two fans of rays, crossed; the popup sizes them from the card.
        Sprite[] rays = [Ray(0), Ray(45)];
        var line1 = Kit.Text("", TextStyle.Note, CardWidth - 20).At(0, CardHeight / 2 - 14);
        var line2 = Kit.Text("", TextStyle.Caption, CardWidth - 40).Pivoted(Pivot.Left);
        Node[] stars = [Star(-86, 62, 26), Star(88, 40, 20), Star(-70, -20, 16)];
        var models = new Node("Models");
        var anchor = Kit.Box(CardWidth, CardHeight, [bg, .. rays, glow, .. stars, models, line1, line2]).Named("Container5");
        var go = Kit.Button(Tone.Go, "", 190, 44).Named("Go");
        go.Label.Capitals = true;
        var frame = Kit.Popup("", [subtitle, anchor, go, .. more]);
        return (frame, new(subtitle, go, anchor, bg, glow, rays, line1, line2, stars, models));
    }

    private static Sprite Ray(float degrees) =>
        Kit.Picture(Skin.Rays, 0, 0, Tone.Gold.WithAlpha(0.55f)).Also(ray => ray.Node.Scaled(2.2f).Turned(0, 0, degrees));

    private static Node Star(float x, float y, float size) =>
        Kit.Group("Star", Kit.Sparkle(size * 1.8f).Node, Kit.Icon(Icons.Star, size).Node).At(x, y).SetActive(false);
}
