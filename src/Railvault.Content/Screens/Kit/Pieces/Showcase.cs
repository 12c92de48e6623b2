/*
 * Keeps the bobbing icon of Kit.Showcase within reach; rays, glow and sparkles are plain children.
 */
namespace Railvault.Content.Screens;

public sealed class Showcase : Widget
{
    public required Sprite Icon { get; init; }
}
