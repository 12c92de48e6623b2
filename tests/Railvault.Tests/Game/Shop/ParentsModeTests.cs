/*
 * Exercises a mode that lends a set of runners and boards for thirty days and, while it is on,
 * holds purchases at a gate until a code is tapped in. Two flags on Parents carry its state:
 * HasBought for the period and IsOn for the lock. Most tests start a game through the base class,
 * put the flags or the share_systime setting in place, act through buttons or the managers, and
 * then read the player's holdings. Tests about the period set the date first, because Activate and
 * ResetIfNecessary work from it.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Tests.Support;
using Railvault.Workbench;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Shop;

public class ParentsModeTests : ShopTest
{
    /// <summary>
    /// Leaves a purchase of coins waiting at the gate, unpaid, for the caller to release or
    /// abandon. The lock has to be on before BuyInApp, or the purchase would not be held; the half
    /// second lets the gate come up.
    /// </summary>
    private void HoldPurchaseAtGate()
    {
        Start(sandbox: true);
        LockForChildren();
        Manager.BuyInApp(InAppData.inAppTier1);
        game.Advance(0.5f);
    }

    [Fact]
    public void It_is_bought_from_the_settings_and_its_lock_is_set_at_the_gate()
    {
        Start(sandbox: true);
        // A time that cannot be read as a date must not stop the purchase: the end date expected
        // below is counted from App.Now instead.
        Set("share_systime", "soon");
        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        Press("ParentsMode");
        Press("Buy");
        Assert.Equal((UIScreens.CHARACTER_SCREEN, UIScreens.PURCHASESUCCESS_POPUP), (game.TopScreen, game.Popup));

        // After the restart the assertions read what was saved, not what was left in memory.
        // Buying alone leaves IsOn false; the lock comes on only after the gate is passed from the
        // settings.
        Kill();
        Assert.Equal((true, false, App.Now.Date.AddDays(30)), (Parents.HasBought, Parents.IsOn, Parents.EndDate));
        Assert.All(ParentsModelManager.listUnlockCharacters, character => Assert.True(Player.IsCollectionComplete(character)));

        game.OpenPopup(UIScreens.SETTINGS_POPUP);
        Press("ParentsMode");
        game.PassGate();
        Assert.True(Parents.IsOn);
    }

    [Fact]
    public void Bought_in_a_paused_run_it_leaves_the_player_on_the_pause_screen()
    {
        Start(sandbox: true);
        game.StartRun();
        game.PressInTurn("Pause", "Settings", "ParentsMode", "Buy");

        Assert.Equal((true, UIScreens.PAUSE_SCREEN), (Parents.HasBought, game.TopScreen));
    }

    [Fact]
    public void Only_the_right_digits_in_order_release_a_purchase_and_further_taps_do_nothing()
    {
        HoldPurchaseAtGate();
        // The right digits in the wrong order are refused: no coins arrive and the lock stays on,
        // and the same gate can then be tried again.
        game.TapDigits(game.GateCode.Reverse());
        game.Advance(0.5f);
        Assert.Contains("That's not it. Try again!", game.ShownTexts());
        Assert.Equal((0, true), (Player.amountOfCoins, Parents.IsOn));

        // The code is followed by one tap too many. The exact 3000 coins show that the extra digit
        // does not pay the purchase out a second time, and the time scale of 1 that the game is
        // not left stopped.
        game.TapDigits([.. game.GateCode, game.GateCode.First()]);
        game.Advance(1);

        Assert.Equal((3000, false, 1f), (Player.amountOfCoins, Parents.IsOn, Time.Scale));
    }

    [Theory]
    [InlineData("Close"), InlineData("Help")]
    public void Leaving_the_gate_drops_the_purchase_and_tells_the_requester(string button)
    {
        HoldPurchaseAtGate();
        var closings = 0;
        FamilyModePopup.AddEventOnPopupClose(() => closings++);
        Press(button);
        game.Screens.ClosePopup();

        // Passing a gate opened afresh still turns the lock off but must find no purchase left to
        // release, so coins stay at 0. The close callback belongs to the first visit, which is why
        // closings is 1 and not 2.
        game.OpenPopup(UIScreens.FAMILYMODE_POPUP);
        game.PassGate();

        Assert.Equal((0, false, 1), (Player.amountOfCoins, Parents.IsOn, closings));
    }

    [Fact]
    public void An_item_left_at_the_gate_can_be_asked_for_again_whichever_button_was_pressed_before()
    {
        Start(sandbox: true);
        LockForChildren();
        // Giving the ninja its full price in tokens completes it, so the first Action press
        // concerns a runner already owned and the board's request comes second, from another
        // screen's button.
        Player.CollectToken(CharacterType.ninja, Characters.characterData[CharacterType.ninja].Price, forRestoreData: true);
        game.OpenScreen(UIScreens.CHARACTER_SCREEN);
        game.Browse(CharacterType.ninja);
        Press("Action");
        game.OpenScreen(UIScreens.BOARD_SCREEN);
        game.Browse(BoardType.fireBoard);

        Press("Action");
        Press("Close");
        // The same request is made twice with the gate closed in between. If the abandoned request
        // still counted as pending, this press would open nothing.
        Press("Action");

        Assert.Equal(UIScreens.FAMILYMODE_POPUP, game.Popup);
        game.PassGate();
        Assert.True(Player.isHoverboardUnlocked(BoardType.fireBoard));
    }

    [Fact]
    public void What_is_paid_for_while_it_is_lent_outlasts_the_period()
    {
        Start(sandbox: true);
        Set("share_systime", "2027-01-01");
        Parents.Activate();
        ShopDriver.OfferGifts(ShopDriver.Gift(11, "Guest", (ShopDriver.Guest, "ninja"), (ShopDriver.Board, "miami")));
        game.OpenPopup(UIScreens.CUSTOMIZE_NEW_POPUP);
        Press("Buy");
        Kill();

        // Two months after activation the thirty days are over. The two exact lists below then
        // prove both halves: the paid ninja and miami stay, and the other lent runners and boards
        // are gone.
        Set("share_systime", "2027-03-01");
        Parents.ResetIfNecessary();

        Assert.Equal([CharacterType.ninja], ParentsModelManager.listUnlockCharacters.Where(Player.IsCollectionComplete));
        Assert.Equal([BoardType.miami], ParentsModelManager.listUnlockHoverboards.Where(Player.isHoverboardUnlocked));
    }

    [Fact]
    public void The_end_of_the_period_takes_back_only_what_was_lent()
    {
        Start();
        // One board owned outright and three tokens towards a runner are in place before the loan,
        // so that the end of the period has something of the player's own to preserve.
        Player.UnlockHoverboard(BoardType.hotrod);
        Player.CollectToken(CharacterType.ninja, 3);
        Set("share_systime", "2027-01-01 15:00:00");
        Parents.Activate();
        (Parents.IsOn, Player.currentCharacter, Player.currentHoverboard) = (true, CharacterType.ninja, BoardType.miami);

        // The period runs from the start of the day of activation, so 15:00 on 1 January still
        // gives an end at midnight on 31 January. That exact moment is within it, and a time that
        // cannot be read does not end it.
        foreach (var stillRunning in (string[])["2027-01-31 00:00:00", "never", ""])
        {
            Set("share_systime", stillRunning);
            Parents.ResetIfNecessary();
            Assert.True(Parents.IsOn);
        }

        // One second past the end is enough. The ninja falls back to its three tokens, and the
        // lent runner and board in use are replaced by zoviv and the normal board.
        Set("share_systime", "2027-01-31 00:00:01");
        Parents.ResetIfNecessary();

        Assert.Equal((false, 3), (Parents.HasBought, Player.GetCollectedTokens(CharacterType.ninja)));
        Assert.Equal([BoardType.hotrod], ParentsModelManager.listUnlockHoverboards.Where(Player.isHoverboardUnlocked));
        Assert.Equal((CharacterType.zoviv, BoardType.normal), (Player.currentCharacter, Player.currentHoverboard));
    }

    [Theory]
    [InlineData(false, ""), InlineData(true, "ParentModePopup")]
    public void The_offer_greets_the_player_only_where_the_server_asks_for_that(bool isAskedFor, string popup)
    {
        // Start is not used here because it runs on to the front screen, and the setting must be
        // in place before the game gets there.
        game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        if (isAskedFor)
            Set("ShowParentModePopup", "true");
        game.Advance(5);
        Assert.Equal(popup, game.Popup);
    }

    /// <summary>
    /// Only the first row has two readable dates around the present. 20201340 has a thirteenth
    /// month and 7 is too short to be a date, and one bad end is enough to cancel the sale.
    /// </summary>
    [Theory]
    [InlineData("20200101", "29990101", true), InlineData("20201340", "29990101", false), InlineData("20200101", "7", false)]
    public void A_sale_with_a_bad_date_is_no_sale(string start, string end, bool isOnSale)
    {
        Start();
        Set("family_mode_start_time", start);
        Set("family_mode_end_time", end);
        Assert.Equal(isOnSale, FamilyMode.isHasFamilyMode);
    }
}
