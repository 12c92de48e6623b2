/*
 * Follows gift packages from the server's reply to the goods they pay, in the shop, the showcase
 * and the recharge popup. Some tests let the game fetch its packages with Offline switched off;
 * the others hand over their own through OfferGifts before they open a screen.
 * CustomizationDataManager holds the packages, and the tests compare its list with Stock, the
 * owned runners and boards, and the popup left on top. Mystery items get special care, because
 * they pay coins back when nothing is left to unlock.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Framework;
using Railvault.Shop;
using Railvault.Social;
using Railvault.Workbench;
using static Railvault.Workbench.ShopDriver;

namespace Railvault.Tests.Shop;

public class GiftPackageTests : ShopTest
{
    [Fact]
    public void The_servers_packages_can_be_collected_and_bought_once()
    {
        Start(sandbox: true, HeadlessGame.DefaultSettings with { Offline = false });
        game.OpenScreen(UIScreens.COINS_SCREEN);
        Press("Weekly Picnic");
        Press("Conductor's Crate");
        Press("Done");
        Press("HomeTab");
        game.ReachFront();
        Press("Gift");
        Press("Buy");

        Kill();

        Assert.Equal(new Goods(22500, 18, 12, 3), Stock);
        // The package's runner must not be put on just because it was bought.
        Assert.NotEqual(Characters.CharacterType.zoviv, Player.currentCharacter);
        // The mystery parcel is left.
        Assert.Equal((4, 1), (CustomizationDataManager.instance.data.Count, CustomizationDataManager.instance.ListedPackages.Count()));
    }

    [Fact]
    public void The_servers_mystery_parcel_pays_coins_back_for_the_character_and_the_board_that_nobody_is_left_for()
    {
        Start(sandbox: true, HeadlessGame.DefaultSettings with { Offline = false });
        // Owning every runner and board beforehand leaves the parcel nothing to unlock. It then
        // pays its own 2000 coins, 30000 in place of the runner and 15000 in place of the board.
        foreach (var character in Characters.characterData.Keys)
            Player.CollectToken(character, Characters.characterData[character].Price, forRestoreData: true);
        foreach (var board in Hoverboards.boardData.Keys)
            Player.UnlockHoverboard(board, forRestoreData: true);
        game.OpenScreen(UIScreens.COINS_SCREEN);

        Press("Mystery Parcel");
        Press("Done");

        Assert.Equal((2000 + 30000 + 15000, UIScreens.CUSTOMIZATION_COIN_BACK_POPUP), (Player.amountOfCoins, game.Popup));
    }

    [Fact]
    public void A_payment_pays_out_only_the_package_that_it_is_for()
    {
        Start(sandbox: true);
        (PaymentSettings.confirmType, PaymentSettings.payType) = (2, [0]);
        // Both packages start with the same 100 coins, so the totals tell which was paid out.
        // Small is opened and closed before Large is bought; the 300 must be Large's 100 + 200
        // with nothing from Small.
        OfferGifts(Gift(4, "Small", (Coins, 100), (MysteryBoard, 1)), Gift(5, "Large", (Coins, 100), (Coins, 200)));
        foreach (var board in Hoverboards.boardData.Keys)
            Player.UnlockHoverboard(board, forRestoreData: true);
        game.OpenScreen(UIScreens.COINS_SCREEN);

        Press("Small");
        Press("Close");
        Press("Large");
        Press("Message");
        Assert.Equal(300, Player.amountOfCoins);

        Press("Done");
        Press("Small");
        Press("Message");
        // Small now adds its own 100. Its mystery board finds every board owned, so 15000 coins
        // come back instead.
        Assert.Equal((300 + 100 + 15000, UIScreens.CUSTOMIZATION_COIN_BACK_POPUP), (Player.amountOfCoins, game.Popup));
        Assert.Contains(game.ShownTexts(), text => text.Contains("15,000"));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_showcase_ticks_every_case_it_shows_while_the_player_is_logged_in(bool loggedIn)
    {
        Start();
        if (loggedIn)
            SocialManager.instance.fbState = SocialManager.FacebookState.LoggedIn;
        OfferGifts(Gift(4, "Paid", (Keys, 3), (Coins, 100)));
        game.OpenPopup(UIScreens.CUSTOMIZE_NEW_POPUP);

        var showcase = game.Screens.GetScreenFromCache<CustomizeGiftNewPopup>(UIScreens.CUSTOMIZE_NEW_POPUP)!;
        // Cases can be inactive, so they are filtered to the ones in use. Two goods must give two
        // cases, and their ticks must follow the login.
        var cases = showcase.goodsCases.Select(goods => goods.Container).Where(shown => shown.Node.IsActive).ToList();
        Assert.Equal(2, cases.Count);
        Assert.All(cases, shown => Assert.Equal(loggedIn, shown.check.IsActive));
    }

    public static TheoryData<PopupKey> PackagePopups => [UIScreens.CUSTOMIZE_NEW_POPUP, UIScreens.RECHARGEPACKAGE_POPUP];

    [Theory, MemberData(nameof(PackagePopups))]
    public void A_popup_moves_on_from_a_package_that_has_been_taken(PopupKey popup)
    {
        Start(sandbox: true);
        Set("isBuyConfirm", "false");
        OfferGifts(Gift(4, "Paid", (Keys, 3)), Gift(2, "Free", (Coins, 100)));
        // Each round must offer the package that is still left. Buying the same one twice would
        // miss the 100 coins or the 3 keys, and the third opening must leave no popup because
        // nothing remains.
        for (var time = 0; time < 2; time++)
        {
            game.OpenPopup(popup);
            Press("Buy");
        }

        game.OpenPopup(popup);

        Assert.Equal((new Goods(100, 3), ""), (Stock, game.Popup));
    }

    [Fact]
    public void The_showcases_guest_runner_is_celebrated_once_as_every_bought_runner_is()
    {
        Start(sandbox: true);
        OfferGifts(Gift(CustomizationDataStruct.PreviewType, "Guest Star Bundle", (Guest, "kim"), (Coins, 10000)));
        game.OpenPopup(UIScreens.CUSTOMIZE_NEW_POPUP);

        Press("Buy");
        game.RevealReward();

        // The celebration must name the new runner, and one tap must end it; a second celebration
        // would keep IsCelebrating true.
        Assert.Superset(new HashSet<string> { "NEW RUNNER!", "Kim" }, game.ShownTexts().ToHashSet());
        game.TapOn();
        Assert.Equal((false, true), (game.IsCelebrating, Player.IsCollectionComplete(Characters.CharacterType.kim)));
    }

    [Fact]
    public void A_mystery_package_unlocks_one_character_and_one_board()
    {
        Start();
        game.Clock.Advance(TimeSpan.FromDays(90));
        // Packs two counts into one number, a runner counting 100 and a board 1. A rise of 101
        // therefore means one of each, although the package gives 2 as the runner's amount.
        int Owned() =>
            Characters.characterData.Keys.Count(Player.IsCollectionComplete) * 100
            + Hoverboards.boardData.Keys.Count(Player.isHoverboardUnlocked);
        var before = Owned();
        OfferGifts(Gift(2, "Surprise", (MysteryCharacter, 2), (MysteryBoard, 1)));
        game.OpenPopup(UIScreens.RECHARGEPACKAGE_POPUP);
        Assert.Contains("MYSTERY RUNNER", game.ShownTexts());

        game.Press("Buy");

        Assert.Equal((before + 101, 0, UIScreens.MYSTERYBOX_POPUP), (Owned(), Player.amountOfCoins, game.Popup));
    }

    [Fact]
    public void A_reply_is_read_as_far_as_its_first_bad_package_and_packages_end_with_their_window()
    {
        Start();
        var gifts = CustomizationDataManager.instance;
        // Reading stops at "Bad", so "Good" is kept and "Later" is lost although it is well
        // formed. The award of kind 12 adds nothing to the goods of "Good", which stay at one
        // coin.
        OfferGifts(Gift(11, "Good", (Coins, 1), (12, 5)), new { title = "Bad", discount = "1" }, Gift(1, "Later"));
        Assert.Equal([("Good", 12f, new Goods(1))], gifts.LivePackages.Select(package => (package.name, package.price, package.Goods)));

        game.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal((false, TimeSpan.Zero), (gifts.ShouldShowIcon, gifts.GetTimeLeft()));
        // A reply that carries no packages must empty the list, not leave the earlier ones
        // standing.
        gifts.LoadData("""{"code":1}""");
        Assert.Empty(gifts.data);
    }
}
