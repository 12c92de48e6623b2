namespace Railvault.Engine.Graphics;

/// <summary>The values of a <see cref="Material"/> at one moment. Meshes whose states are equal are drawn together.</summary>
public readonly record struct MaterialState(
    Texture? Texture,
    Vector2 TextureOffset,
    Color Tint,
    Color Overlay,
    float Fade,
    Blend Blend,
    float Outline,
    bool TwoSided,
    bool Bends,
    float Fog,
    int DrawOrder
)
{
    public static readonly MaterialState Plain = new()
    {
        Tint = Color.White,
        Bends = true,
        Fog = 1,
    };

    /// <summary>Whether it hides all that is behind it.</summary>
    public bool IsSolid => Blend == Blend.Opaque && Fade <= 0;
}
