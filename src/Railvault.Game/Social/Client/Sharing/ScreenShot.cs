using Railvault.Online;
using SkiaSharp;

namespace Railvault.Social;

/// <summary>
/// Shares a picture of the game: the screen is captured as the player sees it, composed into the picture of its kind, and handed with
/// its words to the app that the player picks. The capture is kept in one texture, made anew when the screen's size has changed.
/// </summary>
public static class ScreenShot
{
    /// <summary>Seconds that a composition is given before its picture is sent.</summary>
    public const float CompositionSeconds = 1.5f;

    private const float CaptureDelay = 0.2f;

    /// <summary>A composition ends at the end of the frame that asked for it; where nothing composes, a share waits no longer than this.</summary>
    private const int ComposingFrames = 2;

    /// <summary>The share card of a holiday keeps this much of the screen, from the top.</summary>
    public const float HolidayCardShare = 0.65999997f;

    private sealed class Shared
    {
        public Texture? tex;
        public byte[]? bytes;
        public bool isBrag;
        public string sMsg = "";
        public Action<string>? changeTexture;
        public int compositions;
    }

    private static Shared shared => App.Get<Shared>();

    /// <summary>The last capture of the screen.</summary>
    public static Texture? tex => shared.tex;

    /// <summary>The PNG of the last composed picture, which every share sends; null before the first.</summary>
    public static byte[]? bytes => shared.bytes;

    /// <summary>A capture of a new best score is under way or waits to be shared.</summary>
    public static bool isBrag
    {
        get => shared.isBrag;
        set => shared.isBrag = value;
    }

    /// <summary>The words that go with the last capture, fixed when it was asked for.</summary>
    public static string sMsg => shared.sMsg;

    /// <summary>Asks for a new picture of the kind named.</summary>
    public static event Action<string> ChangeTextureAction
    {
        add => shared.changeTexture += value;
        remove => shared.changeTexture -= value;
    }

    /// <summary>Captures the screen once the frame is drawn, and composes the picture of <paramref name="printScreenType"/>.</summary>
    public static IEnumerator<Wait> TakeDelayedScreenShot(string sMsg, PrintScreen.PrintScreenType printScreenType)
    {
        shared.sMsg = sMsg;
        yield return Wait.RealSeconds(CaptureDelay);
        isBrag = true;
        yield return Wait.EndOfFrame;
        Capture();
        shared.changeTexture?.Invoke($"{printScreenType}");
    }

    public static IEnumerator<Wait> WeiXinShare(string sMsg, PrintScreen.PrintScreenType printScreenType) =>
        ComposeAndShare(printScreenType, () => Nimbro.sendWeixinMessage(bytes, sMsg));

    public static IEnumerator<Wait> QQShare(string sMsg, PrintScreen.PrintScreenType printScreenType) =>
        ComposeAndShare(
            printScreenType,
            () => Nimbro.sendQQShareMessage(Strings.Get(StringID.LOCAL_NOTIFICATION_TITLE), sMsg, Nimbro.SCREEN_SHOT_PATH, bytes)
        );

    /// <summary>Always composes the card of a popup, whichever popup asked.</summary>
    public static IEnumerator<Wait> WeiBoShare(string sMsg) =>
        ComposeAndShare(PrintScreen.PrintScreenType.FromPopup, () => Nimbro.PostSnSMessageBytes(1, sMsg, bytes));

    /// <summary>
    /// Reads the screen into <see cref="tex"/>, which is kept from one capture to the next and made anew when the screen's size has
    /// changed. Where there is no screen to read, it keeps the last capture.
    /// </summary>
    public static void Capture()
    {
        if (Nimbro.Platform.CaptureScreen() is not { } png || SKImage.FromEncodedData(png) is not { } picture)
            return;
        using (picture)
        {
            if (shared.tex is not { } tex || tex.Width != picture.Width || tex.Height != picture.Height)
                shared.tex = tex = new Texture("ScreenShot", picture.Width, picture.Height);
            tex.Paint(
                new SKRectI(0, 0, picture.Width, picture.Height),
                canvas => canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default)
            );
        }
    }

    /// <summary>Keeps the PNG of a composed picture as the one that shares send; null where none could be drawn.</summary>
    internal static void Composed(SKBitmap? picture)
    {
        shared.compositions++;
        if (picture is null)
        {
            shared.bytes = null;
            return;
        }
        using (picture)
        using (var image = SKImage.FromBitmap(picture))
            shared.bytes = image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// Captures the screen now and keeps the card on it, an area in UI units. With no screen to read there is no picture, rather than
    /// the one of an earlier share.
    /// </summary>
    internal static void ComposeCard(Rect card)
    {
        shared.compositions++;
        shared.bytes = Nimbro.Platform.CaptureScreen() is { } png ? Part(png, card) : null;
    }

    /// <summary>The part of a capture of the whole screen that lies under an area in UI units.</summary>
    public static byte[] Part(byte[] png, Rect area)
    {
        using var picture = SKBitmap.Decode(png);
        var scale = picture.Height / (float)App.Screen.Height;
        var (min, max) = (Ui.ToPixel(area.Min) * scale, Ui.ToPixel(area.Max) * scale);
        var pixels = SKRectI.Intersect(
            new SKRectI(
                MathX.RoundToInt(min.X),
                MathX.RoundToInt(picture.Height - max.Y),
                MathX.RoundToInt(max.X),
                MathX.RoundToInt(picture.Height - min.Y)
            ),
            new SKRectI(0, 0, picture.Width, picture.Height)
        );
        using var part = new SKBitmap(Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        picture.ExtractSubset(part, pixels);
        using var image = SKImage.FromBitmap(part);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    // The dialog comes up once the picture is taken, so that it is not in it.
    private static IEnumerator<Wait> ComposeAndShare(PrintScreen.PrintScreenType kind, Action share)
    {
        var before = shared.compositions;
        shared.changeTexture?.Invoke($"{kind}");
        var frames = 0;
        yield return Wait.Until(() => shared.compositions != before || ++frames > ComposingFrames);
        Nimbro.ShowProgressDialog("", Strings.Get(StringID.DOING_CAPTURE_SCREEN));
        yield return Wait.RealSeconds(CompositionSeconds);
        share();
        Nimbro.HideProgressDialog();
    }
}
