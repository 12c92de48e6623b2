namespace Railvault.Engine.UI;

/// <summary>
/// The top of a UI tree. Everything below it is drawn over the world, in UI units, except another root, which has its own turn.
/// </summary>
public sealed class UiRoot : Panel, IOverlay
{
    private readonly List<Afterimage> afterimages = [];

    /// <summary>0 for the main screens. A root of a higher order is drawn over, and pressed before, the lower ones.</summary>
    public new int Order { get; init; }

    Node IOverlay.Root => Node;

    void IOverlay.Draw(DrawList list)
    {
        Ui.Current.DrawInSight(Node, list);
        ForgetFaded();
        foreach (var image in afterimages)
            Ui.Current.Draw(image.Node, list, 1 - image.Progress, float.Lerp(1, image.EndScale, image.Progress));
    }

    internal void Linger(Afterimage image)
    {
        ForgetFaded();
        if (!afterimages.Contains(image))
            afterimages.Add(image);
    }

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

    private void ForgetFaded() => afterimages.RemoveAll(static image => image.Progress >= 1);
}
