/*
 * Paints festival scenes with SkiaSharp and serves them as PNG. Map turns the requested file name
 * into a festival and leaves the rest to Draw, which lays down a sky, adds the scene's figures,
 * ends with the railway and encodes the result. The helpers paint straight onto the one canvas, so
 * the order of calls decides what covers what. Coordinates are pixels from the top left corner,
 * with y growing downwards. The scatter is seeded, so a festival looks the same at each request.
 */
using SkiaSharp;

namespace Railvault.Server.Pictures;

/// <summary>
/// The pictures that the activities show, drawn by the server itself: one festival scene each, over the railway that the game runs on.
/// They are served as PNG under "/pictures/NAME.png"; any other name is none.
/// </summary>
internal static class FestivalPictures
{
    public const string Path = "/pictures";
    /// <summary>
    /// The figures are placed by fixed pixel numbers made for 480 by 270; another size stretches
    /// the sky and the ground but does not move or scale the figures.
    /// </summary>
    private const int Width = 480;
    private const int Height = 270;

    /// <summary>The festivals whose pictures there are, in the order that the holiday campaigns take them.</summary>
    public static readonly string[] Festivals = ["lanterns", "kites", "moon", "snow"];

    private static readonly SKColor Ink = new(0x2A, 0x1A, 0x52);
    private static readonly SKColor Red = new(0xF0, 0x44, 0x38);
    private static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    private static readonly SKColor Cream = new(0xFF, 0xF3, 0xD6);

    /// <summary>
    /// The whole file name is compared, case included: "holiday-moon.png" gives "moon", while
    /// "moon.png" finds nothing and yields null. The pattern must stay the same as the one in
    /// Address.
    /// </summary>
    public static void Map(GameRoutes routes) =>
        routes.Picture(
            Path + "/{name}",
            request => Festivals.FirstOrDefault(festival => request.RouteValues["name"] as string == $"holiday-{festival}.png"),
            Draw
        );

    /// <summary>The address of a festival's picture on the server that a game reached at <paramref name="origin"/>.</summary>
    public static string Address(string origin, string festival) => $"{origin}{Path}/holiday-{festival}.png";

    /// <summary>
    /// Expects an entry of Festivals. "snow" has no case of its own and takes the default, so a new
    /// festival without a case would get the snow scene too.
    /// </summary>
    private static byte[] Draw(string festival)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        switch (festival)
        {
            case "lanterns":
                Sky(canvas, new(0x3A, 0x24, 0x8C), new(0xFF, 0x8A, 0x78));
                Stars(canvas, 30, SKColors.White.WithAlpha(170));
                // Centres run from x 40 to 440 in steps of 80, and odd ones hang 22 lower: y is
                // 52, 74, 52 and so on.
                for (var i = 0; i < 6; i++)
                    Lantern(canvas, 40 + i * 80, 52 + (i % 2) * 22, 26);
                break;
            case "kites":
                Sky(canvas, new(0x24, 0x88, 0xF0), new(0xA5, 0xE4, 0xFC));
                Cloud(canvas, 90, 60, 1.1f);
                Cloud(canvas, 360, 40, 0.8f);
                Kite(canvas, 120, 95, Red, Gold);
                Kite(canvas, 260, 60, new(0x8A, 0x62, 0xF0), new(0x14, 0xA8, 0xA8));
                Kite(canvas, 380, 110, Gold, Red);
                break;
            case "moon":
                Sky(canvas, new(0x1E, 0x12, 0x44), new(0x6A, 0x3C, 0xC8));
                Stars(canvas, 44, Cream.WithAlpha(200));
                Moon(canvas, 350, 82, 54);
                Cloud(canvas, 300, 120, 0.7f, SKColors.White.WithAlpha(120));
                Lantern(canvas, 80, 60, 22);
                Lantern(canvas, 150, 40, 18);
                break;
            default:
                Sky(canvas, new(0x7F, 0xA4, 0xEA), new(0xDD, 0xE6, 0xFF));
                Snow(canvas);
                for (var i = 0; i < 7; i++)
                    Pine(canvas, 30 + i * 72, 206, 46 + (i % 3) * 10);
                break;
        }
        // Comes last so that the ground covers whatever the scene painted below y 214, such as the
        // lowest snowflakes.
        Railway(canvas);
        using var image = surface.Snapshot();
        // ToArray copies the encoded bytes into managed memory, so the result outlives the surface
        // and the image.
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The caller owns the new paint and has to dispose it; the same goes for Edge.
    /// </summary>
    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Edge(float width) =>
        new()
        {
            Color = Ink,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
        };

