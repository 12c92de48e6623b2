/*
 * Draws the menus' panels, buttons and bars as small pictures with borders, so that they can be
 * stretched to any size. Buttons and cards are painted in the shared Box and wrapped by Sliced,
 * while Square sizes simpler shapes from their border. PaintBase, PaintFill and PaintGloss are the
 * layers of a button: Base, Fill and Gloss give them out singly, and Whole paints them in that
 * order. The paint actions run when the artwork is painted, not when it is created.
 */
using SkiaSharp;

namespace Railvault.Content.Art;

/// <summary>
/// The stretchable surfaces of the menus. A button is three of them on top of each other: an ink base, a white fill that takes any
/// tone, and a gloss.
/// </summary>
internal static class Plates
{
    /// <summary>
    /// Width of the ink rim. Inner shapes subtract it from their corner radius as well, which keeps
    /// the curves concentric: 10.5 outside becomes 8.6 inside.
    /// </summary>
    private const float Edge = 1.9f;
    private const float Lip = 3.4f;
    private const float Radius = 10.5f;
    private const float CardRadius = 13;
    /// <summary>
    /// Room for PaintBase's shadow, which reaches 2.2 below the box and then blurs out by about
    /// three sigmas of 1.3, so about 6 in all.
    /// </summary>
    private const float ShadowReach = 6;

    private static readonly Color PaperShade = Color.Hex(0xC8763A);
    private static readonly Color SegmentBed = Color.Hex(0x40307C);

    private static readonly SKRect Box = SKRect.Create(44, 40);
    /// <summary>
    /// The insets take 30 units in each direction, which leaves a middle of 14 by 10 in the 44 by
    /// 40 box.
    /// </summary>
    private static readonly Insets Border = new(15, 17.5f, 15, 12.5f);

    /// <summary>Multiplied by a tone it gives that tone's shade, which leans to violet.</summary>
    private static readonly Color Shade = new(0.68f, 0.6f, 0.76f);

    public static Artwork Base() => Sliced(canvas => PaintBase(canvas, Radius), ShadowReach);

    /// <summary>
    /// White times Shade is Shade itself, so tinting this picture later gives the same lip and face
    /// as Whole painted with that tone. It stays within the box and needs no bleed.
    /// </summary>
    public static Artwork Fill() => Sliced(canvas => PaintFill(canvas, Color.White));

    public static Artwork Gloss() => Sliced(PaintGloss);

    /// <summary>All three layers in one, for a plate that never changes its tone.</summary>
    public static Artwork Whole(Color tone) =>
        Sliced(
            canvas =>
            {
                PaintBase(canvas, Radius);
                PaintFill(canvas, tone);
                PaintGloss(canvas);
            },
            ShadowReach
        );

    public static Artwork Card(Color paper) =>
        Sliced(
            canvas =>
            {
                var inside = Box.Inside(Edge);
                // Leaves a strip of 4 units at the bottom where the darker paper painted first
                // stays visible as the card's thickness.
                var face = inside.Trimmed(0, Lip + 0.6f);
                PaintBase(canvas, CardRadius);
                canvas.Rounded(inside, CardRadius - Edge, Brush.Flat(paper.Mix(PaperShade, 0.42f)));
                // The paper goes on top of this 1.4 units lower, so only a thin white light
                // remains along the upper edge.
                canvas.Rounded(face, CardRadius - Edge, Brush.White());
                canvas.Rounded(
                    face.Trimmed(1.4f, 0),
                    CardRadius - Edge,
                    Brush.Downward(0, Box.Bottom, paper.Mix(Color.White, 0.4f), paper)
                );
            },
            ShadowReach,
            new Insets(15, 15, 15, 18)
        );

    /// <summary>A hollow in a card, with a shadow under its upper edge.</summary>
    public static Artwork Well(Color floor, Color? edge = null) =>
        Sliced(
            canvas =>
            {
                // Without an edge the hollow fills the box with a radius of 9; with one, the rim
                // is painted first and the hollow shrinks by 1.9 to a radius of 7.1.
                var inside = edge is null ? Box : Box.Inside(Edge);
                var radius = edge is null ? 9 : 9 - Edge;
                if (edge is { } rim)
                    canvas.Rounded(Box, 9, Brush.Flat(rim));
                canvas.Rounded(inside, radius, Brush.Flat(floor * new Color(0.9f, 0.85f, 0.86f)));
                // Starting 2 units lower uncovers the darker floor at the top, which is the
                // shadow.
                canvas.Rounded(inside.Trimmed(2, 0), radius, Brush.Flat(floor));
            },
            border: 12
        );

