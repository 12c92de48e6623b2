using SkiaSharp;

namespace Railvault.Tests.Support;

/// <summary>Stands in for a window's pictures where a test has none: plain ones, a capture of the screen's size in pixels.</summary>
public sealed class PlainPictures : IPictureTaker
{
    public SKBitmap Take(int width, int height) => new(width, height);

    public SKBitmap Capture() => Plain(1);

    public SKBitmap Render(IOverlay overlay, float keptShare = 1) => Plain(keptShare);

    private static SKBitmap Plain(float keptShare)
    {
        var (screen, scale) = (App.Screen, App.Screen.PixelScale);
        var picture = new SKBitmap(MathX.RoundToInt(screen.Width * scale), (int)(MathX.RoundToInt(screen.Height * scale) * keptShare));
        picture.Erase(SKColors.Orange);
        return picture;
    }
}
