/*
 * Checks the rules behind a purchase for coins or keys: its price, what it grants, which missions
 * and prize counters it moves, and which pack fills a short purse. The tests call PurchaseHandler
 * or a bare buy button directly, so no shop screen is needed. Where an item reports back, its
 * callbacks add a yes or no to answers, which a test compares with the purse. Setting coinEmpty to
 * 0 removes the question before a pack is bought, so one call runs from shortfall to item.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Shop;
using Railvault.Workbench;
using static Railvault.Catalog.InAppData;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Tests.Shop;

/// <summary>What a purchase for coins or keys costs, grants and counts for, and the pack that a short purse is offered.</summary>
public sealed class SpendingRulesTests : ShopTest
{
    /// <summary>
    /// Filled by the callbacks in the order they arrive. The test framework makes a new instance
    /// for each test, so it starts empty.
    /// </summary>
    private readonly List<string> answers = [];

    private sealed class ItemButton(List<string> answers) : IItemPurchaseButton
    {
        public bool IsInCharacterNameEventPopup => false;

        public void PurchaseSuccessful(bool isBoardTheme, int themeIndex) => answers.Add("yes");

        public void PurchaseFailure() => answers.Add("no");
    }

    /// <summary>
    /// The button works without being on a screen, but initBuyButton has to come before OnClick,
    /// since it tells the button what to sell.
    /// </summary>
    private static void BuyPowerup(PowerupType type)
    {
        var button = new BuyButtonIngame();
        button.initBuyButton(type);
        button.OnClick();
    }

    private void BuyBoard(BoardType board) =>
        PurchaseHandler.Instance.PurchaseHoverboardType(board, (_, _) => answers.Add("yes"), () => answers.Add("no"));

    /// <summary>
    /// Single throws unless the current set has exactly one mission with this target, so a test
    /// must choose currentMissionSet before asking.
    /// </summary>
    private static int Progress(MissionTarget target) =>
        MissionsManager.Instance.GetMissionInfo().Single(info => info.template.missionTarget == target).progress;

    // Where no second word is asked, a short purse buys the pack that covers what is missing, and then the item.
    [Theory]
    // 360,000 coins less the 150,000 held leaves 210,000 to cover: the largest pack does, though not the whole price.
    [InlineData(BoardType.gliderboard, false, 150_000, 150_000 + 250_000 - 360_000)]
    // While the boxes give the lion board away it costs 380,000 coins, not its listed 85,000.
    [InlineData(BoardType.lionBoard, true, 200_000, 200_000 + 250_000 - 380_000)]
    [InlineData(BoardType.lionBoard, false, 0, 250_000 - 85_000)]
    public void A_board_short_of_coins_is_bought_with_the_pack_that_covers_what_the_purse_lacks(
        BoardType board,
        bool boxesGiveBoards,
        int coins,
        int left
    )
    {
        // In the third case the purse is empty and the board costs 85,000. The 70,000 pack falls
        // short, so the 250,000 pack is bought and 165,000 coins remain.
        Start(sandbox: true);
        PaymentSettings.coinEmpty = 0;
        Set("IsFacebookCharacterOn", boxesGiveBoards ? "true" : "false");
        Player.amountOfCoins = coins;

        BuyBoard(board);

        Assert.Equal(("yes", true, left), (string.Join(" ", answers), Player.isHoverboardUnlocked(board), Player.amountOfCoins));
    }

    [Fact]
    public void A_power_up_tier_short_of_coins_buys_the_coin_pack_that_covers_its_price()
    {
        Start(sandbox: true);
        PaymentSettings.coinEmpty = 0;
        // Four raises bring the jetpack to tier 4, so the purchase below is for tier 5 and costs
        // getPrice(5). The purse is empty, so the pack has to cover that whole price.
        for (var tier = 0; tier < 4; tier++)
            Player.IncreasePowerupTier(PowerupType.jetpack);
        var price = Upgrades.upgrades[PowerupType.jetpack].getPrice(5);

        BuyPowerup(PowerupType.jetpack);

        var pack = inAppData[InAppManager.PackCovering(price, DataType.Coin)].amountOfCoins;
        Assert.Equal((5, pack - price), (Player.GetCurrentTier(PowerupType.jetpack), Player.amountOfCoins));
    }

    [Theory]
    [InlineData("0", 12), InlineData("1", 6)]
    public void A_runner_bought_for_money_costs_the_price_that_the_server_names(string onSale, int yuan)
    {
        Start(sandbox: true);
        // With the confirmation off, this one call carries the purchase to its end. The server's
        // "1" halves the price from 12 yuan to 6, and the amount recorded as spent shows which
        // product was charged.
        Set("isBuyConfirm", "false");
        Set("in_app_character", onSale);

        PurchaseHandler.Instance.StartPurchaseCharacterWithInapp(Characters.CharacterType.carmen, (CharactersAdPopup?)null);

        Assert.Equal((true, yuan), (Player.IsCollectionComplete(Characters.CharacterType.carmen), Player.inAppPurchaseRMB));
    }

    /// <summary>
    /// The two types share one stock: both add to Stock.Boards, by 10 and by 125.
    /// </summary>
    [Theory]
    [InlineData(PowerupType.hoverboard, 10), InlineData(PowerupType.hoverboard125, 125)]
    public void A_board_pack_bought_for_coins_holds_its_own_number_of_boards(PowerupType pack, int boards)
    {
        Start();
        // The crate's price is out of any purse but this one.
        Player.amountOfCoins = 2_100_000_000;

        BuyPowerup(pack);

        Assert.Equal(boards, Stock.Boards);
    }

    [Fact]
    public void An_outfit_that_costs_nothing_is_given_without_an_offer_of_keys()
    {
        Start();
        var character = Characters.CharacterType.zoviv;
        // Guards the premise. If the catalogue gave this outfit a price, the test would fail here
        // and not with a puzzling popup further down.
        Assert.Equal(0, CharacterThemes.GetThemeForCharacter(character, 1)!.Value.price);

        PurchaseHandler.Instance.PurchaseCharacter(character, 1, new ItemButton(answers));

        Assert.Equal(
            ("yes", true, "", 0),
            (string.Join(" ", answers), Player.IsThemeUnlockedForCharacter(character, 1), game.Popup, Player.amountOfKeys)
        );
    }

    // The missions of the set named count what is spent, and a box bought counts as one.
    [Theory]
    [InlineData(26, PowerupType.scorebooster, MissionTarget.SpendCoin, 3000)]
    [InlineData(26, PowerupType.mysterybox, MissionTarget.SpendCoin, 500)]
    [InlineData(10, PowerupType.mysterybox, MissionTarget.BuyMysterybox, 1)]
    [InlineData(10, PowerupType.jetpack, MissionTarget.BuyMysterybox, 0)]
    public void Coins_and_keys_spent_and_boxes_bought_count_towards_the_missions(
        int set,
        PowerupType type,
        MissionTarget mission,
        int progress
    )
    {
        Start();
        // The set must be current before the purchase, because progress is counted as the coins
        // are spent. The same box moves SpendCoin by its price of 500 but BuyMysterybox by 1, and
        // a jetpack tier does not move the latter.
        MissionsManager.Instance.currentMissionSet = set;
        (Player.amountOfCoins, Player.amountOfKeys) = (1_000_000, 1_000);

        BuyPowerup(type);

        Assert.Equal(progress, Progress(mission));
    }

    [Fact]
    public void Keys_spent_on_an_outfit_count_towards_the_key_mission()
    {
        Start();
        MissionsManager.Instance.currentMissionSet = 22;
        Player.amountOfKeys = 1_000;

        PurchaseHandler.Instance.PurchaseCharacter(Characters.CharacterType.marlow, 1, new ItemButton(answers));

        // The mission counts keys, not purchases: one outfit moves it by 2.
        Assert.Equal(2, Progress(MissionTarget.SpendKeys));
    }

    // A box's price counts towards its top prize only while boxes of its kind hold one, and never towards the other kind's.
    [Theory]
    [InlineData(true, false), InlineData(false, true)]
    public void A_box_bought_counts_towards_the_top_prize_of_its_own_kind_only_while_there_is_one(bool boardPrize, bool characterPrize)
    {
        Start();
        // The prize lists are static, so what the game or another test put there is cleared before
        // the case sets its own.
        MysteryBox.listMysteryBoxHoverboards.Clear();
        MysteryBox.listSuperMysteryBoxCharacters.Clear();
        if (boardPrize)
            MysteryBox.listMysteryBoxHoverboards.Add(BoardType.DragonBoard);
        if (characterPrize)
            MysteryBox.listSuperMysteryBoxCharacters.Add(Characters.CharacterType.carmen);
        (Player.amountOfCoins, Player.amountOfKeys) = (1_000_000, 1_000);
        var before = (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox);

        BuyPowerup(PowerupType.mysterybox);
        BuyPowerup(PowerupType.supermysterybox);

        // A box costs 500 coins and a super box 2 keys. Both are bought in both cases, so the
        // counter without a prize must stay exactly where it was.
        Assert.Equal(
            (before.Item1 + (boardPrize ? 500 : 0), before.Item2 + (characterPrize ? 2 : 0)),
            (Player.AmountOfCoinsToOpenMysterybox, Player.AmountOfKeysToOpenSuperMysterybox)
        );
    }

    [Fact]
    public void Buy_all_takes_no_money_at_the_top_tier_and_the_tiers_it_bought_outlive_a_kill()
    {
        Start(sandbox: true);
        var paid = 0;
        NimbroSDKController.PurchaseProductSuccessEvent += _ => paid++;
        var magnet = Upgrades.upgrades[PowerupType.coinmagnet];
        var row = new BuyAllButton();
        row.initBuyButton(PowerupType.coinmagnet);

        row.OnClick();
        // Tiers count from 0, so the highest is numberOfTiers - 1. One payment takes the magnet
        // all the way there.
        Assert.Equal((1, magnet.numberOfTiers - 1), (paid, Player.GetCurrentTier(PowerupType.coinmagnet)));
        // Pressed again at the top tier, the row must not raise a second payment event.
        row.OnClick();
        Assert.Equal(1, paid);

        Kill();
        Assert.Equal(magnet.numberOfTiers - 1, Player.GetCurrentTier(PowerupType.coinmagnet));
    }
}
