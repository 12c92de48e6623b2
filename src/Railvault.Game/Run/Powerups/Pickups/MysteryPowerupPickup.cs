/*
 * Draws a random modifier on collection and adds it to the game's modifiers.
 */
namespace Railvault.Run;

/// <summary>Starts a power-up chosen at random.</summary>
public sealed class MysteryPowerupPickup : PickupEffect
{
    protected override void Collect(CharacterPickupParticles particles)
    {
        Log.Error("MysteryPowerup");
        var modifier = MysteryPowerup.GetRandomModifier();
        Game.Instance.Modifiers.Add(modifier);
        // Other modifiers skip this effect, and so does a character with no particle system set.
        if (modifier is Hoverboard)
            Character.Instance.mysteryPowerupParticleSystem?.Play();
        particles.PickedUpPowerUp();
    }
}
