using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>The game's name in leaning, arched, extruded letters, on a stretch of track and under a winged wheel.</summary>
internal static class Logo
{
    // It is drawn on a large grid whose origin lies between the two words.
    private const float UnitsPerGridStep = 0.235f;
    private const float TiltDegrees = -5;
    private const float ArchRadius = 2600;
    private const float Lean = -0.16f;
    private const float LetterStretch = 1.14f;
    private const float WheelY = -254;
    private const int Spokes = 8;
    private const int SleepersEachSide = 8;

    private static readonly Color IceMiddle = Color.Hex(0xB8FAF5);
    private static readonly Color IceFoot = Color.Hex(0x3CD8E0);
    private static readonly Color IceFlank = Color.Hex(0x1478B8);
    private static readonly Color SunTop = Color.Hex(0xFFF890);
    private static readonly Color SunMiddle = Color.Hex(0xFFD02E);
    private static readonly Color SunFoot = Color.Hex(0xFF8A1E);
    private static readonly Color SunFlank = Color.Hex(0xD8345A);
    private static readonly Color WingFoot = Color.Hex(0xA8E4FF);
    private static readonly Color TyreFoot = Color.Hex(0xFF9A1E);
    private static readonly Color Wheel = Color.Hex(0xE8305A);
    private static readonly Color SleeperTop = Color.Hex(0xE8A05A);
    private static readonly Color SleeperFoot = Color.Hex(0xB5683A);
    private static readonly Color Keyline = Color.Hex(0xFFFBE8);

    private static readonly Vector2 Size = new(300, 176);

    /// <summary>The about popup's logo is the smallest, and no screen before it shows one so small.</summary>
    public const float AboutWidth = 190;

    public static Artwork Create() =>
        new(Size, Paint)
        {
            KeepsShape = true,
            KeepsPixels = true,
            ScalesAhead = [AboutWidth / Size.X],
        };

    private static void Paint(SKCanvas canvas)
    {
        canvas.Translate(Size.X / 2, 85);
        canvas.Scale(UnitsPerGridStep);
        canvas.RotateDegrees(TiltDegrees);
        PaintWing(canvas, side: -1);
        PaintWing(canvas, side: 1);
        PaintWheel(canvas);
        PaintTrack(canvas);
        var (upper, lower) = Words.Value;
        PaintWord(canvas, upper, Brush.Downward(-190, -30, Color.White, IceMiddle, IceFoot), flank: IceFlank, depth: 16);
        PaintWord(canvas, lower, Brush.Downward(-40, 190, SunTop, SunMiddle, SunFoot), flank: SunFlank, depth: 24);
    }

    /// <summary>
    /// Begins working out the words' outlines on another thread, so that the first screen to show the logo only has to fill them.
    /// </summary>
    public static void Prepare() => _ = Words.Value;

