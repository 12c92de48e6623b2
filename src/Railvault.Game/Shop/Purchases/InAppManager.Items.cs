/*
 * Routes single-item purchases from request to grant or refusal. A Buy method stores the
 * requester's handlers in Shared and then calls BuyItem; the order matters, because an empty id or
 * a refused payment answers inside that call. A success method parses the product id into an enum
 * value. Boards, themes and outfits go to the waiting requester, or are unlocked here when none
 * waits, while character tokens are granted here either way. An id that can't be parsed ends in
 * the matching failure method, and FailItemPurchase chooses that method when a failed id is all
 * that is known.
 */
using Railvault.Catalog;
using Railvault.Online;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

// Single characters, outfits, boards and board themes. One purchase of each kind can wait for its result; an item that has no
// product id fails at once.
public sealed partial class InAppManager
{
    public delegate void BuyHoverboardInAppSuccess(BoardType board);
    public delegate void BuyHoverboardInAppFailure();
    public delegate void BuyHoverboardThemeInAppSuccess(BoardType board, int themeIndex);
    public delegate void BuyHoverboardThemeInAppFailure();

    public sealed partial class Shared
    {
        /// <summary>
        /// Characters and outfits share this slot, so a new request for either replaces the one
        /// that was waiting.
        /// </summary>
        internal PurchaseHandler? characterPurchaseInitiator;
        internal BuyHoverboardInAppSuccess? mSuccessAction;
        internal BuyHoverboardInAppFailure? mFailureAction;
        internal BuyHoverboardThemeInAppSuccess? bThemeSuccessAction;
        internal BuyHoverboardThemeInAppFailure? bThemeFailureAction;
    }

    /// <summary>Buys a character or an outfit.</summary>
    public static void BuyExpiredLimitedCharacter(string inappId, PurchaseHandler sender)
    {
        shared.characterPurchaseInitiator = sender;
        BuyItem(inappId, Instance.LimitedCharacterPurchaseFailed);
    }

    public static void BuyHoverboardWithInapp(string inappId, PurchaseHandler sender) =>
        BuyHoverboardWithInapp(inappId, sender.OnPurchaseHoverboardWithInappSucceded, sender.OnPurchaseHoverboardWithInappFailed);

    public static void BuyHoverboardWithInapp(string inappId, BuyHoverboardInAppSuccess onSuccess, BuyHoverboardInAppFailure onFailure)
    {
        (shared.mSuccessAction, shared.mFailureAction) = (onSuccess, onFailure);
        BuyItem(inappId, Instance.BuyHoverboardFailed);
    }

    public static void BuyHoverboardWithInScreen(string inappId, PurchaseHandler sender) => BuyHoverboardWithInapp(inappId, sender);

    public static void BuyHoverboardThemeInapp(string inappId, PurchaseHandler sender) =>
        BuyHoverboardThemeInapp(inappId, sender.PurchaseHoverboardThemeSucceeed, sender.PurchaseHoverboardThemeFailed);

    public static void BuyHoverboardThemeInapp(
        string inappId,
        BuyHoverboardThemeInAppSuccess onSuccess,
        BuyHoverboardThemeInAppFailure onFailure
    )
    {
        (shared.bThemeSuccessAction, shared.bThemeFailureAction) = (onSuccess, onFailure);
        BuyItem(inappId, Instance.BuyHoverboardThemeFailed);
    }

    /// <summary>
    /// The enum name is whatever follows the matched prefix. The price is booked before any handler
    /// runs, so an unreadable id books nothing.
    /// </summary>
    public void BuyHoverboardSuccessful(string productId)
    {
        if (
            InAppData.PrefixOf(productId, InAppData.inScreenHoverboardPrefix) is not { } prefix
            || !EnumNames<BoardType>.TryParse(productId[prefix.Length..], out var board)
        )
        {
            Log.Error("No board is sold as " + productId);
            BuyHoverboardFailed();
            return;
        }

        BookPrice(prefix, EventLog.BUYHOVERBOARDS, EventLog.HOVERBOARDTYPEID, board);
        ParentsModelManager.Instance.KeepForGood(board);
        // A waiting handler takes the place of the unlock below, so granting the board is then up
        // to it. With no handler waiting, the board is unlocked directly.
        if (Slot.Take(ref shared.mSuccessAction) is { } waiting)
            waiting(board);
        else
            Player.UnlockHoverboard(board);
    }

    /// <summary>
    /// Taking the handler empties the field, so a second failure for the same request calls nobody.
    /// </summary>
    public void BuyHoverboardFailed() => Slot.Take(ref shared.mFailureAction)?.Invoke();

    public void BuyHoverboardThemeSucceed(string productId)
    {
        // The id is cut into a name and its last digit: with a prefix of six characters,
        // "theme_abc3" gives "abc" and 3. An id without that digit gives null, which fails the
        // pattern and ends in the failure branch.
        if (
            SplitIndex(productId, InAppData.inAppHoverboardTheme) is not var (name, index)
            || !EnumNames<BoardType>.TryParse(name, out var board)
        )
        {
            Log.Error("No board theme is sold as " + productId);
            BuyHoverboardThemeFailed();
        }
        else if (Slot.Take(ref shared.bThemeSuccessAction) is { } waiting)
            waiting(board, index);
        else
            PurchaseHandler.AcquireTheme(board, index, switchOn: false);
    }

    public void BuyHoverboardThemeFailed() => shared.bThemeFailureAction?.Invoke();

