using SkiaSharp;

namespace Railvault.Tests.Social;

/// <summary>A shared picture goes into the data folder and its words onto the clipboard; the holiday card keeps the top of it.</summary>
public sealed class SharingTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static byte[] Png(int width, int height)
    {
        using var picture = new SKBitmap(width, height);
        picture.Erase(SKColors.Orange);
        using var image = SKImage.FromBitmap(picture);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    [Fact]
    public void A_share_saves_the_picture_and_puts_its_words_on_the_clipboard_on_a_later_frame()
    {
        var picture = Png(54, 96);
        Nimbro.sendWeixinMessage(picture, "I scored 1,234 in one run.");
        var file = Path.Combine(app.DataFolder, "share", "ScreenShot.png");
        Assert.False(File.Exists(file));

        app.Step();

        Assert.Equal(picture, File.ReadAllBytes(file));
        Assert.Equal("I scored 1,234 in one run.", ((DesktopPlatform)App.Require<IPlatform>()).Clipboard);
    }

    [Fact]
    public void A_holiday_card_keeps_the_top_two_thirds_of_the_screen()
    {
        using var top = SKBitmap.Decode(ScreenShot.Top(Png(720, 1280), 0.65999997f));

        Assert.Equal((720, 844), (top.Width, top.Height));
    }
}
