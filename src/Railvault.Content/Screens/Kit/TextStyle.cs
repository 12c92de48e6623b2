/*
 * Holds the kit's lettering as immutable values and copies them onto labels. Kit's text methods
 * pass a new label through ApplyTo before it gets its node. Variants come from copying a style, so
 * a shared one never changes under its other users.
 */
using Railvault.Content.Art;

namespace Railvault.Content.Screens;

/// <summary>A way of lettering. Outlined styles are for colour and for the world, plain ink ones for cream.</summary>
public sealed record TextStyle(float Size, Color Color, Color? Bottom = null, bool Outlined = false, FontWeight Weight = FontWeight.Heavy)
{
    public static readonly TextStyle Display = new(26, Tone.Lemon, Tone.Selected, Outlined: true);
    public static readonly TextStyle Title = new(18, Color.White, Tone.Frost, Outlined: true);
    /// <summary>
    /// Static fields are set from top to bottom, so Title must stand above the styles copied from
    /// it.
    /// </summary>
    public static readonly TextStyle Caption = Title with { Size = 14 };
    public static readonly TextStyle Tag = Title with { Size = 10 };
    public static readonly TextStyle Gold = Display with { Size = 16 };

    /// <summary>White without an outline, for pills and other dark surfaces.</summary>
    public static readonly TextStyle Number = new(13.5f, Color.White);
    public static readonly TextStyle Light = new(11.5f, Tone.Frost, Weight: FontWeight.Bold);

    public static readonly TextStyle Heading = new(14.5f, Tone.Ink);
    public static readonly TextStyle Body = new(12.5f, Tone.Ink, Weight: FontWeight.Bold);
    public static readonly TextStyle Note = new(10, Tone.Cocoa, Weight: FontWeight.Bold);
    public static readonly TextStyle Alert = new(11, Tone.Red);

    private const float OutlinePerSize = 0.105f;
    private const float ShadowPerSize = 0.09f;
    private const float ThinnestOutline = 1.25f;

    public TextStyle Sized(float size) => this with { Size = size };

    /// <summary>
    /// Drops Bottom too, or the old lower colour would stay under the new one.
    /// </summary>
    public TextStyle Colored(Color color) => this with { Color = color, Bottom = null };

    /// <summary>
    /// Changes the given label and returns it, so the call can be chained.
    /// </summary>
    public Label ApplyTo(Label label)
    {
        (label.FontSize, label.Weight, label.Color, label.BottomColor) = (Size, Weight, Color, Bottom);
        // Size 26 gives an outline of 2.73; size 10 would give 1.05, so it is held at 1.25.
        label.Outline = Outlined ? Math.Max(ThinnestOutline, Size * OutlinePerSize) : 0;
        label.Shadow = Outlined ? Size * ShadowPerSize : 0;
        label.EffectColor = Tone.Ink;
        // A colour multiplied by ink would not show.
        label.TintsMarkup = Outlined || Color == Color.White;
        return label;
    }
}
