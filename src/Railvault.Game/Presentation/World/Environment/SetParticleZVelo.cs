using Railvault.Run;

namespace Railvault.Presentation;

/// <summary>Throws its node's particles down the line at a share of the run's speed.</summary>
public sealed class SetParticleZVelo : Behaviour
{
    public float _speedMultiplier = 1;

    private ParticleEmitter? _particleSystem;

    protected override void OnCreated() => _particleSystem = Node.Get<ParticleEmitter>();

    protected override void Update()
    {
        Node.Rotation = Quaternion.Identity;
        _particleSystem?.StartSpeed = (App.Find<Game>()?.currentSpeed ?? 0) * _speedMultiplier;
    }
}
