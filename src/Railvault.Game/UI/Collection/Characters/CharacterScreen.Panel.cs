/*
 * Fills the character screen's panel for the character and outfit held in _cachedModelType and
 * _cachedThemeIndex, so both have to be set before _OnChangedCurrentlyShownModel runs. That method
 * renews the caption, ability sign, corner sticker, day-event elements and ribbon, with the
 * choices made in LimitedDescription, StickerLook and UpdateRibbon. UpdateCharacterDayTimer does
 * its work only while the day-event elements are switched on.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using static Railvault.Core.StringID;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.UI.Collection;

// What the screen says about the character on the turntable.
public sealed partial class CharacterScreen
{
    public required Node characterDayEventElements { get; init; }
    public required Label characterDayEventTimer { get; init; }

    private Characters.Model Row => Characters.characterData[_cachedModelType];

    /// <summary>
    /// Null stands for no theme: the caption then uses the character's own name, and only then can
    /// the days-left sticker appear.
    /// </summary>
    private CharacterTheme? Outfit => CharacterThemes.GetThemeForCharacter(_cachedModelType, _cachedThemeIndex);

    private bool IsOwned => Player.IsCollectionComplete(_cachedModelType);

    private bool IsEventMatch => room.ActionButton.CurrentlyShownCharacterMatchesEventItem();

    private bool IsOfferMatch => room.ActionButton.CurrentlyShownCharacterMatchesEvent2Item();

    private bool IsTakingTurnInBox => BoxOffers.AreOn && !IsOwned && BoxOffers.TakesTurns(_cachedModelType);

    private void _OnChangedCurrentlyShownModel()
    {
        room.Turntable.Present(_cachedModelType);
        ShowCaption(Outfit?.title ?? Row.name, LimitedDescription());
        room.CombineAbility.ActiveSelf = CombineManager.instance.IsCharacterHasAbility(_cachedModelType) != SpecialAbility.none;
        room.Sticker.Show(
            StickerLook(),
            Player.CharacterExpirationTimespan(_cachedModelType),
            lastDay: (Strings.Get(CHARACTER_SCREEN_LAST), Strings.Get(CHARACTER_SCREEN_DAY))
        );
        characterDayEventElements.ActiveSelf = IsEventMatch && _currentActiveEventType == RVEventType.CharacterDay;
        UpdateRibbon();
    }

    private StringID LimitedDescription()
    {
        var isInSuperBox = MysteryBox.listSuperMysteryBoxCharacters.Contains(_cachedModelType);
        // This character has two texts of its own while box offers are on; being in the super box
        // outranks being owned.
        if (_cachedModelType == CharacterType.facebookRewardCharacter01 && BoxOffers.AreOn && (isInSuperBox || IsOwned))
        {
            return isInSuperBox
                ? CHARACTERS_FACEBOOK_REWARD_CHARACTER01_LIMITED_DESCRIPTION_1
                : CHARACTERS_UNLOCKED_FACEBOOK_REWARD_CHARACTER01_LIMITED_DESCRIPTION_1;
        }
        // For an owned character only the online settings count. For one not owned, a chosen
        // outfit rules the limit out: an event character in an outfit gets NULL below unless it is
        // in the super box or is lionMan.
        var isLimited = IsOwned ? Row.hasOnlineSettings : Outfit is null && (Row.hasOnlineSettings || IsEventMatch || IsOfferMatch);
        return isLimited || isInSuperBox || _cachedModelType == CharacterType.lionMan ? Row.characterLimitedDescription : NULL;
    }

    private CornerSticker.Look StickerLook()
    {
        // The first match wins, so a featured character with better odds never falls through to
        // Event, and a free outfit shows Gift only outside events and box turns.
        if (BoxOffers.AreOn && BoxOffers.HasBetterCharacterOdds && !IsOwned && BoxOffers.IsFeatured(_cachedModelType))
            return CornerSticker.Look.BoxOffer;
        if (IsEventMatch || IsOfferMatch || IsTakingTurnInBox)
            return CornerSticker.Look.Event;
        if (Outfit is { price: 0 } && !Player.IsThemeUnlockedForCharacter(_cachedModelType, _cachedThemeIndex))
            return CornerSticker.Look.Gift;
        return !IsOwned && Row.hasOnlineSettings && Outfit is null ? CornerSticker.Look.DaysLeft : CornerSticker.Look.None;
    }

    private void UpdateRibbon()
    {
        var (ribbon, name) = (room.Ribbon, Strings.Get(Row.name));
        // A turn in the box comes before both events and doesn't ask for WasOpenedDuringEvent. The
        // two event ribbons do, and a match without it leaves the ribbon hidden.
        if (IsTakingTurnInBox)
            ribbon.Show(EVENT_CHAR_RIBBON_TEXT_LINE_1, EVENT_CHAR_RIBBON_TEXT_LINE_2, EVENT_CHAR_RIBBON_TEXT_LINE_5);
        else if (IsOfferMatch && WasOpenedDuringEvent)
            ribbon.Show(EVENT_CHAR_RIBBON_TEXT_LINE_4, EVENT_CHAR_RIBBON_TEXT_LINE_2, EVENT_CHAR_RIBBON_TEXT_LINE_3, name);
        else if (IsEventMatch && WasOpenedDuringEvent)
        {
            ribbon.Show(EVENT_CHAR_RIBBON_TEXT_LINE_1, EVENT_CHAR_RIBBON_TEXT_LINE_2, EVENT_CHAR_RIBBON_TEXT_LINE_3, name);
            var isCharacterDay = RVEventsManagerController.ActiveEventType() == RVEventType.CharacterDay;
            ribbon.ApplyOnlineText(nameof(CharacterScreen), name, isCharacterDay ? [0, 2] : [2]);
        }
        else
            ribbon.Hide();
    }

    private void UpdateCharacterDayTimer()
    {
        if (!characterDayEventElements.ActiveSelf)
            return;
        // A negative time, say -5, is raised to 0, so the countdown stops at zero.
        var left = TimeSpan.FromSeconds(Math.Max(0, RVEventsManagerController.instance.TimeLeftInSeconds()));
        characterDayEventTimer.Text = Countdown.Hours(left);
    }
}
