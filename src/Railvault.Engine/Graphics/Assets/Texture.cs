using SkiaSharp;

namespace Railvault.Engine.Graphics;

/// <summary>A picture of premultiplied RGBA pixels whose first row is the top. It takes no memory until it is first used.</summary>
public sealed class Texture(string name, int width, int height, Action<SKCanvas>? paint = null)
{
    /// <summary>Receives pixels of an area, row by row from its top, each row as wide as the area.</summary>
    public delegate void AreaReader(Texture texture, SKRectI area, ReadOnlySpan<byte> pixels);

    private readonly Lock gate = new();
    private SKBitmap? bitmap;

    // Kept open between paints: an atlas is painted a letter at a time, and a canvas on a whole page is dear to open.
    private SKCanvas? canvas;
    private int changedFrom;
    private int changedTo;

    // Once the graphics card holds the only whole copy: what has been painted since, area by area, until the card takes it.
    private bool onCardOnly;
    private readonly List<(SKRectI Area, SKBitmap Pixels)> patches = [];

    // Painted over by Paint, so that the paint function alone no longer makes the same picture.
    private bool paintedOver;

    public static Texture White { get; } = new("white", 1, 1, canvas => canvas.Clear(SKColors.White));

    public int Width => width;

    public int Height => height;

    /// <summary>Whether neighbouring pixels are blended. Palettes turn this off.</summary>
    public bool Smooth { get; init; } = true;

    public bool Repeats { get; init; }

    /// <summary>Keeps the picture calm when it is drawn much smaller than it is.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>
    /// Whether every paint covers its area whole, whatever was there before, so that a paint made after the pixels were let go
    /// needs nothing of them. An atlas clears each place before it paints there.
    /// </summary>
    public bool PaintsCoverTheirArea { get; init; }

    public bool HasChanges
    {
        get
        {
            lock (gate)
                return changedTo > changedFrom || patches.Count > 0;
        }
    }

    /// <summary>Whether the whole picture can be read here without painting it again.</summary>
    public bool HasPixels
    {
        get
        {
            lock (gate)
                return !onCardOnly;
        }
    }

    /// <summary>A texture of the given colours, row by row from the top.</summary>
    public static Texture FromColors(string name, int width, int height, IReadOnlyList<Color> colors) =>
        new(
            name,
            width,
            height,
            canvas =>
            {
                for (var i = 0; i < colors.Count; i++)
                {
                    Rgba color = colors[i];
                    canvas.DrawPoint(i % width + 0.5f, i / width + 0.5f, new SKColor(color.R, color.G, color.B, color.A));
                }
            }
        )
        {
            Smooth = false,
        };

    /// <summary>Reads a PNG, JPEG or similar file; null when the bytes are no picture.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        var image = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        return image is null
            ? null
            : new Texture(name, image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
    }

    /// <summary>Paints over a part of the picture. The canvas has its origin at that part's corner and is clipped to it.</summary>
    public void Paint(SKRectI area, Action<SKCanvas> paintArea)
    {
        lock (gate)
        {
            if (onCardOnly && PaintsCoverTheirArea)
            {
                PaintPatch(area, paintArea);
                return;
            }
            canvas ??= new SKCanvas(Pixels());
            paintedOver = true;
            var untouched = canvas.Save();
            canvas.ClipRect(area);
            canvas.Translate(area.Left, area.Top);
            try
            {
                paintArea(canvas);
            }
            finally
            {
                canvas.RestoreToCount(untouched);
            }
            changedFrom = Math.Max(0, changedTo > changedFrom ? Math.Min(changedFrom, area.Top) : area.Top);
            changedTo = Math.Min(height, Math.Max(changedTo, area.Bottom));
        }
    }

    /// <summary>Paints the picture now, on whichever thread calls, so that its first drawing only has to copy it.</summary>
    public void Prepare()
    {
        lock (gate)
        {
            if (!onCardOnly)
                Pixels();
        }
    }

    /// <summary>A copy of a part of the picture, as it is now.</summary>
    public SKImage Copy(SKRectI area)
    {
        lock (gate)
        {
            using var part = new SKBitmap();
            if (!Pixels().ExtractSubset(part, area))
                throw new ArgumentOutOfRangeException(nameof(area), area, $"The area lies outside {name}.");
            return SKImage.FromPixelCopy(part.Info, part.GetPixels(), part.RowBytes);
        }
    }

    /// <summary>One pixel, with straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        lock (gate)
        {
            var pixel = Pixels().GetPixel(x, y);
            return new Rgba(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha).ToColor();
        }
    }

    /// <summary>Hands over the whole picture, or only what has been painted since the last call.</summary>
    public void Read(bool onlyChanged, AreaReader reader)
    {
        lock (gate)
        {
            if (!onlyChanged || bitmap is not null)
            {
                var pixels = Pixels();
                var (from, to) = onlyChanged ? (changedFrom, changedTo) : (0, height);
                (changedFrom, changedTo) = (0, 0);
                if (to > from)
                    reader(this, new SKRectI(0, from, width, to), pixels.GetPixelSpan()[(from * pixels.RowBytes)..(to * pixels.RowBytes)]);
            }
            foreach (var (area, pixels) in patches)
            {
                reader(this, area, pixels.GetPixelSpan());
                pixels.Dispose();
            }
            patches.Clear();
        }
    }

    /// <summary>
    /// Frees the pixels once whoever draws holds all of them, if the picture can do without: one that its paint function makes is
    /// painted again should it be read, and one whose paints cover their areas keeps each later paint apart until it is read.
    /// </summary>
    public void LetGoOfPixels()
    {
        lock (gate)
        {
            if (bitmap is null || changedTo > changedFrom || !(PaintsCoverTheirArea || paint is not null && !paintedOver))
                return;
            canvas?.Dispose();
            canvas = null;
            bitmap.Dispose();
            bitmap = null;
            onCardOnly = true;
        }
    }

    public override string ToString() => name;

    private SKBitmap Pixels()
    {
        if (bitmap is not null)
            return bitmap;
        if (onCardOnly && (paint is null || paintedOver))
            throw new InvalidOperationException($"The pixels of {name} were let go once they were on the graphics card.");

        // Zeroed by the system and not by a canvas, so that the rows of an atlas take no memory until they are painted.
        bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        paint?.Invoke(canvas);
        onCardOnly = false;
        return bitmap;
    }

    private void PaintPatch(SKRectI area, Action<SKCanvas> paintArea)
    {
        var inside = SKRectI.Intersect(area, SKRectI.Create(width, height));
        if (inside.IsEmpty)
            return;
        var pixels = NewBitmap(inside.Width, inside.Height);
        using (var patch = new SKCanvas(pixels))
        {
            patch.Translate(area.Left - inside.Left, area.Top - inside.Top);
            paintArea(patch);
        }
        patches.Add((inside, pixels));
    }

    private static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
}
