/*
 * Fills a ResourceLibrary with named factories for the interface's pictures, so that nothing is
 * read or drawn until a name is loaded. Register takes its names from the SVG files, the alias
 * table, the painted table and the character and board enums. Aliases and enum names go back to
 * the same library for the icon they stand for, while the painted table leads to Plates, Shapes
 * and Logo. WarmUp looks the icons up by name in GameContent.Library, so Register has to have
 * filled that library first.
 */
using Railvault.Catalog;
using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>Every picture that a sprite can show: each SVG file in Art/Icons under its file name, and the painted skin.</summary>
public static class Artworks
{
    public const string IconFolder = "Art/Icons";

    private const float IconSide = 36;
    /// <summary>
    /// Serves both as the shadow's offset and as the icon's bleed in Icon, so a longer shadow gets
    /// the room it needs outside the 36-unit square.
    /// </summary>
    private const float IconShadowDrop = 1.4f;

    private static readonly Color GoldPaper = Color.Hex(0xFFDF7A);
    private static readonly Color WellPaper = Color.Hex(0xF6DCB0);
    private static readonly Color UnlitSegment = Color.Hex(0x5C4A9C);
    private static readonly Color LitSegment = Color.Hex(0x6CDC3C);

    /// <summary>Names under which the catalogs and screens ask for an icon that has another one.</summary>
    private static readonly ImmutableArray<(string Alias, string Icon)> Aliases =
    [
        ("coin2d", Icons.Coin),
        ("icon_upgrades_hoverboard", Icons.Board),
        ("icon_small_mysteryBox", Icons.MysteryBox),
        ("icon_small_superMysteryBox", Icons.SuperMysteryBox),
        ("icon_bigSuperMysteryBox", Icons.SuperMysteryBox),
        ("icon_diamond_medal_big", "icon_diamond_medal"),
        ("scoreboard_doublecoins_overlay", Icons.CoinPoints),
        ("button_check_grey", Icons.TickWhite),
        ("button_close_big", Icons.Close),
        ("button_close_bigX", Icons.Close),
    ];

    /// <summary>
    /// Holds functions rather than artworks, so building the table draws nothing. Several names may
    /// share one drawing: the two progress bar segments differ only in the colour passed to
    /// Plates.Segment, and the strike serves three names.
    /// </summary>
    private static readonly ImmutableArray<(string Name, Func<Artwork> Create)> Painted =
    [
        (Skin.White, () => new Artwork(new(8), canvas => canvas.DrawRect(0, 0, 8, 8, Brush.White())) { Border = 2 }),
        (Skin.Rounded, () => Plates.Rounded(8)),
        (Skin.Capsule, () => Plates.Rounded(24)),
        (Skin.PlateBase, Plates.Base),
        (Skin.PlateFill, Plates.Fill),
        (Skin.PlateGloss, Plates.Gloss),
        (Skin.Card, () => Plates.Card(Tone.Cream)),
        (Skin.GoldCard, () => Plates.Card(GoldPaper)),
        (Skin.Well, () => Plates.Well(WellPaper)),
        (Skin.Field, () => Plates.Well(Color.White, edge: Tone.Ink)),
        (Skin.Pill, Plates.Pill),
        (Skin.Track, Plates.Track),
        (Skin.Segment, () => Plates.Segment(Color.White)),
        (Skin.Disc, Shapes.Disc),
        (Skin.Ring, Shapes.Ring),
        (Skin.Glow, Shapes.Glow),
        (Skin.Rays, Shapes.Rays),
        (Skin.Sparkle, Shapes.Sparkle),
        (Skin.Chevron, Shapes.Chevron),
        (Skin.Pointer, Shapes.Pointer),
        (Skin.Spinner, Shapes.Spinner),
        (Skin.DialFace, Shapes.DialFace),
        (Skin.DialFill, Shapes.DialFill),
        (Skin.Knob, Shapes.Knob),
        (Skin.Badge, Shapes.Badge),
        (Skin.Strike, Shapes.Strike),
        (Skin.Logo, Logo.Create),
        ("sale_strikeover_hi", Shapes.Strike),
        ("sale_strikeover_lo", Shapes.Strike),
        ("progressbar_background", Plates.Track),
        ("progressbar_bar_off", () => Plates.Segment(UnlitSegment)),
        ("progressbar_bar_on", () => Plates.Segment(LitSegment)),
        ("icon_background_normal", () => Plates.Whole(Tone.Sky)),
        ("icon_background_violet", () => Plates.Whole(Tone.Violet)),
        ("icon_background_keys", () => Plates.Whole(Tone.Dusk)),
        ("icon_background_theme", () => Plates.Whole(Tone.Orange)),
        ("icon_award_bg", () => Plates.Whole(Tone.Violet)),
        ("icon_award_bg_small", () => Plates.Whole(Tone.Frost)),
        ("icon_award_bg_completed", () => Plates.Whole(Tone.Go)),
        ("icon_award_bg_completed_small", () => Plates.Whole(Tone.Go)),
        ("icon_award_collect_bg", () => Plates.Whole(Tone.Selected)),
        ("icon_award_collect_bg_small", () => Plates.Whole(Tone.Selected)),
        ("background_buy_full", () => Plates.Whole(Color.White)),
        ("button_fill_shopItem_main", () => Plates.Card(Tone.Cream)),
        ("button_fill_shopItem_main_sale", () => Plates.Card(GoldPaper)),
        ("button_fill_shopItem_highlight", Plates.Fill),
        ("button_fill_shopItem_highlight_sale", Plates.Fill),
    ];

