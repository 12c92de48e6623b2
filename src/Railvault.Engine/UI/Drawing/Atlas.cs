using System.Collections.Concurrent;
using SkiaSharp;

namespace Railvault.Engine.UI;

/// <summary>
/// Keeps the letters and pictures that have been drawn, each at the pixel size it was drawn at, on a few shared textures.
/// </summary>
internal sealed class Atlas
{
    public const int LongestSide = PageWidth - 2 * Gutter;

    private const int PageWidth = 2048;
    private const int PageHeight = 1024;
    private const int Gutter = 1;
    private const int LeastShelfStep = 8;

    /// <summary>The room that it may fill before it makes room, in whole screens.</summary>
    private const int ScreensKept = 6;

    /// <summary>How far the pictures on the screen may lie spread beyond the room, its gaps included, before it all starts afresh.</summary>
    private const float MostSpread = 1.25f;

    /// <summary>Of the pictures whose artwork keeps its pixels, the sizes last drawn, which outlive the atlas's forgetting.</summary>
    private const int PicturesKeptAside = 4;

    private readonly List<Texture> pages = [];

    // By page, then from the top.
    private readonly List<Shelf> shelves = [];
    private readonly Dictionary<(Artwork, int, int), (TextureRegion Region, Shelf Shelf)> pictures = [];
    private readonly Dictionary<GlyphKey, (Glyph Glyph, Shelf Shelf)> glyphs = [];
    private readonly Dictionary<(Artwork, int, int), SKImage> keptPixels = [];

    // The least lately drawn first: the sizes that only the loading screen showed give way before the front screen's.
    private readonly List<(Artwork, int, int)> keptOrder = [];

    // Painted aside on other threads, ahead of being drawn, until a frame takes them in. Each size is asked for once.
    private readonly HashSet<(Artwork, int, int)> askedAside = [];
    private readonly ConcurrentQueue<((Artwork, int, int) Key, SKImage Pixels)> paintedAside = [];

    // Ends once every picture asked for aside so far waits for a frame to take it in.
    private Task paintingAside = Task.CompletedTask;

    private int page;
    private int pageFilled;
    private int frame;

    // The rows that the atlas may fill before it makes room, as of the last frame begun.
    private float room = PageHeight;

    // So that a crowded atlas makes room only after something new has come, and not in every frame.
    private bool hasNewcomers;

    // The last frame in which room was made before its end: once is enough, for nothing that a frame draws can be forgotten in it.
    private int roomMadeIn = -1;

    /// <summary>Size and Outline are in pixels; Shift is the part of a pixel by which the letter stands to the right.</summary>
    public readonly record struct GlyphKey(Typeface.Shape Shape, float Size, float Outline, float Shift);

    /// <summary>Box is in pixels from the pen's place on the baseline, y up.</summary>
    public readonly record struct Glyph(TextureRegion Region, Rect Box);

    /// <summary>A band of rows across a page, filled from the left. One without pictures is room that a new band may take.</summary>
    private sealed class Shelf(int page, int top, int height)
    {
        public int Page => page;
        public int Top => top;
        public int Height { get; set; } = height;
        public int Filled { get; set; }

        /// <summary>The frame in which one of its pictures was last drawn.</summary>
        public int LastUsed { get; set; }

        public bool IsEmpty => Filled == 0;
    }

    /// <summary>
    /// Comes before the first picture of each frame. When the atlas is crowded, it forgets the pictures and letters that the last frame
    /// did not draw and lets new ones take their place, while what is on the screen keeps its own.
    /// </summary>
    public void BeginFrame(Vector2 screenPixels)
    {
        frame++;
        TakeInPaintedAside();
        room = Math.Max(ScreensKept * screenPixels.X * screenPixels.Y, PageWidth * PageHeight) / PageWidth;
        if (!hasNewcomers || RowsHandedOut() <= room)
            return;
        hasNewcomers = false;
        ForgetUnused();
        if (RowsHandedOut() > MostSpread * room)
            Clear();
    }

    // What neither this frame nor the last drew gives its place up.
    private void ForgetUnused()
    {
        foreach (var shelf in shelves)
        {
            if (shelf.LastUsed < frame - 1)
                shelf.Filled = 0;
        }
        foreach (var (key, _) in pictures.Where(picture => picture.Value.Shelf.IsEmpty).ToList())
            pictures.Remove(key);
        foreach (var (key, _) in glyphs.Where(glyph => glyph.Value.Shelf.IsEmpty).ToList())
            glyphs.Remove(key);
        JoinEmptyNeighbours();
    }

    /// <summary>Forgets everything. What is still in use is painted again, over the old pages, when next drawn.</summary>
    public void Clear()
    {
        shelves.Clear();
        pictures.Clear();
        glyphs.Clear();
        (page, pageFilled) = (0, 0);
    }

