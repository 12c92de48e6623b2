/*
 * Plays the move that shows off a board's ability and keeps the effects around the rider in step
 * with it. PlaySignatureMove blends in the clip and queues the idle behind it; speed boards get
 * their events from a timed routine, while glider and teleport enter an animator state that calls
 * back into the public methods here. A teleport runs from TeleboardStart to TeleboardEnd and
 * shares the warp skin and the saved scale between them. EndSignatureMove cuts all of this short
 * before another board is mounted or when the front screen returns.
 */
using static Railvault.Run.Hoverboard;

namespace Railvault.Presentation;

public sealed partial class HoverboardModelPreviewFactory
{
    public const string EmptyState = "empty";
    public const string TeleportState = "HoverboardMenuTeleport";
    public const string GliderState = "HoverboardMenuGlider";

    private const float WarpSpeed = 1.8f;

    /// <summary>The move that shows off each ability.</summary>
    public required IReadOnlyDictionary<BoardAbility, Clip> signatures;

    /// <summary>Its teleport and glider states call back here in step with those moves.</summary>
    public required StateAnimator animator;
    public required Template teleboardWarpPrefab;
    public required Material teleboardFXMaterial;

    private readonly WarpSkin warpSkin = new();
    /// <summary>
    /// Holds the rider's scale from before the squeeze, and means something only while the warp
    /// skin is on.
    /// </summary>
    private Vector3 intialScale;

    public event Action? OnOpenGlider;
    public event Action? OnCloseGlider;
    public event Action? OnSpeederStart;
    public event Action? OnSpeederEnd;

    public void PlaySignatureMove(BoardAbility ability, ClipPlayer characterAnimation, bool useLowrider)
    {
        if (signatures.TryGetValue(ability, out var move))
        {
            characterAnimation.CrossFade(characterAnimation.Add(move).Name, Fade);
            if (ability is BoardAbility.HighSpeed or BoardAbility.Speed)
                StartRoutine(SpeederEvents(move.Length));
            else if (ability is BoardAbility.Glider or BoardAbility.Teleport)
                Enter(ability == BoardAbility.Glider ? GliderState : TeleportState);
        }
        // Runs for an ability without a signature clip too, so the rider still goes over to
        // cruising.
        QueueIdle(characterAnimation, useLowrider);
    }

    public void OpenGlider() => OnOpenGlider?.Invoke();

    public void CloseGlider() => OnCloseGlider?.Invoke();

    /// <summary>Squeezes the character away.</summary>
    public void TeleboardStart(float duration)
    {
        if (!characterModel.IsAlive())
            return;
        var model = characterModel.Node;
        // A second start in mid-squeeze would otherwise save the shrunken scale as the one to
        // return to.
        if (!warpSkin.IsOn)
            intialScale = model.LocalScale;
        warpSkin.Cover(model, teleboardFXMaterial);
        characterModel.StopEyeAnimations();
        StartRoutine(pTween.To(duration, t => model.LocalScale = intialScale * WarpSkin.SqueezeAt(t)));
    }

    /// <summary>Brings the character back in a warp; it wears its own colours again after <paramref name="duration"/> seconds.</summary>
    public void TeleboardEnd(float duration)
    {
        if (duration <= 0 || !warpSkin.IsOn || !characterModel.IsAlive())
        {
            ResetCharacter();
            return;
        }
        // The squeeze may still be running, and would go on overwriting the scale restored in the
        // next step.
        StopRoutines();
        characterModel.Node.LocalScale = intialScale;
        var warp = teleboardWarpPrefab.Instantiate(characterModel.Node).Require<TeleboardWarp>();
        warp.Node.Position = characterModel.hip.Position;
        warp.Close(WarpSpeed, whenDone: warp.Node.Destroy);
        After(duration, ResetCharacter);
    }

    public void ResetCharacter()
    {
        // Scale and eyes were changed only if the skin went on; the skin itself comes off even
        // when the character is gone.
        if (warpSkin.IsOn && characterModel.IsAlive())
        {
            characterModel.Node.LocalScale = intialScale;
            characterModel.StartEyeAnimations(UIModelController.ModelScreen.Boards);
        }
        warpSkin.Uncover();
    }

    public void ResetAnimator() => animator.Play(EmptyState);

    private void HandleOnNavigateToScreen(string screenName)
    {
        if (screenName == UIScreens.FRONT_SCREEN)
            EndSignatureMove();
    }

    private void EndSignatureMove()
    {
        // Routines carry the squeeze and the speeder events, timers the delayed ResetCharacter.
        // ChangeHoverboard calls this before it replaces characterModel, so the reset reaches the
        // rider who was warped and not the next one.
        StopRoutines();
        StopTimers();
        ResetAnimator();
        ResetCharacter();
    }

    private void Enter(string state)
    {
        // Playing a state that is already running would start it over.
        if (!animator.IsIn(state))
            animator.Play(state);
    }

    private IEnumerator<Wait> SpeederEvents(float waitTime)
    {
        OnSpeederStart?.Invoke();
        yield return Wait.Seconds(waitTime);
        OnSpeederEnd?.Invoke();
    }
}
