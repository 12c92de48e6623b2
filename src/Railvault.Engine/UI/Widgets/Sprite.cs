/*
 * Draws a named artwork into the widget's rectangle, whole, in nine slices or in part. Setting
 * SpriteName loads the artwork, and Paint then hands it to PaintSliced or PaintWhole by its
 * IsSliced flag. Both ask the atlas for a picture sized in screen pixels, bleed included, and pass
 * regions of it to the painter. A straight fill is a crop set before either path runs, while a
 * radial fill is a fan of triangles that replaces the single patch of PaintWhole.
 */
namespace Railvault.Engine.UI;

/// <summary>
/// Has an effect only while FillAmount is below 1. Radial leaves a sliced artwork whole, since
/// PaintSliced draws no fan.
/// </summary>
public enum FillMode
{
    None,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>Shows an <see cref="UI.Artwork"/> by name, multiplied by the widget's colour.</summary>
public class Sprite : Widget
{
    /// <summary>
    /// The rectangle's corners lie at odd eighths of a turn, so with this count no full triangle of
    /// the fan has to reach round a corner, which its straight outer edge would cut off.
    /// </summary>
    private const int Octants = 8;

    // Borders that have to shrink are painted at a few sizes only, or a growing bar would fill the atlas.
    private const float BorderScaleSteps = 8;

    /// <summary>Empty shows nothing. A sprite that has no size yet takes the artwork's.</summary>
    public string SpriteName
    {
        get;
        set
        {
            // Setting the same name again neither reloads the artwork nor touches the size.
            if (field == value)
                return;
            field = value;
            Artwork = string.IsNullOrEmpty(value) ? null : App.Resources.Load<Artwork>(value);
            if (Size == Vector2.Zero)
                UseNativeSize();
        }
    } = "";

    public Artwork? Artwork { get; private set; }
    public FillMode Fill { get; set; }

    /// <summary>The share that a filled sprite shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = MathX.Clamp01(value);
    } = 1;

    /// <summary>Mirrors an artwork that is not sliced.</summary>
    public bool FlipX { get; set; }

    /// <summary>Adds its light to what lies behind.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Paint and PaintedRect use Artwork without a null check, so they may be called only while
    /// this holds.
    /// </summary>
    internal override bool IsPainted => Artwork is not null && Color.A > 0 && Width > 0 && Height > 0;

    internal override Rect PaintedRect => Rect.Grown(Artwork!.Bleed);

    // A glow is light on what lies behind it, which stays within reach.
    private protected override Rect ShieldedRect => Additive ? default : Rect;

    /// <summary>
    /// Without an artwork the size stays as it is.
    /// </summary>
    public void UseNativeSize() => Size = Artwork?.Size ?? Size;

    internal override void Paint(Painter painter)
    {
        painter.Additive = Additive;
        painter.SetColors(Rect.Min.Y, Rect.Max.Y, LowerColor, Color);
        // The `or` belongs to the pattern, so the test of FillAmount applies to both directions.
        if (Fill is FillMode.Horizontal or FillMode.Vertical && FillAmount < 1)
            painter.Crop = FilledPart();
        if (Artwork!.IsSliced)
            PaintSliced(painter, Artwork);
        else
            PaintWhole(painter, Artwork);
    }

    // Across the fill it reaches far beyond the rectangle, so that the bleed is kept.
    private Rect FilledPart() =>
        Fill == FillMode.Horizontal
            ? new Rect(Rect.At(new(0, -1)), Rect.At(new(FillAmount, 2)))
            : new Rect(Rect.At(new(-1, 0)), Rect.At(new(2, FillAmount)));

    /// <summary>
    /// The bleed counts on both sides: an artwork of 100 by 50 with a bleed of 10, at scale 2 and
    /// sharpness 1, needs 240 by 140 pixels. The lower bound of one pixel keeps a tiny sprite from
    /// asking for an empty picture.
    /// </summary>
    private static Vector2 WholePixels(Artwork artwork, Vector2 scale, float sharpness) =>
        Vector2.Max(Vector2.Round((artwork.Size + new Vector2(2 * artwork.Bleed)) * scale * sharpness), Vector2.One);

