/*
 * Builds the two round buttons that offer a score booster and a headstart, and the gear dials that
 * belong to them. Offers makes both buttons through Offer and gives their parts to one
 * SlideinPowerupHelper, together with the places for on and off screen. Dial builds one gauge from
 * three Gear segments, a needle and a hub, and returns a Speedometer that holds the parts to be
 * moved or coloured. Left and right dials come from the same code, mirrored by the sign of the
 * side.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

// The two boosts on offer at the start of a run, and their dials.
public static partial class IngameTemplate
{
    /// <summary>Degrees from upright, at rest and in each gear.</summary>
    private static readonly ImmutableArray<float> NeedleAngles = [74, 69, 41, 12];

    /// <summary>Lies under the parts that are half-clear black at rest, and turns them a deep blue.</summary>
    private static readonly Color Backing = Color.Hex(0x6C9CFF);

    /// <summary>
    /// The buttons get no place here; the helper carries their positions. The panel is pinned to
    /// the bottom left, so x = -100 is beyond the left edge: even the glow, about 118 wide, ends
    /// near -41. On screen the two stand 164 - 88 = 76 apart, enough for a ring of 62.
    /// </summary>
    private static SlideinPowerupHelper Offers()
    {
        var scorebooster = Offer("ScoreBooster", SlideinPowerupButton.SlideInButtonType.scorebooster, Icons.ScoreBooster);
        var headstart = Offer("Headstart", SlideinPowerupButton.SlideInButtonType.headstart, Icons.MegaHeadstart);
        var helper = new SlideinPowerupHelper
        {
            powerup1Button = scorebooster.Button,
            powerup2Button = headstart.Button,
            powerup1AmountLabel = scorebooster.Amount,
            powerup2AmountLabel = headstart.Amount,
            _powerup1ButtonGlow = scorebooster.Glow,
            _powerup2ButtonGlow = headstart.Glow,
            goPanelPrice1 = scorebooster.PricePanel,
            goPanelPrice2 = headstart.PricePanel,
            labelPrice1 = scorebooster.Price,
            labelPrice2 = headstart.Price,
            scoreBoosterModel = scorebooster.Model,
            headstartModel = headstart.Model,
            powerup1PositionOn = new(Margin + 33, 164, 0),
            powerup2PositionOn = new(Margin + 33, 88, 0),
            powerup1PositionOff = new(-100, 164, 0),
            powerup2PositionOff = new(-100, 88, 0),
        };
        Kit.Make("Offers", new Panel())
            .PinnedToScreen(Pivot.BottomLeft)
            .Holding(scorebooster.Button.Node, headstart.Button.Node)
            .With(helper);
        return helper;
    }

    private static (SlideinPowerupButton Button, Label Amount, Widget Glow, Node PricePanel, Label Price, Sprite Model) Offer(
        string name,
        SlideinPowerupButton.SlideInButtonType type,
        string icon
    )
    {
        const float Size = 56;
        // Fully clear at first, so it does not show until it is given a colour.
        var glow = Kit.Picture(Skin.Glow, Size * 2.1f, Size * 2.1f, Color.Clear);
        var background = Kit.Disc(Size);
        var picture = Kit.Icon(icon, Size * 0.82f);
        var stock = Kit.Badge("0").At(Size * 0.38f, Size * 0.36f);
        var price = Kit.Price(Icons.Coin, style: TextStyle.Tag.Sized(11), maxWidth: 56);
        // Centred about 25 below the middle of a disc with a radius of 28, so the plate straddles
        // the disc's lower edge.
        var pricePanel = Kit.Plate(Tone.Go, 64, 22, price.At(0, 1)).At(0, -Size * 0.44f);
        // Later children lie over earlier ones: the blue backing must come before the background
        // to shine through it, and the stock and the price come last to stay readable.
        var face = Kit.Box(
            Size,
            Size,
            glow,
            Kit.Disc(Size, Backing),
            background,
            Kit.Picture(Skin.Glow, Size * 1.15f, Size * 1.15f, Tone.Frost),
            Kit.Picture("hud_ring", Size + 6, Size + 6),
            picture,
            stock,
            pricePanel
        );
        var touch = Kit.Tappable(face).Named(name).Sounding(SoundKey.None);
        // It acts on the press and not on the release. The picture goes into _headstartModel for
        // both kinds of boost.
        var button = touch.Node.Attach(
            new SlideinPowerupButton
            {
                buttonType = type,
                trigger = UIButtonSender.Trigger.OnPress,
                touchArea = touch,
                _background = background,
                _headstartModel = picture,
            }
        );
        return (button, stock.Label, glow, pricePanel, price.Label, picture);
    }

    /// <summary>A quarter of a gauge. The two stand back to back at the bottom of the screen.</summary>
    /// <param name="side">-1 opens to the left, 1 to the right.</param>
    private static Speedometer Dial(string name, string icon, int side)
    {
        const float HubRadius = 39;
        // The side alone decides which boost's colours are used, so the left dial must be the
        // headstart's.
        var isHeadstart = side < 0;
        // Mirrors the angles: side -1 gives 74, 69, 41, 12 and side 1 gives the same numbers
        // negated.
        ImmutableArray<float> angles = [.. NeedleAngles.Select(angle => -side * angle)];
        // Skips the rest angle, so gear 1 stands at 69, gear 2 at 41 and gear 3 at 12, and gear n
        // matches needleAngles[n]. The list is needed because it is read twice below: a lazy query
        // would build the gears again, and the Speedometer would hold segments that are not on the
        // panel.
        var gears = angles.Skip(1).Select((angle, index) => Gear(angle, index + 1)).ToList();
        var hub = Kit.Picture("hud_dial_hub", HubRadius + 2, HubRadius + 2)
            .At(side * HubRadius / 2, HubRadius / 2)
            .Also(hub => hub.FlipX = isHeadstart);
        // The picture sits 44 above the group's origin, so turning the group swings it around the
        // dial's centre.
        var needle = Kit.Group("Needle", Kit.Picture("hud_dial_needle", 21, 21).At(0, HubRadius + 5));
        // The hub follows the needle so that it covers the needle's foot. The offset of 3 to each
        // side leaves a gap of 6 between the two dials.
        var panel = Kit.Make(name, new Panel())
            .PinnedToScreen(Pivot.Bottom, side * 3, 54)
            .Holding([.. gears.Select(gear => gear.Root), needle, hub, Kit.Icon(icon, 27).At(side * 17, 17)]);
        return new Speedometer
        {
            panel = panel,
            needle = needle,
            hub = hub,
            gears = [.. gears.Select(gear => gear.Parts)],
            needleAngles = angles,
            litSegmentColor = isHeadstart
                ? GlobalColors.ACTIVE_HEADSTART_GEAR_BACKGROUND_COLOR
                : GlobalColors.ACTIVE_SCOREBOOSTER_GEAR_BACKGROUND_COLOR,
            litCountColor = isHeadstart
                ? GlobalColors.ACTIVE_HEADSTART_GEAR_COUNT_COLOR
                : GlobalColors.ACTIVE_SCOREBOOSTER_GEAR_COUNT_COLOR,
        };
    }

    /// <summary>
    /// Everything is laid out straight above the origin and then turned as one group, which carries
    /// it along an arc of radius 60. The number is tilted back by the same angle, so it stays
    /// upright.
    /// </summary>
    private static (Node Root, Speedometer.Gear Parts) Gear(float angle, int number)
    {
        const float Radius = 60;
        var segment = Kit.Picture("hud_dial_segment", 40, 40).At(0, Radius);
        var count = Kit.Text($"{number}", TextStyle.Number.Sized(16)).At(0, Radius + 6).Tilted(-angle);
        count.EffectColor = Tone.Ink;
        var glow = Kit.Picture(Skin.Glow, 40, 46).At(0, Radius);
        // The same segment picture in the backing colour goes first, exactly under the one that
        // the Speedometer holds.
        return (
            Kit.Group($"Gear{number}", Kit.Picture("hud_dial_segment", 40, 40, Backing).At(0, Radius), segment, glow, count)
                .Turned(0, 0, angle),
            new(segment, count, glow)
        );
    }
}
