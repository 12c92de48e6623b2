namespace Railvault.Run;

/// <summary>Answers the speed event of the run clips.</summary>
public sealed class RunnerAnimation
{
    /// <summary>The share of the run's gain in speed that the legs take up.</summary>
    private const float AnimationSpeedUpFactor = 0.5f;

    /// <summary>The clips in which he runs on foot.</summary>
    public static readonly ImmutableArray<string> RunClips = ["run", "run2", "run3", "run4_long"];

    private bool addedListeners;

    /// <summary>Paces the first run clip of all, which starts before any move has set a speed.</summary>
    public static void SetAnimationSpeedEvent(ClipState state, int argument)
    {
        var shared = App.Get<RunnerAnimation>();
        if (!shared.addedListeners)
            state.Speed = 1 + (Game.Instance.NormalizedGameSpeed - 1) * AnimationSpeedUpFactor;
        shared.addedListeners = true;
    }
}
