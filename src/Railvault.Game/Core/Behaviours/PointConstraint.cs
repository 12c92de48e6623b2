namespace Railvault.Core;

/// <summary>Keeps its node under another, at its own parent's height.</summary>
public sealed class PointConstraint : Behaviour
{
    public required Node master;

    protected override void LateUpdate()
    {
        Node.Position = master.Position.WithY(0);
        Node.LocalPosition = Node.LocalPosition.WithY(0);
    }
}
