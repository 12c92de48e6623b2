/*
 * Keeps the plate and its picture within reach once Kit.IconPlate has built them.
 */
namespace Railvault.Content.Screens;

public sealed class IconPlate : Widget
{
    public required Plate Plate { get; init; }
    public required Sprite Icon { get; init; }
}
