/*
 * Decides what the button offers for the character or outfit on show. OfferForCharacter returns a
 * state and a look together, and Evaluate stores both: the state later decides what a press does,
 * the look what is drawn. The properties at the top read the model controller, the player and the
 * event managers afresh each time, so a change there reaches the button only when Evaluate runs
 * again.
 */
using Railvault.Catalog;
using Railvault.Events;
using static Railvault.Catalog.Characters;
using static Railvault.Core.StringID;

namespace Railvault.UI.Collection;

// What the button offers for a character or an outfit.
public sealed partial class ActivateItemButton
{
    private static CharacterType currentlyShownModelType => Models.currentlyShownModel;

    private static int ShownOutfitIndex => Models.currentlyShownThemeIndex;

    private static Model modelData => characterData[currentlyShownModelType];

    private static bool IsCharacterOwned => Player.IsCollectionComplete(currentlyShownModelType);

    private static CharacterTheme? modelTheme => CharacterThemes.GetThemeForCharacter(currentlyShownModelType, ShownOutfitIndex);

    /// <summary>A popup deals in characters alone, whatever they wear.</summary>
    private CharacterTheme? OutfitOnSale => IsInPopup ? null : modelTheme;

    /// <summary>
    /// The outfit's own unlock way wins over the character's. A token character in an outfit priced
    /// in keys gives keys on the character screen, but tokens in the popup, where OutfitOnSale is
    /// null.
    /// </summary>
    private UnlockType UnlockWay => OutfitOnSale?.unlockType ?? modelData.unlockType;

    /// <summary>
    /// An outfit counts only if the character under it is owned; the bare character counts either
    /// way.
    /// </summary>
    private bool _shouldShowEventIndicatorsForCharacters =>
        CurrentlyShownCharacterMatchesEventItem()
        && (IsCharacterOwned || modelTheme is null)
        && RVEventsManagerController.ActiveEventType() == RVEventType.ExpiredLimitedCharacter;

    private bool _shouldShowEvent2IndicatorsForCharacters => CurrentlyShownCharacterMatchesEvent2Item() && modelTheme is null;

    /// <summary>Nothing is for sale: the player has it already, or must first do something elsewhere.</summary>
    private bool IsSelectable =>
        UnlockWay is UnlockType.free or UnlockType.tokens
        || (UnlockWay == UnlockType.missionlevel && Player.missionCompletedSum < CHARACTER_MISSION_LEVEL_LIMIT)
        || (
            IsCharacterOwned
                ? OutfitOnSale is null || Player.IsThemeUnlockedForCharacter(currentlyShownModelType, ShownOutfitIndex)
                : OutfitOnSale is not null
        );

    /// <summary>
    /// The version's unique character is ruled out before the lists are read. An extra character
    /// also drops out when it is unlocked by mission level, while a holiday character does not.
    /// </summary>
    private bool IsLettersEventGuest =>
        IsInPopup
        && CharacterNameEventManager.Active is { } letters
        && currentlyShownModelType != GetUniqueCharacterInCurrentVersion()
        && (
            (letters.extraCharacters.Contains(currentlyShownModelType) && UnlockWay != UnlockType.missionlevel)
            || letters.holidayCharacters.Contains(currentlyShownModelType)
        );

    public bool CurrentlyShownCharacterMatchesEventItem() => RVEventsManagerController.EventCharacter == currentlyShownModelType;

    /// <summary>
    /// Turns false as soon as the character is owned, unlike the match above.
    /// </summary>
    public bool CurrentlyShownCharacterMatchesEvent2Item() =>
        CharactersAdManager.OfferedCharacter == currentlyShownModelType && !IsCharacterOwned;

