/*
 * Checks in which order UIScreenController shows popups, and what closing one does to those that
 * wait behind it. xUnit builds the class anew for each test and disposes of it afterwards, so no
 * queue or change log carries over from one test to the next. A test queues or pushes popups
 * through Screens, closes them by key, button or ClosePopup, and then compares what is visible, or
 * the logged order of changes, with what it expects.
 */
using Railvault.Account;
using Railvault.Framework;
using Railvault.Profile;
using Railvault.Workbench;
using static Railvault.Framework.UIScreens;

namespace Railvault.Tests.Framework;

public sealed class PopupQueueTests : IDisposable
{
    private readonly BareScreens app = new();

    private UIScreenController Screens => app.Controller;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Popups_come_one_at_a_time_and_an_interrupted_one_comes_back()
    {
        Screens.QueuePopup(BareScreens.A);
        Screens.QueuePopup(BareScreens.C);
        Screens.QueuePopup(BareScreens.C);
        // A opened at once because nothing was showing, so addAtFirst puts B ahead of the two
        // waiting Cs but not ahead of A.
        Screens.QueuePopup(BareScreens.B, addAtFirst: true);
        Screens.PushPopup(COINS_POPUP);
        Assert.Equal([FRONT_SCREEN, COINS_POPUP], app.Visible);

        while (Screens.isShowingPopup)
            app.Press("Close");

        // A is logged twice because the coin popup only covers it and closing that popup brings A
        // back. C is logged twice because the queue keeps duplicates.
        Assert.Equal(["A", COINS_POPUP, "A", "B", "C", "C", FRONT_SCREEN], app.Changes);
    }

    [Theory]
    [InlineData("Missing"), InlineData("Shy")]
    public void A_popup_that_does_not_open_holds_up_neither_the_next_nor_the_back_key(string name)
    {
        // Only the missing name is expected to raise a fault; the other one fails to open without
        // any.
        app.ExpectsFault = name == "Missing";
        Screens.PushScreen(BOARD_SCREEN);
        Screens.QueuePopup(PopupKey.FromOutside(name));
        Screens.QueuePopup(BareScreens.A);
        Screens.QueuePopup(PopupKey.FromOutside(name));
        Screens.QueuePopup(BareScreens.B);

        // Three presses are just enough for A, B and then the board screen. If a popup that never
        // opened used up a press, the board would still be showing at the end.
        for (var press = 0; press < 3; press++)
            app.Press(Key.Escape);

        Assert.Equal(["A", "B"], app.Changes.Where(change => change.Length == 1));
        Assert.Equal([FRONT_SCREEN], app.Visible);
    }

    [Fact]
    public void A_listener_that_opens_a_popup_during_a_close_opens_it_once()
    {
        Screens.QueuePopup(BareScreens.A);
        Screens.QueuePopup(BareScreens.B);
        Screens.OnPopupClosed += closed =>
        {
            if (closed == "A")
                Screens.PushPopup(BareScreens.C);
        };
        // The listener runs inside this close, while B is still waiting. C goes ahead of B and
        // must be logged once, not opened a second time when the close carries on.
        Screens.ClosePopup();
        Assert.Equal(["A", "C"], app.Changes);
    }

    [Fact]
    public void The_celebration_hides_the_screen_until_the_receipt_that_follows_it_has_closed()
    {
        Screens.QueueMysteryBox();
        Screens.QueueMysteryBox();
        Screens.QueuePopup(PURCHASESUCCESS_POPUP);
        Assert.Equal([MYSTERYBOX_POPUP], app.Visible);

        // One close leads straight to the receipt, so the two queued boxes share a single
        // celebration.
        Screens.ClosePopup();
        Assert.Equal([PURCHASESUCCESS_POPUP], app.Visible);
        Screens.ClosePopup();
        Assert.Equal([FRONT_SCREEN], app.Visible);
    }

    [Fact]
    public void A_payout_or_a_rule_s_popup_that_falls_due_in_a_run_waits_for_the_next_screen()
    {
        Screens.PushScreen(INGAME_SCREEN);
        UIScreenController.QueueFacebookPayoutPopup();
        Screens.QueuePopupAfterRun(BareScreens.A);
        Assert.Equal("", app.Popup);

        Screens.PushScreen(FRONT_SCREEN);
        Assert.Equal(FACEBOOK_PAYOUT_POPUP, app.Popup);
        Screens.ClosePopup();
        Assert.Equal("A", app.Popup);
        Screens.ClosePopup();
        // Each popup was used up when it was shown, so a further change of screen brings neither
        // back.
        Screens.PushScreen(BOARD_SCREEN);
        Assert.Equal("", app.Popup);
        // No run is on now, so the same call opens its popup at once.
        Screens.QueuePopupAfterRun(BareScreens.B);
        Assert.Equal("B", app.Popup);
    }

    [Fact]
    public void The_last_close_can_be_hushed_once()
    {
        var raised = 0;
        Screens.OnLastPopupClosed += () => raised++;
        // The flag silences one last close and is then spent. Each round below empties the queue,
        // so of two closes only the second is counted.
        Screens.ignoreLastPopupClosed = true;
        for (var i = 0; i < 2; i++)
        {
            Screens.QueuePopup(BareScreens.A);
            Screens.ClosePopup();
        }
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_coin_box_of_a_popup_follows_the_balance_and_opens_the_coin_shop_in_front()
    {
        app.OpenPopup(BareScreens.A);
        var box = Screens.GetScreenFromCache("A")!.InitializeCoinbox();
        var narrow = box.touchArea.Rect.Width;

        PlayerInfo.Instance.amountOfCoins = 1_000_000;
        // With automatic updates off the coin label stays at 1,000,000 although the balance drops
        // to 5, while the key label still follows to 9.
        box.updateAutomatically = false;
        (PlayerInfo.Instance.amountOfCoins, PlayerInfo.Instance.amountOfKeys) = (5, 9);

        Assert.Equal(("1,000,000", "9"), (box.coinAmountLabel.Text, box.keyAmountLabel.Text));
        Assert.True(box.touchArea.Rect.Width > narrow);
        app.Press("MoreCoins");
        app.Press(Key.Escape);
        Assert.Equal(["A", COINS_POPUP, "A"], app.Changes);
    }
}
