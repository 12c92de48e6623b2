using Railvault.Content.Art;
using Railvault.Presentation;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    public static SoundKey ClickSound => SoundKeys.UiClick;
    public static SoundKey BackSound => SoundKeys.UiBack;

    /// <summary>The size of the icon that overhangs the left end of an amount's pill.</summary>
    public const float PillIconSize = 29;

    /// <summary>How far a plate's face lies above its middle, because of the lip.</summary>
    public const float FaceLift = 1.6f;

    /// <summary>A button with words, and an icon before them if one is named.</summary>
    public static PlateButton Button(Color tone, Words words, float width = 120, float height = 38, string icon = "")
    {
        var style = TextStyle.Caption.Sized(MathF.Round(Math.Clamp(height * 0.4f, 10, 22)));
        var picture = Icon(icon, height * 0.6f).ShownIf(icon != "");
        var label = Text(words, style, width - 14 - (icon == "" ? 0 : picture.Width + 3));
        return PlateButton("Button", Plate(tone, width, height, Row(3, picture, label).At(0, FaceLift)), picture, label);
    }

    /// <summary>Captions that stand side by side take the size at which the longest of them fits, so that none looks lesser.</summary>
    public static void MatchSizes(params ReadOnlySpan<Label> captions)
    {
        var size = float.MaxValue;
        foreach (var caption in captions)
            size = Math.Min(size, caption.FittedFontSize);
        foreach (var caption in captions)
            caption.FontSize = size;
    }

    /// <summary>A button that shows what it costs. The amount is its label.</summary>
    public static PlateButton PriceButton(string currencyIcon, Words amount = default, float width = 84, float height = 34) =>
        Button(Tone.Go, amount, width, height, currencyIcon).Named("Buy");

    public static PlateButton OkButton() => Button(Tone.Go, "OK", 130, 40).Named("Ok");

    /// <summary>One of two answers that stand side by side in a popup.</summary>
    public static PlateButton ChoiceButton(Color tone, Words words, string icon = "") => Button(tone, words, 122, 44, icon);

    public static PlateButton IconButton(Color tone, string icon, float size = 34)
    {
        var picture = Icon(icon, size * 0.64f).At(0, size * 0.045f);
        var label = Text("", TextStyle.Tag, size);
        var button = PlateButton("Button", Plate(tone, size, size, picture, label), picture, label);
        button.Slack = 3;
        return button;
    }

    public static PlateButton CloseButton() => IconButton(Tone.Close, Icons.Close, 30).Named("Close").Sounding(BackSound);

    public static PlateButton BackButton() => IconButton(Tone.Close, Icons.ArrowLeft).Named("Back").Sounding(BackSound);

    /// <summary>A menu button: a large icon that overhangs the plate, with a caption under it.</summary>
    public static PlateButton Tile(Color tone, string icon, Words caption, float width = 72, float height = 58)
    {
        var picture = Icon(icon, height * 0.76f).At(0, height * 0.23f);
        var label = Text(caption, TextStyle.Tag.Sized(10.5f), width - 7).At(0, -height / 2 + 13);
        return PlateButton("Tile", Plate(tone, width, height, picture, label), picture, label);
    }

    /// <summary>A tile for the columns down the front screen's edges.</summary>
    public static PlateButton SmallTile(Color tone, string icon, Words caption, float height = 44)
    {
        var tile = Tile(tone, icon, caption, 46, height);
        TextStyle.Tag.Sized(9).ApplyTo(tile.Label).At(0, 11.5f - height / 2);
        tile.Icon.At(0, height / 2 - 10);
        return tile;
    }

    /// <summary>A tile for a <see cref="TabBar"/>, whose foot lies below the screen's edge.</summary>
    public static PlateButton Tab(string icon, Words caption, float width = 75)
    {
        const float Height = 46;
        const float Foot = 24;
        var picture = Icon(icon, 32).At(0, 19);
        var label = Text(caption, TextStyle.Tag, width - 7).At(0, -2);
        var plate = Plate(Tone.Dusk, width, Height + Foot, picture, label).At(0, -Foot / 2);
        var tab = new PlateButton
        {
            Plate = plate,
            Icon = picture,
            Label = label,
        };
        return Pressable("Tab", tab, Box(width, Height, plate));
    }

    /// <summary>
    /// The row of tabs along the bottom of a screen. It is <see cref="ScreenFrame.FooterHeight"/> high, with its origin on its lower edge.
    /// </summary>
    public static Widget TabBar(params ReadOnlySpan<Node> tabs)
    {
        var bar = Box(Ui.Width, ScreenFrame.FooterHeight).Named("TabBar").Pivoted(Pivot.Bottom);
        var band = Band(Tone.Night, ScreenFrame.FooterHeight).At(0, ScreenFrame.FooterHeight / 2);
        return bar.Holding(band, Row(3, tabs).Pivoted(Pivot.Bottom)).Pinned(Pivot.Bottom);
    }

    /// <summary>Makes a button, with the bounce and the sound, of any piece that has a size.</summary>
    public static Button Tappable(Node face) => Pressable("Button", new Button(), face);

    /// <summary>A balance on a pill, with its icon on the left end and, if asked for, a plus button on the right.</summary>
    public static Balance Balance(string icon, float width = 100, bool plus = false)
    {
        const float PlusSize = 22;
        var right = width / 2 - (plus ? PlusSize + 3 : 9);
        var counter = Number(TextStyle.Number, right + width / 2 - PillIconSize);
        var picture = Icon(icon, PillIconSize).At(-width / 2 + PillIconSize / 2 - 2, 0);
        var button = IconButton(Tone.Go, Icons.Plus, PlusSize).Named("Plus").At(width / 2 - PlusSize / 2, 0).ShownIf(plus);
        return Make(
                "Balance",
                new Balance
                {
                    Size = new(width, PillIconSize),
                    Icon = picture,
                    Counter = counter,
                    Plus = button,
                }
            )
            .Holding(Pill(width - 6).At(3, 0), picture, counter.Label.Pivoted(Pivot.Right).At(right, 0), button);
    }

    private static PlateButton PlateButton(string name, Plate plate, Sprite icon, Label label) =>
        Pressable(
            name,
            new PlateButton
            {
                Plate = plate,
                Icon = icon,
                Label = label,
            },
            plate
        );

    // The box keeps its size while the face bounces, so that neither the hit area nor a row around it moves.
    private static T Pressable<T>(string name, T button, Node face)
        where T : Button
    {
        var size = Widget.BoundsOf(face, deep: false)?.Size ?? Vector2.Zero;
        (button.Face, button.ClickSound) = (face, ClickSound);
        return Box(size.X, size.Y, face).Named(name).Node.Attach(button);
    }
}
