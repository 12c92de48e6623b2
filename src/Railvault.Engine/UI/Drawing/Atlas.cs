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

    /// <summary>The room that it may fill before it starts afresh, in whole screens.</summary>
    private const int ScreensKept = 6;

    private readonly List<Texture> pages = [];
    private readonly List<Shelf> shelves = [];
    private readonly Dictionary<(Artwork, int, int), TextureRegion> pictures = [];
    private readonly Dictionary<GlyphKey, Glyph> glyphs = [];
    private readonly SKPaint ink = new()
    {
        Color = SKColors.White,
        IsAntialias = true,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private int page;
    private int pageFilled;

    /// <summary>Size and Outline are in pixels; Shift is the part of a pixel by which the letter stands to the right.</summary>
    public readonly record struct GlyphKey(Typeface.Shape Shape, float Size, float Outline, float Shift);

    /// <summary>Box is in pixels from the pen's place on the baseline, y up.</summary>
    public readonly record struct Glyph(TextureRegion Region, Rect Box);

    private sealed class Shelf(Texture page, int top, int height)
    {
        public Texture Page => page;
        public int Top => top;
        public int Height => height;
        public int Filled { get; set; }
    }

    public bool IsCrowded(Vector2 screenPixels) =>
        (page * PageHeight + pageFilled) * PageWidth > Math.Max(ScreensKept * screenPixels.X * screenPixels.Y, PageWidth * PageHeight);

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
        pixels *= Math.Min(1, Math.Min(artwork.MaxPixels / Math.Max(pixels.X, pixels.Y), (PageHeight - 2 * Gutter) / pixels.Y));
        var key = (artwork, Width: Math.Max(1, (int)MathF.Round(pixels.X)), Height: Math.Max(1, (int)MathF.Round(pixels.Y)));
        return pictures.TryGetValue(key, out var region) ? region : pictures[key] = PaintPicture(artwork, key.Width, key.Height);
    }

    public Glyph GlyphOf(GlyphKey key) => glyphs.TryGetValue(key, out var glyph) ? glyph : glyphs[key] = PaintGlyph(key);

    private TextureRegion PaintPicture(Artwork artwork, int width, int height) =>
        Paint(
            width,
            height,
            canvas =>
            {
                canvas.Scale(width / (artwork.Size.X + 2 * artwork.Bleed), height / (artwork.Size.Y + 2 * artwork.Bleed));
                canvas.Translate(artwork.Bleed, artwork.Bleed);
                artwork.Paint(canvas);
            }
        );

    private Glyph PaintGlyph(GlyphKey key)
    {
        var (shape, size, outline, shift) = key;
        var reach = outline + shape.Thickening * size;
        var left = (int)MathF.Floor(shape.Bounds.Left * size - reach) - 1;
        var top = (int)MathF.Floor(shape.Bounds.Top * size - reach) - 1;
        var right = (int)MathF.Ceiling(shape.Bounds.Right * size + reach + shift) + 1;
        var bottom = (int)MathF.Ceiling(shape.Bounds.Bottom * size + reach) + 1;
        var region = Paint(
            right - left,
            bottom - top,
            canvas =>
            {
                (ink.Style, ink.StrokeWidth) = (SKPaintStyle.Fill, 0);
                canvas.Translate(shift - left, -top);
                canvas.Scale(size);
                canvas.DrawPath(shape.Outline, ink);
                if (reach == 0)
                    return;
                (ink.Style, ink.StrokeWidth) = (SKPaintStyle.Stroke, 2 * reach / size);
                canvas.DrawPath(shape.Outline, ink);
            }
        );
        return new(region, new(new(left, -bottom), new(right, -top)));
    }

    private TextureRegion Paint(int width, int height, Action<SKCanvas> paint)
    {
        var shelf = ShelfFor(width + 2 * Gutter, height + 2 * Gutter);
        var area = SKRectI.Create(shelf.Filled, shelf.Top, width + 2 * Gutter, height + 2 * Gutter);
        shelf.Filled = area.Right;
        shelf.Page.Paint(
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
        return new(shelf.Page, corner / pageSize, (corner + new Vector2(width, height)) / pageSize);
    }

    private Shelf ShelfFor(int width, int height)
    {
        // Two heights to each doubling, or pictures of nearly one size would each open a shelf and leave the rest of it empty.
        var step = Math.Max(LeastShelfStep, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 4);
        height = (height + step - 1) / step * step;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Filled + width <= PageWidth)
                return shelf;
        }
        if (pageFilled + height > PageHeight)
            (page, pageFilled) = (page + 1, 0);
        if (page == pages.Count)
            pages.Add(new Texture($"UI atlas {page}", PageWidth, PageHeight));
        shelves.Add(new(pages[page], pageFilled, height));
        pageFilled += height;
        return shelves[^1];
    }
}
