namespace Railvault.Run;

/// <summary>What the runner's contact rules look for on event collectibles.</summary>
public sealed class PickupEvent : Behaviour
{
    public event Action<CharacterPickupParticles>? OnPickup;

    public void NotifyPickup(CharacterPickupParticles particles) => OnPickup?.Invoke(particles);
}
