/*
 * Draws the menus' round, radiant and pointed pictures, mostly on a square of 64 units. Round
 * wraps a paint action in an artwork of that square, and Path does the same for SVG path data.
 * Badge and Strike have sizes of their own and create their artworks directly.
 */
using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>The round and shining artwork of the menus. What is white is meant to be tinted.</summary>
internal static class Shapes
{
    private const float Side = 64;
    private const float Radius = Side / 2;
    private const int RayCount = 14;
    private const int SpinnerDots = 10;

    private static readonly Color Pewter = Color.Hex(0xB4B0DC);
    private static readonly Color BadgeTop = Color.Hex(0xFF6A6A);
    private static readonly Color BadgeFoot = Color.Hex(0xE81E48);

    private static readonly SKPoint Center = new(Radius, Radius);

    public static Artwork Disc() => Round(canvas => canvas.DrawCircle(Center, Radius, Brush.White()));

    /// <summary>
    /// The stroke of 10 around radius 27 covers 22 to 32, so it just touches the square's edge.
    /// </summary>
    public static Artwork Ring() => Round(canvas => canvas.DrawCircle(Center, Radius - 5, Brush.Stroke(Color.White, 10)));

    public static Artwork Glow() =>
        Round(canvas => canvas.DrawCircle(Center, Radius, Brush.Outward(Center, Radius, 1, 0.72f, 0.25f, 0)), 128);

    public static Artwork Rays() =>
        Round(
            canvas =>
            {
                // One gradient paint serves all the rays. Its opacity is zero at the rim, so the
                // arcs have no visible outer edge.
                var light = Brush.Outward(Center, Radius, 1, 0.6f, 0);
                // A ray takes half of its slot: of about 25.7 degrees, 12.9 are lit and the rest
                // stays empty.
                for (var ray = 0; ray < RayCount; ray++)
                    canvas.DrawArc(SKRect.Create(Side, Side), ray * 360f / RayCount, 180f / RayCount, useCenter: true, light);
            },
            448
        );

    public static Artwork Sparkle() => Path("M32 0Q36 28 64 32Q36 36 32 64Q28 36 0 32Q28 28 32 0z");

    /// <summary>
    /// The relative steps run from (2, 10) down to the notch at (32, 35), up to (62, 10) and to the
    /// tip at (32, 60), so it points down.
    /// </summary>
    public static Artwork Chevron() => Path("M2 10h17l13 25 13-25h17L32 60z");

    /// <summary>Points down; it is the tail of a speech bubble.</summary>
    public static Artwork Pointer() => Path("M0 16h64L36 50q-4 4-8 0z");

    public static Artwork Spinner() =>
        Round(canvas =>
        {
            for (var dot = 1; dot <= SpinnerDots; dot++)
            {
                // The cast avoids integer division, which would give zero for each dot but the
                // last. Counting from 1 keeps the first dot visible, at a tenth of full opacity.
                var share = (float)dot / SpinnerDots;
                // The turns add up, 36 degrees per dot, so the last and brightest dot lands at the
                // top again. Its radius of 6.5 at height 7 just fits the square.
                canvas.RotateDegrees(360f / SpinnerDots, Center.X, Center.Y);
                canvas.DrawCircle(Center.X, 7, 3 + 3.5f * share, Brush.White(share));
            }
        });

    /// <summary>The face of a dial: an ink rim around a dark groove, with a cream middle.</summary>
    public static Artwork DialFace() =>
        Round(canvas =>
        {
            canvas.DrawCircle(Center, Radius, Brush.Flat(Tone.Ink));
            // The groove runs from radius 21.3 to 29.7. DialFill repeats this radius and width, so
            // change them together or the filling no longer covers the groove.
            canvas.DrawCircle(Center, Radius - 6.5f, Brush.Stroke(Tone.Dusk, 8.4f));
            canvas.DrawCircle(Center, Radius - 12.6f, Brush.Downward(12, 52, Color.White, Tone.Cream));
        });

    /// <summary>What fills the groove of <see cref="DialFace"/>.</summary>
    public static Artwork DialFill() => Round(canvas => canvas.DrawCircle(Center, Radius - 6.5f, Brush.Stroke(Color.White, 8.4f)));

    public static Artwork Knob() =>
        Round(canvas =>
        {
            canvas.DrawCircle(Center, Radius, Brush.Flat(Tone.Ink));
            canvas.DrawCircle(Center, Radius - 5, Brush.Flat(Pewter));
            // The oval spans heights 5 to 54, which are also the gradient's ends. The pewter disc
            // beneath reaches 59 and shows as a lower rim.
            canvas.DrawOval(Center.X, Center.Y - 2.5f, Radius - 5.6f, Radius - 7.5f, Brush.Downward(5, 54, Color.White, Tone.Frost));
        });

    /// <summary>A red capsule with a white rim, which grows with the number on it.</summary>
    public static Artwork Badge()
    {
        var box = SKRect.Create(22, 20);
        return new Artwork(
            new(box.Width, box.Height),
            canvas =>
            {
                canvas.Rounded(box, 10, Brush.Flat(Tone.Ink));
                // Each inset is taken off the radius too, 10 to 8.5 to 7.3, so the ink and white
                // rims keep an even width round the ends.
                canvas.Rounded(box.Inside(1.5f), 8.5f, Brush.White());
                canvas.Rounded(box.Inside(2.7f), 7.3f, Brush.Downward(3, 17, BadgeTop, BadgeFoot));
            }
        )
        {
            Border = new Insets(10, 9.5f),
        };
    }

    /// <summary>The slanted stroke through an old price.</summary>
    public static Artwork Strike() => new(new(40, 10), canvas => canvas.DrawLine(1.5f, 8, 38.5f, 2, Brush.Stroke(Color.White, 2.2f)));

    /// <summary>
    /// The data must be laid out for the 64-unit square, since nothing here scales it. It is parsed
    /// at each painting.
    /// </summary>
    private static Artwork Path(string data) => Round(canvas => canvas.DrawPath(SKPath.ParseSvgPathData(data), Brush.White()));

    private static Artwork Round(Action<SKCanvas> paint, int maxPixels = 1000) => new(new(Side), paint) { MaxPixels = maxPixels };
}
