/*
 * Nodes at the same stretch of track agree because they share one start index, which Initialize
 * redraws; an index beyond the children switches them all off.
 */
namespace Railvault.Run;

/// <summary>Keeps the alternative that holds at its distance.</summary>
public sealed class RandomizerHold : Selector
{
    public required IReadOnlyList<Node> children;

    private sealed class Shared : HeldChoice;

    public static void Initialize() => App.Get<Shared>().Renew();

    public override void PerformSelection(List<Node> objectsToVisit) =>
        Keep(children, App.Get<Shared>().At(Node.Position.Z), objectsToVisit);
}
