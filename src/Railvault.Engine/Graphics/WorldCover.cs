namespace Railvault.Engine.Graphics;

/// <summary>
/// Marks a picture that darkens the whole screen. While one is enabled, and the scene allows it, the world behind stands still: it is
/// shown as it was last drawn, and its clips wait until the last cover goes.
/// </summary>
public sealed class WorldCover : Behaviour
{
    protected override void OnEnabled() => RenderScene.Current.Cover(1);

    protected override void OnDisabled() => RenderScene.Current.Cover(-1);
}
