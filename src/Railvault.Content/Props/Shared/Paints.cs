/*
 * Holds the shared palette, from plain colours to finishes such as gold, glass and textured
 * ground. Plain entries are 0xRRGGBB numbers converted to Paint on assignment. The lists at the
 * end group some of them for Nth, through which Dice.Pick turns a throw into a colour.
 */
namespace Railvault.Content.Props;

/// <summary>The colours of the town. The ground is muted, walls are pastel, and what the runner can hit or take is purest.</summary>
internal static class Paints
{
    public static readonly Paint White = 0xFFFFFF;
    public static readonly Paint Cream = 0xFFF3D6;
    public static readonly Paint Sandstone = 0xFBE3BC;
    public static readonly Paint Iron = 0x3A3560;
    public static readonly Paint Night = 0x24203F;
    public static readonly Paint Steel = 0xDCE4F8;
    public static readonly Paint Slate = 0x6A64A0;

    public static readonly Paint Red = 0xF04438;
    public static readonly Paint Orange = 0xFF8A1E;
    public static readonly Paint Yellow = 0xFFC93C;
    public static readonly Paint Green = 0x2FB868;
    public static readonly Paint Teal = 0x14A8A8;
    public static readonly Paint Cyan = 0x35D0F5;
    public static readonly Paint Blue = 0x2F7FF0;
    public static readonly Paint Violet = 0x8A62F0;
    public static readonly Paint Pink = 0xFF5F8C;
    public static readonly Paint Scarlet = 0xF03038;
    public static readonly Paint Amber = 0xFFA020;

    public static readonly Paint Mint = 0xA8F0D0;
    public static readonly Paint Coral = 0xFF8A78;
    public static readonly Paint Aqua = 0x6CD0E0;
    public static readonly Paint Lilac = 0xB99AF0;
    public static readonly Paint Rose = 0xFFA8C4;
    public static readonly Paint Butter = 0xFFE08A;
    public static readonly Paint Peach = 0xFFC29A;
    public static readonly Paint Powder = 0x9CC8FF;
    public static readonly Paint Sage = 0x8ADCA0;

    public static readonly Paint Terracotta = 0xE8503A;
    public static readonly Paint Clay = 0xF07838;
    public static readonly Paint Verdigris = 0x1FB0A0;
    public static readonly Paint Cobalt = 0x4468CC;
    public static readonly Paint Heather = 0x8056CC;

    public static readonly Paint Wood = 0xD58E4E;
    public static readonly Paint Bark = 0x9A5A38;
    public static readonly Paint Leaf = 0x4FB63C;
    public static readonly Paint YoungLeaf = 0xA8E04A;
    public static readonly Paint Rock = 0xB8A2B8;

    /// <summary>
    /// From here on the finish is part of the paint, so these are made by a Paint method and not by
    /// plain conversion.
    /// </summary>
    public static readonly Paint Gold = Paint.Gold(0xFFD23C);
    public static readonly Paint Chrome = Paint.Gloss(0xEAF2FF);
    public static readonly Paint Lamplight = Paint.Unlit(0xFFF0B0);
    /// <summary>
    /// Carpentry.Window uses this at the bottom of a pane and blends to SkyGlass at the top, so the
    /// two should be changed together.
    /// </summary>
    public static readonly Paint DeepGlass = Paint.Glass(0x2F6FC0);
    public static readonly Paint SkyGlass = Paint.Glass(0x6CC8F5);
    /// <summary>
    /// The cast is needed because a number is not converted by itself when a method is called on
    /// it.
    /// </summary>
    public static readonly Paint Brick = ((Paint)0xE8805A).As(Surface.Brick);
    public static readonly Paint Paving = ((Paint)0xF2CFA0).As(Surface.Paving);
    public static readonly Paint Decking = ((Paint)0xE8B074).As(Surface.Planks);
    public static readonly Paint Grass = ((Paint)0x8ED043).As(Surface.Grass);
    /// <summary>
    /// Shares the grass surface and differs from Grass in colour alone.
    /// </summary>
    public static readonly Paint Sand = ((Paint)0xFCE2A4).As(Surface.Grass);
    public static readonly Paint Soil = ((Paint)0xD9A873).As(Surface.Gravel);
    public static readonly Paint Ballast = ((Paint)0x8C709C).As(Surface.Gravel);
    public static readonly Paint Sea = ((Paint)0x25B4E8).As(Surface.Water);

    /// <summary>
    /// Static fields are set in the order they are written, so the lists must stay below the
    /// colours they hold. Order and length matter as well: 9 picks Aqua here, as 9 % 7 = 2, and
    /// adding a colour would change the picks for existing numbers.
    /// </summary>
    public static readonly ImmutableArray<Paint> Pastels = [Mint, Coral, Aqua, Lilac, Butter, Rose, Peach];
    public static readonly ImmutableArray<Paint> Brights = [Pink, Yellow, Blue, Green, Orange, Violet, Red, Teal];
    /// <summary>
    /// Nth reads a number as unsigned, so -1 picks the last of these four, Lilac. A list must keep
    /// at least one colour, since Nth divides by its length.
    /// </summary>
    public static readonly ImmutableArray<Paint> Petals = [White, Pink, Yellow, Lilac];

    /// <summary>Counts round a list of colours, so that any number picks one.</summary>
    public static T Nth<T>(this ImmutableArray<T> choices, int number) => choices[(int)((uint)number % choices.Length)];
}
