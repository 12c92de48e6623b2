using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>What the account layer adds to the front screen: it takes the places that <see cref="FrontTemplate"/> leaves free.</summary>
internal static class MainMenuSkin
{
    private const float Wing = LandscapePlace.Wing;

    public static Node Create()
    {
        // The front screen's own settings button and coin box come only after the tutorial.
        var topLeft = Kit.Row(4, Kit.Box(34, 34).Named("RoomForSettings"), Player())
            .Pivoted(Pivot.Left)
            .At(-153, 262)
            .InLandscape(-153 - Wing, 262);
        var topRight = Kit.Column(0, Kit.Box(80, 36).Named("RoomForCoins"), Bramblets())
            .Pivoted(Pivot.Top)
            .At(114, 277)
            .InLandscape(114 + Wing, 277);
        var account = Kit.Group("Account", topLeft, topRight).SlidingIn(0, 40);
        var side = Kit.Group("Side", Modes().At(131, 78).InLandscape(131 + Wing, 160)).SlidingIn(60, 0);
        var corners = Kit.Group(
            "Corners",
            Rotation().At(135, -160).InLandscape(131 + Wing, -235),
            Small("OriginalButton", Icons.Globe).At(-135, -160).InLandscape(-131 - Wing, -235),
            JoyChoice()
        );
        return Kit.Make("Menu", new Panel()).Holding(account, side, corners).FadingIn().With(new Afterimage());
    }

    /// <summary>
    /// The portrait, which opens the settings, with the level on a badge under it and the name beside it. The name has the whole pill:
    /// a chosen name of twelve letters fits on a line, and the rankings' "Player 51017098" on two, at a size that stays readable.
    /// </summary>
    private static Widget Player()
    {
        var name = Kit.TextBox("", 50, 26, TextStyle.Number.Sized(11) with { Weight = FontWeight.Bold })
            .Named("NameText")
            .Pivoted(Pivot.Left)
            .At(20, 0.5f);
        // A long word of wide letters, as a name in capitals, goes on two lines before it goes small.
        (name.Markup, name.Align, name.MaxLines, name.LeastShrink) = (false, Align.Start, 2, 0.7f);
        var level = Kit.Text("", TextStyle.Number.Sized(8).Colored(Tone.Gold), 30).Named("LvText");
        var badge = Kit.Box(30, 12, Kit.Pill(30, 12), level).Named("Level").At(0, -17);
        var logIn = Kit.Button(Tone.Go, "LOG IN", 50, 21).Named("LoginButton").At(45, 0.5f);
        logIn.Label.FontSize = 9;
        var portrait = Kit.IconButton(Tone.Teal, Icons.User).Named("CustomButton");
        return Kit.Box(34, 34, Kit.Pill(76, 29).At(33, 0.5f), name, Kit.Group("UnLogin", logIn), Kit.Icon(Icons.Egg, 32), portrait, badge);
    }

    private static Widget Bramblets()
    {
        var local = Kit.Balance(Icons.Bramblet, 80).Named("BrambletText");
        var online = Kit.Price(Icons.Cloud, style: TextStyle.Tag, maxWidth: 90).Named("OnlineBalance").Pivoted(Pivot.Right).At(34, -21);
        online.Label.Named("OnlineBrambletText");
        return Kit.Box(80, 34, local, online).Named("Bramblets");
    }

    /// <summary>One quiet tone, so that they leave the stage to the runner. The panel shows those that belong to the start mode.</summary>
    private static Stack Modes() =>
        Kit.Column(
                10,
                Tile("NoCoinButton", Icons.NoCoin, "NO COIN"),
                Tile("NoCoinButton_1", Icons.Egg, "NO EGG"),
                Tile("UltimateButton", Icons.Bolt, "ULTIMATE"),
                Tile("UltimateButton_1", Icons.Bolt, "ULTIMATE"),
                Tile("SnackShopButton", Icons.Snack, "SNACKS"),
                Tile("ZuvModeButton", Icons.Egg, "ZUV"),
                Tile("OriginalModeButton", Icons.Train, "CLASSIC")
            )
            .Pivoted(Pivot.Top);

    private static PlateButton Tile(string name, string icon, string caption) =>
        Kit.SmallTile(Tone.Dusk, icon, caption).Named(name).Hidden();

    private static PlateButton Small(string name, string icon) => Kit.IconButton(Tone.Dusk, icon, 28).Named(name);

    private static PlateButton Rotation()
    {
        var button = Small("ScreenRotionButton", "");
        button.Plate.Holding(Kit.Icon(Icons.Rotate, 21).Named("Hor").At(0, 1), Kit.Icon(Icons.Rotate, 21).Named("Ver").At(0, 1).Tilted(90));
        button.Holding(Kit.TextBox("", 42, 22, TextStyle.Tag.Sized(7.5f)).Named("Text").At(0, -25));

        // The words under the icon say what it does, and a player clicks on them as well.
        button.FitToWidgets();
        return button;
    }

    /// <summary>It shows only in landscape, where there is room beside the column.</summary>
    private static Toggle JoyChoice()
    {
        var choice = Kit.CheckBox("Direction buttons", maxWidth: 150).Named("UseJoyToggle").At(Wing + 10, -238);
        choice.Node.Add(Kit.Card(166, 42).At(0, -1).Also(card => card.Depth = -1));
        return choice;
    }
}
