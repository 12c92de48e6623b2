/*
 * Asks the profile which letter to show when armed, books it on collection, then has the manager
 * send the next letter to the pickups still on the track.
 */
using Railvault.Catalog;
using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The next missing letter of the daily word.</summary>
public sealed class DailyLetterPickup : LetterPickup
{
    protected override void OnEnabled() => DailyLetterPickupManager.Instance.OnLetterChanged += OnLetterChanged;

    protected override void OnDisabled() => DailyLetterPickupManager.Instance.OnLetterChanged -= OnLetterChanged;

    protected override void Arm() => Show(PlayerInfo.Instance.GetNewDailyLetter());

    protected override void Collect(CharacterPickupParticles particles)
    {
        PlayerInfo.Instance.PickedupLetter(Letter);
        GameStats.Instance.letterPickups++;
        particles.PickedUpPowerUp();
        GameStats.Instance.AddScoreForPickup(PowerupType.letters);
        // Must follow PickedupLetter, since the manager asks the profile for the new letter.
        DailyLetterPickupManager.Instance.UpdateLetter();
    }

    private void OnLetterChanged(char letter)
    {
        // PickupEffect clears canPickup before Collect, so the letter just taken ignores this
        // event; Show would make it touchable again.
        if (canPickup)
            Show(letter);
    }
}
