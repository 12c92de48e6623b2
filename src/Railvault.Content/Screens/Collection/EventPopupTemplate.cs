using Railvault.Content.Art;
using Railvault.Content.Props;
using Railvault.Core;
using Railvault.Events;

namespace Railvault.Content.Screens;

/// <summary>The popup that presents the timed event: its item over a splash, its lines or its two jackpots, its clock and a way to the item.</summary>
internal static class EventPopupTemplate
{
    private const float StageWidth = 210;
    private const float StageHeight = 132;

    // The two jackpots share the popup's width, so that the popup is as wide as every other.
    private const float JackpotGap = 10;
    private const float JackpotWidth = (PopupFrame.ContentWidth - JackpotGap) / 2;

    public static Node Create()
    {
        var (splat, glow) = (Kit.Rays(210), Kit.Glow(140));
        // Faint bands across the stage, behind the splash.
        Sprite[] stripes = [Band(-34), Band(0), Band(34)];
        var superBoxes = Kit.Icon(Icons.SuperMysteryBox, 100).Bobbing();
        var chest = Kit.Icon(Icons.Chest, 100).Bobbing();
        // The items are placed in these units, a little larger than the popup's own.
        var models = new Node("Models").Scaled(1.25f);
        var stage = Kit.Box(StageWidth, StageHeight, [.. stripes, splat, glow, superBoxes.Node, chest.Node, models])
            .Holding(Kit.Sparkle(20).At(-78, 40), Kit.Sparkle(15, delay: 0.5f).At(80, -16));

        var kicker = Kit.Text("", TextStyle.Note.Sized(11), PopupFrame.ContentWidth);
        var (heading, body) = (Kit.Paragraph("", style: TextStyle.Heading), Kit.Paragraph(""));
        var twoLines = Kit.Column(2, heading, body).Named("TwoLines");
        var jackpotText = Kit.Paragraph("", style: TextStyle.Heading);
        var jackpotTop = Kit.Column(0, jackpotText).Named("JackpotTop");
        var (box, boxAmount, boxCoin) = Jackpot(StringID.UPGRADES_MYSTERY_BOX);
        var (superBox, superAmount, superCoin) = Jackpot(StringID.UPGRADES_SUPER_MYSTERY_BOX);
        var jackpotBottom = Kit.Row(JackpotGap, box, superBox).Named("JackpotBottom");

        var clock = Kit.Sticker("", Tone.Gold, PopupFrame.ContentWidth - 40);
        clock.Label.FontSize = 12;
        var go = Kit.Button(Tone.Go, StringID.EVENTS_POPUP_CHECKOUT_BUTTON_TITLE, 170, 42).Named("GoToItem");
        var frame = Kit.Popup("", kicker, stage, twoLines, jackpotTop, jackpotBottom, clock, go);
        var popup = new RVEventsPopup
        {
            _hoursLabel = kicker,
            _titleLabel = frame.Title,
            _clockLabel = clock.Label,
            _messageTitleLabel = heading,
            _messageSecondTitleLabel = body,
            _checkItOutLabel = go.Label,
            _goToItemButton = go,
            _twoLinesDescription = twoLines,
            _jackpotTopElements = jackpotTop,
            _jackpotBottomElements = jackpotBottom,
            _jackpotsDescriptionLabel = jackpotText,
            _MBJackpotLabel = boxAmount,
            _SMBJackpotLabel = superAmount,
            _coinLeft = boxCoin,
            _coinRight = superCoin,
            _bottomDescriptionBoxSprite = clock.Fill!,
            _topSplatSprite = splat,
            _glowEffectSprite = glow,
            _listBgStripes = stripes,
            states = [(RVEventType.SuperMysteryBox, superBoxes.Node), (RVEventType.BiggerJackpot, chest.Node)],
            modelAnchor = models,
            mysteryPowerupTemplate = new Template("Mystery Powerup", () => Standing(PickupLook.MysteryPowerup)),
            wechatHongbaoTemplate = new Template("Red Envelope", () => Standing(PickupLook.RedEnvelope)),
        };
        go.OnClick(popup.GoToEventItem);
        return frame.DrivenBy(popup);
    }

    private static Sprite Band(float y) => Kit.Picture(Skin.Capsule, StageWidth - 10, 14).At(0, y);

    /// <summary>A pickup raised so that the popup's placement, which stands figures by their feet, centres it on the splash.</summary>
    private static Node Standing(PickupLook look) => new Node($"{look}").Add(PropModels.Pickup(look).At(0, 7.5f).Scaled(1.1f));

    /// <summary>A box's name over its amount; the popup puts the coin just after the amount, which ends at its own place.</summary>
    private static (Node, Label amount, Sprite coin) Jackpot(StringID box)
    {
        var amount = Kit.Text("", TextStyle.Gold.Sized(14), 100).Pivoted(Pivot.Right).At(28, 0);
        var coin = Kit.Icon(Icons.Coin, 18).Pivoted(Pivot.Left);
        var well = Kit.Well(
            JackpotWidth,
            54,
            Kit.Text(box, TextStyle.Note, JackpotWidth - 10).At(0, 15),
            Kit.Box(JackpotWidth - 8, 24, amount, coin).At(0, -8)
        );
        return (well, amount, coin);
    }
}
