/*
 * Draws text from glyphs stored as SVG path data, by two routes. Stroke lets Skia draw the paths
 * onto a canvas. Write and Emboss go through Strokes, which lays the letters out round a centre,
 * and Flatten, which breaks curves into straight pieces; they then add a flat strip or a tube for
 * each piece. Sign builds a board and calls Write for its text. Both routes share the grid
 * constants, so WidthOf holds for either.
 */
using SkiaSharp;

namespace Railvault.Content.Props;

/// <summary>The sign painter's alphabet: capitals as strokes of a round brush, so that signs and letter pickups need no font.</summary>
internal static class Lettering
{
    /// <summary>
    /// Each letter advances by GridWidth + Gap = 6.1 units whatever its shape, so WidthOf needs
    /// just the length of the text.
    /// </summary>
    private const float GridWidth = 4;
    private const float GridHeight = 6;
    private const float Gap = 2.1f;
    /// <summary>
    /// In grid units, so strokes thicken in step with the height of the text.
    /// </summary>
    private const float BrushRadius = 0.66f;

    // Paths on a grid 4 wide and 6 high, y up.
    private static readonly FrozenDictionary<char, string> Glyphs = new Dictionary<char, string>
    {
        ['A'] = "M0 0 2 6 4 0M.6 1.6H3.4",
        ['B'] = "M0 0V6H2Q3.6 6 3.6 4.6T2 3.2H0M2 3.2Q4 3.2 4 1.6T2 0H0",
        ['C'] = "M4 5Q3.4 6 2.3 6Q0 6 0 3T2.3 0Q3.4 0 4 1",
        ['D'] = "M0 0V6H1.4Q4 6 4 3T1.4 0H0",
        ['E'] = "M3.6 0H0V6H3.6M0 3H3",
        ['F'] = "M0 0V6H3.6M0 3H3",
        ['G'] = "M3.8 5.2Q3.2 6 2.3 6Q0 6 0 3T2.2 0Q4 0 4 2.7H2.4",
        ['H'] = "M0 0V6M4 0V6M0 3H4",
        ['I'] = "M2 0V6M.8 0H3.2M.8 6H3.2",
        ['J'] = "M3.6 6V2Q3.6 0 1.9 0T.2 1.6",
        ['K'] = "M0 0V6M3.8 6 0 2.3M1.4 3.5 4 0",
        ['L'] = "M.3 6V0H3.7",
        ['M'] = "M-.2 0V6L2 2.2 4.2 6V0",
        ['N'] = "M0 0V6L4 0V6",
        ['O'] = "M2 6Q-.2 6-.2 3T2 0T4.2 3T2 6",
        ['P'] = "M0 0V6H2Q4 6 4 4.2T2 2.4H0",
        ['Q'] = "M2 6Q-.2 6-.2 3T2 0T4.2 3T2 6M2.6 1.5 4.3-.4",
        ['R'] = "M0 0V6H2Q3.8 6 3.8 4.3T2 2.6H0M2 2.6 4 0",
        ['S'] = "M3.7 5.3Q3 6 2 6Q.2 6 .2 4.6Q.2 3.5 2 3T3.8 1.4Q3.8 0 2 0Q.8 0 .1 .8",
        ['T'] = "M2 0V6M0 6H4",
        ['U'] = "M0 6V2Q0 0 2 0T4 2V6",
        ['V'] = "M0 6 2 0 4 6",
        ['W'] = "M-.5 6 .7 0 2 4.4 3.3 0 4.5 6",
        ['X'] = "M0 0 4 6M0 6 4 0",
        ['Y'] = "M0 6 2 2.8 4 6M2 2.8V0",
        ['Z'] = "M.2 6H3.8L.2 0H3.8",
        ['2'] = "M.3 4.7Q.5 6 2 6Q3.7 6 3.7 4.4Q3.7 3 .3 0H3.9",
        ['7'] = "M.2 6H3.8L1.4 0",
        ['?'] = "M.3 4.8Q.5 6 2 6Q3.7 6 3.7 4.7Q3.7 3.8 2.8 3.4T2 2.2M2 0V.05",
        ['+'] = "M0 3H4M2 1V5",
        ['$'] = "M3.6 4.7Q3 5.2 2 5.2Q.3 5.2 .3 4.2Q.3 3.3 2 3T3.7 1.8Q3.7 .8 2 .8Q.9 .8 .3 1.3M2-.3V6.3",
    }.ToFrozenDictionary();

    /// <summary>
    /// Case matters, and a space is not known. Check text for Stroke with this first, since Stroke
    /// throws on a missing glyph while the mesh methods leave a gap.
    /// </summary>
    public static bool Knows(char letter) => Glyphs.ContainsKey(letter);

    /// <summary>The width of a text whose capitals are 1 high.</summary>
    public static float WidthOf(string text) => (text.Length * (GridWidth + Gap) - Gap) / GridHeight;

