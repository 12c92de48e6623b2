/*
 * Opens and closes a glider's wings on events from either the runner or a menu's preview factory.
 * Both sources lead to Open and Close, which ignore a repeated request, set IsOpen and let
 * PlayCurrent choose the clip from it.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>A glider's wings: they spread at the top of a jump and fold on landing, or at a menu's bidding.</summary>
public sealed class GliderAnimation : Behaviour
{
    public required Clip _clipOpen;
    public required Clip _clipClose;
    public AudioClipInfo? openSound;

    private Character? _character;
    private HoverboardModelPreviewFactory? _factory;

    public bool IsOpen { get; private set; }

    /// <summary>Follows the runner from now on.</summary>
    public void AddEvents()
    {
        // Dropping the old handlers first keeps a second call from subscribing twice.
        RemoveEventHandling();
        _character = Character.Instance;
        _character.OnHangtime += Open;
        _character.OnLanding += HandleOnLanding;
        // A runner already in the air may have passed the top of his jump, so the wings open
        // without waiting for the event.
        if (!_character.IsGrounded.Value)
            Open();
    }

    public void AddEvents(HoverboardModelPreviewFactory factory)
    {
        _factory = factory;
        factory.OnOpenGlider += Open;
        factory.OnCloseGlider += Close;
    }

    public void RemoveEventHandling()
    {
        _character?.OnHangtime -= Open;
        _character?.OnLanding -= HandleOnLanding;
        _character = null;
    }

    /// <summary>
    /// IsOpen is still false here, so this jumps to the end of the closing clip and the glider
    /// appears already folded.
    /// </summary>
    protected override void OnCreated() => PlayCurrent().NormalizedTime = 1;

    protected override void OnDestroyed()
    {
        RemoveEventHandling();
        _factory?.OnOpenGlider -= Open;
        _factory?.OnCloseGlider -= Close;
    }

    private void HandleOnLanding(Node runner) => Close();

    private void Open()
    {
        if (IsOpen)
            return;
        // Must be set before PlayCurrent, which reads it.
        IsOpen = true;
        PlayCurrent();
        So.Instance.playSound(openSound);
    }

    private void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        PlayCurrent();
    }

    private ClipState PlayCurrent()
    {
        var animation = Node.Require<ClipPlayer>();
        var state = animation.Add(IsOpen ? _clipOpen : _clipClose);
        animation.Play(state.Name);
        return state;
    }
}
