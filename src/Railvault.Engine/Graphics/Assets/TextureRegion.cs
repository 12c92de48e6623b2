namespace Railvault.Engine.Graphics;

/// <summary>A rectangle of a texture, from its top left to its bottom right, in texture coordinates.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Min, Vector2 Max)
{
    public static implicit operator TextureRegion(Texture texture) => new(texture, Vector2.Zero, Vector2.One);
}
