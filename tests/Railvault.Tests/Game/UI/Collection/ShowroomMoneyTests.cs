/*
 * Covers the parts of the showroom that are paid for with real money, using the sandbox store so
 * that payments complete inside the test. The tests browse to an item, press the action button
 * and, where a confirmation appears, its Buy button. They then check that the item was granted and
 * that coins and keys moved only as the purchase requires.
 */
using Railvault.Catalog;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Shop;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class ShowroomMoneyTests() : ShowroomTest(HeadlessGame.DefaultSettings with { SandboxStore = true })
{
    [Fact]
    public void A_money_board_is_unlocked_and_selected_by_its_payment()
    {
        Session.OpenScreen(UIScreens.BOARD_SCREEN);
        Session.Browse(Hoverboards.BoardType.fireBoard);
        // No confirmation is pressed here: the one press pays, unlocks the board and selects it.
        // Coins and keys stay at 12,450 and 18.
        Session.Press("Action");

        Assert.True(Player.isHoverboardUnlocked(Hoverboards.BoardType.fireBoard));
        Assert.Equal((Hoverboards.BoardType.fireBoard, (12_450, 18)), (Player.currentHoverboard, Wallet));
    }

    [Fact]
    public void A_box_board_short_of_coins_opens_its_box_once_the_pack_is_paid()
    {
        // The box boards and their unlock type have to be set up before the screen opens and the
        // board is browsed to.
        MysteryBox.InitMysteryBoxHoverboards();
        Hoverboards.ChangeHoverboardUnlockTypeToMysterybox();
        Set("PopupToScreen", "false");
        var price = Upgrades.upgrades[PowerupType.mysterybox].getPrice(0);
        // Exactly one coin short, so the pack offered is the one that covers a shortage of 1.
        Player.amountOfCoins = price - 1;
        Session.OpenScreen(UIScreens.BOARD_SCREEN);
        Session.Browse(Hoverboards.BoardType.DragonBoard);
        Session.Press("Action");

        Session.Press("Buy");

        Assert.True(Session.IsCelebrating);
        var pack = InAppData.inAppData[InAppManager.PackCovering(1, InAppData.DataType.Coin)].amountOfCoins;
        // One press of Buy both adds the pack and pays for the box, so the player ends with the
        // pack's coins less one.
        Assert.Equal(price - 1 + pack - price, Player.amountOfCoins);
    }

    [Theory]
    [InlineData(0, 12), InlineData(1, 6)]
    public void The_confirmation_shows_the_product_that_is_charged_and_a_cancel_leaves_the_button_alive(int product, int yuan)
    {
        // The setting chooses the product, and the price must follow it: product 0 costs 12 and
        // product 1 costs 6, on the button and in the popup alike.
        Set("in_app_character", $"{product}");
        ThirdPaymentManager.instance.thirdPayment!.gameover = 1;
        Session.StartEvent(RVEventType.ExpiredLimitedCharacter, "kim");
        Session.OpenScreen(UIScreens.CHARACTER_SCREEN);
        Assert.Equal($"BUY FOR ¥{yuan}.00", Action.Look.Caption);

        Session.Press("Action");
        Assert.Equal(yuan, SecondConfirmManager.instance.PopupPrice);
        // Leaving the confirmation must grant nothing and free the button, because the same press
        // is repeated below and has to succeed.
        Session.Press(Key.Escape);
        Assert.False(Player.IsCollectionComplete(Characters.CharacterType.kim));
        Session.Press("Action");
        Session.Press("Buy");

        Assert.Equal(
            (Characters.CharacterType.kim, true),
            (Player.currentCharacter, Player.IsCollectionComplete(Characters.CharacterType.kim))
        );
    }
}
