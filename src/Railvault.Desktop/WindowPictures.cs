using SkiaSharp;

namespace Railvault.Desktop;

/// <summary>Pictures of the game drawn off the screen by its window, at any size: the middle of the screen, as tall as it is.</summary>
public sealed class WindowPictures(GameWindow window) : IPictureTaker
{
    public SKBitmap Take(int width, int height)
    {
        var screen = App.Screen;
        var scale = (float)height / screen.Height;
        var shownWidth = width / scale;
        var picture = window.Capture(scale, new Area((screen.Width - shownWidth) / 2, 0, shownWidth, screen.Height));
        return picture;
    }
}
