/*
 * Opens the activity screen and follows its gift from offer to payment. Announce fills the static
 * activity data, OpenCentre goes to the screen, and the tests compare the player's coins before
 * and after. Data has to be announced before the screen opens. The last test works on the result
 * popup alone.
 */
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The screen of the platform's own activity, and its gift, which pays once a start of the game.</summary>
public sealed class ActivityCenterTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public ActivityCenterTests() => game.ReachFront();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The words and dates go into the list, while the right to a gift is read from a separate
    /// activity, acti. Both are needed for a full screen.
    /// </summary>
    private static void Announce(int canget)
    {
        NimbroActivity.reward_listA.Add(
            new Activity
            {
                title_Activity = "Autumn Rails",
                desc_Activity = "Run every day of the week.",
                startTime_Activity = new DateTime(2026, 9, 1, 0, 0, 0),
                endTime_Activity = new DateTime(2026, 9, 7, 23, 0, 0),
            }
        );
        NimbroActivity.acti = new Activity { canget = canget };
    }

    private ActivityCenter OpenCentre()
    {
        ActivityPopup.GoToActivityCenter();
        game.Advance(1);
        Assert.Equal(UIScreens.ACTIVITY_CENTER_UI, game.TopScreen);
        return game.Screen<ActivityCenter>();
    }

    [Fact]
    public void The_gift_is_offered_at_the_first_showing_only_and_its_popup_pays_once()
    {
        Announce(canget: 1);
        var coins = PlayerInfo.Instance.amountOfCoins;
        var centre = OpenCentre();

        // The button is visible at first, but nobody presses it: the gift's popup comes up by
        // itself shortly after.
        Assert.True(centre.getGiftButton.ActiveSelf);
        Assert.Equal(("Autumn Rails", "Run every day of the week."), (centre.acTitleLabel.Text, centre.acContectLabel.Text));
        Assert.Equal("09/01/2026 00:00:00 - 09/07/2026 23:00:00", centre.acLimitedLabel.Text);
        game.AdvanceUntil(() => game.Popup == UIScreens.ACRESULT_POPUP);
        // Closed without its OK, it pays all the same.
        game.Press(Key.Escape);
        game.Advance(1);
        // The gift is paid once and the button goes, although the popup was left by Escape.
        Assert.Equal(coins + ACResultPopup.GiftCoins, PlayerInfo.Instance.amountOfCoins);
        Assert.False(centre.getGiftButton.ActiveSelf);

        // Shown again, and the button pressed: no second gift in this start of the game.
        game.Press("Back");
        game.Advance(1);
        centre = OpenCentre();
        Assert.False(centre.getGiftButton.ActiveSelf);
        // The hidden button cannot be pressed, so its action is called directly. The time that
        // follows would let a second popup appear.
        ActivityCenter.ShowGiftPoppup();
        game.Advance(2);
        Assert.NotEqual(UIScreens.ACRESULT_POPUP, game.Popup);
        Assert.Equal(coins + ACResultPopup.GiftCoins, PlayerInfo.Instance.amountOfCoins);
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void Without_a_gift_the_button_stays_hidden_and_without_an_activity_the_screen_keeps_its_words()
    {
        var centre = OpenCentre();
        Assert.False(centre.getGiftButton.ActiveSelf);
        // With nothing announced the label keeps the text it was built with.
        Assert.Equal("NO EVENT RIGHT NOW", centre.acTitleLabel.Text);
        Assert.NotEqual(UIScreens.ACRESULT_POPUP, game.Popup);
    }

    [Fact]
    public void Its_OK_pays_nothing_while_another_popup_is_on_top()
    {
        // The balance is taken before the popup opens, so the last comparison covers its opening,
        // its closing through ClosePopup and the late OK.
        var coins = PlayerInfo.Instance.amountOfCoins;
        game.OpenPopup(UIScreens.ACRESULT_POPUP);
        var result = game.Screen<ACResultPopup>();
        game.Screens.ClosePopup();
        game.OpenPopup(UIScreens.SETTINGS_POPUP);

        // The popup object is kept after its closing, and OK is called while the settings are on
        // top. It must neither pay nor bring the popup back.
        result.OkClicked();

        Assert.Equal(coins, PlayerInfo.Instance.amountOfCoins);
        Assert.NotEqual(UIScreens.ACRESULT_POPUP, game.Popup);
    }
}
