using Railvault.Content.Art;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    /// <summary>One line that is as wide as its text, and shrinks rather than pass <paramref name="maxWidth"/>.</summary>
    public static Label Text(Words words, TextStyle style, float maxWidth = RowWidth) =>
        Lettered(new Label { MaxWidth = maxWidth }, words, style);

    /// <summary>Lines of a fixed width, as many as the text needs.</summary>
    public static Label Paragraph(Words words, float width = PopupFrame.ContentWidth, TextStyle? style = null) =>
        Lettered(new Label { Fit = TextFit.Wrap, Width = width }, words, style ?? TextStyle.Body);

    /// <summary>A box of a fixed size, in which the text wraps and shrinks until it fits.</summary>
    public static Label TextBox(Words words, float width, float height, TextStyle? style = null) =>
        Lettered(new Label { Fit = TextFit.Shrink, Size = new(width, height) }, words, style ?? TextStyle.Body);

    /// <summary>A number that counts to each new value. Its label is <see cref="Counter.Label"/>.</summary>
    public static Counter Number(TextStyle style, float maxWidth = RowWidth, string format = "N0")
    {
        var label = Text("", style, maxWidth).Named("Number");
        return label.Node.Attach(
            new Counter
            {
                Label = label,
                Format = format,
                Value = 0,
            }
        );
    }

    /// <summary>An icon with an amount after it.</summary>
    public static PriceTag Price(string icon, Words amount = default, TextStyle? style = null, float maxWidth = 100)
    {
        const float IconPerFontSize = 1.45f;
        style ??= TextStyle.Caption;
        var picture = Icon(icon, style.Size * IconPerFontSize);
        var label = Text(amount, style, maxWidth - picture.Width).Named("Amount");
        return Arranged(
            "Price",
            new PriceTag
            {
                Axis = Axis.Horizontal,
                Gap = 2,
                Icon = picture,
                Label = label,
            },
            [picture, label]
        );
    }

    /// <summary>The heading of a part of a list, between two lines. It is made for the backdrop.</summary>
    public static Captioned Section(Words words, float width = RowWidth)
    {
        var label = Text(words, TextStyle.Caption, width * 0.7f);
        var rule = Color.White.WithAlpha(0.45f);
        var row = new Captioned
        {
            Axis = Axis.Horizontal,
            Gap = 8,
            MinSize = new(width, 24),
            Label = label,
        };
        return Arranged("Section", row, [Picture(Skin.Capsule, width / 9, 3, rule), label, Picture(Skin.Capsule, width / 9, 3, rule)]);
    }

    /// <summary>A red bubble with a count or an exclamation mark, for a button's corner.</summary>
    public static Captioned Badge(Words words = default) =>
        OnBackground("Badge", Picture(Skin.Badge), Text(words.Text ?? "!", TextStyle.Number.Sized(11)), new(20, 20), padding: 5.5f);

    /// <summary>A small coloured plate that is as wide as its words: "NEW", "-50%".</summary>
    public static Captioned Sticker(Words words, Color? tone = null, float maxWidth = 120)
    {
        var plate = Plate(tone ?? Tone.Close, 0, 0);
        return OnBackground("Sticker", plate, Text(words, TextStyle.Tag, maxWidth), new(26, 19), padding: 6);
    }

    /// <summary>A dark capsule that is as wide as its words.</summary>
    public static Captioned TextPill(Words words, TextStyle? style = null, float maxWidth = RowWidth - 24)
    {
        style ??= TextStyle.Number;
        return OnBackground("Pill", Picture(Skin.Pill), Text(words, style, maxWidth), new(40, style.Size + 10), padding: 11);
    }

    private static Captioned OnBackground(string name, Sprite background, Label label, Vector2 minSize, float padding)
    {
        var row = new Captioned
        {
            MinSize = minSize,
            Padding = new(padding, 0),
            Label = label,
            Background = background,
        };
        return Arranged(name, row, [background.Filling(row), label]);
    }

    private static Label Lettered(Label label, Words words, TextStyle style)
    {
        (label.HanGloss, label.Text) = (EnglishLines.Beside, words.Text);
        return Make("Label", style.ApplyTo(label));
    }
}
