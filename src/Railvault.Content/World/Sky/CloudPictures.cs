/*
 * Paints one atlas with a cloud in each row and hands out single rows as regions. Paint draws the
 * entries of Puffs from top to bottom, and Nth finds the same rows again as fractions of the
 * height.
 */
using SkiaSharp;

namespace Railvault.Content.World;

/// <summary>Puffy clouds with flat undersides, twice as wide as they are high.</summary>
internal static class CloudPictures
{
    private const int Width = 512;
    private const int Height = 256;
    private const float Base = 236;

    /// <summary>The puffs of each cloud: their centres' x and height above the base, and their radii.</summary>
    private static readonly ImmutableArray<ImmutableArray<Vector3>> Puffs =
    [
        [new(70, 30, 56), new(150, 70, 74), new(255, 112, 104), new(360, 66, 76), new(440, 26, 54)],
        [new(60, 20, 44), new(160, 84, 88), new(270, 60, 70), new(350, 78, 62), new(436, 28, 58)],
    ];

    /// <summary>
    /// Reads Puffs.Length, so it must stay below Puffs: static fields are initialised in the order
    /// they are written.
    /// </summary>
    public static readonly Texture Atlas = new("clouds", Width, Height * Puffs.Length, Paint) { Mipmapped = true };

    public static TextureRegion Nth(int number)
    {
        // Numbers wrap round: with two clouds, 3 gives a top of 0.5 and so the lower row. The
        // number must not be negative.
        var top = number % Puffs.Length / (float)Puffs.Length;
        return new TextureRegion(Atlas, new(0, top), new(1, top + 1f / Puffs.Length));
    }

    private static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var cloud in Puffs)
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(new SKRect(16, -40, Width - 16, Base), 30), antialias: true);
            paint.Shader = SKShader.CreateLinearGradient(
                new(0, 90),
                new(0, Base),
                [new SKColor(0xFFEAF2FF), new SKColor(0xFFCFDCFA)],
                SKShaderTileMode.Clamp
            );
            foreach (var puff in cloud)
                canvas.DrawCircle(puff.X, Base - puff.Y, puff.Z, paint);
            (paint.Shader, paint.Color) = (null, SKColors.White);
            // A smaller white disc, set higher, leaves a blue rim under each puff. The shaded
            // discs all come first, or they would cover a neighbour's white.
            foreach (var puff in cloud)
                canvas.DrawCircle(puff.X + puff.Z * 0.04f, Base - puff.Y - puff.Z * 0.13f, puff.Z * 0.86f, paint);
            // Lifts the clip; the shift that follows is outside the saved state, so it adds up
            // from row to row.
            canvas.Restore();
            canvas.Translate(0, Height);
        }
    }
}
