/*
 * Buys an item with too few keys and follows the confirmation popup through to the grant. The text
 * offered, the pack paid for and the keys left over are all worked out from one catalogue entry,
 * so an offer for one pack and a sale of another cannot both match. The sandbox store lets the
 * payment succeed, and the helper ItemButton only satisfies the handler's interface.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;

namespace Railvault.Tests.Shop;

/// <summary>The confirmation of a shortfall names the pack that it sells and that pack's price, and sells no other.</summary>
public class ShortfallConfirmationTests : ShopTest
{
    /// <summary>
    /// Its answers are empty because the tests judge the outcome by the theme owned and the keys
    /// left.
    /// </summary>
    private sealed class ItemButton : IItemPurchaseButton
    {
        public bool IsInCharacterNameEventPopup => false;

        public void PurchaseSuccessful(bool isBoardTheme, int themeIndex) { }

        public void PurchaseFailure() { }
    }

    // A board theme sold for keys, by its place in its board's list.
    private static (Hoverboards.BoardType Board, int Index, HoverboardThemes.HoverboardTheme Theme) KeyTheme =>
        HoverboardThemes
            .hoverboardCustomThemes.SelectMany(set => set.Value.Select((theme, index) => (set.Key, index, theme)))
            .First(row => row.theme.unlockType == Hoverboards.UnlockType.keys && (int)row.theme.uiOrder == row.index);

    [Theory]
    [InlineData(0), InlineData(1), InlineData(20), InlineData(79)]
    public void A_theme_short_of_keys_is_offered_and_sold_the_smallest_pack_that_covers_it(int held)
    {
        Start(sandbox: true);
        Set("PopupToScreen", "false");
        var (board, index, theme) = KeyTheme;
        Player.amountOfKeys = held;
        // The expected pack comes from the same PackCovering that the game's quick buy uses, so
        // this test proves that offer and sale agree with it, not that its choice is right.
        var pack = inAppData[InAppManager.PackCovering(theme.price - held, DataType.Key)];
        var yuan = (int)pack.nPrice / FenPerYuan;

        PurchaseHandler.Instance.PurchaseHoverboardTheme(board, index, new ItemButton());
        game.Advance(0.4f);
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, game.Popup);
        // The text is built for whole yuan at a hundred Bramblets each: a price of 6 yuan has to
        // read "600 Bramblets (¥6.00)".
        Assert.Contains($"{pack.amountOfKeys} keys: {yuan}00 Bramblets (¥{yuan}.00)", game.ShownTexts());
        Press("Buy");

        Assert.True(Player.HoverboardCustomizationData.IsThemeOwned(board, theme.identifier));
        // The pack is added to the keys already held before the price is taken, so the surplus
        // stays with the player.
        Assert.Equal(held + pack.amountOfKeys - theme.price, Player.amountOfKeys);
    }

    [Fact]
    public void A_super_box_short_of_keys_is_offered_the_pack_of_fifty_that_it_is_sold()
    {
        Start(sandbox: true);
        Set("PopupToScreen", "false");
        var price = Upgrades.upgrades[PowerupType.supermysterybox].getPrice(0);
        Player.amountOfKeys = price - 1;
        // One key is missing, which a smaller pack would cover, but the super box is sold with the
        // pack of keyNum4 keys. The expected price is therefore looked up for keyNum4 and not for
        // the shortfall.
        var yuan = (int)inAppData[InAppManager.PackCovering(keyNum4, DataType.Key)].nPrice / FenPerYuan;

        var button = new BuyButtonIngame();
        button.initBuyButton(PowerupType.supermysterybox);
        button.OnClick();
        game.Advance(0.4f);
        Assert.Contains($"{keyNum4} keys: {yuan}00 Bramblets (¥{yuan}.00)", game.ShownTexts());
        Press("Buy");

        // Comes to keyNum4 - 1: the key that was missing is all that the purchase uses up of the
        // new pack.
        Assert.Equal(price - 1 + keyNum4 - price, Player.amountOfKeys);
    }
}
