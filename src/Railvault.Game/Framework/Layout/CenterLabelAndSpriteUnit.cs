namespace Railvault.Framework;

/// <summary>Centres a label together with its icon on the parent's origin.</summary>
public sealed class CenterLabelAndSpriteUnit : Behaviour
{
    public void CenterUnit(float extraOffset = 0) => Node.At(extraOffset - (Widget.BoundsOf(Node)?.Center.X ?? 0), 0);
}
