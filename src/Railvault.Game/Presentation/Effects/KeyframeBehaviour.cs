/*
 * Registers a callback on the target's clips for each entry in Actions, passing the entry's index
 * as the argument; when it fires, DoKeyframeAnimation uses that index to find the state and sets
 * all the emitters to it.
 */
namespace Railvault.Presentation;

/// <summary>Starts and ends particles in step with the frames of a player's clips.</summary>
public sealed class KeyframeBehaviour : Behaviour
{
    public required ClipPlayer TargetAnimation;
    public required ImmutableArray<ParticleEmitter> TargetObjects;
    public required ImmutableArray<KeyFrameAction> Actions;

    public void DoKeyframeAnimation(int actionIndex)
    {
        foreach (var emitter in TargetObjects)
            emitter.Emitting = Actions[actionIndex].state;
    }

    protected override void OnStarted()
    {
        foreach (var (index, action) in Actions.Index())
            action.TryAddTo(TargetAnimation, nameof(DoKeyframeAnimation), (_, argument) => DoKeyframeAnimation(argument), index);
    }
}
