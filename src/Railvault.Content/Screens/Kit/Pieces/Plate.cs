namespace Railvault.Content.Screens;

/// <summary>A glossy slab. The sprite itself is its ink base; the tone is the colour of <see cref="Face"/>.</summary>
public sealed class Plate : Sprite
{
    public required Sprite Face { get; init; }
    public required Sprite Gloss { get; init; }
}
