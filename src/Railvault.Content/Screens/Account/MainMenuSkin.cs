namespace Railvault.Content.Screens;

/// <summary>What the account layer adds to the front screen: it takes the places that <see cref="FrontTemplate"/> leaves free.</summary>
internal static class MainMenuSkin
{
    public static Node Create()
    {
        var account = Kit.Group("Account", Player().At(-98, 260), Bramblets().At(106, 224)).SlidingIn(0, 40);
        var side = Kit.Group("Side", Modes().At(131, 78)).SlidingIn(60, 0);
        var corners = Kit.Group("Corners", Rotation().At(137, -170), Small("OriginalButton", Icons.Globe).At(-137, -170), JoyChoice());
        return Kit.Make("Menu", new Panel()).Holding(account, side, corners).FadingIn().With(new Afterimage());
    }

    /// <summary>The portrait, which opens the settings, with the level on its foot and the name beside it.</summary>
    private static Node Player()
    {
        var name = Kit.Text("", TextStyle.Number.Sized(11), 42).Named("NameText").At(41, 1).Also(label => label.Markup = false);
        var logIn = Kit.Button(Tone.Go, "LOG IN", 48, 25).Named("LoginButton").At(43, 0);
        logIn.Label.MaxWidth = 40;
        var portrait = Kit.IconButton(Tone.Teal, Icons.User).Named("CustomButton");
        var level = Kit.Text("", TextStyle.Tag.Sized(9.5f).Colored(Tone.Lemon), 36).Named("LvText").At(0, -15);
        return Kit.Group("Player", Kit.Pill(72).At(32, 1), name, Kit.Group("UnLogin", logIn), Kit.Icon(Icons.Egg, 32), portrait, level);
    }

    private static Node Bramblets()
    {
        var local = Kit.Balance(Icons.Bramblet, 96).Named("BrambletText");
        var online = Kit.Price(Icons.Cloud, style: TextStyle.Tag, maxWidth: 60).Named("OnlineBalance").Pivoted(Pivot.Right).At(42, -21);
        online.Label.Named("OnlineBrambletText");
        return Kit.Group("Bramblets", local, online);
    }

    /// <summary>The panel shows those of them that belong to the start mode.</summary>
    private static Stack Modes() =>
        Kit.Column(
                10,
                Tile("NoCoinButton", Tone.Red, Icons.NoCoin, "NO COIN"),
                Tile("NoCoinButton_1", Tone.Red, Icons.Egg, "NO EGG"),
                Tile("UltimateButton", Tone.Violet, Icons.Bolt, "ULTRA"),
                Tile("UltimateButton_1", Tone.Pink, Icons.Bolt, "ULTRA"),
                Tile("SnackShopButton", Tone.Selected, Icons.Snack, "SNACKS"),
                Tile("ZuvModeButton", Tone.Sky, Icons.Egg, "ZUV"),
                Tile("OriginalModeButton", Tone.Sky, Icons.Train, "CLASSIC")
            )
            .Pivoted(Pivot.Top);

    private static PlateButton Tile(string name, Color tone, string icon, string caption) =>
        Kit.SmallTile(tone, icon, caption).Named(name).Hidden();

    private static PlateButton Small(string name, string icon) => Kit.IconButton(Tone.Dusk, icon, 28).Named(name);

    private static PlateButton Rotation()
    {
        var button = Small("ScreenRotionButton", "");
        button.Plate.Holding(Kit.Icon(Icons.Rotate, 21).Named("Hor").At(0, 1), Kit.Icon(Icons.Rotate, 21).Named("Ver").At(0, 1).Tilted(90));
        return button.Holding(Kit.TextBox("", 42, 22, TextStyle.Tag.Sized(7.5f)).Named("Text").At(0, -25));
    }

    /// <summary>It shows only in landscape, where there is room beside the column.</summary>
    private static Toggle JoyChoice()
    {
        var choice = Kit.CheckBox("Direction buttons", maxWidth: 150).Named("UseJoyToggle").At(256, -172);
        choice.Node.Add(Kit.Card(166, 42).At(0, -1).Also(card => card.Depth = -1));
        return choice;
    }
}
