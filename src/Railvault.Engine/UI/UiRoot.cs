namespace Railvault.Engine.UI;

/// <summary>The top of a UI tree. Everything below it is drawn over the world, in UI units.</summary>
public sealed class UiRoot : Panel, IOverlay
{
    /// <summary>0 for the main screens. A root of a higher order is drawn over, and pressed before, the lower ones.</summary>
    public new int Order { get; init; }

    Node IOverlay.Root => Node;

    void IOverlay.Draw(DrawList list) => Ui.Current.Draw(this, list);

    protected override void OnEnabled()
    {
        Ui.Current.Add(this);
        RenderScene.Current.AddOverlay(this);
    }

    protected override void OnDisabled()
    {
        Ui.Current.Remove(this);
        RenderScene.Current.RemoveOverlay(this);
    }
}
