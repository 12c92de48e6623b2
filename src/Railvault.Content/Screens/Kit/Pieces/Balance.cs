/*
 * Keeps a balance's icon, counter and plus button together; its label is the counter's own.
 */
namespace Railvault.Content.Screens;

public sealed class Balance : Widget
{
    public required Sprite Icon { get; init; }
    public required Counter Counter { get; init; }
    public required PlateButton Plus { get; init; }
    public Label Label => Counter.Label;
}
