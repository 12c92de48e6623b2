using Railvault.Content.Art;
using Railvault.Framework;

namespace Railvault.Content.Screens;

/// <summary>The small tags that mark a button with a gift or a discount.</summary>
public static class Stickers
{
    /// <summary>Puts a sticker on a button's upper edge, hidden until its owner shows it in the colours of a gift or a discount.</summary>
    /// <param name="parent">A node on the button's face to hold it, where something else also hides it.</param>
    public static Sticker Stickered(this Button button, Words words, Node? parent = null)
    {
        var label = Kit.Text(words, TextStyle.Number.Sized(9), 58);
        var plate = Kit.Plate(Tone.Selected, 0, 0);
        plate.Gloss.Hidden();
        var row = Kit.Row(0, label).Named("Sticker").Pivoted(Pivot.Right);
        (row.MinSize, row.Padding) = (new(26, 19), new Insets(6, 0, 6, 2));
        row.HoldingFirst(plate.Filling(row)).Tilted(-8).At(button.Rect.Max.X + 3, button.Rect.Max.Y + 2).Hidden();
        (parent ?? button.Face!).Add(row);
        return new(row, plate.Face, label);
    }
}
