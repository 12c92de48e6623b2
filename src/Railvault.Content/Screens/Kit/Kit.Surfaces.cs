using Railvault.Content.Art;

namespace Railvault.Content.Screens;

public static partial class Kit
{
    /// <summary>Any artwork by name. Without a size it takes its own.</summary>
    public static Sprite Picture(string sprite, float width = 0, float height = 0, Color? color = null) =>
        Make(
            sprite,
            new Sprite
            {
                Size = new(width, height),
                SpriteName = sprite,
                Color = color ?? Color.White,
            }
        );

    public static Sprite Icon(string icon, float size = 32) => Picture(icon, size, size).Named("Icon");

    public static Sprite Disc(float size, Color? color = null) => Picture(Skin.Disc, size, size, color);

    public static Sprite Logo(float width = 300) => Picture(Skin.Logo, width, width * 0.59f).Named("Logo");

    /// <summary>The glossy slab that buttons are made of, without being one.</summary>
    public static Plate Plate(Color tone, float width, float height, params ReadOnlySpan<Node> children)
    {
        var (fill, gloss) = (Picture(Skin.PlateFill, color: tone).Named("Fill"), Picture(Skin.PlateGloss).Named("Gloss"));
        var plate = Make(
            "Plate",
            new Plate
            {
                Size = new(width, height),
                SpriteName = Skin.PlateBase,
                Face = fill,
                Gloss = gloss,
            }
        );
        return plate.Holding(fill.Filling(plate), gloss.Filling(plate)).Holding(children);
    }

    /// <summary>An icon on a shining square plate, as at the head of a row.</summary>
    public static IconPlate IconPlate(string icon, Color tone, float size = 50)
    {
        var picture = Icon(icon, size * 0.84f).At(0, size * 0.04f);
        var plate = Plate(tone, size, size, Picture(Skin.Rays, size * 0.95f, size * 0.95f, Color.White.WithAlpha(0.55f)), picture);
        return Make(
                "IconPlate",
                new IconPlate
                {
                    Size = plate.Size,
                    Plate = plate,
                    Icon = picture,
                }
            )
            .Holding(plate);
    }

    /// <summary>A plate across the head of a popup, with a picture in front of rays on the left and words beside it.</summary>
    public static Plate Feature(Color tone, float height, Node picture, Node words, float pictureX = -82)
    {
        const float WordsOffset = 120;
        var rays = Rays(height, Color.White.WithAlpha(0.6f)).At(pictureX, 2);
        return Plate(tone, PopupFrame.ContentWidth, height, rays, picture.At(pictureX, 3), words.At(pictureX + WordsOffset, 2));
    }

    /// <summary>The same with a wobbling icon.</summary>
    public static Plate Feature(Color tone, float height, string icon, Node words) =>
        Feature(tone, height, Icon(icon, 64).Wobbling(), words);

    /// <summary>A cream card of a fixed size.</summary>
    public static Sprite Card(float width, float height, params ReadOnlySpan<Node> children) =>
        Picture(Skin.Card, width, height).Named("Card").Holding(children);

    /// <summary>A cream card that is as high as the column on it.</summary>
    public static Stack CardColumn(float width, float gap, params ReadOnlySpan<Node> children) =>
        ColumnOn(Picture(Skin.Card), width, gap, new Insets(10, 12, 10, 15), children).Named("Card");

    /// <summary>A darker hollow in a card, of a fixed size.</summary>
    public static Sprite Well(float width, float height, params ReadOnlySpan<Node> children) =>
        Picture(Skin.Well, width, height).Named("Well").Holding(children);

    /// <summary>A hollow that is as high as the column in it.</summary>
    public static Stack WellColumn(float width, float gap, params ReadOnlySpan<Node> children) =>
        ColumnOn(Picture(Skin.Well), width, gap, 8, children).Named("Well");

    /// <summary>A dark, half clear capsule for numbers that lie over the world or the backdrop.</summary>
    public static Sprite Pill(float width, float height = 23, params ReadOnlySpan<Node> children) =>
        Picture(Skin.Pill, width, height).Named("Pill").Holding(children);

    /// <summary>A faint line across a card.</summary>
    public static Sprite Divider(float width = PopupFrame.ContentWidth) => Picture(Skin.Capsule, width, 2, Tone.Cocoa.WithAlpha(0.2f));

    /// <summary>Slowly turning rays, to go behind a reward.</summary>
    public static Sprite Rays(float size, Color? color = null) => Picture(Skin.Rays, size, size, color ?? Tone.Gold).Spinning(seconds: 24);

    public static Sprite Glow(float size, Color? color = null) => Picture(Skin.Glow, size, size, color);

    /// <summary>A twinkling star. Give neighbours different delays.</summary>
    public static Sprite Sparkle(float size, float delay = 0) => Picture(Skin.Sparkle, size, size).Pulsing(0.45f, seconds: 0.8f, delay);

    public static Sprite Spinner(float size = 32, Color? color = null) => Picture(Skin.Spinner, size, size, color).Spinning(seconds: 1);

    /// <summary>A reward on show: a bobbing icon in front of rays and sparkles.</summary>
    public static Showcase Showcase(string icon, float size = 72)
    {
        var picture = Icon(icon, size).Bobbing();
        return Make("Showcase", new Showcase { Size = new(size * 1.5f, size * 1.25f), Icon = picture })
            .Holding(Rays(size * 2), Glow(size * 1.3f), picture)
            .Holding(
                Sparkle(size * 0.24f).At(-size * 0.6f, size * 0.36f),
                Sparkle(size * 0.18f, delay: 0.5f).At(size * 0.62f, -size * 0.2f)
            );
    }

    /// <summary>A card that spans the screen: an icon plate, a title with a note under it, and room on the right for a button.</summary>
    public static ItemRow ItemRow(
        string icon,
        Color tone,
        Words title,
        Words note,
        Node? right = null,
        float height = 64,
        float width = RowWidth
    )
    {
        const float Inset = 7;
        var plate = IconPlate(icon, tone, Math.Min(50, height - 2 * Inset));
        var rightWidth = right is null ? 0 : (Widget.BoundsOf(right, deep: false)?.Width ?? 0) + Inset;
        var textWidth = width - plate.Width - rightWidth - 3 * Inset - 2;
        var heading = Text(title, TextStyle.Heading, textWidth).Named("Title");
        var small = Paragraph(note, textWidth, TextStyle.Note).Named("Note").Aligned(Align.Start);
        small.MaxLines = 2;
        var texts = Column(0, heading, small).Named("Texts").Pivoted(Pivot.Left).Aligned(Align.Start);
        var row = new ItemRow
        {
            Size = new(width, height),
            SpriteName = Skin.Card,
            Plate = plate,
            Title = heading,
            Note = small,
            Texts = texts,
        };
        Make("Row", row)
            .Holding(plate.At(-width / 2 + Inset + plate.Width / 2, 1.5f), texts.At(-width / 2 + 2 * Inset + plate.Width, 2.5f));
        return right is null ? row : row.Holding(right.At(width / 2 - (rightWidth + Inset) / 2, 1.5f));
    }

    private static Stack ColumnOn(Sprite background, float width, float gap, Insets padding, ReadOnlySpan<Node> children)
    {
        var column = new Stack
        {
            Gap = gap,
            MinSize = new(width, 0),
            Padding = padding,
        };
        return Arranged("Column", column, [background.Named("Background").Filling(column), .. children]);
    }
}