    private static void PaintWing(SKCanvas canvas, int side)
    {
        ReadOnlySpan<string> feathers =
        [
            "M30 34Q100 32 164 30Q150 66 30 70z",
            "M30 10Q120 6 216 -16Q200 36 30 50z",
            "M30 -14Q140 -20 268 -62Q250 6 30 30z",
        ];
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, WheelY);
        canvas.Scale(side, 1);
        foreach (var feather in feathers)
        {
            using var path = SKPath.ParseSvgPathData(feather);
            canvas.DrawPath(path, Brush.Stroke(Tone.Ink, 22));
            canvas.DrawPath(path, Brush.Downward(-60, 70, Color.White, WingFoot));
        }
    }

    private static void PaintWheel(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(0, WheelY);
        canvas.DrawCircle(0, 0, 80, Brush.Flat(Tone.Ink));
        canvas.DrawCircle(0, 0, 67, Brush.Downward(-66, 64, Tone.Lemon, TyreFoot));
        canvas.DrawCircle(0, 0, 48, Brush.Flat(Wheel));
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            canvas.DrawLine(0, 0, 50, 0, Brush.Stroke(Tone.Gold, 10));
            canvas.RotateDegrees(360f / Spokes);
        }
        canvas.DrawCircle(0, 0, 18, Brush.Flat(Tone.Cream));
    }

    private static void PaintTrack(SKCanvas canvas)
    {
        var sleeper = new SKRect(-16, -44, 16, 44);
        for (var i = -SleepersEachSide; i <= SleepersEachSide; i++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Concat(OnArch(i * 60, baseline: 226));
            canvas.Rounded(sleeper, 7, Brush.Stroke(Tone.Ink, 20));
            canvas.Rounded(sleeper, 7, Brush.Downward(sleeper.Top, sleeper.Bottom, SleeperTop, SleeperFoot));
        }
        foreach (var rail in (ReadOnlySpan<string>)["M-530 260Q0 152 530 260", "M-530 300Q0 192 530 300"])
        {
            using var path = SKPath.ParseSvgPathData(rail);
            canvas.DrawPath(path, Brush.Stroke(Tone.Ink, 27));
            canvas.DrawPath(path, Brush.Stroke(Tone.Frost, 12));
        }
    }

    private static SKMatrix OnArch(float x, float baseline) =>
        SKMatrix.CreateRotation(x / ArchRadius).PostConcat(SKMatrix.CreateTranslation(x, baseline + x * x / (2 * ArchRadius)));

    private static SKPath Arch(string word, float size, float baseline)
    {
        var shapes = word.Select(letter => Typeface.Of(FontWeight.Heavy).ShapeOf(letter)).ToList();
        using var outline = new SKPathBuilder();
        var x = -shapes.Sum(shape => shape.Advance) * size / 2;
        foreach (var shape in shapes)
        {
            var placement = SKMatrix
                .CreateTranslation(-shape.Advance / 2, 0)
                .PostConcat(SKMatrix.CreateSkew(Lean, 0))
                .PostConcat(SKMatrix.CreateScale(size, size * LetterStretch))
                .PostConcat(OnArch(x + shape.Advance * size / 2, baseline));
            outline.AddPath(shape.Outline, in placement);
            x += shape.Advance * size;
        }
        return outline.Detach();
    }

    /// <summary>A word's letters, and the outlines of the strokes round them, which are laid many times over for its depth.</summary>
    private sealed record Word(SKPath Letters, SKPath Ink, SKPath Edge)
    {
        // Finer than the largest logo is ever painted, since the strokes are no longer worked out for the pixels they cover.
        private const float Precision = 2;

        public static Word Of(SKPath letters)
        {
            using var ink = Brush.Stroke(Tone.Ink, 42);
            using var edge = Brush.Stroke(Tone.Ink, 10);
            var word = new Word(letters, ink.GetFillPath(letters, Precision), edge.GetFillPath(letters, Precision));
            // Paths work out their bounds when first asked; asked here, a word is only read by the threads that paint it.
            _ = (word.Letters.Bounds, word.Ink.Bounds, word.Edge.Bounds);
            return word;
        }
    }

    // A stroke is worked out afresh at each drawing, which was most of the logo's cost: for the words, once for all.
    private static readonly Lazy<(Word Upper, Word Lower)> Words = new(() =>
        (Word.Of(Arch("RAILVAULT", size: 146, baseline: -62)), Word.Of(Arch("VANTLERS", size: 204, baseline: 134)))
    );

    private static void PaintWord(SKCanvas canvas, Word word, SKPaint face, Color flank, int depth)
    {
        Extrude(canvas, word.Ink, Brush.Flat(Tone.Ink), depth, step: 8);
        Extrude(canvas, word.Edge, Brush.Flat(flank), depth, step: 4);
        Extrude(canvas, word.Letters, Brush.Flat(flank), depth, step: 8);
        canvas.DrawPath(word.Edge, Brush.Flat(Keyline));
        canvas.DrawPath(word.Letters, face);

        // A curved horizon across the lower half makes the letters look enamelled.
        using var restore = new SKAutoCanvasRestore(canvas);
        var bounds = word.Letters.Bounds;
        canvas.ClipPath(word.Letters, antialias: true);
        canvas.DrawOval(0, bounds.Top + bounds.Height * 0.42f + 900, 2100, 900, Brush.Flat(flank.WithAlpha(0.16f)));
    }

    private static void Extrude(SKCanvas canvas, SKPath outline, SKPaint paint, int depth, int step)
    {
        for (var layer = depth; layer >= 0; layer -= step)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(layer / 4f, layer);
            canvas.DrawPath(outline, paint);
        }
    }
}
