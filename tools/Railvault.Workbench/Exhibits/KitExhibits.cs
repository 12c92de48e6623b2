/*
 * Lays out sample pages of the UI kit, filled with made-up values, and sheets of the icons found
 * among the game's files. Pages pairs each name with a method that builds its node tree; Exhibits
 * turns these into scenes, and Show puts a tree under a UI root and lets a second pass. ShowInUse
 * takes the inputs page further by operating its controls. No game runs behind the pages, so what
 * they display is set where they are built.
 */
using Railvault.Content;
using Railvault.Content.Art;
using Railvault.Content.Screens;

namespace Railvault.Workbench;

/// <summary>Sample pages that show every piece of the UI kit, and sheets of all icons.</summary>
public sealed class KitExhibits : IExhibitSource
{
    private const string Kind = "kit";
    /// <summary>
    /// Fills eight rows of the six-column grid in IconSheet.
    /// </summary>
    private const int IconsPerSheet = 48;

    /// <summary>
    /// Holds builders and not finished nodes, so each use gets a new tree and no page is left with
    /// changes made by another.
    /// </summary>
    public static ImmutableArray<(string Name, Func<Node> Build)> Pages { get; } =
    [("list", ListPage), ("front", FrontPage), ("reward", RewardPopup), ("inputs", InputsPopup), ("gauges", GaugesPage)];

    public IEnumerable<Exhibit> Exhibits()
    {
        // Icons are taken from the folder, so a new icon file appears on a sheet without any
        // change here.
        var icons = GameContent.Files.In(Artworks.IconFolder).Select(path => Path.GetFileNameWithoutExtension(path));
        // The last sheet takes what remains: 100 icons give sheets of 48, 48 and 4, named icons-1
        // to icons-3.
        var sheets = icons
            .Chunk(IconsPerSheet)
            .Select((names, i) => Exhibit.Scene(Kind, $"icons-{i + 1}", app => Show(app, IconSheet(names))));
        return
        [
            .. Pages.Select(page => Exhibit.Scene(Kind, page.Name, app => Show(app, page.Build()))),
            new Exhibit(Kind, "in-use", ShowInUse),
            .. sheets,
        ];
    }

    /// <summary>
    /// One app is used throughout, so each step builds on the state left by the one before, and
    /// changing the order changes the later pictures.
    /// </summary>
    private static void ShowInUse(Shoot shoot)
    {
        var (app, page) = (shoot.EmptyApp(), InputsPopup());
        Show(app, page);
        // The list must be open before an option in it can be pressed, so the drop-down comes
        // first and "Ultimate" after the picture of the open list.
        app.Press("DropDown");
        app.Advance(0.5f);
        shoot.Snap("large", scale: 2);
        app.Press("Ultimate");
        app.TypeInto("Field", "typed");
        App.Screen.IsLandscape = true;
        app.Step();
        shoot.Snap("landscape");
        App.Screen.IsLandscape = false;
        // A few steps after hiding, and not a whole second, so that the popup is caught on its way
        // out.
        page.Find("Popup")!.SetActive(false);
        app.Step(4);
        shoot.Snap("leaving");
    }

    private static void Show(HeadlessApp app, Node page)
    {
        // The page hangs under a node with a UiRoot, and the second that follows lets opening
        // animations end before the picture.
        App.Scene.Add(new Node("UI").With(new UiRoot()).Add(page));
        app.Advance(1);
    }

