/*
 * Holds the materials that scene objects share by reference, so that a change to one shows on all
 * its users at once. WorldScene hands them both to its renderers and to the theme's assets.
 */
using SkiaSharp;

namespace Railvault.Content.World;

/// <summary>The materials that the whole world of one game shares, and that its theme changes.</summary>
internal sealed class WorldMaterials
{
    /// <summary>The blue bubble round a pickup.</summary>
    public static readonly Texture Bubble = new("bubble", 128, 128, PaintBubble) { Mipmapped = true };

    public static WorldMaterials Current => App.Get<WorldMaterials>();

    public Material GoldGlow { get; } = new() { Name = "gold glow", Tint = Color.Hex(0xFFB020, 0.35f) };

    public Material Clouds { get; } = new() { Name = "clouds" };

    /// <summary>
    /// Needs no fog, because Skylines already pales its cut-outs towards the horizon in their own
    /// colours.
    /// </summary>
    public Material Silhouette { get; } =
        new()
        {
            Name = "silhouette",
            Bends = false,
            Fog = 0,
            DrawOrder = 2,
        };

    private static void PaintBubble(SKCanvas canvas)
    {
        // The first byte of each colour is its alpha, which peaks at the rim, at stop 0.83, and
        // reaches zero at the outer edge, so the bubble fades out.
        SKColor[] colors = [new(0x9060C8FF), new(0x802A8CF8), new(0xA050C8FF), new(0xF0E8FFFF), new(0x7060D8FF), new(0x0060D8FF)];
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new(64, 64), 64, colors, [0, 0.55f, 0.76f, 0.83f, 0.88f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPaint(paint);
        (paint.Shader, paint.Color) = (null, SKColors.White);
        using var glint = SKPath.ParseSvgPathData("M100 8Q102 26 120 28Q102 30 100 48Q98 30 80 28Q98 26 100 8z");
        canvas.DrawPath(glint, paint);
    }
}
