/*
 * Offers a made-up package, buys it in its popup, kills the game and then reads what the player
 * still has. Gift and OfferGifts come from ShopDriver and have to run before the popup opens,
 * because it shows what is on offer. One test follows boxes, which are queued as pending rewards,
 * and the other a runner or a board sold beside coins.
 */
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Workbench;
using static Railvault.Workbench.ShopDriver;

namespace Railvault.Tests.Shop;

/// <summary>What a gift package pays out beyond its coins and keys, and that it is still there after the game is killed.</summary>
public class GiftPackagePayoutTests : ShopTest
{
    private static int Pending(CelebrationRewardOrigin box) => Player.pendingRewards.Count(reward => reward.CelebrationRewardOrigin == box);

    [Fact]
    public void A_package_queues_each_of_its_boxes_to_be_opened()
    {
        Start(sandbox: true);
        OfferGifts(Gift(2, "Boxes", (Boxes, 2), (SuperBoxes, 1)));
        game.OpenPopup(UIScreens.RECHARGEPACKAGE_POPUP);

        game.Press("Buy");
        Assert.Equal(UIScreens.MYSTERYBOX_POPUP, game.Popup);
        // The game dies while the box popup is still open, so the boxes must have been saved
        // before they were opened.
        Kill();

        Assert.Equal((2, 1), (Pending(CelebrationRewardOrigin.MysteryBox), Pending(CelebrationRewardOrigin.SuperMysteryBox)));
    }

    [Theory]
    [InlineData(Guest, "ninja"), InlineData(Board, "miami")]
    public void The_showcase_grants_the_runner_or_board_that_it_sells(int award, string name)
    {
        Start(sandbox: true);
        OfferGifts(Gift(4, "Showcase", (award, name), (Coins, 100)));
        game.OpenPopup(UIScreens.CUSTOMIZE_NEW_POPUP);

        Press("Buy");
        Kill();

        // The name alone decides the kind: it is tried as a runner first and then as a board. A
        // name that is neither counts as not owned.
        var owned = Enum.TryParse<Characters.CharacterType>(name, out var character)
            ? Player.IsCollectionComplete(character)
            : Enum.TryParse<Hoverboards.BoardType>(name, out var board) && Player.isHoverboardUnlocked(board);
        Assert.Equal((true, 100), (owned, Player.amountOfCoins));
    }
}
