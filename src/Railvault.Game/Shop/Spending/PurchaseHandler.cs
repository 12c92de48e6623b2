/*
 * Sells characters, outfits, boards and board themes for coins or keys. The public purchase
 * methods pass the item to a private TryBuy method, along with a lambda that repeats the whole
 * purchase, and turn the true or false that comes back into the requester's success or failure
 * call. The TryBuy methods check how the item is unlocked and whether it is owned, ask CanAfford,
 * and then pay, grant and report in that order. A purchase repeated after a top-up runs the public
 * method anew, so the requester is answered again for that run.
 */
using Railvault.Catalog;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Shop;

/// <summary>
/// Spends coins and keys on characters, outfits, boards, themes and power-ups. Every requester gets exactly one answer, and what is
/// already owned is refused. Saving is left to the requester.
/// </summary>
public sealed partial class PurchaseHandler
{
    /// <summary>
    /// A whole board is announced with false and 0, a theme with true and its own index.
    /// </summary>
    public delegate void purchaseHoverboardSuccessCallBack(bool isBoardTheme, int themeIndex);

    /// <summary>An outfit's or theme's goods id is its owner's with the index as one more digit.</summary>
    private const int VariantsPerGoodsId = 10;

    /// <summary>
    /// Null while nobody listens, which is why it is invoked conditionally.
    /// </summary>
    private Action<CharacterType, int>? _onCharacterPurchased;

    public static PurchaseHandler Instance => App.Get<PurchaseHandler>();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// A handler added twice runs twice, so each add needs its own remove; adding null changes
    /// nothing.
    /// </summary>
    public void AddOnCharacterPurchasedListener(Action<CharacterType, int>? handler) => _onCharacterPurchased += handler;

    public void RemoveOnCharacterPurchasedListener(Action<CharacterType, int>? handler) => _onCharacterPurchased -= handler;

    /// <summary>
    /// Besides TryBuyCharacter, the success method for outfits bought with money calls this, so
    /// listeners hear of both.
    /// </summary>
    public void OnCharacterPurchased(CharacterType character, int version) => _onCharacterPurchased?.Invoke(character, version);

    /// <param name="themeVersion">0 for the character itself.</param>
    public void PurchaseCharacter(CharacterType characterType, int themeVersion, IItemPurchaseButton sender)
    {
        var isInEventPopup = sender.IsInCharacterNameEventPopup;
        // A function, because the currency is only known once TryBuyCharacter has looked up the
        // price. Short of coins, the popup closes and comes back; short of keys, it stays, except
        // in the event popup, which comes back in either case.
        var popupOnShortfall = (Cost cost) => isInEventPopup || !cost.InKeys ? Popup.ComesBack : Popup.Stays;
        if (TryBuyCharacter(characterType, themeVersion, popupOnShortfall, () => PurchaseCharacter(characterType, themeVersion, sender)))
            sender.PurchaseSuccessful(false, 0);
        else
            sender.PurchaseFailure();
    }

    public void PurchaseCharacter(CharacterType characterType, int themeVersion, ICharacterOfferPopup sender)
    {
        // Short of coins, the offer closes and is told on its return that it comes from the
        // confirmation; short of keys, it stays open.
        var popupOnShortfall = (Cost cost) => cost.InKeys ? Popup.Stays : Popup.OfferComesBack;
        if (TryBuyCharacter(characterType, themeVersion, popupOnShortfall, () => PurchaseCharacter(characterType, themeVersion, sender)))
            sender.PurchaseSuccessful();
        else
            sender.PurchaseFailure();
    }

    public void PurchaseHoverboardType(BoardType boardType, IItemPurchaseButton sender) =>
        PurchaseHoverboardType(boardType, sender.PurchaseSuccessful, sender.PurchaseFailure);

    public void PurchaseHoverboardType(BoardType boardType, purchaseHoverboardSuccessCallBack onSuccess, Action onFailure)
    {
        // Reported before the attempt, so boards that end up refused are counted as well.
        EventLog.Report(EventLogType.BuyHoverboard, $"{boardType}");
        if (TryBuyBoard(boardType, () => PurchaseHoverboardType(boardType, onSuccess, onFailure)))
            onSuccess(false, 0);
        else
            onFailure();
    }

