/*
 * Drives the dated events through the settings that the server would send, and checks when they
 * run, what they announce and what they show. Most tests begin with StartEvent, then override
 * single settings and, where the dates or type must be read again, call StartEventTimer. Two
 * clocks are at work: Clock.Advance jumps the date, while Advance plays the game on so that
 * waiting timers can run out. The remaining tests cover a lent board's return, the popup's lines
 * and the countdown label.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Events;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;
using static Railvault.Catalog.Hoverboards.BoardType;

namespace Railvault.Tests.Events;

// The games start on 2026-03-11, at 18:00 by the events' clock.
public sealed class TimedEventTests : IDisposable
{
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    private static RVEventsManagerController Events => RVEventsManagerController.instance;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Type and item match in any case, and a type may be given by number, as "4" is. No event runs
    /// if the type or item is unknown, if the item does not suit the type, if the id is 0, or if a
    /// date is unreadable (month 13, day 45) or outside the window. An end of 20260311 is already
    /// past at 18:00 that day, because an event ends as its end date begins.
    /// </summary>
    [Theory]
    [InlineData("SpecialPowerBoard", "bouncer", null, null, RVEventType.SpecialPowerBoard)]
    [InlineData("expiredlimitedboard", "PANDA", null, null, RVEventType.ExpiredLimitedBoard)]
    [InlineData("ExpiredLimitedCharacter", "kim", "event_start", null, RVEventType.ExpiredLimitedCharacter)]
    [InlineData("CharacterDay", "zoviv", null, null, RVEventType.CharacterDay)]
    [InlineData("4", "", null, null, RVEventType.BiggerJackpot)]
    [InlineData("SpecialPowerBoard", "normal", null, null, RVEventType.None)]
    [InlineData("ExpiredLimitedCharacter", "zoviv", null, null, RVEventType.None)]
    [InlineData("SpecialPowerBoard", "999", null, null, RVEventType.None)]
    [InlineData("CharacterDay", "999", null, null, RVEventType.None)]
    [InlineData("WechatHongbao", "", null, null, RVEventType.None)]
    [InlineData("Picnic", "", null, null, RVEventType.None)]
    [InlineData("MysteryPowerup", "", "event_id", "0", RVEventType.None)]
    [InlineData("MysteryPowerup", "", "event_end", "20260311", RVEventType.None)]
    [InlineData("MysteryPowerup", "", "event_end", "20261345", RVEventType.None)]
    [InlineData("MysteryPowerup", "", "event_start", "20260312", RVEventType.None)]
    public void An_event_runs_between_its_dates_while_it_has_something_for_the_player(
        string type,
        string item,
        string? key,
        string? value,
        RVEventType expected
    )
    {
        // StartEvent takes an enum member and so cannot carry a raw type string. It starts with
        // None, and the type is then written straight into the settings.
        game.StartEvent(RVEventType.None, item);
        OnlineSettings.instance.Override("event_type", type);
        if (key is not null)
            OnlineSettings.instance.Override(key, value);
        // The overrides are read again here, so the timer has to be restarted after the last of
        // them.
        Events.StartEventTimer();

        Assert.Equal(expected, RVEventsManagerController.ActiveEventType());
        // The time left must agree with the type: above zero exactly when an event is active.
        Assert.Equal(expected != RVEventType.None, Events.TimeLeftInSeconds() > 0);
    }

    // A member's number names it as its name does; a number that no member has, or that is no whole number, names nothing.
    [Theory]
    [InlineData("{0}", RVEventType.SpecialPowerBoard)]
    [InlineData("+{0}", RVEventType.SpecialPowerBoard)]
    [InlineData("{0}.0", RVEventType.None)]
    [InlineData("9{0}9", RVEventType.None)]
    [InlineData("-1", RVEventType.None)]
    public void A_board_event_may_name_its_board_by_number(string format, RVEventType expected)
    {
        // The format is filled with the member's own number, so "9{0}9" gives a number beyond the
        // members and "{0}.0" one that is not written as a whole number.
        game.StartEvent(RVEventType.SpecialPowerBoard, string.Format(CultureInfo.InvariantCulture, format, (int)bouncer));

        Assert.Equal(expected, RVEventsManagerController.ActiveEventType());
        var board = RVEventsManagerController.GetEventElementType<Hoverboards.BoardType>(out var found);
        // Without a board the out flag is false and the result is the enum's default, so a caller
        // has to look at the flag before using the board.
        Assert.Equal((expected != RVEventType.None, expected != RVEventType.None ? bouncer : default), (found, board));
    }

    /// <summary>
    /// One day from 2026-03-11 ends at the next midnight, six hours after the start at 18:00. The
    /// clock jumps to 1.5 seconds before it, and three seconds of play then cross it.
    /// </summary>
    [Fact]
    public void The_start_is_announced_once_and_the_end_when_its_wait_is_over()
    {
        game.ReachFront();
        var notices = new List<string>();
        // The handlers are added after the front screen is reached, so what is announced on the
        // way there is not recorded.
        RVEventsManagerController.OnRVEventStartedHandler += () => notices.Add("started");
        RVEventsManagerController.OnRVEventFinishedHandler += () => notices.Add("finished");
        RVEventsManagerController.OnRVEventChangedHandler += () => notices.Add("changed");

        game.StartEvent(RVEventType.SuperMysteryBox, days: 1);
        Assert.Equal(["changed", "started", "changed"], notices);
        var manager = Events.GetActiveEventManager(RVEventType.SuperMysteryBox);

        notices.Clear();
        game.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1.5));
        // Restarting the timer in the middle of an event adds a "changed" but no second "started",
        // and the event's manager stays the same object.
        Events.StartEventTimer();
        Assert.Same(manager, Events.GetActiveEventManager(RVEventType.None));
        game.Advance(3);

        Assert.Equal(["changed", "changed", "finished"], notices);
        Assert.Equal(RVEventType.None, RVEventsManagerController.ActiveEventType());
    }

    [Fact]
    public void An_event_that_lies_ahead_starts_at_its_midnight()
    {
        game.StartEvent(RVEventType.BiggerJackpot);
        OnlineSettings.instance.Override("event_start", "20260312");
        game.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1.5));
        // Reads the new start date at 23:59:58.5 and finds no event yet. Nothing restarts the
        // timer after this, so its own wait must bring the event in at midnight.
        Events.StartEventTimer();
        Assert.Equal(RVEventType.None, RVEventsManagerController.ActiveEventType());

        game.Advance(3);

        Assert.Equal(RVEventType.BiggerJackpot, RVEventsManagerController.ActiveEventType());
    }

    /// <summary>
    /// The name of the lent board is matched in any case. A name that fits no board leaves the
    /// current one in place, and the request to restore is cleared all the same.
    /// </summary>
    [Theory]
    [InlineData("bouncer", false, normal)]
    [InlineData("BOUNCER", false, normal)]
    [InlineData("bouncer", true, bouncer)]
    [InlineData("no such board", false, bouncer)]
    public void A_lent_board_goes_back_after_its_event_unless_it_was_acquired(string lent, bool acquired, Hoverboards.BoardType ridden)
    {
        // Sets the player up as riding the lent board. The event is remembered by its end
        // timestamp, which is how a later call can tell whether that event is still the current
        // one.
        game.StartEvent(RVEventType.SpecialPowerBoard, "bouncer");
        (Player.currentHoverboard, Player.shouldRestoreAfterEvent) = (bouncer, true);
        (Player.lastEventID, Player.lastEventItemID) = (Events.EndTimestampForCurrentEventType(), lent);
        // While the event still runs, the call must change nothing and keep the request for later.
        Events.RestoreBoardAfterEventIfNeeded();
        Assert.True(Player.shouldRestoreAfterEvent);

        if (acquired)
            Player.UnlockHoverboard(bouncer);
        // Seven days on, the event is over, so the same call now settles the board.
        game.Clock.Advance(TimeSpan.FromDays(7));
        Events.RestoreBoardAfterEventIfNeeded();

        Assert.Equal(
            (ridden, acquired, false),
            (Player.currentHoverboard, Player.isHoverboardUnlocked(bouncer), Player.shouldRestoreAfterEvent)
        );
    }

    /// <summary>
    /// A null second line means the text from the catalog, which cannot stand in an attribute
    /// because it is not a constant.
    /// </summary>
    [Theory]
    [InlineData(RVEventType.SpecialPowerBoard, "Take Springheel for a spin!", "Second")]
    [InlineData(RVEventType.ExpiredLimitedBoard, "Springheel is back in the shop!", null)]
    public void The_server_may_replace_the_popups_lines_but_not_the_catalogs(RVEventType type, string first, string? second)
    {
        game.StartEvent(type, "bouncer");
        OnlineSettings.instance.Override("event_popup_description_second", "Second");
        // The lone brace would make string.Format throw, so the server's text has to be shown as
        // it stands. The second title line is not overridden and keeps its default.
        OnlineSettings.instance.Override("event_popup_title_first", "Hurry {");

        RVEventsManagerController.GetCurrentEventPopupTitle(out var kicker, out var title);
        RVEventsManagerController.GetCurentEventPopupDescription(out var heading, out var body);

        Assert.Equal(("Hurry {", "SPECIAL EVENT"), (kicker, title));
        Assert.Equal((first, second ?? Strings.Get(StringID.RETURN_BOARD_BOUNCER)), (heading, body));
    }

    [Fact]
    public void The_front_screens_event_button_tells_how_many_hours_the_event_still_runs()
    {
        game.StartEvent(RVEventType.BiggerJackpot);
        game.ReachFront();
        // The label is a minute old at most.
        var left = RVEventsManagerController.instance.TimeLeftInSeconds();
        var shown = Assert.Single(game.ShownTexts(), text => text.EndsWith(" left"));
        // An older label shows more time, hence the extra 60 seconds. With 3599 seconds left it
        // may still say "1h left" from 3659, where a fresh one says "59m left".
        Assert.Contains(shown, new[] { RVEventsLabelTimer.Describe(left), RVEventsLabelTimer.Describe(left + 60) });
    }

    private sealed class PastItsEnd : RVEventsLabelTimer
    {
        /// <summary>
        /// Minus 12 hours and 39 minutes, enough for an unguarded countdown to show negative hours.
        /// </summary>
        protected override long SecondsLeft => -45_540;
    }

    [Fact]
    public void An_end_that_has_passed_while_the_event_still_runs_reads_as_no_time_left()
    {
        var label = Kit.Text("", TextStyle.Tag);
        // The label starts out empty and hangs under a UI root in the scene, so that one step lets
        // the timer write its text.
        App.Scene.Add(new Node().With(new UiRoot()).Add(label.With(new PastItsEnd()).Node));
        game.Step();
        Assert.Equal("0m left", label.Text);
    }

    /// <summary>
    /// Both units round down: 3599 seconds are 59 whole minutes, and 3600 switch to hours. Hours
    /// are not turned into days, so 360,000 seconds read as 100h.
    /// </summary>
    [Theory]
    [InlineData(0, "0m left"), InlineData(3599, "59m left"), InlineData(3600, "1h left"), InlineData(360_000, "100h left")]
    public void The_countdown_label_counts_whole_hours_and_then_minutes(long seconds, string text) =>
        Assert.Equal(text, RVEventsLabelTimer.Describe(seconds));
}
