/*
 * Follows purchases from the request to the saved result, for items priced in coins, keys or
 * money. A purse that covers the price is charged at once; one that does not leads to a
 * confirmation, a chooser of payment methods, the quick shop or, with coinEmpty at 0, straight to
 * a pack. The tests check that the item is granted once, that the interrupted popup or run comes
 * back, and that an abandoned request is not fulfilled later. Small helpers start the requests and
 * collect the replies in answers, while PaymentSettings chooses the route.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.UI.Collection;
using Railvault.UI.Run;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Tests.Shop;

public class SpendingTests : ShopTest
{
    /// <summary>
    /// Holds the replies in the order they came, so a test can check both how many requests were
    /// answered and how.
    /// </summary>
    private readonly List<string> answers = [];

    /// <summary>
    /// The price has to be above 0, or the board could be had with an empty purse and no shortfall
    /// would arise.
    /// </summary>
    private static BoardType CoinBoard =>
        Hoverboards.boardData.First(row => row.Value is { unlockType: Hoverboards.UnlockType.coins, price: > 0 }).Key;

    /// <summary>
    /// Used where a pack is bought for a board in passing, so that the purchase is sure to leave
    /// coins over.
    /// </summary>
    private static BoardType CheapestBoard =>
        Hoverboards
            .boardData.Where(row => row.Value is { unlockType: Hoverboards.UnlockType.coins, price: > 0 })
            .MinBy(row => row.Value.price)
            .Key;

    // Dearer than the largest pack of coins.
    private static BoardType DearestBoard => Hoverboards.boardData.MaxBy(row => row.Value.price).Key;
    /// <summary>
    /// A board that is also sold for money, at 9 yuan; the test of money purchases expects that
    /// same 9 in the total spent.
    /// </summary>
    private static BoardType MoneyBoard => Hoverboards.boardData.First(row => row.Value.replacePrice == 9).Key;

    private void BuyBoard(BoardType board) =>
        PurchaseHandler.Instance.PurchaseHoverboardType(board, (_, _) => answers.Add("yes"), () => answers.Add("no"));

    /// <summary>
    /// Asks for the board for money, where BuyBoard asks for it for coins. Both report through the
    /// same yes and no.
    /// </summary>
    private void BuyBoardForMoney(BoardType board) =>
        PurchaseHandler.Instance.StartPurchaseHoverboardWithInapp(board, (_, _) => answers.Add("yes"), () => answers.Add("no"));

    private static void BuyPowerup(PowerupType type)
    {
        var button = new BuyButtonIngame();
        button.initBuyButton(type);
        button.OnClick();
    }

    /// <summary>
    /// Passes the replies for themes and outfits into the list of the test that created it, so they
    /// line up with those for boards.
    /// </summary>
    private sealed class ItemButton(List<string> answers) : IItemPurchaseButton
    {
        public bool IsInCharacterNameEventPopup => false;

        public void PurchaseSuccessful(bool isBoardTheme, int themeIndex) => answers.Add("yes");

        public void PurchaseFailure() => answers.Add("no");
    }

    private void BuyTheme(BoardType board, int index) =>
        PurchaseHandler.Instance.PurchaseHoverboardTheme(board, index, new ItemButton(answers));

    private void BuyOutfit(Characters.CharacterType character, int outfit) =>
        PurchaseHandler.Instance.PurchaseCharacter(character, outfit, new ItemButton(answers));

    // A theme is bought by its place in its board's list, which is also its place on the board screen.
    private static (BoardType Board, int Index, HoverboardThemes.HoverboardTheme Theme) ThemeSoldFor(Hoverboards.UnlockType kind) =>
        HoverboardThemes
            .hoverboardCustomThemes.SelectMany(set => set.Value.Select((theme, index) => (set.Key, index, theme)))
            .First(row => row.theme.unlockType == kind && (int)row.theme.uiOrder == row.index);

    /// <summary>
    /// The rows stand on both sides of a pack's size: 15000 coins still fit inAppTier2, while 15001
    /// need inAppTier3. A negative shortfall gets the smallest coin pack, and one beyond the
    /// largest pack gets no product, as does a currency without packs.
    /// </summary>
    [Theory]
    [InlineData(DataType.Coin, -5, inAppTier2), InlineData(DataType.Coin, 15000, inAppTier2), InlineData(DataType.Coin, 15001, inAppTier3)]
    [InlineData(DataType.Coin, 70001, inAppTier4), InlineData(DataType.Coin, 250001, ""), InlineData(DataType.Key, 1, inAppTier6)]
    [InlineData(DataType.Key, 9, inAppTier7), InlineData(DataType.Key, 51, inAppTier8), InlineData(DataType.Key, 181, "")]
    [InlineData(DataType.Bundle, 1, "")]
    public void A_quick_buy_takes_the_smallest_pack_that_covers_the_shortfall(DataType currency, int shortfall, string pack) =>
        Assert.Equal(pack, InAppManager.PackCovering(shortfall, currency));

    [Fact]
    public void A_board_is_paid_for_once_and_every_request_is_answered()
    {
        Start();
        var price = Hoverboards.boardData[CoinBoard].price;
        LockForChildren();
        BuyBoard(CoinBoard);
        // While the lock is on, a shortfall is refused outright: the answer is no, and no offer to
        // buy coins appears.
        Assert.Equal("", game.Popup);

        // Money for three boards makes a double charge visible. The second request is refused
        // because the board is owned and the third because of how that board is unlocked, so two
        // prices remain.
        Player.amountOfCoins = 3 * price;
        BuyBoard(CoinBoard);
        BuyBoard(CoinBoard);
        BuyBoard(Hoverboards.boardData.First(row => row.Value.unlockType > Hoverboards.UnlockType.eggHunt).Key);

        Assert.Equal(["no", "yes", "no", "no"], answers);
        Assert.Equal(2 * price, Player.amountOfCoins);
    }

    [Fact]
    public void Money_is_not_taken_for_an_item_that_has_no_product_or_is_owned()
    {
        Start(sandbox: true);
        // A board with a coin price but no replacePrice has nothing to sell for money, so the
        // answer is no and nothing is charged.
        BuyBoardForMoney(Hoverboards.boardData.First(row => row.Value is { replacePrice: 0, price: > 0 }).Key);
        BuyBoardForMoney(MoneyBoard);
        BuyBoardForMoney(MoneyBoard);
        // The runner's purchase takes no callbacks here, so it adds nothing to answers; only the
        // purchase count and total show that zoviv was not charged for.
        PurchaseHandler.Instance.StartPurchaseCharacterWithInapp(Characters.CharacterType.zoviv, (CharactersAdPopup?)null);

        Assert.Equal(["no", "yes", "no"], answers);
        Assert.Equal((1, 9), (Player.inAppPurchaseCount, Player.inAppPurchaseRMB));
    }

    [Fact]
    public void Every_character_that_is_paid_for_is_granted()
    {
        Start(sandbox: true);
        // Without this, each purchase would wait for a confirmation and the loop would move on
        // with nothing granted.
        Set("isBuyConfirm", "false");
        foreach (var character in Characters.characterData.Keys)
            PurchaseHandler.Instance.StartPurchaseCharacterWithInapp(character, (CharactersAdPopup?)null);

        Assert.All(Characters.characterData.Keys, character => Assert.True(Player.IsCollectionComplete(character), $"{character}"));
    }

    [Fact]
    public void A_board_theme_costs_keys_once_whatever_the_coins_and_a_free_one_comes_switched_on()
    {
        Start();
        var (board, index, theme) = ThemeSoldFor(Hoverboards.UnlockType.keys);
        var free = ThemeSoldFor(Hoverboards.UnlockType.free);
        const int Coins = 1_000_000;
        // With the lock on, the first request, one key short, is answered no instead of opening an
        // offer. The million coins are there to show that they are not taken in place of keys.
        LockForChildren();
        (Player.amountOfCoins, Player.amountOfKeys) = (Coins, theme.price - 1);
        BuyTheme(board, index);
        // Twice the price leaves room for a wrong second charge. The expected remainder is one
        // price, after a purchase and a refusal.
        Player.amountOfKeys = 2 * theme.price;
        BuyTheme(board, index);
        BuyTheme(board, index);
        BuyTheme(free.Board, free.Index);

        var themes = Player.HoverboardCustomizationData;
        Assert.Equal(["no", "yes", "no", "yes"], answers);
        Assert.Equal((Coins, theme.price), (Player.amountOfCoins, Player.amountOfKeys));
        // A theme that was paid for is owned but not switched on. The free one below is switched
        // on as it is given, and its board is unlocked as well.
        Assert.Equal((true, false), (themes.IsThemeOwned(board, theme.identifier), themes.IsThemeActive(board, theme.identifier)));
        Assert.Equal(
            (true, true, true),
            (
                Player.isHoverboardUnlocked(free.Board),
                themes.IsThemeOwned(free.Board, free.Theme.identifier),
                themes.IsThemeActive(free.Board, free.Theme.identifier)
            )
        );
    }

    [Fact]
    public void An_outfit_costs_its_own_keys_once_and_owning_its_runner_does_not_make_it_owned()
    {
        Start();
        var runner = Characters.CharacterType.marlow;
        var outfit = CharacterThemes.GetThemeForCharacter(runner, 2)!.Value;
        // The runner is completed first, because the point is that this leaves its outfits
        // unowned: outfit 1 is still locked at the end although outfit 2 was bought.
        if (!Player.IsCollectionComplete(runner))
            Player.CollectToken(runner, Characters.characterData[runner].Price);
        const int Coins = 1_000_000;
        LockForChildren();
        (Player.amountOfCoins, Player.amountOfKeys) = (Coins, outfit.price - 1);
        BuyOutfit(runner, 2);
        // As with themes, keys for two outfits are given so that paying twice would show as 0 left
        // instead of one price.
        Player.amountOfKeys = 2 * outfit.price;
        BuyOutfit(runner, 2);
        BuyOutfit(runner, 2);

        Assert.Equal(["no", "yes", "no"], answers);
        Assert.Equal((Coins, outfit.price), (Player.amountOfCoins, Player.amountOfKeys));
        Assert.Equal((false, true), (Player.IsThemeUnlockedForCharacter(runner, 1), Player.IsThemeUnlockedForCharacter(runner, 2)));
    }

    [Fact]
    public void Boards_and_boxes_bought_for_coins_or_keys_are_paid_counted_towards_the_box_prizes_and_saved()
    {
        Start();
        // The counters towards a top prize move only while the matching list has an entry, so one
        // is added to each before buying.
        MysteryBox.listMysteryBoxHoverboards.Add(Hoverboards.BoardType.DragonBoard);
        MysteryBox.listSuperMysteryBoxCharacters.Add(Characters.CharacterType.carmen);
        static int PriceOf(PowerupType type) => Upgrades.upgrades[type].getPrice(0);
        // Boards are priced singly but sold in tens, hence the factor of 10.
        var (box, superBox, boards) = (
            PriceOf(PowerupType.mysterybox),
            PriceOf(PowerupType.supermysterybox),
            10 * PriceOf(PowerupType.hoverboard)
        );
        const int Purse = 1_000_000;
        (Player.amountOfCoins, Player.amountOfKeys) = (Purse, Purse);
        var (coinsTowardsBox, keysTowardsBox) = (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox);

        BuyPowerup(PowerupType.mysterybox);
        BuyPowerup(PowerupType.supermysterybox);
        PurchaseHandler.Instance.PurchaseHoverboard(new BuyHoverboardButton { priceLabel = new Label() }, PurchaseHandler.BoardsPerPack);
        // Purse, boards and both counters are read after a killed game starts again, so each has
        // to have been saved by the purchase itself.
        Kill();

        Assert.Equal(new Goods(Purse - box - boards, Purse - superBox, Boards: 10), Stock);
        Assert.Equal(
            (coinsTowardsBox + box, keysTowardsBox + superBox),
            (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox)
        );
    }

    [Fact]
    public void Tiers_stop_at_the_top_and_boards_come_in_tens()
    {
        Start();
        const int Purse = 1_000_000;
        Player.amountOfCoins = Purse;
        var (magnet, board) = (Upgrades.upgrades[PowerupType.coinmagnet], Upgrades.upgrades[PowerupType.hoverboard]);
        // Adds up the prices of tiers 1 to the top and of ten boards. Any charge for a press
        // beyond the top tier would make the remaining coins differ from this.
        var price = Enumerable.Range(1, magnet.numberOfTiers - 1).Sum(magnet.getPrice) + 10 * board.getPrice(0);

        for (var time = 0; time < 10; time++)
            BuyPowerup(PowerupType.coinmagnet);
        BuyPowerup(PowerupType.hoverboard);
        // Double coins are not for sale through this button, so the press must leave the purse as
        // it was.
        BuyPowerup(PowerupType.doubleCoins);

        Assert.Equal(magnet.numberOfTiers - 1, Player.GetCurrentTier(PowerupType.coinmagnet));
        Assert.Equal(new Goods(Purse - price, Boards: 10), Stock);
    }

    [Fact]
    public void A_shortfall_leads_to_the_quick_shop_where_the_coins_can_be_bought()
    {
        Start();
        BuyBoard(CoinBoard);
        Assert.Contains($"Coins still needed: {Hoverboards.boardData[CoinBoard].price:n0}", game.ShownTexts());

        Press("ToShop");
        // The pack is paid for in Bramblets, since the store is not in sandbox mode. The 15000
        // coins stay in the purse because they do not cover the board, and the quick shop stays
        // open for more.
        game.BuyWithBramblets(game.PackRow(inAppTier2));
        Press("Done");

        Assert.Equal((15000, UIScreens.COINS_POPUP), (Player.amountOfCoins, game.Popup));
    }

    /// <summary>
    /// The runner costs 95,000. With 17,659 held, 77,341 are missing, more than the 70,000 pack
    /// holds, so 250,000 are offered; with 60,000 held, 35,000 are missing and 38,000 suffice.
    /// </summary>
    [Theory]
    [InlineData(17_659, "250,000 coins"), InlineData(3_719, "250,000 coins"), InlineData(60_000, "38,000 coins")]
    public void A_runner_short_of_coins_is_bought_once_the_pack_that_covers_it_is_paid(int coins, string offer)
    {
        Start(sandbox: true);
        Set("PopupToScreen", "false");
        Player.amountOfCoins = coins;
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.Browse(Characters.CharacterType.carmen);
        game.Press("Action");
        Assert.Contains(game.ShownTexts(), text => text.StartsWith(offer, StringComparison.Ordinal));

        Press("Buy");
        Assert.True(game.IsCelebrating);
        game.FinishCelebration();
        Press("Done");

        // Takes the pack's size from the offer itself, "38,000 coins" giving 38000, so the coins
        // left are checked against what the player was told.
        var pack = int.Parse(offer.Split(' ')[0], NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        Assert.True(Player.IsCollectionComplete(Characters.CharacterType.carmen));
        Assert.Equal((coins + pack - 95_000, ""), (Player.amountOfCoins, game.Popup));
    }

    [Theory]
    [InlineData(CelebrationRewardOrigin.MysteryBox), InlineData(CelebrationRewardOrigin.SuperMysteryBox)]
    public void Boxes_bought_again_in_a_celebration_short_of_money_open_once_the_pack_that_covers_them_is_paid(CelebrationRewardOrigin box)
    {
        Start(sandbox: true);
        Set("PopupToScreen", "false");
        var inKeys = box == CelebrationRewardOrigin.SuperMysteryBox;
        (BuyButtonIngame.buyMysteryBoxFromShop, BuyButtonIngame.buySuperMysteryBoxFromShop) = (!inKeys, inKeys);
        RewardManager.AddRewardToUnlock(box);
        game.Celebrate();
        // The buttons for buying again belong to a celebration whose reward has been revealed, so
        // the reward is added, celebrated and opened in that order.
        game.RevealReward();
        // Buying again is for DefaultBoxTimes boxes at once. The purse is then set one coin or one
        // key below that price, with none of the other currency.
        var price =
            CelebrationPopup.DefaultBoxTimes * Upgrades.upgrades[inKeys ? PowerupType.supermysterybox : PowerupType.mysterybox].getPrice(0);
        (Player.amountOfCoins, Player.amountOfKeys) = inKeys ? (0, price - 1) : (price - 1, 0);

        Press("BuyAgain");
        Assert.Equal(UIScreens.SECONDECONFIRM_POPUP, game.Popup);
        Press("Buy");

        Assert.True(game.IsCelebrating);
        Assert.Equal(CelebrationPopup.DefaultBoxTimes, RewardManager.BoxesToOpen);
        // One unit is missing. For coins the smallest pack covers it, but for keys the pack of
        // keyNum4 is sold, so the remainder is that pack less one.
        var pack = inKeys ? keyNum4 : inAppData[InAppManager.PackCovering(1, DataType.Coin)].amountOfCoins;
        Assert.Equal(pack - 1, inKeys ? Player.amountOfKeys : Player.amountOfCoins);
    }

    [Fact]
    public void Where_no_second_word_is_asked_one_press_short_of_coins_buys_the_pack_and_the_runner()
    {
        Start(sandbox: true);
        PaymentSettings.coinEmpty = 0;
        Player.amountOfCoins = 17_659;
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.Browse(Characters.CharacterType.carmen);

        game.Press("Action");

        // Checked straight after the press, without any time passing: pack, runner and celebration
        // follow from one press. 17,659 and 250,000 less 95,000 leave 172,659.
        Assert.True(game.IsCelebrating);
        Assert.Equal(
            (true, 17_659 + 250_000 - 95_000),
            (Player.IsCollectionComplete(Characters.CharacterType.carmen), Player.amountOfCoins)
        );
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_shortfall_that_no_pack_covers_is_offered_no_pack(bool asksFirst)
    {
        Start(sandbox: true);
        Set("PopupToScreen", "false");
        if (!asksFirst)
            PaymentSettings.coinEmpty = 0;
        // This board costs more than the largest pack holds. The request is answered no without
        // any charge, and the player is told why in both modes; the way to the shop is offered
        // only where the game asks first.
        BuyBoard(DearestBoard);
        game.Advance(0.4f);

        Assert.Contains("No one pack holds that many coins: the shop has other ways to them.", game.ShownTexts());
        Assert.Equal((false, asksFirst), (game.CanPress("Buy"), game.CanPress("ToShop")));
        Assert.Equal(("no", 0, 0), (string.Join(" ", answers), Player.amountOfCoins, Player.inAppPurchaseCount));
    }

    [Fact]
    public void Where_no_second_word_is_asked_a_super_box_short_of_keys_buys_the_pack_of_fifty()
    {
        Start(sandbox: true);
        PaymentSettings.coinEmpty = 0;
        // Coins are no help towards a price in keys. The keys start at 0, so the pack of fifty
        // less the box's price is what remains.
        Player.amountOfCoins = 1_000;

        BuyPowerup(PowerupType.supermysterybox);

        Assert.Equal(50 - Upgrades.upgrades[PowerupType.supermysterybox].getPrice(0), Player.amountOfKeys);
    }

    // 3,719 coins before a 95,000-coin runner, and the quick shop that the shortfall opens.
    private void ShortOfCarmenToTheShop()
    {
        Player.amountOfCoins = 3_719;
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.Browse(Characters.CharacterType.carmen);
        game.Press("Action");
        Press("ToShop");
    }

    [Fact]
    public void Packs_bought_in_the_shop_that_a_shortfall_led_to_buy_the_runner_once_they_cover_it()
    {
        Start(sandbox: true);
        ShortOfCarmenToTheShop();

        // 3,719 and 70,000 make 73,719, still 21,281 short of 95,000, so the runner stays wanted
        // and the popup names the new gap. The next 38,000 close it and the purchase completes by
        // itself.
        game.BuyWithBramblets(game.PackRow(mostCoinsTier));
        game.Advance(0.4f);
        Assert.Contains("Coins still needed: 21,281", game.ShownTexts());
        Press("Done");
        game.BuyWithBramblets(game.PackRow(inAppTier3));
        game.Advance(0.4f);
        Assert.True(game.IsCelebrating);
        game.FinishCelebration();

        Assert.True(Player.IsCollectionComplete(Characters.CharacterType.carmen));
        Assert.Equal(3_719 + 70_000 + 38_000 - 95_000, Player.amountOfCoins);
    }

    [Fact]
    public void Leaving_the_shop_that_a_shortfall_led_to_leaves_the_runner_unbought_by_packs_bought_later()
    {
        Start(sandbox: true);
        ShortOfCarmenToTheShop();
        Assert.Equal(UIScreens.COINS_POPUP, game.Popup);
        // Escape gives up the wanted runner along with the shop.
        game.Press(Key.Escape);
        game.Advance(0.4f);

        // The largest pack costs more than the starting purse. It brings the coins to 253,719,
        // well above 95,000, so a request still remembered would be fulfilled here and the test
        // would fail.
        Player.amountOfBramblets = 100_000;
        game.OpenScreen(UIScreens.COINS_SCREEN);
        game.BuyWithBramblets(game.PackRow(inAppTier4));
        game.Advance(0.4f);

        Assert.False(Player.IsCollectionComplete(Characters.CharacterType.carmen));
        Assert.Equal(3_719 + 250_000, Player.amountOfCoins);
    }

    [Fact]
    public void A_pack_whose_payment_failed_leaves_the_runner_unbought_by_packs_bought_later()
    {
        // No sandbox store, so the payment for the pack fails. The coins are unchanged and no
        // popup is left open.
        Start();
        Set("PopupToScreen", "false");
        Player.amountOfCoins = 3_719;
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.Browse(Characters.CharacterType.carmen);
        game.Press("Action");
        Press("Buy");
        Assert.Equal((3_719, ""), (Player.amountOfCoins, game.Popup));

        // Buys enough for the runner by another route, to show that the failed payment did not
        // leave its request behind.
        Player.amountOfBramblets = 100_000;
        game.OpenScreen(UIScreens.COINS_SCREEN);
        game.BuyWithBramblets(game.PackRow(inAppTier4));
        game.Advance(0.4f);

        Assert.False(Player.IsCollectionComplete(Characters.CharacterType.carmen));
        Assert.Equal(3_719 + 250_000, Player.amountOfCoins);
    }

    /// <summary>
    /// The rows cover a failed payment, a successful one, a refusal and the chooser that
    /// confirmType 2 brings up. In each the settings popup that was open before must return, and
    /// coins are left over only where the payment succeeded.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "Buy"), InlineData(true, 1, "Buy"), InlineData(false, 1, "Cancel"), InlineData(false, 2, "WeiXin")]
    public void The_popup_that_a_shortfall_interrupts_comes_back(bool sandbox, int confirmType, string button)
    {
        Start(sandbox);
        Set("PopupToScreen", "false");
        (PaymentSettings.confirmType, PaymentSettings.payType) = (confirmType, [ThirdPaymentStruct.WeChat]);
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        BuyBoard(CheapestBoard);

        Press(button);

        Assert.Equal((UIScreens.SETTINGS_POPUP, sandbox), (game.Popup, Player.amountOfCoins > 0));
    }

    /// <summary>A list that names no way to pay that the game knows would leave only the close button: all ways are offered then.</summary>
    [Theory]
    [InlineData(new int[0], "Message WeiXin ALi")]
    [InlineData(new[] { 5, 12 }, "Message WeiXin ALi")]
    [InlineData(new[] { 31, 79 }, "WeiXin ALi")]
    [InlineData(new[] { 79, 79, 0 }, "Message WeiXin ALi")]
    public void The_chooser_always_offers_a_way_to_pay_and_paying_by_it_buys_the_board(int[] methods, string offered)
    {
        Start(sandbox: true);
        (PaymentSettings.confirmType, PaymentSettings.payType) = (2, [.. methods]);
        BuyBoard(CheapestBoard);
        game.Advance(0.4f);
        var chooser = game.Screen<SecondConfirmPopup1>();

        // The expected order comes from this array and not from payType, so a code listed twice or
        // in another order changes nothing in the result.
        var shown = new[] { chooser.messageButtonObject, chooser.weiXinButtonObject, chooser.aLiButtonObject }.Where(button =>
            button.ActiveSelf
        );
        Assert.Equal(offered, string.Join(" ", shown.Select(button => button.Name)));
        // Presses whichever method is shown first, so in each case a button that was really
        // offered has to complete the purchase.
        Press(shown.First().Name);
        Assert.Equal("yes", answers[^1]);
    }

    [Theory]
    [InlineData(false, "Buy"), InlineData(true, "Cancel"), InlineData(true, "Buy")]
    public void A_confirmed_offer_is_granted_or_else_comes_back(bool sandbox, string button)
    {
        Start(sandbox);
        // Makes the bundle ask for confirmation, where otherwise pressing Buy pays at once.
        PaymentSettings.gameover = 1;
        game.OpenPopup(UIScreens.PACKAGE_POPUP_AD);
        Press("Buy");
        Assert.Contains("The Starter Satchel for ¥2.00", game.ShownTexts());

        Press(button);

        // Payment needs both the sandbox store and the press of Buy. In the other two cases the
        // stock stays empty and the bundle's own popup is shown again.
        var isPaid = sandbox && button == "Buy";
        Assert.Equal(
            isPaid ? (new Goods(3000, 2, 10), UIScreens.PURCHASESUCCESS_POPUP) : (new Goods(), UIScreens.PACKAGE_POPUP_AD),
            (Stock, game.Popup)
        );
    }

    /// <summary>
    /// With 3000 coins the boards are bought directly and no answer is needed. With none, the
    /// shortfall is either refused or followed to the shop, and the run must resume without boards.
    /// </summary>
    [Theory]
    [InlineData(3000, null), InlineData(0, "Cancel"), InlineData(0, "ToShop")]
    public void A_run_that_stopped_for_boards_goes_on_whether_or_not_they_could_be_paid(int coins, string? answer)
    {
        Start();
        Player.amountOfCoins = coins;
        game.Press("Play");
        game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
        // The run is paused before the popup opens, as the last check is that this pause is lifted
        // again.
        Game.Instance.TriggerPause(true);
        game.OpenPopup(UIScreens.HOVERBOARD_POPUP);

        game.Press(game.Screen<HoverboardPopup>().Node.GetInChildren<BuyHoverboardButton>(activeOnly: true)!.Node);
        if (answer is not null)
            Press(answer);
        // After an answer to the shortfall the board popup may be back; it has to be closed before
        // the run can go on.
        if (game.Popup == UIScreens.HOVERBOARD_POPUP)
            game.Press(Key.Escape);

        game.AdvanceUntil(() => !Game.Instance.isPaused, maxSeconds: 5);
        Assert.Equal(("", coins > 0 ? 10 : 0), (game.Popup, Stock.Boards));
    }

    [Fact]
    public void The_promotion_sells_double_coins_and_makes_way_for_the_thanks()
    {
        Start(sandbox: true);
        FirstPayPopup.setPopupType("DoubleCoinPopup");
        game.OpenPopup(UIScreens.FIRST_PAY_POPUP);
        Press("Buy");
        // The popup on top must be the thanks, so the promotion must not come back over it after a
        // successful sale.
        Assert.Equal((true, UIScreens.PURCHASESUCCESS_POPUP), (Player.hasDoubleCoins, game.Popup));
    }

    /// <summary>
    /// Only a payment that goes through revives the runner. A failed payment and a closed chooser
    /// both have to end at the game over screen instead of leaving the run hanging.
    /// </summary>
    [Theory]
    [InlineData(true, "ALi"), InlineData(false, "ALi"), InlineData(true, "Close")]
    public void The_chooser_revives_or_ends_the_run(bool sandbox, string button)
    {
        Start(sandbox);
        (PaymentSettings.confirmType, PaymentSettings.revive, PaymentSettings.payType) = (2, 1, [0, 31, 79]);
        game.Press("Play");
        game.AdvanceUntil(() => Game.Instance.CharacterState is Running);
        Game.Instance.Die();
        // The button that continues the run exists only once the offer is up, so the test waits
        // for it after the death.
        game.AwaitTheOffer();
        game.Press(game.Screens.Node.GetInChildren<SaveMeButton>()!.button);

        Press(button);

        // The pack of keys is bought and the revival paid from it, which leaves 7 keys. The other
        // branch steps past an advert that may come before the game over screen.
        if (sandbox && button == "ALi")
            Assert.Equal((7, UIScreens.INGAME_SCREEN), (Player.amountOfKeys, game.TopScreen));
        else
            game.AdvancePastMonthCardAdvert(() => game.TopScreen == UIScreens.GAMEOVER_SCREEN);
    }

    [Fact]
    public void Buy_all_waits_at_the_gate_and_pays_out_only_to_the_last_row()
    {
        Start(sandbox: true);
        LockForChildren();
        foreach (var type in (PowerupType[])[PowerupType.jetpack, PowerupType.coinmagnet])
        {
            var row = new BuyAllButton();
            row.initBuyButton(type);
            row.OnClick();
        }

        // Neither request has been granted while the gate is closed.
        Assert.Equal(0, Player.GetUpgradeTierSum());
        game.PassGate();

        // The gate holds one request at a time: the magnet's replaced the jetpack's, so passing it
        // raises only the magnet to its top tier.
        Assert.Equal(
            (0, Upgrades.upgrades[PowerupType.coinmagnet].numberOfTiers - 1),
            (Player.GetCurrentTier(PowerupType.jetpack), Player.GetCurrentTier(PowerupType.coinmagnet))
        );
    }

    [Fact]
    public void Payment_settings_are_taken_as_far_as_they_can_be_read()
    {
        Start();
        var settings = ThirdPaymentManager.instance;
        // Numbers are accepted both as text and as plain numbers, in single fields and inside the
        // payType list.
        settings.LoadData(
            """
            {"code":0,"data":[{"coinEmpty":"0","gameover":1,"confirmType":2,"discount":"0.5",
            "saleProducts":1,"revive":1,"payType":["79",31]}]}
            """
        );
        // An answer with a code other than 0, and one that is not JSON at all, are dropped whole
        // and leave the settings as they were.
        settings.LoadData("""{"code":3,"data":[{"coinEmpty":9}]}""");
        settings.LoadData("<html>");
        // Fields are merged one by one: gameover becomes 2, while the null confirmType keeps its
        // 2, the absent payType keeps its list in order, and revive stays at 1 although 0 was
        // sent.
        settings.LoadData("""{"code":0,"data":[{"coinEmpty":0,"gameover":2,"confirmType":null,"revive":0}]}""");

        Assert.Equal(
            (0, 2, 2, 1),
            (PaymentSettings.coinEmpty, PaymentSettings.gameover, PaymentSettings.confirmType, PaymentSettings.revive)
        );
        Assert.Equal([79, 31], PaymentSettings.payType);
    }
}