    public static void Register(ResourceLibrary library)
    {
        // The name is the file name without folder and extension, so Art/Icons/icon_key.svg is
        // loaded as "icon_key". The file itself is read only when the factory runs.
        foreach (var path in GameContent.Files.In(IconFolder))
            library.Add(Path.GetFileNameWithoutExtension(path), () => Icon(path));
        // The target is looked up when the alias is loaded, not here, so the order in which the
        // two are added does not matter. The target must be a registered name by then.
        foreach (var (alias, icon) in Aliases)
            library.Add(alias, () => library.TryLoad<Artwork>(icon)!);
        foreach (var (name, create) in Painted)
            library.Add(name, create);
        // The target activities show a character's or a board's picture by its name.
        foreach (var character in Enum.GetValues<Characters.CharacterType>())
            library.Add($"{character}", () => library.TryLoad<Artwork>(Icons.Characters)!);
        // The enum member's own name is the key, so renaming a member also renames its picture.
        // The members of one enum all lead to the same icon.
        foreach (var board in Enum.GetValues<Hoverboards.BoardType>())
            library.Add($"{board}", () => library.TryLoad<Artwork>(Icons.Board)!);
    }

    /// <summary>
    /// Traces the common letters and reads every icon, so that no screen waits for that when first opened. For a spare thread.
    /// </summary>
    public static void WarmUp()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            // Covers the 95 printable ASCII characters, from space to tilde, in each font weight.
            for (var letter = ' '; letter <= '~'; letter++)
                Typeface.Of(weight).ShapeOf(letter);
        }
        // A single pixel is enough: the aim is to make each icon's paint code run once, and the
        // result is thrown away with the surface.
        using var scratch = SKSurface.Create(new SKImageInfo(1, 1));
        foreach (var path in GameContent.Files.In(IconFolder))
            GameContent.Library.TryLoad<Artwork>(Path.GetFileNameWithoutExtension(path))?.Paint(scratch.Canvas);
    }

    private static Artwork Icon(string path)
    {
        // Reading and preparing the SVG happens once per created artwork; the local function below
        // then reuses the resulting paint action at each painting.
        var paintIcon = Artwork.Svg(GameContent.Files.Read(path), new(IconSide));
        return new Artwork(new(IconSide), PaintWithShadow) { KeepsShape = true, Bleed = IconShadowDrop };

        void PaintWithShadow(SKCanvas canvas)
        {
            using var shadow = new SKPaint();
            // Both blur values are zero, which gives a hard-edged copy of the icon 1.4 units
            // lower. The filter draws the icon itself as well as its shadow.
            shadow.ImageFilter = SKImageFilter.CreateDropShadow(0, IconShadowDrop, 0, 0, Brush.ToSkia(Tone.Night.WithAlpha(0.3f)));
            // The layer gathers the whole icon before the filter is applied at Restore. Without it
            // the icon's separate shapes would not share one shadow of their joint outline.
            canvas.SaveLayer(shadow);
            paintIcon(canvas);
            canvas.Restore();
        }
    }
}
