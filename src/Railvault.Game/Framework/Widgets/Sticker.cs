namespace Railvault.Framework;

/// <summary>A small coloured tag on the corner of a button, with a word or two.</summary>
public sealed record Sticker(Node Root, Widget Plate, Label Label)
{
    public void ShowAsDiscount(bool shown) => Show(shown, GlobalColors.DISCOUNT_STICKER_COLOR, GlobalColors.DISCOUNT_STICKER_LABEL_COLOR);

    public void ShowAsGift(bool shown) => Show(shown, GlobalColors.GIFT_COLOR, GlobalColors.GIFT_LABEL_COLOR);

    public void Show(bool shown, Color plate, Color text)
    {
        Root.ActiveSelf = shown;
        Plate.Color = plate;
        Label.Color = text;
    }
}