    private static Node ListPage()
    {
        // The tabs show the variants side by side: a selected fill, a badge and two plain ones.
        var tabs = Kit.TabBar(
            Kit.Tab(Icons.Bolt, "UPGRADES").Also(tab => tab.Fill.Color = Tone.Selected),
            Kit.Tab(Icons.Gift, "ITEMS").Badged(Kit.Badge("3")),
            Kit.Tab(Icons.Board, "BOARDS"),
            Kit.Tab(Icons.Characters, "CREW")
        );
        // The rows cover the states a button can take: a plain price, one with a discount sticker,
        // a finished upgrade with no price, and a disabled price.
        var list = Kit.List(
            Ui.Width,
            ScreenFrame.BodyHeight,
            Upgrade(Icons.Magnet, Tone.Sky, "Coin Magnet", 3, Kit.PriceButton(Icons.Coin, "3,000")),
            Upgrade(Icons.Jetpack, Tone.Violet, "Jetpack", 2, Kit.PriceButton(Icons.Coin, "1,500").Badged(Kit.Sticker("-50%"))),
            Upgrade(Icons.Sneakers, Tone.Orange, "Super Sneakers", 6, Kit.Button(Tone.Selected, "MAX", 84, 34, Icons.Tick)),
            Upgrade(
                Icons.DoubleScore,
                Tone.Pink,
                "Double Score",
                4,
                Kit.PriceButton(Icons.Coin, "30,000").Also(buy => buy.Interactable = false)
            ),
            Kit.Section("SINGLE USE"),
            Kit.ItemRow(
                Icons.MysteryBox,
                Tone.Selected,
                "Mystery Box",
                "Coins, keys or something far better inside",
                Kit.PriceButton(Icons.Coin, "500")
            ),
            Kit.ItemRow(Icons.Headstart, Tone.Teal, "Headstart", "Skip ahead", Kit.PriceButton(Icons.Key, "2"))
        );
        return Kit.Screen("UPGRADES", list.At(0, ScreenFrame.BodyY)).Holding(Balances().At(0, ScreenFrame.HeaderY), tabs);
    }

    /// <summary>
    /// Both the text and the bar follow from level, which runs up to 6: level 3 gives "Lasts 25
    /// seconds" and a half-full bar, level 6 gives 40 seconds and a full one. The bar is as wide as
    /// the note above it.
    /// </summary>
    private static Node Upgrade(string icon, Color tone, string title, int level, Node button)
    {
        var row = Kit.ItemRow(icon, tone, title, $"Lasts {10 + 5 * level} seconds", button);
        row.Texts.Holding(Kit.Box(0, 2), Kit.Bar(row.Note.Width, value: level / 6f));
        return row;
    }

    private static Stack Balances() =>
        Kit.Row(5, Balance(Icons.Coin, 116, 12450), Balance(Icons.Key, 86, 18), Balance(Icons.Bramblet, 94, 240));

    /// <summary>
    /// The amount is set on the counter after the balance is built, since the factory takes only
    /// its looks.
    /// </summary>
    private static Balance Balance(string icon, float width, int amount) =>
        Kit.Balance(icon, width, plus: true).Also(balance => balance.Counter.Value = amount);

    private static Node FrontPage()
    {
        var tiles = Kit.Row(
            5,
            Kit.Tile(Tone.Neutral, Icons.Missions, "MISSIONS").Badged(Kit.Badge("12")),
            Kit.Tile(Tone.Selected, Icons.Characters, "CREW"),
            Kit.Tile(Tone.Violet, Icons.Board, "BOARDS"),
            Kit.Tile(Tone.Close, Icons.Shop, "SHOP").Badged(Kit.Badge())
        );
        var small = Kit.Row(
            8,
            Kit.IconButton(Tone.Violet, Icons.Gear),
            Kit.IconButton(Tone.Neutral, Icons.Pause),
            Kit.TextPill("Best 126,480")
        );
        // The backdrop comes first among the children, so the rest is drawn over it. The balances
        // and tiles are pinned to the top and bottom edges and follow them when the screen changes
        // shape, while the others keep their offsets.
        return Kit.Group(
            "Front",
            Kit.Backdrop(Tone.Neutral, Tone.Frost),
            Balances().Pinned(Pivot.Top, 0, -22),
            Kit.Logo().At(0, 140),
            small.At(0, -20),
            Kit.Button(Tone.Go, "TAP TO PLAY", 240, 54, Icons.Play).At(0, -130),
            tiles.Pinned(Pivot.Bottom, 0, 42)
        );
    }

