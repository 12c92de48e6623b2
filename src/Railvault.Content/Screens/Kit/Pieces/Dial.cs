/*
 * Keeps a dial's ring and icon within reach, on a sprite of its own.
 */
namespace Railvault.Content.Screens;

public sealed class Dial : Sprite
{
    public required Sprite Ring { get; init; }
    public required Sprite Icon { get; init; }
}
