/*
 * Turns the PNG of a capture into a framed PNG of the same pixel size. Framed decodes the bytes
 * and paints back to front on one Skia canvas, so the order of its steps decides what covers what:
 * backdrop, shadow, white mount, capture, outline, logo, badge. Its helpers paint on the canvas
 * they are given or work out rectangles, and nothing is kept between calls. Positions and sizes
 * are shares of the capture's width or height, so the layout scales with the screen.
 */
using SkiaSharp;

namespace Railvault.Social.Client;

/// <summary>
/// The frame of a shared capture, at the capture's own size: the capture on a white mount over the game's sky-to-dusk backdrop, the
/// logo over its top edge and the train badge at its foot.
/// </summary>
public static class ShareFrame
{
    /// <summary>The share of the picture's height that the capture keeps.</summary>
    private const float CaptureShare = 0.76f;

    /// <summary>The logo's width, as a share of the picture's.</summary>
    private const float LogoShare = 0.56f;

    private const string LogoArtwork = "logo";
    private const string BadgeArtwork = "icon_train";

    private static readonly SKColor Sky = new(0x3F, 0x9C, 0xF8);
    private static readonly SKColor Dusk = new(0x6A, 0x3C, 0xC8);
    private static readonly SKColor Ink = new(0x2A, 0x1A, 0x52);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);

    /// <summary>
    /// Needs bytes that Skia can decode, since the size of everything is read from the decoded
    /// capture.
    /// </summary>
    public static byte[] Framed(byte[] capturePng)
    {
        using var capture = SKBitmap.Decode(capturePng);
        var (width, height) = (capture.Width, capture.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        PaintBackdrop(canvas, width, height);

        // One unit is a hundredth of the height. A capture of 1000 by 2000 gives a unit of 20 and
        // a mount 760 by 1520, from 120 at the left and 330 at the top down to 1850.
        var unit = height / 100f;
        var shown = new SKSize(width * CaptureShare, height * CaptureShare);
        var mount = SKRect.Create((width - shown.Width) / 2, height * 0.165f, shown.Width, shown.Height);
        // Drawn before the white mount of the same size and shifted down by 0.8 units, so that
        // only its blurred rim shows.
        using (
            var shadow = new SKPaint
            {
                Color = Ink.WithAlpha(90),
                IsAntialias = true,
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, unit),
            }
        )
            canvas.DrawRoundRect(Offset(Grown(mount, unit * 1.2f), 0, unit * 0.8f), unit * 2, unit * 2, shadow);
        using (var white = new SKPaint { Color = SKColors.White, IsAntialias = true })
            canvas.DrawRoundRect(Grown(mount, unit * 1.2f), unit * 2, unit * 2, white);
        using (var image = SKImage.FromBitmap(capture))
        {
            // The clip rounds the capture's corners. Without the restore it would also cut off the
            // outline, logo and badge that follow.
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(mount, unit * 1.2f), antialias: true);
            canvas.DrawImage(image, mount, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.Restore();
        }
        using (
            var edge = new SKPaint
            {
                Color = Ink,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = unit * 0.35f,
            }
        )
            canvas.DrawRoundRect(Grown(mount, unit * 1.2f), unit * 2, unit * 2, edge);

        PaintArtwork(canvas, LogoArtwork, new SKPoint(width / 2f, mount.Top - unit * 2.5f), width * LogoShare);
        // Halfway between the capture's bottom and the picture's: 1925 in the example above. The
        // disc reaches up over the mount's border, so it has to come after it.
        var badge = new SKPoint(width / 2f, mount.Bottom + (height - mount.Bottom) / 2);
        using (var disc = new SKPaint { Color = Gold, IsAntialias = true })
            canvas.DrawCircle(badge, unit * 4.2f, disc);
        using (
            var ring = new SKPaint
            {
                Color = Ink,
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = unit * 0.45f,
            }
        )
            canvas.DrawCircle(badge, unit * 4.2f, ring);
        PaintArtwork(canvas, BadgeArtwork, badge, unit * 5.6f);

        using var framed = surface.Snapshot();
        return framed.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static void PaintBackdrop(SKCanvas canvas, int width, int height)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [Sky, Dusk], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
        // Soft rays from the logo's place, as behind a reward.
        using var rays = new SKPaint { Color = SKColors.White.WithAlpha(22), IsAntialias = true };
        // The rays start at a tenth of the height and reach 1.2 heights, so in a picture no wider
        // than tall their outer ends fall outside it.
        var centre = new SKPoint(width / 2f, height * 0.1f);
        for (var i = 0; i < 12; i++)
        {
            using var builder = new SKPathBuilder();
            // Twelve rays stand 30 degrees apart and each fills 0.45 of its step: the first spans
            // 0 to 13.5 degrees, the second 30 to 43.5.
            var (a, b) = (i * MathF.Tau / 12, (i + 0.45f) * MathF.Tau / 12);
            var reach = height * 1.2f;
            builder.MoveTo(centre);
            builder.LineTo(centre.X + MathF.Cos(a) * reach, centre.Y + MathF.Sin(a) * reach);
            builder.LineTo(centre.X + MathF.Cos(b) * reach, centre.Y + MathF.Sin(b) * reach);
            builder.Close();
            using var ray = builder.Detach();
            canvas.DrawPath(ray, rays);
        }
    }

    /// <summary>Paints an artwork of the game's by name, centred and fitted to a width; nothing where there is none.</summary>
    private static void PaintArtwork(SKCanvas canvas, string name, SKPoint centre, float width)
    {
        if (App.Resources.TryLoad<Artwork>(name) is not { } artwork)
            return;
        // The height follows from the width. Artwork of 200 by 100 fitted to 560 is scaled by 2.8
        // to a height of 280, and starts 280 left of the centre and 140 above it.
        var scale = width / artwork.Size.X;
        canvas.Save();
        // Moved before scaling, so that the offset counts in picture pixels and not in the
        // artwork's units.
        canvas.Translate(centre.X - width / 2, centre.Y - artwork.Size.Y * scale / 2);
        canvas.Scale(scale);
        artwork.Paint(canvas);
        canvas.Restore();
    }

    /// <summary>
    /// Grows on all four sides, so the width and height each gain twice the amount.
    /// </summary>
    private static SKRect Grown(SKRect rect, float by) => SKRect.Inflate(rect, by, by);

    private static SKRect Offset(SKRect rect, float x, float y) => SKRect.Create(rect.Left + x, rect.Top + y, rect.Width, rect.Height);
}
