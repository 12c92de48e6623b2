/*
 * Paints eighteen small shapes into one square texture and hands out the region of each. A
 * painter's place in the list is its cell number: PaintAtlas moves the canvas so that the painter
 * draws round the origin of its own cell, and Cell works out the texture coordinates of that same
 * cell. Both count columns and rows the same way, so they must change together.
 */
using SkiaSharp;

namespace Railvault.Engine.Graphics;

/// <summary>White shapes for particles, glows and shadows. They share one texture, so any mix of them is one draw call.</summary>
public static class EffectSprites
{
    /// <summary>
    /// Rows as well as columns, since the texture is square: there is room for 25 cells.
    /// </summary>
    private const int Columns = 5;
    private const int CellPixels = 128;

    /// <summary>Shapes are drawn from -50 to 50; the rest of a cell is margin against bleeding.</summary>
    private const float CellUnits = 112;

    /// <summary>
    /// The order is fixed by the numbers passed to Cell below. A painter put in the middle would
    /// shift the picture of every region after it, so a new one goes at the end.
    /// </summary>
    private static readonly IReadOnlyList<Action<SKCanvas>> Painters =
    [
        canvas => Radial(canvas, (0, 1), (0.25f, 0.72f), (0.55f, 0.26f), (0.8f, 0.05f), (1, 0)),
        canvas => Radial(canvas, (0, 1), (0.92f, 1), (1, 0)),
        canvas => Radial(canvas, (0.74f, 0), (0.82f, 1), (0.92f, 1), (1, 0)),
        canvas => Radial(canvas, (0.4f, 0), (0.74f, 0.3f), (0.86f, 1), (0.9f, 0.45f), (1, 0)),
        Shape("M0-50Q5-5 50 0Q5 5 0 50Q-5 5-50 0Q-5-5 0-50z"),
        Shape("M0-48 14-17 48-14 23 9 30 43 0 26-30 43-23 9-48-14-14-17z"),
        PaintPuff,
        Shape("M-48-48H48V48H-48z"),
        canvas =>
        {
            // Squeezes the round gradient into an upright ellipse 50 units wide and 100 high.
            // PaintAtlas restores the canvas afterwards.
            canvas.Scale(0.5f, 1);
            Radial(canvas, (0, 1), (0.5f, 0.75f), (1, 0));
        },
        Shape("M2-50C8-24 34-12 34 16A34 33 0 0 1-34 16C-34 0-26-8-20-20C-16-10-12-8-9-7C-12-24-8-38 2-50z"),
        Shape("M0 44C-30 22-47 4-47-16A24 24 0 0 1 0-24A24 24 0 0 1 47-16C47 4 30 22 0 44z"),
        PaintSnowflake,
        Shape("M-42 42C-48-12-14-46 44-44C46 12 14 48-42 42z"),
        Shape("M-4-48C6-34 36-32 32-2C26-18 14-20 6-22V26A21 18 0 1 1-4 11z"),
        Shape("M14-50-30 8H-4L-14 50 30-12H4z"),
        PaintBubble,
        PaintBand,
        canvas => Radial(canvas, (0, 1), (0.5f, 0.85f), (0.8f, 0.3f), (1, 0)),
    ];

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the regions: Cell would
    /// otherwise give them a null texture.
    /// </summary>
    private static readonly Texture Atlas = new("effects", Columns * CellPixels, Columns * CellPixels, PaintAtlas) { Mipmapped = true };

    public static TextureRegion Glow { get; } = Cell(0);
    public static TextureRegion Disc { get; } = Cell(1);
    public static TextureRegion Ring { get; } = Cell(2);
    public static TextureRegion Halo { get; } = Cell(3);
    public static TextureRegion Spark { get; } = Cell(4);
    public static TextureRegion Star { get; } = Cell(5);
    public static TextureRegion Puff { get; } = Cell(6);
    public static TextureRegion Square { get; } = Cell(7);
    public static TextureRegion Streak { get; } = Cell(8);
    public static TextureRegion Flame { get; } = Cell(9);
    public static TextureRegion Heart { get; } = Cell(10);
    public static TextureRegion Snowflake { get; } = Cell(11);
    public static TextureRegion Leaf { get; } = Cell(12);
    public static TextureRegion Note { get; } = Cell(13);
    public static TextureRegion Bolt { get; } = Cell(14);
    public static TextureRegion Bubble { get; } = Cell(15);

