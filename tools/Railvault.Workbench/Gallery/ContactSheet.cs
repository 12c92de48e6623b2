/*
 * Shrinks pictures as they are added, gives each a place in rows from left to right, and draws the
 * pages only in Save. NextPlace works from the copies already listed, so the order of Add calls is
 * the order on the sheet. The sheet holds the small images until Dispose, so Save must come before
 * it.
 */
using SkiaSharp;

namespace Railvault.Workbench;

/// <summary>Small, named copies of many pictures on pages that can be taken in at a glance: PATH.png, PATH-2.png and so on.</summary>
public sealed class ContactSheet(string path) : IDisposable
{
    private const int PageWidth = 1920;
    private const int PageHeight = 1500;
    private const int Gap = 6;
    private const int CaptionHeight = 20;

    /// <summary>Every copy gets about this many pixels, whatever its shape.</summary>
    private const float CopyPixels = 264 * 470;

    private readonly List<(string Name, SKImage Image, SKRect Place, int Page)> copies = [];

    public void Add(string name, SKBitmap picture)
    {
        // The smallest limit wins: no enlarging, the pixel budget, or the page width less two
        // gaps. A picture of 1080 by 1920 gets a scale of about 0.245 and becomes 264 by 469.
        var scale = Math.Min(1, Math.Min(MathF.Sqrt(CopyPixels / picture.Width / picture.Height), (PageWidth - 2f * Gap) / picture.Width));
        var size = new SKSizeI((int)(picture.Width * scale), (int)(picture.Height * scale));
        using var small = picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var (corner, page) = NextPlace(size);
        copies.Add((name, SKImage.FromBitmap(small), SKRect.Create(corner, size), page));
    }

    public void Save()
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var page in copies.GroupBy(copy => copy.Page))
        {
            // A page is cut to what it holds, with room below for the last row's captions.
            using var bitmap = new SKBitmap(
                (int)page.Max(copy => copy.Place.Right) + Gap,
                (int)page.Max(copy => copy.Place.Bottom) + CaptionHeight
            );
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(new SKColor(0xFF1E1244));
            foreach (var (name, image, place, _) in page)
            {
                canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default);
                canvas.DrawText(name, place.MidX, place.Bottom + font.Size, SKTextAlign.Center, font, ink);
            }
            bitmap.SavePng(page.Key == 1 ? $"{path}.png" : $"{path}-{page.Key}.png");
        }
    }

    public void Dispose() => copies.ForEach(copy => copy.Image.Dispose());

    private (SKPoint Corner, int Page) NextPlace(SKSizeI size)
    {
        if (copies is not [.., var last])
            return (new SKPoint(Gap, Gap), 1);
        // Two gaps are counted, one before the copy and one at the page's edge, so seven copies
        // 264 wide fill a row.
        if (last.Place.Right + size.Width + 2 * Gap <= PageWidth)
            return (new SKPoint(last.Place.Right + Gap, last.Place.Top), last.Page);

        // The lowest edge on the page, not that of the last copy, keeps a new row clear of taller
        // neighbours and their captions.
        var top = copies.Where(copy => copy.Page == last.Page).Max(copy => copy.Place.Bottom) + CaptionHeight;
        return top + size.Height <= PageHeight ? (new SKPoint(Gap, top), last.Page) : (new SKPoint(Gap, Gap), last.Page + 1);
    }
}
