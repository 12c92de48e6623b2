namespace Railvault.Framework;

/// <summary>Builds its children from templates when it first appears.</summary>
public sealed class UIDynamicContent : Behaviour
{
    public required IReadOnlyList<Template> PanelElements { get; init; }

    protected override void OnStarted() => InitElements();

    public void InitElements()
    {
        foreach (var element in PanelElements)
            element.Instantiate(Node);
    }
}
