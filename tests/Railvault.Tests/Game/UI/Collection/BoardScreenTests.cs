/*
 * Exercises the hoverboard screen, its themes, the board popups and the boards lent by events, in
 * a headless session. The session, the player and the helpers for buying and reading the wallet
 * come from ShowroomTest; Open shows the screen and browses to one board. Tests press buttons as a
 * player would, then compare the page with the profile and the managers behind it. Online
 * settings, events and catalogue changes are mostly put in place before the screen opens, because
 * the page is built from them.
 */
using Railvault.Catalog;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Presentation;
using Railvault.Profile;
using Railvault.Run;
using Railvault.UI.Collection;
using Railvault.Workbench;
using static Railvault.Catalog.Hoverboards.BoardType;
using static Railvault.UI.Collection.ActivateItemButton;

namespace Railvault.Tests.UI;

public sealed class BoardScreenTests : ShowroomTest
{
    [Fact]
    public void A_bought_board_and_theme_are_ridden_next_and_survive_a_kill()
    {
        Player.amountOfKeys = 100;
        Session.Press("Boards");
        Session.Press("Browse");
        Session.Browse(treehugger);
        BuyAndCelebrate();
        Session.Press("Theme1");
        BuyAndCelebrate();
        // The board costs 4000 of the 12,450 coins and the theme 90 of the 100 keys. The remaining
        // 8450 and 10 are checked again after the kill, so neither the purchase nor its price may
        // be lost.
        Assert.Equal((ButtonStates.unselect, (12_450 - 4000, 100 - 90)), (Action.State, Wallet));

        RunAfterAKill();
        Session.Press("Board");
        // The ride does not have to begin on the frame of the press, so its start is awaited
        // before the board is read.
        Session.AdvanceUntil(() => Hoverboard.Instance.isActive);

        Assert.Equal((treehugger, true), (Hoverboard.Instance.GetCurrentActiveHoverboard(), Hoverboard.Instance.isDoubleJump));
        Assert.Equal((8450, 10), Wallet);
    }

    [Fact]
    public void A_theme_needs_its_board_and_a_second_tap_switches_it()
    {
        // Asks the manager anew at each check, since the taps below switch the theme on and off.
        static bool IsOn() => HoverboardManager.Instance.IsCustomSetEquippedForBoard(starboard, 0);
        Open(starboard);
        Assert.Equal(CornerSticker.Look.Gift, Session.Showroom.Sticker.Shown);
        Session.Press("Theme1");
        // Custom sets count from 0 while the buttons count from the plain board: Theme0 is the
        // board itself and Theme1 is set 0. A theme can be previewed without the board, but the
        // action stays closed.
        Assert.True(HoverboardManager.Instance.ShouldCustomSetBeDisplayed(0));
        Assert.False(Session.CanPress("Action"));

        Session.Press("Theme0");
        BuyAndCelebrate();
        Session.Press("Theme1");
        BuyAndCelebrate();
        // The board and its theme are both gifts, so the wallet is the same as at the start.
        Assert.Equal((true, (12_450, 18)), (IsOn(), Wallet));

        Session.Press("Theme1");
        Assert.Equal((false, "SWITCH ON"), (IsOn(), Action.Look.Caption));
        Session.Press("Theme1");
        Assert.True(IsOn());
    }

    [Fact]
    public void A_chosen_theme_does_not_follow_to_another_board_even_behind_a_popup()
    {
        Open(monster);
        Session.Press("Theme2");
        Session.OpenPopup(UIScreens.HOVERBOARD_POPUP);
        // Moves the strip while the popup covers the page, so the change of board happens out of
        // sight; the theme picked for the first board must still be dropped once the popup closes.
        Session.Showroom.Strip.CenterOn(1);
        Session.Press(Key.Escape);
        Session.Advance(0.5f);

        Assert.Equal(("Springheel", "280,000"), (ShownName, Action.Look.Caption));
        Assert.False(Session.CanPress("Theme0"));
        Assert.Empty(Session.LabelProblems());
        Assert.Empty(Session.DeadButtons());
    }