    private void PaintWhole(Painter painter, Artwork artwork)
    {
        var scale = Size / artwork.Size;
        if (artwork.KeepsShape)
            scale = new Vector2(Math.Min(scale.X, scale.Y));
        var pixels = WholePixels(artwork, scale, painter.Sharpness);
        // The same rounding as above gives the pixel counts that a sprite at one of these scales
        // asks PictureOf for.
        for (var i = 0; i < artwork.ScalesAhead.Count; i++)
            painter.Atlas.PaintAside(artwork, WholePixels(artwork, new Vector2(artwork.ScalesAhead[i]), painter.Sharpness));
        // Derived from the rounded pixels and not from Size, so that with the snapped corner the
        // picture is not resampled.
        var size = pixels / painter.Sharpness;
        var corner = painter.Snap(Rect.Center - size / 2);
        var area = new Rect(corner, corner + size);
        var region = painter.Atlas.PictureOf(artwork, pixels);
        // Swapping the horizontal ends mirrors the picture only; the area stays, so a radial fill
        // still runs clockwise.
        if (FlipX)
            region = region with { Min = new(region.Max.X, region.Min.Y), Max = new(region.Min.X, region.Max.Y) };
        if (Fill == FillMode.Radial && FillAmount < 1)
            PaintFan(painter, region, area);
        else
            painter.Patch(region, area);
    }

    private void PaintFan(Painter painter, TextureRegion region, Rect area)
    {
        // At 0.3 the loop covers 2.4 octants: two full triangles and a third that ends at 0.3
        // instead of 0.375. At 0 it draws nothing.
        for (var octant = 0f; octant < FillAmount * Octants; octant++)
            painter.Triangle(
                region,
                area,
                area.Center,
                OnRim(area, octant / Octants),
                OnRim(area, Math.Min((octant + 1) / Octants, FillAmount))
            );
    }

    /// <summary>
    /// Dividing by the larger of sine and cosine pushes the point from the circle out to the
    /// rectangle: 0 turns gives the middle of the top edge, an eighth gives the top right corner.
    /// The two are never zero together.
    /// </summary>
    private static Vector2 OnRim(Rect area, float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return area.Center + new Vector2(sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos)) * area.Size / 2;
    }

    private void PaintSliced(Painter painter, Artwork artwork)
    {
        var (border, bleed) = (artwork.Border, new Vector2(artwork.Bleed));
        var room = Size / border.Total;
        // Borders shrink evenly when they do not fit, and never grow: 40 units of border in a
        // width of 10 give 0.25. An axis without borders divides to infinity and so sets no limit.
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        var whole = artwork.Size + 2 * bleed;
        // Rounding up keeps the picture at least as fine as it is shown: a scale of 0.3 becomes
        // 3/8.
        var region = painter.Atlas.PictureOf(
            artwork,
            whole * painter.Sharpness * MathF.Ceiling(scale * BorderScaleSteps) / BorderScaleSteps
        );
        var (lower, upper) = (bleed + new Vector2(border.Left, border.Bottom), bleed + new Vector2(border.Right, border.Top));
        var outer = Rect.Grown(artwork.Bleed * scale);
        var (min, max) = (painter.Snap(outer.Min), painter.Snap(outer.Max));
        var innerMin = min + lower * scale;
        // The inner maximum may not fall below the inner minimum, or snapping could turn the
        // middle cells inside out when the borders use up all the room.
        ReadOnlySpan<Vector2> cuts = [min, innerMin, Vector2.Max(innerMin, max - upper * scale), max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, lower / whole, Vector2.One - upper / whole, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var (x, y) = (cell % 3, cell / 3);
            // Cells count from the bottom left, but the region's vertical axis runs down from the
            // top, hence the 1 - and the swapped y shares. With a lower share of 0.2, the bottom
            // row takes 0.8 to 1 of the region.
            var topLeft = region.Min + (region.Max - region.Min) * new Vector2(shares[x].X, 1 - shares[y + 1].Y);
            var bottomRight = region.Min + (region.Max - region.Min) * new Vector2(shares[x + 1].X, 1 - shares[y].Y);
            painter.Patch(
                new(region.Texture, topLeft, bottomRight),
                new Rect(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y))
            );
        }
    }
}
