/*
 * Checks the timed event's popup from three sides. The first class starts events by hand in a
 * headless game and waits for the popup to greet the player at the front screen, then reads its
 * nodes, labels and closing. The second lets a server's weeks bring the events and expects one
 * greeting for each. The last runs the model placement routine in a bare app with no popup. Game
 * state is reached through static instances, so a test must have its game or app up before it
 * touches them.
 */
using Railvault.Catalog;
using Railvault.Content.Screens;
using Railvault.Core;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Events;

/// <summary>The timed event's popup: offered by itself once an event, laid out by kind, leading to the item and closing at the event's end.</summary>
public sealed class EventPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so every case
    /// starts its own game and none sees the events another has already been shown.
    /// </summary>
    private readonly TestGame game = new(prepare: ScreenDriver.AsReturningPlayer);

    public void Dispose() => game.Dispose();

    private static PlayerInfo Player => PlayerInfo.Instance;

    /// <summary>
    /// The front screen must be reached before the event starts, because the greeting is offered
    /// there. The popup is never opened by hand: the assertion fails here, before the caller's own
    /// checks, if it did not come up within a second.
    /// </summary>
    private RVEventsPopup Open(RVEventType type, string item = "")
    {
        game.ReachFront();
        // A new event at the front screen offers its popup by itself.
        game.StartEvent(type, item, greets: true);
        game.Advance(1);
        Assert.Equal(UIScreens.EVENTS_POPUP, game.Popup);
        return game.Screen<RVEventsPopup>();
    }

    /// <summary>
    /// The last column is null where the kind shows no element over the splash; otherwise it is the
    /// prefix that the shown element's name must begin with. The third column says whether the
    /// button to the item is visible.
    /// </summary>
    [Theory]
    [InlineData(RVEventType.SpecialPowerBoard, "bouncer", true, "Hoverboard")]
    [InlineData(RVEventType.ExpiredLimitedBoard, "kitty", true, "Hoverboard")]
    [InlineData(RVEventType.ExpiredLimitedCharacter, "kim", true, "")]
    [InlineData(RVEventType.CharacterDay, "frank", true, "")]
    [InlineData(RVEventType.MysteryPowerup, "", false, "Mystery")]
    [InlineData(RVEventType.SuperMysteryBox, "", false, null)]
    [InlineData(RVEventType.BiggerJackpot, "", true, null)]
    public void Each_kind_shows_its_item_over_the_splash_and_a_way_to_it_where_it_has_one(
        RVEventType type,
        string item,
        bool leadsSomewhere,
        string? model
    )
    {
        var popup = Open(type, item);

        Assert.Equal(leadsSomewhere, popup._goToItemButton.ActiveSelf);
        Assert.Equal(model is null, popup.ShownElement is null);
        if (model is not null)
            Assert.StartsWith(model, popup.ShownElement!.Name);
        // The jackpot block and the two-line description exclude each other: BiggerJackpot shows
        // the first, every other row the second.
        Assert.Equal(type == RVEventType.BiggerJackpot, popup._jackpotBottomElements.ActiveSelf);
        Assert.Equal(type != RVEventType.BiggerJackpot, popup._twoLinesDescription.ActiveSelf);
        Assert.Equal(type is RVEventType.SuperMysteryBox or RVEventType.BiggerJackpot, popup.states.Any(state => state.state.ActiveSelf));
        Assert.Empty(game.LabelProblems());
        // As wide as every other popup, whatever the kind shows.
        Assert.Equal(PopupFrame.CardWidth, popup.Node.Require<PopupFrame>().Card.Size.X, 0.01f);
    }

    [Fact]
    public void The_item_stands_over_the_splash_wherever_the_layout_put_it()
    {
        var popup = Open(RVEventType.ExpiredLimitedCharacter, "kim");
        var figure = popup.ShownElement!;
        var offset = RVEventsPopup.LIMITED_CHAR_POSITION_OFFSET;

        // The splash's position is brought into the space of the figure's parent before the offset
        // is added, since the figure is placed by its local position. The expectation therefore
        // follows the splash if the layout moves it.
        var expected = figure.Parent!.ToLocal(popup._topSplatSprite.Node.Position) + offset;
        Assert.Equal(expected.X, figure.LocalPosition.X, 0.01f);
        Assert.Equal(expected.Y, figure.LocalPosition.Y, 0.01f);
        Assert.Equal(RVEventsPopup.LIMITED_CHAR_SCALE, figure.LocalScale);
    }

    [Fact]
    public void A_later_event_with_another_item_shows_that_item()
    {
        var popup = Open(RVEventType.ExpiredLimitedBoard, "kitty");
        var first = popup.ShownElement!;
        game.Screens.ClosePopup();
        game.Advance(1);

        // This event starts without asking for a greeting, so the popup is opened explicitly on
        // the next line. The element of the first opening must be destroyed by then, not left
        // beneath the new one.
        game.StartEvent(RVEventType.SpecialPowerBoard, "bouncer");
        game.OpenPopup(UIScreens.EVENTS_POPUP);

        Assert.True(first.IsDestroyed);
        Assert.Contains(Hoverboards.boardData[Hoverboards.BoardType.bouncer].boardModelName, popup.ShownElement!.Name);
    }

    [Fact]
    public void The_jackpots_are_written_with_separators_and_the_clock_counts_every_hour()
    {
        // Both amounts are overridden before the popup opens, as its labels are read straight
        // after opening.
        OnlineSettings.instance.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_MB_VALUE, "900000");
        OnlineSettings.instance.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_MEGA_JACKPOT_SMB_VALUE, "1500000");
        var popup = Open(RVEventType.BiggerJackpot);

        Assert.Equal(("900,000", "1,500,000"), (popup._MBJackpotLabel.Text, popup._SMBJackpotLabel.Text));
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. The next case is five days, which stay
        // 120 hours: the hours are neither wrapped at 24 nor turned into days.
        Assert.Equal("01:02:05", RVEventsPopup.Clock(3725));
        Assert.Equal("120:00:00", RVEventsPopup.Clock(120 * 3600));
        Assert.Equal(
            Strings.Get(StringID.EVENTS_POPUP_CLOCK, RVEventsPopup.Clock(RVEventsManagerController.instance.TimeLeftInSeconds())),
            popup._clockLabel.Text
        );
    }

    /// <summary>
    /// MysteryPowerup and SuperMysteryBox have no row: their button is hidden, so there is nothing
    /// to press.
    /// </summary>
    public static TheoryData<RVEventType, string, ScreenKey> Items =>
        new()
        {
            { RVEventType.SpecialPowerBoard, "bouncer", UIScreens.BOARD_SCREEN },
            { RVEventType.CharacterDay, "frank", UIScreens.CHARACTER_SCREEN },
            { RVEventType.BiggerJackpot, "", UIScreens.UPGRADE_SCREEN },
        };

    [Theory, MemberData(nameof(Items))]
    public void Its_button_leads_to_the_item(RVEventType type, string item, ScreenKey screen)
    {
        Open(type, item);

        game.Press("GoToItem");
        game.Advance(1);

        // Both halves matter: the item's screen must be on top and the popup must have gone with
        // the press.
        Assert.Equal((screen.Name, ""), (game.TopScreen, game.Popup));
    }

    [Fact]
    public void It_closes_when_its_event_ends_on_screen_or_while_the_game_was_away()
    {
        game.ReachFront();
        game.StartEvent(RVEventType.SuperMysteryBox, days: 1, greets: true);
        game.Advance(1);
        Assert.Equal(UIScreens.EVENTS_POPUP, game.Popup);
        var events = RVEventsManagerController.instance;
        var left = events.EndTimestampForCurrentEventType() - RVEventsManagerController.GetUnixCurrentTimestamp();
        // Leaves 1.5 seconds of the event. The timer is then started again so that it counts from
        // the moved clock, and the 3 seconds that follow carry it past the end.
        game.Clock.Advance(TimeSpan.FromSeconds(left - 1.5));
        events.StartEventTimer();
        game.Advance(3);
        Assert.Equal("", game.Popup);

        game.StartEvent(RVEventType.SuperMysteryBox);
        game.OpenPopup(UIScreens.EVENTS_POPUP);
        // The clock jumps past the event without a frame being run, and losing and regaining focus
        // plays the player's return. The popup has to be gone within the second after that.
        game.Clock.Advance(TimeSpan.FromDays(4));
        game.App.NotifyFocus(false);
        game.App.NotifyFocus(true);
        game.Advance(1);
        Assert.Equal("", game.Popup);
    }

    [Fact]
    public void It_offers_itself_once_for_each_event_and_not_before_the_tutorial_is_over()
    {
        game.ReachFront();
        Player.tutorialCompleted = false;
        game.StartEvent(RVEventType.SuperMysteryBox, greets: true);
        game.Advance(1);
        Assert.Equal("", game.Popup);

        // The event refused during the tutorial is not used up: the next call offers it. A second
        // call after closing offers nothing, because the event now counts as shown.
        Player.tutorialCompleted = true;
        RVEventsPopup.ShowIfNeeded();
        game.Advance(1);
        Assert.Equal(UIScreens.EVENTS_POPUP, game.Popup);
        game.Screens.ClosePopup();
        RVEventsPopup.ShowIfNeeded();
        game.Advance(1);
        Assert.Equal("", game.Popup);

        // Another event ID is what makes an event new, even though its kind is unchanged. The
        // timer is restarted so that the override is taken up.
        OnlineSettings.instance.Override(RVEventsManagerController.ONLINE_SETTING_EVENT_ID, "2");
        RVEventsManagerController.instance.StartEventTimer();
        game.Advance(1);
        Assert.Equal(UIScreens.EVENTS_POPUP, game.Popup);
        // Despite its name the field holds the ID of the last event shown, here 2, and not a time.
        Assert.Equal(2, Player.lastTimeEventPopupHasBeenForcedShown);
    }
}

