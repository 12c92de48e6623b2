/*
 * Builds the account layer's settings dialog and its looks dialog, and a running guard for a
 * preview. Custom and Looks each return a finished dialog, Custom with the help of Account and
 * Link, Looks with that of Stage. No click or change handler is attached here: the controls go out
 * with their names and looks only. The two figures come by different ways, as Stage puts the
 * runner on its stand at once but leaves the guard's stand empty, and GuardPreview makes the guard
 * as a node of its own.
 */
using Railvault.Account;
using Railvault.Content.Art;
using Railvault.Content.Cast;
using Railvault.Content.Presentation;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

/// <summary>The account layer's settings, and the choice of looks.</summary>
internal static class OptionSkins
{
    private const float Width = PopupFrame.ContentWidth;

    public static Node Custom()
    {
        var music = Kit.DropDown(146, "Off", "Sunquay Express", "Pier Party", "Guard's Strut", "Night Mail").Named("BGMMode");
        var popup = AccountLayer.Dialog(
            "MY CORNER",
            Kit.Column(
                5,
                Account(),
                Kit.SettingRow(Icons.Music, "Music", music),
                Kit.SettingRow(Icons.Search, "Log console", Kit.Switch().Named("DebugToggle")).Named("Debug")
            ),
            Kit.Row(
                8,
                Kit.Button(Tone.Selected, "MARKET", 122, 42, Icons.Market).Named("MarketButton"),
                Kit.Button(Tone.Pink, "LOOKS", 122, 42, Icons.Outfit).Named("CharacterButton")
            ),
            Kit.Divider(),
            Kit.Text("Have a read, earn Bramblets", TextStyle.Heading.Sized(12.5f)),
            Kit.Row(
                8,
                Link("ToBilibiliButton", Tone.Sky, Icons.Notice, "DAILY NEWS"),
                Link("TODouyinButton", Tone.Teal, Icons.Help, "TIPS"),
                Link("TOKuaiShouButton", Tone.Violet, Icons.Ticket, "CODES")
            ),
            Kit.Divider(),
            Kit.Button(Tone.Red, "Erase progress", 130, 28, Icons.Trash).Named("DeleteDataButton")
        );
        // Added after the dialog is built, because the button is both held by the card and pinned
        // to its top left corner, and the card exists only from then on.
        popup.Card.Holding(Kit.IconButton(Tone.Neutral, Icons.Info, 30).Named("VersionButton").Pinned(Pivot.TopLeft, 9, -6, popup.Card));
        return popup;
    }

    public static Node Looks() =>
        AccountLayer.Dialog(
            "LOOKS",
            Stage(),
            Kit.Column(
                5,
                Kit.SettingRow(Icons.Characters, "Runner", Kit.DropDown(136, "Classic", "Flat", "Star crown").Named("CharacterRenderMode")),
                Kit.SettingRow(Icons.Guard, "Guard", Kit.DropDown(136, "Just his cap", "Warning lamp", "Seagull").Named("PursuerMode"))
            )
        );

    /// <summary>
    /// The guard comes with his lamp and gull, and both go to the preview as its two headdresses,
    /// in the order in which Looks lists them after the plain cap. The figure must carry a
    /// ClipPlayer, since Require is asked for it before the run clip starts.
    /// </summary>
    public static Node GuardPreview()
    {
        var (guard, lamp, gull) = Chasers.Guard();
        guard.Require<ClipPlayer>().Play("Guard_Run");
        return new Node().Add(guard).With(new PursuerPreview { Headdress_1 = lamp, Headdress_2 = gull });
    }

    private static Sprite Account()
    {
        // Both buttons fill the same 84 by 30 spot and neither is hidden here, so they cover each
        // other until one is switched off.
        var buttons = Kit.Box(
            84,
            30,
            Kit.Button(Tone.Go, "LOG IN", 84, 30).Named("LoginButton"),
            Kit.Button(Tone.Neutral, "LOG OUT", 84, 30).Named("OutLoginButton")
        );
        // The caption starts empty and is fetched back from the finished row. The buttons in that
        // row have labels too, so the lookup counts on the caption being met first.
        var row = Kit.SettingRow(Icons.User, "", buttons);
        // A guest's name from the rankings goes on a line of its own above the words that it is a guest's.
        var text = row.Node.GetInChildren<Label>()!.Named("AccountText");
        (text.Markup, text.Fit, text.Size, text.MaxLines, text.Align) = (false, TextFit.Shrink, new(text.MaxWidth, 34), 2, Align.Start);
        return row;
    }

    private static Stack Link(string name, Color tone, string icon, string caption)
    {
        var reward = Kit.Price(Icons.Bramblet, $"+{CustomPanel.LinkReward}", TextStyle.Heading.Sized(12)).Named("Reward");
        return Kit.Column(2, Kit.Tile(tone, icon, caption, 78, 52), Kit.Box(78, 16, reward)).Named(name);
    }

    private static Sprite Stage()
    {
        // The sky is 190 high, so its lower edge lies at -95 and the floor 17 above it. Figures
        // and shadows share this height and have to move together.
        const float Floor = -78;
        var sky = Kit.Picture(Skin.Rounded, Width, 190, Tone.Sky);
        sky.BottomColor = Tone.Frost;
        var runner = Kit.Group("RunnerStand", FigureTemplates.MenuCharacter()).At(-62, Floor).Turned(0, 165, 0).Scaled(10.5f);
        var guard = Kit.Group("GuardStand").At(8, Floor).Turned(0, 180, 0).Scaled(7);
        return sky.Holding(Shadow(-62), Shadow(54), guard, runner);

        static Sprite Shadow(float x) => Kit.Picture(Skin.Disc, 84, 16, Tone.Dusk.WithAlpha(0.25f)).At(x, Floor);
    }
}