    /// <summary>
    /// Fills the whole canvas with opaque colour, so it must run before any other figure. Both
    /// gradient points have x 0, which makes the colour change only from top to bottom.
    /// </summary>
    private static void Sky(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, 0), new(0, Height), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Width, Height, paint);
    }

    // The same sky each time: the scatter comes from a fixed seed.
    private static void Stars(SKCanvas canvas, int count, SKColor color)
    {
        // Each star takes three numbers in the order x, y, radius, so the 44 stars of the moon
        // scene begin with the same 30 places as the lantern scene. Heights stay below 180, two
        // thirds of the picture, which keeps stars out of the railway.
        var scatter = new Random(7);
        using var paint = Fill(color);
        for (var i = 0; i < count; i++)
            canvas.DrawCircle(scatter.Next(Width), scatter.Next(Height * 2 / 3), 0.8f + (float)scatter.NextDouble() * 1.6f, paint);
    }

    private static void Snow(SKCanvas canvas)
    {
        var scatter = new Random(11);
        using var paint = Fill(SKColors.White.WithAlpha(220));
        for (var i = 0; i < 90; i++)
            canvas.DrawCircle(scatter.Next(Width), scatter.Next(Height), 1.2f + (float)scatter.NextDouble() * 2.4f, paint);
    }

    /// <summary>
    /// The point is the centre of the body, and nearly all measures are shares of size: at 26 the
    /// body is 39 wide and about 32 high. The cord starts at the top edge of the picture, whatever
    /// y is.
    /// </summary>
    private static void Lantern(SKCanvas canvas, float x, float y, float size)
    {
        using var cord = Edge(1.5f);
        canvas.DrawLine(x, 0, x, y - size * 0.8f, cord);
        // Wider than the body and painted before it, so that only the blurred rim shows around the
        // lantern.
        using var glow = new SKPaint
        {
            Color = Gold.WithAlpha(90),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.5f),
        };
        canvas.DrawOval(x, y, size * 1.1f, size * 0.9f, glow);
        using var body = Fill(Red);
        canvas.DrawOval(x, y, size * 0.75f, size * 0.62f, body);
        using var ribs = new SKPaint
        {
            Color = new SKColor(0xC8, 0x28, 0x30),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2,
        };
        canvas.DrawOval(x, y, size * 0.32f, size * 0.62f, ribs);
        using var caps = Fill(Gold);
        canvas.DrawRoundRect(x - size * 0.32f, y - size * 0.75f, size * 0.64f, size * 0.2f, 3, 3, caps);
        canvas.DrawRoundRect(x - size * 0.32f, y + size * 0.55f, size * 0.64f, size * 0.2f, 3, 3, caps);
        canvas.DrawRect(x - 1.5f, y + size * 0.75f, 3, size * 0.45f, caps);
        // The outline follows the caps because they overlap the body's top and bottom, and would
        // otherwise hide parts of it.
        using var edge = Edge(2);
        canvas.DrawOval(x, y, size * 0.75f, size * 0.62f, edge);
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float scale, SKColor? color = null)
    {
        using var paint = Fill(color ?? SKColors.White.WithAlpha(235));
        foreach (var (dx, dy, r) in new[] { (-30f, 6f, 18f), (-8f, -6f, 24f), (18f, 0f, 20f), (38f, 8f, 14f) })
            canvas.DrawCircle(x + dx * scale, y + dy * scale, r * scale, paint);
        // The bar reaches from the first circle's centre at -30 to the last one's at +38, hence 68
        // wide, and fills the hollows between the circles' undersides.
        canvas.DrawRect(x - 30 * scale, y + 6 * scale, 68 * scale, 16 * scale, paint);
    }

    /// <summary>
    /// The point is where the two spars cross, not the middle: the diamond reaches 30 up, 34 down
    /// and 22 to each side.
    /// </summary>
    private static void Kite(SKCanvas canvas, float x, float y, SKColor face, SKColor tail)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y - 30);
        builder.LineTo(x + 22, y);
        builder.LineTo(x, y + 34);
        builder.LineTo(x - 22, y);
        builder.Close();
        // Detach hands the outline over as a path of its own, which needs its own disposal and
        // serves for both the fill and the edge.
        using var diamond = builder.Detach();
        using var body = Fill(face);
        canvas.DrawPath(diamond, body);
        using var edge = Edge(2.5f);
        canvas.DrawPath(diamond, edge);
        canvas.DrawLine(x, y - 30, x, y + 34, edge);
        canvas.DrawLine(x - 22, y, x + 22, y, edge);
        using var bows = Fill(tail);
        // Each string starts at the kite's foot and ends under its own bow, with the sine swaying
        // the bows sideways: the first sits near (x + 1.6, y + 50), the fourth near (x - 20.6, y +
        // 98). The lowest kite, at y 110, thus has its last bow at 208, just above the ballast.
        for (var i = 1; i <= 4; i++)
        {
            var (bx, by) = (x - 10 + MathF.Sin(i * 1.3f) * 12, y + 34 + i * 16);
            canvas.DrawLine(x, y + 34, bx, by, edge);
            canvas.DrawOval(bx, by, 6, 3.5f, bows);
        }
    }

    private static void Moon(SKCanvas canvas, float x, float y, float radius)
    {
        using var glow = new SKPaint
        {
            Color = Cream.WithAlpha(80),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.5f),
        };
        // The halo goes first, as the face must cover its middle; the spots then lie on the face,
        // at places that scale with the radius.
        canvas.DrawCircle(x, y, radius * 1.3f, glow);
        using var face = Fill(Cream);
        canvas.DrawCircle(x, y, radius, face);
        using var spots = Fill(new SKColor(0xF2, 0xCF, 0xA0));
        canvas.DrawCircle(x - radius * 0.3f, y - radius * 0.2f, radius * 0.18f, spots);
        canvas.DrawCircle(x + radius * 0.25f, y + radius * 0.3f, radius * 0.12f, spots);
    }

    private static void Pine(SKCanvas canvas, float x, float foot, float height)
    {
        using var green = Fill(new SKColor(0x2B, 0x9A, 0x6A));
        using var snow = Fill(SKColors.White);
        // Tiers go from the top down, each a quarter of the height lower and wider than the last.
        // At foot 206 and height 46 the tops are at 160, 171.5 and 183, and the half widths about
        // 10, 15 and 19. A tier is 0.4 of the height tall, so the next one overlaps its base.
        for (var tier = 0; tier < 3; tier++)
        {
            var top = foot - height + tier * height * 0.25f;
            var half = height * (0.22f + tier * 0.1f);
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, top);
            builder.LineTo(x + half, top + height * 0.4f);
            builder.LineTo(x - half, top + height * 0.4f);
            builder.Close();
            using var layer = builder.Detach();
            canvas.DrawPath(layer, green);
            canvas.DrawCircle(x, top + 4, 4, snow);
        }
    }

    /// <summary>Ballast, rails and a little train at the foot of every picture.</summary>
    private static void Railway(SKCanvas canvas)
    {
        using var ground = Fill(new SKColor(0x96, 0x78, 0x8A));
        canvas.DrawRect(0, 214, Width, Height - 214, ground);
        using var sleeper = Fill(new SKColor(0xC8, 0x80, 0x48));
        // Sleepers precede the rails, which have to lie across them. The last starts at x 472 and
        // is cut off by the picture's edge.
        for (var x = 4; x < Width; x += 18)
            canvas.DrawRect(x, 226, 10, 14, sleeper);
        using var rail = Fill(new SKColor(0xDC, 0xE4, 0xF8));
        canvas.DrawRect(0, 228, Width, 3, rail);
        canvas.DrawRect(0, 236, Width, 3, rail);

        using var coach = Fill(new SKColor(0x14, 0xA8, 0xA8));
        using var engine = Fill(Red);
        using var window = Fill(new SKColor(0x6C, 0xC8, 0xF5));
        using var edge = Edge(2.5f);
        // Vehicles are 60 wide and start at 150, 216 and 282, leaving gaps of 6; the first is the
        // engine.
        for (var i = 0; i < 3; i++)
        {
            var left = 150 + i * 66;
            canvas.DrawRoundRect(left, 184, 60, 40, 8, 8, i == 0 ? engine : coach);
            canvas.DrawRoundRect(left, 184, 60, 40, 8, 8, edge);
            canvas.DrawRoundRect(left + 8, 192, 18, 14, 3, 3, window);
            canvas.DrawRoundRect(left + 34, 192, 18, 14, 3, 3, window);
        }
        using var wheel = Fill(Ink);
        // Two wheels per vehicle: the step of 33 is half the vehicles' 66, so they sit 12 and 45
        // from each left side. Change both steps together.
        for (var i = 0; i < 6; i++)
            canvas.DrawCircle(162 + i * 33, 226, 6, wheel);
    }
}
