using System.Collections.Concurrent;
using SkiaSharp;

namespace Railvault.Engine.Graphics;

/// <summary>A picture of premultiplied RGBA pixels whose first row is the top. It takes no memory until it is first used.</summary>
public sealed class Texture(string name, int width, int height, Action<SKCanvas>? paint = null)
{
    /// <summary>
    /// Receives the pixels of an area: <paramref name="pixels"/> starts at its top left pixel, and its rows lie a whole row of the
    /// picture apart.
    /// </summary>
    public delegate void AreaReader(Texture texture, SKRectI area, ReadOnlySpan<byte> pixels);

    /// <summary>Areas painted apart are handed over apart, up to this many; beyond it the newest is taken into the nearest.</summary>
    private const int MostChangedAreas = 16;

    private readonly Lock gate = new();
    private SKBitmap? bitmap;

    // Kept open between paints: an atlas is painted a letter at a time, and a canvas on a whole page is dear to open.
    private SKCanvas? canvas;

    // Painted since last read, none touching another. An atlas paints letters side by side along a shelf, and shelves far apart: one
    // band round all of them would be most of the page.
    private readonly List<SKRectI> changes = [];

    // Paintings that wait for the pixels to be read, so that those of one frame are painted side by side on several threads.
    private readonly List<(SKRectI Area, Action<SKCanvas> Paint)> queued = [];

    // Once the graphics card holds the only whole copy. A page painted on since then holds only the places painted since, each one
    // handed over as it is.
    private bool onCardOnly;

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
                return changes.Count > 0;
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

    /// <summary>Whether the whole picture can be read, if need be by painting it again with its paint function.</summary>
    public bool CanBeRead
    {
        get
        {
            lock (gate)
                return !onCardOnly || paint is not null && !paintedOver;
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
            PaintQueued();
            canvas ??= new SKCanvas(PaintedPixels());
            paintedOver = true;
            PaintOn(canvas, area, paintArea);
            NoteChange(area);
        }
    }

    /// <summary>
    /// Paints over a part of the picture as <see cref="Paint"/> does, but only once its pixels are next wanted, side by side with the
    /// other paintings that wait then, on several threads.
    /// </summary>
    public void PaintLater(SKRectI area, Action<SKCanvas> paintArea)
    {
        if (area.IsEmpty || !SKRectI.Create(width, height).Contains(area))
        {
            Paint(area, paintArea);
            return;
        }
        lock (gate)
        {
            // Painted side by side, two paintings of one place would come out in either order.
            if (queued.Exists(waiting => waiting.Area.IntersectsWith(area)))
                PaintQueued();
            queued.Add((area, paintArea));
            paintedOver = true;
            NoteChange(area);
        }
    }

    /// <summary>Paints the picture now, on whichever thread calls, so that its first drawing only has to copy it.</summary>
    public void Prepare()
    {
        lock (gate)
        {
            if (!onCardOnly)
                Pixels();
            PaintQueued();
        }
    }

    /// <summary>
    /// A copy of a part of the picture, as it is now. Once the pixels were let go, only a part of a place painted since can be copied.
    /// </summary>
    public SKImage Copy(SKRectI area)
    {
        lock (gate)
        {
            PaintQueued();
            var pixels = onCardOnly && changes.Exists(painted => painted.Contains(area)) ? PaintedPixels() : Pixels();
            using var part = new SKBitmap();
            if (!pixels.ExtractSubset(part, area))
                throw new ArgumentOutOfRangeException(nameof(area), area, $"The area lies outside {name}.");
            return SKImage.FromPixelCopy(part.Info, part.GetPixels(), part.RowBytes);
        }
    }

    /// <summary>One pixel, with straight alpha.</summary>
    public Color GetPixel(int x, int y)
    {
        lock (gate)
        {
            PaintQueued();
            var pixel = Pixels().GetPixel(x, y);
            return new Rgba(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha).ToColor();
        }
    }

