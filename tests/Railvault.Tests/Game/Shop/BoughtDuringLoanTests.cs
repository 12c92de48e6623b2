using Railvault.Catalog;
using Railvault.Shop;

namespace Railvault.Tests.Shop;

/// <summary>A board or a runner that parents mode lends, paid for while it is lent, stays the player's when the period ends.</summary>
public class BoughtDuringLoanTests : ShopTest
{
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_lent_board_or_runner_paid_for_during_the_period_outlasts_it(bool isBoard)
    {
        Start();
        var (board, runner) = (ParentsModelManager.listUnlockHoverboards[0], ParentsModelManager.listUnlockCharacters[0]);
        bool Owns() => isBoard ? Player.isHoverboardUnlocked(board) : Player.IsCollectionComplete(runner);
        Set("share_systime", "2027-01-01");
        Parents.Activate();
        Assert.True(Owns());

        var product = isBoard ? InAppData.inAppHoverboardPrefix + board : InAppData.inAppCharacterPrefix[0] + runner;
        Assert.True(Manager.PayWithBramblets(product, 600));
        Set("share_systime", "2027-03-01");
        Parents.ResetIfNecessary();

        Kill();
        Assert.Equal((true, StartingBramblets - 600), (Owns(), Player.amountOfBramblets));
    }
}
