namespace Railvault.Run;

/// <summary>Keeps one of its children at random.</summary>
public sealed class Randomizer : Selector
{
    public override void PerformSelection(List<Node> objectsToVisit) =>
        Keep(Node.Children, App.Random.Range(0, Node.Children.Count), objectsToVisit);
}
