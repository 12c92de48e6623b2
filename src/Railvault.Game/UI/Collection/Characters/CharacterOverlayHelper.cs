/*
 * Sets and clears the marker flags on one character's strip cell. enableOverlay clears the bubbles
 * and asks OverridingBubble for one that stands alone; only if that gives null does
 * OrdinaryBubbles put together a set. Between rebuilds, Update renews the selection marks and
 * takes off bubbles that no longer hold, and the event handlers turn just the Event mark on or
 * off.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Profile;
using static Railvault.UI.Collection.StripMarkers;

namespace Railvault.UI.Collection;

/// <summary>Decides which markers one character of the strip carries.</summary>
public sealed class CharacterOverlayHelper(StripCell cell, Characters.CharacterType type) : Behaviour
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    private bool IsOwned => Player.IsCollectionComplete(type);

    /// <summary>
    /// The event's character counts even when owned, the offered one only until it is owned.
    /// </summary>
    private bool IsInEvent =>
        RVEventsManagerController.EventCharacter == type || (CharactersAdManager.OfferedCharacter == type && !IsOwned);

    private bool MayBeRecommended =>
        type != Player.currentCharacter && CombineManager.instance.IsCharacterHasAbility(type) != SpecialAbility.none;

    public void RefreshOverlay() => enableOverlay(showBubble: true);

    /// <param name="showBubble">False leaves out the gift and new markers.</param>
    public void enableOverlay(bool showBubble)
    {
        cell.Mark(Bubbles, false);
        cell.Mark(OverridingBubble() ?? OrdinaryBubbles(showBubble), true);
        UpdateSelected();
    }

    public void UpdateSelected()
    {
        cell.Mark(Selected, type == Player.currentCharacter);
        // Reads the Selected mark written just above, so the order matters and the two marks
        // exclude each other.
        cell.Mark(Owned, !cell.Has(Selected) && IsOwned);
    }

    /// <summary>The character has come to the middle, where the screen itself tells all about it.</summary>
    public void SelectedInMenu()
    {
        if (!Player.HasCharacterBeenSeen(type))
            Player.MarkCharacterAsSeen(type);
        cell.Mark(Bubbles, false);
    }

    protected override void OnEnabled()
    {
        // Only later starts and ends are caught here; the bubbles for the present state come from
        // RefreshOverlay or enableOverlay.
        RVEventsManagerController.OnRVEventStartedHandler += EnableEventRelatedElements;
        RVEventsManagerController.OnRVEventFinishedHandler += DisableAllEventRelatedElements;
        CharactersAdManager.AddOnEventStartedHandler(EnableEventRelatedElements);
        CharactersAdManager.AddOnEventFinishedHandler(DisableAllEventRelatedElements);
    }

    protected override void Update()
    {
        UpdateSelected();
        if (IsOwned)
            cell.Mark(Limited | Event | BoxOffer | Unlock, false);
        // Update only takes Recommended off, for instance once the character becomes the current
        // one; putting it on is left to enableOverlay.
        if (cell.Has(Recommended) && !MayBeRecommended)
            cell.Mark(Recommended, false);
    }

    protected override void OnDisabled()
    {
        // The events of RVEventsManagerController are static, so a handler left on would keep this
        // helper alive and marking its cell.
        RVEventsManagerController.OnRVEventStartedHandler -= EnableEventRelatedElements;
        RVEventsManagerController.OnRVEventFinishedHandler -= DisableAllEventRelatedElements;
        CharactersAdManager.RemoveOnEventStartedHandler(EnableEventRelatedElements);
        CharactersAdManager.RemoveOnEventFinishedHandler(DisableAllEventRelatedElements);
    }

    private void EnableEventRelatedElements() => cell.Mark(Event, IsInEvent);

    private void DisableAllEventRelatedElements() => cell.Mark(Event, false);

    /// <summary>A bubble that leaves room for no other.</summary>
    private StripMarkers? OverridingBubble()
    {
        // The first match wins: a featured character, then one earned by missions, then one that
        // fits the current hoverboard.
        var canBeWon = BoxOffers.AreOn && !IsOwned;
        if (canBeWon && BoxOffers.IsFeatured(type))
            return BoxOffers.HasBetterCharacterOdds ? BoxOffer : Event;
        var isEarned =
            Characters.characterData[type].unlockType == Characters.UnlockType.missionlevel
            && Player.missionCompletedSum >= Characters.CHARACTER_MISSION_LEVEL_LIMIT;
        if (canBeWon && isEarned)
            return Unlock;
        return MayBeRecommended && Player.currentHoverboard == CombineManager.instance.getHoverboard(type) ? Recommended : null;
    }

    private StripMarkers OrdinaryBubbles(bool showBubble)
    {
        var row = Characters.characterData[type];
        var isInEvent = IsInEvent;
        var hasGift = showBubble && !isInEvent && CharacterStickerManager.hasCharacterFreeTheme(type);
        var isNew =
            showBubble
            && !(row.hasOnlineSettings || hasGift || Player.isFreshInstall || CharacterStickerManager.hasCharacterBeenSeen(type))
            && (row.isNewInThisUpdate || CharacterStickerManager.hasCharacterNewTheme(type));
        var isLimited = row.hasOnlineSettings && !isInEvent && !IsOwned;
        // Event shuts out Gift and Limited, and Gift shuts out New; New and Limited can't meet
        // either, as they need opposite values of hasOnlineSettings. Event with New, or Gift with
        // Limited, can show together.
        return (isInEvent ? Event : None) | (hasGift ? Gift : None) | (isNew ? New : None) | (isLimited ? Limited : None);
    }
}
