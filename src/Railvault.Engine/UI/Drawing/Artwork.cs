using SkiaSharp;
using Svg.Skia;

namespace Railvault.Engine.UI;

/// <summary>
/// A resolution-free picture that sprites show by name. It is painted in UI units, y down, between the origin and its size, and is
/// turned into pixels only when and as large as it is drawn.
/// </summary>
public sealed class Artwork(Vector2 size, Action<SKCanvas> paint)
{
    public Vector2 Size => size;

    /// <summary>The margins that keep their size when the picture is stretched. All zero for a picture that scales as a whole.</summary>
    public Insets Border { get; init; }

    /// <summary>How far the painting (a shadow, a glow) reaches beyond the size on every side.</summary>
    public float Bleed { get; init; }

    /// <summary>Fitted into a sprite of another shape instead of being squashed.</summary>
    public bool KeepsShape { get; init; }

    /// <summary>The longest side worth painting, in pixels: small for pictures that are soft anyway.</summary>
    public int MaxPixels { get; init; } = Atlas.LongestSide;

    /// <summary>
    /// Dear to paint: the atlas keeps aside the pixels of the last few sizes that it painted, and copies them when it has forgotten
    /// the picture and it is drawn again.
    /// </summary>
    public bool KeepsPixels { get; init; }

    /// <summary>
    /// For a picture that keeps its pixels: the scales of its size, kept in shape, at which screens not yet opened show it. Once it
    /// is drawn, it is painted at each of these in the background, at the same sharpness, and kept aside.
    /// </summary>
    public IReadOnlyList<float> ScalesAhead { get; init; } = [];

    public bool IsSliced => Border != default;

    /// <summary>
    /// A painter that scales an SVG document to the size. The document is parsed when first painted, and only its recorded drawing is
    /// kept: the parsed elements, many times larger, would otherwise stay in the managed heap for as long as the picture can be drawn.
    /// </summary>
    public static Action<SKCanvas> Svg(string source, Vector2 size)
    {
        var drawing = new Lazy<SKPicture>(() => Record(source));
        return canvas =>
        {
            var picture = drawing.Value;
            var scale = SKMatrix.CreateScale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
            canvas.DrawPicture(picture, in scale);
        };
    }

    public void Paint(SKCanvas canvas) => paint(canvas);

    private static SKPicture Record(string source)
    {
        using var document = new SKSvg();
        document.FromSvg(source);
        var parsed = document.Picture ?? throw new InvalidDataException("The SVG document holds no picture.");
        // The document's picture goes with the document; the copy holds its own reference to what it draws.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