    private (ButtonStates, ActionLook) OfferForCharacter()
    {
        var offersCostMoney = !Online.ShowCoinsToBuyCharacterAd;
        // Tested before IsSelectable, so an event match gets the in-app state even where the
        // character could be selected.
        if (_shouldShowEventIndicatorsForCharacters || (_shouldShowEvent2IndicatorsForCharacters && offersCostMoney))
            return (ButtonStates.buyWithInapp, BuyCharacterWithInapp());
        // An owned character in a locked outfit falls through to a purchase, while an unowned one
        // in an outfit stops here: the state is select, but the look is Unavailable.
        if (IsSelectable)
            return (ButtonStates.select, SelectCharacter());
        if (
            (IsLettersEventGuest && offersCostMoney)
            || (CharactersBuyInApp.Contains(currentlyShownModelType) && BoxOffers.AreOn && !IsCharacterOwned)
        )
            return (ButtonStates.buyWithInapp, BuyCharacterWithInapp());
        return (ButtonStates.buy, BuyCharacter());
    }

    private ActionLook SelectCharacter()
    {
        // In the popup the character alone has to match; elsewhere the outfit must be the worn one
        // too.
        if (currentlyShownModelType == Player.currentCharacter && (IsInPopup || Player.currentThemeIndex == ShownOutfitIndex))
            return SetToSelectedBlueState(UICHARACTER_SELECT_BUTTON_SELECTED);
        if (IsCharacterOwned)
            return SetToSelectGreenState(UICHARACTER_SELECT_BUTTON_SELECT);
        // The character is not owned here, so the outfit shows its price in the Unavailable
        // scheme, with a note on how to unlock it.
        if (modelTheme is { } outfit)
        {
            return Priced(outfit.price, outfit.unlockType == UnlockType.keys) with
            {
                Colors = ActionLook.Scheme.Unavailable,
                Note = Strings.Get(outfit.unlockDescription).ToUpperInvariant(),
            };
        }
        return UnlockWay == UnlockType.missionlevel
            ? MissionProgress()
            : SetToSelectUnavailableState(
                Player.GetCollectedTokens(currentlyShownModelType),
                modelData.Price,
                modelData.tokenSprite2dName
            ) with
            {
                Note = WhereTokensAre,
            };
    }

    private ActionLook MissionProgress() =>
        SetToSelectUnavailableState(Player.missionCompletedSum, CHARACTER_MISSION_LEVEL_LIMIT, face.Icons.Missions) with
        {
            Note = Strings.Get(UNLOCK_MISSION_LEVEL_CHARACTER),
        };

    /// <summary>
    /// The mission arm is reached only when the count has met the limit, because IsSelectable
    /// claims it before that. The same progress is then shown in the Go scheme.
    /// </summary>
    private ActionLook BuyCharacter() =>
        UnlockWay switch
        {
            UnlockType.missionlevel => MissionProgress() with { Colors = ActionLook.Scheme.Go },
            UnlockType.supermysterybox => SetToSelectGreenState(FACEBOOK_CHARACTER_BUY_BUTTON, PriceOf(PowerupType.supermysterybox)) with
            {
                Icon = face.Icons.SuperBox,
                Currency = face.Icons.Key,
                CountsDown = !IsInPopup && BoxOffers.IsFeatured(currentlyShownModelType),
            },
            _ => Priced(OutfitOnSale?.price ?? modelData.Price, UnlockWay == UnlockType.keys) with
            {
                CountsDown = modelData.hasOnlineSettings && modelTheme is null && !_shouldShowEvent2IndicatorsForCharacters,
            },
        };

    /// <summary>
    /// A missing or zero in_app_character setting gives the BUY12 caption, any other value BUY6.
    /// </summary>
    private ActionLook BuyCharacterWithInapp() =>
        SetToSelectGreenState(
            Online.GetValue("in_app_character", 0) == 0 ? EVENT_LIMITED_CHAR_DEFAULT_BUTTON_BUY12 : EVENT_LIMITED_CHAR_DEFAULT_BUTTON_BUY6
        ) with
        {
            CountsDown = _shouldShowEventIndicatorsForCharacters,
        };
}
