/*
 * Paints a label from the lines and letters that its text block has laid out. Paint runs up to
 * three passes of PaintLines, which places each line and walks its letters; PaintLetter then takes
 * each glyph from the painter's atlas. Positions stay in UI units until PaintLetter rounds them in
 * pixels.
 */
namespace Railvault.Engine.UI;

public partial class Label
{
    // Letters are painted at whole and half pixels: on the pixel grid they stay sharp, and the halves keep their spacing even.
    private const float ShiftsPerPixel = 2;
    private const float SizesPerPixel = 4;

    internal override bool IsPainted => length > 0 && Color.A > 0;

    internal override Rect PaintedRect => TextRect.Grown(Outline + Shadow + FontSize / 4);

    private protected override Rect ShieldedRect => TextRect;

    // All shadows, then all outlines, then all fills, so that no letter's outline covers its neighbour.
    internal override void Paint(Painter painter)
    {
        var effect = EffectColor.WithAlpha(EffectColor.A * Color.A);
        if (Shadow > 0)
            PaintLines(painter, Outline, Shadow, effect);
        if (Outline > 0)
            PaintLines(painter, Outline, 0, effect);
        PaintLines(painter, 0, 0, null);
    }

    private static float Quantise(float pixels) => MathF.Round(pixels * SizesPerPixel) / SizesPerPixel;

    private void PaintLines(Painter painter, float outline, float drop, Color? effect)
    {
        // Read before the block's lines, because this lays a stale text out again and the bare
        // field does not.
        var area = TextRect;
        // Splits the shadow evenly about the text: at 4, the fills rise by 2 and the shadow sinks
        // by 2.
        var top = area.Max.Y + Shadow / 2 - drop;
        foreach (var line in block.Lines)
        {
            var capHeight = block.FontSize * line.Scale * Typeface.CapHeight;
            // Centres the capitals in the line: at size 10, height 12.2 and capitals 7.4 put the
            // baseline 9.8 below the top.
            var pen = painter.Snap(new(area.Min.X + (area.Width - line.Width) * AlignShare, top - (line.Height + capHeight) / 2));
            var advance = 0f;
            for (var i = line.First; i < line.End; i++)
            {
                var letter = block.Run.Letters[i];
                painter.SetColors(pen.Y, pen.Y + capHeight, effect ?? Tinted(LowerColor, letter), effect ?? Tinted(Color, letter));
                if (!letter.IsSpace)
                    PaintLetter(painter, letter, pen, advance, outline);
                advance += letter.Advance * block.FontSize;
            }
            top -= line.Height;
        }
    }

    private void PaintLetter(Painter painter, TextRun.Letter letter, Vector2 pen, float advance, float outline)
    {
        var sharpness = painter.Sharpness;
        // At 2 pixels a unit, an advance of 3.3 gives 6.6, rounded to 6.5: the box moves 6 pixels
        // and the glyph itself is shifted by 0.5.
        var offset = MathF.Round(advance * sharpness * ShiftsPerPixel) / ShiftsPerPixel;
        var whole = MathF.Floor(offset);
        var shrink = block.FontSize / FontSize;
        var size = Quantise(block.FontSize * letter.Scale * sharpness);
        var (region, box) = painter.Atlas.GlyphOf(new(letter.Shape, size, Quantise(outline * shrink * sharpness), offset - whole));
        painter.Patch(region, new Rect(box.Min / sharpness, box.Max / sharpness).Moved(pen + new Vector2(whole / sharpness, 0)));
    }

    /// <summary>
    /// The label's alpha counts in each case, so tinted letters fade with it.
    /// </summary>
    private Color Tinted(Color own, TextRun.Letter letter) =>
        letter.Tint is not { } tint ? own
        : TintsMarkup ? own * tint
        : tint.WithAlpha(tint.A * own.A);
}
