/*
 * Checks that an SVG paint action keeps alive what it needs, by painting before and after a forced
 * garbage collection and comparing the bitmaps.
 */
using SkiaSharp;

namespace Railvault.Tests.Engine;

public sealed class ArtworkTests
{
    // The left half red, the right half left empty.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10" viewBox="0 0 10 10">
          <rect x="0" y="0" width="5" height="10" fill="#ff0000"/>
        </svg>
        """;

    private static readonly SKColor Empty = new(0, 0, 0, 0);

    [Fact]
    public void An_svg_paints_alike_once_its_parsed_document_is_gone()
    {
        var paint = Artwork.Svg(HalfRed, new Vector2(20, 20));
        using var first = Paint(paint, 20);
        // The first collection finds unreachable objects, the wait lets their finalizers free
        // native memory, and the second clears what is left.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var again = Paint(paint, 20);

        // The drawing is doubled to 20 pixels, so red ends at x 10: 4 lies within it and 15
        // beyond.
        Assert.Equal((SKColors.Red, Empty), (first.GetPixel(4, 10), first.GetPixel(15, 10)));
        Assert.Equal(first.Bytes, again.Bytes);
    }

    private static SKBitmap Paint(Action<SKCanvas> paint, int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return bitmap;
    }
}