    public void LimitedCharacterPurchaseSuccesful(string itemId, bool shouldShowUnlockSlideIn)
    {
        if (ReadCharacterId(itemId) is not var (prefix, character))
        {
            Log.Error("LimitedCharacterPurchaseSuccesful: " + itemId);
            LimitedCharacterPurchaseFailed();
            return;
        }

        BookPrice(prefix, EventLog.BUYCHARACTERS, EventLog.CHARACTERTYPEID, character);
        ParentsModelManager.Instance.KeepForGood(character);
        var row = Characters.characterData[character];
        // Must be read before the tokens are added, since they may complete the collection and the
        // slide-in below would then be lost.
        var isNew = !Player.IsCollectionComplete(character);
        // The row's Price is also the number of tokens granted. A character that is already
        // complete gets none, though the requester is still told of a success.
        if (isNew)
            Player.CollectToken(character, row.Price);
        Slot.Take(ref shared.characterPurchaseInitiator)?.OnPurchaseCharacterWithInappSucceded(itemId);
        if (isNew && shouldShowUnlockSlideIn)
            Screens?.AnnounceUnlock(Strings.Get(row.name));
    }

    public void LimitedCharacterPurchaseFailed() => Slot.Take(ref shared.characterPurchaseInitiator)?.OnPurchaseCharacterWithInappFailed();

    public void LimitedCharacterThemePurchaseSuccesful(string itemId)
    {
        var prefix = InAppData.PrefixOf(itemId, InAppData.inAppCharacterThemePrefix);
        // The checks run from left to right: a known prefix, then a trailing digit, then a
        // character by that name. The first that fails sends the purchase to the failure method,
        // with nothing unlocked.
        if (prefix is null || SplitIndex(itemId, prefix) is not var (name, outfit) || CharacterNamed(name) is not { } character)
        {
            Log.Error("LimitedCharacterThemePurchase error itemId:" + itemId);
            LimitedCharacterThemePurchaseFailed();
        }
        else if (Slot.Take(ref shared.characterPurchaseInitiator) is { } waiting)
            waiting.OnPurchaseCharacterThemeWithInappSucceded(character, outfit);
        else
            Player.UnlockTheme(character, outfit);
    }

    /// <summary>
    /// Empties the same slot as a character failure but calls the outfit handler, so the requester
    /// learns which kind of purchase failed.
    /// </summary>
    public void LimitedCharacterThemePurchaseFailed() =>
        Slot.Take(ref shared.characterPurchaseInitiator)?.OnPurchaseCharacterThemeWithInappFailed();

    public void LimitedCharacterRefunded(string itemId)
    {
        if (ReadCharacterId(itemId) is not var (_, character))
        {
            Log.Error("LimitedCharacterRefunded: " + itemId);
            return;
        }

        // Takes back as many tokens as a purchase of the character grants.
        Player.DecreaseToken(character, Characters.characterData[character].Price);
        shared.characterPurchaseInitiator?.OnPurchaseCharacterWithInappSucceded(itemId);
    }

    /// <summary>
    /// PurchaseFailure calls this for every failed product. The first test that matches decides,
    /// and an id that matches none, such as a coin pack's, passes without effect.
    /// </summary>
    private void FailItemPurchase(string id)
    {
        if (InAppData.InappidIsDynamicLimitedItemPurchase(id))
            LimitedCharacterPurchaseFailed();
        else if (InAppData.InappidIsBuyCharacterThemePurchase(id))
            LimitedCharacterThemePurchaseFailed();
        else if (InAppData.InAppHoverboardPrefix(id))
            BuyHoverboardFailed();
        else if (InAppData.InAppHoverboardThemePrefix(id))
            BuyHoverboardThemeFailed();
    }

    /// <summary>
    /// An empty id never reaches the store: the failure runs at once, inside the requester's call.
    /// With the parental lock on, BuyInApp returns before there is a result, and the stored
    /// handlers stay in place until then.
    /// </summary>
    private static void BuyItem(string inappId, Action fail)
    {
        if (string.IsNullOrEmpty(inappId))
            fail();
        else
            Instance.BuyInApp(inappId);
    }

    /// <summary>
    /// The price is looked up by prefix, so items sold under one prefix cost the same. It is
    /// reported twice, as money coming in and as the price of the item.
    /// </summary>
    private static void BookPrice(string prefix, string reason, string kind, Enum item)
    {
        var price = InAppData.priceData[prefix];
        Player.inAppPurchaseRMB += price;
        ShopReport.Added(EventLog.RMB, price, reason);
        ShopReport.Item(kind, ShopReport.IdOf(item), price, EventLog.RMB);
    }

    /// <summary>
    /// Returns the prefix too, because BookPrice needs it as its key. Null means an unknown prefix
    /// or name. The name is tried as an enum name first and as a model name second; the cast to a
    /// nullable type there makes a missing row null instead of the enum's zero value.
    /// </summary>
    private static (string Prefix, CharacterType Character)? ReadCharacterId(string id) =>
        InAppData.PrefixOf(id, InAppData.inAppCharacterPrefix) is { } prefix && CharacterNamed(id[prefix.Length..]) is { } character
            ? (prefix, character)
            : null;

    // Ids are made from the model's name, which need not be the character's.
    private static CharacterType? CharacterNamed(string name) =>
        EnumNames<CharacterType>.TryParseIgnoringCase(name, out var character)
            ? character
            : Characters.characterData.Where(row => row.Value.modelName == name).Select(row => (CharacterType?)row.Key).FirstOrDefault();

    /// <summary>An outfit's or theme's id ends in one digit.</summary>
    private static (string Name, int Index)? SplitIndex(string id, string prefix) =>
        id.Length > prefix.Length && char.IsAsciiDigit(id[^1]) ? (id[prefix.Length..^1], id[^1] - '0') : null;
}
