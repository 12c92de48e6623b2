/*
 * Builds the market and the snack shop on one common frame with a header of balances. Both show
 * two tabs, each with its own scrolling list; the snack shop puts a stall above them and a roller
 * door over everything. The lists start empty, and their rows come from the two row builders,
 * which are registered as templates of their own. Tabs keep each other in step through their
 * change events, while texts and buttons only get names here for the panels to fill and connect.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>The market and the snack shop, which share their balances, tabs and rows.</summary>
internal static class MarketSkins
{
    /// <summary>
    /// The height of the middle of the stall's counter. Keeper, bubble and tabs are placed from it,
    /// so they move along when it changes.
    /// </summary>
    private const float CounterY = 72;

    public static Node Market() => Frame("MARKET", Pages(top: ScreenFrame.BodyTop));

    public static Node SnackShop()
    {
        // The counter is 42 high around 72, so it ends at 51; the tabs start at 72 - 22 = 50, just
        // under it.
        var frame = Frame("SNACK SHOP", Stall(), Pages(top: CounterY - 22));
        frame.Backdrop.Color = Tone.Orange;
        frame.Backdrop.BottomColor = Tone.Close;
        // The door is added after the stall, the tabs and the balances, so that it can cover them.
        return frame.Holding(Kit.Make("Panel", new Voice()).Node, Shutter());
    }

    public static Node ExchangeRow() => Row(Tone.Sky, "YOU GIVE");

    /// <summary>
    /// The same row as for the exchange, with one more line for what is left of the day's limit.
    /// Only the number's label has a name, as the words beside it stay the same.
    /// </summary>
    public static Node SubmissionRow()
    {
        var row = Row(Tone.Teal, "MOVE");
        var limit = Kit.Row(3, Kit.Text("", TextStyle.Note.Colored(Tone.Ink)).Named("LimitText"), Kit.Text("left today", TextStyle.Note));
        row.Texts.Holding(limit);
        return row;
    }

    /// <summary>
    /// Title and note are empty until the row is filled, and the button's icon and label are named
    /// apart so that price and currency can be set separately.
    /// </summary>
    private static ItemRow Row(Color tone, string overPrice)
    {
        var buy = Kit.PriceButton(Icons.Bramblet).Named("BuyButton");
        buy.Icon.Named("BuyImage");
        buy.Label.Named("BuyText");
        var row = Kit.ItemRow(Icons.Bramblet, tone, "", "", buy.Holding(Kit.Text(overPrice, TextStyle.Note.Sized(8)).At(0, 22.5f)));
        row.Title.Named("NameText");
        row.Note.Named("DescribeText");
        return row;
    }

    private static ScreenFrame Frame(string title, params ReadOnlySpan<Node> content)
    {
        var frame = Kit.Screen(title, content);
        frame.Back.Named("CloseButton");
        var balances = Kit.Row(
            6,
            Kit.Balance(Icons.Coin, 110).Named("CoinText"),
            Kit.Balance(Icons.Bramblet, 94).Named("BrambletText"),
            Kit.Balance(Icons.Cloud, 90).Named("OnlineBrambletText")
        );
        return frame.Holding(balances.At(0, ScreenFrame.HeaderY)).FadingIn().With(new Afterimage());
    }

    /// <summary>The two tabs and their lists, from that height down to the screen's edge.</summary>
    private static Node Pages(float top)
    {
        const float TabsHeight = 42;
        var (exchange, bank) = (
            Tab("Toggle", Icons.Market, "EXCHANGE", isOn: true),
            Tab("Toggle_Prop", Icons.Cloud, "ACCOUNT", isOn: false)
        );
        // Turning one tab on turns the other off, whose event sets the first to on, which it
        // already is. The chain ends there only as long as setting an unchanged value raises no
        // event.
        exchange.Changed += isOn => bank.IsOn = !isOn;
        bank.Changed += isOn => exchange.IsOn = !isOn;
        return Kit.Group("Tab", Kit.Row(6, exchange, bank).At(0, top - TabsHeight / 2), List("Shop"), List("Prop").Hidden());

        ScrollList List(string name)
        {
            // Heights count from the middle of the screen, so the bottom edge is at minus half its
            // height. The list fills the space from under the tabs to that edge: with top at 50
            // its upper end is at 50 - 42 = 8, and its height is 8 plus half the screen.
            var height = top - TabsHeight + Ui.Height / 2;
            // The list is placed by its middle, which lies halfway between its upper end and the
            // bottom edge of the screen.
            var list = Kit.List(Ui.Width, height).Named(name).At(0, (height - Ui.Height) / 2);
            list.Rows.Named("Content");
            return list;
        }
    }

    private static Toggle Tab(string name, string icon, string caption, bool isOn)
    {
        var plate = Kit.Plate(Tone.Dusk, 148, 34, Kit.Price(icon, caption, maxWidth: 136).At(0, 1.5f));
        var tab = new Toggle
        {
            IsOn = isOn,
            Face = plate,
            ClickSound = Kit.ClickSound,
        };
        tab.Changed += Show;
        // The state was set before the handler was attached, so the first look has to be applied
        // by hand.
        Show(isOn);
        return Kit.Box(plate.Width, plate.Height, plate).Named(name).Node.Attach(tab);

        // The chosen tab can't be pressed, so a player can't switch it off and leave both lists
        // without a chosen tab.
        void Show(bool on) => (plate.Face.Color, tab.Interactable) = (on ? Tone.Selected : Tone.Dusk, !on);
    }

    private static Node Stall()
    {
        var keeper = Kit.Group("Keeper", Kit.Icon("snack_keeper", 116).At(0, 52).Bobbing(3, 1.4f)).At(-92, CounterY + 8);
        var line = Kit.TextBox("", 152, 54).Named("Text").At(0, 2);
        // The dark pointer lies under a smaller cream one, which leaves an outline. The bubble is
        // 174 wide, so its left edge is 87 from its middle; the tail at -88 sits on that edge,
        // towards the keeper.
        var tail = Kit.Group(
            "Tail",
            Kit.Picture(Skin.Pointer, 22, 15, Tone.Ink).At(0, -3.5f),
            Kit.Picture(Skin.Pointer, 17, 12, Tone.Cream)
        );
        tail.At(-88, -6).Turned(0, 0, -90);
        var bubble = Kit.Card(174, 76, tail, line).Named("Chat").At(62, CounterY + 66).Hidden();
        var counter = Kit.Plate(
            Tone.Teal,
            Kit.RowWidth + 6,
            42,
            Kit.Balance(Icons.Soda, 68).Named("Prop_1Text").At(-110, 1.5f),
            Kit.Balance(Icons.Candy, 68).Named("Prop_2Text").At(-34, 1.5f),
            Kit.Button(Tone.Violet, "TIPS", 62, 28).Named("ToDouyinButton").At(48, 1.5f),
            Kit.Button(Tone.Violet, "CODES", 62, 28).Named("ToDoyuinButton_1").At(115, 1.5f)
        );
        return Kit.Group("Stall", Kit.Rays(190, Tone.Lemon).At(-92, CounterY + 56), Awning(), keeper, bubble, counter.At(0, CounterY));
    }

    private static Stack Awning()
    {
        const int Stripes = 10;
        // Each stripe is one unit wider than its share and the row pulls them together by one, so
        // no gaps show between them. The row hangs at half a stripe's height, 11, below the top of
        // the body.
        var stripes = Enumerable
            .Range(0, Stripes)
            .Select(index => Kit.Plate(index % 2 == 0 ? Tone.Red : Tone.Cream, Ui.Width / Stripes + 1, 22).Node);
        return Kit.Row(-1, [.. stripes]).At(0, ScreenFrame.BodyTop - 11);
    }

    /// <summary>The roller door that comes down when the shop closes.</summary>
    private static Node Shutter()
    {
        const int Slats = 14;
        // With an overlap of 2, the 14 slats come to the screen's height plus 14 × 2 - 13 × 2 = 2,
        // so they cover it from top to bottom. The extra width of 16 puts their ends 8 beyond each
        // side.
        var slats = Enumerable.Range(0, Slats).Select(_ => Kit.Plate(Tone.Sky, Ui.Width + 16, Ui.Height / Slats + 2).Node);
        var sign = Kit.Card(
            190,
            92,
            Kit.Column(0, Kit.Text("CLOSED", TextStyle.Display.Sized(32)), Kit.Text("Back after tea!", TextStyle.Body))
        );
        return Kit.Picture(Skin.White, Ui.Width, Ui.Height, Tone.Ink)
            .Named("InfoPanel")
            .Holding(Kit.Column(-2, [.. slats]), sign.At(0, 30).Wobbling())
            .With(new HitArea())
            .SlidingIn(0, Ui.Height)
            .Hidden();
    }
}
