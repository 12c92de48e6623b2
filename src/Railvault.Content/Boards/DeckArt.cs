/*
 * Paints a deck's picture as a texture by running a delegate against a canvas that is scaled to
 * the deck's own units. The drawing methods return the same object, so calls chain, and each
 * paints at once over what is already there: later calls cover earlier ones, and Ground, which
 * fills the whole canvas, has to come first. Shapes pass through Draw, which builds and disposes a
 * Skia path for each one. UvAt and MakeTexture must keep agreeing on the mapping, because Deck
 * takes its texture coordinates from UvAt while the pixels are laid down by MakeTexture.
 */
using SkiaSharp;

namespace Railvault.Content.Boards;

/// <summary>Paints the picture on a deck. Places are the deck's own x and z; shapes point towards the nose. Colours are 0xRRGGBB.</summary>
internal sealed class DeckArt(SKCanvas canvas, Deck deck)
{
    /// <summary>
    /// The picture covers x from -3 to 3 and z from -6 to 6. A deck has to fit inside that; one of
    /// length 10.6 ends at z 5.3.
    /// </summary>
    private const float HalfWidth = 3;
    private const float HalfLength = 6;
    /// <summary>
    /// Gives a texture of 192 by 384 pixels.
    /// </summary>
    private const int PixelsPerUnit = 32;

    /// <summary>
    /// The nose is at the top of the picture: z 6 gives v 0, z -6 gives v 1, and x 0 with z 0 gives
    /// the centre.
    /// </summary>
    public static Vector2 UvAt(Vector2 point) => new(0.5f + point.X / (2 * HalfWidth), 0.5f - point.Y / (2 * HalfLength));

    public static Texture MakeTexture(string name, Deck deck, Action<DeckArt> paint) =>
        new(
            name,
            (int)(2 * HalfWidth * PixelsPerUnit),
            (int)(2 * HalfLength * PixelsPerUnit),
            canvas =>
            {
                // The last transform added is applied first, so a point is moved in deck units and
                // then scaled: z 6 becomes 0 and then row 0, z -6 becomes -12 and then row 384.
                // The negative scale turns z upwards. Swapping the two calls would move the
                // picture by a few pixels only, and most of it would miss the canvas.
                canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
                canvas.Translate(HalfWidth, -HalfLength);
                paint(new DeckArt(canvas, deck));
            }
        )
        {
            Mipmapped = true,
        };

    /// <summary>Covers the deck with one colour, or with a blend of several from the tail to the nose.</summary>
    public DeckArt Ground(params int[] colours)
    {
        // The first colour is needed even for a blend, so an empty list throws. The blend spans
        // the deck's real length, and clamping carries the end colours on to the canvas border.
        using var paint = Brush(colours[0]);
        if (colours.Length > 1)
            paint.Shader = SKShader.CreateLinearGradient(
                new(0, -deck.Length / 2),
                new(0, deck.Length / 2),
                [.. colours.Select(ToColour)],
                SKShaderTileMode.Clamp
            );
        canvas.DrawPaint(paint);
        return this;
    }

    public DeckArt Shape(Vector2[] outline, float x, float z, int colour, float turn = 0)
    {
        // Turns about the outline's own origin before moving it. The minus sign makes a positive
        // turn go from the nose towards +x: at 90 degrees the point (0, 1) lands on (1, 0).
        var place = Matrix3x2.CreateRotation(float.DegreesToRadians(-turn)) * Matrix3x2.CreateTranslation(x, z);
        return Draw(outline.Select(point => Vector2.Transform(point, place)), colour);
    }

    public DeckArt Dot(float x, float z, float radius, int colour) => Shape(Outline.Oval(radius, radius, 28), x, z, colour);

    /// <summary>
    /// The stroke straddles the radius, so the ring reaches out to radius plus half the width.
    /// </summary>
    public DeckArt Ring(float x, float z, float radius, float width, int colour) =>
        Draw(Outline.Oval(radius, radius, 36).Select(point => point + new Vector2(x, z)), colour, width);

    public DeckArt Star(float x, float z, float radius, int colour, float turn = 0) =>
        Shape(Outline.Star(radius, radius * 0.48f), x, z, colour, turn);

    public DeckArt Panel(float x, float z, float width, float length, int colour, float rounding = 0.02f) =>
        Shape(Outline.RoundedRectangle(width, length, rounding), x, z, colour);

    /// <summary>A stripe from end to end.</summary>
    public DeckArt Stripe(float x, float width, int colour) => Panel(x, 0, width, 2 * HalfLength, colour);

    /// <summary>A stripe from edge to edge.</summary>
    public DeckArt Band(float z, float width, int colour) => Panel(0, z, 2 * HalfWidth, width, colour);

    public DeckArt Line(float width, int colour, params (float X, float Z)[] points) =>
        Draw(Outline.Of(points), colour, width, closed: false);

    /// <summary>A line that follows the deck's edge.</summary>
    public DeckArt Pinstripe(int colour, float inset = 0.5f, float width = 0.13f) => Draw(deck.Edge(inset), colour, width);

    /// <summary>Fills the deck's own outline, moved inwards.</summary>
    public DeckArt Inlay(int colour, float inset) => Draw(deck.Edge(inset), colour);

    /// <summary>Covers everything behind a wavy line across the deck.</summary>
    public DeckArt Wave(float z, int colour, float height = 0.22f, float wavelength = 1.3f) =>
        Behind(x => z + height * MathF.Cos(x * MathF.Tau / wavelength), colour);

