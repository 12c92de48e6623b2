namespace Railvault.Run;

/// <summary>Keeps one of the given nodes at random.</summary>
public sealed class RandomizerTarget : Selector
{
    public required IReadOnlyList<Node> Targets;

    public override void PerformSelection(List<Node> objectsToVisit) => Keep(Targets, App.Random.Range(0, Targets.Count), objectsToVisit);
}
