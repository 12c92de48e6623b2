/*
 * Keeps the menu palette as ready-made colours, each built once from a six-digit hex number when
 * the type is initialised. The digits run red, green, blue: Red is 0xF04438, with F0 as its red
 * part. The fields are readonly and not const, so they cannot serve as default arguments or case
 * labels.
 */
namespace Railvault.Content.Art;

/// <summary>The colours of the menus.</summary>
public static class Tone
{
    // Buttons and plates.
    public static readonly Color Go = Color.Hex(0x46C828);
    public static readonly Color Neutral = Color.Hex(0x3F8CFF);
    public static readonly Color Close = Color.Hex(0xFF4F7E);
    public static readonly Color Selected = Color.Hex(0xFFB020);
    public static readonly Color Disabled = Color.Hex(0xA8A4C4);
    public static readonly Color Violet = Color.Hex(0x8A62F0);
    public static readonly Color Dusk = Color.Hex(0x5A48B8);
    public static readonly Color Sky = Color.Hex(0x38BEF8);
    public static readonly Color Teal = Color.Hex(0x18C0B8);
    public static readonly Color Orange = Color.Hex(0xFF8638);
    public static readonly Color Pink = Color.Hex(0xFF6FAE);
    public static readonly Color Red = Color.Hex(0xF04438);

    // Surfaces.
    public static readonly Color Cream = Color.Hex(0xFFEFD0);
    public static readonly Color Night = Color.Hex(0x1E1244);
    public static readonly Color Header = Color.Hex(0x4A34B0);
    public static readonly Color BackdropTop = Color.Hex(0x3F9CF8);
    public static readonly Color BackdropBottom = Color.Hex(0x6A3CC8);

    // Lettering. Edges and dark text are ink, never black.
    public static readonly Color Ink = Color.Hex(0x2A1A52);
    public static readonly Color Cocoa = Color.Hex(0x8A5E58);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    /// <summary>
    /// The boards take their own Lemon, Gold and the like as plain ints from Hues, so a change here
    /// leaves them as they were.
    /// </summary>
    public static readonly Color Lemon = Color.Hex(0xFFF47A);
    public static readonly Color Frost = Color.Hex(0xDDE6FF);
}
