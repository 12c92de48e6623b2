/*
 * Sells characters, outfits, boards and board themes for money by way of InAppManager. A start
 * method keeps the requester in a field, builds a product id and passes it on together with this
 * handler; the matching success or failure method later reads that field to find whom to answer.
 * The fields hold one requester at a time, so a second start of the same kind replaces the first.
 * Boards and board themes share one pair of callbacks, whereas characters and outfits have fields
 * of their own.
 */
using Railvault.Catalog;
using Railvault.Online;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

// Single items bought for money. An item that is already owned gets no product id, and so fails before anything is paid.
public sealed partial class PurchaseHandler
{
    /// <summary>The prefix, and so the price, under which the server wants characters sold; empty if it names none.</summary>
    public static string CharacterPrefixOnSale =>
        InAppData.inAppCharacterPrefix.ElementAtOrDefault(OnlineSettings.instance.GetValue("in_app_character", 0)) ?? "";

    private IItemPurchaseButton? btnBuyCharacterWithInapp;
    private IItemPurchaseButton? btnBuyCharacterThemeWithInapp;
    /// <summary>
    /// While this is set, it gets the answer instead of btnBuyCharacterWithInapp. Both character
    /// overloads write the two fields together, so that a requester left from an earlier purchase
    /// isn't answered by mistake.
    /// </summary>
    private ICharacterOfferPopup? btnBuyInCharactersAdPopup;
    /// <summary>
    /// This and mFailureAction are always set as a pair, for whole boards as well as for themes.
    /// </summary>
    private purchaseHoverboardSuccessCallBack? mSuccessAction;
    private Action? mFailureAction;

    public void StartPurchaseCharacterWithInapp(CharacterType characterType, IItemPurchaseButton sender)
    {
        (btnBuyCharacterWithInapp, btnBuyInCharactersAdPopup) = (sender, null);
        InAppManager.BuyExpiredLimitedCharacter(ProductIdOf(characterType), this);
    }

    /// <summary>
    /// A null sender is allowed: both fields are then null, and the purchase runs without anyone
    /// being told how it ended.
    /// </summary>
    public void StartPurchaseCharacterWithInapp(CharacterType characterType, ICharacterOfferPopup? sender)
    {
        (btnBuyCharacterWithInapp, btnBuyInCharactersAdPopup) = (null, sender);
        InAppManager.BuyExpiredLimitedCharacter(ProductIdOf(characterType), this);
    }

    /// <param name="price">In yuan.</param>
    public void StartPurchaseCharacterThemeWithInapp(CharacterType characterType, int price, int version, IItemPurchaseButton sender)
    {
        btnBuyCharacterThemeWithInapp = sender;
        // The position of the price in the price list also picks the product prefix, so the two
        // lists must keep the same order. A price that isn't listed gives -1 and is refused here,
        // before the manager is asked.
        var tier = InAppData.inAppCharacterThemePrice.IndexOf(price);
        if (tier < 0 || Player.IsThemeUnlockedForCharacter(characterType, version))
            sender.PurchaseFailure();
        else
            InAppManager.BuyExpiredLimitedCharacter(
                $"{InAppData.inAppCharacterThemePrefix[tier]}{Characters.characterData[characterType].modelName}{version}",
                this
            );
    }

    public void StartPurchaseHoverboardWithInapp(BoardType hoverboardType, IItemPurchaseButton sender) =>
        StartPurchaseHoverboardWithInapp(hoverboardType, sender.PurchaseSuccessful, sender.PurchaseFailure);

    public void StartPurchaseHoverboardWithInapp(BoardType hoverboardType, purchaseHoverboardSuccessCallBack? onSuccess, Action? onFailure)
    {
        (mSuccessAction, mFailureAction) = (onSuccess, onFailure);
        InAppManager.BuyHoverboardWithInapp(ProductIdOf(hoverboardType), this);
    }

    public void StartBuyHoverboardInScreen(BoardType boardType, IItemPurchaseButton sender) =>
        StartBuyHoverboardInScreen(boardType, sender.PurchaseSuccessful, sender.PurchaseFailure);

