/*
 * Checks the stickers that point the player to a running event or a waiting award. During brings a
 * returning player to the front screen with one event running, and StickerAt finds the one active
 * helper at a given place. The tests then open screens, press tabs or move the clock, and compare
 * the helper's _currentState with what its icons show. PlayerInfo.Instance is shared state, so a
 * test changes it after During has set the game up.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbLocations;
using static Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbStates;
using Location = Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbLocations;
using State = Railvault.UI.Collection.BreadCrumbHelper.BreadCrumbStates;

namespace Railvault.Tests.UI;

public sealed class BreadCrumbTests
{
    /// <summary>
    /// The same event can give different answers by screen: CharacterDay lights charactersButton on
    /// the awards screen but leaves it inactive on the character screen, where that button leads.
    /// For BiggerJackpot on the upgrade screen the footer is inactive while the scroll beside it is
    /// lit.
    /// </summary>
    public static TheoryData<RVEventType, ScreenKey, Location, State> EventCases =>
        new()
        {
            { RVEventType.CharacterDay, UIScreens.FRONT_SCREEN, meButton, characterDay },
            { RVEventType.CharacterDay, UIScreens.AWARDS_SCREEN, charactersButton, characterDay },
            { RVEventType.CharacterDay, UIScreens.CHARACTER_SCREEN, charactersButton, inactive },
            { RVEventType.SpecialPowerBoard, UIScreens.AWARDS_SCREEN, hoverboardsButton, boardEventActive },
            { RVEventType.SpecialPowerBoard, UIScreens.BOARD_SCREEN, hoverboardsButton, inactive },
            { RVEventType.BiggerJackpot, UIScreens.UPGRADE_PERMANENT_SCREEN, upgradesFooter, biggerJackpot },
            { RVEventType.BiggerJackpot, UIScreens.UPGRADE_SCREEN, upgradesFooter, inactive },
            { RVEventType.BiggerJackpot, UIScreens.UPGRADE_SCREEN, upgradesScroll, biggerJackpot },
            { RVEventType.BiggerJackpot, UIScreens.FRONT_SCREEN, shopButton, biggerJackpot },
            { RVEventType.CharacterDay, UIScreens.FRONT_SCREEN, shopButton, inactive },
        };

    [Theory, MemberData(nameof(EventCases))]
    public void An_event_is_pointed_out_except_where_the_button_leads_and_until_it_ends(
        RVEventType type,
        ScreenKey screen,
        Location place,
        State state
    )
    {
        using var game = During(type);
        game.OpenScreen(screen);
        var sticker = StickerAt(game, place);
        Assert.Equal((state, state != inactive), (sticker._currentState, sticker.eventIcon.Enabled));

        // The event runs out while the app is out of focus. Five days pass on the clock, focus
        // returns, and half a second of play lets the helper notice. Rows that expected inactive
        // go through this too and must stay dark.
        game.App.NotifyFocus(false);
        game.Clock.Advance(TimeSpan.FromDays(5));
        game.App.NotifyFocus(true);
        game.Advance(0.5f);
        Assert.False(sticker.sticker.Enabled);
    }

    [Fact]
    public void A_waiting_award_comes_before_an_event_and_hides_the_ordinary_badge()
    {
        // Both reasons for a sticker hold at once here: the event is running, and the raised
        // PickupPowerup stat makes an award ready to collect. The award must win on the front
        // screen, so meButton shows collectAward where the event alone would give characterDay.
        using var game = During(RVEventType.CharacterDay);
        PlayerInfo.Instance.stats[Stat.PickupPowerup] = 30;
        PlayerInfo.Instance.hasShownAwardsIntroductionPopup = true;
        game.OpenScreen(UIScreens.BOARD_SCREEN);
        var tab = StickerAt(game, awardsButton);
        Assert.Equal((true, false), (tab.awardIcon!.Enabled, tab.notification!.IsActive));

        // Read before going home, because the counter is expected to rise by exactly one when the
        // front page shows its sticker.
        var shown = PlayerInfo.Instance.numberOfBreadCrumbsShownOnFrontPage;
        game.Press("HomeTab");
        game.Advance(1);
        Assert.Equal(
            (collectAward, shown + 1),
            (StickerAt(game, meButton)._currentState, PlayerInfo.Instance.numberOfBreadCrumbsShownOnFrontPage)
        );
    }

    [Fact]
    public void The_jackpot_event_is_pointed_out_on_the_boxes_prize_list_and_the_shops_sale_sticker_goes_with_it()
    {
        using var game = During(RVEventType.BiggerJackpot);
        // Taken while the front screen is active. StickerAt searches active nodes, so the shop's
        // helper might not be found once the celebration covers it.
        var shop = StickerAt(game, shopButton);
        game.Celebrate(CelebrationExhibits.Samples["coins"]());
        game.Advance(1);
        Assert.Equal((biggerJackpot, true), (StickerAt(game, mysteryBoxPrizeList)._currentState, game.CanPress("Prizes")));

        shop.setLabelsDisabled();
        Assert.False(shop.discount!.ActiveSelf);
    }

    [Fact]
    public void The_jackpot_event_puts_the_boxes_first_and_opens_the_ordinary_one()
    {
        using var game = During(RVEventType.BiggerJackpot);
        game.OpenScreen(UIScreens.UPGRADE_SCREEN);
        // With the event on, the two boxes lead the list and mysterybox, in second place, is the
        // row whose buy button is active, which means it is unfolded.
        Assert.Equal(
            [(PowerupType.supermysterybox, false), (PowerupType.mysterybox, true), (PowerupType.hoverboard, false)],
            game.UpgradeRows.Take(3).Select(row => (row.type, row.buyButton.Node.IsActive))
        );
    }

    private static TestGame During(RVEventType type)
    {
        var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // The board is looked up by its coin unlock type, so the helper does not depend on a
        // particular board. Its name is the event's argument for every type but CharacterDay,
        // which gets lionMan.
        var board = Hoverboards.boardOrder.First(board => Hoverboards.boardData[board].unlockType == Hoverboards.UnlockType.coins);
        game.StartEvent(type, type == RVEventType.CharacterDay ? $"{Characters.CharacterType.lionMan}" : $"{board}");
        // Reaches the front screen again after the event starts, so that tests begin from there
        // with the event already running.
        game.ReachFront();
        return game;
    }

    /// <summary>
    /// Single makes the lookup strict: it throws if no active helper stands at the place, and also
    /// if two do.
    /// </summary>
    private static BreadCrumbHelper StickerAt(TestGame game, Location place) =>
        game.Screens.Node.GetAllInChildren<BreadCrumbHelper>(activeOnly: true).Single(sticker => sticker._currentLocation == place);
}