    [Fact]
    public void The_event_board_is_lent_celebrated_once_and_taken_back_at_the_end()
    {
        Session.StartEvent(RVEventType.SpecialPowerBoard, "bouncer", days: 1);
        Session.Press("Events");
        Session.Press("GoToItem");
        Session.Advance(0.5f);
        Assert.Equal((ButtonStates.trial, CornerSticker.Look.Event), (Action.State, Session.Showroom.Sticker.Shown));
        BuyAndCelebrate();
        // A lent board is ridden but not owned: it becomes the current board while its unlocked
        // flag stays false.
        Assert.Equal(
            (bouncer, false, StripMarkers.Trial),
            (Player.currentHoverboard, Player.isHoverboardUnlocked(bouncer), Session.CellOf(bouncer).Markers)
        );

        Session.Browse(normal);
        Tap(normal);
        Session.Browse(bouncer);
        // Taking the lent board up again after riding another one only equips it; the celebration
        // belongs to the first time.
        Session.Press("Action");
        Assert.Equal((bouncer, false), (Player.currentHoverboard, Session.IsCelebrating));

        // Stops thirty seconds short of the end and restarts the event timer, so the end comes
        // while the session is running and the board is taken back in play.
        Session.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(30));
        RVEventsManagerController.instance.StartEventTimer();
        Session.AdvanceUntil(() => Player.currentHoverboard == normal);
        Session.Step();
        Assert.Equal((ButtonStates.buy, StripMarkers.None), (Action.State, Session.CellOf(bouncer).Markers));
        Assert.False(Session.Showroom.Ribbon.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(RVEventType.ExpiredLimitedBoard, "A; B ;Get {0}", "Get Springheel")]
    [InlineData(RVEventType.SpecialPowerBoard, "A;B; Get {0} ", "Get {0}")]
    [InlineData(RVEventType.ExpiredLimitedBoard, "A;B;Stray {", "Ride Springheel!")]
    public void The_servers_ribbon_names_a_returning_board_and_a_stray_brace_is_harmless(RVEventType type, string setting, string third)
    {
        // The setting is split at semicolons into trimmed labels, and the third is checked. Only a
        // returning board has its name put in for {0}; the other event keeps the text as it is. A
        // lone brace is no valid format, so the built-in wording is shown instead.
        Set("event_ribbon_text", setting);
        Session.StartEvent(type, "bouncer");
        Open(bouncer);

        Assert.Equal(third, Session.Showroom.Ribbon.ribbonLabels[2].Text);
    }

    [Theory]
    [InlineData(normal, "Torchbearer")]
    [InlineData(hotrod, null)]
    [InlineData(panda, "Springheel")]
    public void The_first_visit_opens_on_the_board_asked_for_or_the_featured_one_and_never_on_an_unlisted_one(
        Hoverboards.BoardType asked,
        string? name
    )
    {
        // With this setting the panda board is not listed, so asking for it opens on bouncer, the
        // board being ridden, which is shown as Springheel.
        Set("hoverboard_expiretime_panda", "disabled");
        Player.UnlockHoverboard(bouncer);
        (Player.currentHoverboard, Globals.AC_BOARD_TYPE) = (bouncer, asked);

        Session.OpenScreen(UIScreens.BOARD_SCREEN);

        // A null name expects the asked board itself, under its name in the catalogue.
        Assert.Equal(name ?? Strings.Get(Hoverboards.boardData[asked].name), ShownName);
    }

    [Fact]
    public void The_strip_is_rebuilt_only_when_the_listed_boards_change()
    {
        Set("hoverboard_expiretime_panda", "disabled");
        Open(rome);
        var cell = Session.CellOf(rome);
        Session.Press("CharactersTab");
        Session.Press("BoardsTab");
        // Being the very same cell object after a trip to another tab proves that the strip was
        // kept; a rebuilt one would hold a new cell.
        Assert.Same(cell, Session.CellOf(rome));
        Assert.DoesNotContain(panda, Session.Screen<BoardScreen>().ListedBoards);

        // Owning a board lists it even though the setting disables it, and this change is what
        // makes the strip rebuild.
        Player.UnlockHoverboard(panda);
        Session.Press("CharactersTab");
        Session.Press("BoardsTab");

        Assert.Contains(panda, Session.Screen<BoardScreen>().ListedBoards);
    }

