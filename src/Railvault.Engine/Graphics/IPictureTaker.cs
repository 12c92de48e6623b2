using SkiaSharp;

namespace Railvault.Engine.Graphics;

/// <summary>Draws the current frame off the screen at another size and reads its pixels back; a game with a window has one.</summary>
public interface IPictureTaker
{
    /// <param name="width">In pixels.</param>
    /// <param name="height">In pixels.</param>
    SKBitmap Take(int width, int height);
}
