/*
 * Shows a board's flames for a short burst at each jump of its style. Initialize hides them and
 * subscribes to the character event that matches jumpStyle; each such jump then starts a tween
 * that calls Burn until it hides the flames again.
 */
namespace Railvault.Run;

/// <summary>The thrusters of a board, which fire when its jumping ability is used.</summary>
public sealed class playThruster : Behaviour
{
    public enum JumpStyle
    {
        Super,
        Double,
    }

    public required JumpStyle jumpStyle;

    /// <summary>The flames. One with a clip player has <see cref="_clip"/> played over the firing.</summary>
    public IReadOnlyList<Node> _renderes = [];
    public Clip? _clip;
    public ParticleEmitter? _particles;

    /// <summary>Seconds.</summary>
    public float thrusterPlayTime = 0.3f;

    private bool addedEvent;

    public void Initialize()
    {
        // A second subscription would fire the thruster twice for each jump.
        if (addedEvent)
            return;

        addedEvent = true;
        ShowFlames(false);
        if (jumpStyle == JumpStyle.Super)
            Character.Instance.OnJump += PlayDoubleJumpThruster;
        else
            Character.Instance.OnDoubleJump += PlayDoubleJumpThruster;
    }

    protected override void OnDestroyed()
    {
        // The character may already be gone at teardown. Removing the handler from both events is
        // harmless, since removing one that was never added does nothing.
        if (!addedEvent || App.Find<Character>() is not { } character)
            return;

        character.OnJump -= PlayDoubleJumpThruster;
        character.OnDoubleJump -= PlayDoubleJumpThruster;
    }

    public void PlayDoubleJumpThruster()
    {
        if (!Hoverboard.Instance.isActive)
            return;

        _particles?.Play();
        ShowFlames(true);
        // A jump during a burn starts it afresh; otherwise the older tween would finish first and
        // hide the flames early.
        StopRoutines();
        StartRoutine(pTween.To(thrusterPlayTime, Burn));
    }

    private void Burn(float t)
    {
        foreach (var flame in _renderes)
        {
            if (_clip is not null && flame.Get<ClipPlayer>()?.Add(_clip) is { } state)
                state.FreezeAt(t);
        }
        if (t >= 1)
            ShowFlames(false);
    }

    private void ShowFlames(bool shown)
    {
        foreach (var flame in _renderes)
            flame.ActiveSelf = shown;
    }
}
