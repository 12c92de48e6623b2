using SkiaSharp;

namespace Railvault.Engine.UI;

/// <summary>
/// Draws the UI tree below its node into a picture, when asked, and nowhere else: no window shows that tree, no world camera sees it
/// and no pointer reaches it. Its widgets are laid out in UI units over the whole screen, as any others.
/// </summary>
public sealed class PictureCamera : Behaviour, IOverlay
{
    Node IOverlay.Root => Node;

    int IOverlay.Order => 0;

    void IOverlay.Draw(DrawList list) => Ui.Current.Draw(Node, list);

    /// <summary>The picture of the tree, or null where nothing can draw off the screen.</summary>
    /// <param name="keptShare">The share of the rows kept, from the top.</param>
    public SKBitmap? Render(float keptShare = 1) => App.Find<IPictureTaker>()?.Render(this, keptShare);
}