    public void StartBuyHoverboardInScreen(BoardType hoverboardType, purchaseHoverboardSuccessCallBack onSuccess, Action onFailure)
    {
        (mSuccessAction, mFailureAction) = (onSuccess, onFailure);
        // Empty if the board is already unlocked or its replacePrice has no place in the price
        // list.
        var id = ProductIdOf(hoverboardType);
        Log.Error(id);
        InAppManager.BuyHoverboardWithInScreen(id, this);
    }

    public void startPurchaseHoverboardThemeInapp(BoardType boardType, int themeIndex, IItemPurchaseButton sender)
    {
        (mSuccessAction, mFailureAction) = (sender.PurchaseSuccessful, sender.PurchaseFailure);
        // Ownership is looked up by the theme's identifier, but the product id is built from the
        // board's name and the index: index 2 ends the id in 2.
        var isOwned = Player.HoverboardCustomizationData.IsThemeOwned(
            boardType,
            HoverboardThemes.GetThemeIdentifier(boardType, themeIndex)
        );
        var id = isOwned ? "" : $"{InAppData.inAppHoverboardTheme}{boardType}{themeIndex}";
        Log.Error(id);
        InAppManager.BuyHoverboardThemeInapp(id, this);
    }

    /// <summary>The purchase manager has already handed over the character.</summary>
    public void OnPurchaseCharacterWithInappSucceded(string inappId)
    {
        if (Slot.Take(ref btnBuyInCharactersAdPopup) is { } offer)
            offer.PurchaseSuccessful();
        else
            btnBuyCharacterWithInapp?.PurchaseSuccessful(false, 0);
    }

    public void OnPurchaseCharacterWithInappFailed()
    {
        if (Slot.Take(ref btnBuyInCharactersAdPopup) is { } offer)
            offer.PurchaseFailure();
        else
            btnBuyCharacterWithInapp?.PurchaseFailure();
    }

    public void OnPurchaseCharacterThemeWithInappSucceded(CharacterType character, int version)
    {
        // Here the outfit is unlocked by this method itself, and first, so that the listeners and
        // the button already find it owned when they are called.
        Player.UnlockTheme(character, version);
        OnCharacterPurchased(character, version);
        btnBuyCharacterThemeWithInapp?.PurchaseSuccessful(false, 0);
    }

    public void OnPurchaseCharacterThemeWithInappFailed() => btnBuyCharacterThemeWithInapp?.PurchaseFailure();

    public void OnPurchaseHoverboardWithInappSucceded(BoardType hoverboard)
    {
        // The unlock precedes the callback, which may read the profile. The arguments false and 0
        // mean a whole board and not a theme.
        Player.UnlockHoverboard(hoverboard);
        Slot.Take(ref mSuccessAction)?.Invoke(false, 0);
    }

    public void OnPurchaseHoverboardWithInappFailed() => Slot.Take(ref mFailureAction)?.Invoke();

    public void PurchaseHoverboardThemeSucceeed(BoardType boardType, int themeIndex)
    {
        // A theme bought for money becomes owned but is not put on.
        AcquireTheme(boardType, themeIndex, switchOn: false);
        Slot.Take(ref mSuccessAction)?.Invoke(true, themeIndex);
    }

    public void PurchaseHoverboardThemeFailed() => OnPurchaseHoverboardWithInappFailed();

    /// <summary>
    /// Without a prefix from the server the result is empty even for a character that the player
    /// lacks.
    /// </summary>
    private static string ProductIdOf(CharacterType character) =>
        CharacterPrefixOnSale is { Length: > 0 } prefix && !Player.IsCollectionComplete(character)
            ? prefix + Characters.characterData[character].modelName
            : "";

    /// <summary>
    /// The tier is the position of replacePrice in the list: at position 2 the third prefix is
    /// used, and -1 fails the test and leaves the id empty.
    /// </summary>
    private static string ProductIdOf(BoardType board) =>
        InAppData.HoverboardReplacePrice.IndexOf(Hoverboards.boardData[board].replacePrice) is >= 0 and var tier
        && !Player.isHoverboardUnlocked(board)
            ? $"{InAppData.inScreenHoverboardPrefix[tier]}{board}"
            : "";
}
