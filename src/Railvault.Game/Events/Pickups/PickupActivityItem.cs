/*
 * Counts an item towards the activity's prizes and, after a short delay, switches the player to a
 * randomly drawn character. Booking keeps the count in the player's profile and marks prizes
 * through EventPickups. Collecting plays the effects and schedules the change, which ends by
 * raising the shared event.
 */
using Railvault.Catalog;
using Railvault.Presentation;
using Railvault.Run;

namespace Railvault.Events;

/// <summary>An item that counts towards the activity's prizes and turns the runner into another character.</summary>
public sealed class PickupActivityItem : Collectible
{
    private const float ChangeDelaySeconds = 0.3f;
    private const int MaximumDraws = 31;

    /// <summary>What the character screen's button hears of an item.</summary>
    public sealed class CharacterChange
    {
        /// <summary>Raised when an item has made another character the one shown and selected.</summary>
        public Action? changed;
    }

    public static CharacterChange characterChange => App.Get<CharacterChange>();

    protected override void Book()
    {
        ShowTip(Strings.Get(StringID.PICKUP_ACTIVITY_ITEM, Player.curActivityItemNum + 1));
        // With a last prize at 50, an item that finds 50 already counted stops further spawning
        // and holds the count there; an empty prize list sets no cap.
        if (ActivityData.Instance.ActivityPrize is [.., var last] && Player.curActivityItemNum >= last.ModelsNum)
        {
            shared.checkCanSpawnActivityItem?.Invoke();
            Player.curActivityItemNum = last.ModelsNum;
            return;
        }

        // Prizes match on an exact count, so stepping by one passes over no threshold.
        var count = ++Player.curActivityItemNum;
        if (SpecificActivity.IsCurrent(SpecificActivitySystem.ActivityItems) && EventPickups.ReachPrizes(count))
            Announce(
                new(
                    UIScreenController.SlideInType.KeyAward,
                    Strings.Get(StringID.SLIDE_IN_KEY_AWARD_TIP_1, count),
                    Strings.Get(StringID.SLIDE_IN_KEY_AWARD_TIP_2)
                )
            );
    }

    protected override void Collect(CharacterPickupParticles particles)
    {
        base.Collect(particles);
        Character.Instance.changeCharacterParticleSystem?.Play();
        particles.PickedUpPowerUp();
        After(ChangeDelaySeconds, ChangeModel);
    }

    private static void ChangeModel()
    {
        // Draws lazily, stopping at the first index unlike the current character; if all 31 draws
        // repeat it, the result is 0.
        var index = Enumerable
            .Range(0, MaximumDraws)
            .Select(_ => App.Random.Range(0, ActivityData.Instance.AmountOfCharacter))
            .FirstOrDefault(drawn => drawn != (int)Player.currentCharacter);
        UIModelController.Instance.SelectCurrentModel((Characters.CharacterType)index, 0);
        characterChange.changed?.Invoke();
    }
}
