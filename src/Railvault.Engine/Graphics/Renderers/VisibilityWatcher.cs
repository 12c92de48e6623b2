namespace Railvault.Engine.Graphics;

/// <summary>Tests one renderer against the cameras every frame. Only renderers that have a listener get one.</summary>
internal sealed class VisibilityWatcher(Renderer renderer) : Behaviour
{
    private bool wasVisible;

    public event Action? Appeared;

    public event Action? Vanished;

    protected override void Layout() => Report(renderer.IsVisible);

    protected override void OnDisabled() => Report(false);

    private void Report(bool visible)
    {
        if (visible == wasVisible)
            return;

        wasVisible = visible;
        (visible ? Appeared : Vanished)?.Invoke();
    }
}
