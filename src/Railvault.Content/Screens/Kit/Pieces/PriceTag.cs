namespace Railvault.Content.Screens;

/// <summary>An icon and an amount, which stay centred together.</summary>
public sealed class PriceTag : Stack
{
    public required Sprite Icon { get; init; }
    public required Label Label { get; init; }
}
