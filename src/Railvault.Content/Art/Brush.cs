/*
 * Builds the anti-aliased SkiaSharp paints used by the drawing code, and converts the game's
 * colours on the way. Flat is the basis of the plain, stroked and blurred paints, and Shaded of
 * the gradients. Each call returns a new paint that belongs to the caller.
 */
using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>Short ways to make the paints of the menus' artwork.</summary>
internal static class Brush
{
    public static SKPaint Flat(Color color) => new() { Color = ToSkia(color), IsAntialias = true };

    public static SKPaint White(float alpha = 1) => Flat(Color.White.WithAlpha(alpha));

    /// <summary>
    /// The stroke is centred on the path, so half its width falls outside: a 1.2 wide stroke along
    /// a box inset by 0.6 ends exactly at the box's edge.
    /// </summary>
    public static SKPaint Stroke(Color color, float width)
    {
        var paint = Flat(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (
            SKPaintStyle.Stroke,
            width,
            SKStrokeJoin.Round,
            SKStrokeCap.Round
        );
        return paint;
    }

    public static SKPaint Blurred(Color color, float sigma)
    {
        var paint = Flat(color);
        // The blur spreads past the shape by roughly three sigmas, so the artwork needs bleed for
        // it.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>
    /// Top and bottom are canvas coordinates, not relative to the shape. The colours are spaced
    /// evenly, and the end colours continue beyond the range.
    /// </summary>
    public static SKPaint Downward(float top, float bottom, params Color[] colors) =>
        Shaded(SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp));

    /// <summary>White, with these opacities from the centre outwards.</summary>
    public static SKPaint Outward(SKPoint center, float radius, params float[] alphas) =>
        Shaded(
            SKShader.CreateRadialGradient(center, radius, [.. alphas.Select(a => ToSkia(Color.White.WithAlpha(a)))], SKShaderTileMode.Clamp)
        );

    public static SKColor ToSkia(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static void Rounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint) =>
        canvas.DrawRoundRect(rect, radius, radius, paint);

    /// <summary>
    /// A negative amount would enlarge the rectangle.
    /// </summary>
    public static SKRect Inside(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    /// <summary>Moves the top edge down and the bottom edge up.</summary>
    public static SKRect Trimmed(this SKRect rect, float top, float bottom) =>
        new(rect.Left, rect.Top + top, rect.Right, rect.Bottom - bottom);

    private static SKPaint Shaded(SKShader shader) => new() { Shader = shader, IsAntialias = true };
}
