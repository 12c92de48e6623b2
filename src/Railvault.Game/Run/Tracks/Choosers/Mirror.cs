namespace Railvault.Run;

/// <summary>Swaps its children from left to right at every other activation, by chance.</summary>
public sealed class Mirror : TrackBehaviour
{
    protected override void OnActivate()
    {
        var factor = 2 * App.Random.Range(0, 2) - 1;
        foreach (var child in Node.Children)
            child.LocalPosition = child.LocalPosition.WithX(child.LocalPosition.X * factor);
    }
}
