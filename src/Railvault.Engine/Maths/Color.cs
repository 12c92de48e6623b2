/*
 * Keeps a colour as four floats that are not clamped when it is made, so scaling may take a
 * channel past 1. Products and mixes treat alpha like the other channels, and only the way out to
 * bytes and hex forces the range.
 */
namespace Railvault.Engine.Maths;

/// <summary>Channels from 0 to 1 in gamma space, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public Vector3 Rgb => new(R, G, B);
    public Vector4 Rgba => new(R, G, B, A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Color Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping t stops the mix at either end colour: a t of 1.5 gives the second one.
        var mixed = Vector4.Lerp(from.Rgba, to.Rgba, MathX.Clamp01(t));
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Mix(Color other, float amount) => Lerp(this, other, amount);

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public Color Scaled(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>As RRGGBB.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// The cast drops the fraction, so the added half rounds to the nearest: 0.5 becomes 128, and 1
    /// becomes 255.5, cut to 255.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(MathX.Clamp01(channel) * 255 + 0.5f);
}
