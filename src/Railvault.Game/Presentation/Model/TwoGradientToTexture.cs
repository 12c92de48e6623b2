namespace Railvault.Presentation;

/// <summary>A strip of colours, one pixel high, whose left half runs through one gradient and whose right half through another.</summary>
/// <param name="firstGradient">Colours at even distances.</param>
/// <param name="secondGradient">Colours at even distances.</param>
/// <param name="pixelWidth">The strip's length.</param>
public sealed class TwoGradientToTexture(Color[] firstGradient, Color[] secondGradient, int pixelWidth = 64)
{
    public Texture Initialize() => Texture.FromColors("gradient", pixelWidth, 1, [.. Enumerable.Range(0, pixelWidth).Select(ColorAt)]);

    private Color ColorAt(int x)
    {
        var half = Math.Max(1, pixelWidth - 1) / 2f;
        return 2 * x < pixelWidth ? Evaluate(firstGradient, x / half) : Evaluate(secondGradient, (x - half) / half);
    }

    private static Color Evaluate(Color[] gradient, float t)
    {
        var place = MathX.Clamp01(t) * (gradient.Length - 1);
        var from = (int)place;
        return Color.Lerp(gradient[from], gradient[Math.Min(from + 1, gradient.Length - 1)], place - from);
    }
}
