/*
 * Drives the front screen of a headless game through key presses, clicks and waits, and checks
 * what it shows and where it leads. Each test starts a game of its own, since the tests need
 * different players, settings and orientations; OnlineFront prepares the one with the server
 * switched on. ReachFront brings a game to the settled screen, while tests about the arrival
 * itself step through it by hand. Several tests share one concern: a click, a key or a popup must
 * not start a run by accident or stand over one.
 */
using Railvault.Account;
using Railvault.Catalog;
using Railvault.Desktop;
using Railvault.Events;
using Railvault.Framework;
using Railvault.Goals;
using Railvault.Online;
using Railvault.Profile;
using Railvault.Server.Events;
using Railvault.Social;
using Railvault.Tests.Support;
using Railvault.UI.Run;
using Railvault.Workbench;

namespace Railvault.Tests.UI;

public sealed class FrontScreenTests
{
    [Fact]
    public void A_first_launch_offers_nothing_but_the_start()
    {
        using var game = new TestGame();
        game.Step(10);
        // A press this early must be ignored; the same key starts the run once three more seconds
        // have passed.
        game.Press(Key.Space);
        Assert.Equal(UIScreens.FRONT_SCREEN, game.TopScreen);

        game.Advance(3);
        Assert.Equal("", game.Popup);
        // The shop, the settings and the coin button are kept from a player who has not yet made a
        // first run.
        Assert.False(game.CanPress("Shop") || game.CanPress("Settings") || game.CanPress("MoreCoins"));
        game.Press(Key.Space);
        Assert.Equal(UIScreens.INGAME_SCREEN, game.TopScreen);
        Assert.False(game.CanPress("Board"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Online_the_left_tiles_keep_clear_of_each_other_and_of_the_button_below_them(bool landscape)
    {
        using var game = OnlineFront(landscape);
        // Gives the tiles time to reach their places before their rectangles are compared.
        game.Advance(3);

        // The column, the login beside the friends, the campaigns' tiles and the corner button below them.
        var left = game.Showing<Button>()
            .Where(button => button.Node.Name == "OriginalButton" || button.Node.Parent?.Name is "Column" or "FriendsSlot" or "Campaigns")
            .Where(button => button.WorldRect.Center.X < 0)
            .ToList();
        // Without enough buttons the overlap check would pass for want of anything to compare.
        Assert.True(left.Count >= 8, $"{left.Count} buttons on the left");
        // Compares each button with every other one, so an overlap is listed twice, as a/b and as
        // b/a. The names in the failure show which tiles collide.
        var overlapping = left.SelectMany(
            tile => left.Where(other => other != tile && tile.WorldRect.Overlaps(other.WorldRect)),
            (a, b) => $"{a.Node.Name}/{b.Node.Name}"
        );
        Assert.Empty(overlapping);
    }

    [Fact]
    public void The_menu_is_tidy_and_a_popup_shields_the_start_from_the_space_bar()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Assert.Contains("126,480", game.ShownTexts());
        Assert.Empty(game.LabelProblems());
        Assert.Empty(game.DeadButtons());

        // A tap on the best score is no tap on the start area behind it.
        var best = game.Showing<Label>().First(label => label.Node.Name == "BestScore");
        // The click goes to the centre of the label, and half a second is left for a run to start
        // if the click got through.
        game.Click(Ui.ToPixel(best.WorldRect.Center));
        game.Advance(0.5f);
        Assert.Equal(UIScreens.FRONT_SCREEN, game.TopScreen);

        game.OpenPopup(UIScreens.GAME_OVER_AD_POPUP);
        // The space bar would start a run from the bare screen; under the popup it must not.
        game.Press(Key.Space);
        Assert.Equal(UIScreens.FRONT_SCREEN, game.TopScreen);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void No_picture_or_text_on_the_front_screen_or_the_account_layer_over_it_lets_a_click_through_to_the_start(bool landscape)
    {
        using var game = OnlineFront(landscape);
        game.Advance(2);
        // The start area lies behind everything else, so a picture that takes no clicks would hand
        // them to it.
        var start = game.Screen<FrontScreen>().startButtonCollider;

        // Collects what a player can see: texts that are not empty, by the extent of their words,
        // and sprites that have artwork, are not additive and are not fully transparent. Other
        // widgets become null and OfType drops them. Rectangles that are empty or centred off the
        // screen are left out as well.
        var drawn = game.Showing<Widget>()
            .Select(widget =>
                widget switch
                {
                    Label { Text: not "" } label => label.TextRect.Transformed(label.Node.WorldMatrix),
                    Sprite { Artwork: not null, Additive: false, Color.A: > 0 } sprite => sprite.WorldRect,
                    _ => default(Rect?),
                }
            )
            .OfType<Rect>()
            .Where(rect => !rect.IsEmpty && Ui.Screen.Contains(rect.Center))
            .ToList();
        // Guards the next check, which would pass at once on an empty list.
        Assert.True(drawn.Count > 40, $"{drawn.Count} pictures and texts");
        // Asks the picking itself about every centre, which is far quicker than a click and a wait
        // for each.
        Assert.DoesNotContain(drawn, rect => Ui.Current.Pick(rect.Center) == start);

        // One real click on the player's name confirms that the picking above agrees with how
        // input is handled.
        var name = game.Showing<Label>().First(label => label.Node.Name == "LvText");
        game.Click(Ui.ToPixel(name.TextRect.Transformed(name.Node.WorldMatrix).Center));
        game.Advance(1);
        Assert.Equal(UIScreens.FRONT_SCREEN, game.TopScreen);
    }

    /// <summary>
    /// Single demands exactly one showing of the amount. Two would mean that the screen's own
    /// balance still shows beside the popup's, and none after the popup has closed that it did not
    /// come back.
    /// </summary>
    [Fact]
    public void A_popup_with_a_balance_of_its_own_leaves_the_screens_balance_out_of_sight()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        Assert.Single(game.ShownTexts(), "12,450");
        game.OpenPopup(UIScreens.MISSION_POPUP);
        Assert.Single(game.ShownTexts(), "12,450");
        game.Press(Key.Escape);
        game.Advance(0.7f);
        Assert.Single(game.ShownTexts(), "12,450");
    }

    [Fact]
    public void Each_visit_runs_one_arrival_although_coming_from_game_over_shows_the_screen_twice()
    {
        using var game = new TestGame(prepare: () =>
        {
            // Connection, nickname, challenge and activities are set so that several arrivals are
            // queued at the start; with fewer than two, the counts below would prove nothing.
            ScreenDriver.AsReturningPlayer();
            (ChallengeManager.Instance.IsNetworkConnected, PlayerInfo.Instance.hadShowNickName) = (true, true);
            ChallengeManager.Instance.ActivityState = ChallengeManager.CHALLENGE_ACTIVITY_STATE.ChanllengeActivity;
            SpecificActivity.listActivitySystem.AddRange([new() { sortId = SpecificActivitySystem.CharacterTarget, gameId = 9 }, new()]);
            SpecificActivity.Instance.isActivityFinished = false;
        });
        game.Step(5);
        var arrivals = game.Screen<FrontScreen>().arrivals;
        var queued = arrivals.Count;
        Assert.True(queued >= 2);
        game.ReachFront();
        // Reaching the screen has used up one arrival and left the rest for later visits.
        Assert.Equal(queued - 1, arrivals.Count);

        game.ReachGameOver(score: 10, coins: 0);
        var showings = 0;
        UIScreenController.shared.OnNavigateToScreen += _ => showings++;
        game.Press("Home");

        // The handler hears two showings on the way home from game over, yet only one more arrival
        // may be gone: with three queued, two are left after the first visit and one after this.
        Assert.Equal((2, queued - 2), (showings, arrivals.Count));
    }

    [Fact]
    public void The_update_waits_while_a_dialog_is_open_so_that_it_never_stands_over_the_run_that_the_dialog_starts()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        // A version this high makes an update due, so only the open dialog can be holding its
        // popup back.
        OnlineSettings.instance.Override("latestversion", "99.0");
        // A mode's start panel opened before the buttons have flown in.
        game.AdvanceUntil(() =>
            game.TopScreen == UIScreens.FRONT_SCREEN && (PanelManager.Open<UltimatePanel>() is not null || PanelManager.IsAnyDialogOpen)
        );
        // Confirms that the case is the intended one: the panel is open while the buttons are
        // still on their way. The popup must then stay away even after they have arrived.
        Assert.False(game.Screen<FrontScreen>().buttonsHaveTweened);
        game.AdvanceUntil(() => game.Screen<FrontScreen>().buttonsHaveTweened);
        game.Advance(1);
        Assert.Equal("", game.Popup);

        // With the panel closed, a trip to the shop and back makes a new visit to the screen, and
        // that visit brings up the update.
        PanelManager.FindUISprict<UltimatePanel>()!.Close();
        game.Advance(1);
        game.Press("Shop");
        game.Advance(1);
        game.Press("Back");
        game.Advance(1);
        Assert.Equal(UIScreens.UPDATE_APP_POPUP, game.Popup);
    }

    [Fact]
    public void A_due_guide_marks_its_button_and_the_friends_button_leads_to_the_fellows()
    {
        using var game = new TestGame(prepare: () =>
        {
            ScreenDriver.AsReturningPlayer();
            // Two guides are due at once, but only the button of the boards may be marked.
            PlayerInfo.Instance.shouldShowHoverboardPopup = PlayerInfo.Instance.shouldShowMission1Popup = true;
        });
        game.ReachFront();

        var marked = game.Screen<FrontScreen>()
            .Node.GetAllInChildren<GuidelineButton>()
            .Where(button => button.wiggleNow)
            .Select(button => button.Node.Name);
        Assert.Equal(["Boards"], marked.Except(["Hunt"]));
        // The mark is also noted in the preferences, which outlast this visit.
        Assert.Equal(1, App.Preferences.GetInt("hoverboardhasScaled"));
        game.Press("Friends");
        game.Advance(1);
        Assert.Equal(UIScreens.FRIENDS_SCREEN, game.TopScreen);
    }

    [Fact]
    public void Confirming_the_exit_saves_and_quits()
    {
        using var game = new TestGame(prepare: ScreenDriver.AsReturningPlayer);
        game.ReachFront();
        // An odd amount that no other step of the test would produce, so that finding it again
        // proves the save.
        PlayerInfo.Instance.amountOfKeys = 77;

        game.Press(Key.Escape);
        game.Advance(0.5f);
        // Calls the handler of the confirmed exit directly, in place of the platform's own dialog.
        NimbroSDKController.instance.onExitConfirmed("");

        Assert.Equal(ExitRequest.Quit, game.App.ExitRequest);
        // The restart counts as a kill, so the keys must have been stored by the exit itself.
        game.Restart(killed: true);
        Assert.Equal(77, PlayerInfo.Instance.amountOfKeys);
    }

    /// <summary>
    /// The player holds price - 1 + spare coins: a spare of 1,000 is enough for the box, and 0
    /// leaves the player one coin short. Without a store the short player gets nothing, while with
    /// the sandbox store a pack makes up the difference and the box is bought after all.
    /// </summary>
    [Theory]
    [InlineData(1_000, false, true)]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    public void The_box_button_sells_a_box_and_a_player_short_of_coins_is_offered_the_smallest_pack_first(
        int spare,
        bool hasStore,
        bool getsBox
    )
    {
        using var game = new TestGame(
            settings: HeadlessGame.DefaultSettings with
            {
                SandboxStore = hasStore,
            },
            prepare: ScreenDriver.AsReturningPlayer
        );
        game.ReachFront();
        var price = Upgrades.upgrades[PowerupType.mysterybox].getPrice(0);
        PlayerInfo.Instance.amountOfCoins = price - 1 + spare;
        // Counted before the press, so that only the box sold here is measured.
        var boxes = RewardManager.rewardsToUnlockCount;
        Assert.Contains($"{price:N0}", game.ShownTexts());

        game.Press("MysteryBox");
        game.Advance(1);

        Assert.Equal(boxes + (getsBox ? 1 : 0), RewardManager.rewardsToUnlockCount);
        // The box that a pack paid for waits for the next celebration.
        Assert.Equal(getsBox && !hasStore, game.Popup == UIScreens.MYSTERYBOX_POPUP);
        // A refused sale must not take any coins.
        if (!getsBox)
            Assert.Equal(price - 1, PlayerInfo.Instance.amountOfCoins);
    }

    [Fact]
    public void The_testers_button_and_the_discussion_board_show_where_their_switches_say()
    {
        // Each pass runs a complete game under one channel. The game is disposed at the end of its
        // pass, before the next one starts.
        foreach (var (channel, shown) in new[] { (LaunchSettings.DefaultChannel, false), (OnlineSettings.DebugChannel, true) })
        {
            var pages = new List<Uri>();
            using var game = new TestGame(
                settings: HeadlessGame.DefaultSettings with
                {
                    Channel = channel,
                    Offline = false,
                    Browser = page =>
                    {
                        // Stands in for the browser: it notes the page and reports success, so no
                        // window opens.
                        pages.Add(page);
                        return Task.FromResult(true);
                    },
                },
                prepare: ScreenDriver.AsReturningPlayer
            );
            // Both switches are turned on in the overrides file, and the restart makes the game
            // read it. The setting is the same in both passes, so the channel alone decides
            // whether the testers' button shows, while the discussion board opens in either.
            File.WriteAllText(Path.Combine(game.DataFolder, SettingOverrides.FileName), "debugSystem = true\nisBBS_forumSdam = true");
            game.Restart();
            game.ReachFront();
            Assert.Equal(shown, game.CanPress("Debug"));
            game.Press("Discussion");
            game.Advance(0.5f);
            // One press must open exactly one page, and its path must be that of the board.
            Assert.Equal(Nimbro.BoardPath, Assert.Single(pages).AbsolutePath);
        }
    }

    /// <summary>A returning player's game on the server, at the front screen in the given orientation.</summary>
    private static TestGame OnlineFront(bool landscape)
    {
        var game = new TestGame(settings: HeadlessGame.DefaultSettings with { Offline = false }, prepare: ScreenDriver.AsReturningPlayer);
        // The orientation is set before the front screen is reached, so that the screen is laid
        // out for it from the start. The caller owns the returned game and has to dispose it.
        App.Screen.IsLandscape = landscape;
        game.ReachFront();
        return game;
    }
}