    /// <summary>The artwork with its bleed, painted as near to the given size in pixels as is allowed.</summary>
    public TextureRegion PictureOf(Artwork artwork, Vector2 pixels)
    {
        var key = KeyOf(artwork, pixels);
        if (!pictures.TryGetValue(key, out var kept))
            pictures[key] = kept = PaintPicture(artwork, key.Width, key.Height);
        kept.Shelf.LastUsed = frame;
        return kept.Region;
    }

    /// <summary>
    /// Has an artwork that keeps its pixels painted on another thread at a size that a screen will soon draw it at, and kept aside as
    /// if it had been drawn so, so that the screen's first frame only copies it. Nothing is done for a size painted or asked for before.
    /// </summary>
    public void PaintAside(Artwork artwork, Vector2 pixels)
    {
        var key = KeyOf(artwork, pixels);
        if (artwork.KeepsPixels && !pictures.ContainsKey(key) && !keptPixels.ContainsKey(key) && askedAside.Add(key))
            StartPaintingAside(key);
    }

    /// <summary>Blocks until every picture asked for aside so far waits for the next frame to take it in; false if the patience ran out.</summary>
    public bool WaitForPaintingAside(TimeSpan patience) => paintingAside.Wait(patience);

    // Apart, so that a call that paints nothing makes no closure: it asks in every frame that draws the picture.
    private void StartPaintingAside((Artwork Artwork, int Width, int Height) key) =>
        paintingAside = Task.WhenAll(
            paintingAside,
            Task.Run(() => paintedAside.Enqueue((key, PaintAlone(key.Artwork, key.Width, key.Height))))
        );

    // One that a frame had to paint itself meanwhile is let go.
    private void TakeInPaintedAside()
    {
        while (paintedAside.TryDequeue(out var aside))
        {
            if (keptPixels.ContainsKey(aside.Key))
                aside.Pixels.Dispose();
            else
                Keep(aside.Key, aside.Pixels);
        }
    }