    /// <summary>Hands over the whole picture, or each area painted since the last call.</summary>
    public void ReadPixels(bool onlyChanged, AreaReader reader)
    {
        lock (gate)
        {
            PaintQueued();
            if (onlyChanged && changes.Count == 0)
                return;
            var pixels = onlyChanged ? PaintedPixels() : Pixels();
            var all = pixels.GetPixelSpan();
            if (!onlyChanged)
                reader(this, SKRectI.Create(width, height), all);
            else
            {
                foreach (var area in changes)
                {
                    var (first, last) = (area.Top * pixels.RowBytes + area.Left * 4, (area.Bottom - 1) * pixels.RowBytes + area.Right * 4);
                    reader(this, area, all[first..last]);
                }
            }
            changes.Clear();
        }
    }

    /// <summary>
    /// Frees the pixels once whoever draws holds all of them, if the picture can do without: one that its paint function makes is
    /// painted again should it be read, and one whose paints cover their areas paints each later place on a blank page, which is
    /// let go in turn once those places are read.
    /// </summary>
    public void LetGoOfPixels()
    {
        lock (gate)
        {
            if (bitmap is null || changes.Count > 0 || queued.Count > 0 || !(PaintsCoverTheirArea || paint is not null && !paintedOver))
                return;
            canvas?.Dispose();
            canvas = null;
            bitmap.Dispose();
            bitmap = null;
            onCardOnly = true;
        }
    }

    public override string ToString() => name;

    // Each worker has a canvas of its own on the picture: the areas lie apart, and each is painted with the very steps of Paint, so that
    // its pixels are the same.
    private void PaintQueued()
    {
        if (queued.Count == 0)
            return;
        var pixels = PaintedPixels();
        var jobs = queued.ToArray();
        queued.Clear();
        // The largest first, and one at a time to whichever worker is free: the paintings end soon after the largest does, rather than
        // when the worker that was handed it among a run of others has done them all.
        Array.Sort(jobs, static (a, b) => ((long)b.Area.Width * b.Area.Height).CompareTo((long)a.Area.Width * a.Area.Height));
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            () => new SKCanvas(pixels),
            (job, _, worker) =>
            {
                PaintOn(worker, job.Area, job.Paint);
                return worker;
            },
            worker => worker.Dispose()
        );
    }

    private static void PaintOn(SKCanvas canvas, SKRectI area, Action<SKCanvas> paintArea)
    {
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
    }

    private void NoteChange(SKRectI area)
    {
        area.Intersect(SKRectI.Create(width, height));
        if (area.IsEmpty)
            return;
        // Pixels let go of are not painted again: a union of places would hand over blanks where it reaches past them.
        if (onCardOnly)
        {
            changes.Add(area);
            return;
        }
        if (changes.Count == MostChangedAreas)
        {
            var nearest = 0;
            for (var i = 1; i < changes.Count; i++)
            {
                if (Grown(changes[i], area) < Grown(changes[nearest], area))
                    nearest = i;
            }
            area = SKRectI.Union(area, changes[nearest]);
            changes.RemoveAt(nearest);
        }
        // A union can reach others that neither part touched.
        for (var i = changes.Count - 1; i >= 0; i--)
        {
            if (!Touch(changes[i], area))
                continue;
            area = SKRectI.Union(area, changes[i]);
            changes.RemoveAt(i);
            i = changes.Count;
        }
        changes.Add(area);
    }

    private static bool Touch(SKRectI a, SKRectI b) => a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static long Grown(SKRectI kept, SKRectI added)
    {
        var union = SKRectI.Union(kept, added);
        return (long)union.Width * union.Height - (long)kept.Width * kept.Height;
    }

    // The whole picture.
    private SKBitmap Pixels()
    {
        if (onCardOnly && (paint is null || paintedOver))
            throw new InvalidOperationException($"The pixels of {name} were let go once they were on the graphics card.");
        if (bitmap is not null)
            return bitmap;
        bitmap = NewPage();
        using var canvas = new SKCanvas(bitmap);
        paint?.Invoke(canvas);
        onCardOnly = false;
        return bitmap;
    }

    // Where paints go: the whole picture, or once its pixels were let go, a blank page of the same size whose places painted since
    // lie where they lie on the picture, so that each is painted with the very same steps and comes out the same.
    private SKBitmap PaintedPixels() => onCardOnly && PaintsCoverTheirArea ? bitmap ??= NewPage() : Pixels();

    // Zeroed by the system and not by a canvas, so that the rows of an atlas take no memory until they are painted.
    private SKBitmap NewPage() =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);
}