    /// <summary>Soft at the left and right and even from top to bottom: the cross-section of a trail.</summary>
    public static TextureRegion Band { get; } = Cell(16);

    public static TextureRegion Blob { get; } = Cell(17);

    private static TextureRegion Cell(int index)
    {
        // Cell 7, for example, is column 2 of row 1, so its centre is at (0.5, 0.3) of the
        // texture.
        var center = new Vector2(index % Columns + 0.5f, index / Columns + 0.5f) / Columns;
        // Takes in the 50 units either side of the centre and leaves out the 6 units of margin.
        var half = new Vector2(50 / CellUnits / Columns);
        return new TextureRegion(Atlas, center - half, center + half);
    }

    private static void PaintAtlas(SKCanvas canvas)
    {
        for (var i = 0; i < Painters.Count; i++)
        {
            // Each painter starts from an untouched canvas, whatever scaling or turning the one
            // before it did.
            canvas.Save();
            canvas.Translate((i % Columns + 0.5f) * CellPixels, (i / Columns + 0.5f) * CellPixels);
            canvas.Scale(CellPixels / CellUnits);
            Painters[i](canvas);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The outline is parsed anew each time the returned painter runs, so no native path outlives
    /// the painting.
    /// </summary>
    private static Action<SKCanvas> Shape(string outline) =>
        canvas =>
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = WhitePaint();
            canvas.DrawPath(path, paint);
        };

    /// <summary>
    /// Stops run outwards, from 0 at the centre to 1 at 50 units, and must be in rising order. Only
    /// the alpha varies; the colour stays white, so soft edges do not darken.
    /// </summary>
    private static void Radial(SKCanvas canvas, params (float At, float Alpha)[] stops)
    {
        using var paint = WhitePaint();
        var colors = stops.Select(stop => SKColors.White.WithAlpha((byte)(stop.Alpha * 255))).ToArray();
        paint.Shader = SKShader.CreateRadialGradient(default, 50, colors, [.. stops.Select(stop => stop.At)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(0, 0, 50, paint);
    }

    private static void PaintPuff(SKCanvas canvas)
    {
        using var paint = WhitePaint();
        // The gradient lies in canvas coordinates, not in each circle's own, so the opaque circles
        // shade as one body where they overlap.
        paint.Shader = SKShader.CreateLinearGradient(new(0, -10), new(0, 44), [SKColors.White, new(0xFFD8D4EC)], SKShaderTileMode.Clamp);
        foreach (var (x, y, radius) in new[] { (-4, -16, 27), (-27, 8, 21), (25, 2, 23), (-6, 20, 22), (17, 22, 18) })
            canvas.DrawCircle(x, y, radius, paint);
    }

    private static void PaintSnowflake(SKCanvas canvas)
    {
        using var paint = WhitePaint();
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap) = (true, 8, SKStrokeCap.Round);
        using var arm = SKPath.ParseSvgPathData("M0 0V-45M-13-38 0-26 13-38");
        // Six turns of 60 degrees draw the arm all the way round.
        for (var i = 0; i < 6; i++)
        {
            canvas.DrawPath(arm, paint);
            canvas.RotateDegrees(60);
        }
    }

    private static void PaintBubble(SKCanvas canvas)
    {
        Radial(canvas, (0, 0.08f), (0.72f, 0.22f), (0.92f, 0.95f), (1, 0));
        // The highlight goes on last, over the faint body and bright rim.
        Shape("M-32-10A34 34 0 0 1-10-32A6 6 0 0 1-7-22A24 24 0 0 0-22-7A6 6 0 0 1-32-10z")(canvas);
    }

    private static void PaintBand(SKCanvas canvas)
    {
        using var paint = WhitePaint();
        var clear = SKColors.White.WithAlpha(0);
        SKColor[] colors = [clear, SKColors.White, SKColors.White, clear];
        paint.Shader = SKShader.CreateLinearGradient(new(-50, 0), new(50, 0), colors, [0, 0.3f, 0.7f, 1], SKShaderTileMode.Clamp);
        // Reaches 4 units past the region at top and bottom, yet stays inside the cell, so that
        // smoothing does not fade those ends.
        canvas.DrawRect(-50, -54, 100, 108, paint);
    }

    private static SKPaint WhitePaint() => new() { Color = SKColors.White, IsAntialias = true };
}
