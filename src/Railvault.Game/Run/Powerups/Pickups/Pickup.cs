namespace Railvault.Run;

/// <summary>What the runner's contact rules and the magnets look for on coins, power-ups and letters.</summary>
public sealed class Pickup : Behaviour
{
    public event Action<CharacterPickupParticles>? OnPickup;

    public void NotifyPickup(CharacterPickupParticles particles) => OnPickup?.Invoke(particles);
}
