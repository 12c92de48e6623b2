namespace Railvault.Run;

/// <summary>Carries out the player's answer to the offer of a revive.</summary>
public sealed class Revive : Behaviour
{
    /// <summary>The height to which the revive throws the runner.</summary>
    private const float JumpHeight = 15;

    public required AudioStateLoop audioStateLoop;
    public required ParticleEmitter reviveParticle;

    /// <summary>Shown around the runner for as long as the default clip of its player lasts.</summary>
    public required ClipPlayer ReviveAnimation;

    /// <summary>Seconds until the burst hides the clearing of the track.</summary>
    public float WaitForParticlesDelay = 0.144f;

    /// <summary>How far ahead the track is cleared at the start of a run. It grows with the speed.</summary>
    public float RemoveObstaclesDistance = 250;

    public event Action? OnRevive;
    public event Action? OnSwitchToRunning;

    public static Revive Instance => App.Require<Revive>();

    private static Game game => Game.Instance;

    protected override void OnCreated() => ShowEffects(false);

    public void SendRevive() => Answer(BringBack());

    public void SendSkipRevive() => Answer(game.SkipRevive());

    public void SendCancelRevive() => Answer(game.CancelRevive());

    /// <summary>Drops an answer that is still being carried out.</summary>
    public void Abandon()
    {
        StopRoutines();
        ShowEffects(false);
    }

    private void Answer(IEnumerator<Wait> answer)
    {
        Abandon();
        StartRoutine(answer);
    }

    private IEnumerator<Wait> BringBack()
    {
        reviveParticle.Node.ActiveSelf = true;
        reviveParticle.Play();
        audioStateLoop.PlayReviveSound();
        yield return Wait.Seconds(WaitForParticlesDelay);

        // By the level's speed, at which he runs on, and not by his own: a stumble's death has dropped that to the least, which at
        // the top speed would clear the runner a single second.
        var character = game.Character;
        Track.Instance.LayEmptyChunks(character.z, game.ScaledToSpeed(RemoveObstaclesDistance));
        OnRevive?.Invoke();
        game.gameRevive();
        OnSwitchToRunning?.Invoke();
        character.Relaunch(JumpHeight);

        ShowEffects(true);
        ReviveAnimation.Play();
        yield return Wait.Seconds(ReviveAnimation.DefaultClip?.Length ?? 0);
        ShowEffects(false);
    }

    private void ShowEffects(bool shown) => ReviveAnimation.Node.ActiveSelf = reviveParticle.Node.ActiveSelf = shown;
}
