namespace Railvault.Run;

/// <summary>Shows one of its children at random whenever a track object is activated.</summary>
public sealed class Randomizer1 : Behaviour
{
    public TrackObject? trackObject;

    protected override void OnCreated() => trackObject?.OnActivate += Choose;

    public void Choose() => Alternatives.ShowOnly(Node.Children, App.Random.Range(0, Node.Children.Count));
}
