/*
 * Builds the node tree shown over a run and hands its live parts to an IngameScreen. Create makes
 * the pieces first, passes the same objects to the screen's fields, then hangs them in the tree
 * and attaches the screen to the root. The small builders below return either a finished node or
 * the parts that the screen has to reach later. Amounts start as fixed texts here, and nothing in
 * this class updates them. The layout is written in offsets from screen corners or from a group's
 * origin, so neighbouring numbers depend on each other.
 */
using Railvault.Content.Art;
using Railvault.Framework;
using Railvault.UI.Run;

namespace Railvault.Content.Screens;

/// <summary>
/// The display over a run. Everything but the countdown and the dials keeps to the corners of the screen, also in landscape.
/// </summary>
public static partial class IngameTemplate
{
    /// <summary>
    /// Shared by the counters, the board button and the rival, so a change moves all three. The
    /// rival, for one, starts at 9 + 28 = 37 from the left.
    /// </summary>
    private const float Margin = 9;

    /// <summary>
    /// Every label or plate given to the screen must also enter the tree, directly or inside a
    /// group. Those made inline in the initializer, such as the countdown, are read back from the
    /// screen's fields at the end for that reason.
    /// </summary>
    public static Node Create()
    {
        var pause = PauseButton();

        // The plate is pivoted on its right edge, so it runs from -130 to 0. The multiplier's box
        // is centred at -133 and so straddles the plate's left end, reaching in to about -109; the
        // score ends at -10 and has the space between.
        var scorePlate = Kit.Pill(130, 32).Pivoted(Pivot.Right);
        var score = Kit.Text("000000", TextStyle.Title.Sized(22), 200).Named("Score").Pivoted(Pivot.Right).At(-10, 0.5f);
        var multiplier = Kit.Text("x1", TextStyle.Title.Sized(17).Colored(Color.White), 40).Named("Multiplier").At(0, 1.5f);
        var multiplierBox = Kit.Plate(Tone.Close, 47, 35, multiplier).At(-133, 0);

        // The second row lies 31 below the first and the plates are 25 high, which leaves a gap of
        // 6. A taller plate in Counter needs a larger step here.
        var (coins, hunt) = (Counter("Coins", Icons.RunCoin, 17), Counter("Hunt", Icons.HuntItem, 13));
        var counters = Kit.Make("Counters", new Panel())
            .PinnedToScreen(Pivot.TopRight, -Margin, -27)
            .Holding(scorePlate, score, multiplierBox, coins.Root.At(0, -36), hunt.Root.At(0, -67));

        var offers = Offers();
        var screen = new IngameScreen
        {
            pauseButton = pause,
            scoreLabel = score,
            scoreBG = scorePlate,
            multiplierLabel = multiplier,
            multiplierBox = multiplierBox,
            coinLabel = coins.Amount,
            coinBG = coins.Plate,
            coinIcon = coins.Icon,
            itemHuntCounter = hunt.Root,
            huntAmountLabel = hunt.Amount,
            huntLabelBg = hunt.Plate,
            huntIcon = hunt.Icon,
            hoverBoard = BoardButton(),
            slideinPowerupHelper = offers,
            headstartDial = Dial("HeadstartDial", Icons.MegaHeadstart, side: -1),
            scoreboosterDial = Dial("ScoreboosterDial", Icons.ScoreBooster, side: 1),
            countdownStartingLabel = Kit.Text("", TextStyle.Title.Sized(24)).At(0, 128),
            countdownLabel = Kit.Text("", TextStyle.Display.Sized(72)).Named("Countdown").At(0, 52),
            pickupTipLable = Kit.Text("", TextStyle.Gold.Sized(20)).At(0, 106),
            pickupTipSubLable = Kit.Text("", TextStyle.Caption).At(0, 86),
        };
        // The handler gets the PowerupSlot method inside a template, not a finished slot, so no
        // slot is in the tree when Create returns.
        var powerups = Kit.Group("Powerups").With(new UIPowerupHandler { slotTemplate = new("PowerupSlot", PowerupSlot) });
        return Kit.Group("Ingame", pause, counters, powerups, Rival())
            .Add(screen.headstartDial.panel, screen.scoreboosterDial.panel, screen.hoverBoard, offers.Node)
            .Add(screen.pickupTipLable, screen.pickupTipSubLable, screen.countdownStartingLabel, screen.countdownLabel)
            .With(screen);
    }

