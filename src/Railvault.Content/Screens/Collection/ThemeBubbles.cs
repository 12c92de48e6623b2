/*
 * Builds the column of round theme buttons and the ring that marks the chosen one. Create returns
 * both loose, and Column later gathers them from a ThemeShifter that has been given them, so the
 * shifter's fields must be set before Column is called.
 */
using Railvault.Content.Art;
using Railvault.UI.Collection;

namespace Railvault.Content.Screens;

/// <summary>The column of round outfit or theme buttons beside a turntable.</summary>
internal static class ThemeBubbles
{
    private const float Size = 44;
    private const float Spacing = 52;

    /// <param name="name">The buttons are called this, with their place after it.</param>
    public static (ImmutableArray<ThemeButton> Buttons, Node Marker) Create(string name, string icon)
    {
        // The count includes both ends, from 0 to the maximum, so there is one button more than
        // the number of custom themes.
        var places = Enumerable.Range(0, ThemeShifter.MAX_NUMBER_OF_CUSTOM_THEMES + 1);
        var ring = Kit.Group("Marker", Kit.Glow(Size * 2, Tone.Lemon), Kit.Disc(Size + 12, Tone.Ink), Kit.Disc(Size + 8, Tone.Gold));
        // Spreading the query into an array builds each button once. Place 0 is at the top and
        // place 2 at y = -104, with gaps of 52 - 44 = 8.
        return ([.. places.Select(place => Bubble($"{name}{place}", icon, -place * Spacing))], ring);
    }

    /// <summary>
    /// The marker goes first, behind the buttons, where its ring of 56 shows 6 beyond a button of
    /// 44.
    /// </summary>
    public static Node Column(ThemeShifter shifter) =>
        Kit.Group("Themes", [shifter.selectedMarker, .. shifter.buttons.Select(button => button.Node)]).At(126, 166).With(shifter);

    /// <summary>A small round badge with an icon.</summary>
    public static Widget Seal(Color tone, string icon, float size) =>
        Kit.Box(size, size, Kit.Disc(size, Tone.Ink), Kit.Disc(size - 3, tone), Kit.Icon(icon, size * 0.68f));

    private static ThemeButton Bubble(string name, string icon, float y)
    {
        // The badges sit 15.84 from the centre. Gift and new share the upper left, owned and
        // selected the lower right, so showing both of a pair makes them overlap.
        const float Corner = Size * 0.36f;
        var bubble = new ThemeButton
        {
            background = Kit.Disc(Size - 9, Color.White),
            icon = Kit.Icon(icon, Size * 0.66f),
            giftBuble = Kit.Icon(Icons.Gift, 21).At(-Corner, Corner).Wobbling(9).Hidden(),
            newBuble = Kit.Badge("!").At(-Corner, Corner).Hidden(),
            ownedCircle = Seal(Tone.Disabled, Icons.TickWhite, 17).At(Corner, -Corner).Hidden(),
            selectedCircle = Seal(Tone.Go, Icons.TickWhite, 19).At(Corner, -Corner).Hidden(),
        };
        var face = Kit.Box(Size, Size, Kit.Disc(Size, Tone.Ink), Kit.Disc(Size - 4, Color.White), bubble.background)
            .Holding(Kit.Glow(Size * 0.95f, Color.White.WithAlpha(0.45f)), bubble.icon)
            .Holding(bubble.giftBuble, bubble.newBuble, bubble.ownedCircle, bubble.selectedCircle);
        Kit.Tappable(face).Named(name).At(0, y).OnClick(bubble.ButtonPressed).With(bubble);
        return bubble;
    }
}
