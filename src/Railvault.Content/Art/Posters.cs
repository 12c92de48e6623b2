/*
 * Composes a poster on an off-screen surface and returns it as PNG bytes. MonthCard paints from
 * back to front: sky, rays, then lettering and icons. Picture takes its icons from
 * GameContent.Library, so they have to be registered before a poster is made. Words builds its
 * lines from the heavy typeface's outlines.
 */
using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>
/// The posters with which the game advertises its own offers after a run, drawn as PNG pictures in the shape of the poster's frame
/// (52 wide to 80 high).
/// </summary>
public static class Posters
{
    public const int Width = 520;
    public const int Height = 800;

    private static readonly Color Sunset = Color.Hex(0xFF8A78);

    /// <summary>The month card: a gift of keys and coins on each of thirty days.</summary>
    public static byte[] MonthCard()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var area = SKRect.Create(Width, Height);
        using (var sky = Brush.Downward(0, Height, Tone.Sky, Tone.Violet, Sunset))
            canvas.DrawRect(area, sky);
        Rays(canvas, new(Width / 2f, 380), 520);
        Words(canvas, "MONTH", 118, 82, Tone.Lemon);
        Words(canvas, "CARD", 212, 104, Tone.Lemon);
        // The calendar comes before the key and the coin because they overlap its lower corners.
        Picture(canvas, Icons.Calendar, new(Width / 2f, 390), 250);
        Picture(canvas, Icons.Key, new(130, 520), 120);
        Picture(canvas, Icons.Coin, new(390, 520), 120);
        Words(canvas, "A GIFT EVERY DAY", 628, 40, Color.White);
        Words(canvas, "FOR 30 DAYS", 680, 40, Color.White);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes into a managed array, which outlives the native image and surface
        // disposed on return.
        return png.ToArray();
    }

    private static void Rays(SKCanvas canvas, SKPoint centre, float radius)
    {
        const int Count = 16;
        using var builder = new SKPathBuilder();
        for (var i = 0; i < Count; i++)
        {
            // Each ray fills the first half of its slot: with 16 rays a slot is 22.5 degrees, so
            // 11.25 degrees of light are followed by the same gap.
            var (from, to) = (MathF.Tau * i / Count, MathF.Tau * (i + 0.5f) / Count);
            builder.MoveTo(centre);
            builder.LineTo(centre.X + radius * MathF.Cos(from), centre.Y + radius * MathF.Sin(from));
            builder.LineTo(centre.X + radius * MathF.Cos(to), centre.Y + radius * MathF.Sin(to));
            builder.Close();
        }
        using var path = builder.Detach();
        // The light fades to nothing at the radius, which hides the straight outer ends of the
        // triangles.
        using var paint = Brush.Outward(centre, radius, 0.45f, 0);
        canvas.DrawPath(path, paint);
    }

    private static void Picture(SKCanvas canvas, string icon, SKPoint centre, float side)
    {
        // An icon that cannot be loaded is left out, and the rest of the poster is still drawn.
        if (GameContent.Library.TryLoad<Artwork>(icon) is not { } artwork)
            return;
        canvas.Save();
        // Moving comes before scaling so that the offset stays in poster units. A 36-unit icon
        // drawn 250 wide is then enlarged about 6.9 times.
        canvas.Translate(centre.X - side / 2, centre.Y - side / 2);
        canvas.Scale(side / artwork.Size.X, side / artwork.Size.Y);
        artwork.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>A line of heavy letters centred on the poster, with an ink outline and a drop shadow.</summary>
    private static void Words(SKCanvas canvas, string text, float baseline, float size, Color fill)
    {
        var shapes = text.Select(letter => Typeface.Of(FontWeight.Heavy).ShapeOf(letter)).ToList();
        using var builder = new SKPathBuilder();
        // Advances are in units of the letter size: a sum of 4 at size 82 is 328 wide and starts
        // at 96. Text wider than the poster is neither wrapped nor shrunk.
        var x = (Width - shapes.Sum(shape => shape.Advance) * size) / 2;
        foreach (var shape in shapes)
        {
            var placement = SKMatrix.CreateScale(size, size).PostConcat(SKMatrix.CreateTranslation(x, baseline));
            builder.AddPath(shape.Outline, in placement);
            x += shape.Advance * size;
        }
        using var outline = builder.Detach();
        using var shadow = Brush.Stroke(Tone.Ink.WithAlpha(0.5f), size * 0.2f);
        using var edge = Brush.Stroke(Tone.Ink, size * 0.2f);
        using var paint = Brush.Flat(fill);
        canvas.Save();
        canvas.Translate(0, size * 0.09f);
        canvas.DrawPath(outline, shadow);
        canvas.Restore();
        // Half of the stroke lies inside the letters, so the fill has to follow it; at size 104
        // about 10 units of ink remain visible outside.
        canvas.DrawPath(outline, edge);
        canvas.DrawPath(outline, paint);
    }
}
