using SkiaSharp;

namespace Railvault.Engine.Raylib;

/// <summary>One tiling texture whose four channels give surfaces their grain: pebbles, masonry, streaks on glass and ripples.</summary>
internal static class SurfacePatterns
{
    private const int Size = 256;
    private const int Channels = 4;

    /// <summary>The full size and each halving down to a single pixel.</summary>
    private static readonly int Levels = BitOperations.Log2(Size) + 1;

    /// <summary>
    /// The pattern and its smaller levels, one after the other. Needs no window, so it may run on any thread: a driver that draws on the
    /// processor would take a good part of a second to make the levels itself, and the start waits for that.
    /// </summary>
    public static byte[] Paint()
    {
        Action<SKCanvas, RandomSource>[] painters = [PaintPebbles, PaintMasonry, PaintStreaks, PaintRipples];
        var pixels = new byte[LevelsLength()];
        for (var channel = 0; channel < Channels; channel++)
            PaintChannel(pixels, channel, painters[channel]);
        Shrink(pixels);
        return pixels;
    }

    public static unsafe uint Upload(Gl gl, byte[] pixels, bool anisotropic)
    {
        fixed (byte* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, Size, Size, GpuTextures.Format, Levels);
            Rlgl.EnableTexture(id);
            GpuTextures.SetSampling(gl, smooth: true, mipmapped: true, repeats: true);
            if (anisotropic)
                gl.TexParameter(Gl.Texture2D, Gl.MaxAnisotropy, 8);
            return id;
        }
    }

    private static void PaintChannel(byte[] pixels, int channel, Action<SKCanvas, RandomSource> paint)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Grey(0));
        // Painted nine times with the same dice, so that what crosses an edge comes back in on the other side.
        for (var copy = 0; copy < 9; copy++)
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation((copy % 3 - 1) * Size, (copy / 3 - 1) * Size));
            paint(canvas, new RandomSource(channel));
        }
        var painted = bitmap.GetPixelSpan();
        for (var i = 0; i < Size * Size * Channels; i += Channels)
            pixels[i + channel] = painted[i];
    }

    private static int LevelsLength()
    {
        var length = 0;
        for (var side = Size; side >= 1; side /= 2)
            length += side * side * Channels;
        return length;
    }

    // Each level is the one above it with every square of four pixels averaged into one, which is what the card would make.
    private static void Shrink(byte[] pixels)
    {
        var above = 0;
        for (var side = Size / 2; side >= 1; side /= 2)
        {
            var level = above + 4 * side * side * Channels;
            var aboveRow = 2 * side * Channels;
            for (var y = 0; y < side; y++)
            {
                for (var x = 0; x < side; x++)
                {
                    var from = above + 2 * y * aboveRow + 2 * x * Channels;
                    for (var channel = 0; channel < Channels; channel++)
                    {
                        var sum =
                            pixels[from + channel]
                            + pixels[from + Channels + channel]
                            + pixels[from + aboveRow + channel]
                            + pixels[from + aboveRow + Channels + channel];
                        pixels[level + (y * side + x) * Channels + channel] = (byte)((sum + 2) / 4);
                    }
                }
            }
            above = level;
        }
    }

    private static void PaintPebbles(SKCanvas canvas, RandomSource dice)
    {
        const int Across = 16;
        const float Cell = (float)Size / Across;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < Across * Across; i++)
        {
            var (x, y) = ((i % Across + dice.Range(0, 0.8f)) * Cell, (i / Across + dice.Range(0, 0.8f)) * Cell);
            var (width, length) = (dice.Range(3.5f, 6.5f), dice.Range(3.5f, 7));
            paint.Color = Grey(-0.1f);
            canvas.DrawOval(x - 0.6f, y - 1.4f, width, length, paint);
            paint.Color = Grey(dice.Range(-0.09f, 0.17f));
            canvas.DrawOval(x, y, width, length, paint);
        }
    }

    private static void PaintMasonry(SKCanvas canvas, RandomSource dice)
    {
        const int Width = Size / 4;
        const int Height = Size / 8;
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 4 * 8; i++)
        {
            var stone = SKRect.Create((i % 4 + i / 4 % 2 * 0.5f) * Width, i / 4 * Height, Width, Height);
            paint.Color = Grey(-0.13f);
            canvas.DrawRect(stone, paint);
            paint.Color = Grey(dice.Range(-0.04f, 0.08f));
            canvas.DrawRoundRect(SKRect.Inflate(stone, -1.6f, -1.6f), 4, 4, paint);
        }
    }

    private static void PaintStreaks(SKCanvas canvas, RandomSource dice)
    {
        using var paint = new SKPaint { Color = Grey(0.5f) };
        canvas.DrawRect(0, 0, 50, Size, paint);
        canvas.DrawRect(68, 0, 16, Size, paint);
    }

    private static void PaintRipples(SKCanvas canvas, RandomSource dice)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 90; i++)
        {
            var isCrest = i >= 50;
            paint.Color = Grey(isCrest ? dice.Range(0.12f, 0.42f) : dice.Range(-0.07f, 0.05f));
            var size = isCrest ? new SKSize(dice.Range(12, 30), 4.5f) : new SKSize(dice.Range(40, 80), 22);
            canvas.DrawRoundRect(SKRect.Create(new SKPoint(dice.Range(0, Size), dice.Range(0, Size)), size), 12, 12, paint);
        }
    }

    private static SKColor Grey(float relief)
    {
        var level = Color.ToByte(0.5f + relief);
        return new SKColor(level, level, level);
    }
}
