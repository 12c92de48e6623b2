/*
 * Gives the effects one set of named colours as plain ints that hold no alpha. Fx.Tint and
 * Fx.Tints turn them into Color values, and opacity comes in there, 1 unless a caller passes
 * another. Being constants, they can also stand as default arguments, as Gold does for Fireworks
 * and Lemon and Orange do for Styles.Jet.
 */
namespace Railvault.Content.Effects;

/// <summary>The paint box of the boards and the effects, as 0xRRGGBB.</summary>
internal static class Hues
{
    /// <summary>
    /// Red sits in the high byte, so 0x2A1A52 is red 42, green 26 and blue 82. Keep values within 0
    /// to 0xFFFFFF, since Tint casts them to uint and takes opacity as a separate argument.
    /// </summary>
    public const int Ink = 0x2A1A52;
    public const int Iron = 0x3A3560;
    public const int Steel = 0x8E9AC8;
    public const int Chrome = 0xDCE4F8;
    public const int White = 0xFFFFFF;
    public const int Cream = 0xFFF3D6;
    public const int Sand = 0xF2CF90;
    public const int Oak = 0xD9964E;
    public const int Bark = 0x8A4E2C;
    public const int Ochre = 0xD8622A;
    public const int Wine = 0xA81E4A;
    public const int Red = 0xF04438;
    public const int Orange = 0xFF8A24;
    public const int Gold = 0xFFC93C;
    public const int Lemon = 0xFFEE58;
    public const int Lime = 0xA6E838;
    public const int Green = 0x3CBE4A;
    public const int Pine = 0x16804E;
    public const int Mint = 0x8CE8CC;
    public const int Teal = 0x14A8A8;
    public const int Cyan = 0x3CE0F8;
    public const int Ice = 0xC4ECFF;
    public const int Sky = 0x5CB8FA;
    public const int Blue = 0x2F7FF0;
    public const int Navy = 0x263C9C;
    public const int Violet = 0x8A62F0;
    public const int Plum = 0x5C2A9C;
    public const int Magenta = 0xE838B0;
    public const int Pink = 0xFF6FA4;
    public const int Blush = 0xFFC4DA;

    public const int Snow = 0xE4F4FF;
    public const int Frost = 0xA8D4F8;
    public const int Mist = 0xF0DCFF;
    public const int Dove = 0xA8A4DC;
    public const int Azure = 0x4690F0;
    public const int Ocean = 0x2F6FD8;
    public const int Verdigris = 0x5CCCB0;
    public const int Lawn = 0x66D454;
    public const int Moss = 0x3CA864;
    public const int Honey = 0xF0B868;
    public const int Cherry = 0xE02248;
    public const int Rose = 0xFF5070;
    public const int Candy = 0xFF9CC0;
    public const int Grape = 0x48228A;
}
