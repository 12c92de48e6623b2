/*
 * Turns the runner's events and state into particles. OnCreated subscribes the single bursts,
 * while Update decides anew in each frame whether the steps raise dust: only for a living, running
 * runner on the ground and without a board.
 */
using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>The dust of the runner's steps and landings, and the stars that he sees when he hits something.</summary>
public sealed class RunnerDust : Behaviour
{
    public required ParticleEmitter steps;
    public required ParticleEmitter landing;
    public required ParticleEmitter bump;
    public required ParticleEmitter leaves;
    public required ParticleEmitter crash;

    protected override void OnCreated()
    {
        var runner = Character.Instance;
        runner.OnLanding += _ => landing.Play();
        // A roll can also begin in the air, where there is no ground to raise dust from.
        runner.OnRoll += () => PlayIf(runner.IsGrounded.Value, landing);
        runner.OnStumble += (type, _, _, _) => (type == Character.StumbleType.Bush ? leaves : bump).Play();
        Game.Instance.OnGameOver += _ => crash.Play();
    }

    protected override void Update() =>
        steps.Emitting =
            Game.Instance is { isDead: false, CharacterState: Running }
            && Character.Instance.IsGrounded.Value
            && !Hoverboard.Instance.isActive;

    private static void PlayIf(bool condition, ParticleEmitter effect)
    {
        if (condition)
            effect.Play();
    }
}
