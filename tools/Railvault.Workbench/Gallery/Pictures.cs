/*
 * Writes bitmaps as PNG files and joins them into rows, for the sheets and exhibits.
 */
using SkiaSharp;

namespace Railvault.Workbench;

public static class Pictures
{
    public static void SavePng(this SKBitmap picture, string path)
    {
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Joins pictures of one size from left to right, and disposes of them.</summary>
    public static SKBitmap SideBySide(IReadOnlyList<SKBitmap> pictures)
    {
        // The first picture sets the size of the row, so the list must not be empty.
        var row = new SKBitmap(pictures[0].Width * pictures.Count, pictures[0].Height);
        using var canvas = new SKCanvas(row);
        for (var i = 0; i < pictures.Count; i++)
        {
            using var picture = pictures[i];
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, i * picture.Width, 0, SKSamplingOptions.Default);
        }
        // The row is the caller's to dispose of.
        return row;
    }
}
