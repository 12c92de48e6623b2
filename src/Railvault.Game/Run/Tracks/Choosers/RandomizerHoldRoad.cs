namespace Railvault.Run;

/// <summary>On a pooled prop: shows the district that holds at the distance where the prop is lent.</summary>
public sealed class RandomizerHoldRoad : TrackBehaviour
{
    public required IReadOnlyList<Node> children;

    private sealed class Shared : HeldChoice;

    public static void Initialize() => App.Get<Shared>().Renew();

    protected override void OnActivate()
    {
        var kept = App.Get<Shared>().At(Node.Position.Z);
        Alternatives.ShowOnly(children, kept);
        if (kept < children.Count)
            children[kept].Get<Randomizer1>()?.Choose();
    }
}
