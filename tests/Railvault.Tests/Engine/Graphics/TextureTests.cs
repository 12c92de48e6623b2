/*
 * Checks when a Texture may drop its pixels: one made by a paint callback can run it again, while
 * one painted on later could not be restored.
 */
using SkiaSharp;

namespace Railvault.Tests.Engine;

public sealed class TextureTests
{
    [Fact]
    public void A_picture_that_paints_itself_lets_go_of_its_pixels_and_paints_them_again_when_read()
    {
        var texture = new Texture("half red", 2, 1, canvas => canvas.DrawPoint(0.5f, 0.5f, SKColors.Red));
        var painted = texture.GetPixel(0, 0);

        Assert.True(texture.LetGoOfPixels());
        Assert.False(texture.HasPixels);
        Assert.Equal((painted, Color.Clear), (texture.GetPixel(0, 0), texture.GetPixel(1, 0)));
        // Guards the comparison above, which would also hold if both paintings had left the pixel
        // clear.
        Assert.NotEqual(Color.Clear, painted);
    }

    [Fact]
    public void A_picture_painted_on_afterwards_keeps_its_pixels()
    {
        var page = new Texture("page", 4, 4);
        page.Paint(new SKRectI(0, 0, 2, 2), canvas => canvas.Clear(SKColors.Blue));

        Assert.False(page.LetGoOfPixels());
        Assert.True(page.HasPixels);
    }
}