    public void PurchaseHoverboardTheme(BoardType boardType, int themeIndex, IItemPurchaseButton sender)
    {
        if (TryBuyTheme(boardType, themeIndex, () => PurchaseHoverboardTheme(boardType, themeIndex, sender)))
            sender.PurchaseSuccessful(true, themeIndex);
        else
            sender.PurchaseFailure();
    }

    /// <summary>
    /// The amount is the balance to reach, as in CanAfford's call of the same method, and not the
    /// number of keys still missing.
    /// </summary>
    public void PurchaseKeysToSaveMe(int amountToSaveMe) =>
        InAppManager.Instance.SetupNativePopup(amountToSaveMe, "Keys popup", InAppData.DataType.Key);

    /// <summary>For the button of a platform alert about a short balance.</summary>
    public void alertButtonClickedEvent(string positiveButton) => UIScreenController.Instance.QueuePopup(UIScreens.COINS_POPUP);

    /// <summary>The lion board costs more while the server has the box characters switched on.</summary>
    internal static int PriceOf(BoardType board) =>
        board == BoardType.lionBoard && OnlineSettings.instance.IsFacebookCharacterOn
            ? Hoverboards.Price2
            : Hoverboards.boardData[board].price;

    /// <summary>
    /// With switchOn false the theme is owned but the active one is left alone. Free themes and
    /// those bought with coins are put on at once.
    /// </summary>
    internal static void AcquireTheme(BoardType board, int themeIndex, bool switchOn)
    {
        var theme = HoverboardThemes.GetThemeIdentifier(board, themeIndex);
        Player.HoverboardCustomizationData.SetThemeAcquired(board, theme, themeIndex);
        if (switchOn)
            Player.HoverboardCustomizationData.SetThemeActive(board, theme, true);
    }

    private bool TryBuyCharacter(CharacterType character, int version, Func<Cost, Popup> popupOnShortfall, Action buyAgain)
    {
        var row = Characters.characterData[character];
        var outfit = CharacterThemes.GetThemeForCharacter(character, version);
        // Without an outfit, price and unlock type both come from the character's own row; with
        // one, both come from the outfit.
        var (price, unlockType) = (outfit?.price ?? row.Price, outfit?.unlockType ?? row.unlockType);
        // Anything not sold for coins or keys is refused before CanAfford, so the player isn't
        // offered a top-up for it.
        if (unlockType is not (Characters.UnlockType.coins or Characters.UnlockType.keys))
        {
            Log.Warning($"Cannot buy character with unlocktype: {row.unlockType}");
            return false;
        }

        // The character itself counts as owned once its collection is complete, an outfit once
        // that version is unlocked.
        var isOwned = outfit is null ? Player.IsCollectionComplete(character) : Player.IsThemeUnlockedForCharacter(character, version);
        var cost = new Cost(price, InKeys: unlockType == Characters.UnlockType.keys);
        // Ownership is tested first, so an owned item never opens the shortfall offer. It blocks
        // only items with a price: an owned one at 500 is refused, while one at 0 goes on.
        if ((isOwned && price > 0) || !CanAfford(cost, Strings.Get(row.name), popupOnShortfall(cost), buyAgain))
            return false;

        // Zero keys make a gift, which skips the debit, the missions and the analytics. Zero coins
        // don't: that item still goes through Spend and is reported with an amount of 0.
        var isGift = cost is { InKeys: true, Amount: 0 };
        if (!isGift)
            cost.Spend();
        // The grant comes directly after the payment. ReportCharacter may finish a mission and so
        // save the profile, which by then must hold both.
        if (outfit is null)
            Player.CollectToken(character, price);
        else
            Player.UnlockTheme(character, version);
        if (!isGift)
            ReportCharacter(character, version, cost);
        // Gifts are announced to the listeners too.
        OnCharacterPurchased(character, version);
        return true;
    }

