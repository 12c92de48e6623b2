/*
 * Gives each sprite name one compile-time constant, so that a misspelt name fails to compile
 * instead of failing when the sprite is looked up. The strings are distinct, in lower case, with
 * an underscore between words, as in "plate_base". Because they are const, the compiler copies
 * each value into the code that uses it, so an assembly that refers to one must be rebuilt when
 * the text changes.
 */
namespace Railvault.Content.Art;

/// <summary>The sprite names of the painted surfaces and shapes.</summary>
public static class Skin
{
    public const string White = "white";
    public const string Rounded = "rounded";
    public const string Capsule = "capsule";
    public const string PlateBase = "plate_base";
    public const string PlateFill = "plate_fill";
    public const string PlateGloss = "plate_gloss";
    public const string Card = "card";
    public const string GoldCard = "gold_card";
    public const string Well = "well";
    public const string Field = "field";
    public const string Pill = "pill";
    public const string Track = "track";
    public const string Segment = "segment";
    public const string Disc = "disc";
    public const string Ring = "ring";
    public const string Glow = "glow";
    public const string Rays = "rays";
    public const string Sparkle = "sparkle";
    public const string Chevron = "chevron";
    public const string Pointer = "pointer";
    public const string Spinner = "spinner";
    public const string DialFace = "dial_face";
    public const string DialFill = "dial_fill";
    public const string Knob = "knob";
    public const string Badge = "badge";
    public const string Strike = "strike";
    public const string Logo = "logo";
}