    /// <summary>Covers everything behind a row of teeth across the deck.</summary>
    public DeckArt Peaks(float z, int colour, float height = 0.9f, float spacing = 1.2f) =>
        Behind(x => z + height * (1 - 2 * MathF.Abs(x / spacing - MathF.Round(x / spacing))), colour);

    /// <summary>Tongues of fire that reach back from the nose as far as z.</summary>
    public DeckArt Flames(float z, params int[] colours)
    {
        // The sine is zero at every multiple of this width, which is where a tongue has its tip.
        const float TongueWidth = 1.05f;
        foreach (var (layer, colour) in colours.Index())
        {
            // Each further colour starts 1.25 nearer the nose, so the earlier ones stay visible as
            // a border around it.
            float tip = z + layer * 1.25f;
            // The first term holds back the tongues towards the sides; the second opens gaps up to
            // 2.4 deep between them.
            float Reach(float x) => tip + 0.7f * MathF.Abs(x) + 2.4f * MathF.Abs(MathF.Sin(x * MathF.PI / TongueWidth));
            Draw([.. Across(Reach), new(HalfWidth, 2 * HalfLength), new(-HalfWidth, 2 * HalfLength)], colour);
        }
        return this;
    }

    public DeckArt Flower(float x, float z, float radius, int petals, int heart, int count = 5)
    {
        // Petals shrink as their number grows: with 5 they have 0.42 of the radius, with 8 about
        // 0.26. The heart comes last to cover their inner ends.
        foreach (var direction in Outline.Oval(1, 1, count))
            Dot(x + direction.X * radius * 0.6f, z + direction.Y * radius * 0.6f, radius * 2.1f / count, petals);
        return Dot(x, z, radius * 0.28f, heart);
    }

    public DeckArt Rays(float z, int count, int colour)
    {
        // Each ray spans half of its share of the circle, so rays and gaps are equally wide. With
        // 14 rays, that is about 12.9 degrees every 25.7. The length of 12 takes them past the
        // canvas.
        float halfWidth = 2 * HalfLength * MathF.Tan(MathF.PI / (2 * count));
        var ray = Outline.Of((0, 0), (halfWidth, 2 * HalfLength), (-halfWidth, 2 * HalfLength));
        return Repeat(count, i => Shape(ray, 0, z, colour, i * 360f / count));
    }

    public DeckArt Checks(float z, int rows, float size, int colour)
    {
        // For size 1 this gives 6, so columns 0 to 6 lie at x -3 to 3. Odd rows start one column
        // later, which makes the chequer.
        int columns = (int)(2 * HalfWidth / size);
        for (int row = 0; row < rows; row++)
        for (int column = row % 2; column <= columns; column += 2)
            Panel((column - columns / 2) * size, z + row * size, size, size, colour);
        return this;
    }

    /// <summary>Overlapping round scales or feathers, their colours changing by row.</summary>
    public DeckArt Scales(float size, int edge, params int[] colours) =>
        Scatter(size * 1.7f, size, (x, z, row) => Dot(x, z, size, edge).Dot(x, z + 0.05f, size - 0.09f, colours[row % colours.Length]));

    /// <summary>Draws something at each point of a staggered grid, from the tail on; it also gets the row's number.</summary>
    public DeckArt Scatter(float across, float along, Action<float, float, int> draw)
    {
        // The extra column on each side keeps the border covered when odd rows shift by half a
        // step. Rows run towards the nose, so in Scales each row overlaps the one behind it.
        int reach = (int)(HalfWidth / across) + 1;
        for (int row = 0; row * along <= 2 * HalfLength; row++)
        for (int column = -reach; column <= reach; column++)
            draw((column + row % 2 * 0.5f) * across, row * along - HalfLength, row);
        return this;
    }

    public DeckArt Repeat(int count, Action<int> draw)
    {
        for (int i = 0; i < count; i++)
            draw(i);
        return this;
    }

    /// <summary>Draws something once as given (1) and once for the other side (-1).</summary>
    public DeckArt BothSides(Action<int> draw) => Repeat(2, i => draw(1 - 2 * i));

    /// <summary>
    /// A colour written as 0xRRGGBB has a zero alpha byte and would be invisible without this.
    /// </summary>
    private static SKColor ToColour(int rgb) => new SKColor((uint)rgb).WithAlpha(byte.MaxValue);

    private static SKPaint Brush(int rgb) =>
        new()
        {
            Color = ToColour(rgb),
            IsAntialias = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    private static IEnumerable<Vector2> Across(Func<float, float> z)
    {
        // 121 points, 0.05 apart, from x -3 to 3.
        const int Steps = 120;
        return Enumerable.Range(0, Steps + 1).Select(i => HalfWidth * (2f * i / Steps - 1)).Select(x => new Vector2(x, z(x)));
    }

    /// <summary>
    /// Closes the shape at z -12, well behind the canvas, so that no lower edge shows.
    /// </summary>
    private DeckArt Behind(Func<float, float> z, int colour) =>
        Draw([.. Across(z), new(HalfWidth, -2 * HalfLength), new(-HalfWidth, -2 * HalfLength)], colour);

    /// <summary>
    /// A stroke width of 0 fills the shape, and anything above 0 draws only its line.
    /// </summary>
    private DeckArt Draw(IEnumerable<Vector2> points, int colour, float strokeWidth = 0, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points.Select(point => new SKPoint(point.X, point.Y))], closed);
        using var path = builder.Detach();
        using var paint = Brush(colour);
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        canvas.DrawPath(path, paint);
        return this;
    }
}