    /// <summary>Paints a text onto a texture.</summary>
    public static void Stroke(SKCanvas canvas, string text, SKPoint centre, float height, SKPaint paint)
    {
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (
            true,
            BrushRadius * 2.2f,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        // Puts the canvas transform back on leaving, even after an exception. The caller's paint
        // keeps the stroke settings made above.
        using var saved = new SKAutoCanvasRestore(canvas);
        // Moves the origin to the left end of the baseline. Canvas y runs downwards, so the
        // baseline is half a height below the centre.
        canvas.Translate(centre.X - WidthOf(text) * height / 2, centre.Y + height / 2);
        // The negative y turns the y-up glyphs the right way round. The brush scales too: at a
        // height of 60 the factor is 10 and the line is about 14.5 wide.
        canvas.Scale(height / GridHeight, -height / GridHeight);
        foreach (var letter in text)
        {
            using var path = SKPath.ParseSvgPathData(Glyphs[letter]);
            canvas.DrawPath(path, paint);
            // Applied inside the scaled frame, so the step is in grid units and adds up from
            // letter to letter.
            canvas.Translate(GridWidth + Gap, 0);
        }
    }

    extension(MeshBuilder b)
    {
        /// <summary>Paints a text on a face that looks towards -z. It reads the right way round in a mirrored frame too.</summary>
        public void Write(string text, Vector3 centre, float height, Paint paint)
        {
            var radius = BrushRadius * height / GridHeight;
            foreach (var stroke in b.Strokes(text, centre, height))
            {
                // Pairs each point with the next; a stroke of a single point would draw nothing.
                foreach (var (from, to) in stroke.Zip(stroke.Skip(1)))
                {
                    // Normalize needs two different points. That is why even the dot of '?' is a
                    // stroke 0.05 high.
                    var along = Vector3.Normalize(to - from) * radius;
                    // Each strip runs past both ends by 0.55 of the radius, which covers the notch
                    // that would open on the outside of a bend.
                    var (across, overlap) = (new Vector3(-along.Y, along.X, 0), along * 0.55f);
                    b.Flat(
                        from - overlap - across,
                        from - overlap + across,
                        to + overlap + across,
                        to + overlap - across,
                        -Vector3.UnitZ,
                        paint
                    );
                }
            }
        }

        /// <summary>Makes a text of round tubes, like balloon letters.</summary>
        public void Emboss(string text, Vector3 centre, float height, Paint paint, float boldness = 1.25f)
        {
            using var even = b.FootTint(0);
            foreach (var stroke in b.Strokes(text, centre, height))
            {
                // The capsules' round ends fill the bends, so no overlap is needed here.
                foreach (var (from, to) in stroke.Zip(stroke.Skip(1)))
                    b.Capsule(from, to, BrushRadius * boldness * height / GridHeight, paint);
            }
        }

        /// <summary>A board with a rim and a text as large as fits.</summary>
        public void Sign(string text, Vector3 centre, float width, float height, Paint board, Paint ink)
        {
            // Block stands on its foot, so the centre is lowered by half the height. The board is
            // 0.8 deep, which puts its front 0.4 before the centre.
            b.Block(centre - Vector3.UnitY * height / 2, new(width, height, 0.8f), Paints.Cream);
            // Leaves a cream rim of a tenth of the height on all four sides. The plate lies one
            // coat before the board and the text two, so none of them flicker.
            b.Plate(centre - Vector3.UnitZ * (0.4f + Carpentry.Coat), width - height / 5, height * 0.8f, height / 8, board);
            // The text is 0.42 of the board's height unless that would fill more than 0.78 of its
            // width. Four letters are 3.72 times as wide as high, so on a 10 by 10 board they
            // shrink from 4.2 to 2.1.
            if (b.HasTrim)
                b.Write(
                    text,
                    centre - Vector3.UnitZ * (0.4f + 2 * Carpentry.Coat),
                    MathF.Min(height * 0.42f, width * 0.78f / WidthOf(text)),
                    ink
                );
        }

        private IEnumerable<Vector3[]> Strokes(string text, Vector3 centre, float height)
        {
            // A mirrored frame has a negative determinant. Flipping x here cancels the mirroring,
            // so the text still reads from left to right.
            var scale = new Vector2(MathF.Sign(b.Transform.GetDeterminant()), 1) * height / GridHeight;
            // The lower left corner in grid units, seen from the centre: (-11.15, -3) for four
            // letters.
            var corner = new Vector2(WidthOf(text), 1) * GridHeight / -2;
            // An unknown letter yields no strokes but still counts in i, so a space keeps its full
            // width.
            return text.SelectMany(
                (letter, i) =>
                    Flatten(Glyphs.GetValueOrDefault(letter, ""), b.IsFine ? 4 : 2)
                        .Select(stroke =>
                            stroke
                                .Select(point => centre + new Vector3((corner + point + Vector2.UnitX * i * (GridWidth + Gap)) * scale, 0))
                                .ToArray()
                        )
            );
        }
    }

    private static List<List<Vector2>> Flatten(string glyph, int stepsPerCurve)
    {
        List<List<Vector2>> strokes = [];
        // Skia returns null for data it cannot parse; an empty path then gives no strokes.
        using var path = SKPath.ParseSvgPathData(glyph) ?? new SKPath();
        using var parts = path.CreateRawIterator();
        var points = new SKPoint[4];
        for (var verb = parts.Next(points); verb != SKPathVerb.Done; verb = parts.Next(points))
        {
            // Starts a new stroke. A path must begin with a move, or the branches below would find
            // no stroke to add to.
            if (verb == SKPathVerb.Move)
                strokes.Add([points[0]]);
            else if (verb == SKPathVerb.Line)
                strokes[^1].Add(points[1]);
            // Starts at 1 because the curve's first point is already the end of the stroke so far.
            // Moves, lines and quadratic curves are handled; a glyph with cubic curves or arcs
            // would lose those parts.
            for (var step = 1; verb == SKPathVerb.Quad && step <= stepsPerCurve; step++)
            {
                var t = (float)step / stepsPerCurve;
                // Blends along both legs of the control polygon, then between the results. With
                // two steps, the curve from (4, 5) by (3.4, 6) to (2.3, 6) gets (3.275, 5.75) and
                // (2.3, 6).
                strokes[^1].Add(Vector2.Lerp(Vector2.Lerp(points[0], points[1], t), Vector2.Lerp(points[1], points[2], t), t));
            }
        }
        return strokes;
    }
}
