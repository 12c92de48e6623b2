namespace Railvault.Run;

/// <summary>Keeps its node in another's lane and at its height, at its own place along the track.</summary>
public sealed class GuardSwitchLane : Behaviour
{
    public required Node character;

    protected override void Update() => Node.Position = character.Position with { Z = Node.Position.Z };
}
