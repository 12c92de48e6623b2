using Railvault.Content.Art;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>
/// What every row of the shops is made of: a card that is one button, an icon, a column of texts and a plate for the price.
/// </summary>
internal sealed class OfferRow
{
    public const float Height = 62;
    public const float TallHeight = 76;
    public const string PlainCard = "button_fill_shopItem_main";

    private const float Inset = 7;
    private const float IconPlateSize = 48;
    private const float PlateWidth = 78;

    /// <summary>The middle of the card's face lies this far above the middle of the card, because of its lip.</summary>
    private const float FaceY = 1.5f;

    public static readonly TextStyle Amount = TextStyle.Heading.Sized(11);

    public OfferRow(float width, float height, string icon, string iconBack, string card = PlainCard)
    {
        Box = Kit.Box(width, height).Named("Row");
        Card = Kit.Picture(card).Filling(Box);
        IconBack = Kit.Picture(iconBack, IconPlateSize, IconPlateSize).At(Inset + (IconPlateSize - width) / 2, FaceY);
        Icon = Kit.Icon(icon, IconPlateSize * 0.9f).At(0, 2);
        TextWidth = width - IconPlateSize - PlateWidth - 4 * Inset;
        // In capitals, as the boosts' own rows name themselves, so that one list reads in one hand.
        Title = Kit.Text("", TextStyle.Heading, TextWidth).Named("Title");
        Title.Capitals = true;
        Texts = Kit.Column(0, Title).Pivoted(Pivot.Left).Aligned(Align.Start).At(2 * Inset + IconPlateSize - width / 2, FaceY + 1);
        Plate = Kit.Plate(Tone.Go, PlateWidth, 32);
        Right = Kit.Column(1, Kit.Box(PlateWidth, 32, Plate)).At((width - PlateWidth) / 2 - Inset - 1, FaceY);
        // A row that takes no more presses, such as a prize collected for the day, says so with a grey plate, and so does a price
        // beyond the player's purse.
        Button = Box.Node.Attach(new Button { Face = Plate, ClickSound = Kit.ClickSound }).GreysWith(Plate);
        Box.Holding(Card, IconBack.Holding(Kit.Picture(Skin.Rays, 45, 45, Color.White.WithAlpha(0.55f)), Icon), Texts, Right);
    }

    public Widget Box { get; }
    public Sprite Card { get; }
    public Sprite IconBack { get; }
    public Sprite Icon { get; }
    public Label Title { get; }
    public Stack Texts { get; }
    public float TextWidth { get; }

    /// <summary>The column that holds the plate.</summary>
    public Stack Right { get; }
    public Plate Plate { get; }
    public Button Button { get; }

    public static PriceTag Chip(string icon, Words amount = default) => Kit.Price(icon, amount, Amount, 72);

    /// <summary>A price with a line through it.</summary>
    public static Label Struck(Words words, TextStyle style)
    {
        var label = Kit.Text(words, style, PlateWidth).Named("OldPrice");
        return label.Holding(Kit.Picture(Skin.Strike, color: Tone.Red).Filling(label, new Insets(-3, 3)));
    }

    /// <summary>A small dark tag with a clock on it.</summary>
    public static Captioned Clock()
    {
        var tag = Kit.TextPill("", TextStyle.Number.Sized(9).Colored(GlobalColors.DISCOUNT_BUTTON_LIMITED_TIME_COLOR), 70).Named("Clock");
        (tag.Axis, tag.Gap, tag.Padding, tag.MinSize) = (Axis.Horizontal, 3, new(3, 0, 7, 0), new(0, 17));
        tag.Background!.Tinted(Tone.Ink).SpriteName = Skin.Capsule;
        var icon = Kit.Icon(Icons.Clock, 14);
        tag.Holding(icon);
        icon.Node.SetSiblingIndex(1);
        return tag;
    }

    public Label AddNote(Words words = default)
    {
        var note = Kit.Paragraph(words, TextWidth, TextStyle.Note).Named("Note").Aligned(Align.Start);
        note.MaxLines = 2;
        Texts.Holding(note);
        return note;
    }

    public Stack AddLine(params ReadOnlySpan<Node> pieces) => Kit.Row(5, pieces).Also(line => Texts.Holding(line));

    /// <summary>Puts words on the plate, after a currency's icon if one is named.</summary>
    public PriceTag AddPrice(string icon = "", Words words = default)
    {
        var price = Kit.Price(icon, words, TextStyle.Caption.Sized(13), PlateWidth + (icon == "" ? 8 : -10)).At(0, FaceY);
        price.Icon.ShownIf(icon != "");
        Plate.Holding(price);
        return price;
    }

    public Label AddOldPrice()
    {
        var label = Struck("", TextStyle.Note);
        Right.HoldingFirst(label);
        return label;
    }

    public Captioned AddSticker(Words words = default)
    {
        var sticker = Kit.Sticker(words, GlobalColors.DISCOUNT_STICKER_COLOR, 80).Pivoted(Pivot.Right);
        TextStyle.Heading.Sized(9.5f).Colored(GlobalColors.DISCOUNT_STICKER_LABEL_COLOR).ApplyTo(sticker.Label);
        Box.Holding(sticker.Pinned(Pivot.TopRight, -10, -4, Box));
        return sticker;
    }

    /// <summary>Hangs a clock on the upper edge, over the texts.</summary>
    public Captioned AddClock()
    {
        var clock = Clock().Pivoted(Pivot.Left);
        Box.Holding(clock.Pinned(Pivot.TopLeft, 2 * Inset + IconPlateSize, -4, Box));
        return clock;
    }

    public void GrowWithTexts()
    {
        var least = Box.Height;
        Texts.Resized += () => Box.Height = Math.Max(least, Texts.Height + 3 * Inset);
    }

    public Node Finish(string name, Behaviour behaviour, Action onClick)
    {
        Button.OnClick(onClick);
        return Box.Named(name).With(behaviour);
    }
}
