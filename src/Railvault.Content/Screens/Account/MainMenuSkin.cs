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

    /// <summary>The portrait, which opens the settings, with the name and the level beside it.</summary>
    private static Widget Player()
    {
        var name = Kit.Text("", TextStyle.Number.Sized(10), 38).Named("NameText").Pivoted(Pivot.Left).At(20, 6);
        name.Markup = false;
        var level = Kit.Text("", TextStyle.Number.Sized(9).Colored(Tone.Gold), 38).Named("LvText").Pivoted(Pivot.Left).At(20, -5);
        var logIn = Kit.Button(Tone.Go, "LOG IN", 46, 17).Named("LoginButton").At(42, 10);
        logIn.Label.FontSize = 8;
        var portrait = Kit.IconButton(Tone.Teal, Icons.User).Named("CustomButton");
        return Kit.Box(34, 34, Kit.Pill(70, 29).At(30, 0.5f), name, level, Kit.Group("UnLogin", logIn), Kit.Icon(Icons.Egg, 32), portrait);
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