    private static (Artwork Artwork, int Width, int Height) KeyOf(Artwork artwork, Vector2 pixels)
    {
        pixels *= Math.Min(1, Math.Min(artwork.MaxPixels / Math.Max(pixels.X, pixels.Y), (PageHeight - 2 * Gutter) / pixels.Y));
        return (artwork, Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y)));
    }

    public Glyph GlyphOf(GlyphKey key)
    {
        if (!glyphs.TryGetValue(key, out var kept))
            glyphs[key] = kept = PaintGlyph(key);
        kept.Shelf.LastUsed = frame;
        return kept.Glyph;
    }

    private (TextureRegion, Shelf) PaintPicture(Artwork artwork, int width, int height)
    {
        var key = (artwork, width, height);
        TakeInPaintedAside();
        if (keptPixels.TryGetValue(key, out var kept))
        {
            keptOrder.Remove(key);
            keptOrder.Add(key);
            return Paint(width, height, canvas => canvas.DrawImage(kept, 0, 0, SKSamplingOptions.Default));
        }

        if (!artwork.KeepsPixels)
            return Paint(width, height, canvas => PaintScaled(canvas, artwork, width, height));

        // Painted alone and laid on its place, beside the page's other paintings, and kept aside from the next frame on. Copied out of
        // the page instead, it would have the whole page painted at once, on this thread, in the middle of the frame.
        return Paint(
            width,
            height,
            canvas =>
            {
                var pixels = PaintAlone(artwork, width, height);
                canvas.DrawImage(pixels, 0, 0, SKSamplingOptions.Default);
                paintedAside.Enqueue((key, pixels));
            }
        );
    }

    private static void PaintScaled(SKCanvas canvas, Artwork artwork, int width, int height)
    {
        canvas.Scale(width / (artwork.Size.X + 2 * artwork.Bleed), height / (artwork.Size.Y + 2 * artwork.Bleed));
        canvas.Translate(artwork.Bleed, artwork.Bleed);
        artwork.Paint(canvas);
    }

    // As a place on a page is painted: cleared, then the artwork scaled to it.
    private static SKImage PaintAlone(Artwork artwork, int width, int height)
    {
        using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear();
            PaintScaled(canvas, artwork, width, height);
        }
        return SKImage.FromPixelCopy(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
    }

    private void Keep((Artwork, int, int) key, SKImage pixels)
    {
        if (keptPixels.Count == PicturesKeptAside)
        {
            keptPixels.Remove(keptOrder[0], out var oldest);
            keptOrder.RemoveAt(0);
            oldest!.Dispose();
        }
        keptPixels[key] = pixels;
        keptOrder.Add(key);
    }

    private (Glyph, Shelf) PaintGlyph(GlyphKey key)
    {
        var (shape, size, outline, shift) = key;
        var reach = outline + shape.Thickening * size;
        var left = (int)MathF.Floor(shape.Bounds.Left * size - reach) - 1;
        var top = (int)MathF.Floor(shape.Bounds.Top * size - reach) - 1;
        var right = (int)MathF.Ceiling(shape.Bounds.Right * size + reach + shift) + 1;
        var bottom = (int)MathF.Ceiling(shape.Bounds.Bottom * size + reach) + 1;
        var (region, shelf) = Paint(
            right - left,
            bottom - top,
            canvas =>
            {
                // Letters are painted on several threads at once, each with a brush of its own.
                using var ink = new SKPaint
                {
                    Color = SKColors.White,
                    IsAntialias = true,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.Translate(shift - left, -top);
                canvas.Scale(size);
                canvas.DrawPath(shape.Outline, ink);
                if (reach == 0)
                    return;
                (ink.Style, ink.StrokeWidth) = (SKPaintStyle.Stroke, 2 * reach / size);
                canvas.DrawPath(shape.Outline, ink);
            }
        );
        return (new(region, new(new(left, -bottom), new(right, -top))), shelf);
    }

    private (TextureRegion, Shelf) Paint(int width, int height, Action<SKCanvas> paint)
    {
        var shelf = ShelfFor(width + 2 * Gutter, height + 2 * Gutter);
        var area = SKRectI.Create(shelf.Filled, shelf.Top, width + 2 * Gutter, height + 2 * Gutter);
        shelf.Filled = area.Right;
        hasNewcomers = true;
        var texture = pages[shelf.Page];
        texture.PaintLater(
            area,
            canvas =>
            {
                canvas.Clear();
                canvas.Translate(Gutter, Gutter);
                canvas.ClipRect(SKRect.Create(width, height));
                paint(canvas);
            }
        );
        var corner = new Vector2(area.Left + Gutter, area.Top + Gutter);
        var pageSize = new Vector2(PageWidth, PageHeight);
        return (new(texture, corner / pageSize, (corner + new Vector2(width, height)) / pageSize), shelf);
    }

    private Shelf ShelfFor(int width, int height)
    {
        // Two heights to each doubling, or pictures of nearly one size would each open a shelf and leave the rest of it empty.
        var step = Math.Max(LeastShelfStep, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 4);
        height = (height + step - 1) / step * step;
        foreach (var shelf in shelves)
        {
            if (!shelf.IsEmpty && shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Filled + width <= PageWidth)
                return shelf;
        }
        var snuggest = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i] is { IsEmpty: true } room && room.Height >= height && (snuggest < 0 || room.Height < shelves[snuggest].Height))
                snuggest = i;
        }
        if (snuggest >= 0)
            return TakeFrom(snuggest, height);
        var opensPage = pageFilled + height > PageHeight;
        if ((opensPage ? (page + 1) * PageHeight : RowsHandedOut()) + height > MostSpread * room && roomMadeIn != frame)
        {
            // A first frame full of newcomers would otherwise spread the pictures so far that the next frame starts afresh and paints
            // all that is on the screen again, or open a page beyond the room, which the next frame's forgetting leaves empty for good
            // while the card keeps its copy. Making room now, as that frame would, lets them take the places of pictures long gone and
            // keeps all that this frame draws.
            roomMadeIn = frame;
            ForgetUnused();
            return ShelfFor(width, height);
        }
        if (opensPage)
        {
            if (pageFilled < PageHeight)
                shelves.Add(new(page, pageFilled, PageHeight - pageFilled));
            (page, pageFilled) = (page + 1, 0);
        }
        if (page == pages.Count)
            pages.Add(new Texture($"UI atlas {page}", PageWidth, PageHeight) { PaintsCoverTheirArea = true });
        shelves.Add(new(page, pageFilled, height));
        pageFilled += height;
        return shelves[^1];
    }

    // The rows that it does not need stay behind as room of their own.
    private Shelf TakeFrom(int index, int height)
    {
        var room = shelves[index];
        if (room.Height > height)
            shelves.Insert(index + 1, new(room.Page, room.Top + height, room.Height - height));
        room.Height = height;
        return room;
    }

    // What is left empty at the end goes back to the room past the last shelf.
    private void JoinEmptyNeighbours()
    {
        for (var i = shelves.Count - 1; i > 0; i--)
        {
            var (upper, lower) = (shelves[i - 1], shelves[i]);
            if (upper.IsEmpty && lower.IsEmpty && upper.Page == lower.Page)
            {
                upper.Height += lower.Height;
                shelves.RemoveAt(i);
            }
        }
        while (shelves.Count > 0 && shelves[^1].IsEmpty)
        {
            (page, pageFilled) = (shelves[^1].Page, shelves[^1].Top);
            shelves.RemoveAt(shelves.Count - 1);
        }
    }

    private int RowsHandedOut() => page * PageHeight + pageFilled;
}
