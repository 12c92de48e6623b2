/*
 * Holds the shared palette as read-only static paints, which garments and faces pull in with using
 * static and name directly. Plain entries are red, green and blue hex values converted implicitly
 * to Paint; a few go through a Paint factory for a special finish. A class that declares a member
 * of the same name hides the one here, so check the users before adding or renaming a colour.
 */
namespace Railvault.Content.Cast;

/// <summary>The colours of the cast. Darks are violet, never grey.</summary>
internal static class Dyes
{
    /// <summary>
    /// The deepest darks keep green lowest and blue highest: Ink has red 2B, green 16 and blue 33,
    /// which reads as violet.
    /// </summary>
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
        Blossom = 0xFFA8CC,
        Indigo = 0x4448A8,
        Petrol = 0x4A8A8A,
        Jade = 0x34C4A8,
        Aqua = 0x6EE0D8,
        Seafoam = 0xACFAEF,
        Ice = 0xD8F4FF,
        Orchid = 0x9D4BA0,
        Berry = 0xC5428E,
        Bubblegum = 0xF87BC0,
        Melon = 0xFF5065,
        Butter = 0xFFE890,
        Khaki = 0xC0A470,
        Pewter = 0xA8B0D0,
        Pearl = 0xE8E0F2;

    /// <summary>
    /// These carry a finish as well as a colour, so they suit metal, glass and light rather than
    /// cloth.
    /// </summary>
    public static readonly Paint Gold = Paint.Gold(0xFFD23C),
        Lens = Paint.Gloss(0x66E0FF),
        Lamplight = Paint.Unlit(0xFFF6B0);

    /// <summary>
    /// Ordered from light to dark.
    /// </summary>
    public static readonly Paint Fair = 0xFFD6B8,
        Peach = 0xFFC8A2,
        Honey = 0xF0B582,
        Amber = 0xDB9A6C,
        Bronze = 0xC07E50,
        Umber = 0xA2633C,
        Ebony = 0x7E4A30;

    /// <summary>
    /// Drawn as a pair in open mouths, the tongue over the throat.
    /// </summary>
    public static readonly Paint Throat = 0x6A1630,
        Tongue = 0xFF6F84;

    public static readonly Paint Ginger = 0xF2542D,
        Blond = 0xFFCE54,
        Chestnut = 0x8E4626,
        Raven = 0x3A2C52,
        Snowy = 0xF4F0FA,
        Jet = 0x30203C,
        Espresso = 0x4A2A2E,
        Auburn = 0xB8522E,
        Copper = 0xDC8028,
        Caramel = 0xE8A840,
        Fawn = 0xE8B478;

    // Eyes.
    public static readonly Paint Hazel = 0x70401C,
        Toffee = 0xA86620,
        Emerald = 0x2AA072,
        Moss = 0x649230,
        Cornflower = 0x368EDC,
        Periwinkle = 0x5A6AE0;

    // The skins of monsters and visitors.
    public static readonly Paint Ghoul = 0xACDC90,
        Glacier = 0xA0DAF0;
}