    private static Node RewardPopup()
    {
        // Chinese and English stand together to show both scripts in the same styles, and the
        // paragraph has a coloured stretch that begins at the bracketed colour code and ends at
        // [-].
        var popup = Kit.Popup(
            "提示",
            Kit.Showcase(Icons.Bramblet),
            Kit.Paragraph("你获得了 50个棘莓币！", style: TextStyle.Heading),
            Kit.Paragraph("Come back tomorrow for [F04438]twice as many[-], or spend them in the snack shop right away."),
            Kit.WellColumn(
                PopupFrame.ContentWidth,
                2,
                Kit.Text("YOU NOW HAVE", TextStyle.Note),
                Kit.Price(Icons.Bramblet, "290", TextStyle.Heading)
            ),
            Kit.Row(10, Kit.Button(Tone.Neutral, "Later"), Kit.Button(Tone.Go, "确定"))
        );
        // A full list page lies beneath, so the popup is seen over busy content.
        return Kit.Group("Page", ListPage(), popup);
    }

    /// <summary>
    /// ShowInUse finds its targets here by name and by option text, so renaming "Ultimate" or
    /// replacing the drop-down or the fields breaks that exhibit.
    /// </summary>
    private static Node InputsPopup()
    {
        var popup = Kit.Popup(
            "SETTINGS",
            Kit.SettingRow(Icons.SoundOn, "Sound", Kit.Switch(isOn: true)),
            Kit.SettingRow(Icons.Bell, "Reminders", Kit.Switch()),
            Kit.SettingRow(Icons.Music, "Music", Kit.Slider(130).Also(slider => slider.Value = 0.6f)),
            Kit.Divider(),
            Kit.Field("User name"),
            Kit.Field("Password", masked: true).Also(field => field.Text = "sample"),
            Kit.CheckBox("Remember me", isOn: true),
            Kit.DropDown(180, "Standard", "Flat runners", "Ultimate"),
            Kit.Button(Tone.Go, "Log in", 160)
        );
        return Kit.Group("Page", Kit.Backdrop(), popup);
    }

    private static Node GaugesPage()
    {
        var dials = Kit.Row(
            12,
            Kit.Dial(80, Icons.Heart).Also(dial => dial.Ring.FillAmount = 0.7f),
            Kit.Dial(48, Icons.Magnet, Tone.Sky).Also(dial => dial.Ring.FillAmount = 0.3f),
            Kit.Spinner(color: Tone.Violet)
        );
        // The bars show a middling value, where 0.45 matches its label of 450 out of 1,000, and
        // one of 0.02, to check how a nearly empty bar is drawn.
        var card = Kit.CardColumn(
            Kit.RowWidth,
            8,
            dials,
            Kit.Bar(250, 18, value: 0.45f).Also(bar => bar.Label.Text = "450 / 1,000"),
            Kit.Bar(250, 12, Tone.Sky, value: 0.02f),
            Kit.Row(6, Kit.Sticker("NEW", Tone.Orange), Kit.Badge("99+"), Kit.Text("02:14:09", TextStyle.Alert))
        );
        var cells = new[] { Icons.Cup, Icons.Crown, Icons.Chest, Icons.Egg, Icons.Star }.Select(icon =>
            Kit.IconPlate(icon, Tone.Violet, 64).Node
        );
        var strip = Kit.Strip(Ui.Width, 76, 76, [.. cells]);
        // Index 2 is the chest, the middle one of five, so cells lie on both sides of it. It moves
        // there at once, with no scrolling left to catch in the picture.
        strip.CenterOn(strip.Content.Children[2], instantly: true);
        var styles = Kit.Row(8, Kit.Text("Title", TextStyle.Title), Kit.Text("Gold", TextStyle.Gold), Kit.Text("Light", TextStyle.Light));
        return Kit.Screen("GAUGES", Kit.Column(14, card, strip, styles));
    }

    private static Node IconSheet(string[] names)
    {
        // The caption is the file name made readable: "icon_double_score" becomes "double score".
        // It is set small, in a box of 52 that fits the column width of 53.
        var cells = names.Select(name =>
            Kit.Column(
                0,
                Kit.Icon(name, 46),
                Kit.TextBox(name.Replace("icon_", "").Replace('_', ' '), 52, 18, TextStyle.Light.Sized(7))
            ).Node
        );
        return Kit.Group("Icons", Kit.Backdrop(), Kit.Grid(6, 53, 69, [.. cells]));
    }
}
