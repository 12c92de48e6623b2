namespace Quorvel.Common;

/// <summary>Turns the pause, focus and quit notices that its node hears into events.</summary>
public sealed class ApplicationMessageHelper : Behaviour
{
    public event Action<bool>? applicationPause;
    public event Action<bool>? applicationFocus;
    public event Action? applicationQuit;

    protected override void OnPause(bool paused) => applicationPause?.Invoke(paused);

    protected override void OnFocus(bool focused) => applicationFocus?.Invoke(focused);

    protected override void OnQuit() => applicationQuit?.Invoke();
}