    private static void ReportCharacter(CharacterType character, int version, Cost cost)
    {
        var goodsId = ShopReport.IdOf(character);
        if (cost.InKeys)
        {
            // Goods id 12 with version 3 becomes 123. Versions must stay below 10 to be told
            // apart, as 12 with version 10 would give 130, the same as 13 with version 0.
            cost.ReportFlow(EventLog.BUYCHARACTERTHEME, EventLog.CHARACTERTHEMEID, goodsId * VariantsPerGoodsId + version);
            cost.Tally("BuyCharactorTheme");
            return;
        }

        cost.ReportFlow(EventLog.BUYCHARACTERS, EventLog.CHARACTERTYPEID, goodsId);
        cost.Tally("BuyCharactor");
        if (Characters.characterData[character].missionTargetKey is not MissionTarget.none and var target)
            MissionsManager.Instance.PlayerDidThis(target);
    }

    private static bool TryBuyBoard(BoardType board, Action buyAgain)
    {
        var row = Hoverboards.boardData[board];
        switch (row.unlockType)
        {
            case Hoverboards.UnlockType.free:
                // No ownership test is made here, so asking again for a free board succeeds again.
                Player.UnlockHoverboard(board);
                return true;
            case Hoverboards.UnlockType.eggHunt:
                // The egg hunt decides alone, and its result becomes the answer; no price is
                // checked or reported here.
                return EggHuntManager.TryToUnlockEggBoard();
            // An owned board fails this condition and falls to the default case, which refuses it
            // without a top-up offer.
            case Hoverboards.UnlockType.coins when !Player.isHoverboardUnlocked(board):
                // The price comes from PriceOf and not from the row, because the lion board's can
                // change with a server setting.
                var cost = new Cost(PriceOf(board));
                if (!CanAfford(cost, Strings.Get(row.name), Popup.ComesBack, buyAgain))
                    return false;

                cost.Spend();
                Player.UnlockHoverboard(board);
                cost.ReportFlow(EventLog.BUYHOVERBOARDS, EventLog.HOVERBOARDTYPEID, ShopReport.IdOf(board));
                cost.Tally(nameof(EventLogTypeDetail.Hoverboard));
                return true;
            default:
                return false;
        }
    }

    private static bool TryBuyTheme(BoardType board, int themeIndex, Action buyAgain)
    {
        var theme = HoverboardThemes.ThemesOf(board).ElementAtOrDefault(themeIndex);
        if (theme.unlockType == Hoverboards.UnlockType.free)
        {
            // A free theme brings its board along, so it works even if the player didn't have the
            // board.
            Player.UnlockHoverboard(board);
            AcquireTheme(board, themeIndex, switchOn: true);
            return true;
        }

        // The two unlock types form one pattern that is read before the ownership test, so an
        // owned theme is refused in either currency.
        var isForSale =
            theme.unlockType is Hoverboards.UnlockType.coins or Hoverboards.UnlockType.keys
            && !Player.HoverboardCustomizationData.IsThemeOwned(board, HoverboardThemes.GetThemeIdentifier(board, themeIndex));
        // Built before isForSale is tested, but used only if the theme is for sale.
        var cost = new Cost(theme.price, InKeys: theme.unlockType == Hoverboards.UnlockType.keys);
        if (!isForSale || !CanAfford(cost, Strings.Get(theme.title), Popup.Stays, buyAgain))
            return false;

        cost.Spend();
        // Paid with coins, the theme is put on at once; paid with keys, it is only added to the
        // owned ones.
        AcquireTheme(board, themeIndex, switchOn: !cost.InKeys);
        cost.Tally("BuyHoverboardTheme");
        // The tally covers both currencies, the flow report only keys. Its goods id is the board's
        // with the theme index as last digit: board 4 with theme 2 gives 42.
        if (cost.InKeys)
            cost.ReportFlow(
                EventLog.BUYHOVERBOARDTHEME,
                EventLog.HOVERBOARDTHEMEID,
                ShopReport.IdOf(board) * VariantsPerGoodsId + themeIndex
            );
        return true;
    }
}