/// <summary>The server's weeks bring each event, and the front screen greets the player with its popup.</summary>
public sealed class EventPopupOnTheServerTests : IDisposable
{
    private readonly ServerWeeks weeks = new();

    public void Dispose() => weeks.Dispose();

    [Fact]
    public void Every_week_of_the_rotation_opens_its_events_popup_by_itself_once()
    {
        var game = weeks.Game;
        var seen = new HashSet<RVEventType>();
        // The week turns only after a pass has made its checks, so each pass sees one week from
        // its greeting to its refusal.
        for (var week = 0; week < 8; week++, weeks.NextWeek())
        {
            game.AdvanceUntil(() => RVEventsManagerController.ActiveEventType() != RVEventType.None);
            var type = RVEventsManagerController.ActiveEventType();
            seen.Add(type);
            var popup = RVEventsPopup.PopupOf(type);

            weeks.AwaitGreeting(popup);
            game.ReachFront();
            RVEventsPopup.ShowIfNeeded();
            game.Advance(1);
            // Only this event's popup is ruled out, since another greeting may be showing by now.
            Assert.NotEqual(popup, game.Popup);
        }
        // Eight different kinds in eight weeks mean that no week repeated one.
        Assert.Equal(8, seen.Count);
    }
}

public sealed class ModelPlacementTests
{
    /// <summary>
    /// In the last row the depth of 3 divides everything: the offset becomes about (-14.33, -53.33)
    /// and the scale 32 / 3, about 10.67.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-3, 5, 1, 8)]
    // Deeper, the model and its offset are drawn smaller.
    [InlineData(-43, -160, 3, 32)]
    public void A_model_moves_onto_its_picture_at_the_end_of_the_frame_and_then_by_its_offset(float x, float y, float depth, float scale)
    {
        using var app = new TestApp();
        var picture = new Sprite { Size = new(10, 10) };
        // The doubled root holds both picture and model, so its scale must cancel out. In the
        // stand's space the picture lies at 40 - (-10) = 50 and -20 - 7 = -27, not at twice that.
        var root = App.Scene.Add(new Node("Popup").Scaled(2));
        root.Add(new Node("Picture").At(40, -20).With(picture));
        var model = new Node("Model");
        root.Add(new Node("Stand").At(-10, 7).Add(model));

        App.StartRoutine(ModelPlacement.DelayPositioning(picture, model, new(x, y, 0), new(0, 90, 0), new(scale, scale, scale), depth));
        // Starting the routine must not move the model yet; the move comes with the frame that the
        // next line runs.
        Assert.Equal(Vector3.Zero, model.LocalPosition);
        app.Step();

        var expected = new Vector3(50 + x / depth, -27 + y / depth, 0);
        Assert.Equal(expected.X, model.LocalPosition.X, 0.001f);
        Assert.Equal(expected.Y, model.LocalPosition.Y, 0.001f);
        Assert.Equal(scale / depth, model.LocalScale.X, 0.001f);
        Assert.Equal(90, model.LocalEuler.Y, 0.01f);
    }
}
