using System.Collections.Concurrent;
using SkiaSharp;

namespace Railvault.Engine.UI;

public enum FontWeight
{
    Heavy,
    Bold,
}

/// <summary>One weight of the lettering, taken from the system's fonts. Lengths are in ems. Shared by the whole process.</summary>
public sealed class Typeface
{
    /// <summary>The height of a capital letter.</summary>
    public const float CapHeight = 0.74f;
    public const int FirstHanCode = 0x2E80;

    private const float DesignSize = 256;

    /// <summary>A character of simplified Chinese alone: a Japanese font has many of the others, but not enough for a sentence.</summary>
    private const int SimplifiedHanCode = 0x8BF7;

    private static readonly ImmutableArray<string> Families =
    [
        "M PLUS 2",
        "M PLUS Rounded 1c",
        "Arial Rounded MT Bold",
        "Segoe UI",
        "Nunito",
        "Noto Sans",
        "DejaVu Sans",
    ];

    // The Latin face has only some Han characters, so they all come from one other face and look alike.
    private static readonly Lazy<SKTypeface?> HanFace = new(() =>
        SKFontManager.Default.MatchCharacter("WenQuanYi Micro Hei", SKFontStyle.Bold, ["zh-Hans"], SimplifiedHanCode)
    );
    private static readonly Lazy<Typeface> Heavy = new(() => new(SKFontStyleWeight.Black, hanThickening: 0.018f));
    private static readonly Lazy<Typeface> Bold = new(() => new(SKFontStyleWeight.ExtraBold, hanThickening: 0.008f));

    private readonly ConcurrentDictionary<int, Shape> shapes = new();
    private readonly SKTypeface latin;
    private readonly float hanThickening;

    private Typeface(SKFontStyleWeight weight, float hanThickening)
    {
        this.hanThickening = hanThickening;
        var style = new SKFontStyle(weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        latin =
            Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(face => face != null)
            ?? SKTypeface.FromFamilyName(null, style)
            ?? SKTypeface.Default;
    }

    /// <summary>A character's outline (y down, from the baseline), and how far the stroke that fattens a thin face reaches.</summary>
    public sealed record Shape(SKPath Outline, SKRect Bounds, float Advance, float Thickening);

    /// <summary>False where no installed font can draw Chinese.</summary>
    public static bool HasHan => HanFace.Value != null;

    public static Typeface Of(FontWeight weight) => weight == FontWeight.Heavy ? Heavy.Value : Bold.Value;

    public static bool IsHan(int code) => code >= FirstHanCode;

    public Shape ShapeOf(int code) => shapes.GetOrAdd(code, static (code, face) => face.Trace(code), this);

    private Shape Trace(int code)
    {
        var text = char.ConvertFromUtf32(code);
        using var font = new SKFont(FaceFor(code, text), DesignSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var outline = font.GetTextPath(text, SKPoint.Empty);
        outline.Transform(SKMatrix.CreateScale(1 / DesignSize, 1 / DesignSize));
        var thickening = IsHan(code) ? hanThickening : 0;
        return new(outline, outline.Bounds, font.MeasureText(text) / DesignSize + 2 * thickening, thickening);
    }

    private SKTypeface FaceFor(int code, string text)
    {
        if (IsHan(code) && HanFace.Value is { } han && Draws(han, text))
            return han;
        return Draws(latin, text) ? latin : SKFontManager.Default.MatchCharacter(code) ?? latin;
    }

    private static bool Draws(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }
}
