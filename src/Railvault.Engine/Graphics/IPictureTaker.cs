using SkiaSharp;

namespace Railvault.Engine.Graphics;

/// <summary>Draws off the screen and reads the pixels back; a game with a window has one.</summary>
public interface IPictureTaker
{
    /// <summary>The current frame at another size: the middle of the screen, as tall as it is.</summary>
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    SKBitmap Take(int width, int height);

    /// <summary>The current frame as the player sees it, at the screen's size in pixels.</summary>
    SKBitmap Capture();

    /// <summary>
    /// Draws one overlay by itself, over black, into a target of the screen's size in pixels, and reads back a share of its rows from
    /// the top. The target is kept from one picture to the next, and made anew when the screen's size has changed.
    /// </summary>
    /// <param name="keptShare">Of the rows, cut to a whole number.</param>
    SKBitmap Render(IOverlay overlay, float keptShare = 1);
}
