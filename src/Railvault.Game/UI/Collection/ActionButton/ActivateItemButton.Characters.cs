using static Railvault.Catalog.Characters;
using static Railvault.Core.StringID;

namespace Railvault.UI.Collection;

// What the button offers for a character or an outfit.
public sealed partial class ActivateItemButton
{
    private static CharacterType ShownCharacter => Models.currentlyShownModel;

    private static int ShownOutfitIndex => Models.currentlyShownThemeIndex;

    private static Model CharacterRow => characterData[ShownCharacter];

    private static bool IsCharacterOwned => Player.IsCollectionComplete(ShownCharacter);

    private static CharacterTheme? ShownOutfit => CharacterThemes.GetThemeForCharacter(ShownCharacter, ShownOutfitIndex);

    /// <summary>A popup deals in characters alone, whatever they wear.</summary>
    private CharacterTheme? OutfitOnSale => IsInPopup ? null : ShownOutfit;

    private UnlockType UnlockWay => OutfitOnSale?.unlockType ?? CharacterRow.unlockType;

    private bool IsLimitedCharacter =>
        CurrentlyShownCharacterMatchesEventItem()
        && (IsCharacterOwned || ShownOutfit is null)
        && RVEventsManagerController.ActiveEventType() == RVEventType.ExpiredLimitedCharacter;

    private bool IsReturningCharacter => CurrentlyShownCharacterMatchesEvent2Item() && ShownOutfit is null;

    /// <summary>Nothing is for sale: the player has it already, or must first do something elsewhere.</summary>
    private bool IsSelectable =>
        UnlockWay is UnlockType.free or UnlockType.tokens
        || (UnlockWay == UnlockType.missionlevel && Player.missionCompletedSum < CHARACTER_MISSION_LEVEL_LIMIT)
        || (
            IsCharacterOwned
                ? OutfitOnSale is null || Player.IsThemeUnlockedForCharacter(ShownCharacter, ShownOutfitIndex)
                : OutfitOnSale is not null
        );

    private bool IsLettersEventGuest =>
        IsInPopup
        && CharacterNameEventManager.Active is { } letters
        && ShownCharacter != GetUniqueCharacterInCurrentVersion()
        && (
            (letters.extraCharacters.Contains(ShownCharacter) && UnlockWay != UnlockType.missionlevel)
            || letters.holidayCharacters.Contains(ShownCharacter)
        );

    public bool CurrentlyShownCharacterMatchesEventItem() => RVEventsManagerController.EventCharacter == ShownCharacter;

    public bool CurrentlyShownCharacterMatchesEvent2Item() => CharactersAdManager.OfferedCharacter == ShownCharacter && !IsCharacterOwned;

    private (ButtonStates, ActionLook) OfferForCharacter()
    {
        var offersCostMoney = !Online.ShowCoinsToBuyCharacterAd;
        if (IsLimitedCharacter || (IsReturningCharacter && offersCostMoney))
            return (ButtonStates.buyWithInapp, BuyCharacterWithInapp());
        if (IsSelectable)
            return (ButtonStates.select, SelectCharacter());
        if (
            (IsLettersEventGuest && offersCostMoney)
            || (CharactersBuyInApp.Contains(ShownCharacter) && BoxOffers.AreOn && !IsCharacterOwned)
        )
            return (ButtonStates.buyWithInapp, BuyCharacterWithInapp());
        return (ButtonStates.buy, BuyCharacter());
    }

    private ActionLook SelectCharacter()
    {
        if (ShownCharacter == Player.currentCharacter && (IsInPopup || Player.currentThemeIndex == ShownOutfitIndex))
            return Chosen(UICHARACTER_SELECT_BUTTON_SELECTED);
        if (IsCharacterOwned)
            return Go(UICHARACTER_SELECT_BUTTON_SELECT);
        if (ShownOutfit is { } outfit)
        {
            return Priced(outfit.price, outfit.unlockType == UnlockType.keys) with
            {
                Colors = ActionLook.Scheme.Unavailable,
                Note = Strings.Get(outfit.unlockDescription).ToUpperInvariant(),
            };
        }
        return UnlockWay == UnlockType.missionlevel
            ? MissionProgress()
            : Progress(Player.GetCollectedTokens(ShownCharacter), CharacterRow.Price, CharacterRow.tokenSprite2dName) with
            {
                Note = WhereTokensAre,
            };
    }

    private ActionLook MissionProgress() =>
        Progress(Player.missionCompletedSum, CHARACTER_MISSION_LEVEL_LIMIT, face.Icons.Missions) with
        {
            Note = Strings.Get(UNLOCK_MISSION_LEVEL_CHARACTER),
        };

    private ActionLook BuyCharacter() =>
        UnlockWay switch
        {
            UnlockType.missionlevel => MissionProgress() with { Colors = ActionLook.Scheme.Go },
            UnlockType.supermysterybox => Go(FACEBOOK_CHARACTER_BUY_BUTTON, PriceOf(PowerupType.supermysterybox)) with
            {
                Icon = face.Icons.SuperBox,
                Currency = face.Icons.Key,
                CountsDown = !IsInPopup && BoxOffers.IsFeatured(ShownCharacter),
            },
            _ => Priced(OutfitOnSale?.price ?? CharacterRow.Price, UnlockWay == UnlockType.keys) with
            {
                CountsDown = CharacterRow.hasOnlineSettings && ShownOutfit is null && !IsReturningCharacter,
            },
        };

    private ActionLook BuyCharacterWithInapp() =>
        Go(
            Online.GetValue("in_app_character", 0) == 0 ? EVENT_LIMITED_CHAR_DEFAULT_BUTTON_BUY12 : EVENT_LIMITED_CHAR_DEFAULT_BUTTON_BUY6
        ) with
        {
            CountsDown = IsLimitedCharacter,
        };
}
