namespace Railvault.Engine.Graphics;

/// <summary>
/// Marks a picture that darkens the whole screen. While one is enabled, and the scene allows it, the world behind stands still: it is
/// shown as it was last drawn, and its clips wait until the last cover goes. A cover that comes when the world has to be drawn anew
/// first lets that frame draw it alone: the piece that holds the cover shows from the next frame, over the picture kept of it.
/// </summary>
public sealed class WorldCover : Behaviour
{
    protected override void OnEnabled() => RenderScene.Current.Cover(this, isOn: true);

    protected override void OnDisabled() => RenderScene.Current.Cover(this, isOn: false);
}