    /// <summary>Plain white, for any colour. Corners larger than half its height make a capsule.</summary>
    public static Artwork Rounded(float radius) => Square(radius, (canvas, box) => canvas.Rounded(box, radius, Brush.White()));

    public static Artwork Pill() =>
        Square(
            13,
            (canvas, box) =>
            {
                canvas.Rounded(box, 13, Brush.Flat(Tone.Night.WithAlpha(0.72f)));
                // The inset is half the stroke's width, so the light rim ends at the pill's edge
                // instead of spilling over it.
                canvas.Rounded(box.Inside(0.6f), 12.4f, Brush.Stroke(Color.White.WithAlpha(0.25f), 1.2f));
            }
        );

    public static Artwork Track() =>
        Square(
            6,
            (canvas, box) =>
            {
                canvas.Rounded(box, 6, Brush.Flat(Tone.Ink));
                canvas.Rounded(box.Inside(Edge), 6 - Edge, Brush.Flat(SegmentBed));
            }
        );

    /// <summary>The filled part of a bar, or one segment of it.</summary>
    public static Artwork Segment(Color tone)
    {
        var box = SKRect.Create(16, 10);
        return new Artwork(
            new(box.Width, box.Height),
            canvas => canvas.Rounded(box, 3.5f, Brush.Downward(0, 10, tone, tone, tone * Shade.Mix(Color.White, 0.4f)))
        )
        {
            Border = 4,
        };
    }

    private static Artwork Sliced(Action<SKCanvas> paint, float bleed = 0, Insets? border = null) =>
        new(new(Box.Width, Box.Height), paint) { Border = border ?? Border, Bleed = bleed };

    private static Artwork Square(float border, Action<SKCanvas, SKRect> paint)
    {
        // Leaves 4 units between the borders for stretching, whatever the radius: a border of 24
        // gives a side of 52.
        var side = 2 * border + 4;
        return new Artwork(new(side), canvas => paint(canvas, SKRect.Create(side, side))) { Border = border };
    }

    private static void PaintBase(SKCanvas canvas, float radius)
    {
        // The negative trim moves the bottom edge down, from 40 to 42.2, so the shadow shows below
        // the plate.
        canvas.Rounded(Box.Trimmed(2.4f, -2.2f), radius, Brush.Blurred(Color.Hex(0x1A0C3A, 0.4f), 1.3f));
        canvas.Rounded(Box, radius, Brush.Flat(Tone.Ink));
    }

    private static void PaintFill(SKCanvas canvas, Color tone)
    {
        canvas.Rounded(Box.Inside(Edge), Radius - Edge, Brush.Flat(tone * Shade));
        // The face ends at 34.7 and the shade beneath it at 38.1, which leaves a lip of 3.4 units.
        canvas.Rounded(Box.Inside(Edge).Trimmed(0, Lip), Radius - Edge, Brush.Flat(tone));
    }

    private static void PaintGloss(SKCanvas canvas)
    {
        var face = Box.Inside(Edge).Trimmed(0, Lip);
        canvas.Rounded(face, Radius - Edge, Brush.Downward(face.Top, face.Bottom, Color.White.WithAlpha(0.24f), Color.White.WithAlpha(0)));
        canvas.Rounded(new SKRect(4.4f, 4.4f, Box.Right - 4.4f, 17), 6, Brush.White(0.2f));

        canvas.Save();
        // Cuts out the face moved down by 1.4, so the next fill leaves only a thin crescent along
        // the top. The cut reaches on through the lip, which keeps the lower edge clear of it.
        canvas.ClipRoundRect(new SKRoundRect(face.Trimmed(1.4f, -Lip), Radius - Edge), SKClipOperation.Difference, antialias: true);
        canvas.Rounded(face, Radius - Edge, Brush.White(0.6f));
        canvas.Restore();

        // This turn is not undone, so the glint has to be the last thing painted; in Whole the
        // gloss is the last layer for that reason too.
        canvas.RotateDegrees(-30, 8.6f, 7.4f);
        canvas.DrawOval(8.6f, 7.4f, 3, 1.6f, Brush.White(0.9f));
    }
}