    /// <summary>An amount on a pill that ends at the origin, with an icon on its left end.</summary>
    private static (Node Root, Widget Plate, Node Icon, Label Amount) Counter(string name, string icon, float fontSize)
    {
        // Used for both the plate's width and the icon's offset: the plate reaches from -44 to 0,
        // and the icon is centred on that left end. Changing one without the other would part
        // them.
        const float Width = 44;
        var plate = Kit.Pill(Width, 25).Pivoted(Pivot.Right);
        var picture = Kit.Icon(icon, Kit.PillIconSize).At(-Width, 0);
        var amount = Kit.Text("0", TextStyle.Title.Sized(fontSize).Colored(Color.White), 120)
            .Named(name + "Amount")
            .Pivoted(Pivot.Right)
            .At(-9, 0.5f);
        // The parts come back beside the root because the screen holds plate, icon and amount
        // separately, while only the root is placed by the caller.
        return (Kit.Group(name, plate, picture, amount), plate, picture, amount);
    }

    /// <summary>
    /// The position does not use Margin: a button 37 wide centred 28 from the edge starts at 28 -
    /// 18.5 = 9.5, close to the same margin. A new size or margin means working out 28 again.
    /// </summary>
    private static PlateButton PauseButton() =>
        Kit.IconButton(Tone.Neutral, Icons.Pause, 37)
            .Named("Pause")
            .PinnedToScreen(Pivot.TopLeft, 28, -28)
            .PushesScreen(UIScreens.PAUSE_SCREEN)
            .Also(button => button.Slack = 8);

    private static Node BoardButton()
    {
        // The badge comes first because the behaviour needs its label, and the behaviour comes
        // before the button because the click handler is one of its methods. The badge itself
        // joins the tree only in the return line.
        var stock = Kit.Badge("0");
        var board = new IngameHoverboard { numLabel = stock.Label };
        var button = Kit.IconButton(Tone.Violet, Icons.Board, 46)
            .Named("Board")
            .Sounding(SoundKey.None)
            .OnClick(board.OnPowerupClick)
            .With(board);
        button.Icon.Size = new(38);
        return button.Badged(stock.Pivoted(Pivot.Center)).PinnedToScreen(Pivot.BottomRight, -Margin - 25, 122);
    }

    private static Node PowerupSlot()
    {
        // The origin is the slot's lower left corner. The bar starts at 36 - 8 = 28, tucked 8
        // under the disc, and ends at 28 + 84 = 112, which is the width given as Size below.
        const float Side = 36;
        const float BarWidth = 84;
        var bar = Kit.Bar(BarWidth, 17, Tone.Sky).At(Side - 8 + BarWidth / 2, Side / 2);
        var disc = Kit.Picture(IconBackgrounds.Normal, Side, Side).At(Side / 2, Side / 2);
        var icon = Kit.Icon(Icons.RandomBoard, Side * 0.82f).At(Side / 2, Side / 2 + 1.5f);
        var amount = Kit.Text("", TextStyle.Tag.Sized(11), Side).Pivoted(Pivot.Right).At(Side - 2, 8);
        var container = Kit.Group("Container", bar, disc, icon, amount).FadingIn();
        // One anchor object is both attached to the slot and given to the helper, so the helper
        // works on the anchor that places this slot. The fade belongs to the inner container, not
        // to the slot that carries the anchor.
        var anchor = new Anchor { ToScreenEdges = true };
        return Kit.Group("Slot", container)
            .With(anchor)
            .With(
                new UIPowerupHelper
                {
                    anchor = anchor,
                    container = container,
                    Size = new(Side - 8 + BarWidth, Side),
                    slider = bar.Bar,
                    icon = icon,
                    iconBG = disc,
                    amountLabel = amount,
                }
            );
    }
}
