/*
 * Follows purchases in the upgrade shop from the row that is pressed to their effect on coins,
 * stock, missions, boxes and runs. InShop starts a returning player's game, applies the test's own
 * preparation and opens the shop. Tests then buy through the rows and compare the labels with
 * PlayerInfo and MissionsManager. Several restart the game as killed to see that the result was
 * saved.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Tracks;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Run;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.Catalog.PowerupType;

namespace Railvault.Tests.UI;

public sealed class UpgradeShopTests
{
    /// <summary>
    /// The returning player's starting balance. The expected amounts are written as this less the
    /// prices paid, so it must match what ScreenDriver.AsReturningPlayer grants.
    /// </summary>
    private const int Coins = 12_450;

    private static PlayerInfo Player => PlayerInfo.Instance;
    private static MissionsManager Missions => MissionsManager.Instance;

    [Fact]
    public void A_bought_tier_makes_the_powerup_last_longer()
    {
        using var game = InShop(() => TrackScene.UseOnly("......", "......", "......"));
        game.Press("UpgradesTab");
        game.BuyUpgrade(coinmagnet);
        game.BuyUpgrade(coinmagnet);

        var row = game.UpgradeRow(coinmagnet);
        // After tiers of 500 and 1,500 coins the row already shows the price of the third, 3,000,
        // while its description gives the duration just bought.
        Assert.Equal(("Pull in coins for 13.4 s", "3,000"), (row.descLabel.Text, row.priceLabel.Text));
        Assert.NotNull(row.tierHelper!.Node.Find("ActiveSlot2"));

        game.Press("HomeTab");
        Assert.Equal(Coins - 500 - 1500, Player.amountOfCoins);
        game.StartRun();
        game.Collect(coinmagnet);
        var start = Time.Now;
        // Measures the effect in game time from the pickup until the modifier ends, and allows 0.2
        // s either way. The 20 s limit is well above the expected 13.4 s, so a magnet that lasts
        // too long is still measured.
        game.AdvanceUntil(() => !Game.Instance.Modifiers.IsActive(Game.Instance.Modifiers.CoinMagnet), maxSeconds: 20);
        Assert.Equal(13.4, Time.Now - start, 0.2);
    }

    [Fact]
    public void The_last_tier_leaves_a_full_row_with_nothing_to_buy_also_after_a_kill()
    {
        using var game = InShop(() => Player.amountOfCoins = 200_000);
        game.Press("UpgradesTab");
        // The six tiers together cost 105,000, which leaves 95,000 of the 200,000 coins.
        for (var tier = 1; tier <= 6; tier++)
            game.BuyUpgrade(jetpack);

        Assert.Equal(("MAX", 95_000), (game.UpgradeRow(jetpack).priceLabel.Text, Player.amountOfCoins));
        Assert.False(game.CanPress("Buy"));

        // Both the full row and the balance must come back from saved data. The row is unfolded
        // again before its description is read, because the restart built a new screen.
        game.Restart(killed: true);
        game.ReachFront();
        game.OpenScreen(UIScreens.UPGRADE_PERMANENT_SCREEN);
        Assert.Equal(95_000, Player.amountOfCoins);
        Assert.Equal("Fly above it all for 25 s", game.Unfold(jetpack).descLabel.Text);
        Assert.False(game.CanPress("Buy"));
    }

    [Theory]
    [InlineData(hoverboard, 3000, 10), InlineData(scorebooster, 3000, 1), InlineData(headstart2000, 2000, 1)]
    public void A_boost_costs_what_its_row_says_and_changes_only_its_own_stock(PowerupType type, int price, int amount)
    {
        using var game = InShop();
        // The second lines of all rows are taken before the purchase. Except then leaves the lines
        // that changed, and comparing with a single entry proves that no other row's stock moved.
        var (stock, before) = (Player.GetUpgradeAmount(type), SecondLines(game));
        game.BuyUpgrade(type);

        Assert.Equal(($"{price:N0}", Coins - price), (game.UpgradeRow(type).priceLabel.Text, Player.amountOfCoins));
        Assert.Equal([(type, $"You have {stock + amount}")], SecondLines(game).Except(before));
    }

    /// <summary>
    /// The ordinary box takes 500 coins and the super one 2 keys. The last case kills the game
    /// during the celebration, after the price is paid but before the box is opened.
    /// </summary>
    [Theory]
    [InlineData(mysterybox, 500, 0, false), InlineData(supermysterybox, 0, 2, false), InlineData(mysterybox, 500, 0, true)]
    public void A_bought_box_is_paid_for_and_opened_once(PowerupType box, int coins, int keys, bool killed)
    {
        using var game = InShop();
        game.BuyUpgrade(box);
        Assert.True(game.IsCelebrating);
        Assert.Equal((Coins - coins, 18 - keys), (Player.amountOfCoins, Player.amountOfKeys));
        if (killed)
        {
            game.Restart(killed: true);
            game.AdvanceUntil(() => game.TopScreen is not null);
            // The payment is kept and the box is still owed, so nothing is charged twice or lost.
            // Celebrate then opens the waiting box.
            Assert.Equal((Coins - coins, 1), (Player.amountOfCoins, RewardManager.BoxesToOpen));
            game.Celebrate();
        }

        game.FinishCelebration();
        Assert.Equal((0, 1), (RewardManager.BoxesToOpen, Player.stats[Stat.MysteryBoxesOpened]));
        // In the shop, time stands still again after the celebration. After a restart the box is
        // opened outside the shop, and time runs.
        Assert.Equal(killed ? 1 : 0, Time.Scale);
    }

    [Fact]
    public void A_skipped_mission_loses_its_row_and_the_next_set_takes_the_old_places()
    {
        using var game = InShop();
        var rows = Types(game);
        game.BuyUpgrade(skipmission2);
        // The expected list is the old one without the skipped row, so the remaining rows must
        // also keep their order.
        Assert.Equal(rows.Except([skipmission2]), Types(game));

        game.BuyUpgrade(skipmission1);
        game.BuyUpgrade(skipmission3);
        // Three skips at 1,500 coins finish the set and move the player on to set 1. The rows
        // return to the same places with the new missions' texts and a price of 1,600.
        Assert.Equal((1, Coins - 3 * 1500), (Missions.currentMissionSet, Player.amountOfCoins));
        Assert.Equal(rows, Types(game));
        var row = game.UpgradeRow(skipmission1);
        Assert.Equal((Missions.GetMissionInfo(0).ShortDescription, "1,600"), (row.amountLabel!.Text, row.priceLabel.Text));
    }

    [Fact]
    public void A_skip_whose_price_finishes_the_set_leaves_the_next_set_alone()
    {
        // Looks for a set whose third mission is to spend coins. Paying for that mission's skip
        // can complete it by itself, so the payment and the skip could each finish the set.
        var set = MissionsData.Sets.Index().First(set => set.Item[2].type == MissionType.SpendCoin).Index;
        using var game = InShop(() => Missions.currentMissionSet = set);
        Missions.SkipMission(0);
        Missions.SkipMission(1);
        game.BuyUpgrade(skipmission3);

        // The set must advance by one, not two, and neither the payment nor the skip may carry
        // over into a mission of the new set.
        Assert.Equal(set + 1, Missions.currentMissionSet);
        Assert.DoesNotContain(Missions.GetMissionInfo(), mission => mission.complete);
    }

    [Fact]
    public void A_short_balance_greys_the_price_changes_nothing_and_the_button_works_again()
    {
        // One coin below the price of headstart2000, yet enough for the box at 500, so one row
        // turns grey and the other does not.
        using var game = InShop(() => Player.amountOfCoins = 1999);
        game.Step();
        Assert.True(IsGrey(headstart2000));
        Assert.False(IsGrey(mysterybox));
        game.BuyUpgrade(headstart2000, thenWait: 0.5f);
        Assert.Equal((UIScreens.SECONDECONFIRM_POPUP, 1999, 3), (game.Popup, Player.amountOfCoins, Player.GetUpgradeAmount(headstart2000)));

        game.Press(Key.Escape);
        // Reaches the price exactly, which must be enough. The step lets the rows redraw before
        // their colour is read.
        Player.amountOfCoins = 2000;
        game.Step();
        Assert.False(IsGrey(headstart2000));
        game.BuyUpgrade(headstart2000);
        Assert.Equal((0, 4), (Player.amountOfCoins, Player.GetUpgradeAmount(headstart2000)));

        bool IsGrey(PowerupType type) =>
            App.Scene.FindAll<UpgradeHelper>(activeOnly: true).Single(row => row.type == type)._shortBG!.IsActive;
    }

    [Fact]
    public void One_row_is_open_at_a_time_and_only_a_box_lists_its_prizes()
    {
        using var game = InShop();
        var booster = game.Unfold(scorebooster);
        Assert.False(game.CanPress("Prizes"));
        game.Unfold(supermysterybox);
        // Unfolding the box closes the booster's row and takes its buy button away, which keeps a
        // press of "Buy" unambiguous.
        Assert.Equal((UpgradeHelper.AnimState.Closed, false), (booster.animState, booster.buyButton.Node.IsActive));

        game.Press("Prizes");
        Assert.Equal(UIScreens.PRIZE_SMB_POPUP_KEYS, game.Popup);
    }

    /// <summary>
    /// The override is part of the preparation, so it is in force before the shop builds its rows.
    /// With coin buying off, the hoverboard row gives way to two coin packs; with the character
    /// switch off, the super box leaves the first three rows.
    /// </summary>
    [Theory]
    [InlineData("IsHoverboardCoinBuyOn", "true", new[] { hoverboard, supermysterybox, mysterybox }, 0)]
    [InlineData("IsHoverboardCoinBuyOn", "false", new[] { supermysterybox, mysterybox, scorebooster }, 2)]
    [InlineData("IsFacebookCharacterOn", "false", new[] { hoverboard, mysterybox, scorebooster }, 0)]
    public void The_servers_switches_choose_the_rows(string key, string value, PowerupType[] first, int packs)
    {
        using var game = InShop(() => OnlineSettings.instance.Override(key, value));
        Assert.Equal(first, Types(game).Take(3));
        Assert.Equal(packs, game.Screen<UpgradeScreen>().Node.GetAllInChildren<CoinButtonHelper>(activeOnly: true).Count);
    }

    [Fact]
    public void The_quick_popup_banks_the_runs_coins_and_comes_back_after_the_coin_shop()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        game.ReachGameOver(score: 500, coins: 900);
        game.Press("QuickBoosts");
        // Opening the popup already adds the run's 900 coins to the balance, so they can be spent
        // there, and game time is stopped.
        Assert.Equal((Coins + 900, 0), (Player.amountOfCoins, Time.Scale));
        Assert.Equal([jetpack, supersneakers, coinmagnet, doubleMultiplier], Types(game).TakeLast(4));

        game.Press("MoreCoins");
        Assert.Equal(UIScreens.COINS_POPUP, game.Popup);
        // The first press closes the coin shop and uncovers the upgrade popup again. It takes a
        // second one to leave that and let time run.
        game.Press(Key.Escape);
        Assert.Equal(UIScreens.UPGRADE_POPUP, game.Popup);
        game.Press(Key.Escape);
        Assert.Equal(("", 1), (game.Popup, Time.Scale));
    }

    [Fact]
    public void The_board_count_flashes_for_each_grant_and_for_nothing_else()
    {
        using var game = InShop();
        var label = game.Screen<UpgradeScreen>().Node.GetInChildren<UIHoverboardUpdateLabel>()!;
        var stock = Player.GetUpgradeAmount(hoverboard);
        // Using a board lowers the count at once but must not flash, and neither may a grant of
        // another powerup.
        Player.UseUpgrade(hoverboard);
        Player.IncreaseUpgradeAmount(scorebooster, 50);
        Assert.Equal(($"{stock - 1}", false), (label.amountLabel.Text, label.blinkSprite.Enabled));

        // The short wait keeps the first flash running when the second grant arrives. The label
        // still reads stock + 9, from one used and ten bought, and moves on to stock + 19 when the
        // second grant gets its own flash.
        game.BuyUpgrade(hoverboard, thenWait: 0.05f);
        Player.IncreaseUpgradeAmount(hoverboard, 10);
        Assert.Equal(($"{stock + 9}", true), (label.amountLabel.Text, label.blinkSprite.Enabled));
        Assert.Contains("+10", game.ShownTexts());
        game.Advance(0.4f);
        Assert.Equal(($"{stock + 19}", true), (label.amountLabel.Text, label.blinkSprite.Enabled));
        game.Advance(1.5f);
        Assert.DoesNotContain("+10", game.ShownTexts());
    }

    private static TestGame InShop(Action? prepare = null)
    {
        // The delegates run in order, so a test's preparation can overwrite what the returning
        // player was given, such as the coins. Adding null leaves the first one alone.
        var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer + prepare);
        game.ReachFront();
        game.Press("Shop");
        game.Advance(0.5f);
        return game;
    }

    private static List<PowerupType> Types(TestGame game) => [.. game.UpgradeRows.Select(row => row.type)];

    /// <summary>
    /// Pairs each text with its type so that two lists can be compared row by row. It needs rows
    /// that have an amount label.
    /// </summary>
    private static List<(PowerupType, string)> SecondLines(TestGame game) =>
        [.. game.UpgradeRows.Select(row => (row.type, row.amountLabel!.Text))];
}