    [Fact]
    public void A_countdown_stops_at_zero_and_never_shows_another_boards_time()
    {
        Open(liberty);
        Assert.Equal(CornerSticker.Look.DaysLeft, Session.Showroom.Sticker.Shown);
        var last = Action.face.Note.Text;
        // Thirty days go past the deadline. The note must keep its last text and not count on
        // below zero.
        Session.Clock.Advance(TimeSpan.FromDays(30));
        Session.Advance(2);
        Assert.Equal(last, Action.face.Note.Text);

        Session.Browse(toucan);

        // This board has no deadline, so the note must be emptied and not left with the previous
        // board's time.
        Assert.Equal("", Action.face.Note.Text);
    }

    [Theory]
    [InlineData(Hoverboards.UnlockType.keys), InlineData(Hoverboards.UnlockType.money)]
    public void A_board_that_coins_cannot_buy_does_not_kill_the_button(Hoverboards.UnlockType type)
    {
        // Swaps the catalogue entry for a copy that differs only in how it is unlocked. It is done
        // before the page opens, so the button is set up from the changed entry.
        Hoverboards.boardData[miami] = Hoverboards.boardData[miami] with { unlockType = type };
        Open(miami);
        // This press may buy nothing, but it must not leave the button stuck either: buying the
        // next board for 4000 coins, 12,450 to 8450, proves that it still works.
        Session.Press("Action");
        Session.Browse(treehugger);
        BuyAndCelebrate();

        Assert.Equal((false, 8450), (Player.isHoverboardUnlocked(miami), Player.amountOfCoins));
    }

    [Fact]
    public void The_board_popup_sells_ten_boards_and_its_cross_resumes_a_paused_run()
    {
        Session.Press("Play");
        Session.FinishIntro();
        Game.Instance.TriggerPause(true);
        Session.OpenPopup(UIScreens.HOVERBOARD_POPUP);
        Assert.False(Session.CanPress("Browse"));

        var stock = Player.GetUpgradeAmount(PowerupType.hoverboard);
        Session.Press("BuyWithCoins");
        // One purchase adds ten boards and takes 3000 coins, from 12,450 to 9450.
        Assert.Equal((stock + 10, 9450), (Player.GetUpgradeAmount(PowerupType.hoverboard), Player.amountOfCoins));
        Session.Press("Close");

        Session.AdvanceUntil(() => !Game.Instance.isPaused);
    }

    [Fact]
    public void More_coins_leave_the_board_popup_for_the_quick_coin_shop_and_come_back_to_it()
    {
        Session.OpenPopup(UIScreens.HOVERBOARD_POPUP);
        Session.Press("MoreCoins");
        Session.Advance(0.5f);
        Assert.Equal(UIScreens.COINS_POPUP, Session.Popup);

        // Closing the coin shop returns to the popup it was opened from, not to the screen
        // beneath.
        Session.Press("Close");
        Session.Advance(0.5f);
        Assert.Equal(UIScreens.HOVERBOARD_POPUP, Session.Popup);
    }

    [Fact]
    public void The_introduction_to_themes_leads_to_its_board()
    {
        Session.OpenPopup(UIScreens.HOVERBOARD_CUSTOMIZATION_POPUP);
        Session.Press("Ok");
        Session.Step();

        Assert.Equal(theoriginal, UIModelController.Instance.currentlyShownHoverboard);
    }

    private void Open(Hoverboards.BoardType board)
    {
        // The strip that Browse moves along belongs to this screen, so the screen has to be open
        // first.
        Session.OpenScreen(UIScreens.BOARD_SCREEN);
        Session.Browse(board);
    }
}
