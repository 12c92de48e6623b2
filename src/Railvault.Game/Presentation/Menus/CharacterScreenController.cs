/*
 * Drives one figure's look and idle clip from a single number, Freeze. Initialize has to come
 * first, as it gathers the renderers, shadow and clip that the setter works on and shows the
 * starting state. After that each set repaints the figure, while the clip is touched only when the
 * value really changes.
 */
namespace Railvault.Presentation;

/// <summary>Lets one figure of a row come alive while the others stand still and pale.</summary>
public sealed class CharacterScreenController : Behaviour
{
    private readonly List<MeshRenderer> _renderers = [];
    private ClipPlayer? _animation;
    private ClipState? _idleState;
    private BlobShadow? shadow;
    private float shadowOpacity;
    private float _characterFadeFactor;
    private float _shadowFadeFactor;

    /// <summary>From 0, alive, to 1, frozen. A figure that is freezing finishes its idle clip and holds the last pose.</summary>
    public float Freeze
    {
        get;
        set
        {
            // The direction of the change decides: 1 to 0.8 loops the idle, 0.8 to 0.9 lets it run
            // out, and an equal value leaves it as it is.
            var before = field;
            field = MathX.Clamp01(value);
            if (field != before)
                SetIdleLooping(field < before);
            ShowFreeze();
        }
    } = 1;

    public void Initialize(Clip idleClip, float characterFadeFactor, float shadowFadeFactor)
    {
        (_characterFadeFactor, _shadowFadeFactor) = (characterFadeFactor, shadowFadeFactor);
        Node.Collect(_renderers);
        shadow = Node.GetInChildren<BlobShadow>();
        // Kept as the full value, because ShowFreeze overwrites the shadow's opacity and would
        // otherwise fade an already faded one.
        shadowOpacity = shadow?.Opacity ?? 0;

        _animation = Node.GetInChildren<ClipPlayer>()!;
        _idleState = _animation.Add(idleClip);
        _animation.Play(_idleState.Name);
        _animation.Sample();
        _animation.Stop();
        ShowFreeze();
    }

    private void SetIdleLooping(bool loops)
    {
        if (_idleState is null)
            return;
        // A further drop, say 0.8 to 0.6, finds the clip looping already and must not throw it
        // back to its start.
        if (loops && (!_idleState.Enabled || _idleState.Ending != ClipEnding.Loop))
        {
            _animation?.Play(_idleState.Name);
            _idleState.Time = 0;
        }
        _idleState.Ending = loops ? ClipEnding.Loop : ClipEnding.Hold;
    }

    private void ShowFreeze()
    {
        foreach (var renderer in _renderers)
            renderer.OwnMaterial.Overlay = Color.White.WithAlpha(Freeze * _characterFadeFactor);
        shadow?.Opacity = shadowOpacity * (1 - Freeze * _shadowFadeFactor);
    }
}
