namespace Railvault.Engine.Graphics;

/// <summary>A colour packed into four bytes, as the graphics card takes it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba White => new(255, 255, 255, 255);

    public static implicit operator Rgba(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    public static Rgba Premultiplied(Color color) => Additive(color) with { A = Color.ToByte(color.A) };

    /// <summary>A premultiplied colour that covers nothing, and so only adds light.</summary>
    public static Rgba Additive(Color color)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Rgba(Color.ToByte(color.R * alpha), Color.ToByte(color.G * alpha), Color.ToByte(color.B * alpha), 0);
    }

    public static Rgba Blended(Color color, bool additive) => additive ? Additive(color) : Premultiplied(color);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
