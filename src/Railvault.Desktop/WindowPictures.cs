/*
 * Passes picture requests to the game window, scaling captures by the current App.Screen.
 */
using Railvault.Engine.Raylib;
using SkiaSharp;

namespace Railvault.Desktop;

/// <summary>Pictures of the game drawn off the screen by its window.</summary>
public sealed class WindowPictures(GameWindow window) : IPictureTaker
{
    public SKBitmap Take(int width, int height)
    {
        var screen = App.Screen;
        // Height sets the scale and width is cut about the centre: 100 by 400 from a 400 by 800
        // screen gives scale 0.5, shown width 200 and left edge 100.
        var scale = (float)height / screen.Height;
        var shownWidth = width / scale;
        var picture = window.Capture(scale, new Area((screen.Width - shownWidth) / 2, 0, shownWidth, screen.Height));
        return picture;
    }

    public SKBitmap Capture() => window.Capture(App.Screen.PixelScale);

    public SKBitmap Render(IOverlay overlay, float keptShare = 1) => window.Render(overlay, keptShare);
}
