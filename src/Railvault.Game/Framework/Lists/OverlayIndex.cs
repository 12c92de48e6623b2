namespace Railvault.Framework;

/// <summary>An item's place in its carousel.</summary>
public sealed class OverlayIndex : Behaviour
{
    public int index { get; set; }
}
