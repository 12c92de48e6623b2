namespace Railvault.Content.Cast;

/// <summary>The colours of the cast. Darks are violet, never grey.</summary>
internal static class Dyes
{
    public static readonly Paint White = 0xFFFFFF,
        Cream = 0xFFF3D6,
        Sand = 0xE8C98C,
        Straw = 0xF5D060,
        Tan = 0xC88048,
        Brown = 0x8A4A2E,
        Cocoa = 0x5E3628,
        Ink = 0x2B1633,
        Night = 0x342C5A,
        Slate = 0x5C6494,
        Steel = 0xB4C0E0,
        Red = 0xF0364A,
        Wine = 0xB82858,
        Coral = 0xFF7A6A,
        Orange = 0xFF8A1E,
        Yellow = 0xFFD02E,
        Lime = 0xB6F03C,
        Green = 0x4DBB34,
        Forest = 0x238A52,
        Olive = 0x8E9A3A,
        Mint = 0x62E6B0,
        Teal = 0x12BDB4,
        Cyan = 0x5CE6FF,
        Sky = 0x7CC0F8,
        Blue = 0x2F7FF0,
        Denim = 0x3F52B8,
        Navy = 0x2E3680,
        Violet = 0x8448E0,
        Plum = 0x6A2E9A,
        Lilac = 0xC0A0F8,
        Magenta = 0xE04AD0,
        Pink = 0xFF4F8E,
        Blossom = 0xFFA8CC;

    public static readonly Paint Gold = Paint.Gold(0xFFD23C),
        Lens = Paint.Gloss(0x66E0FF),
        Lamplight = Paint.Unlit(0xFFF6B0);

    public static readonly Paint Fair = 0xFFD6B8,
        Peach = 0xFFC8A2,
        Honey = 0xF0B582,
        Amber = 0xDB9A6C,
        Bronze = 0xC07E50,
        Umber = 0xA2633C,
        Ebony = 0x7E4A30;

    public static readonly Paint Ginger = 0xF2542D,
        Blond = 0xFFCE54,
        Chestnut = 0x8E4626,
        Raven = 0x3A2C52,
        Snowy = 0xF4F0FA;
}
