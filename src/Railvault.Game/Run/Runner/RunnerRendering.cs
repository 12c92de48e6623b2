namespace Railvault.Run;

/// <summary>
/// What the runner asks of his looks, which sit on his node: to be built as the run scene starts, and to drop a teleport's effect
/// at once. <c>CharacterRendering</c> is them; it listens to the run for everything else.
/// </summary>
public abstract class RunnerRendering : Behaviour
{
    /// <summary>The layer of the clips in which the guard has him, above all others.</summary>
    public const int CaughtLayer = 4;

    public abstract RunnerModel characterModel { get; }
    public ClipPlayer characterAnimation => characterModel.characterAnimation;

    /// <summary>Builds the model and its effects and starts to listen. The runner calls it once, before anything reads the model.</summary>
    public abstract void Initialize();

    /// <summary>Ends a teleport's effect at once.</summary>
    public abstract void ResetTeleportFx();
}
