/*
 * Drives the partner store's gift bag and raffle as rows of the coin shop. The constructor reaches
 * the front screen and opens the shop, so a test begins with the rows in place. A press goes to a
 * row's button, the answer is let in by advancing the game, and the test then compares coins, keys
 * and upgrades with the amounts read beforehand. The prize list test skips the press and feeds
 * JSON to the bag's manager, then has the button lay out its slots from it.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Art;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The partner store's gift bag and raffle in the coin shop, with the desktop SDK's promotions and answers.</summary>
public sealed class PartnerPromotionTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public PartnerPromotionTests()
    {
        game.ReachFront();
        game.OpenScreen(UIScreens.COINS_SCREEN);
        game.Advance(1);
    }

    public void Dispose() => game.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// Gives null when no active row of that type is found, which is how a test sees that a row has
    /// been retired.
    /// </summary>
    private Node? Row<T>()
        where T : PartnerPromotionButton => game.Screens.Node.GetAllInChildren<T>(activeOnly: true).FirstOrDefault()?.Node;

    [Fact]
    public void Two_presses_before_the_SDK_answers_pay_the_bag_once_mark_its_day_and_retire_its_row()
    {
        // Read before the presses, so that the checks below measure what was paid, whatever the
        // player began with.
        var (coins, boards) = (Player.amountOfCoins, Player.GetUpgradeAmount(PowerupType.hoverboard));
        var row = Row<UIPellmorGiftButton>();
        Assert.NotNull(row);

        var button = row!.Require<PartnerPromotionButton>();
        // No game time passes between the two presses, so the second comes while the first is
        // still unanswered. A payment for each would give 3000 coins and 4 boards in place of 1500
        // and 2.
        button.OnClick();
        button.OnClick();
        game.Advance(1);

        Assert.Equal(coins + 1500, Player.amountOfCoins);
        Assert.Equal(boards + 2, Player.GetUpgradeAmount(PowerupType.hoverboard));
        Assert.True(Player.HasCollectedPellmorGiftToday);
        Assert.False(Player.HasCollectedPellmorRaffleToday);
        // The row stays under the finger, collected, until the list is filled again.
        Assert.Contains(Strings.Get(StringID.MONTH_CARD_COLLECTED), game.ShownTexts());
        Assert.False(row!.Get<Button>()!.Interactable);
        Assert.Equal(Tone.Disabled, row.Get<Button>()!.Face!.Get<Plate>()!.Face.Color);

        // Filling the table again takes out the bag, whose day is marked, and keeps the raffle,
        // whose day is not.
        game.Screens.GetScreenFromCache<CoinScreen>(UIScreens.COINS_SCREEN)!.FillTable();
        Assert.Null(Row<UIPellmorGiftButton>());
        Assert.NotNull(Row<UIPellmorRaffleButton>());
    }

    [Fact]
    public void The_raffle_pays_all_its_items_and_a_refused_report_pays_nothing_and_says_so()
    {
        var (keys, boosters) = (Player.amountOfKeys, Player.GetUpgradeAmount(PowerupType.scorebooster));
        game.Press(Row<UIPellmorRaffleButton>()!);
        game.Advance(1);
        Assert.Equal(keys + 3, Player.amountOfKeys);
        Assert.Equal(boosters + 1, Player.GetUpgradeAmount(PowerupType.scorebooster));
        Assert.True(Player.HasCollectedPellmorRaffleToday);

        // The partner pays once a day, and says so to a report that comes again.
        var button = game.Screens.Node.GetAllInChildren<UIPellmorRaffleButton>().Single();
        button.CheckCollectGiftSucceededCallback("""{"prizes":[{"pz_identity":"again"}]}""");
        game.Advance(1);
        Assert.Equal(keys + 3, Player.amountOfKeys);
        Assert.Equal(UIScreens.NICKNAMETIPS, game.Popup);
        Assert.Contains(Strings.Get(StringID.PELLMOR_GIFT_TIP2), game.ShownTexts());
    }

    [Fact]
    public void A_promotion_takes_the_first_prize_only_and_an_entry_without_items_is_off()
    {
        var bag = PellmorGiftManager.Instance;
        bag.LoadData(
            LenientJson.Parse(
                """
                {"id":7,"event_name":"Bag","prize_list":[
                  {"game_prop_list":[{"pp_identity":0,"pp_num":100},{"pp_identity":2,"pp_num":3},{"pp_identity":9,"pp_num":5}]},
                  {"game_prop_list":[{"pp_identity":1,"pp_num":50}]}]}
                """
            )
        );
        // The item of the second prize, 50 of identity 1, is missing here, while identity 9 is
        // kept although no slot shows it.
        Assert.Equal([new(0, 100), new(2, 3), new(9, 5)], bag.ListPellmorGiftItems);
        Assert.True(bag.IsOn);

        var slots = game.Screens.Node.GetAllInChildren<UIPellmorGiftButton>().Single();
        slots.Lay();
        var slot = slots.uiPellmorGiftItems;
        // An item's identity picks its slot: 0 and 2 light the first and third of the five, and 9
        // falls beyond them.
        Assert.Equal([true, false, true, false, false], slot.Select(item => item.Node.ActiveSelf));
        // A plus stands between the shown items only.
        Assert.Equal((false, true), (slot[0].labelPlus.ActiveSelf, slot[2].labelPlus.ActiveSelf));
        Assert.Equal(("100", "3"), (slot[0].labelAmount.Text, slot[2].labelAmount.Text));
        Assert.Equal("Bag", slots.labelGiftName!.Text);

        // An empty prize list switches the bag off. This data has no event_name, so the name from
        // the load before stays.
        bag.LoadData(LenientJson.Parse("""{"id":8,"prize_list":[]}"""));
        Assert.False(bag.IsOn);
        Assert.Equal("Bag", bag.GiftName);
    }
}
