namespace Railvault.Engine.Modelling;

/// <summary>A colour together with the kind of surface that it lies on. A bare 0xRRGGBB is a matte paint.</summary>
public readonly record struct Paint(Vector3 Rgb, Surface Surface = Surface.Matte, float Opacity = 1)
{
    // Shade leans to violet and light to cream, so that neither turns a colour grey.
    private static readonly Paint Dusk = 0x3A1850;
    private static readonly Paint Cream = 0xFFF8E0;

    public static implicit operator Paint(int rgb) => new(new Vector3((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF) / 255);

    public static Paint Gloss(Paint paint) => paint.As(Surface.Gloss);

    public static Paint Gold(Paint paint) => paint.As(Surface.Gold);

    public static Paint Glass(Paint paint) => paint.As(Surface.Glass);

    public static Paint Skin(Paint paint) => paint.As(Surface.Skin);

    public static Paint Unlit(Paint paint) => paint.As(Surface.Unlit);

    public Paint As(Surface surface) => this with { Surface = surface };

    /// <summary>Moves the colour towards another's and keeps this surface.</summary>
    public Paint Mix(Paint other, float amount) => this with { Rgb = Vector3.Lerp(Rgb, other.Rgb, amount) };

    public Paint Darker(float amount = 0.25f) => Mix(Dusk, amount);

    public Paint Lighter(float amount = 0.3f) => Mix(Cream, amount);
}
