/*
 * Takes the player through periods of parents mode by moving the stored system date, and through
 * the gate that asks for a number code. A period lends the listed runners and boards when it is
 * activated, and ResetIfNecessary takes them back once the date has moved far enough. The gate
 * test first locks the game, then enters the code once to let a purchase through and once to
 * switch the lock.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Workbench;
using BoardType = Railvault.Catalog.Hoverboards.BoardType;
using CharacterType = Railvault.Catalog.Characters.CharacterType;

namespace Railvault.Tests.Shop;

/// <summary>What a period of parents mode lends and takes back, and its number gate as a player reads and taps it.</summary>
public class ParentsModeLoanTests : ShopTest
{
    private bool OwnsEveryLoan =>
        ParentsModelManager.listUnlockCharacters.All(Player.IsCollectionComplete)
        && ParentsModelManager.listUnlockHoverboards.All(Player.isHoverboardUnlocked);

    /// <summary>
    /// Runs one whole period, so "to" must lie late enough for the period to be over. The loans are
    /// checked in between, since a period that lent nothing would make the later checks pass for no
    /// reason.
    /// </summary>
    private void LivePeriod(string from, string to)
    {
        Set("share_systime", from);
        Parents.Activate();
        Assert.True(OwnsEveryLoan);
        Set("share_systime", to);
        Parents.ResetIfNecessary();
    }

    [Fact]
    public void What_is_bought_between_two_periods_outlasts_the_second()
    {
        Start();
        LivePeriod("2027-01-01", "2027-03-01");
        Assert.Equal((false, false), (Player.IsCollectionComplete(CharacterType.ninja), Player.isHoverboardUnlocked(BoardType.miami)));

        // Ninja and miami are on the loan lists too, and the first period has just taken them
        // back. Bought now, they are owned before the second period begins, so its end must take
        // back the others and leave these two.
        Player.CollectToken(CharacterType.ninja, Characters.characterData[CharacterType.ninja].Price);
        Player.UnlockHoverboard(BoardType.miami);
        LivePeriod("2027-03-01", "2027-05-01");

        Assert.Equal([CharacterType.ninja], ParentsModelManager.listUnlockCharacters.Where(Player.IsCollectionComplete));
        Assert.Equal([BoardType.miami], ParentsModelManager.listUnlockHoverboards.Where(Player.isHoverboardUnlocked));
    }

    [Fact]
    public void The_gate_takes_the_digits_that_its_buttons_show_closes_and_switching_the_lock_buys_nothing()
    {
        Start(sandbox: true);
        LockForChildren();
        Manager.BuyInApp(InAppData.inAppTier1);
        game.Advance(0.5f);

        EnterShownCode();
        // The waiting purchase of 3000 coins goes through and the lock is off.
        Assert.Equal((3000, false), (Player.amountOfCoins, Parents.IsOn));
        Assert.NotEqual(UIScreens.FAMILYMODE_POPUP, game.Popup);
        game.Screens.ClosePopup();
        game.Advance(1);

        game.OpenPopup(UIScreens.FAMILYMODE_POPUP);
        EnterShownCode();

        // This code belongs to no purchase: it turns the lock back on, closes the popup and leaves
        // the coins at 3000.
        Assert.Equal((3000, true, ""), (Player.amountOfCoins, Parents.IsOn, game.Popup));
    }

    /// <summary>Reads the code's words and taps the buttons by the digits that they show.</summary>
    private void EnterShownCode()
    {
        var words = game.Screen<FamilyModePopup>().familyPasswardNumber.Text;
        Assert.Contains(words, game.ShownTexts());
        // A numeral's place in Numerals is its digit, and the button to press is named after that
        // digit.
        foreach (var numeral in words)
            game.Press($"{FamilyModePopup.Numerals.IndexOf(numeral)}");
        game.Advance(1);
    }
}
